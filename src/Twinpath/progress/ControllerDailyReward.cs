using System.Globalization;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The daily-reward clock: remembers when the reward was last collected, shows the time left on the main
/// menu and offers the collect control once a day has passed.</summary>
/// <remarks>The time is kept as an instant with its offset, so daylight saving and a change of time zone neither
/// shorten nor stretch the day. A clock set back behind the last collection starts the day again from now rather
/// than holding the reward back for as long as the clock was wrong.</remarks>
public sealed class ControllerDailyReward : Singleton<ControllerDailyReward>
{
    public const string PrefKeyLastRewardTime = "PrefKeyLastRewardTime";

    public static readonly TimeSpan RewardInterval = TimeSpan.FromHours(24);

    /// <summary>The collect control's attention pulse; on while the reward waits to be collected.</summary>
    public LoopingAnimation? AnimationDailyCollect { get; set; }

    /// <summary>When the reward was last collected; the earliest representable time when it never was.</summary>
    private DateTimeOffset lastRewardTime = DateTimeOffset.MinValue;

    public DateTimeOffset LastRewardTime => lastRewardTime;

    // The countdown text last made and the whole seconds it shows: the menu asks every frame, the text changes
    // once a second.
    private string? counterText;
    private long counterSeconds = -1;

    /// <summary>Nothing to do: the manager calls it so the clock exists from start-up on.</summary>
    public void Initialize() { }

    protected internal override void Created()
    {
        var prefs = Scene.Prefs;
        if (!prefs.HasKey(PrefKeyLastRewardTime)) return;

        var text = prefs.GetString(PrefKeyLastRewardTime);
        if (TryParseRewardTime(text, out var parsed, out var roundTrip))
        {
            lastRewardTime = parsed;
            // An older or culture-bound form is rewritten, so a later change of the device language cannot
            // read the same text as another date.
            if (!roundTrip) Store();
            return;
        }
        Scene.Services.Log.Warning($"Can't read the last reward time \"{text}\"; the next reward is a day from now");
        SetLastRewardTime();
    }

    protected internal override void FirstFrame() => ControllerUIMainMenu.Instance.ASDASD(true);

    protected internal override void EveryFrame() => CheckTimeSpan();

    /// <summary>The reward is collected now: the next one is a day away.</summary>
    public void SetLastRewardTime()
    {
        lastRewardTime = ToInstant(Scene.Services.Clock.Now);
        Store();
    }

    /// <summary>The time left until the next reward; negative once it is due.</summary>
    public TimeSpan GetTimeDifference(DateTime now) => lastRewardTime - ToInstant(now) + RewardInterval;

    /// <summary>Whether the reward can be collected at this moment.</summary>
    public bool IsRewardReady => GetTimeDifference(Scene.Services.Clock.Now) < TimeSpan.Zero;

    /// <summary>Brings the menu's daily controls up to date with the clock.</summary>
    public void CheckTimeSpan()
    {
        var now = Scene.Services.Clock.Now;
        if (ToInstant(now) < lastRewardTime)
        {
            Scene.Services.Log.Warning("The last reward time lies ahead of the clock (set back?); the day starts again now");
            SetLastRewardTime();
        }

        var menu = ControllerUIMainMenu.Instance;
        var left = GetTimeDifference(now);
        var ready = left < TimeSpan.Zero;
        if (ready)
        {
            if (menu.ButtonDailyCollect != null) menu.ButtonDailyCollect.Interactable = true;
            SetCounter(menu.TextDailyTimeCounter, TimeSpan.Zero, shown: false);
            menu.TextCollect?.GameObject.SetActive(true);
        }
        else
        {
            SetCounter(menu.TextDailyTimeCounter, left, shown: true);
            menu.TextCollect?.GameObject.SetActive(false);
        }
        if (AnimationDailyCollect != null)
            AnimationDailyCollect.Playing = ready && menu.ButtonDailyCollect is { Interactable: true };
    }

    /// <summary>The countdown as hh:mm:ss, whole seconds cut off. Hours count the whole span, so a full day reads
    /// 24:00:00 and not 00:00:00, which would look as if the reward were due.</summary>
    public static string FormatTimeLeft(TimeSpan left)
    {
        if (left < TimeSpan.Zero) left = TimeSpan.Zero;
        var hours = (long)Math.Floor(left.TotalHours);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", hours, left.Minutes, left.Seconds);
    }

    private void SetCounter(Text? counter, TimeSpan left, bool shown)
    {
        if (counter == null) return;
        var seconds = left < TimeSpan.Zero ? 0 : left.Ticks / TimeSpan.TicksPerSecond;
        if (counterText == null || seconds != counterSeconds)
        {
            counterText = FormatTimeLeft(left);
            counterSeconds = seconds;
        }
        counter.Content = counterText;
        counter.GameObject.SetActive(shown);
    }

    private void Store() =>
        Scene.Prefs.SetString(PrefKeyLastRewardTime, lastRewardTime.ToString("o", CultureInfo.InvariantCulture));

    /// <summary>Reads a stored reward time: the round-trip form this game writes, else a date and time as an older
    /// build may have written it in the device's culture or the invariant one (taken as local time).</summary>
    public static bool TryParseRewardTime(string? text, out DateTimeOffset time, out bool roundTrip)
    {
        time = default;
        roundTrip = false;
        if (string.IsNullOrWhiteSpace(text)) return false;
        text = text.Trim();
        if (DateTimeOffset.TryParseExact(text, "o", CultureInfo.InvariantCulture, DateTimeStyles.None, out time))
        {
            roundTrip = true;
            return true;
        }
        // A date with a time of day, as the older form always had; a bare number would read as some day of
        // this year and could hand out a reward it never earned.
        if (!text.Contains(':')) return false;
        foreach (var culture in new[] { CultureInfo.CurrentCulture, CultureInfo.InvariantCulture })
        {
            if (DateTimeOffset.TryParse(text, culture, DateTimeStyles.AssumeLocal, out time)) return true;
        }
        return false;
    }

    /// <summary>The clock's reading as an instant; a reading too close to the ends of the calendar for its offset
    /// is taken as universal time instead of failing.</summary>
    private static DateTimeOffset ToInstant(DateTime time)
    {
        try { return new DateTimeOffset(time); }
        catch (ArgumentOutOfRangeException) { return new DateTimeOffset(DateTime.SpecifyKind(time, DateTimeKind.Utc)); }
    }
}
