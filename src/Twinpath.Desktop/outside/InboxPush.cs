using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>Push notifications on the desktop: tags go to the event log; payloads dropped in the inbox are
/// raised as opened notifications, checked once a second by the host.</summary>
public sealed class InboxPush(EventLog events, NotificationInbox inbox, ILog log) : IPushService
{
    private PushForegroundDisplay foregroundDisplay = PushForegroundDisplay.InAppAlert;

    // The inbox holds only notifications the player opened; none arrive unopened on the desktop.
    public event Action<IReadOnlyDictionary<string, object?>>? NotificationReceived { add { } remove { } }
    public event Action<IReadOnlyDictionary<string, object?>>? NotificationOpened;

    public PushForegroundDisplay ForegroundDisplay
    {
        get => foregroundDisplay;
        set
        {
            foregroundDisplay = value;
            events.Write("push", "foreground-display", new Dictionary<string, object?> { ["display"] = value.ToString() });
        }
    }

    public string? AppId { get; private set; }

    public void Start(string appId)
    {
        AppId = appId;
        events.Write("push", "start", new Dictionary<string, object?> { ["appId"] = appId });
    }

    public void SetTag(string key, string value) =>
        events.Write("push", "tag", new Dictionary<string, object?> { ["key"] = key, ["value"] = value });

    /// <summary>Raises every waiting payload; returns how many there were.</summary>
    public int Poll()
    {
        List<IReadOnlyDictionary<string, object?>> payloads;
        // Polled by the host outside the scene's guard: a file system that changes under the inbox must not
        // end the frame loop.
        try { payloads = inbox.Collect(log.Warning); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            log.Error($"push: the inbox could not be read: {e.Message}");
            return 0;
        }
        foreach (var p in payloads)
        {
            log.Info($"push: notification opened ({string.Join(", ", p.Keys)})");
            events.Write("push", "opened", new Dictionary<string, object?> { ["payload"] = p });
            // The game's handler runs outside the scene's own guard; one bad payload must not end the frame loop.
            try { NotificationOpened?.Invoke(p); }
            catch (Exception e) { log.Error($"push: the game failed on a notification: {e}"); }
        }
        return payloads.Count;
    }
}
