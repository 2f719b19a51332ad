using System.Text;
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>A text file appended line by line that never grows past its limit: when full it is renamed to
/// "name.1" (replacing the older one) and a fresh file is started.</summary>
public sealed class BoundedFile
{
    public const long DefaultLimit = 1024 * 1024;

    private readonly object gate = new();
    private readonly ConsoleLog problems;
    private bool failedOnce;

    /// <param name="problems">Told once when the file cannot be written: a log's own file failing has only the
    /// console left to say so.</param>
    public BoundedFile(string path, long limit = DefaultLimit, ConsoleLog? problems = null)
    {
        Path = path;
        Limit = limit;
        this.problems = problems ?? ConsoleLog.Shared;
    }

    public string Path { get; }
    public long Limit { get; }
    public string RotatedPath => Path + ".1";

    /// <summary>Appends a line; returns false (and tells stderr once) when the file cannot be written.</summary>
    public bool Append(string line)
    {
        // A single line is held to a tenth of the limit, so one huge line cannot outgrow the bound.
        var cap = (int)Math.Max(1, Limit / 10);
        if (line.Length > cap) line = line[..cap] + " …";
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        lock (gate)
        {
            try
            {
                // Opening a FIFO to write would wait for a reader, and the frame with it.
                var kind = FileGuard.Default.KindOf(Path, follow: true);
                if (kind is not (FileKind.Missing or FileKind.Regular))
                    throw new IOException(kind == FileKind.Directory ? "it is a folder" : "it is not a regular file");
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
                RotateIfFull(bytes.Length);
                using var fs = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
                fs.Write(bytes);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!failedOnce) problems.Warning($"cannot write {Path}: {e.Message}");
                failedOnce = true;
                return false;
            }
        }
    }

    private void RotateIfFull(int adding)
    {
        var info = new FileInfo(Path);
        if (!info.Exists || info.Length + adding <= Limit) return;
        File.Move(Path, RotatedPath, overwrite: true);
    }
}
