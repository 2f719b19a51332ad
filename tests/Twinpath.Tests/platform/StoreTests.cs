/*
 * Covers the life of a preference file: the round trip of values, commits at the end of a frame,
 * recovery from a bad file, and survival of a killed writer. The tests ask TempFile for a path,
 * write through one PreferenceStore and read back through a new one, so what they check comes from
 * disk and not from memory. The kill test runs the writer as a separate process and reads its file
 * after each kill.
 */
using System.Diagnostics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

public sealed class StoreTests : IDisposable
{
    private readonly List<string> folders = [];

    public void Dispose()
    {
        foreach (var folder in folders) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Creates the folder but not the file, so a store opened on the path starts with nothing.
    /// Copies kept aside land in the same folder and go with it in Dispose.
    /// </summary>
    private string TempFile()
    {
        var folder = Directory.CreateTempSubdirectory("twinpath-store-").FullName;
        folders.Add(folder);
        return Path.Combine(folder, "prefs.json");
    }

    [Fact]
    public void Values_round_trip_through_the_file_in_three_sections()
    {
        var path = TempFile();
        var log = new RecordingLog();
        var a = new PreferenceStore(path, log);
        a.SetInt("PrefKeyUserHintCount", 15);
        a.SetFloat("PrefKeySavedRemaningTime", 201.5f);
        // JSON has no number literal for NaN, so this value needs a form of its own in the file.
        a.SetFloat("weird", float.NaN);
        a.SetString("PrefKeyLastRewardTime", "2026-12-22 10:00:00");
        Assert.False(File.Exists(path)); // nothing lands before the frame ends
        a.CommitIfChanged();
        var json = File.ReadAllText(path);
        Assert.Contains("\"int\"", json);
        Assert.Contains("\"float\"", json);
        Assert.Contains("\"text\"", json);
        var b = new PreferenceStore(path, log);
        Assert.Equal(15, b.GetInt("PrefKeyUserHintCount"));
        Assert.Equal(201.5f, b.GetFloat("PrefKeySavedRemaningTime"));
        Assert.True(float.IsNaN(b.GetFloat("weird")));
        Assert.Equal("2026-12-22 10:00:00", b.GetString("PrefKeyLastRewardTime"));
        Assert.False(b.HasKey("absent"));
        Assert.Equal(7, b.GetInt("absent", 7));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void A_frame_without_changes_writes_nothing_and_a_scene_commits_at_frame_end()
    {
        var path = TempFile();
        var store = new PreferenceStore(path, new RecordingLog());
        var scene = Worlds.Current(prefs: store);
        scene.Step(0.016f);
        Assert.Equal(0, store.Commits);
        store.SetInt("a", 1);
        // Two changes within one frame must give one commit: the count goes from 0 to 1, not to 2.
        store.SetInt("a", 2);
        scene.Step(0.016f);
        Assert.Equal(1, store.Commits);
        store.SetInt("a", 2); // same value: no change
        scene.Step(0.016f);
        Assert.Equal(1, store.Commits);
    }

    /// <summary>
    /// wholeFileBad marks content whose root is not a JSON object, so no entry can be saved. In the
    /// other cases "b" must still read as 3 beside a string, or beside a number too large for an
    /// int.
    /// </summary>
    [Theory]
    [InlineData("not json at all {{{", true)]
    [InlineData("[1, 2, 3]", true)]
    [InlineData("", true)]
    [InlineData("{\"int\": {\"a\": \"seven\", \"b\": 3}, \"float\": [1], \"text\": {\"c\": 5}}", false)]
    [InlineData("{\"int\": {\"huge\": 99999999999999999999, \"b\": 3}}", false)]
    public void A_bad_file_is_kept_aside_and_the_game_starts_with_what_is_sound(string content, bool wholeFileBad)
    {
        var path = TempFile();
        File.WriteAllText(path, content);
        var log = new RecordingLog();
        var store = new PreferenceStore(path, log);
        Assert.NotNull(store.MovedAsideTo);
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains(store.MovedAsideTo!));
        if (wholeFileBad) Assert.Empty(store.Ints);
        else Assert.Equal(3, store.GetInt("b"));
        // Setting a file aside must leave the store usable: a new value is committed to the usual
        // path and read back by the next store.
        store.SetInt("fresh", 1);
        store.CommitIfChanged();
        Assert.Equal(1, new PreferenceStore(path, log).GetInt("fresh"));
    }

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_frame()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Twinpath.StoreProbe.dll");
        // All twelve rounds share this one file, so each child starts on what the previous kill
        // left there.
        var path = TempFile();
        // The fixed seed repeats the same targets on each run, though the exact instant of a kill
        // still depends on process timing.
        var rng = new Random(99);
        var lastSeen = 0;
        for (var kill = 0; kill < 12; kill++)
        {
            var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            psi.ArgumentList.Add(probe);
            if (kill % 2 == 1) psi.ArgumentList.Add("--background"); // the writer thread the game uses
            psi.ArgumentList.Add(path);
            using var child = Process.Start(psi)!;
            var reported = 0;
            var deadline = Stopwatch.StartNew();
            var target = rng.Next(5, 400);
            // Reads the frame numbers the child prints until the target is reached, the output
            // ends or two minutes have passed.
            while (reported < target && deadline.Elapsed < TimeSpan.FromMinutes(2))
            {
                var line = child.StandardOutput.ReadLine();
                if (line == null) break;
                reported = int.Parse(line);
            }
            child.Kill(); // SIGKILL: no chance to tidy up
            // The child has to be gone before the file is opened, so that nothing is still writing
            // to it.
            child.WaitForExit();

            var log = new RecordingLog();
            var store = new PreferenceStore(path, log);
            Assert.Null(store.MovedAsideTo);
            var frame = store.GetInt("frame");
            // The child keeps committing while its lines are read, so the file may be ahead of the
            // last number read, but never behind it. It must not fall behind the previous round
            // either.
            Assert.True(frame >= reported && frame >= lastSeen, $"frame {frame} after reported {reported}");
            // All twenty keys and the time must belong to the same frame: for frame 8, each key
            // holds 8 and the time 4. A file mixing two frames would fail here.
            for (var k = 0; k < 20; k++) Assert.Equal(frame, store.GetInt("key" + k));
            Assert.Equal(frame * 0.5f, store.GetFloat("time"));
            lastSeen = frame;
        }
        // A child that never committed would leave 0 everywhere and pass the checks above, so at
        // least one real frame is required.
        Assert.True(lastSeen > 0);
    }
}
