/*
 * Drives the game from a bash script under xvfb-run, then compares two dumps of its window, taken
 * before and after the F3 key. The script leaves before.xwd, after.xwd and out.txt in the test's
 * temporary folder, and the test reads them once the script has ended. The checks only count
 * pixels in a small band of the corner, so they show that a dark panel with light marks appeared,
 * not that its figures are right.
 */
using System.Diagnostics;

namespace Twinpath.Tests.Desktop;

/// <summary>F3 pressed on the real window, through the X server: the frame-times panel must appear in the
/// window's top-left corner, dark with light figures, where a moment before the main menu showed.</summary>
[Collection(WindowedCollection.Name)]
public sealed class FrameTimesOverlayTests : IDisposable
{
    /// <summary>
    /// Takes the assembly as $1 and the data folder as $2. Each polling loop allows at least 2400 ×
    /// 0.05 s = 120 s; a missing window ends the script with code 3, while a missing "started:"
    /// line only lets it go on. The 600 frames have to outlast the sleeps and both dumps, since the
    /// window must still be there for the second one. Waiting for the game last makes its exit code
    /// the script's own.
    /// </summary>
    private const string Script = """
        set -u
        dotnet "$1" --data-dir "$2" --seed 7 --show-window --screenshot "$2/shot.png" --frames 600 > "$2/out.txt" 2>&1 &
        game=$!
        wid=""
        for i in $(seq 1 2400); do wid=$(xdotool search --name '^Twinpath$' 2>/dev/null | head -n 1); [ -n "$wid" ] && break; sleep 0.05; done
        [ -n "$wid" ] || { echo "no window appeared"; kill $game; exit 3; }
        for i in $(seq 1 2400); do grep -q "started:" "$2/twinpath.log" 2>/dev/null && break; sleep 0.05; done
        sleep 1
        xwd -silent -id "$wid" > "$2/before.xwd"
        xdotool windowfocus --sync "$wid" key F3
        # The panel takes its figures within a quarter of a second; a busy machine gets room.
        sleep 1.5
        xwd -silent -id "$wid" > "$2/after.xwd"
        wait $game
        """;

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-f3-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void F3_shows_the_frame_times_in_the_window()
    {
        foreach (var (tool, package) in new[] { ("xdotool", "xdotool"), ("xwd", "x11-apps") })
            if (DesktopProgram.FindOnPath(tool) == null)
            {
                Assert.Fail($"{tool} is not installed (apt-get install {package}): tools/deps.sh test installs it");
                return;
            }
        // A returning player: the main menu, which stands still.
        File.WriteAllText(Path.Combine(dir, "prefs.json"),
            "{\"int\": {\"PrefKeyIsFirstSession\": 1}, \"float\": {}, \"text\": {}}");
        var script = Path.Combine(dir, "f3.sh");
        File.WriteAllText(script, Script);
        var start = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true };
        // The one folder serves as the display's key folder, the script's home and the game's data
        // folder.
        foreach (var a in VirtualDisplay.Arguments(dir, "1280x1024x24", ["bash", script, DesktopProgram.Assembly, dir]))
            start.ArgumentList.Add(a);
        using var run = Process.Start(start)!;
        var said = run.StandardOutput.ReadToEndAsync();
        // Twice the usual guard, 20 minutes, because the script's own waiting comes on top of the
        // game's run.
        Assert.True(run.WaitForExit(DesktopProgram.Timeout * 2), "the game did not finish");
        // The message is built even when the check passes, so out.txt must exist by now; the
        // script's redirection creates it before the game starts.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {said.Result} {File.ReadAllText(Path.Combine(dir, "out.txt"))}");

        var before = WindowDump.Read(Path.Combine(dir, "before.xwd"));
        var after = WindowDump.Read(Path.Combine(dir, "after.xwd"));
        // The panel's band in the default 540 x 960 window: 16 canvas units in, its text some 20 pixels tall.
        int changed = 0, light = 0, dark = 0, all = 0;
        // The band is 16 rows of 188 columns, 3008 pixels: more than 752 must have changed and
        // more than 1002 must be dark.
        for (var y = 10; y < 26; y++)
            for (var x = 12; x < 200; x++)
            {
                var b = before.GetPixel(x, y);
                var c = after.GetPixel(x, y);
                all++;
                // The three channel differences are summed, so a shift of 10 in each makes exactly
                // 30 and does not count as a change.
                if (Math.Abs(b.Red - c.Red) + Math.Abs(b.Green - c.Green) + Math.Abs(b.Blue - c.Blue) > 30) changed++;
                // Light needs even the weakest channel above 200, which rules out strong colours;
                // dark needs even the strongest below 70. Pixels in between, such as blended text
                // edges, count as neither.
                if (Math.Min(c.Red, Math.Min(c.Green, c.Blue)) > 200) light++;
                if (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) < 70) dark++;
            }
        Assert.True(changed > all / 4, $"only {changed} of {all} pixels changed in the corner after F3");
        Assert.True(light > 40, $"the figures: {light} light pixels");
        Assert.True(dark > all / 3, $"the panel's dark back: {dark} of {all} pixels");
    }
}
