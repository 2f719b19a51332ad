using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Twinpath.Tests.Desktop;

/// <summary>A level played in the real window with real key events from the X server (xdotool key) and not a
/// single mouse event: play from the menu, hint, walk the cursor to each tile of the pair, pick, until the
/// level-complete panel, then home to the main menu. The script reads where the cursor stands from the log.</summary>
[Collection(WindowedCollection.Name)]
public sealed partial class RealKeysTests : IDisposable
{
    // Only a guard: each wait ends as soon as the game answers, however busy the machine.
    private static readonly TimeSpan KeyWait = TimeSpan.FromMinutes(3);

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-keys-").FullName;
    private readonly List<Process> started = new();
    private readonly System.Collections.Concurrent.ConcurrentQueue<string> said = new();
    private Dictionary<string, string> display = new();

    public void Dispose()
    {
        foreach (var p in started)
        {
            try { if (!p.HasExited) p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.Dispose();
        }
        Directory.Delete(dir, recursive: true);
    }

    [GeneratedRegex(@"keys: cursor on (\d+)_(\d+)")]
    private static partial Regex CursorLine();

    [GeneratedRegex(@"keys: the hint shows (\d+)_(\d+) and (\d+)_(\d+)")]
    private static partial Regex HintLine();

    private string LogText => File.Exists(LogPath) ? ReadShared(LogPath) : "";
    private string LogPath => Path.Combine(dir, "twinpath.log");

    private static string ReadShared(string path)
    {
        using var s = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(s).ReadToEnd();
    }

    [XvfbFact]
    public void A_level_is_played_to_its_end_and_home_with_real_keys_alone()
    {
        if (DesktopProgram.FindOnPath("xdotool") == null)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool): tools/deps.sh test installs it");
            return;
        }
        // A returning player on the fourth level (a still board of 4 x 6), countdown off, hints to spare.
        File.WriteAllText(Path.Combine(dir, "prefs.json"), """
            {"int": {"PrefKeyIsFirstSession": 1, "PrefKeyCurrentLevelID": 3, "PrefKeyIsArcadeModeOn": 0,
                     "PrefKeyUserHintCount": 50}, "float": {}, "text": {}}
            """);
        StartDisplay();
        var game = Start("dotnet", DesktopProgram.Assembly, "--data-dir", dir, "--seed", "7");
        var window = WaitForWindow();
        WaitFor(() => LogText.Contains("started:") ? "" : null, "the game to start");
        Run("xdotool", "windowfocus", "--sync", window);

        Key("Return"); // shows the focus, on play
        Key("Return", expect: "keys: pressed ButtonPlay");
        WaitFor(() => LogText.Contains("picture set") ? "" : null, "the board");
        Thread.Sleep(1500);

        for (var pair = 0; pair < 40 && !LevelCompleted(); pair++)
        {
            var hintsBefore = HintLine().Matches(LogText).Count;
            Key("h", expect: "ButtonHint");
            Thread.Sleep(300);
            var hints = HintLine().Matches(LogText);
            if (hints.Count <= hintsBefore) // nothing to show (a board about to shuffle): try again
            {
                Thread.Sleep(1200);
                continue;
            }
            var m = hints[^1];
            Thread.Sleep(1200); // the glass after a hint
            WalkTo(int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
            Pick($"{m.Groups[1].Value}_{m.Groups[2].Value}");
            WalkTo(int.Parse(m.Groups[3].Value), int.Parse(m.Groups[4].Value));
            Pick($"{m.Groups[3].Value}_{m.Groups[4].Value}");
            Thread.Sleep(900);
        }
        WaitFor(() => LevelCompleted() ? "" : null, "the level to complete");
        Thread.Sleep(4500); // the level-complete panel opens 3.5 s after the last match

        Key("Escape"); // stays: the panel is left through its own controls
        Key("Left"); // from next (where the focus starts) to home
        Key("Return", expect: "keys: pressed ButtonHomeSuccess");
        Thread.Sleep(500);
        Key("Return"); // the main menu is up: the first Enter shows the focus, on play
        Key("Return", expect: "keys: pressed ButtonPlay");

        var log = LogText;
        Assert.DoesNotContain("pointer:", log);
        using var prefs = System.Text.Json.JsonDocument.Parse(ReadShared(Path.Combine(dir, "prefs.json")));
        Assert.Equal(4, prefs.RootElement.GetProperty("int").GetProperty("PrefKeyCurrentLevelID").GetInt32());
        game.Kill(entireProcessTree: true);
    }

    [XvfbFact]
    public void The_window_comes_back_where_and_as_large_as_it_was_left()
    {
        if (DesktopProgram.FindOnPath("xdotool") == null)
        {
            Assert.Fail("xdotool is not installed (apt-get install xdotool): tools/deps.sh test installs it");
            return;
        }
        StartDisplay();
        var placement = Path.Combine(dir, "window.json");
        var first = Start("dotnet", DesktopProgram.Assembly, "--data-dir", dir);
        var window = WaitForWindow();
        WaitFor(() => LogText.Contains("started:") ? "" : null, "the game to start");
        Run("xdotool", "windowsize", "--sync", window, "600", "700");
        Run("xdotool", "windowmove", "--sync", window, "100", "50");
        // Kept once the change has held a second, so it outlives even a killed game.
        WaitFor(() => File.Exists(placement) && Regex.IsMatch(ReadShared(placement), "\"width\": 600,[^}]*\"x\": 100,") ? "" : null,
            "the window settings");
        first.Kill(entireProcessTree: true);
        first.WaitForExit();

        var second = Start("dotnet", DesktopProgram.Assembly, "--data-dir", dir);
        var last = "";
        try
        {
            WaitFor(() =>
            {
                last = Run("xdotool", "getwindowgeometry", WaitForWindow());
                return last.Contains("600x700") && last.Contains("100,50") ? last : null;
            }, "the window at 600 x 700 at 100,50");
        }
        catch (TimeoutException e)
        {
            var ended = second.HasExited ? $"the second game ended with {second.ExitCode}" : "the second game runs";
            Assert.Fail($"{e.Message}; the window is {last}; the settings read {ReadShared(placement)}; {ended}; " +
                $"it said: {string.Join(" | ", said)}; the log ends: {LogText[Math.Max(0, LogText.Length - 2000)..]}");
        }
    }

    /// <summary>The game's window; a game that ended first, or a window that never came, fails with what the
    /// game said and logged.</summary>
    private string WaitForWindow()
    {
        try
        {
            return WaitFor(() =>
            {
                if (started.Count > 0 && started[^1].HasExited) throw new TimeoutException("the game ended first");
                return Run("xdotool", "search", "--name", "^Twinpath$").Split('\n')[0].Trim() is { Length: > 0 } w ? w : null;
            }, "the window");
        }
        catch (TimeoutException e)
        {
            var game = started.Count == 0 ? "no game" :
                started[^1].HasExited ? $"the game ended with {started[^1].ExitCode}" : "the game runs";
            Assert.Fail($"{e.Message}; {game}; it said: {string.Join(" | ", said)}; " +
                $"the log ends: {LogText[Math.Max(0, LogText.Length - 2000)..]}");
            throw;
        }
    }

    private bool LevelCompleted()
    {
        var events = Path.Combine(dir, "events.log");
        return File.Exists(events) && Regex.IsMatch(ReadShared(events), "\"status\"\\s*:\\s*\"complete\"");
    }

    /// <summary>Enter on the tile under the cursor; again a moment later if the glass still held it off (a slow
    /// machine's frames can lag the test's clock).</summary>
    private void Pick(string tile)
    {
        for (var i = 0; i < 10; i++)
        {
            var said = Key("Return", expect: $" {tile}");
            if (said.Contains($"keys: pressed {tile}")) return;
            Thread.Sleep(500);
        }
        Assert.Fail($"{tile} never took the pick");
    }

    /// <summary>Arrow keys toward a cell, reading the cursor's cell back from the log after each.</summary>
    private void WalkTo(int column, int row)
    {
        for (var i = 0; i < 40; i++)
        {
            var at = CursorLine().Matches(LogText).LastOrDefault();
            Assert.NotNull(at);
            int c = int.Parse(at.Groups[1].Value), r = int.Parse(at.Groups[2].Value);
            if ((c, r) == (column, row)) return;
            var key = c != column && i % 5 != 4 ? (column > c ? "Right" : "Left") : r != row ? (row > r ? "Down" : "Up") : (column > c ? "Right" : "Left");
            Key(key);
        }
        Assert.Fail($"the cursor never reached {column}_{row}");
    }

    /// <summary>Presses a key and waits until the game has logged it (and, if given, a line containing
    /// <paramref name="expect"/>); returns the log written since the press.</summary>
    private string Key(string keysym, string? expect = null)
    {
        var before = LogText.Length;
        var keysBefore = Regex.Matches(LogText, "info: key: ").Count;
        Run("xdotool", "key", keysym);
        return WaitFor(() =>
        {
            var log = LogText;
            if (Regex.Matches(log, "info: key: ").Count <= keysBefore) return null;
            var since = log[before..];
            return expect == null || since.Contains(expect) ? since : null;
        }, $"the game to take {keysym}" + (expect != null ? $" ({expect})" : ""));
    }

    private static string WaitFor(Func<string?> probe, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < KeyWait)
        {
            if (probe() is { } found) return found;
            Thread.Sleep(40);
        }
        throw new TimeoutException($"waited {KeyWait.TotalSeconds} s for {what}");
    }

    /// <summary>A virtual display kept up for the whole test; its address and key are read from xvfb-run's child.
    /// xvfb-run's choice of a free display races with others started at the same moment on a busy machine, so a
    /// display that does not answer is given up and another one started.</summary>
    private void StartDisplay()
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var info = Path.Combine(dir, $"display{attempt}.txt");
            var server = Start("xvfb-run", VirtualDisplay.Arguments(dir, "1280x1024x24", ["bash", "-c",
                $"echo \"$DISPLAY $XAUTHORITY\" > '{info}.tmp' && mv '{info}.tmp' '{info}' && sleep 600"]));
            var parts = WaitFor(() => File.Exists(info) ? File.ReadAllText(info).Trim() : null, "the virtual display").Split(' ');
            display = new Dictionary<string, string> { ["DISPLAY"] = parts[0], ["XAUTHORITY"] = parts.Length > 1 ? parts[1] : "" };
            if (Run("xdotool", "getdisplaygeometry").Contains("1280 1024")) return;
            server.Kill(entireProcessTree: true);
            Thread.Sleep(500);
        }
        Assert.Fail("no virtual display answered");
    }

    private Process Start(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in display) start.Environment[k] = v;
        var p = Process.Start(start)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) said.Enqueue(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        started.Add(p);
        return p;
    }

    private string Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        foreach (var (k, v) in display) start.Environment[k] = v;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(30))) p.Kill();
        return output.Result;
    }
}
