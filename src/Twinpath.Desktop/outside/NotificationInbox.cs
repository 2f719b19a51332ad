using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>
/// A folder of notification payloads (one JSON object a file). Dropping writes a file atomically. Collecting
/// takes at most <see cref="MaxFilesPerPoll"/> files in name order, and each is moved out of the inbox before it
/// is read: to "opened/" when it is a sound payload, to "rejected/" when not (a link, a FIFO, a folder, a file too
/// large, a payload the game cannot read). A file that cannot be moved is never granted, and not looked at again
/// while the game runs, so nothing is taken twice whatever the file system does. Both folders keep only their
/// newest files.
/// </summary>
public sealed class NotificationInbox(string folder, FileGuard? files = null)
{
    public const int MaxFilesPerPoll = 20;
    public const int KeptFiles = 100;

    private readonly FileGuard guard = files ?? FileGuard.Default;
    private readonly HashSet<string> stuck = new(StringComparer.Ordinal);

    public string Folder { get; } = folder;
    public string OpenedFolder => Path.Combine(Folder, "opened");
    public string RejectedFolder => Path.Combine(Folder, "rejected");

    public string Drop(string json)
    {
        Directory.CreateDirectory(Folder);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid().ToString("N")[..8]}.json";
        var path = Path.Combine(Folder, name);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, json);
        File.Move(tmp, path);
        return path;
    }

    /// <summary>The payloads waiting in the inbox; files that cannot be used are moved aside and reported
    /// through warn.</summary>
    public List<IReadOnlyDictionary<string, object?>> Collect(Action<string> warn)
    {
        var found = new List<IReadOnlyDictionary<string, object?>>();
        if (guard.KindOf(Folder, follow: true) != FileKind.Directory) return found;
        List<string> files;
        try
        {
            // Links are listed whatever they lead to (a link to a folder is no file to the listing), so each is
            // moved aside and said; a real folder is left alone.
            files = Directory.EnumerateFileSystemEntries(Folder, "*.json").Where(f => !stuck.Contains(f))
                .Where(f => guard.KindOf(f) != FileKind.Directory)
                .Order(StringComparer.Ordinal).Take(MaxFilesPerPoll).ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { warn($"inbox: {e.Message}"); return found; }
        foreach (var file in files)
        {
            var payload = Take(file, warn);
            if (payload != null) found.Add(payload);
        }
        return found;
    }

    private IReadOnlyDictionary<string, object?>? Take(string file, Action<string> warn)
    {
        var kind = guard.KindOf(file);
        if (kind != FileKind.Regular)
        {
            var why = kind == FileKind.Link ? "is a symbolic link, which is never followed"
                : kind == FileKind.Directory ? "is a folder" : "is not a regular file (a FIFO, device or socket)";
            Reject(file, why, warn);
            return null;
        }
        // Out of the inbox first: a payload that cannot leave it is never granted.
        var opened = MoveInto(OpenedFolder, file, warn);
        if (opened == null) return null;
        var read = guard.Read(opened, NotificationPayload.MaxBytes, followLinks: false);
        var error = $"it {read.Refusal}";
        var payload = read.Ok ? NotificationPayload.Parse(read.Bytes, out error) : null;
        if (payload != null) return payload;
        warn($"inbox: {Path.GetFileName(file)} is not a payload the game can use ({error}); moved to {RejectedFolder}");
        MoveInto(RejectedFolder, opened, warn);
        return null;
    }

    private void Reject(string file, string why, Action<string> warn)
    {
        warn($"inbox: {Path.GetFileName(file)} {why}; not read, moved to {RejectedFolder}");
        MoveInto(RejectedFolder, file, warn);
    }

    /// <summary>Moves the file (or the link itself) into the folder; null, and never again, when it cannot.</summary>
    private string? MoveInto(string into, string file, Action<string> warn)
    {
        try
        {
            Directory.CreateDirectory(into);
            var to = Path.Combine(into, Path.GetFileName(file));
            if (guard.KindOf(file) == FileKind.Link && Directory.Exists(file)) MoveLinkToFolder(file, to);
            else File.Move(file, to, overwrite: true);
            Prune(into);
            return to;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stuck.Add(file);
            warn($"inbox: cannot move {file} out of the way ({e.Message}); it is not opened, now or later in this run");
            return null;
        }
    }

    /// <summary>A link to a folder is moved as the link (the rename never follows it); the file listing calls it
    /// a folder, so the file mover will not take it.</summary>
    private static void MoveLinkToFolder(string link, string to)
    {
        if (File.Exists(to) || Directory.Exists(to) || new FileInfo(to).LinkTarget != null) File.Delete(to);
        Directory.Move(link, to);
    }

    /// <summary>Keeps the newest files of a folder; the names begin with their time, so name order is age.</summary>
    private static void Prune(string folder)
    {
        var files = Directory.GetFiles(folder);
        if (files.Length <= KeptFiles) return;
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var old in files.Take(files.Length - KeptFiles))
        {
            try { File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}
