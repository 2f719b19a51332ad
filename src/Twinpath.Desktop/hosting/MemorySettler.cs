using System.Diagnostics;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Gives memory back while the screen is still: when the managed heap has grown since the last time (the
/// picture package read at start, a few levels' worth of texts), a full compacting collection, which also lets the
/// array pool drop the big buffers it kept, and a trim of the native heap. The pause falls on a frame that draws
/// nothing, or within the first seconds, while the game is still starting. And whenever the process has grown
/// by a few megabytes, the shader compiler's code is let go again on a worker thread (<see cref="CompilerPages"/>):
/// it comes back with each compile of a new shader, and the frame never waits for it to go.</summary>
public sealed class MemorySettler(ILog log)
{
    public const long GrowthBytes = 8L << 20;
    public const double CheckEverySeconds = 1;
    public const double StartSeconds = 10;
    public const long CompilerGrowthBytes = 4L << 20;
    public const double CompilerCheckEverySeconds = 0.25;

    private long committedAfter;
    private double checkedAt = double.NegativeInfinity;
    private double compilerCheckedAt = double.NegativeInfinity;
    private long residentAfterRelease;
    private int releasing;

    /// <summary>Called every frame; settles at most once a second, only after growth, and only on a still frame
    /// once the game has started.</summary>
    public void Tick(double now, bool still)
    {
        ReleaseCompilerAfterGrowth(now);
        if (!still && now >= StartSeconds || now - checkedAt < CheckEverySeconds) return;
        checkedAt = now;
        if (GC.GetGCMemoryInfo().TotalCommittedBytes - committedAfter < GrowthBytes) return;
        var start = Stopwatch.GetTimestamp();
        var before = ProcessStats.ResidentBytes();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        NativeHeap.Trim();
        committedAfter = GC.GetGCMemoryInfo().TotalCommittedBytes;
        log.Info($"memory: settled in {Stopwatch.GetElapsedTime(start).TotalMilliseconds:0} ms at {now:0} s, " +
                 $"{before >> 20} MB resident before, {ProcessStats.ResidentBytes() >> 20} MB after");
    }

    /// <summary>Lets the compiler's code go when the process grew since it last went; at most one release at a
    /// time, on the thread pool.</summary>
    public void ReleaseCompilerAfterGrowth(double now)
    {
        if (now - compilerCheckedAt < CompilerCheckEverySeconds || Volatile.Read(ref releasing) != 0) return;
        compilerCheckedAt = now;
        if (ProcessStats.ResidentBytes() - Volatile.Read(ref residentAfterRelease) < CompilerGrowthBytes) return;
        Volatile.Write(ref releasing, 1);
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            CompilerPages.Release();
            NativeHeap.Trim(); // and what the compile itself took from the heap and gave back
            Volatile.Write(ref residentAfterRelease, ProcessStats.ResidentBytes());
            Volatile.Write(ref releasing, 0);
        }, null);
    }
}
