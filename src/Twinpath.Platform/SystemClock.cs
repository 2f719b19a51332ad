namespace Twinpath.Platform;

/// <summary>The computer's own clock, local time: the one place that reads the time of day.</summary>
public sealed class SystemClock : ILocalClock
{
#pragma warning disable RS0030 // this is the clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
