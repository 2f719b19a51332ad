using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Hosting;

/// <summary>Holds the loop to a steady rate by sleeping until each frame's slot, without spinning, so a frame that
/// draws nothing costs next to no CPU. A frame that ran late moves the slots on rather than rushing to catch up,
/// and the frame after it starts without waiting.
/// While idle (nothing drawn for a while) the slots come less often.</summary>
public sealed partial class FramePacer(double framesPerSecond, double idleFramesPerSecond)
{
    private const int MonotonicClock = 1; // CLOCK_MONOTONIC
    private const int AbsoluteTime = 1; // TIMER_ABSTIME

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    private static partial int ClockNanosleep(int clock, int flags, in TimeSpec request, IntPtr remain);

    private readonly long period = (long)(1e9 / framesPerSecond);
    private readonly long idlePeriod = (long)(1e9 / idleFramesPerSecond);
    private long next;
    private bool native = OperatingSystem.IsLinux();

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
        if (native)
        {
            try
            {
                var at = new TimeSpec { Seconds = next / 1_000_000_000, Nanoseconds = next % 1_000_000_000 };
                while (ClockNanosleep(MonotonicClock, AbsoluteTime, at, IntPtr.Zero) == 4) { } // EINTR: sleep on
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                native = false;
            }
        }
        Thread.Sleep(TimeSpan.FromTicks(wait / 100));
    }

    private long Now()
    {
        if (native)
        {
            try
            {
                if (ClockGetTime(MonotonicClock, out var t) == 0) return t.Seconds * 1_000_000_000 + t.Nanoseconds;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                native = false;
            }
        }
        return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
    }
}
