namespace Twinpath.Platform;

/// <summary>
/// Reads outside files the game depends on (the store, notification payloads, settings, level and language
/// files) without letting them hang or flood it: only regular files are opened (a FIFO would block the frame,
/// a link to /dev/zero would never end), never more than a cap, and every refusal says why.
/// </summary>
public class FileGuard
{
    public static readonly FileGuard Default = new();

    /// <summary>What the path names; links are reported as links unless <paramref name="follow"/>.</summary>
    public virtual FileKind KindOf(string path, bool follow = false) =>
        SystemFiles.Current.KindOf(path, follow) ?? KindFromInfo(path, follow);

    private static FileKind KindFromInfo(string path, bool follow)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null && !follow) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        return File.Exists(path) ? FileKind.Regular : FileKind.Missing;
    }

    /// <summary>The file's bytes, or why it was not read. A link is read only when <paramref name="followLinks"/>
    /// and then only when it leads to a regular file.</summary>
    public FileRead Read(string path, long maxBytes, bool followLinks)
    {
        var kind = KindOf(path);
        if (kind == FileKind.Link)
        {
            if (!followLinks) return FileRead.Refused("is a symbolic link, which is not followed");
            kind = KindOf(path, follow: true);
            if (kind == FileKind.Missing) return FileRead.Refused("is a symbolic link to nothing");
        }
        switch (kind)
        {
            case FileKind.Missing: return FileRead.Missing;
            case FileKind.Directory: return FileRead.Refused("is a folder, not a file");
            case FileKind.Special: return FileRead.Refused("is not a regular file (a FIFO, device or socket)");
        }
        try
        {
            using var stream = OpenRead(path);
            var bytes = ReadAtMost(stream, maxBytes);
            return bytes == null ? new FileRead(null, $"is larger than {maxBytes} bytes", true, TooLarge: true)
                : new FileRead(bytes, null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return FileRead.Refused($"cannot be read ({e.Message})");
        }
    }

    /// <summary>Keeps a file aside under another name: a copy, or the file itself moved.</summary>
    public virtual void Keep(string path, string aside, bool copy)
    {
        if (copy) File.Copy(path, aside, overwrite: false);
        else File.Move(path, aside);
    }

    /// <summary>Opens a regular file for reading; tests replace it to stand for a file the player may not read
    /// (root reads a mode-000 file anyway).</summary>
    protected virtual Stream OpenRead(string path) => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);

    private static byte[]? ReadAtMost(Stream stream, long maxBytes)
    {
        using var memory = new MemoryStream();
        var buffer = new byte[Math.Min(81920, maxBytes + 1)];
        while (true)
        {
            var n = stream.Read(buffer, 0, (int)Math.Min(buffer.Length, maxBytes + 1 - memory.Length));
            if (n == 0) return memory.ToArray();
            memory.Write(buffer, 0, n);
            if (memory.Length > maxBytes) return null;
        }
    }
}
