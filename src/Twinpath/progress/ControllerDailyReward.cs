using System.Globalization;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The daily-reward clock: remembers when the reward was last collected and announces the time left, so
/// the main menu can show it and offer the collect control once a day has passed.</summary>
/// <remarks>The time is the device's local wall-clock time: setting the clock or moving to another time zone moves
/// the countdown with it, and a clock set back holds the reward until it passes the last collection + 24 h.</remarks>
public sealed class ControllerDailyReward : Singleton<ControllerDailyReward>
{
    public const string PrefKeyLastRewardTime = "PrefKeyLastRewardTime";

    public static readonly TimeSpan RewardInterval = TimeSpan.FromHours(24);

    /// <summary>When the reward was last collected; the earliest representable time when it never was.</summary>
    private DateTime lastRewardTime = DateTime.MinValue;

    /// <summary>The stored form: local date, then time of day to whole seconds.</summary>
    public const string StoredForm = "yyyy-MM-dd HH:mm:ss";

    public DateTime LastRewardTime => lastRewardTime;

    protected internal override void Created()
    {
        var prefs = Scene.Prefs;
        if (!prefs.HasKey(PrefKeyLastRewardTime)) return;

        var text = prefs.GetString(PrefKeyLastRewardTime);
        if (TryParseRewardTime(text, out var parsed, out var ownForm))
        {
            lastRewardTime = parsed;
            // An older or culture-bound form is rewritten, so a later change of the device language cannot
            // read the same text as another date.
            if (!ownForm) Store();
            return;
        }
        Scene.Services.Log.Warning($"Can't read the last reward time \"{text}\"; the next reward is a day from now");
        SetLastRewardTime();
    }

    /// <summary>Raised on the clock's first frame: the daily controls may show.</summary>
    public event Action? Started;

    /// <summary>Raised every frame with the time left until the next reward (negative once due) and whether it is
    /// due.</summary>
    public event Action<TimeSpan, bool>? Ticked;

    protected internal override void FirstFrame() => Started?.Invoke();

    protected internal override void EveryFrame() => CheckTimeSpan();

    /// <summary>Raised with the moment the player collected a reward.</summary>
    public event Action<DateTime>? Collected;

    /// <summary>The player collects the reward now.</summary>
    public void Collect()
    {
        SetLastRewardTime();
        Collected?.Invoke(Scene.Services.Clock.Now);
    }

    /// <summary>The reward is collected now: the next one is a day away.</summary>
    public void SetLastRewardTime()
    {
        lastRewardTime = WholeSeconds(Scene.Services.Clock.Now);
        Store();
    }

    /// <summary>The time left until the next reward; negative once it is due.</summary>
    public TimeSpan GetTimeDifference(DateTime now) => lastRewardTime - now + RewardInterval;

    /// <summary>Whether the reward can be collected at this moment.</summary>
    public bool IsRewardReady => GetTimeDifference(Scene.Services.Clock.Now) < TimeSpan.Zero;

    /// <summary>Announces the time left against the clock, so the daily controls can follow it.</summary>
    public void CheckTimeSpan()
    {
        var left = GetTimeDifference(Scene.Services.Clock.Now);
        Ticked?.Invoke(left, left < TimeSpan.Zero);
    }

    /// <summary>The countdown as hh:mm:ss: the span's hours, minutes and seconds fields, whole days and fractions of
    /// a second left out (a clock set back two days and three hours shows 03:00:00).</summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", left.Hours, left.Minutes, left.Seconds);
    }

    private void Store() =>
        Scene.Prefs.SetString(PrefKeyLastRewardTime, lastRewardTime.ToString(StoredForm, CultureInfo.InvariantCulture));

    /// <summary>Reads a stored reward time: the form this game writes, else a date and time as an older build may
    /// have written it (with an offset, or in the device's culture or the invariant one), as the wall-clock time
    /// it names.</summary>
    public static bool TryParseRewardTime(string? text, out DateTime time, out bool ownForm)
    {
        time = default;
        ownForm = false;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (DateTime.TryParseExact(text, StoredForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
        {
            ownForm = true;
            return true;
        }
        // A date with a time of day, as older forms always had; a bare number would read as some day of
        // this year and could hand out a reward it never earned.
        if (!text.Contains(':')) return false;
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out var withOffset))
        {
            time = WholeSeconds(withOffset.DateTime);
            return true;
        }
        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (!DateTime.TryParse(text, culture, DateTimeStyles.None, out time)) continue;
            time = WholeSeconds(time);
            return true;
        }
        return false;
    }

    private static DateTime WholeSeconds(DateTime time) =>
        new(time.Ticks - time.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Unspecified);
}
