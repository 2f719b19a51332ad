/*
 * Runs the whole game headless for the daily reward tests, with preferences and clock under the
 * test's control. The constructor prepares both before the scene is built; a test then sets Now,
 * runs a frame so the menu can catch up, and reads Corner, Stocks or Stored. Controllers are
 * looked up through the host on each access instead of being kept in fields.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Tests.Progress;

/// <summary>A returning player on the main menu with a chosen stored reward time and a clock set before start-up.</summary>
internal sealed class DailyRun : IDisposable
{
    /// <summary>
    /// Local kind, while times parsed back from the store may carry another; DateTime equality
    /// compares ticks only, so the two still match.
    /// </summary>
    public static readonly DateTime Ten = new(2026, 3, 10, 10, 0, 0, DateTimeKind.Local);

    public DailyRun(string? storedTime = null, DateTime? now = null, params (string key, int value)[] ints)
    {
        // Clock and preferences have to be in place before the build, so that start-up already
        // sees them. A null storedTime leaves the key absent, as on a first run, whereas an empty
        // string is written as a value.
        Host = new HeadlessHost(GameScene.Build, beforeBuild: scene =>
        {
            ((ManualClock)scene.Services.Clock).Now = now ?? Ten;
            foreach (var (key, value) in GameRun.ReturningPlayer(ints)) scene.Prefs.SetInt(key, value);
            if (storedTime != null) scene.Prefs.SetString(ControllerDailyReward.PrefKeyLastRewardTime, storedTime);
        });
    }

    public HeadlessHost Host { get; }

    public DateTime Now
    {
        get => Host.Clock.Now;
        set => Host.Clock.Now = value;
    }

    public Manager Manager => Current(() => Manager.Instance);
    public ControllerUIMainMenu Menu => Current(() => ControllerUIMainMenu.Instance);
    public ControllerDailyReward Reward => Current(() => ControllerDailyReward.Instance);

    public string? Stored => Host.Prefs.HasKey(ControllerDailyReward.PrefKeyLastRewardTime)
        ? Host.Prefs.GetString(ControllerDailyReward.PrefKeyLastRewardTime)
        : null;

    /// <summary>What the menu's daily corner offers: the control shown and enabled, the collect label shown, and
    /// the countdown when it is shown.</summary>
    public (bool shown, bool enabled, bool collectLabel, string? countdown) Corner
    {
        get
        {
            // One menu lookup serves all four values. A hidden counter gives null whatever text it
            // still holds, so stale text cannot pass for a running countdown.
            var m = Menu;
            var counter = m.TextDailyTimeCounter!;
            return (m.ButtonDailyCollect!.GameObject.ActiveSelf, m.ButtonDailyCollect.Interactable,
                m.TextCollect!.GameObject.ActiveSelf, counter.GameObject.ActiveSelf ? counter.Content : null);
        }
    }

    /// <summary>
    /// Tests compare this tuple by position and all five are ints, so a changed order would still
    /// compile: change-image comes before defuse-kit.
    /// </summary>
    public (int hints, int shuffles, int change, int defuse, int time) Stocks
    {
        get
        {
            var m = Manager;
            return (m.UserHintCount, m.UserShuffleCount, m.DailyChangeImageCount, m.DailyDefuseKitCount,
                m.DailyTimeExtensionCount);
        }
    }

    /// <summary>Taps the collect control where it is drawn and runs a frame.</summary>
    public void Collect()
    {
        var button = Menu.ButtonDailyCollect!;
        // Fails here with a clear message, before a tap on a hidden or disabled control could show
        // up as a puzzling wrong stock later.
        Assert.True(button.IsActive && button.Interactable, "the collect control cannot be pressed");
        Host.Tap(button.GameObject);
        Host.Frames(1);
    }

    public void Frames(int count) => Host.Frames(count);

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.StartsWith("error:"));

    public T Current<T>(Func<T> get) => Host.Current(get);

    public void Do(Action action) => Host.Do(action);

    public void Dispose() => Host.Dispose();
}
