/*
 * Drives the panel that switches picture sets on and off, and compares the switch on screen with
 * the manager's state list and the stored preference. A test starts a game through MenuRun, seeds
 * sets as off with Off where it needs to, then goes through Open and Tap. The central rule is that
 * five drawable sets must stay on: a tap that would leave fewer is stored at first and undone
 * shortly after. Tests step the host's time themselves, so they can look at the state both before
 * and after that delay.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>The picture-set panel opened from the menu, switched by real taps.</summary>
public class PictureSetPanelTests
{
    /// <summary>
    /// Preference key of one set, holding 1 for on and 0 for off; set 7 is stored under
    /// "StateOfToggle_7".
    /// </summary>
    private static string Key(int set) => "StateOfToggle_" + set;

    /// <summary>
    /// Seeds that store the given sets as off; sets left out start as on. The 19 sets are numbered
    /// 0 to 18, so Range(6, 13) turns off 6 to 18 and leaves six on, and Range(5, 14) leaves five,
    /// exactly the minimum.
    /// </summary>
    private static (string, int)[] Off(IEnumerable<int> sets) => sets.Select(s => (Key(s), 0)).ToArray();

    /// <summary>
    /// Enters by the menu's own button, so the panel goes through its normal opening. Tests that
    /// replace Services.Pictures do it after the game has started but before this call, and expect
    /// the opened panel to reflect the replacement.
    /// </summary>
    private static PanelAssetCustomization Open(GameRun run)
    {
        run.Frames(2);
        run.Press(run.MainMenu.ButtonAssetCustomization);
        var panel = run.Host.Scene.FindComponent<PanelAssetCustomization>()!;
        Assert.True(panel.GameObject.ActiveSelf);
        return panel;
    }

    /// <summary>
    /// Unlike MenuRun.Press, this does not assert that the control can be pressed, so a test may
    /// also tap a switch that is expected not to react.
    /// </summary>
    private static void Tap(GameRun run, Toggle toggle)
    {
        run.Host.Tap(toggle.GameObject);
        run.Frames(1);
    }

    /// <summary>
    /// Indexed by set number, like ToggleList and Key, so the three can be compared for the same
    /// set.
    /// </summary>
    private static List<bool> States(GameRun run) => run.Manager.AllToggleState;

    [Fact]
    public void A_first_start_stores_every_set_as_on_and_the_panel_shows_them_on_with_their_pictures()
    {
        using var run = MenuRun.OnLevel(3);
        // The fallback of -1 makes a key that was never written fail here, instead of passing as
        // on.
        Assert.All(Enumerable.Range(0, PictureSets.Count), s => Assert.Equal(1, run.Prefs.GetInt(Key(s), -1)));
        var panel = Open(run);
        Assert.Equal(PictureSets.Count, panel.ToggleList.Count);
        for (var set = 0; set < PictureSets.Count; set++)
        {
            var toggle = panel.ToggleList[set];
            Assert.True(toggle.IsOn);
            Assert.True(toggle.Graphic!.ActiveSelf);
            var picture = toggle.GameObject.GetComponentsInChildren<Image>().Select(i => i.Sprite?.Key);
            Assert.Contains(Sprite.Picture(set, 0).Key, picture);
        }
        Assert.Equal(DefaultTexts.Get("atlstfive"), panel.TextAttention!.Content);
        Assert.Equal("TextAttention", panel.TextAttention.GameObject.Name);
    }

    /// <summary>
    /// Being undrawable affects what is shown but not what is stored: both switches read as off,
    /// yet their preferences stay at 1 even after a tap, so the player's choice is not lost. Set 5
    /// is the drawable control for comparison.
    /// </summary>
    [Fact]
    public void A_set_that_cannot_be_drawn_shows_off_does_not_switch_keeps_its_stored_choice_and_the_note_says_why()
    {
        using var run = MenuRun.OnLevel(3);
        run.Host.Scene.Services.Pictures = new FixedPictureSets(2, 18);
        var panel = Open(run);
        Assert.True(panel.TextUnavailable!.GameObject.ActiveSelf);
        Assert.Equal(DefaultTexts.Get("setsunavailable"), panel.TextUnavailable.Content);
        foreach (var set in new[] { 2, 18 })
        {
            var toggle = panel.ToggleList[set];
            Assert.False(toggle.IsOn);
            Assert.True(toggle.OffGraphic!.ActiveSelf);
            Tap(run, toggle);
            Assert.False(toggle.IsOn);
            Assert.Equal(1, run.Prefs.GetInt(Key(set)));
        }
        Assert.True(panel.ToggleList[5].IsOn);
        uint NameColour(int set) => panel.ToggleList[set].GameObject.FindChild("Name")!.GetRequired<Text>().Color;
        Assert.Equal((Theme.TextMuted, Theme.TextLight), (NameColour(2), NameColour(5)));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_menus_tiles_show_animals_or_when_those_cannot_be_drawn_fruit(bool animalsMissing, int shown)
    {
        // The picture sets are replaced before the scene is built, because the menu's tiles are
        // checked straight after building, without opening the panel.
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: scene =>
        {
            if (animalsMissing) scene.Services.Pictures = new FixedPictureSets(0);
        });
        // Picture keys have the form picture/set/index. Dropping those that end in "/0" removes
        // the panel's own pictures but keeps an index such as 10. The slash after the set number
        // in the final check keeps set 1 from matching set 12.
        var pictures = host.Scene.Roots.SelectMany(o => o.GetComponentsInChildren<Image>())
            .Select(i => i.Sprite?.Key).OfType<string>().Where(k => k.StartsWith("picture/", StringComparison.Ordinal))
            .Where(k => !k.EndsWith("/0", StringComparison.Ordinal)) // the panel's switches show each set's first
            .Distinct().ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, k => Assert.StartsWith($"picture/{shown}/", k));
    }

    [Fact]
    public void The_note_stays_hidden_when_every_set_can_be_drawn()
    {
        using var run = MenuRun.OnLevel(3);
        Assert.False(Open(run).TextUnavailable!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Only drawable sets count towards the minimum. Sets 0 to 5 are on, but without 0 and 1 just
    /// four are usable, so the tap on set 2 has to be undone although six are stored as on.
    /// </summary>
    [Fact]
    public void Five_drawable_sets_stay_on_whatever_the_undrawable_ones_are_stored_as()
    {
        // six switched on, two of them undrawable: four a level can use, so switching one more off is refused
        using var run = MenuRun.OnLevel(3, more: Off(Enumerable.Range(6, 13)));
        run.Host.Scene.Services.Pictures = new FixedPictureSets(0, 1);
        var panel = Open(run);
        Tap(run, panel.ToggleList[2]);
        run.Host.Step(0.5f);
        run.Frames(1);
        Assert.True(panel.ToggleList[2].IsOn);
    }

    /// <summary>
    /// Besides set 7, the remaining 18 must be on, which shows that one stored 0 does not affect
    /// its neighbours.
    /// </summary>
    [Fact]
    public void A_stored_off_set_starts_off_and_the_panel_shows_it_off_when_first_opened()
    {
        using var run = MenuRun.OnLevel(3, more: (Key(7), 0));
        Assert.False(States(run)[(int)EnumAssetType.Vehicles]);
        var panel = Open(run);
        Assert.False(panel.ToggleList[7].IsOn);
        Assert.True(panel.ToggleList[7].OffGraphic!.ActiveSelf);
        Assert.Equal(18, States(run).Count(s => s));
    }

    /// <summary>
    /// Going from six to five is allowed, so there is no shake and no put-back: the text has not
    /// moved after the tap, and the switch is still off half a second later, well past the put-back
    /// delay.
    /// </summary>
    [Fact]
    public void With_six_on_a_switch_goes_off_and_stays_off_without_a_warning_and_survives_a_restart()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-sets-").FullName;
        try
        {
            using (var run = MenuRun.OnLevel(3, dir, Off(Enumerable.Range(6, 13))))
            {
                var panel = Open(run);
                var home = panel.TextAttention!.GameObject.LocalPosition;
                Tap(run, panel.ToggleList[2]);
                Assert.Equal(home, panel.TextAttention.GameObject.LocalPosition);
                run.Host.Step(0.5f);
                Assert.False(panel.ToggleList[2].IsOn);
                Assert.Equal(0, run.Prefs.GetInt(Key(2)));
                Assert.Equal(5, States(run).Count(s => s));
                run.Frames(1); // the store commits at the end of a frame
            }
            // No seeds are passed this time, so the states can come only from what the first game
            // wrote to the folder. This game is disposed when the try block ends, before the
            // folder is deleted.
            using var again = MenuRun.OnLevel(3, dir);
            Assert.Equal([true, true, false, true, true, true], States(again).Take(6));
            Assert.Equal(5, States(again).Count(s => s));
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Follows a refused tap through time. Five sets are on, so switching off set 0 leaves four:
    /// the switch and the preference go off at once and the text starts to move. After a further
    /// 0.2 seconds the set is on again everywhere, and 0.3 seconds later the text is back where it
    /// began.
    /// </summary>
    [Fact]
    public void With_five_on_a_switch_turned_off_shakes_the_warning_and_is_back_on_after_a_fifth_of_a_second()
    {
        using var run = MenuRun.OnLevel(3, more: Off(Enumerable.Range(5, 14)));
        var panel = Open(run);
        var text = panel.TextAttention!.GameObject;
        var home = text.LocalPosition;
        Tap(run, panel.ToggleList[0]);

        Assert.False(panel.ToggleList[0].IsOn);
        Assert.Equal(0, run.Prefs.GetInt(Key(0))); // stored off while it is being put back
        run.Frames(2);
        Assert.NotEqual(home, text.LocalPosition);

        run.Host.Step(0.2f);
        Assert.True(panel.ToggleList[0].IsOn);
        Assert.True(States(run)[0]);
        Assert.Equal(1, run.Prefs.GetInt(Key(0)));
        Assert.Equal(5, States(run).Count(s => s));
        run.Host.Step(0.3f);
        Assert.Equal(home, text.LocalPosition); // the shake is over and the text is back in place
    }

    /// <summary>
    /// Three taps in a row bring the count from five down to two before the first put-back is due.
    /// The state is then checked four times, 0.15 seconds apart, so that a switch flipping back and
    /// forth would be caught and not just a wrong end state.
    /// </summary>
    [Fact]
    public void Quick_taps_under_the_minimum_are_all_put_back_and_the_warning_stays_in_place()
    {
        using var run = MenuRun.OnLevel(3, more: Off(Enumerable.Range(5, 14)));
        var panel = Open(run);
        var home = panel.TextAttention!.GameObject.LocalPosition;
        Tap(run, panel.ToggleList[0]);
        Tap(run, panel.ToggleList[1]);
        Tap(run, panel.ToggleList[2]);
        run.Host.Step(0.6f);
        // Each put-back arrives while others are still off; none may be sent off again.
        for (var check = 0; check < 4; check++)
        {
            Assert.Equal(5, States(run).Count(s => s));
            Assert.All(Enumerable.Range(0, 5), s => Assert.True(panel.ToggleList[s].IsOn));
            Assert.All(Enumerable.Range(0, 5), s => Assert.Equal(1, run.Prefs.GetInt(Key(s))));
            run.Host.Step(0.15f);
        }
        Assert.Equal(home, panel.TextAttention.GameObject.LocalPosition);
    }

    /// <summary>
    /// No time is stepped after closing, apart from the single frame inside Press. The set must
    /// therefore be restored by then, without waiting for the usual delay to run out on a hidden
    /// panel.
    /// </summary>
    [Fact]
    public void Closing_the_panel_while_a_switch_is_being_put_back_still_puts_it_back()
    {
        using var run = MenuRun.OnLevel(3, more: Off(Enumerable.Range(5, 14)));
        var panel = Open(run);
        Tap(run, panel.ToggleList[4]);
        run.Press(run.MainMenu.ButtonCloseAssetCustomization);
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.True(States(run)[4]);
        Assert.Equal(1, run.Prefs.GetInt(Key(4)));
    }

    /// <summary>
    /// All three sets are switched off one after the other, which leaves 16 of 19 on. That is far
    /// above the minimum, so each stored 0 stands and no put-back interferes.
    /// </summary>
    [Fact]
    public void The_seasonal_sets_have_their_own_badges_and_frame_and_switch_like_the_others()
    {
        using var run = MenuRun.OnLevel(3);
        var panel = Open(run);
        foreach (var set in new[] { EnumAssetType.Mug, EnumAssetType.Umbrella, EnumAssetType.Halloween })
        {
            var toggle = panel.ToggleList[(int)set];
            var look = toggle.GameObject.GetRequired<SpecialToggle>();
            Assert.Equal(look.SpriteOn, look.ImageOn!.Sprite);
            Assert.Equal(look.SpriteOff, look.ImageOff!.Sprite);
            Assert.Equal(look.BorderSpecial, toggle.GameObject.Parent!.GetRequired<Image>().Sprite);
            Tap(run, toggle);
            Assert.Equal(0, run.Prefs.GetInt(Key((int)set)));
        }
        Assert.Null(panel.ToggleList[0].GameObject.GetComponent<SpecialToggle>());
    }

    [Fact]
    public void The_settings_entry_opens_the_same_panel()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(2);
        run.Press(run.MainMenu.ButtonSettings);
        run.Press(run.MainMenu.ButtonSettingsChooseImages);
        Assert.True(run.Host.Scene.FindComponent<PanelAssetCustomization>()!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(12)]
    [InlineData(620)] // a generated level
    public void A_new_level_whose_set_is_off_is_played_in_a_set_that_is_on(int level)
    {
        // Exactly five sets are on and Except turns off the other 14. Both the set in play and the
        // one saved with the level must come from these five, so that resuming the level does not
        // bring back a set that is off.
        var on = new[] { 2, 5, 9, 13, 17 };
        using var run = MenuRun.OnLevel(level, more: Off(Enumerable.Range(0, 19).Except(on)));
        run.Frames(2);
        run.Play();
        Assert.Contains(run.Manager.CurrentAssetType, on);
        Assert.Contains(run.Prefs.GetInt("PrefKeySavedLevelAssetType"), on);
    }
}
