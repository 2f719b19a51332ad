using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The social service on the desktop: ready at once, every event written to the event log.</summary>
public sealed class EventSocial(EventLog events) : ISocialService
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action? onReady = null)
    {
        events.Write("social", "initialize");
        IsInitialized = true;
        onReady?.Invoke();
    }

    public void Activate() => events.Write("social", "activate");

    public void LogEvent(string name, float? value = null, IReadOnlyDictionary<string, object>? parameters = null)
    {
        var fields = new Dictionary<string, object?> { ["name"] = name, ["value"] = value };
        if (parameters != null) fields["parameters"] = parameters;
        events.Write("social", "event", fields);
    }
}
