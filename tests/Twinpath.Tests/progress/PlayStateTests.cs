/*
 * Follows the play state of a level, first through the real screens and then on a bare LevelPlay.
 * The first test presses buttons and records each Changed event, so it checks both the order of
 * states and that none is announced twice. The others check where play returns when an advert ends
 * without a reward.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Progress;

public class PlayStateTests
{
    [Fact]
    public void A_level_walks_through_its_play_states_and_announces_each_change()
    {
        using var run = MenuRun.OnLevel(12, more: ("PrefKeyUserHintCount", 0));
        run.Frames(2);
        Assert.Equal(PlayState.Idle, run.Manager.Play.State);
        var seen = new List<(PlayState was, PlayState now)>();
        // Subscribing after the Idle check keeps the start-up changes out of the list, which must
        // match exactly.
        run.Manager.Play.Changed += (was, now) => seen.Add((was, now));

        run.Play();
        run.Host.Adverts.IsRewardedReady = true;
        run.Press(run.GamePlay.ButtonHint); // none left: the offer
        run.Press(run.GamePlay.ButtonHintRewardedVideo);
        run.Do(() => run.Host.Adverts.Report(AdvertResult.Skipped));
        run.Press(run.GamePlay.ButtonPause);
        run.Press(run.MainMenu.ButtonResume);
        // With the countdown at zero, the next frame has to end the level, which gives the last
        // change to TimeUp.
        run.Do(() => run.Time.TimeCounter = 0);
        run.Frames(1);

        Assert.Equal(
        [
            (PlayState.Idle, PlayState.Playing), (PlayState.Playing, PlayState.Offering),
            (PlayState.Offering, PlayState.Advert), (PlayState.Advert, PlayState.Playing),
            (PlayState.Playing, PlayState.Paused), (PlayState.Paused, PlayState.Playing),
            (PlayState.Playing, PlayState.TimeUp),
        ], seen);
        Assert.True(run.GamePlay.PanelGameOverTime!.IsShown);
    }

    /// <summary>
    /// The state before the advert is restored, except when the offer was closed at the press:
    /// going back to Offering would then leave play waiting on a panel that is gone.
    /// </summary>
    [Theory]
    [InlineData(PlayState.Offering, true, PlayState.Playing)] // the hint or picture offer closed at the press
    [InlineData(PlayState.Offering, false, PlayState.Offering)] // the no-shuffle offer waits behind the video
    [InlineData(PlayState.TimeUp, false, PlayState.TimeUp)]
    [InlineData(PlayState.BombWentOff, false, PlayState.BombWentOff)]
    public void An_advert_without_its_reward_returns_where_it_was_asked_for(PlayState asked, bool offerClosed,
        PlayState after)
    {
        var play = new LevelPlay();
        play.Enter(asked);
        play.StartAdvert(offerClosed);
        Assert.Equal(PlayState.Advert, play.State);
        play.AdvertUnrewarded();
        Assert.Equal(after, play.State);
    }

    [Fact]
    public void An_unrewarded_end_with_no_advert_showing_changes_nothing()
    {
        var play = new LevelPlay();
        play.Enter(PlayState.Paused);
        var changes = 0;
        play.Changed += (_, _) => changes++;
        // Neither call may raise Changed: the first because no advert is running, the second
        // because the state entered is the current one.
        play.AdvertUnrewarded();
        play.Enter(PlayState.Paused);
        Assert.Equal(PlayState.Paused, play.State);
        Assert.Equal(0, changes);
    }
}
