using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>
/// Writes a file the player named on the command line (a screenshot, a contact sheet, a performance report).
/// Only a plain file is written, and it is replaced, never written through: the bytes go to a new temp file
/// beside it that is renamed over the name, so a link there is replaced by the file rather than followed onto
/// its target, and a FIFO, a device or a folder in its place is refused before anything is opened (a FIFO would
/// wait for a reader). A failed write (a full disk) leaves the old file and throws <see cref="IOException"/>.
/// </summary>
public static class OutputFile
{
    /// <summary>Why nothing may be written at <paramref name="path"/>, or null when it may.</summary>
    public static string? Refusal(string path, FileGuard? files = null) =>
        (files ?? FileGuard.Default).KindOf(path) switch
        {
            FileKind.Directory => "it is a folder",
            FileKind.Special => "it is not a regular file (a FIFO, device or socket)",
            _ => null,
        };

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        if (Refusal(path) is { } why) throw new IOException(why);
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(dir);
        var temp = Path.Combine(dir, $".{Path.GetFileName(full)}.{Guid.NewGuid():N}.tmp");
        try
        {
            // CreateNew never opens what already stands at the name, a link included.
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
