using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>
/// Reads the machine's local time afresh on each access, so it follows clock changes.
/// </summary>
public sealed class SystemClock : ILocalClock
{
    public DateTime Now => DateTime.Now;
}
