using System.Diagnostics;
using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Xunit.Abstractions;

namespace Twinpath.Tests.Progress;

/// <summary>The game killed outright at random moments, then started again on what it left behind.</summary>
public sealed class CrashResumeTests
{
    private const int Kills = 50;
    private const int StartLevel = 1;
    private static readonly string[] SlotKeys =
    [
        "PrefKeyIsSavedLevelExist", "PrefKeySavedLevelID", "PrefKeySavedLevelDifficulty", "PrefKeySavedLevelAssetType",
        "PrefKeySavedLevelMovement", "PrefKeySavedLevelBombCardCount", "PrefKeySavedScore", "PrrefKeySavedMatchCount",
        "PrefKeySavedRemaningBombCardCount", "PrefKeySavedRemaningTime", "PrefKeySavedArcadeMode",
    ];

    private readonly ITestOutputHelper output;

    public CrashResumeTests(ITestOutputHelper output) => this.output = output;

    /// <summary>One frame as the child reported it after the frame's commit.</summary>
    private sealed record Frame(int Level, int Exist, int Removed, int Score, int Tiles)
    {
        public static Frame? Parse(string? line)
        {
            // A line cut short by the kill has no closing ';'.
            if (line == null || !line.EndsWith(';')) return null;
            var v = line.TrimEnd(';').Split(' ').Select(p => int.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            return new Frame(v[1], v[2], v[3], v[4], v[5]);
        }

        public static Frame Stored(PreferenceStore s) => new(s.GetInt("PrefKeyCurrentLevelID"),
            s.GetInt("PrefKeyIsSavedLevelExist"), s.GetInt("PrrefKeySavedMatchCount"), s.GetInt("PrefKeySavedScore"), 0);

        public bool SameSlot(Frame o) => (Level, Exist, Removed, Score) == (o.Level, o.Exist, o.Removed, o.Score);
    }

    [Fact]
    public void A_game_killed_at_fifty_random_moments_always_comes_back_with_a_whole_level()
    {
        var bot = Path.Combine(AppContext.BaseDirectory, "Twinpath.Bot.dll");
        var dataDir = Directory.CreateTempSubdirectory("twinpath-crash-").FullName;
        var rng = new Random(2024);
        var watch = Stopwatch.StartNew();
        var seen = new HashSet<string>();
        var levels = new SortedSet<int>();
        try
        {
            for (var kill = 0; kill < Kills; kill++)
            {
                var last = RunAndKill(bot, dataDir, seed: 100 + kill, rng, kill);
                var (what, level) = CheckComesBack(dataDir, last, kill);
                seen.Add(what);
                levels.Add(level);
            }
            output.WriteLine($"{Kills} kills in {watch.Elapsed.TotalSeconds:0.0} s; came back to: {string.Join(", ", seen)}; " +
                             $"levels {string.Join(" ", levels)}");
            // The kills covered levels in progress as well as the moments around a level's end.
            Assert.Contains("a level in progress", seen);
            Assert.Contains("a level from its beginning", seen);
            // ... and the runs went on from one another through completed levels.
            Assert.True(levels.Count >= 3, $"only levels {string.Join(" ", levels)}");
        }
        finally
        {
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Starts the soak bot on the folder, lets it play to a random moment and kills it; returns the last
    /// frame it reported as committed (null when it was killed before its first frame).</summary>
    private static Frame? RunAndKill(string bot, string dataDir, int seed, Random rng, int kill)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in new[] { bot, "--soak", dataDir, StartLevel.ToString(), seed.ToString() }) psi.ArgumentList.Add(a);
        using var child = Process.Start(psi)!;
        // Early in a level, anywhere, or close to a level's end (few tiles left, or the board already empty).
        var kind = kill % 3;
        var frames = kind == 0 ? rng.Next(1, 60) : rng.Next(60, 1500);
        // Near the end: during the last pairs and the wait before the level-complete panel, or once it is open.
        var tail = kill % 6 == 2 ? rng.Next(0, 200) : rng.Next(200, 240);
        var deadline = Stopwatch.StartNew();
        Frame? last = null;
        var count = 0;
        var nearEnd = -1;
        while (deadline.Elapsed < TimeSpan.FromMinutes(2)) // a guard only: the frame counts decide
        {
            var frame = Frame.Parse(child.StandardOutput.ReadLine());
            if (frame == null) break;
            last = frame;
            count++;
            if (kind != 2 && count >= frames) break;
            if (kind == 2 && nearEnd < 0 && count > 30 && frame.Tiles <= 4) nearEnd = count;
            if (kind == 2 && nearEnd >= 0 && count >= nearEnd + tail) break;
        }
        child.Kill(); // SIGKILL: no chance to tidy up
        // Frames committed after we stopped reading are still in the pipe; the last whole line is the last commit
        // the child told about.
        foreach (var line in child.StandardOutput.ReadToEnd().Split('\n'))
            if (Frame.Parse(line.TrimEnd('\r')) is { } f) last = f;
        child.WaitForExit();
        return last;
    }

    /// <summary>A fresh game on a copy of what the kill left: it must start cleanly and its play must rebuild a
    /// consistent level. Returns what play came back to.</summary>
    private (string What, int Level) CheckComesBack(string dataDir, Frame? last, int kill)
    {
        var copy = Directory.CreateTempSubdirectory("twinpath-crash-check-").FullName;
        try
        {
            var file = Path.Combine(dataDir, "prefs.json");
            if (File.Exists(file)) File.Copy(file, Path.Combine(copy, "prefs.json"));
            var context = $"kill {kill}, last reported {last}";

            using var host = new HeadlessHost(GameScene.Build, seed: 7, dataDir: copy);
            Assert.Null(host.Prefs.MovedAsideTo);
            var stored = Frame.Stored(host.Prefs);
            if (last != null)
            {
                // At most the frame in progress is lost, and the store is never ahead of what the child did:
                // it holds the last reported frame or the one after it (one pair more, or a level left or begun).
                var oneFrameOn = stored.Removed == last.Removed + 2 && stored.Level == last.Level ||
                                 stored.Removed == 0 && Math.Abs(stored.Level - last.Level) <= 1;
                Assert.True(stored.SameSlot(last) || oneFrameOn, $"{context}: store holds {stored}");
            }
            Assert.True(stored.Removed % 2 == 0, $"{context}: odd removed-tile count {stored.Removed}");
            var slotWritten = host.Prefs.HasKey("PrefKeySavedLevelID");
            if (slotWritten)
                Assert.All(SlotKeys, k => Assert.True(host.Prefs.HasKey(k), $"{context}: {k} missing"));
            var time = host.Prefs.GetFloat("PrefKeySavedRemaningTime");

            host.Frames(1);
            Scene.Current = host.Scene;
            Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("error:") || l.Contains("preferences"));
            Assert.True(ControllerUIMainMenu.Instance.PanelMainMenu.IsShown, context);
            if (ControllerRateUs.Instance.IsOpen) // every fifth launch asks for a rating first
            {
                host.Tap(ControllerRateUs.Instance.ButtonRateUsLater!.GameObject);
                host.Step(1.2f);
                Scene.Current = host.Scene;
            }
            var play = ControllerUIMainMenu.Instance.ButtonPlay!;
            Assert.True(play.GameObject.ActiveSelf, context);
            host.Tap(play.GameObject);
            host.Frames(1);
            Scene.Current = host.Scene;

            var board = ControllerLevel.Instance;
            var full = board.HorizontalSize * board.VerticalSize;
            Assert.Equal($"progression:start:Level:{stored.Level}:0",
                host.Analytics.Events.Last(e => e.StartsWith("progression:start:")));
            Assert.True(board.ItemList.GroupBy(t => t.ID).All(g => g.Count() % 2 == 0), $"{context}: odd picture");
            if (stored.Exist == 0)
            {
                Assert.Equal(full, board.ItemList.Count);
                Assert.Equal(0, board.Score);
                return ("the next level", stored.Level);
            }
            Assert.InRange(stored.Removed, 0, full - 2);
            Assert.Equal(full - stored.Removed / 2 * 2, board.ItemList.Count);
            Assert.Equal(stored.Score, board.Score);
            if (stored.Level != 0) Assert.Equal(time + 1f, ControllerTime.Instance.TimeCounter, 1f / 60f + 0.001f);
            return (stored.Removed == 0 ? "a level from its beginning" : "a level in progress", stored.Level);
        }
        finally
        {
            try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
        }
    }
}
