using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Hosting;

/// <summary>Holds the loop to a steady rate by sleeping until each frame's slot, without spinning, so a frame that
/// draws nothing costs next to no CPU. A frame that ran late moves the slots on rather than rushing to catch up,
/// and the frame after it starts without waiting.
/// While idle (nothing drawn for a while) the slots come less often.</summary>
public sealed class FramePacer(double framesPerSecond, double idleFramesPerSecond)
{
    private readonly long period = (long)(1e9 / framesPerSecond);
    private readonly long idlePeriod = (long)(1e9 / idleFramesPerSecond);
    private long next;

    /// <summary>Sleeps until the next frame's slot; <paramref name="slowPeriod"/> in nanoseconds, when given, stands
    /// for the normal one (a gentle animation needs no full rate).</summary>
    public void Wait(bool idle = false, long slowPeriod = 0)
    {
        var now = Now();
        var step = idle ? idlePeriod : slowPeriod > 0 ? slowPeriod : period;
        // Late (the frame took longer than its slot): the next frame starts at once, from here. Waiting a whole
        // slot more would make one slow frame cost two.
        if (next == 0 || now - next >= step)
        {
            next = now;
            return;
        }
        next += step;
        var wait = next - now;
        if (wait <= 0) return;
        HostSystem.Current.SleepUntil(next);
    }

    private static long Now() => HostSystem.Current.MonotonicNanoseconds();
}
