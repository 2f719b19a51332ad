/*
 * Plays the game through its menus to check the comfort settings: reduced motion, muting when the
 * window loses focus, and text size. The tests on storing press the real buttons in one run,
 * dispose it, then start a second run on the same data folder to see the choice survive. Others
 * seed preferences through the "more" argument and watch how the scene behaves. PlayTimings plays
 * a whole level and returns its timings, so that runs with and without reduced motion can be
 * compared.
 */
using System.Numerics;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Tests.Board;
using Twinpath.Tests.Screens;

namespace Twinpath.Tests.Progress;

public class ComfortSettingsTests
{
    /// <summary>
    /// Looks the component up anew in the scene of the given run, so the same helper serves a first
    /// game and a restarted one.
    /// </summary>
    private static ComfortSettings Comfort(GameRun run) => run.Current(() => run.Host.Scene.FindComponent<ComfortSettings>()!);

    [Fact]
    public void The_settings_switches_are_stored_and_applied_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-comfort-").FullName;
        try
        {
            // The inner block disposes the first game before the second one opens the same folder,
            // so the second can only know the settings from the stored file.
            using (var run = MenuRun.OnLevel(3, dir))
            {
                run.Frames(2);
                Assert.False(run.Host.Scene.Tweens.ReducedMotion);
                Assert.True(Comfort(run).MuteWhenUnfocused); // on unless turned off
                run.Press(run.MainMenu.ButtonSettings);
                var settings = run.Current(() => run.Host.Scene.FindComponent<ControllerSettings>()!);
                run.Press(settings.ButtonReducedMotion);
                run.Press(settings.ButtonMuteUnfocused);
                Assert.True(run.Host.Scene.Tweens.ReducedMotion);
                // The window loses focus with muting just switched off, so the music must stay
                // allowed.
                run.Host.Scene.SetApplicationFocus(false);
                Assert.True(Comfort(run).MusicMaySound);
                // Each switch was pressed once from its default: reduced motion went from off to
                // 1, muting from on to 0.
                Assert.Equal((1, 0), (run.Prefs.GetInt("PrefKeyReducedMotion"), run.Prefs.GetInt("PrefKeyMuteWhenUnfocused")));
            }
            using var again = MenuRun.OnLevel(3, dir);
            again.Frames(2);
            Assert.True(again.Host.Scene.Tweens.ReducedMotion);
            Assert.False(Comfort(again).MuteWhenUnfocused);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>The text size sits in the settings: each press steps to the next size, scales the texts at once and
    /// stores it; the next game starts with it, and the control names the size the way the language writes a
    /// percentage.</summary>
    [Fact]
    public void The_text_size_is_chosen_in_the_settings_stored_and_applied_at_once()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-textsize-").FullName;
        try
        {
            using (var run = MenuRun.OnLevel(3, dir))
            {
                run.Frames(2);
                Assert.Equal(1f, run.Host.Scene.TextScale);
                run.Press(run.MainMenu.ButtonSettings);
                var settings = run.Current(() => run.Host.Scene.FindComponent<ControllerSettings>()!);
                Assert.Equal("100%", Caption(settings));
                run.Press(settings.ButtonTextSize);
                // The same size appears in three forms: the scene's factor 1.25, the stored whole
                // percentage 125 and the caption.
                Assert.Equal((1.25f, 125, "125%"), (run.Host.Scene.TextScale, run.Prefs.GetInt("PrefKeyTextSize"), Caption(settings)));
                run.Press(settings.ButtonTextSize);
                Assert.Equal((1.5f, 150, "150%"), (run.Host.Scene.TextScale, run.Prefs.GetInt("PrefKeyTextSize"), Caption(settings)));
                // Changing the language must rewrite the caption without another press on the
                // size. Turkish puts the percent sign first, and French puts a narrow no-break
                // space (U+202F) before it.
                run.Press(settings.LanguageButtons.Single(l => l.Code == "tr").Button);
                Assert.Equal("%150", Caption(settings));
                run.Press(settings.LanguageButtons.Single(l => l.Code == "fr").Button);
                Assert.Equal("150\u202F%", Caption(settings));
                run.Press(settings.ButtonTextSize); // round to the plain size
                Assert.Equal((1f, 100), (run.Host.Scene.TextScale, run.Prefs.GetInt("PrefKeyTextSize")));
                // Leaves 125 in the store, because the plain size would look the same in the next
                // game whether it was read back or not.
                run.Press(settings.ButtonTextSize);
            }
            using var again = MenuRun.OnLevel(3, dir);
            again.Frames(2);
            Assert.Equal(1.25f, again.Host.Scene.TextScale);
            again.Press(again.MainMenu.ButtonSettings);
            // The French spacing is expected here too, so the language chosen in the first game
            // has to be restored along with the size.
            Assert.Equal("125\u202F%", Caption(again.Current(() => again.Host.Scene.FindComponent<ControllerSettings>()!)));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Reads the caption from the button's child object named "Text", which is what the player
    /// sees, not from the setting itself.
    /// </summary>
    private static string Caption(ControllerSettings settings) =>
        settings.ButtonTextSize.GameObject.FindChild("Text")!.GetRequired<Text>().Content;

    /// <summary>A stored size the game does not offer (a hand-edited or damaged store) reads as the plain size and
    /// is left as it is until the player picks one.</summary>
    [Theory]
    [InlineData(125, 1.25f)] [InlineData(150, 1.5f)] [InlineData(100, 1f)]
    [InlineData(300, 1f)] [InlineData(0, 1f)] [InlineData(-150, 1f)] [InlineData(126, 1f)]
    public void A_stored_text_size_is_read_back_and_an_odd_one_reads_as_plain(int stored, float scale)
    {
        using var run = MenuRun.OnLevel(3, more: [("PrefKeyTextSize", stored)]);
        run.Frames(2);
        Assert.Equal(scale, run.Host.Scene.TextScale);
        // The scales used here are exact in binary, so the cast loses nothing: 1.25 gives 125. A
        // stored 126 gives scale 1 and TextSize 100, while the next line still finds 126 in the
        // store.
        Assert.Equal((int)(scale * 100), Comfort(run).TextSize);
        Assert.Equal(stored, run.Prefs.GetInt("PrefKeyTextSize"));
        // The scale must stay where the stored value put it, for example at 1.25 for 125, and not
        // move to the nearest offered size.
        run.Do(() => Comfort(run).TextSize = 140); // not offered: ignored
        Assert.Equal(scale, run.Host.Scene.TextScale);
    }

    [Fact]
    public void Music_falls_silent_away_from_the_window_only_while_the_switch_is_on()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(2);
        var comfort = Comfort(run);
        Assert.True(comfort.MusicMaySound);
        run.Host.Scene.SetApplicationFocus(false);
        Assert.False(comfort.MusicMaySound);
        // The window is still without focus, so the switch alone must bring the music back.
        run.Do(() => comfort.MuteWhenUnfocused = false);
        Assert.True(comfort.MusicMaySound);
    }

    /// <summary>When things happen in a timed level played the same way: the countdown, the match's line, the
    /// level-complete panel. Less motion must not move any of them.</summary>
    private static (float countdown, int lineGoneFrame, int completeFrame) PlayTimings(bool reduced)
    {
        // The level and the arcade mode are the same for both calls, so the motion setting is the
        // only difference between the runs being compared.
        using var run = MenuRun.OnLevel(3, more: [("PrefKeyIsArcadeModeOn", 1), ("PrefKeyReducedMotion", reduced ? 1 : 0)]);
        run.Frames(2);
        run.Play();
        var board = run.Board();
        run.Do(() => board.CheckHint());
        // The hint marks two matching tiles by playing their animation. The list is taken before
        // the first tap, so both tiles stay known even if tapping ends the hint.
        var pair = board.ItemList.Where(i => i.HintAnimation?.Playing == true).ToList();
        run.Host.Tap(pair[0].GameObject);
        run.Frames(1);
        run.Host.Tap(pair[1].GameObject);
        var lineGone = 0;
        // Counts frames from the second tap to the first one in which the line is missing or
        // inactive. A result of 0 means it was still showing after 120 frames.
        for (var f = 1; f <= 120 && lineGone == 0; f++)
        {
            run.Frames(1);
            if (board.ControllerLine?.GameObject.ActiveSelf != true) lineGone = f;
        }
        run.Host.Step(2);
        // The guard ends the loop after 40 attempts, so a match that removes nothing cannot hang
        // the test.
        for (var guard = 0; guard < 40 && board.ItemList.Count > 0; guard++) run.MatchAPair();
        var complete = 0;
        // Counting starts after the last match, so this measures the wait before the panel. A
        // result of 0 means it did not open within 600 frames.
        for (var f = 1; f <= 600 && complete == 0; f++)
        {
            run.Frames(1);
            if (run.GamePlay.PanelGameOverSuccess!.IsShown) complete = f;
        }
        return (run.Time.TimeCounter, lineGone, complete);
    }

    [Fact]
    public void Less_motion_keeps_the_timings_of_play()
    {
        var moving = PlayTimings(reduced: false);
        var still = PlayTimings(reduced: true);
        // Two runs that both timed out would compare equal at 0, so the first must have real frame
        // numbers. The comparison below then demands the same of the second.
        Assert.True(moving.completeFrame > 0 && moving.lineGoneFrame > 0);
        Assert.Equal((moving.countdown, moving.lineGoneFrame, moving.completeFrame), (still.countdown, still.lineGoneFrame, still.completeFrame));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_wrong_pair_shakes_the_view_only_with_full_motion(bool reduced, bool shakes)
    {
        using var run = MenuRun.OnLevel(3, more: ("PrefKeyReducedMotion", reduced ? 1 : 0));
        run.Frames(2);
        run.Play();
        var camera = run.Host.Scene.MainCamera!.GameObject;
        var home = camera.LocalPosition;
        // Triggers the response to a wrong pair directly, without having to find two tiles that do
        // not match.
        run.Do(() => run.Board().WrongSFX());
        var moved = 0f;
        for (var f = 0; f < 30; f++)
        {
            run.Frames(1);
            // Keeps the largest distance over all 30 frames, because a shaking camera can pass
            // close to its home position in any single frame.
            moved = Math.Max(moved, Vector3.Distance(home, camera.LocalPosition));
        }
        Assert.Equal(shakes, moved > 0);
        // Holds in both cases: a shake must end within the 30 frames and put the camera back
        // exactly, or repeated mistakes would shift the view.
        Assert.Equal(home, camera.LocalPosition);
    }
}
