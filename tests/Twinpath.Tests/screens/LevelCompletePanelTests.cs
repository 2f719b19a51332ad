/*
 * Runs a headless game to check the panel that ends a won level: the reward bar and its markers,
 * the hints and shuffles paid out, the rating prompt and the ways out. OnBoard starts a level, and
 * Open then calls the panel directly with a score, the time left and the bar's full value, so no
 * tiles need matching. The bar counts up over frames, so the tests step the game's clock to the
 * moment they check. Opening the panel already moves the current level on by one, which the level
 * numbers asserted afterwards take into account.
 */
using System.Numerics;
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
        // Hint markers stand at 125, 250 and 375 points of 430 (125 / 430 = 0.2907), the one
        // shuffle marker at 225 (0.5233); the next ones, 500 and 450, would lie past the bar's
        // end. Positions count from the bar's middle, hence the w / 2 taken off.
        Assert.Equal(new[] { 0.2907f, 0.5814f, 0.8721f }.Select(f => w * f - w / 2), hintMarkers, new Near(0.5f));
        var shuffleMarkers = ui.ImageIndicatorShuffleList.Where(m => m.GameObject.ActiveSelf).Select(m => m.GameObject.LocalPosition.X).ToArray();
        Assert.Equal(new[] { w * 0.5233f - w / 2 }, shuffleMarkers, new Near(0.5f));
        Assert.False(ui.ButtonCollect!.Interactable);
        Assert.Equal(13, run.Manager.CurrentLevelID); // advanced as the panel opened

        var steps = 1; // the first step ran inside the opening
        // 300 / 430 = 0.698, which increments of 0.01 first reach at the 70th. The hint text stays
        // empty while the count runs, so the loop ends on the step that writes the rewards.
        while (ui.TextRewardHint!.Content == "") { run.Frames(1); steps++; }
        Assert.Equal(71, steps); // 70 increments, rewards on the step after the last
        Assert.Equal(0.70f, ui.ImageRewardFill.FillAmount, 3);
        Assert.Equal("+2", ui.TextRewardHint.Content);
        Assert.Equal("+1", ui.TextRewardShuffle!.Content);
        Assert.True(ui.ButtonCollect.Interactable);

        // Collecting pays twice the figures shown: "+2" becomes 4 hints and "+1" becomes 2
        // shuffles.
        run.Press(ui.ButtonCollect);
        Assert.Equal(hints + 4, run.Manager.UserHintCount);
        Assert.Equal(shuffles + 2, run.Manager.UserShuffleCount);
        Assert.Contains("design:ClickButtonCollect", run.Host.Analytics.Events);
    }

    /// <summary>
    /// Score and time left are added, then divided by 125 without remainder: 124 earns nothing and
    /// hides the collect control, 125 earns one hint, paid out as two. Neither total reaches the
    /// 225 that a shuffle takes.
    /// </summary>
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
        // A total of 125 fills 30 steps, about half a second at 60 frames a second, so two seconds
        // outlast the count.
        run.Host.Step(2f);
        Assert.Equal(hintText, ui.TextRewardHint!.Content);
        Assert.Equal(shuffleText, ui.TextRewardShuffle!.Content);
        Assert.Equal(collectShown, ui.ButtonCollect!.GameObject.ActiveSelf);
        if (collectShown) run.Press(ui.ButtonCollect);
        Assert.Equal(hints + hintsAdded, run.Manager.UserHintCount);
        Assert.Equal(shuffles + shufflesAdded, run.Manager.UserShuffleCount);
    }

    /// <summary>
    /// Level numbers start at 0, so 0 and 7 are the first and eighth levels; 1 and 8 are their
    /// neighbours, which must not ask.
    /// </summary>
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
        // The count to 200 takes 200 / 430 / 0.01 = 46.5 steps, or 0.78 s at 60 a second, and the
        // prompt is due one second later, at about 1.78 s. The first stretch stops at 1.68 s, just
        // before it, and the next ends at 1.88 s, just after.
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
        // Opening the panel moved the level from 5 to 6, so replay has to step it back to 5.
        run.Press(ui.ButtonReplaySuccess);
        Assert.Equal(5, run.Manager.CurrentLevelID);
        Assert.False(ui.PanelGameOverSuccess!.IsShown);
        Assert.Equal(run.Board().ItemList.Count, run.Board().ItemList.Count(i => !i.IsDestroyed));

        Open(run, 100, 0, 430f);
        run.Press(ui.ButtonNext);
        Assert.Equal(6, run.Manager.CurrentLevelID);
        Assert.Contains("progression:start:Level:6:0", run.Host.Analytics.Events);

        // This opening moves the level from 6 to 7, and home must leave neither tiles nor a saved
        // level behind.
        Open(run, 100, 0, 430f);
        run.Press(ui.ButtonHomeSuccess);
        Assert.True(run.MainMenuShown);
        Assert.Empty(run.Board().ItemList);
        Assert.False(run.Manager.IsSavedLevelExist); // the next play starts level 7
    }

    /// <summary>On the panel's first frame every figure it shows has its value, an untimed level shows no clock, a
    /// total that earns nothing offers no collect control, and everything shown lies inside the card.</summary>
    [Theory]
    [InlineData(true, 300, 20, true)]
    [InlineData(false, 300, 0, true)]
    [InlineData(true, 100, 20, false)]
    public void The_first_frame_shows_only_figures_with_values_inside_the_card(bool timed, int score, int remaining,
        bool earns)
    {
        using var run = MenuRun.OnLevel(12, more: ("PrefKeyIsArcadeModeOn", timed ? 1 : 0));
        run.Frames(2);
        run.Play();
        Assert.Equal(timed, run.TimeBorderShown);
        var ui = run.GamePlay;
        Open(run, score, remaining, 430f);
        run.Frames(1);

        var card = ui.PanelGameOverSuccess!.GameObject.FindChild("Card")!;
        var shownTexts = card.GetComponentsInChildren<Text>().Where(t => t.GameObject.ActiveInHierarchy).ToList();
        Assert.All(shownTexts, t => Assert.False(string.IsNullOrWhiteSpace(t.Content), t.GameObject.Name + " is blank"));
        Assert.Equal(timed, ui.TextUserTime!.GameObject.ActiveInHierarchy);
        // On an untimed level the clock text is inactive, so it isn't among the shown texts and
        // the lookup gives null.
        Assert.Equal(timed ? remaining.ToString() : null, shownTexts.FirstOrDefault(t => t == ui.TextUserTime)?.Content);
        Assert.False(ui.TextRewardHint!.GameObject.ActiveInHierarchy); // its figure comes with the count's end
        Assert.Equal(earns, ui.ButtonCollect!.GameObject.ActiveSelf);
        Assert.All(OutsideOf(card), name => Assert.Fail(name + " is drawn outside the card"));

        run.Host.Step(2f);
        Assert.True(ui.TextRewardHint.GameObject.ActiveInHierarchy);
        // Whole division again: 320 / 125 and 300 / 125 both give "+2", while 120 / 125 gives
        // "+0", which is still written out.
        Assert.Equal("+" + (score + remaining) / 125, ui.TextRewardHint.Content);
        Assert.Equal(earns, ui.ButtonCollect.GameObject.ActiveSelf);
    }

    /// <summary>The names of the card's shown pieces whose rectangle, outline included, leaves the card's.</summary>
    private static IEnumerable<string> OutsideOf(GameObject card)
    {
        var half = card.GetRequired<UIRect>().Size / 2;
        var centre = card.Position;
        var pieces = card.GetComponentsInChildren<UIRect>().Where(r => r.GameObject != card && r.GameObject.ActiveInHierarchy);
        foreach (var rect in pieces)
        {
            var o = rect.GameObject;
            var outline = o.GetComponent<Image>()?.OutlineWidth ?? 0;
            // Half the piece's size at its world scale, plus the outline's width on each side; a
            // piece 40 wide at scale 1 with an outline of 2 reaches 22 from its centre.
            var reach = rect.Size * new Vector2(o.WorldScale.X, o.WorldScale.Y) / 2 + new Vector2(outline);
            var d = o.Position - centre;
            // The piece's distance from the card's centre plus its reach may pass the card's half
            // size by half a unit at most, which leaves room for rounding.
            if (Math.Abs(d.X) + reach.X > half.X + 0.5f || Math.Abs(d.Y) + reach.Y > half.Y + 0.5f) yield return o.Name;
        }
    }

    /// <summary>
    /// Lets Assert.Equal compare whole arrays of floats with a tolerance per element.
    /// </summary>
    private sealed class Near(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) <= tolerance;
        /// <summary>
        /// Two floats that count as equal may differ in their bits, so one shared hash is what
        /// keeps the hash in agreement with Equals.
        /// </summary>
        public int GetHashCode(float f) => 0;
    }
}
