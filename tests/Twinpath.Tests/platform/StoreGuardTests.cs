/*
 * Opens PreferenceStore on files put into a bad state beforehand, then checks the loaded values,
 * the log, the reported Problem and what is left on disk. Two outcomes run through the tests. A
 * file that can be read but is partly wrong is kept under MovedAsideTo, and the store goes on with
 * its sound entries; a file that may not or cannot be read makes the store Unreadable and is left
 * as it is. Changes reach the disk through CommitIfChanged, and with the background writer a test
 * calls Flush before it looks there.
 */
using System.Diagnostics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

/// <summary>Store files that are damaged, hostile or out of reach: the game starts, says why, and never loses
/// what the player had.</summary>
public sealed class StoreGuardTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-guard-").FullName;

    private string Prefs => Path.Combine(dir, "prefs.json");

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind, so that cleaning up does not fail a test
        // that passed.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Stands for a file this user may not read (root would read a mode-000 file anyway).</summary>
    private sealed class Forbidden : FileGuard
    {
        /// <summary>
        /// Throws at the point where the file is opened, so the store meets the refusal as it would
        /// a real one, whoever runs the tests.
        /// </summary>
        protected override Stream OpenRead(string path) => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
    }

    /// <summary>
    /// In these raw strings the backslash escapes stay as text, so it is the JSON reader that meets
    /// half a pair: in a value, in a key and in a section name. In the last row the first value of
    /// "b" counts, 3, and the repeated 4 is dropped.
    /// </summary>
    [Theory]
    [InlineData("""{"text":{"k":"\ud800","sound":"yes"},"int":{"b":3}}""")]
    [InlineData("""{"text":{"\udc00":"x","sound":"yes"},"int":{"b":3}}""")]
    [InlineData("""{"\ud800":{},"text":{"sound":"yes"},"int":{"b":3}}""")]
    [InlineData("""{"int":{"b":3,"b":4},"text":{"sound":"yes"}}""")]
    public void Half_a_surrogate_pair_or_a_repeated_key_drops_only_that_entry_and_keeps_the_file_aside(string content)
    {
        File.WriteAllText(Prefs, content);
        var log = new RecordingLog();
        var store = new PreferenceStore(Prefs, log);
        Assert.Equal(3, store.GetInt("b"));
        Assert.Equal("yes", store.GetString("sound"));
        // The file kept aside has the content as it was, with the dropped entry still in it.
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("kept as"));
    }

    [Fact]
    public void A_store_that_may_not_be_read_is_never_written_over()
    {
        const string progress = """{"int":{"PrefKeyCurrentLevelID":37,"PrefKeyUserHintCount":99}}""";
        File.WriteAllText(Prefs, progress);
        var log = new RecordingLog();
        var store = new PreferenceStore(Prefs, log, files: new Forbidden());
        Assert.Equal(StoreProblem.Unreadable, store.Problem);
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("denied") && l.Contains("without saving"));
        // A changed value, a commit and a flush are all that normally leads to a write, and the
        // file must still be as it was.
        store.SetInt("PrefKeyCurrentLevelID", 0);
        store.CommitIfChanged();
        store.Flush();
        Assert.Equal(progress, File.ReadAllText(Prefs));
        // No copy and no temporary file either: only the player's own file is in the folder.
        Assert.Single(Directory.GetFiles(dir));
    }

    [Fact]
    public async Task A_mode_000_store_owned_by_another_user_is_left_alone_by_a_player_who_may_not_read_it()
    {
        // Root reads anything, so the real refusal is shown by a player without rights, where the machine has one.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/setpriv")) return;
        // Rights belong to a process, so the store is opened by a separate program that can run as
        // another user.
        var probe = Path.Combine(AppContext.BaseDirectory, "Twinpath.StoreProbe.dll");
        File.WriteAllText(Prefs, """{"int":{"frame":37}}""");
        File.SetUnixFileMode(Prefs, UnixFileMode.None);
        // 0x1FF is octal 777, open to everyone. The child can enter the folder and write in it, so
        // only the file's own mode stands in its way.
        File.SetUnixFileMode(dir, (UnixFileMode)0x1FF);
        // With root rights the child starts through setpriv, which takes on user 65534 and then
        // runs dotnet; without them dotnet is started directly, as the current user. The order of
        // the arguments matters: setpriv's options, then dotnet, then the probe and its own
        // arguments.
        var psi = new ProcessStartInfo(Environment.IsPrivilegedProcess ? "/usr/bin/setpriv" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (Environment.IsPrivilegedProcess)
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "dotnet" }) psi.ArgumentList.Add(a);
        psi.ArgumentList.Add(probe);
        psi.ArgumentList.Add("--frames");
        psi.ArgumentList.Add("5");
        psi.ArgumentList.Add(Prefs);
        // The dotnet host may want to write to a home folder, and the other user may have none, so
        // both variables point to the open test folder.
        psi.Environment["DOTNET_CLI_HOME"] = dir;
        psi.Environment["HOME"] = dir;
        using var child = Process.Start(psi)!;
        // Reading of the error stream starts before the output is awaited. Read one after the
        // other, a full error pipe could block the child while this test waits for its output to
        // end.
        var stderrRead = child.StandardError.ReadToEndAsync();
        await child.StandardOutput.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(120));
        var stderr = await stderrRead;
        // The && binds before the ||: either exit code 126, or a refusal that does not mention the
        // prefs file. A refusal that does mention it is what this test is about and goes on to the
        // checks.
        if (child.ExitCode == 126 || stderr.Contains("Permission denied") && !stderr.Contains("prefs"))
            return; // this machine's dotnet is out of the unprivileged user's reach
        Assert.Equal(0, child.ExitCode);
        Assert.Contains("without saving", stderr);
        // Gives the owner the right to read again; without root rights the next line would
        // otherwise fail.
        File.SetUnixFileMode(Prefs, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal("""{"int":{"frame":37}}""", File.ReadAllText(Prefs));
    }

    [Fact]
    public void Unknown_sections_keep_the_whole_file_aside_with_the_sound_entries_loaded()
    {
        // One bit of "int" flipped: the level would silently go back to 0 at the first commit.
        const string content = """{"iot":{"PrefKeyCurrentLevelID":37},"float":{"t":1.5}}""";
        File.WriteAllText(Prefs, content);
        var log = new RecordingLog();
        var store = new PreferenceStore(Prefs, log);
        // The section with a known name is loaded although its neighbour is not understood.
        Assert.Equal(1.5f, store.GetFloat("t"));
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        Assert.Contains(log.Lines, l => l.Contains("\"iot\"") && l.Contains("kept as"));
    }

    [Fact]
    public void Keys_the_game_does_not_know_are_kept_aside_before_the_first_commit()
    {
        const string content = """{"int":{"PrefKeyCurrentLevelIE":37,"PrefKeyUserHintCount":99,"Later":1}}""";
        File.WriteAllText(Prefs, content);
        var log = new RecordingLog();
        var store = new PreferenceStore(Prefs, log);
        // "Later" is announced as a known key, so it is left out of the warning though no code
        // here reads it.
        store.ExpectKeys(["Later"]);
        Assert.Equal(99, store.GetInt("PrefKeyUserHintCount"));
        store.SetInt("PrefKeyCurrentLevelID", 0);
        // Strange keys are looked for at the commit and not on loading, since only by then has the
        // game read, set or announced the keys it knows.
        store.CommitIfChanged();
        Assert.Equal(content, File.ReadAllText(store.MovedAsideTo!));
        Assert.Contains(log.Lines, l => l.Contains("PrefKeyCurrentLevelIE") && !l.Contains("Later,") && l.Contains("kept as"));
        // A new value, so that this commit has something to write.
        store.SetInt("PrefKeyCurrentLevelID", 1);
        store.CommitIfChanged();
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*")); // one copy, not one per commit
        // Dropped as the log said: the next start finds nothing strange and keeps nothing aside again.
        Assert.DoesNotContain("PrefKeyCurrentLevelIE", File.ReadAllText(Prefs));
        var again = new RecordingLog();
        var next = new PreferenceStore(Prefs, again);
        next.ExpectKeys(["Later"]);
        // The value is not used: reading the key is what makes it known to this second store.
        next.GetInt("PrefKeyUserHintCount");
        next.SetInt("PrefKeyCurrentLevelID", 2);
        next.CommitIfChanged();
        Assert.Empty(again.Lines);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Trick { Fifo, LinkToDevZero, Folder }

    [Theory]
    [InlineData(Trick.Fifo)]
    [InlineData(Trick.LinkToDevZero)]
    [InlineData(Trick.Folder)]
    public async Task A_store_that_is_no_regular_file_is_skipped_at_once_with_the_reason(Trick trick)
    {
        // A fifo without a writer blocks whoever opens it, /dev/zero can be read without end, and
        // a folder has no content to read as a file.
        switch (trick)
        {
            case Trick.Fifo: await Process.Start("mkfifo", Prefs)!.WaitForExitAsync(); break;
            case Trick.LinkToDevZero: File.CreateSymbolicLink(Prefs, "/dev/zero"); break;
            case Trick.Folder: Directory.CreateDirectory(Prefs); break;
        }
        var log = new RecordingLog();
        // Opened on another thread with a time limit, so a store that hangs fails the test and
        // does not stop the run.
        var store = await Task.Run(() => new PreferenceStore(Prefs, log)).WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal(StoreProblem.Unreadable, store.Problem);
        Assert.Contains(log.Lines, l => l.Contains(trick == Trick.Folder ? "is a folder" : "not a regular file"));
    }

    [Fact]
    public void A_huge_store_is_not_read_whole_but_kept_aside()
    {
        // Setting the length makes the file one byte too large without writing that much content.
        using (var f = File.Create(Prefs)) f.SetLength(PreferenceStore.MaxFileBytes + 1);
        var log = new RecordingLog();
        var store = new PreferenceStore(Prefs, log);
        Assert.Equal(PreferenceStore.MaxFileBytes + 1, new FileInfo(store.MovedAsideTo!).Length);
        Assert.Contains(log.Lines, l => l.Contains("larger than"));
        // Unlike an unreadable file, one kept aside leaves the store free to save.
        Assert.Equal(StoreProblem.None, store.Problem);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failing_commit_is_logged_once_per_cause_and_saving_resumes_when_the_folder_is_back(bool background)
    {
        // A file where the store's folder should be: no user, root included, can write there.
        var blocked = Path.Combine(dir, "data");
        File.WriteAllText(blocked, "");
        var path = Path.Combine(blocked, "prefs.json");
        var log = new RecordingLog();
        using var store = new PreferenceStore(path, log, background);
        // Each frame changes the value, so there is something to save 200 times, yet the same
        // cause may be logged only once.
        for (var frame = 0; frame < 200; frame++)
        {
            store.SetInt("frame", frame);
            store.CommitIfChanged();
        }
        // Waits for the background writer, whose error might otherwise not be logged yet.
        store.Flush();
        Assert.Single(log.Lines, l => l.StartsWith("error:"));
        Assert.Equal(StoreProblem.CannotSave, store.Problem);

        // With the file out of the way, the store can create its folder and the next commit
        // succeeds.
        File.Delete(blocked);
        store.SetInt("frame", 200);
        store.CommitIfChanged();
        store.Flush();
        store.CommitIfChanged();
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.Equal(200, new PreferenceStore(path, new RecordingLog()).GetInt("frame"));
        Assert.Single(log.Lines, l => l.StartsWith("error:"));
    }

    [Fact]
    public void A_store_behind_a_symbolic_link_is_written_through_it()
    {
        var real = Directory.CreateDirectory(Path.Combine(dir, "real")).FullName;
        var target = Path.Combine(real, "mine.json");
        File.WriteAllText(target, """{"int":{"a":1}}""");
        File.CreateSymbolicLink(Prefs, target);
        var store = new PreferenceStore(Prefs, new RecordingLog());
        Assert.Equal(1, store.GetInt("a"));
        store.SetInt("a", 2);
        store.CommitIfChanged();
        // Putting a new file in the place of the link would leave a plain file with no link
        // target, and the player's real file would stay old.
        Assert.NotNull(new FileInfo(Prefs).LinkTarget);
        Assert.Equal(2, new PreferenceStore(target, new RecordingLog()).GetInt("a"));
    }

    [Fact]
    public void The_background_writer_lands_the_latest_frame_and_the_frame_does_not_wait_for_it()
    {
        var log = new RecordingLog();
        using (var store = new PreferenceStore(Prefs, log, background: true))
        {
            Assert.True(store.InBackground);
            // Commits come faster than a disk need follow, so the writer may skip states between;
            // what counts is that the last one lands.
            for (var frame = 1; frame <= 300; frame++)
            {
                store.SetInt("frame", frame);
                store.CommitIfChanged();
            }
            // Without this wait Durable could still be behind the 300 commits.
            store.Flush();
            Assert.Equal(300, store.Durable);
        }
        // Read by a new store after the first was disposed, so the value comes from the disk and
        // not from memory.
        Assert.Equal(300, new PreferenceStore(Prefs, log).GetInt("frame"));
        Assert.Empty(log.Lines);
    }
}
