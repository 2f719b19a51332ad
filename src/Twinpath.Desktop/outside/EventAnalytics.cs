/*
 * Turns each analytics call into one "analytics" record in the event log it is given.
 */
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

public sealed class EventAnalytics(EventLog events) : IAnalyticsService
{
    public void Initialize() => events.Write("analytics", "initialize");

    public void Progression(string status, string part1, string part2, int score) =>
        events.Write("analytics", "progression", new Dictionary<string, object?>
        {
            ["status"] = status, ["part1"] = part1, ["part2"] = part2, ["score"] = score,
        });

    /// <summary>
    /// Without a value the key is still written, as JSON null, which keeps it distinct from 0.
    /// </summary>
    public void Design(string name, float? value = null) =>
        events.Write("analytics", "design", new Dictionary<string, object?> { ["name"] = name, ["value"] = value });
}
