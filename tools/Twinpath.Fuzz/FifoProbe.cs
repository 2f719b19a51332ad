using System.Runtime.InteropServices;

namespace Twinpath.Fuzz;

/// <summary>A FIFO that tells whether anyone opened it for reading: a watcher keeps trying to open its other end
/// without waiting, which only succeeds while a reader holds it, and closes at once, so the reader sees an empty
/// file instead of waiting for ever. Made for writers, it holds the reading end open instead (so a writer never
/// waits) and drains it, and tells whether anyone wrote into it.</summary>
public sealed class FifoProbe : IDisposable
{
    private const int ReadOnly = 0, WriteOnly = 1, NoWait = 0x800;
    private readonly bool forWriters;
    private readonly Thread watcher;
    private volatile bool done;
    private volatile bool opened;

    public FifoProbe(string path, bool forWriters = false)
    {
        Path = path;
        this.forWriters = forWriters;
        Unix.MakeFifo(path);
        watcher = new Thread(Watch) { IsBackground = true, Name = "fifo probe" };
        watcher.Start();
    }

    public string Path { get; }

    /// <summary>True once a reader opened the FIFO.</summary>
    public bool Opened => opened;

    private void Watch()
    {
        if (forWriters)
        {
            Drain();
            return;
        }
        while (!done)
        {
            var fd = open(Path, WriteOnly | NoWait);
            if (fd >= 0)
            {
                opened = true;
                close(fd);
            }
            Thread.Sleep(1);
        }
    }

    private unsafe void Drain()
    {
        var fd = open(Path, ReadOnly | NoWait);
        if (fd < 0) return;
        var buffer = stackalloc byte[4096];
        while (!done)
        {
            if (read(fd, buffer, 4096) > 0) opened = true;
            else Thread.Sleep(1);
        }
        close(fd);
    }

    public void Dispose()
    {
        done = true;
        watcher.Join();
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    private static extern int close(int fd);

    [DllImport("libc")]
    private static extern unsafe nint read(int fd, byte* buffer, nint count);
}
