using System.Globalization;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Progress;

public class DailyRewardTests
{
    private static readonly (bool, bool, bool, string?) Ready = (true, true, true, null);

    private static (bool, bool, bool, string?) Waiting(string left) => (true, false, false, left);

    private const string Form = Twinpath.Progress.ControllerDailyReward.StoredForm;

    private static string Stored(DateTime time) => time.ToString(Form, CultureInfo.InvariantCulture);

    private static DateTime ReadBack(string? stored) => DateTime.ParseExact(stored!, Form, CultureInfo.InvariantCulture);

    [Fact]
    public void First_run_the_reward_is_on_offer_from_the_first_frame()
    {
        using var run = new DailyRun();
        Assert.False(run.Menu.ButtonDailyCollect!.GameObject.ActiveSelf);
        run.Frames(1);

        Assert.Equal(Ready, run.Corner);
        Assert.True(run.Menu.AnimationDailyCollect.Playing);
        Assert.Null(run.Stored);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Collecting_grants_the_day_counts_down_to_the_same_time_tomorrow_and_then_offers_the_next()
    {
        using var run = new DailyRun(null, null, ("PrefKeyUserHintCount", 7), ("PrefKeyUserShuffleCount", 2),
            ("PrefKeyDailyDefuseKitCount", 4), ("PrefKeyDailyChangeImageCount", 30));
        run.Frames(1);
        run.Collect();

        // Hints and shuffles are added; the daily stocks are set, not added to.
        Assert.Equal((32, 27, 25, 25, 25), run.Stocks);
        Assert.Equal((32, 27, 25, 25, 25), (run.Host.Prefs.GetInt("PrefKeyUserHintCount"),
            run.Host.Prefs.GetInt("PrefKeyUserShuffleCount"), run.Host.Prefs.GetInt("PrefKeyDailyChangeImageCount"),
            run.Host.Prefs.GetInt("PrefKeyDailyDefuseKitCount"), run.Host.Prefs.GetInt("PrefKeyDailyTimeExtensionCount")));
        var defuse = run.Current(() => ControllerUIGamePlay.Instance).ButtonDailyDefuseKit!;
        Assert.True(defuse.Interactable);
        Assert.Equal("25", defuse.GameObject.GetComponentInChildren<Text>()!.Content);
        Assert.Equal(DailyRun.Ten, ReadBack(run.Stored));
        // A whole day left: the hours field of the span is 0 on the very moment of collecting.
        Assert.Equal(Waiting("00:00:00"), run.Corner);
        Assert.False(run.Menu.AnimationDailyCollect.Playing);

        (TimeSpan after, (bool, bool, bool, string?) corner)[] day =
        [
            (TimeSpan.FromSeconds(1), Waiting("23:59:59")),
            (TimeSpan.FromHours(13.5), Waiting("10:30:00")),
            (TimeSpan.FromHours(24), Waiting("00:00:00")),
            (TimeSpan.FromHours(24) + TimeSpan.FromSeconds(1), Ready),
        ];
        foreach (var (after, corner) in day)
        {
            run.Now = DailyRun.Ten + after;
            run.Frames(1);
            Assert.Equal(corner, run.Corner);
        }

        run.Collect();
        Assert.Equal((57, 52, 25, 25, 25), run.Stocks);
        Assert.Equal(Waiting("00:00:00"), run.Corner);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Collecting_shows_what_the_gift_brought_for_a_moment()
    {
        using var run = new DailyRun(null, null, ("PrefKeyDailyDefuseKitCount", 4));
        run.Frames(1);
        var menu = run.Menu;
        Assert.False(menu.DailyGiftCard!.ActiveSelf);
        run.Collect();

        Assert.True(menu.DailyGiftCard.ActiveSelf);
        // It informs only: the menu under it keeps the keys and the taps.
        Assert.Same(menu.PanelMainMenu, run.Current(() => PanelOrder.Top(run.Host.Scene)));
        Assert.Equal(("+25", "+25"), (menu.TextDailyGiftHints!.Content, menu.TextDailyGiftShuffles!.Content));
        Assert.Equal(["25", "25", "25"], menu.TextDailyGiftItems.Select(t => t.Content));
        run.Host.Step(ControllerUIMainMenu.DailyGiftShownSeconds - 0.1f);
        Assert.True(menu.DailyGiftCard.ActiveSelf);
        run.Host.Step(0.2f);
        Assert.False(menu.DailyGiftCard.ActiveSelf);

        // A tap on the faded gift while the day runs shows nothing.
        run.Do(() => menu.ButtonDailyCollectClickHandler());
        Assert.False(menu.DailyGiftCard.ActiveSelf);
    }

    [Fact]
    public void A_second_collect_before_the_menu_catches_up_grants_nothing()
    {
        using var run = new DailyRun();
        run.Frames(1);
        run.Do(() =>
        {
            run.Menu.ButtonDailyCollectClickHandler();
            run.Menu.ButtonDailyCollect!.Interactable = true;
            run.Menu.ButtonDailyCollectClickHandler();
        });

        Assert.Equal((40, 28, 25, 25, 25), run.Stocks);
    }

    [Fact]
    public void Huge_stocks_stay_at_the_largest_count()
    {
        using var run = new DailyRun(null, null, ("PrefKeyUserHintCount", int.MaxValue - 10));
        run.Frames(1);
        run.Collect();

        Assert.Equal(int.MaxValue, run.Manager.UserHintCount);
    }

    [Theory]
    [InlineData(0.5, "23:59:59")] // fractions of a second are cut off
    [InlineData(3600 * 11 + 29 * 60 + 45, "12:30:15")]
    [InlineData(86399.9, "00:00:00")] // not yet due
    public void Restarted_the_stored_time_counts_on(double secondsLater, string countdown)
    {
        using var run = new DailyRun(Stored(DailyRun.Ten), DailyRun.Ten.AddSeconds(secondsLater));
        run.Frames(1);

        Assert.Equal(Waiting(countdown), run.Corner);
        Assert.Equal(Stored(DailyRun.Ten), run.Stored);
    }

    public static TheoryData<string, string?> UnusableTimes => new()
    {
        // Text that is no time at all: a fresh day's wait from start-up (a whole day: the hours field reads 00).
        { "not a time", "00:00:00" },
        { "", "00:00:00" },
        { "12345", "00:00:00" },
        { "1.5", "00:00:00" }, // a bare number would read as a day of this year in some cultures
        { "2026-13-45T99:00:00", "00:00:00" },
        // Long ago, down to the earliest time there is: one reward, at once.
        { "0001-01-01 00:00:00", null },
        { "0001-01-01T00:00:00.0000000+00:00", null },
        { Stored(DailyRun.Ten.AddDays(-400)), null },
    };

    [Theory]
    [MemberData(nameof(UnusableTimes))]
    public void Stored_times_that_cannot_be_used_never_crash_never_lock_out_never_grant_twice(string stored, string? countdown)
    {
        using var run = new DailyRun(stored);
        run.Frames(1);

        Assert.Equal(countdown == null ? Ready : Waiting(countdown), run.Corner);
        if (countdown == null)
        {
            run.Collect();
            Assert.Equal(Waiting("00:00:00"), run.Corner);
            Assert.Equal(15 + 25, run.Manager.UserHintCount);
        }
        else
        {
            Assert.Equal(DailyRun.Ten, ReadBack(run.Stored));
            run.Now = DailyRun.Ten.AddDays(1).AddSeconds(1);
            run.Frames(1);
            Assert.Equal(Ready, run.Corner);
            Assert.Equal(15, run.Manager.UserHintCount);
        }
        Assert.Empty(run.Errors);
    }

    [Theory]
    // Other date-and-time forms, as an older build or another device may have written them (collected at 09:00 on
    // 10 March, an hour before start-up). Read as what they plainly say, else never as more than a fresh day.
    [InlineData("03/10/2026 09:00:00", "23:00:00")]
    [InlineData("3/10/2026 9:00:00 AM", "23:00:00")]
    [InlineData("2026/03/10 9:00:00", "23:00:00")]
    [InlineData("2026-03-10 09:00:00", "23:00:00")]
    [InlineData("03/09/2026 09:00:00", null)] // a day and an hour ago
    [InlineData("2026-03-10T09:00:00.0000000+01:00", "23:00:00")] // the form with an offset: its wall-clock time
    [InlineData("10.03.2026 09:00:00", "23:00:00")] // reads as 3 October: ahead of the clock, so held until then
    [InlineData("21/9/1447 9:00:00", "00:00:00")] // not a Gregorian date at all: a fresh day from start-up
    public void Other_text_forms_are_read_as_the_wall_clock_time_they_name_and_rewritten_in_the_games_form(string legacy, string? countdown)
    {
        using var run = new DailyRun(legacy);
        run.Frames(1);

        Assert.Equal(countdown == null ? Ready : Waiting(countdown), run.Corner);
        var stored = ReadBack(run.Stored);
        if (countdown == "00:00:00") Assert.Equal(DailyRun.Ten, stored);
    }

    [Fact]
    public void Clock_set_back_while_waiting_shows_the_hours_field_and_holds_the_reward_until_the_collection_plus_a_day()
    {
        using var run = new DailyRun();
        run.Frames(1);
        run.Collect();

        // Two days, three hours, four minutes and five seconds before the collection + 24 h.
        run.Now = DailyRun.Ten.AddDays(-1).AddHours(-3).AddMinutes(-4).AddSeconds(-5);
        run.Frames(1);
        Assert.Equal(Waiting("03:04:05"), run.Corner);
        Assert.Equal(DailyRun.Ten, ReadBack(run.Stored));

        run.Now = DailyRun.Ten.AddHours(24);
        run.Frames(1);
        Assert.Equal(Waiting("00:00:00"), run.Corner);
        run.Now = DailyRun.Ten.AddHours(24).AddSeconds(1);
        run.Frames(1);
        Assert.Equal(Ready, run.Corner);
    }

    [Fact]
    public void A_stored_time_ahead_of_the_clock_holds_the_reward_until_it_has_passed()
    {
        using var run = new DailyRun(Stored(DailyRun.Ten.AddHours(30)));
        run.Frames(1);
        Assert.Equal(Waiting("06:00:00"), run.Corner); // 2 days 6 h left
        run.Now = DailyRun.Ten.AddHours(54).AddSeconds(1);
        run.Frames(1);
        Assert.Equal(Ready, run.Corner);
    }

    [Fact]
    public void The_countdown_follows_the_wall_clock_through_daylight_saving_and_time_zones()
    {
        // Collected at 10:00 on the wall clock; the next is due after 10:00 on the wall clock tomorrow, whatever the
        // clocks or the time zone did overnight.
        using var run = new DailyRun(Stored(DailyRun.Ten), DailyRun.Ten.AddHours(23));
        run.Frames(1);
        Assert.Equal(Waiting("01:00:00"), run.Corner);
        run.Now = DailyRun.Ten.AddHours(21); // moved two time zones west
        run.Frames(1);
        Assert.Equal(Waiting("03:00:00"), run.Corner);
        run.Now = DailyRun.Ten.AddDays(1).AddSeconds(1);
        run.Frames(1);
        Assert.Equal(Ready, run.Corner);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(59.999, "00:00:59")]
    [InlineData(86400, "00:00:00")] // a whole day: the hours field
    [InlineData(2 * 86400 + 3600 * 3 + 4 * 60 + 5, "03:04:05")] // whole days are not shown
    public void The_countdown_text(double seconds, string text) =>
        Assert.Equal(text, Twinpath.Progress.ControllerDailyReward.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));
}
