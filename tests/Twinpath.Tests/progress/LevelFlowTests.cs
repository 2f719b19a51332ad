/*
 * Follows a level from play to its end on the real scene: completion, moving on to the next level,
 * replay, delayed reports and extra time. OnBoard prepares a run on a given level with attribution
 * tokens in the settings and presses play, so the tests begin with a started board. They then call
 * the manager directly or press buttons, and step the host's clock where a delayed report is
 * expected.
 */
using Twinpath.Platform;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Progress;

public class LevelFlowTests
{
    /// <summary>
    /// The settings hold tokens for levels 50 and 100 only, and they are in place before play is
    /// pressed. Any other level, such as 51, has no token to send.
    /// </summary>
    private static GameRun OnBoard(int level, bool arcade = true)
    {
        var run = MenuRun.OnLevel(level, more: ("PrefKeyIsArcadeModeOn", arcade ? 1 : 0));
        run.Host.Services.Settings = new Dictionary<string, string>
        {
            ["AttributionTokenLevel50"] = "l5q0ma", ["AttributionTokenLevel100"] = "l1r0nb",
        };
        run.Frames(2);
        run.Play();
        return run;
    }

    [Theory]
    [InlineData(true, "37")]
    [InlineData(false, "0")]
    public void Completion_passes_the_whole_seconds_left_only_in_arcade_mode(bool arcade, string shown)
    {
        using var run = OnBoard(9, arcade);
        // The fraction tells cutting off from rounding: 37.8 must show as 37, where rounding would
        // show 38.
        run.Do(() => run.Time.TimeCounter = 37.8f);
        run.Do(() => run.Manager.LevelCompletedSuccess());
        Assert.True(run.GamePlay.PanelGameOverSuccess!.IsShown);
        Assert.Equal(shown, run.GamePlay.TextUserTime!.Content);
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.Contains(run.Host.Analytics.Events, e => e.StartsWith("progression:complete:Level:9:"));
    }

    [Fact]
    public void Completing_level_49_moves_on_to_50_loads_its_block_and_reports_the_milestone_a_second_later()
    {
        using var run = OnBoard(49);
        run.Do(() => run.Manager.LevelCompletedSuccess());
        // Completion itself moves the stored level on and empties the saved slot, before any
        // button is pressed.
        Assert.Equal(50, run.Manager.CurrentLevelID);
        Assert.Equal(50, run.Prefs.GetInt("PrefKeyCurrentLevelID"));
        Assert.Equal(0, run.Prefs.GetInt("PrefKeyIsSavedLevelExist"));
        // Stops just short of one second; the further 0.1 brings the total to 1.05 and lets the
        // report through.
        run.Host.Step(0.95f);
        Assert.DoesNotContain("design:UserCurrentLevelID:50", run.Host.Analytics.Events);
        run.Host.Step(0.1f);
        Assert.Contains("design:UserCurrentLevelID:50", run.Host.Analytics.Events);
        Assert.Equal(new[] { "l5q0ma" }, ((RecordingAttribution)run.Host.Services.Attribution).Tokens);

        // Replay goes back to 49 and plays it again with its own parameters.
        run.Press(run.GamePlay.ButtonReplaySuccess);
        // The current level was already 50, so replay has to step back by one and fill the slot
        // again with level 49.
        Assert.Equal(49, run.Manager.CurrentLevelID);
        Assert.Equal(49, run.SavedLevel.Id);
    }

    [Fact]
    public void Level_51_reports_without_an_attribution_event()
    {
        using var run = OnBoard(51);
        run.Host.Step(1.1f);
        Assert.Contains("design:UserCurrentLevelID:51", run.Host.Analytics.Events);
        Assert.Empty(((RecordingAttribution)run.Host.Services.Attribution).Tokens);
    }

    [Fact]
    public void Extra_time_on_difficulty_12_gives_145_seconds_after_a_time_up_offering_144()
    {
        using var run = OnBoard(61);
        Assert.Equal(12, run.Manager.GetDifficulty());
        run.Do(() => run.Manager.OpenPanelGameOverTime());
        // The offer is the height squared, 12 * 12 = 144. The counter is then set one second above
        // it, just as a resumed level starts one above its stored time.
        Assert.Equal("Play on with 144 more seconds?", run.GamePlay.TextTimeIsUp!.Content);
        run.Do(() => run.Manager.SetExtraTime());
        Assert.Equal(145f, run.Time.TimeCounter);
        Assert.True(run.GamePlay.ImageBorderTime!.ActiveSelf);
        Assert.True(run.Manager.Play.IsPlaying);
    }
}
