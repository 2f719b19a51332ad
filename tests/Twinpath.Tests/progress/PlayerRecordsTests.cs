/*
 * Checks the player's lifetime records: levels, matches, hints, play time, best times by board
 * height and runs of daily rewards. Levels are played through the real board, and the results are
 * read both from PlayerRecords and from the stored Stats keys, so the two must agree. The last
 * test seeds damaged values to see how they are read and then reset.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Progress;

public class PlayerRecordsTests
{
    private static PlayerRecords Records(GameRun run) => run.Current(() => run.Manager.GameObject.GetRequired<PlayerRecords>());

    private static void ClearTheBoard(GameRun run)
    {
        // The guard of 40 pairs ends the loop if a board cannot be emptied, so the test fails at
        // the next line instead of hanging. Complete is waited for because it comes some time
        // after the last pair.
        for (var guard = 0; guard < 40 && run.Board().ItemList.Count > 0; guard++) run.MatchAPair();
        Assert.Empty(run.Board().ItemList);
        Assert.True(run.Host.StepUntil(() => run.Manager.Play.State == PlayState.Complete, 10));
    }

    [Fact]
    public void A_timed_level_played_to_its_end_is_counted_under_keys_of_its_own()
    {
        using var run = MenuRun.OnLevel(3, more: [("PrefKeyIsArcadeModeOn", 1), ("PrefKeyUserHintCount", 5)]);
        run.Frames(2);
        run.Play();
        run.Press(run.GamePlay.ButtonHint);
        run.Host.Step(2);
        ClearTheBoard(run);
        var records = Records(run);

        // The 24 tiles of this board make 12 matches, so MatchesMade counts pairs, not tiles.
        Assert.Equal((1, 12, 1, 0), (records.LevelsCleared, records.MatchesMade, records.HintsUsed, records.ShufflesUsed));
        var (rows, best) = Assert.Single(records.BestTimes);
        Assert.Equal(6, rows); // a board of 4 x 6
        // The level's time is the time it was played, about two seconds a pair here; all play counts in the total.
        Assert.InRange(best, 24, 32);
        Assert.True(records.PlaySeconds >= best);
        // The 6 at the end of the key is the number of rows, the same number that keys BestTimes.
        Assert.Equal(best, run.Prefs.GetFloat("StatsBestTime6"));
        Assert.Equal((1, 12, 1), (run.Prefs.GetInt("StatsLevelsCleared"), run.Prefs.GetInt("StatsMatchesMade"),
            run.Prefs.GetInt("StatsHintsUsed")));
        Assert.Equal(records.PlaySeconds, run.Prefs.GetFloat("StatsPlaySeconds"));
    }

    [Fact]
    public void An_untimed_level_counts_as_cleared_but_sets_no_best_time()
    {
        using var run = MenuRun.OnLevel(3, more: [("PrefKeyIsArcadeModeOn", 0)]);
        run.Frames(2);
        run.Play();
        ClearTheBoard(run);
        Assert.Empty(Records(run).BestTimes);
        Assert.Equal(1, Records(run).LevelsCleared);
    }

    // Days (from the first) on which the reward is collected, the run shown the day after the last, the longest.
    [Theory]
    [InlineData(new[] { 0, 1, 2 }, 3, 3)]
    [InlineData(new[] { 0, 1, 3 }, 1, 2)] // a missed day starts the run again
    [InlineData(new[] { 0, 0, 1 }, 2, 2)] // twice in a day is one day
    [InlineData(new[] { 0, 1, 2, 5 }, 1, 3)]
    public void The_daily_run_counts_days_in_a_row(int[] days, int current, int longest)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(2);
        var clock = (ManualClock)run.Host.Services.Clock;
        var start = clock.Now;
        foreach (var day in days)
        {
            // Even days are collected three hours before the start's time of day and odd days five
            // hours after it. Days 0 and 1 are then 32 hours apart and days 1 and 2 only 16, so a
            // run has to be counted by date, not by spans of 24 hours.
            clock.Now = start.AddDays(day).AddHours(day % 2 == 0 ? -3 : 5);
            run.Do(() => ControllerDailyReward.Instance.Collect());
        }
        var records = Records(run);
        // The day after the last reward the run still stands, as that day's reward can still be
        // collected. One day later a whole day has been missed and it reads 0, while the longest
        // run is kept.
        Assert.Equal(current, records.CurrentDailyRun(start.AddDays(days[^1] + 1)));
        Assert.Equal(0, records.CurrentDailyRun(start.AddDays(days[^1] + 2)));
        Assert.Equal(longest, records.DailyRunLongest);
    }

    [Fact]
    public void A_reset_clears_the_records_and_nothing_else_and_damaged_counts_read_as_none()
    {
        // Levels of -7 and play time of -2 must read as zero. StatsBestTime5 is stored as an int,
        // not a float, and must not show up: the only best time listed is 81.5.
        using var run = new GameRun(
            ints: GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 3), ("StatsMatchesMade", 40), ("StatsLevelsCleared", -7),
                ("StatsBestTime5", 3)),
            floats: new Dictionary<string, float> { ["StatsBestTime6"] = 81.5f, ["StatsPlaySeconds"] = -2 });
        run.Frames(2);
        var records = Records(run);
        Assert.Equal((40, 0, 0f), (records.MatchesMade, records.LevelsCleared, records.PlaySeconds));
        Assert.Equal(81.5f, Assert.Single(records.BestTimes).Value);
        var changed = 0;
        records.Changed += () => changed++;

        run.Do(records.Reset);

        Assert.Equal((0, 0, 0f), (records.MatchesMade, records.LevelsCleared, records.PlaySeconds));
        Assert.Empty(records.BestTimes);
        // The damaged keys must be removed as well, including the best time that was never listed.
        foreach (var key in new[] { "StatsMatchesMade", "StatsLevelsCleared", "StatsBestTime5", "StatsBestTime6", "StatsPlaySeconds" })
            Assert.False(run.Prefs.HasKey(key), key);
        Assert.Equal(3, run.Prefs.GetInt("PrefKeyCurrentLevelID"));
        Assert.Equal(1, changed);
    }
}
