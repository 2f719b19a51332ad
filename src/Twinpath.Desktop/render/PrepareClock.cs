using System.Diagnostics;

namespace Twinpath.Desktop.Render;

/// <summary>Time the game thread spent this frame making things the frame needed but did not have yet (a text's
/// texture, an icon, a corner patch): the work a frame should never have to wait for. The renderer's parts add
/// to it; the meter takes it once a frame.</summary>
public sealed class PrepareClock
{
    private long ticks;

    public static long Start() => Stopwatch.GetTimestamp();

    public void Stop(long start) => ticks += Stopwatch.GetTimestamp() - start;

    /// <summary>The time gathered since the last call, in milliseconds.</summary>
    public float TakeMs()
    {
        var ms = (float)(ticks * 1000.0 / Stopwatch.Frequency);
        ticks = 0;
        return ms;
    }
}
