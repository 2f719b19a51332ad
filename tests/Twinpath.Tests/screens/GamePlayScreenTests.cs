/*
 * Drives the play screen of a headless game through its controls and its clock, and checks that
 * panels, stocks and the countdown agree. Playing builds a run on a chosen level with extra saved
 * values, lets two frames pass and starts play. The tests then press controls, step simulated time
 * and read the result from the screen, the manager and the clock. Saved values go in when the run
 * is built, while later changes to the manager or the clock go through run.Do. Delays are counted
 * in stepped frames and seconds, so a changed duration in the game shows up here as a failed step.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class GamePlayScreenTests
{
    /// <summary>
    /// Hands back a run that is already in play, which the caller disposes. The pairs in more are
    /// saved values that set a test's starting stock, such as one hint left.
    /// </summary>
    private static GameRun Playing(int level = 12, params (string key, int value)[] more)
    {
        var run = MenuRun.OnLevel(level, more: more);
        run.Frames(2);
        run.Play();
        return run;
    }

    [Fact]
    public void The_last_hint_is_spent_and_the_next_press_opens_the_hint_panel_and_stops_the_clock()
    {
        using var run = Playing(more: ("PrefKeyUserHintCount", 1));
        var ui = run.GamePlay;
        run.Press(ui.ButtonHint);
        Assert.Equal(0, run.Manager.UserHintCount);
        Assert.Equal("0", ui.TextHint!.Content);
        // One hint marks one pair, so exactly two tiles play their hint animation.
        Assert.Equal(2, run.Board().ItemList.Count(i => i.HintAnimation!.Playing));
        Assert.True(ui.PanelGlass!.IsShown);
        run.Host.Step(1.0f);
        Assert.False(ui.PanelGlass.IsShown);

        // The same control now finds a stock of 0: it opens the panel instead of giving a hint,
        // and the count stays at 0 rather than going below.
        run.Press(ui.ButtonHint);
        Assert.True(ui.PanelHint!.IsShown);
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.Equal(0, run.Manager.UserHintCount);
        // The clock is read with the panel already up, so two further seconds must leave it
        // exactly equal, with no tolerance.
        var clock = run.Time.TimeCounter;
        run.Host.Step(2f);
        Assert.Equal(clock, run.Time.TimeCounter);

        run.Press(ui.ButtonCloseHint); // our close control resumes play
        Assert.False(ui.PanelHint.IsShown);
        Assert.True(run.Manager.Play.IsPlaying);
    }

    [Fact]
    public void With_no_shuffle_left_the_shuffle_panel_opens_and_an_automatic_shuffle_costs_nothing()
    {
        using var run = Playing(more: ("PrefKeyUserShuffleCount", 0));
        var ui = run.GamePlay;
        run.Press(ui.ButtonShuffle);
        Assert.True(ui.PanelShuffleUser!.IsShown);
        Assert.False(run.Manager.Play.IsPlaying);
        run.Press(ui.ButtonCloseShuffleUser);

        // Called directly, as no stuck board is set up here. The stock is already 0, so the
        // shuffle can neither be paid for nor be refused for want of stock.
        run.Do(() => ui.OpenAutoShufflePanel());
        Assert.Equal(0, run.Manager.UserShuffleCount);
        Assert.False(ui.PanelShuffleAuto!.IsShown); // a stuck board is shuffled at once, behind the glass only
        Assert.True(ui.PanelGlass!.IsShown);
    }

    [Fact]
    public void The_glass_goes_away_one_second_after_the_first_of_two_overlapping_showings()
    {
        using var run = Playing();
        var ui = run.GamePlay;
        // At 60 frames a second, 24 frames are 0.4 s, 35 more make 59 frames with the glass still
        // up, and the 60th ends it.
        run.Host.Tap(ui.ButtonHint!.GameObject); // glass from 0.0 s
        run.Frames(24);
        run.Do(() => ui.OpenAutoShufflePanel()); // shown again at 0.4 s
        run.Frames(35);
        Assert.True(ui.PanelGlass!.IsShown);
        run.Frames(1);                           // 1.0 s after the first showing
        Assert.False(ui.PanelGlass.IsShown);
        // These 30 frames reach 1.5 s, past the 1.4 s at which a second timer, started by the
        // later showing, would end. The glass must not have come back by then.
        run.Frames(30);
        Assert.False(ui.PanelGlass.IsShown);
    }

    [Fact]
    public void Opening_the_picture_change_panel_reports_the_set_even_when_nothing_is_changed()
    {
        using var run = Playing();
        // Read before the press, so the event is compared with the set in use when the panel
        // opened.
        var set = run.Manager.CurrentAssetType;
        run.Press(run.GamePlay.ButtonChangeImages);
        Assert.Contains($"design:ImageChanged:{set}", run.Host.Analytics.Events);
        Assert.True(run.GamePlay.PanelChangeImageSet!.IsShown);
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.False(run.GamePlay.ButtonDailyChangeImage!.Interactable); // no daily stock yet
        run.Press(run.GamePlay.ButtonCloseChangeImageSet);
        Assert.True(run.Manager.Play.IsPlaying);
    }

    /// <summary>A greyed-out daily or advert control says why under it, and only while it is greyed out.</summary>
    [Fact]
    public void Disabled_daily_and_advert_controls_say_why()
    {
        using var run = Playing(more: ("PrefKeyDailyChangeImageCount", 0));
        var ui = run.GamePlay;
        // Fetches the reason text that belongs to a control. It also serves as a check at the end
        // of the test, where a control without the component or its text makes it fail.
        Text Reason(Button b) => b.GameObject.GetRequired<DisabledReason>().Reason!;
        var daily = Reason(ui.ButtonDailyChangeImage!);
        var advert = Reason(ui.ButtonChangeImagesRewardedVideo!);
        // The texts are filled in before the panel has been opened, so wording and visibility are
        // checked apart: first the content, then whether it is active in the scene.
        Assert.Equal(("None left today", "No advert ready"), (daily.Content, advert.Content));
        Assert.False(daily.GameObject.ActiveInHierarchy);

        run.Press(ui.ButtonChangeImages);
        Assert.True(daily.GameObject.ActiveInHierarchy);
        Assert.True(advert.GameObject.ActiveInHierarchy);
        run.Press(ui.ButtonCloseChangeImageSet);

        // Stock and readiness both change while the panel is closed, and the next opening must
        // show them.
        run.Do(() => run.Manager.DailyChangeImageCount = 3);
        run.Host.Adverts.IsRewardedReady = true;
        run.Press(ui.ButtonChangeImages);
        Assert.False(daily.GameObject.ActiveInHierarchy);
        Assert.False(advert.GameObject.ActiveInHierarchy);

        // Every advert and daily control on the game-over panels carries its reason too.
        Assert.All(new[] { ui.ButtonHintRewardedVideo, ui.ButtonShuffleUserRewardedVideo, ui.ButtonExtraTimeRewardedVideo,
            ui.ButtonBombRewardedVideo, ui.ButtonDailyExtraTime, ui.ButtonDailyDefuseKit }, b => Reason(b!));
    }

    [Fact]
    public void Advert_controls_follow_readiness_only_when_a_panel_opens()
    {
        using var run = Playing(more: ("PrefKeyUserHintCount", 0));
        var ui = run.GamePlay;
        run.Press(ui.ButtonHint);
        Assert.False(ui.ButtonHintRewardedVideo!.Interactable);
        // Readiness turns true with the panel open. Five frames later the control is still grey,
        // and closing and reopening the panel is what enables it.
        run.Host.Adverts.IsRewardedReady = true;
        run.Frames(5);
        Assert.False(ui.ButtonHintRewardedVideo.Interactable);
        run.Press(ui.ButtonCloseHint);
        run.Press(ui.ButtonHint);
        Assert.True(ui.ButtonHintRewardedVideo.Interactable);

        run.Press(ui.ButtonHintRewardedVideo);
        Assert.False(ui.PanelHint!.IsShown);
        Assert.Equal(1, run.Host.Adverts.Shown);
        // The reward depends on the reported result: Finished takes the stock from 0 to 3 and
        // leaves play running.
        run.Do(() => run.Host.Adverts.Report(Twinpath.Platform.AdvertResult.Finished));
        Assert.Equal(3, run.Manager.UserHintCount);
        Assert.True(run.Manager.Play.IsPlaying);
    }

    /// <summary>
    /// With 12 rows the countdown starts at 2 * 144 + 2 = 290 seconds. In the test body start only
    /// tells zero from non-zero; the expected time is worked out again from the rows the manager
    /// reports.
    /// </summary>
    [Theory]
    [InlineData(12, true, 2 * 12 * 12 + 2)]  // a new arcade level: twice the rows squared, plus two seconds
    [InlineData(12, false, 0)]              // arcade off: no countdown
    [InlineData(0, true, 0)]                // the first level never has one
    public void The_countdown_starts_with_the_level_and_runs_only_in_arcade_after_the_first(int level, bool arcade,
        float start)
    {
        using var run = MenuRun.OnLevel(level, more: ("PrefKeyIsArcadeModeOn", arcade ? 1 : 0));
        run.Frames(2);
        run.Press(run.MainMenu.ButtonPlay);
        var rows = run.Manager.GetDifficulty();
        var expected = start == 0 ? 0 : 2f * rows * rows + 2;
        // The last argument compares to one decimal place, which leaves room for a frame or so of
        // countdown lost between the level's start and this reading.
        if (start != 0) Assert.Equal(expected, run.Time.TimeCounter, 1);
        Assert.Equal(start != 0, run.GamePlay.ImageBorderTime!.ActiveSelf);
        var before = run.Time.TimeCounter;
        run.Host.Step(3f);
        if (start != 0) Assert.Equal(before - 3f, run.Time.TimeCounter, 1);
        else Assert.Equal(before, run.Time.TimeCounter);
    }

    [Fact]
    public void The_countdown_runs_out_once_into_the_time_up_panel_with_its_offer()
    {
        using var run = Playing();
        // Half a second left and a step of 0.6 s take the clock past zero within one step, without
        // playing the countdown through.
        run.Do(() => run.Time.TimeCounter = 0.5f);
        run.Host.Step(0.6f);
        var ui = run.GamePlay;
        Assert.True(ui.PanelGameOverTime!.IsShown);
        Assert.False(run.Manager.Play.IsPlaying);
        var rows = run.Manager.GetDifficulty();
        Assert.Equal($"Play on with {rows * rows} more seconds?", ui.TextTimeIsUp!.Content);
        Assert.Equal("0:00", ui.TextTime!.Content);
        Assert.False(ui.ButtonDailyExtraTime!.Interactable);

        // The stock arrives while the panel is already open, and the press that follows must still
        // be taken.
        run.Do(() => run.Manager.DailyTimeExtensionCount = 1);
        run.Press(ui.ButtonDailyExtraTime);
        Assert.False(ui.PanelGameOverTime.IsShown);
        // The clock holds one second more than the offer names: with 12 rows the text says 144 and
        // the clock is checked against 145.
        Assert.Equal(rows * rows + 1f, run.Time.TimeCounter, 1);
        Assert.True(run.Manager.Play.IsPlaying);
    }

    [Fact]
    public void No_time_up_when_the_last_pair_goes_as_the_clock_reaches_zero()
    {
        using var run = Playing(level: 1);
        var board = run.Board();
        // The bot clears pairs until two tiles are left, so the two taps below finish the level.
        var bot = new Twinpath.Bot.LevelBot(run.Host);
        while (board.ItemList.Count > 2) bot.TakePair(board);
        run.Host.Step(3f);
        var (first, second) = run.Current(() => board.FindConnectablePair())!.Value;
        run.Do(() => run.Time.TimeCounter = 1f / 60f); // runs out on the next frame
        // No frame is stepped between the taps, so the board is empty before the frame that would
        // run the clock out. The four seconds after that give either panel time to appear, and the
        // win must be the one that does.
        run.Host.Tap(first.GameObject);
        run.Host.Tap(second.GameObject);
        Assert.Empty(board.ItemList);
        run.Host.Step(4f);
        Assert.False(run.GamePlay.PanelGameOverTime!.IsShown);
        Assert.True(run.GamePlay.PanelGameOverSuccess!.IsShown);
    }
}
