using System.Diagnostics;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Gives memory back while the screen is still: when the managed heap has grown since the last time (the
/// picture package read at start, a few levels' worth of texts), a full compacting collection, which also lets the
/// array pool drop the big buffers it kept, and a trim of the native heap. The pause falls on a frame that draws
/// nothing, or within the first seconds, while the game is still starting.</summary>
public sealed class MemorySettler(ILog log)
{
    public const long GrowthBytes = 8L << 20;
    public const double CheckEverySeconds = 1;
    public const double StartSeconds = 10;

    private long committedAfter;
    private double checkedAt = double.NegativeInfinity;

    /// <summary>Called every frame; settles at most once a second, only after growth, and only on a still frame
    /// once the game has started.</summary>
    public void Tick(double now, bool still)
    {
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
}
