using System.Globalization;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Progress;

public class DailyRewardTests
{
    private static readonly (bool, bool, bool, string?) Ready = (true, true, true, null);

    private static (bool, bool, bool, string?) Waiting(string left) => (true, false, false, left);

    private static string RoundTrip(DateTime time) => new DateTimeOffset(time).ToString("o", CultureInfo.InvariantCulture);

    private static DateTimeOffset ReadBack(string? stored) =>
        DateTimeOffset.ParseExact(stored!, "o", CultureInfo.InvariantCulture);

    [Fact]
    public void FirstRun_TheRewardIsOnOfferFromTheFirstFrame()
    {
        using var run = new DailyRun();
        Assert.False(run.Menu.ButtonDailyCollect!.GameObject.ActiveSelf);
        run.Frames(1);

        Assert.Equal(Ready, run.Corner);
        Assert.True(run.Reward.AnimationDailyCollect!.Playing);
        Assert.Null(run.Stored);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Collecting_GrantsTheDay_CountsDownToTheSameTimeTomorrow_AndThenOffersTheNext()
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
        Assert.Equal(new DateTimeOffset(DailyRun.Ten), ReadBack(run.Stored));
        Assert.Equal(Waiting("24:00:00"), run.Corner);
        Assert.False(run.Reward.AnimationDailyCollect!.Playing);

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
        Assert.Equal(Waiting("24:00:00"), run.Corner);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ASecondCollectBeforeTheMenuCatchesUp_GrantsNothing()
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
    public void HugeStocks_StayAtTheLargestCount()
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
    public void Restarted_TheStoredTimeCountsOn(double secondsLater, string countdown)
    {
        using var run = new DailyRun(RoundTrip(DailyRun.Ten), DailyRun.Ten.AddSeconds(secondsLater));
        run.Frames(1);

        Assert.Equal(Waiting(countdown), run.Corner);
        Assert.Equal(RoundTrip(DailyRun.Ten), run.Stored);
    }

    public static TheoryData<string, string?> UnusableTimes => new()
    {
        // Text that is no time at all: a fresh day's wait from start-up.
        { "not a time", "24:00:00" },
        { "", "24:00:00" },
        { "12345", "24:00:00" },
        { "1.5", "24:00:00" }, // a bare number would read as a day of this year in some cultures
        { "2026-13-45T99:00:00", "24:00:00" },
        // A time ahead of the clock (the clock was set back): the day starts again now, not in 73 years.
        { "2099-01-01T00:00:00.0000000+00:00", "24:00:00" },
        { RoundTrip(DailyRun.Ten.AddHours(30)), "24:00:00" },
        // Long ago, down to the earliest time there is: one reward, at once.
        { "0001-01-01T00:00:00.0000000+00:00", null },
        { RoundTrip(DailyRun.Ten.AddDays(-400)), null },
    };

    [Theory]
    [MemberData(nameof(UnusableTimes))]
    public void StoredTimesThatCannotBeUsed_NeverCrash_NeverLockOut_NeverGrantTwice(string stored, string? countdown)
    {
        using var run = new DailyRun(stored);
        run.Frames(1);

        Assert.Equal(countdown == null ? Ready : Waiting(countdown), run.Corner);
        if (countdown == null)
        {
            run.Collect();
            Assert.Equal(Waiting("24:00:00"), run.Corner);
            Assert.Equal(15 + 25, run.Manager.UserHintCount);
        }
        else
        {
            Assert.Equal(new DateTimeOffset(DailyRun.Ten), ReadBack(run.Stored));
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
    [InlineData("10.03.2026 09:00:00", "24:00:00")] // day first: reads as October, ahead of the clock
    [InlineData("10/3/2569 09:00:00", "24:00:00")] // Buddhist years: centuries ahead, not centuries of waiting
    [InlineData("21/9/1447 9:00:00", "24:00:00")] // not a Gregorian date at all
    public void OtherTextForms_AreReadDefensively_AndRewrittenInTheRoundTripForm(string legacy, string? countdown)
    {
        using var run = new DailyRun(legacy);
        run.Frames(1);

        Assert.Equal(countdown == null ? Ready : Waiting(countdown), run.Corner);
        var stored = ReadBack(run.Stored);
        if (countdown == "24:00:00") Assert.Equal(new DateTimeOffset(DailyRun.Ten), stored);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ClockSetBackWhileWaiting_TheDayStartsAgainFromThen_NotFromTheFutureCollection()
    {
        using var run = new DailyRun();
        run.Frames(1);
        run.Collect();

        var setBack = DailyRun.Ten.AddDays(-2).AddHours(3);
        run.Now = setBack;
        run.Frames(1);
        Assert.Equal(Waiting("24:00:00"), run.Corner);
        Assert.Equal(new DateTimeOffset(setBack), ReadBack(run.Stored));
        Assert.Contains(run.Host.Log.Lines, l => l.Contains("set back"));

        run.Now = setBack.AddHours(24).AddSeconds(1);
        run.Frames(1);
        Assert.Equal(Ready, run.Corner);
    }

    [Theory]
    // Collected at 10:00 winter time (+01:00); the clocks went forward overnight. Due after 24 real hours,
    // which is 11:00 summer time, not at 10:00 on the wall clock.
    [InlineData("2026-03-28T10:00:00.0000000+01:00", "2026-03-29T08:59:59Z", "00:00:01")]
    [InlineData("2026-03-28T10:00:00.0000000+01:00", "2026-03-29T09:00:01Z", null)]
    // Collected at 10:00 in Tokyo, now elsewhere: the day is still 24 hours long.
    [InlineData("2026-03-10T10:00:00.0000000+09:00", "2026-03-11T00:30:00Z", "00:30:00")]
    [InlineData("2026-03-10T10:00:00.0000000+09:00", "2026-03-11T01:00:01Z", null)]
    public void DaylightSavingAndTimeZones_NeitherShortenNorStretchTheDay(string stored, string nowUtc, string? countdown)
    {
        var now = DateTime.Parse(nowUtc, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal);
        using var run = new DailyRun(stored, now);
        run.Frames(1);

        Assert.Equal(countdown == null ? Ready : Waiting(countdown), run.Corner);
    }

    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(-5, "00:00:00")]
    [InlineData(59.999, "00:00:59")]
    [InlineData(86400, "24:00:00")]
    [InlineData(3 * 86400 + 3600 * 3 + 4 * 60 + 5, "75:04:05")] // whole days are counted into the hours
    public void TheCountdownText(double seconds, string text) =>
        Assert.Equal(text, Twinpath.Progress.ControllerDailyReward.FormatTimeLeft(TimeSpan.FromSeconds(seconds)));
}
