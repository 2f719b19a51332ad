using System.Diagnostics;

namespace Twinpath.Tests.Desktop;

/// <summary>The real window resized over and over through the X server while the game plays itself: frames are shown
/// part by part there, from a back buffer the driver makes again at each new size. The game must live through it
/// (an X error would end it) and end with the window's back buffer holding its kept picture whole.</summary>
[Collection(WindowedCollection.Name)]
public sealed class ResizeWhilePlayingTests : IDisposable
{
    private const string Script = """
        set -u
        dotnet "$1" --data-dir "$2" --seed 3 --window 900x700 --show-window --autoplay --check-picture \
            --screenshot "$2/shot.png" --frames 900 > "$2/out.txt" 2>&1 &
        game=$!
        wid=""
        for i in $(seq 1 2400); do wid=$(xdotool search --name '^Twinpath$' 2>/dev/null | head -n 1); [ -n "$wid" ] && break; sleep 0.05; done
        [ -n "$wid" ] || { echo "no window appeared"; kill $game; exit 3; }
        sleep 1
        for i in $(seq 1 40); do xdotool windowsize "$wid" $((500 + i * 137 % 700)) $((400 + i * 91 % 500)) 2>/dev/null; sleep 0.05; done
        wait $game
        """;

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-resize-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void The_game_lives_through_resizes_and_its_window_holds_the_kept_picture()
    {
        if (DesktopProgram.FindOnPath("xdotool") == null)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool): tools/deps.sh test installs it");
            return;
        }
        var script = Path.Combine(dir, "resize.sh");
        File.WriteAllText(script, Script);
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in VirtualDisplay.Arguments(dir, "1600x1200x24", ["bash", script, DesktopProgram.Assembly, dir]))
            start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEndAsync();
        Assert.True(run.WaitForExit(DesktopProgram.Timeout * 2), "the game did not finish");
        var output = File.ReadAllText(Path.Combine(dir, "out.txt"));
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {said.Result} {output}");
        Assert.Contains("the window differs from the kept picture in 0 pixels", output);
    }
}
