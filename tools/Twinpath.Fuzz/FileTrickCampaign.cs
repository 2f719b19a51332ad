using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>
/// The file system's tricks on each file the game reads: a folder, a FIFO, a link to /dev/zero, a dangling
/// link, a link to a good file, a file the player may not read, a folder the game may not write, a huge file.
/// Nothing may hang or fail, a good store behind the trick must survive, and a payload behind a link, or one that
/// cannot leave the inbox, is never granted. As root, "may not read" is stood in for by a refusing file guard
/// and "may not write" by a folder where the store's temp file goes, since root reads and writes anything.
/// </summary>
public sealed class FileTrickCampaign : Campaign
{
    private enum Target { Store, Payload, Settings, Levels, Language, Log, Music }

    private static readonly byte[] Payload = """{"Hint":4}"""u8.ToArray();

    public override string Name => "files";
    public override string Description => "folders, FIFOs, links, unreadable files, read-only folders and huge files in every reader's place";

    public override CaseResult Run(FuzzCase c)
    {
        var target = (Target)c.Rng.Next(7);
        var trick = (FileTrick)c.Rng.Next(8);
        var data = Directory.CreateDirectory(Path.Combine(c.Dir, "data")).FullName;
        var assets = LinkedAssets(c.Dir);
        var inbox = new NotificationInbox(Path.Combine(data, "inbox"));
        Directory.CreateDirectory(inbox.Folder);
        var level = c.Rng.Next(50);
        var (path, good) = target switch
        {
            Target.Store => (Path.Combine(data, "prefs.json"), Shipped.Store),
            Target.Payload => (Path.Combine(inbox.Folder, "0001-fuzz.json"), Payload),
            Target.Settings => (Path.Combine(assets, DeploymentSettings.FileName), Shipped.Files[DeploymentSettings.FileName]),
            Target.Levels => (Path.Combine(assets, "LevelData_0_49.json"), Shipped.Files["LevelData_0_49.json"]),
            Target.Log => (Path.Combine(data, "twinpath.log"), "2026-12-24 08:00:00.000 info: started\n"u8.ToArray()),
            Target.Music => (Path.Combine(data, "cache"), "a file of the player's own\n"u8.ToArray()),
            _ => (Path.Combine(assets, "EN.txt"), Shipped.Files["EN.txt"]),
        };
        if (target != Target.Store) File.WriteAllBytes(Path.Combine(data, "prefs.json"), Shipped.ReturningPlayer(level));
        if (File.Exists(path) || new FileInfo(path).LinkTarget != null) File.Delete(path);
        var guard = Apply(trick, path, good, c);
        try
        {
            return Play(target, trick, c, data, assets, inbox, path, good, guard);
        }
        finally
        {
            Restore(path);
        }
    }

    private static CaseResult Play(Target target, FileTrick trick, FuzzCase c, string data, string assets,
        NotificationInbox inbox, string path, byte[] good, FileGuard guard)
    {
        if (target == Target.Log) return WriteLogs(path);
        if (target == Target.Music) return WriteMusic(trick, path, good, guard, c.Dir);
        var log = new RecordingLog();
        var settings = DeploymentSettings.Load(assets, log, guard);
        var grants = 0;
        var guardedInbox = new NotificationInbox(inbox.Folder, guard);
        if (target == Target.Store && guard is DenyingGuard) return StoreReader(path, good, guard);
        var failures = FuzzGame.Play(new FuzzGame.Options(data, new FolderAssets(assets, guard))
        {
            Settings = settings,
            Pairs = 1,
            Push = scene =>
            {
                var push = new InboxPush(new EventLog(Path.Combine(data, "events.log")), guardedInbox, scene.Services.Log);
                push.NotificationOpened += _ => grants++;
                return push;
            },
            WhileRunning = host =>
            {
                var push = (InboxPush)host.Services.Push;
                host.Do(() => push.Poll());
                host.Frames(5);
                host.Do(() => push.Poll());
            },
        }, c.Index);
        if (failures.Count > 0) return CaseResult.Crash($"{target}/{trick}: {failures[0]}");
        // No trick leaves a payload the game may take: each is refused, or cannot leave the inbox.
        if (target == Target.Payload && grants > 0) return CaseResult.Lost($"{target}/{trick}: granted {grants} times");
        if (target == Target.Store) return StoreSurvived(trick, data, path, good);
        return CaseResult.Ok;
    }

    /// <summary>The game's log and event log written where the trick is: they may fail, never hang or throw.</summary>
    private static CaseResult WriteLogs(string path)
    {
        var log = new ConsoleFileLog(path, TextWriter.Null);
        var events = new EventLog(path);
        for (var i = 0; i < 3; i++)
        {
            log.Warning($"line {i}");
            events.Write("fuzz", "line", new Dictionary<string, object?> { ["i"] = i });
        }
        return CaseResult.Ok;
    }

    private const string MusicPiece = "music-1-fuzz";
    private static readonly byte[] MusicWav = "RIFF\0\0\0\0WAVEfuzz"u8.ToArray();

    /// <summary>A piece of music kept in a cache folder with a trick in the folder's place: it lands on file or is
    /// refused with an IOException (the game then keeps it in memory); a file behind a link is never written
    /// through, and nothing the run wrote stays after close. (A trick at a piece's own name is cleared away with
    /// an earlier run's leftovers at the first write.)</summary>
    private static CaseResult WriteMusic(FileTrick trick, string path, byte[] good, FileGuard guard, string caseDir)
    {
        var cache = new MusicCache(path, guard);
        string? written = null;
        try
        {
            written = cache.Write(MusicPiece, MusicWav);
        }
        catch (IOException)
        {
        }
        catch (Exception e)
        {
            return CaseResult.Crash($"Music/{trick}: {e.GetType().Name}: {e.Message}");
        }
        if (trick == FileTrick.LinkToGoodFile)
        {
            var behind = Path.Combine(caseDir, "elsewhere", Path.GetFileName(path));
            if (!File.ReadAllBytes(behind).AsSpan().SequenceEqual(good))
                return CaseResult.Crash($"Music/{trick}: the file behind the link was written through");
        }
        cache.Dispose();
        if (written != null && File.Exists(written)) return CaseResult.Crash($"Music/{trick}: {written} stays after close");
        return CaseResult.Ok;
    }

    /// <summary>Root's stand-in for a store this player may not read: the reader alone, then a commit.</summary>
    private static CaseResult StoreReader(string path, byte[] good, FileGuard guard)
    {
        using (var store = new PreferenceStore(path, new RecordingLog(), files: guard))
        {
            store.SetInt("PrefKeyCurrentLevelID", 0);
            store.CommitIfChanged();
            store.Flush();
        }
        return File.ReadAllBytes(path).AsSpan().SequenceEqual(good) ? CaseResult.Ok : CaseResult.Lost("an unreadable store was written over");
    }

    private static CaseResult StoreSurvived(FileTrick trick, string data, string path, byte[] good)
    {
        switch (trick)
        {
            case FileTrick.Unreadable:
            case FileTrick.ReadOnlyFolder:
                Restore(path);
                return File.ReadAllBytes(path).AsSpan().SequenceEqual(good) ? CaseResult.Ok : CaseResult.Lost($"{trick}: the store was written over");
            case FileTrick.LinkToGoodFile:
                if (new FileInfo(path).LinkTarget == null) return CaseResult.Lost("the link was replaced by a file");
                var now = StoreReference.ReadClean(File.ReadAllBytes(path), null);
                return now != null && now.Ints.GetValueOrDefault("PrefKeyCurrentLevelID") >= 37
                    ? CaseResult.Ok : CaseResult.Lost("the store behind the link fell behind");
            default:
                return CaseResult.Ok;
        }
    }

    /// <summary>An assets folder of links to the shipped files, so one of them can be swapped per case.</summary>
    private static string LinkedAssets(string dir)
    {
        var assets = Directory.CreateDirectory(Path.Combine(dir, "assets")).FullName;
        foreach (var name in Shipped.Files.Keys) File.CreateSymbolicLink(Path.Combine(assets, name), Path.Combine(Shipped.Folder, name));
        return assets;
    }

    private static FileGuard Apply(FileTrick trick, string path, byte[] good, FuzzCase c)
    {
        switch (trick)
        {
            case FileTrick.Folder: Directory.CreateDirectory(path); break;
            case FileTrick.Fifo: Unix.MakeFifo(path); break;
            case FileTrick.LinkToDevZero: File.CreateSymbolicLink(path, "/dev/zero"); break;
            case FileTrick.DanglingLink: File.CreateSymbolicLink(path, Path.Combine(c.Dir, "nothing-here")); break;
            case FileTrick.LinkToGoodFile:
                var elsewhere = Directory.CreateDirectory(Path.Combine(c.Dir, "elsewhere")).FullName;
                var target = Path.Combine(elsewhere, Path.GetFileName(path));
                File.WriteAllBytes(target, good);
                File.CreateSymbolicLink(path, target);
                break;
            case FileTrick.Unreadable:
                File.WriteAllBytes(path, good);
                if (Unix.ModesIgnored || OperatingSystem.IsWindows()) return new DenyingGuard(path);
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            case FileTrick.ReadOnlyFolder:
                File.WriteAllBytes(path, good);
                var folder = Path.GetDirectoryName(path)!;
                if (!Unix.ModesIgnored && !OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                else if (path.EndsWith("prefs.json")) Directory.CreateDirectory(path + ".tmp");
                else
                {
                    // The inbox's way out is blocked: payloads must stay unopened.
                    File.WriteAllText(Path.Combine(folder, "opened"), "");
                    File.WriteAllText(Path.Combine(folder, "rejected"), "");
                }
                break;
            case FileTrick.Huge:
                using (var f = File.Create(path))
                {
                    f.Write(good);
                    f.SetLength(HugeSize(path, c.Rng));
                }
                break;
        }
        return FileGuard.Default;
    }

    private static long HugeSize(string path, Random rng)
    {
        var cap = path.EndsWith("prefs.json") ? PreferenceStore.MaxFileBytes
            : path.Contains("inbox") ? NotificationPayload.MaxBytes
            : path.EndsWith(DeploymentSettings.FileName) ? DeploymentSettings.MaxFileBytes : FolderAssets.MaxFileBytes;
        return cap + 1 + rng.Next(1 << 20);
    }

    /// <summary>Gives the player back the rights a trick took, so the case's folder can be checked and removed.</summary>
    private static void Restore(string path)
    {
        if (Unix.ModesIgnored || OperatingSystem.IsWindows()) return;
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            File.SetUnixFileMode(folder, (UnixFileMode)0x1C0);
            if (File.Exists(path) && new FileInfo(path).LinkTarget == null) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
