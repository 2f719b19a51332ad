/*
 * Runs the real desktop game under Xvfb, has xdotool click at a window position worked out from
 * the canvas scale, and judges the run by what the game leaves behind. The test writes the shell
 * script into a temporary folder and starts it through xvfb-run; script, game and test share that
 * folder for the output, the log and the screenshot. The click must come after the resize and the
 * first drawn board, and the checks after the game has exited.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Twinpath.Tests.Desktop;

/// <summary>A real mouse click from the X server, on a window resized so the canvas is letterboxed: it must land
/// on the control drawn under it.</summary>
[Collection(WindowedCollection.Name)]
public sealed class RealMouseTests : IDisposable
{
    /// <summary>
    /// Takes the assembly, the folder, the window's width and height and the click's x and y as $1
    /// to $6. Both polling loops try 2400 times at 0.05 s, about two minutes; no window ends in
    /// exit 3, otherwise the closing wait hands on the game's own exit code.
    /// </summary>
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
        wait $game
        """;

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-mouse-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void A_click_on_the_letterboxed_pause_button_pauses_the_game()
    {
        if (DesktopProgram.FindOnPath("xdotool") == null)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool): tools/deps.sh test installs it");
            return;
        }
        // A window wider than the portrait canvas: bars left and right. The pause button's canvas centre is
        // (936, 1820); the canvas is scaled by min(800 / 1080, 900 / 1920) and centred.
        const int width = 800, height = 900;
        var scale = Math.Min(width / 1080f, height / 1920f);
        // At 800 by 900 the height decides: scale 0.46875, a left bar of 146.875, so x is 585.6
        // and y 853.1.
        var x = (width - 1080 * scale) / 2 + 936 * scale;
        var y = (height - 1920 * scale) / 2 + 1820 * scale;
        var script = Path.Combine(dir, "click.sh");
        File.WriteAllText(script, Script);

        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "bash", script, DesktopProgram.Assembly, dir,
                     width.ToString(), height.ToString(), ((int)x).ToString(), ((int)y).ToString() })
            start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEndAsync();
        Assert.True(run.WaitForExit(DesktopProgram.Timeout), "the game did not finish");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {said.Result} {File.ReadAllText(Path.Combine(dir, "out.txt"))}");

        var log = File.ReadAllText(Path.Combine(dir, "twinpath.log"));
        // Cut to whole pixels, the click at (585, 853) maps back to about (934.7, 1819.7), hence
        // the pattern's loose last digits.
        Assert.Matches(@"pointer: release at 93\d,18[12]\d on ButtonPause", log);
        using var shot = SKBitmap.Decode(Path.Combine(dir, "shot.png"));
        // Canvas coordinates, not window ones: y 1050 would lie below the 900 high window.
        var resume = shot.GetPixel(760, 1050); // the paused menu's resume button
        Assert.True(Math.Abs(resume.Red - 0x3D) + Math.Abs(resume.Green - 0xBE) + Math.Abs(resume.Blue - 0x6C) < 60,
            $"the main menu's resume button: found {resume}");
    }
}
