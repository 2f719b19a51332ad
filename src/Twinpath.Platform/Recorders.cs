/*
 * Implements the service interfaces in memory: calls are appended to a list, counted or kept as
 * the latest value. Traffic the other way is started by hand: Report, Open, Receive and
 * CompleteStart play the service's part, and the handlers run inside that call. The classes share
 * no state and nothing here resets a record, so counts and lists cover the life of the instance.
 * GameServices.Recording() builds a fresh set.
 */
namespace Twinpath.Platform;

// Stand-ins for the outside world that remember what the game asked of them. Tests read them; the headless
// bot runs with them.

public sealed class RecordingLog : ILog
{
    public List<string> Lines { get; } = new();
    public TextWriter? Echo { get; set; }
    public void Info(string line) => Add(line);
    public void Warning(string line) => Add("warning: " + line);
    public void Error(string line) => Add("error: " + line);

    private void Add(string line)
    {
        Lines.Add(line);
        Echo?.WriteLine(line);
    }

    /// <summary>
    /// Compares whole lines, prefix and case included: after Warning("low"), Count("low") is 0 and
    /// Count("warning: low") is 1.
    /// </summary>
    public int Count(string line) => Lines.Count(l => l == line);
}

public sealed class RecordingAudio : IAudioOutput
{
    public List<(string clip, bool loop)> Played { get; } = new();
    public int Stops { get; private set; }
    public void Play(AudioSource source, string clip, bool loop) => Played.Add((clip, loop));
    public void Stop(AudioSource source) => Stops++;
}

public sealed class RecordingOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();
    public bool Open(string address) { Opened.Add(address); return true; }
}

public sealed class RecordingDisplay : IDisplayMode
{
    public bool IsFullscreen { get; private set; }
    public int Switches { get; private set; }

    public void SetFullscreen(bool on)
    {
        // Counts requests, not changes: asking for fullscreen twice gives 2.
        Switches++;
        IsFullscreen = on;
    }
}

/// <summary>Every picture set can be drawn but the ones given.</summary>
public sealed class FixedPictureSets(params int[] missing) : IPictureSets
{
    /// <summary>
    /// MayDraw falls back to this through the interface's default: with 3 given, both are false for
    /// 3 and true for 4.
    /// </summary>
    public bool CanDraw(int set) => !missing.Contains(set);
}

public sealed class FixedNetwork : INetworkReachability
{
    public bool IsReachable { get; set; } = true;
}

public sealed class ManualClock : ILocalClock
{
    /// <summary>
    /// Stands still until it is set, so time-dependent results repeat.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);
}

public sealed class RecordingAdverts : IAdvertService
{
    public string? AppKey { get; private set; }
    public bool IsRewardedReady { get; set; }
    public int Shown { get; private set; }
    public event Action<AdvertResult>? RewardedResult;
    public void Start(string appKey) => AppKey = appKey;
    /// <summary>
    /// Only counts: IsRewardedReady is not consulted, and no outcome follows until Report is
    /// called.
    /// </summary>
    public void ShowRewarded() => Shown++;
    public void Report(AdvertResult result) => RewardedResult?.Invoke(result);
}

public sealed class RecordingPush : IPushService
{
    public string? AppId { get; private set; }
    public Dictionary<string, string> Tags { get; } = new();
    public List<(string key, string value)> TagLog { get; } = new();
    public event Action<IReadOnlyDictionary<string, object?>>? NotificationReceived;
    public event Action<IReadOnlyDictionary<string, object?>>? NotificationOpened;
    public PushForegroundDisplay ForegroundDisplay { get; set; } = PushForegroundDisplay.InAppAlert;
    public void Start(string appId) => AppId = appId;
    /// <summary>
    /// Tags holds the latest value of a key, TagLog the whole sequence: "a" set to 1, then 2,
    /// leaves one tag and two log entries.
    /// </summary>
    public void SetTag(string key, string value) { Tags[key] = value; TagLog.Add((key, value)); }
    public void Open(IReadOnlyDictionary<string, object?> data) => NotificationOpened?.Invoke(data);
    public void Receive(IReadOnlyDictionary<string, object?> data) => NotificationReceived?.Invoke(data);
}

public sealed class RecordingAnalytics : IAnalyticsService
{
    public bool Initialized { get; private set; }
    public List<string> Events { get; } = new();
    public void Initialize() => Initialized = true;
    public void Progression(string status, string part1, string part2, int score) =>
        Events.Add($"progression:{status}:{part1}:{part2}:{score}");
    /// <summary>
    /// A null value drops the last part, while zero is kept: "design:x" against "design:x:0".
    /// </summary>
    public void Design(string name, float? value = null) =>
        Events.Add(value is { } v ? $"design:{name}:{v}" : $"design:{name}");
}

public sealed class RecordingAttribution : IAttributionService
{
    public List<string> Tokens { get; } = new();
    public void TrackEvent(string token) => Tokens.Add(token);
}

public sealed class RecordingSocial : ISocialService
{
    /// <summary>
    /// Held from Initialize until CompleteStart; another Initialize in between replaces it, so only
    /// the later callback runs.
    /// </summary>
    private Action? pendingReady;

    public int Starts { get; private set; }
    public bool IsInitialized { get; private set; }
    /// <summary>When set, a start completes only when <see cref="CompleteStart"/> is called.</summary>
    public bool StartsSlowly { get; set; }
    public int Activations { get; private set; }
    public List<string> Events { get; } = new();

    public void Initialize(Action? onReady = null)
    {
        Starts++;
        pendingReady = onReady;
        if (!StartsSlowly) CompleteStart();
    }

    public void CompleteStart()
    {
        IsInitialized = true;
        // Cleared before the call, so a second CompleteStart does not run it again and a callback
        // that calls Initialize does not lose its new one.
        var ready = pendingReady;
        pendingReady = null;
        ready?.Invoke();
    }

    public void Activate() => Activations++;
    /// <summary>
    /// Records the name only; value and parameters are dropped.
    /// </summary>
    public void LogEvent(string name, float? value = null, IReadOnlyDictionary<string, object>? parameters = null) =>
        Events.Add(name);
}
