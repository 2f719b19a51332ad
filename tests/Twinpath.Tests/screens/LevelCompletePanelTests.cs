using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class LevelCompletePanelTests
{
    /// <summary>A difficulty-10 level on screen, ready for its level-complete panel.</summary>
    private static GameRun OnBoard(int level)
    {
        var run = MenuRun.OnLevel(level);
        run.Frames(2);
        run.Play();
        return run;
    }

    private static void Open(GameRun run, int score, int remaining, float maxValue) =>
        run.Do(() => run.GamePlay.OpenPanelGameOverSuccess(score, remaining, maxValue));

    [Fact]
    public void Score_300_on_difficulty_10_fills_70_steps_places_the_markers_and_collects_double()
    {
        using var run = OnBoard(12);
        var ui = run.GamePlay;
        var hints = run.Manager.UserHintCount;
        var shuffles = run.Manager.UserShuffleCount;
        var maxValue = (int)(10f * 10f) * 4.3f;
        Assert.Equal(430f, maxValue, 3);
        Open(run, 300, 0, maxValue);

        var w = ui.ImageRewardFill!.GameObject.GetRequired<UIRect>().Size.X;
        var hintMarkers = ui.ImageIndicatorHintList.Where(m => m.GameObject.ActiveSelf).Select(m => m.GameObject.LocalPosition.X).ToArray();
        Assert.Equal(new[] { 0.2907f, 0.5814f, 0.8721f }.Select(f => w * f - w / 2), hintMarkers, new Near(0.5f));
        var shuffleMarkers = ui.ImageIndicatorShuffleList.Where(m => m.GameObject.ActiveSelf).Select(m => m.GameObject.LocalPosition.X).ToArray();
        Assert.Equal(new[] { w * 0.5233f - w / 2 }, shuffleMarkers, new Near(0.5f));
        Assert.False(ui.ButtonCollect!.Interactable);
        Assert.Equal(13, run.Manager.CurrentLevelID); // advanced as the panel opened

        var steps = 1; // the first step ran inside the opening
        while (ui.TextRewardHint!.Content == "") { run.Frames(1); steps++; }
        Assert.Equal(71, steps); // 70 increments, rewards on the step after the last
        Assert.Equal(0.70f, ui.ImageRewardFill.FillAmount, 3);
        Assert.Equal("+2", ui.TextRewardHint.Content);
        Assert.Equal("+1", ui.TextRewardShuffle!.Content);
        Assert.True(ui.ButtonCollect.Interactable);

        run.Press(ui.ButtonCollect);
        Assert.Equal(hints + 4, run.Manager.UserHintCount);
        Assert.Equal(shuffles + 2, run.Manager.UserShuffleCount);
        Assert.Contains("design:ClickButtonCollect", run.Host.Analytics.Events);
    }

    [Theory]
    [InlineData(124, "+0", "+0", false, 0, 0)]
    [InlineData(125, "+1", "+0", true, 2, 0)]
    public void Small_totals_give_small_rewards(int total, string hintText, string shuffleText, bool collectShown,
        int hintsAdded, int shufflesAdded)
    {
        using var run = OnBoard(12);
        var ui = run.GamePlay;
        var hints = run.Manager.UserHintCount;
        var shuffles = run.Manager.UserShuffleCount;
        Open(run, total - 20, 20, 430f);
        run.Host.Step(2f);
        Assert.Equal(hintText, ui.TextRewardHint!.Content);
        Assert.Equal(shuffleText, ui.TextRewardShuffle!.Content);
        Assert.Equal(collectShown, ui.ButtonCollect!.GameObject.ActiveSelf);
        if (collectShown) run.Press(ui.ButtonCollect);
        Assert.Equal(hints + hintsAdded, run.Manager.UserHintCount);
        Assert.Equal(shuffles + shufflesAdded, run.Manager.UserShuffleCount);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(7, true)]
    [InlineData(1, false)]
    [InlineData(8, false)]
    public void The_rating_prompt_follows_the_first_and_eighth_levels_a_second_after_the_count(int level, bool asks)
    {
        using var run = OnBoard(level);
        var rate = run.Current(() => ControllerRateUs.Instance);
        Assert.False(rate.IsOpen);
        Open(run, 200, 0, 430f);
        run.Host.Step(200 / 430f / 0.01f / 60f + 0.9f);
        Assert.False(rate.IsOpen);
        run.Host.Step(0.2f);
        Assert.Equal(asks, rate.IsOpen);
    }

    [Fact]
    public void Next_replay_and_home_lead_where_they_should()
    {
        using var run = OnBoard(5);
        var ui = run.GamePlay;
        Open(run, 100, 0, 430f);
        run.Press(ui.ButtonReplaySuccess);
        Assert.Equal(5, run.Manager.CurrentLevelID);
        Assert.False(ui.PanelGameOverSuccess!.IsShown);
        Assert.Equal(run.Board().ItemList.Count, run.Board().ItemList.Count(i => !i.IsDestroyed));

        Open(run, 100, 0, 430f);
        run.Press(ui.ButtonNext);
        Assert.Equal(6, run.Manager.CurrentLevelID);
        Assert.Contains("progression:start:Level:6:0", run.Host.Analytics.Events);

        Open(run, 100, 0, 430f);
        run.Press(ui.ButtonHomeSuccess);
        Assert.True(run.MainMenuShown);
        Assert.Empty(run.Board().ItemList);
        Assert.False(run.Manager.IsSavedLevelExist); // the next play starts level 7
    }

    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
        public int GetHashCode(float f) => 0;
    }
}
