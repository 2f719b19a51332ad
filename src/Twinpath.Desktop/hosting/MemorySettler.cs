using System.Diagnostics;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Gives memory back while the screen is still: when the managed heap has grown since the last time (the
/// picture package read at start, a few levels' worth of texts), a full compacting collection, which also lets the
/// array pool drop the big buffers it kept, and a trim of the native heap. The pause falls on a frame that draws
/// nothing, or within the first seconds, while the game is still starting. And whenever the process has grown
/// by a few megabytes, machine code it no longer runs is let go on a worker thread (<see cref="CodePages"/>): in
/// the first seconds all the code that ran to load the game, later the compilers' code, which comes back with each
/// compile of a new shader. The frame never waits for it.</summary>
public sealed class MemorySettler(ILog log)
{
    public const long GrowthBytes = 8L << 20;
    public const double CheckEverySeconds = 1;
    public const double StartSeconds = 10;
    public const long CodeGrowthBytes = 4L << 20;
    public const double CodeCheckEverySeconds = 0.25;

    private long committedAfter;
    private double checkedAt = double.NegativeInfinity;
    private double codeCheckedAt = double.NegativeInfinity;
    private long residentAfterRelease;
    private int releasing;

    /// <summary>Called every frame; settles at most once a second, only after growth, and only on a still frame
    /// once the game has started.</summary>
    public void Tick(double now, bool still)
    {
        ReleaseCodeAfterGrowth(now);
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

    /// <summary>Lets unused code go when the process grew since it last went: all of it while the game is starting,
    /// the compilers' afterwards; at most one release at a time, on the thread pool.</summary>
    public void ReleaseCodeAfterGrowth(double now)
    {
        if (now - codeCheckedAt < CodeCheckEverySeconds || Volatile.Read(ref releasing) != 0) return;
        codeCheckedAt = now;
        if (ProcessStats.ResidentBytes() - Volatile.Read(ref residentAfterRelease) < CodeGrowthBytes) return;
        Volatile.Write(ref releasing, 1);
        var starting = now < StartSeconds;
        ThreadPool.UnsafeQueueUserWorkItem(_ =>
        {
            if (starting) CodePages.ReleaseAll();
            else CodePages.ReleaseCompilers();
            NativeHeap.Trim(); // and what the compile itself took from the heap and gave back
            Volatile.Write(ref residentAfterRelease, ProcessStats.ResidentBytes());
            Volatile.Write(ref releasing, 0);
        }, null);
    }
}
