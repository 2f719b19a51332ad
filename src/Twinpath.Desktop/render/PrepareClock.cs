using System.Diagnostics;

namespace Twinpath.Desktop.Render;

/// <summary>Time the game thread spent this frame making things the frame needed but did not have yet (a text's
/// texture, an icon, a corner patch): the work a frame should never have to wait for. Read by the meter.</summary>
public static class PrepareClock
{
    private static long ticks;

    public static long Start() => Stopwatch.GetTimestamp();

    public static void Stop(long start) => ticks += Stopwatch.GetTimestamp() - start;

    /// <summary>The time gathered since the last call, in milliseconds.</summary>
    public static float TakeMs()
    {
        var ms = (float)(ticks * 1000.0 / Stopwatch.Frequency);
        ticks = 0;
        return ms;
    }
}
