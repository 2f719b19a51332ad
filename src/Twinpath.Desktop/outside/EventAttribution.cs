/*
 * Writes each tracked token as an "attribution" record in the event log it is given.
 */
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

public sealed class EventAttribution(EventLog events) : IAttributionService
{
    public void TrackEvent(string token) =>
        events.Write("attribution", "track", new Dictionary<string, object?> { ["token"] = token });
}
