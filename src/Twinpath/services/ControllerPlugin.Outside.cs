using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Services;

// The social and push services: activation on every return to the front, and notifications the player opens,
// which can add hints and shuffles or choose the level.
public sealed partial class ControllerPlugin
{
    /// <summary>The highest level a notification may choose; a higher one is ignored.</summary>
    public const int MaxNotificationLevelID = 999_999;

    // True while no social activation is under way.
    private bool isProcessed = true;

    public void FacebookActivate()
    {
        if (!isProcessed) return;
        isProcessed = false;
        var services = Scene.Services;
        services.Log.Info("social: activating");
        if (services.Social.IsInitialized)
        {
            ReportActivation();
            return;
        }
        services.Social.Initialize(ReportActivation);
    }

    private void ReportActivation()
    {
        Scene.Services.Social.Activate();
        isProcessed = true;
    }

    protected internal override void ApplicationFocus(bool hasFocus)
    {
        if (hasFocus) FacebookActivate();
    }

    public void InitializePushService()
    {
        var push = Scene.Services.Push;
        push.Start(Scene.Services.Setting("PushAppId"));
        push.NotificationReceived += HandleNotificationReceived;
        push.NotificationOpened += HandleNotificationOpened;
        // Shown in the system's notification area rather than as an alert over the board.
        push.ForegroundDisplay = PushForegroundDisplay.Notification;
    }

    /// <summary>A notification arriving while the game runs needs nothing from the game.</summary>
    public void HandleNotificationReceived(IReadOnlyDictionary<string, object?> notification)
    {
    }

    public void HandleNotificationOpened(IReadOnlyDictionary<string, object?>? result)
    {
        if (result == null || result.Count == 0) return;
        if (Value(result, "Shuffle") is { } shuffles) manager.UserShuffleCount = Add(manager.UserShuffleCount, shuffles, "Shuffle");
        if (Value(result, "Hint") is { } hints) manager.UserHintCount = Add(manager.UserHintCount, hints, "Hint");
        if (Level(result) is { } level)
        {
            manager.IsSavedLevelExist = false;
            manager.CurrentLevelID = level;
        }
    }

    private int? Level(IReadOnlyDictionary<string, object?> data)
    {
        if (Value(data, "LevelID") is not { } value) return null;
        if (value is >= 0 and <= MaxNotificationLevelID) return value;
        Scene.Services.Log.Warning($"notification: \"LevelID\" = {value} is not a level; the level stays as it is");
        return null;
    }

    private int? Value(IReadOnlyDictionary<string, object?> data, string key)
    {
        if (!data.TryGetValue(key, out var raw)) return null;
        if (NotificationValue.ToInt32(raw) is { } value) return value;
        Scene.Services.Log.Warning($"notification: \"{key}\" is not a whole number ({Describe(raw)}); ignored");
        return null;
    }

    private static string Describe(object? raw)
    {
        var text = raw?.ToString() ?? "null";
        return text.Length > 40 ? text[..40] + "…" : text;
    }

    /// <summary>A stock plus a grant as the notification gives it (a negative one takes items away), held between
    /// no items and the largest stock a number can count instead of wrapping round.</summary>
    private int Add(int stock, int grant, string key)
    {
        var sum = (long)stock + grant;
        if (sum is >= 0 and <= int.MaxValue) return (int)sum;
        var held = (int)Math.Clamp(sum, 0, int.MaxValue);
        Scene.Services.Log.Warning($"notification: \"{key}\" = {grant} on a stock of {stock}; the stock is held at {held}");
        return held;
    }

    /// <summary>Sends the attribution event whose token the named setting holds; a deployment without it sends none.</summary>
    internal void TrackSetting(string name)
    {
        var token = Scene.Services.Setting(name);
        if (token.Length == 0)
        {
            Scene.Services.Log.Warning($"no attribution token is set for {name}; nothing sent");
            return;
        }
        Scene.Services.Attribution.TrackEvent(token);
    }
}
