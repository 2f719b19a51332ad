using System.Diagnostics;
using System.Numerics;
using SkiaSharp;
using Twinpath.Desktop.Render;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Desktop;

/// <summary>A real mouse click from the X server, on a window resized to another shape: it must land on the
/// control drawn under it, and the window must show the controls where the game lays them out.</summary>
[Collection(WindowedCollection.Name)]
public sealed class RealMouseTests : IDisposable
{
    private const string Script = """
        set -u
        dotnet "$1" --data-dir "$2" --seed 7 --show-window --screenshot "$2/shot.png" --frames 1500 > "$2/out.txt" 2>&1 &
        game=$!
        wid=""
        for i in $(seq 1 2400); do wid=$(xdotool search --name '^Twinpath$' 2>/dev/null | head -n 1); [ -n "$wid" ] && break; sleep 0.05; done
        [ -n "$wid" ] || { echo "no window appeared"; kill $game; exit 3; }
        xdotool windowsize --sync "$wid" "$3" "$4"
        # Wait until the first board has been drawn (its pictures rasterised), however slow the machine is.
        for i in $(seq 1 2400); do grep -q "picture set" "$2/twinpath.log" 2>/dev/null && break; sleep 0.05; done
        sleep 0.5
        # Press and release a few frames apart, as a hand would; the game reads the button once a frame.
        xdotool mousemove --window "$wid" "$5" "$6" mousedown 1
        sleep 0.3
        xdotool mouseup 1
        # What the window shows after the click, as the X server has it.
        sleep 1.5
        xwd -silent -id "$wid" > "$2/window.xwd"
        wait $game
        """;

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-mouse-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbTheory]
    // A window a little wider than the stage: the canvas widens, the bars stay across the middle. A landscape
    // one: the controls stand in a column right of the board.
    [InlineData(800, 900, "ButtonPause")]
    [InlineData(1600, 900, "ButtonHint")]
    public void A_real_click_lands_on_the_control_drawn_under_it(int width, int height, string control)
    {
        foreach (var (tool, package) in new[] { ("xdotool", "xdotool"), ("xwd", "x11-apps") })
            if (DesktopProgram.FindOnPath(tool) == null)
            {
                Assert.Fail($"{tool} is not installed (apt-get install {package}): tools/deps.sh test installs it");
                return;
            }
        // Where the game lays the control out on this window's canvas, and where that lands in the window.
        var canvas = GameScene.CanvasFor(width, height);
        var centre = ControlCentre(canvas, control);
        var box = Letterbox.Fit(width, height, canvas.X, canvas.Y);
        var window = box.CanvasToWindow(centre);
        var script = Path.Combine(dir, "click.sh");
        File.WriteAllText(script, Script);

        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in VirtualDisplay.Arguments(dir, "1920x1200x24", ["bash", script, DesktopProgram.Assembly, dir,
                     width.ToString(), height.ToString(), ((int)window.X).ToString(), ((int)window.Y).ToString()]))
            start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEndAsync();
        // A real window draws at the real clock: on a busy machine a wide canvas takes its time.
        Assert.True(run.WaitForExit(DesktopProgram.Timeout * 2), "the game did not finish");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {said.Result} {File.ReadAllText(Path.Combine(dir, "out.txt"))}");

        var log = File.ReadAllText(Path.Combine(dir, "twinpath.log"));
        Assert.Matches($@"pointer: release at \d+,\d+ on {control}\b", log);
        using var shot = SKBitmap.Decode(Path.Combine(dir, "shot.png"));
        Assert.Equal(((int)canvas.X, (int)canvas.Y), (shot.Width, shot.Height));
        if (control != "ButtonPause") return;
        // The window itself, upright: the same button where the game put it (turned over, the title card lies there).
        var seen = WindowDump.Read(Path.Combine(dir, "window.xwd"));
        Assert.Equal((width, height), (seen.Width, seen.Height));
        var place = box.CanvasToWindow(new Vector2(canvas.X / 2 + 220, 1050));
        var green = seen.GetPixel((int)place.X, (int)place.Y);
        Assert.True(NearGood(green),
            $"the main menu's resume button in the window at {place}: found {green}");
        var resume = shot.GetPixel((int)(canvas.X / 2 + 220), 1050); // the paused menu's resume button
        Assert.True(NearGood(resume),
            $"the main menu's resume button: found {resume}");
    }

    /// <summary>The control's centre on a canvas of the given size, from the game laid out headless.</summary>
    private static Vector2 ControlCentre(Vector2 canvas, string name)
    {
        using var host = new HeadlessHost(GameScene.Build);
        return host.Current(() =>
        {
            host.Scene.CanvasSize = canvas;
            var ui = ControllerUIGamePlay.Instance;
            var button = name == "ButtonPause" ? ui.ButtonPause! : ui.ButtonHint!;
            var p = button.GameObject.Position;
            return new Vector2(p.X, p.Y);
        });
    }

    /// <summary>Whether a pixel shows the green of the play and resume buttons.</summary>
    private static bool NearGood(SKColor c) =>
        Math.Abs(c.Red - (int)(Theme.Good >> 24)) + Math.Abs(c.Green - (int)((Theme.Good >> 16) & 0xFF)) +
        Math.Abs(c.Blue - (int)((Theme.Good >> 8) & 0xFF)) < 60;
}
