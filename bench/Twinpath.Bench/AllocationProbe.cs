/*
 * Builds the named frame scenes in turn and runs 120 frames first, so that start-up allocations
 * stay out of the figure. The thread's byte counter is then read on both sides of 600 frames and
 * the difference divided by 600.
 */
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>Bytes the game thread allocates per frame in each steady scene, counted exactly (no timing).</summary>
internal static class AllocationProbe
{
    public static void Run()
    {
        foreach (var name in FrameScenes.Names)
        {
            using var host = FrameScenes.Build(name);
            Scene.Current = host.Scene;
            host.Frames(120);
            const int frames = 600;
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Frames(frames);
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            // Counted over separate frames, after the byte figure is already fixed.
            var rebuilds = host.Scene.Physics.Fast.Rebuilds;
            host.Frames(60);
            Console.WriteLine($"{name,-8} {perFrame,10:F0} B/frame   ray index rebuilds in 60 frames: " +
                $"{host.Scene.Physics.Fast.Rebuilds - rebuilds}");
        }
    }
}
