namespace Twinpath.Platform;

/// <summary>Diagnostic log lines ("Can't read", "All Move Complete" …).</summary>
public interface ILog
{
    void Info(string line);
    void Warning(string line);
    void Error(string line);
}

/// <summary>Plays the audio of the scene's audio sources.</summary>
public interface IAudioOutput
{
    void Play(AudioSource source, string clip, bool loop);
    void Stop(AudioSource source);
}

public interface IAddressOpener
{
    /// <summary>Opens a web address or app link; returns false when it was refused.</summary>
    bool Open(string address);
}

/// <summary>The window the game is drawn in, as far as the game switches it: fullscreen or not.</summary>
public interface IDisplayMode
{
    bool IsFullscreen { get; }
    void SetFullscreen(bool on);
}

/// <summary>Which picture sets this copy of the game can draw. A set it cannot (its pictures come from a package
/// that is missing) is left out of play and shown unavailable.</summary>
public interface IPictureSets
{
    bool CanDraw(int set);

    /// <summary>Like <see cref="CanDraw"/>, but answered at once, never waiting for a package still being read: a
    /// set not yet known to fail counts as drawable. For pictures only shown, such as the main menu's, so the
    /// first frame does not wait.</summary>
    bool MayDraw(int set) => CanDraw(set);
}

public interface INetworkReachability
{
    bool IsReachable { get; }
}

public interface ILocalClock
{
    DateTime Now { get; }
}

public enum AdvertResult { Failed = 0, Skipped = 1, Finished = 2 }

public interface IAdvertService
{
    void Start(string appKey);
    /// <summary>Called on the main thread with each shown video's outcome.</summary>
    event Action<AdvertResult> RewardedResult;
    bool IsRewardedReady { get; }
    void ShowRewarded();
}

/// <summary>How a notification that arrives while the game is in front is shown.</summary>
public enum PushForegroundDisplay { None = 0, InAppAlert = 1, Notification = 2 }

public interface IPushService
{
    void Start(string appId);
    void SetTag(string key, string value);
    /// <summary>Raised with the additional data of each notification that arrives while the game runs.</summary>
    event Action<IReadOnlyDictionary<string, object?>> NotificationReceived;
    /// <summary>Raised with the additional data of each notification the player opens.</summary>
    event Action<IReadOnlyDictionary<string, object?>> NotificationOpened;
    PushForegroundDisplay ForegroundDisplay { get; set; }
}

public interface IAnalyticsService
{
    void Initialize();
    void Progression(string status, string part1, string part2, int score);
    void Design(string name, float? value = null);
}

public interface IAttributionService
{
    void TrackEvent(string token);
}

public interface ISocialService
{
    bool IsInitialized { get; }
    /// <summary>Starts the service; onReady runs once it is started, possibly later.</summary>
    void Initialize(Action? onReady = null);
    void Activate();
    void LogEvent(string name, float? value = null, IReadOnlyDictionary<string, object>? parameters = null);
}

/// <summary>The outside world as the game sees it; the host supplies every one of them, so none is a stand-in
/// by oversight.</summary>
public sealed class GameServices
{
    public required ILog Log { get; set; }
    public required IAudioOutput Audio { get; set; }
    public required IAddressOpener Opener { get; set; }
    public required INetworkReachability Network { get; set; }
    public required ILocalClock Clock { get; set; }
    public required IAdvertService Adverts { get; set; }
    public required IPushService Push { get; set; }
    public required IAnalyticsService Analytics { get; set; }
    public required IAttributionService Attribution { get; set; }
    public required ISocialService Social { get; set; }
    public required IDisplayMode Display { get; set; }
    public required IPictureSets Pictures { get; set; }

    /// <summary>Deployment settings (service keys, page addresses), by name.</summary>
    public required IReadOnlyDictionary<string, string> Settings { get; set; }

    public string Setting(string name, string fallback = "") =>
        Settings.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>The application's version string.</summary>
    public required string AppVersion { get; set; }

    /// <summary>Recording stand-ins for everything outside, as a run without a window uses them.</summary>
    public static GameServices Recording() => new()
    {
        Log = new RecordingLog(),
        Audio = new RecordingAudio(),
        Opener = new RecordingOpener(),
        Network = new FixedNetwork(),
        Clock = new ManualClock(),
        Adverts = new RecordingAdverts(),
        Push = new RecordingPush(),
        Analytics = new RecordingAnalytics(),
        Attribution = new RecordingAttribution(),
        Social = new RecordingSocial(),
        Display = new RecordingDisplay(),
        Pictures = new FixedPictureSets(),
        Settings = new Dictionary<string, string>(),
        AppVersion = "1.0.0",
    };
}
