/*
 * Drives the game through losing and regaining window focus and checks what that does to play. One
 * test runs a live level on BoardFixture: losing focus must pause it and open the menu, and it
 * stays frozen until the resume handler is called. The other uses MenuRun to reach four states
 * that are not play, then requires the same round trip to leave state, menu and error list as they
 * were.
 */
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Tests.Board;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Progress;

public class WindowLeftPauseTests
{
    [Fact]
    public void Leaving_the_window_mid_level_pauses_it_until_the_player_resumes_by_hand()
    {
        using var f = new BoardFixture();
        f.Manager.IsArcadeModeOn = true;
        f.Start(10, bombs: 1);
        f.Frames(BoardFixture.FramesFor(5));
        var counter = f.BombTile!.ImageBombCounter!;
        var fill = counter.FillAmount;
        var left = ControllerTime.Instance.TimeCounter;
        Assert.True(left < 10_000, "the countdown runs before the window is left");

        f.Scene.SetApplicationFocus(false);
        Assert.Equal(PlayState.Paused, f.Manager.Play.State);
        Assert.True(ControllerUIMainMenu.Instance.PanelMainMenu.IsShown);
        Assert.True(ControllerUIMainMenu.Instance.ButtonResume!.GameObject.ActiveInHierarchy);
        f.Frames(BoardFixture.FramesFor(120));
        f.Scene.SetApplicationFocus(true);
        f.Frames(BoardFixture.FramesFor(30));

        // Coming back is not a resume: the menu waits and nothing has moved in two and a half minutes.
        Assert.Equal(PlayState.Paused, f.Manager.Play.State);
        Assert.Equal(left, ControllerTime.Instance.TimeCounter);
        Assert.Equal(fill, counter.FillAmount);

        ControllerUIMainMenu.Instance.ButtonResumeClickHandler();
        f.Frames(BoardFixture.FramesFor(1));
        Assert.Equal(PlayState.Playing, f.Manager.Play.State);
        // One second of frames after resuming takes 1 off the countdown, within 0.05. Had the 150
        // seconds away been charged, the counter would be far lower.
        Assert.Equal(left - 1, ControllerTime.Instance.TimeCounter, 0.05f);
        Assert.True(counter.FillAmount < fill);
    }

    public static TheoryData<string> NotPlaying => new() { "opening menu", "paused by hand", "offer panel", "time up" };

    /// <summary>Away from play the window's comings and goings change nothing: no menu opens over a panel.</summary>
    [Theory]
    [MemberData(nameof(NotPlaying))]
    public void Leaving_the_window_away_from_play_changes_nothing(string where)
    {
        using var run = MenuRun.OnLevel(12, more: ("PrefKeyUserHintCount", 0));
        run.Frames(2);
        // The opening menu is the state before play, so that case stops here; the other three need
        // a started level first.
        if (where != "opening menu") run.Play();
        if (where == "paused by hand") run.Pause();
        if (where == "offer panel") run.Press(run.GamePlay.ButtonHint); // none left: the advert offer
        if (where == "time up")
        {
            // Zeroing the counter changes nothing by itself, so one frame follows to let the game
            // act on it.
            run.Do(() => run.Time.TimeCounter = 0);
            run.Frames(1);
        }
        var state = run.Manager.Play.State;
        var menu = run.MainMenuShown;
        var changes = 0;
        // Subscribed only after the setup, whose own state changes must not count. Counting also
        // catches a pause undone by a resume, which would leave the final state equal but give two
        // changes.
        run.Manager.Play.Changed += (_, _) => changes++;

        run.Host.Scene.SetApplicationFocus(false);
        run.Frames(60);
        run.Host.Scene.SetApplicationFocus(true);
        run.Frames(1);

        Assert.Equal(state, run.Manager.Play.State);
        Assert.Equal(menu, run.MainMenuShown);
        Assert.Equal(0, changes);
        Assert.Empty(run.Errors);
    }
}
