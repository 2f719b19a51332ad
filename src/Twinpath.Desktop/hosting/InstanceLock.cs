using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// One game per data folder: the game holds an exclusive lock on a file in it from before the store is read until
/// it ends. Two games on one store would each write back what they hold, and the stale one would undo the other's
/// progress. The system lets go of the lock when the process ends, however it ends (a kill -9 too), so a crash
/// never leaves the folder locked; the file itself may stay and means nothing.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "twinpath.lock";

    /// <summary>The codes the systems give a file another process has locked: Windows' sharing violation, and
    /// EWOULDBLOCK from flock on Linux (11) and macOS (35).</summary>
    private static readonly int[] HeldCodes = [unchecked((int)0x80070020), 11, 35];

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public enum Outcome { Taken, HeldByAnother, Unavailable }

    /// <summary>Takes the lock of <paramref name="dataDir"/>. When another game holds it, says so; when the lock
    /// cannot be had at all (a folder that cannot be written, something odd in the lock's place), says why, and
    /// the game may run on without it.</summary>
    public static (Outcome Outcome, InstanceLock? Lock, string Why) Take(string dataDir, FileGuard? files = null)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            Directory.CreateDirectory(dataDir);
            // Never opened when it is no plain file: a FIFO would wait for a writer, a link lead elsewhere.
            var kind = (files ?? FileGuard.Default).KindOf(path);
            if (kind is not (FileKind.Missing or FileKind.Regular))
                return (Outcome.Unavailable, null, $"{path} is not a regular file");
            // FileShare.None is an exclusive lock the system holds for the open file (flock on Unix).
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return (Outcome.Taken, new InstanceLock(stream), "");
        }
        catch (IOException e) when (HeldCodes.Contains(e.HResult))
        {
            return (Outcome.HeldByAnother, null, $"{path} is held by another game");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (Outcome.Unavailable, null, $"{path} cannot be locked ({e.Message})");
        }
    }

    public void Dispose() => stream.Dispose();
}
