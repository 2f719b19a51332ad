using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Twinpath.KillCampaign;

/// <summary>
/// Kills the real game with SIGKILL again and again on one data folder, each time at a moment picked by a seeded
/// generator (on the menu, mid-match, in the level-complete wait, during a store commit), and checks after each
/// kill that the store is whole, progress is not behind the last completed level, and the stored level comes back
/// consistent. Progress carries from one run to the next, so the runs go on through the levels.
/// </summary>
public sealed partial class Campaign(string desktopDll, string dataDir, int seed)
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5); // a whole level on a very busy machine

    private readonly Random rng = new(seed);
    private readonly string prefs = Path.Combine(dataDir, "prefs.json");
    private int highestStoredLevel;

    // A tile tapped through the window ("on 3_4") or picked through the game's commands ("pressed 3_4").
    [GeneratedRegex(@"(on|pressed) \d+_\d+$", RegexOptions.Multiline)]
    private static partial Regex TileTap();

    [GeneratedRegex("\"status\":\"complete\",\"part1\":\"Level\",\"part2\":\"(\\d+)\"")]
    private static partial Regex Completed();

    public KillRound Round(int index)
    {
        var moment = (KillMoment)(index % 4);
        var log = new FileTail(Path.Combine(dataDir, "twinpath.log"));
        using var game = new GameProcess(desktopDll, dataDir, rng.Next(), autoplay: moment != KillMoment.Menu);
        var reached = moment switch
        {
            KillMoment.Menu => AimAtMenu(game, log),
            KillMoment.MidMatch => AimAtTaps(game, log, rng.Next(2, 40)) && Pause(rng.Next(0, 200)),
            KillMoment.LevelCompleteWait => AimAtLevelEnd(game) && Pause(rng.Next(0, 1500)),
            _ => AimAtTaps(game, log, rng.Next(1, 20)) && AimAtCommit(game),
        };
        var crashed = game.HasExited;
        game.Kill();
        return Check(index, moment, reached, crashed ? "the game ended by itself:\n" + game.Output : null);
    }

    private bool Pause(int milliseconds)
    {
        Thread.Sleep(milliseconds);
        return true;
    }

    /// <summary>Without the autoplayer the game waits on its main menu; the kill falls some time after start-up.</summary>
    private bool AimAtMenu(GameProcess game, FileTail log)
    {
        var seen = "";
        if (!Until(game, () => (seen += log.ReadNew()).Contains("info: started:"))) return false;
        Thread.Sleep(rng.Next(0, 1500));
        var now = seen + log.ReadNew();
        return !now.Contains("on ButtonPlay") && !now.Contains("pressed ButtonPlay");
    }

    private static bool AimAtTaps(GameProcess game, FileTail log, int taps)
    {
        var seen = 0;
        return Until(game, () => (seen += TileTap().Matches(log.ReadNew()).Count) >= taps);
    }

    /// <summary>The store shows the level's matched count fall back to 0 on the same level: the last pair is gone.</summary>
    private bool AimAtLevelEnd(GameProcess game)
    {
        (int Level, int Removed)? before = null;
        return Until(game, () =>
        {
            var now = StoreState.Peek(prefs);
            if (now == null) return false;
            var emptied = before is { } b && b.Removed > 0 && now.Value.Removed == 0 && now.Value.Level == b.Level;
            before = now;
            return emptied;
        }, pollMilliseconds: 2);
    }

    /// <summary>Watches for the store's temporary file and kills the moment it shows (a commit under way).</summary>
    private bool AimAtCommit(GameProcess game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience && !game.HasExited)
            foreach (var file in Directory.EnumerateFiles(dataDir, "prefs.json?*"))
                if (!file.Contains(".corrupt-")) return true;
        return false;
    }

    private static bool Until(GameProcess game, Func<bool> condition, int pollMilliseconds = 10)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Patience && !game.HasExited)
        {
            if (condition()) return true;
            Thread.Sleep(pollMilliseconds);
        }
        return false;
    }

    private KillRound Check(int index, KillMoment moment, bool reached, string? crash)
    {
        var stored = StoreState.Read(prefs);
        var lastCompleted = LastCompletedLevel();
        var problem = crash ?? stored.Problem;
        if (problem == null && stored.Level < lastCompleted + 1)
            problem = $"progress at level {stored.Level}, behind the completed level {lastCompleted}";
        if (problem == null && stored.Level < highestStoredLevel)
            problem = $"progress went back from level {highestStoredLevel} to {stored.Level}";
        var cameBack = "";
        if (problem == null) (problem, cameBack) = ResumeCheck.Run(dataDir, stored);
        highestStoredLevel = Math.Max(highestStoredLevel, stored.Level);
        return new KillRound(index, moment, reached, stored, lastCompleted, problem, cameBack);
    }

    /// <summary>The highest level the game reported complete, from its event log (and the part rotated away).</summary>
    private int LastCompletedLevel()
    {
        var last = -1;
        foreach (var file in new[] { "events.log.1", "events.log" })
        {
            var path = Path.Combine(dataDir, file);
            if (!File.Exists(path)) continue;
            foreach (Match m in Completed().Matches(File.ReadAllText(path)))
                last = Math.Max(last, int.Parse(m.Groups[1].Value));
        }
        return last;
    }
}
