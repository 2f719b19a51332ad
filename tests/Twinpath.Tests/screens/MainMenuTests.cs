/*
 * Drives the main menu in a running headless game: its start and paused faces, switches, panels,
 * how-to-play pages, pulses and link controls. Tests start from MenuRun.OnLevel(3) and run a frame
 * before they touch the menu; they then press controls through the run and check the menu, the
 * board, the clock, the stored preferences or the log. Simulated time moves only when a test steps
 * the host or runs frames, so waits are exact and a test must step far enough for a delayed effect
 * to show. Theories that pass control names as strings turn them into controls by a switch or by
 * reflection.
 */
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

public class MainMenuTests
{
    /// <summary>
    /// Reads the button's own active flag, not whether the screen around it is shown.
    /// </summary>
    private static bool Shown(Button b) => b.GameObject.ActiveSelf;

    /// <summary>
    /// Null when the switch has no image or the image has no sprite, so a missing picture fails the
    /// comparison instead of throwing.
    /// </summary>
    private static string? Picture(Button b) => ControllerUIMainMenu.SwitchImage(b)?.Sprite?.Key;

    [Fact]
    public void Start_face_play_only_panels_closed_switches_show_the_stored_settings()
    {
        // Music and arcade mode are stored as off and the sound effects are left alone, so the
        // pictures must differ: two off, one on.
        using var run = MenuRun.OnLevel(3, null, ("PrefKeyIsMusicOn", 0), ("PrefKeyIsArcadeModeOn", 0));
        run.Frames(1);
        var menu = run.MainMenu;

        Assert.True(run.MainMenuShown);
        Assert.Equal((true, false, false), (Shown(menu.ButtonPlay), Shown(menu.ButtonResume), Shown(menu.ButtonRestart)));
        Assert.All(new[] { menu.PanelAbout, menu.PanelHowToPlay, menu.PanelSettings, menu.PanelAssetCustomization },
            p => Assert.False(p!.IsShown));
        Assert.Equal(("icon/music-off", "icon/sfx-on", "icon/arcade-off"),
            (Picture(menu.ButtonMusic), Picture(menu.ButtonSFX), Picture(menu.ButtonArcade)));
        Assert.Empty(run.Errors);
    }

    /// <summary>The menu's pieces stand where the eye expects them: no background tile behind the title card, the
    /// paused face's resume, restart and switches evenly apart, the picture sets' last row in the middle.</summary>
    [Fact]
    public void The_menus_layout_is_even()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        var screen = menu.ButtonPlay!.GameObject.Parent!;
        var (cardTop, cardBottom) = Span(screen.FindChild("TitleCard")!, vertical: true);
        var (cardLeft, cardRight) = Span(screen.FindChild("TitleCard")!, vertical: false);
        foreach (var tile in screen.Children.Where(c => c.Name == "DecorTile"))
        {
            // A turned tile reaches further out than its side.
            var turn = tile.LocalRotation * MathF.PI / 180;
            // Half the width of the upright box around a turned square. A side of 100 turned by
            // 45° reaches 50 × (0.707 + 0.707), about 70.7, instead of 50.
            var reach = tile.GetRequired<UIRect>().Size.X / 2 * (MathF.Abs(MathF.Cos(turn)) + MathF.Abs(MathF.Sin(turn)));
            var p = tile.Position;
            // Two upright boxes are apart as soon as one lies wholly to one side of the other.
            // Touching edges count as clear.
            var clear = p.X + reach <= cardLeft || p.X - reach >= cardRight || p.Y + reach <= cardTop || p.Y - reach >= cardBottom;
            Assert.True(clear, $"a background tile at {p} hides behind the title card");
        }

        var resume = Span(menu.ButtonResume!.GameObject, vertical: true);
        var restart = Span(menu.ButtonRestart!.GameObject, vertical: true);
        var tray = Span(menu.ButtonMusic!.GameObject.Parent!, vertical: true);
        // The gap from resume to restart must equal the gap from restart to the switches' tray,
        // within 2 units.
        Assert.Equal(restart.Start - resume.End, tray.Start - restart.End, 2f);

        // Instance is static, so it is read through the run, which makes its own scene the current
        // one.
        var switches = run.Current(() => ControllerUIMainMenu.Instance.PanelAssetCustomization!.GameObject
            .GetComponent<PanelAssetCustomization>()!.ToggleList);
        // Switches form a row when their Y is exactly equal. The last row is the one with the
        // greatest Y.
        var lastRow = switches.GroupBy(t => t.GameObject.Position.Y).OrderBy(g => g.Key).Last().ToList();
        var firstRow = switches.GroupBy(t => t.GameObject.Position.Y).OrderBy(g => g.Key).First().ToList();
        // Without a shorter last row the centring check below would prove nothing.
        Assert.True(lastRow.Count < firstRow.Count);
        // Comparing the average X of both rows compares their middles, whatever the number of
        // switches in each.
        Assert.Equal(firstRow.Average(t => t.GameObject.Position.X), lastRow.Average(t => t.GameObject.Position.X), 1f);
    }

    /// <summary>
    /// The object's extent along one axis, taking its position as the centre: at 100 with a size of
    /// 40 it runs from 80 to 120. Rotation and scale are not counted.
    /// </summary>
    private static (float Start, float End) Span(GameObject o, bool vertical)
    {
        var size = o.GetRequired<UIRect>().Size;
        var (at, half) = vertical ? (o.Position.Y, size.Y / 2) : (o.Position.X, size.X / 2);
        return (at - half, at + half);
    }

    [Fact]
    public void Pause_shows_the_paused_face_and_stops_the_clock()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        run.Pause();
        var menu = run.MainMenu;

        Assert.True(run.MainMenuShown);
        Assert.False(run.GamePlayShown);
        Assert.Equal((false, true, true), (Shown(menu.ButtonPlay), Shown(menu.ButtonResume), Shown(menu.ButtonRestart)));
        Assert.True(menu.IsArcadeModeOnWhenPaused);
        // Read after pausing, then compared exactly: three simulated seconds must not take
        // anything off the clock.
        var left = run.Time.TimeCounter;
        run.Host.Step(3f);
        Assert.Equal(left, run.Time.TimeCounter);
    }

    [Theory]
    [InlineData(1)] // off: the level starts over, now without a countdown
    [InlineData(2)] // off and on again: the level goes on where it stopped
    public void Arcade_switched_while_paused_decides_what_resume_does(int flips)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        // Counted before the match, so a full board can be told from a resumed one, which has two
        // pieces fewer.
        var full = run.Board().ItemList.Count;
        run.MatchAPair();
        var score = run.Board().Score;
        Assert.True(score > 0);
        run.Pause();
        // Taken once the clock stands still, so it is the value a resumed level has to go on from.
        var left = run.Time.TimeCounter;

        for (var i = 0; i < flips; i++) run.Press(run.MainMenu.ButtonArcade);
        run.Press(run.MainMenu.ButtonResume);

        Assert.True(run.GamePlayShown);
        Assert.True(run.Manager.Play.IsPlaying);
        if (flips == 1)
        {
            // Starting over logs a second start of level 3, whereas resuming leaves the single one
            // from the first play.
            Assert.Equal(2, run.LevelStarts.Count);
            Assert.Equal(["progression:start:Level:3:0", "progression:start:Level:3:0"], run.LevelStarts);
            run.Host.Step(1.5f);
            Assert.Equal((full, 0), (run.Board().ItemList.Count, run.Board().Score));
            Assert.False(run.TimeBorderShown);
            // Without a countdown the clock must stand still even while the level is being played.
            var stopped = run.Time.TimeCounter;
            run.Host.Step(2f);
            Assert.Equal(stopped, run.Time.TimeCounter);
            Assert.False(run.Prefs.GetInt("PrefKeySavedArcadeMode") != 0);
        }
        else
        {
            Assert.Single(run.LevelStarts);
            // The matched pair stays gone and its score stays, which shows that the board was kept
            // and not dealt again.
            Assert.Equal((full - 2, score), (run.Board().ItemList.Count, run.Board().Score));
            Assert.True(run.TimeBorderShown);
            Assert.Equal(left, run.Time.TimeCounter, 0.05f);
            run.Host.Step(2f);
            // The clock is running again: a step of 2 s takes 2 s off, with 0.05 s allowed for
            // frame rounding.
            Assert.Equal(left - 2f, run.Time.TimeCounter, 0.05f);
        }
    }

    public static TheoryData<string> Switches => new() { "ButtonMusic", "ButtonSFX", "ButtonArcade" };

    /// <summary>
    /// Pairs the live value with the stored one, so a switch that changes just one of them fails.
    /// </summary>
    private static (bool value, int stored) Setting(GameRun run, string name) => name switch
    {
        "ButtonMusic" => (run.Music.IsMusicOn, run.Prefs.GetInt("PrefKeyIsMusicOn")),
        "ButtonSFX" => (run.Sfx.IsSfxOn, run.Prefs.GetInt("PrefKeyIsSfxOn")),
        _ => (run.Manager.IsArcadeModeOn, run.Prefs.GetInt("PrefKeyIsArcadeModeOn")),
    };

    /// <summary>
    /// Names other than music and sound effects fall through to arcade, here and in Setting. A name
    /// added to Switches needs its own arm in both, or its case would test arcade again.
    /// </summary>
    private static Button Switch(ControllerUIMainMenu menu, string name) => name switch
    {
        "ButtonMusic" => menu.ButtonMusic,
        "ButtonSFX" => menu.ButtonSFX,
        _ => menu.ButtonArcade,
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Switch_pressed_once_turns_off_with_its_picture_twice_is_back_where_it_started(string name)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var button = Switch(run.MainMenu, name);
        // Remembered so that the second press can be checked to bring back the very same picture.
        var onPicture = Picture(button);
        Assert.EndsWith("-on", onPicture);

        run.Press(button);
        Assert.Equal((false, 0), Setting(run, name));
        Assert.EndsWith("-off", Picture(button));

        run.Press(button);
        Assert.Equal((true, 1), Setting(run, name));
        Assert.Equal(onPicture, Picture(button));
    }

    [Fact]
    public void Music_switch_stops_and_restarts_the_music()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        // Single throws unless exactly one root object is called Music.
        var player = run.Host.Scene.Roots.Single(o => o.Name == "Music").GetRequired<AudioSource>();
        run.Press(run.MainMenu.ButtonMusic);
        Assert.False(player.IsPlaying);
        run.Press(run.MainMenu.ButtonMusic);
        Assert.True(player.IsPlaying);
    }

    [Fact]
    public void Restart_after_matches_brings_the_same_level_back_full_with_score_zero()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        var full = run.Board().ItemList.Count;
        // Taken before any match, as the state that restarting must bring back.
        var saved = run.SavedLevel;
        run.MatchAPair();
        run.MatchAPair();
        // Two pairs give 4, so the count is of pieces and not of pairs.
        Assert.Equal(4, run.Manager.SavedMatchCount);
        run.Pause();

        run.Press(run.MainMenu.ButtonRestart);
        run.Host.Step(1.5f);

        Assert.True(run.GamePlayShown);
        Assert.Equal(3, run.Manager.CurrentLevelID);
        Assert.Equal((full, 0), (run.Board().ItemList.Count, run.Board().Score));
        Assert.Equal((0, 0), (run.Manager.SavedMatchCount, run.Manager.SavedScore));
        // Compares by content, so the saved level may be another object as long as its values are
        // the same.
        Assert.Equivalent(saved, run.SavedLevel);
        Assert.True(run.Manager.IsSavedLevelExist);
        Assert.True(run.TimeBorderShown);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void Restart_while_the_emptied_board_waits_to_complete_does_not_complete_the_new_board()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        // The moment after the last match: the completion is due in 3.5 s.
        run.Do(() => run.Board().Invoke(run.Board().DelayerLevelCompletedSuccess, 3.5f));
        run.Pause();
        run.Press(run.MainMenu.ButtonRestart);
        // Longer than the 3.5 s delay, so a completion still pending from the old board would fire
        // within this step and open the success panel.
        run.Host.Step(5f);

        Assert.False(run.GamePlay.PanelGameOverSuccess!.IsShown);
        Assert.Equal(3, run.Manager.CurrentLevelID);
        Assert.True(run.Board().ItemList.Count > 0);
    }

    [Fact]
    public void Play_after_home_from_time_up_starts_the_same_level_from_its_beginning()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        run.Play();
        var full = run.Board().ItemList.Count;
        run.MatchAPair();
        // Leaves a tenth of a second on the clock, so the half-second step below runs it out and
        // opens the time-up panel.
        run.Do(() => run.Time.TimeCounter = 0.1f);
        run.Host.Step(0.5f);
        Assert.True(run.GamePlay.PanelGameOverTime!.IsShown);

        run.Press(run.GamePlay.ButtonHomeTime);
        // After time is up the menu offers play, not resume, as there is no level to go on with.
        Assert.True(Shown(run.MainMenu.ButtonPlay));
        run.Play();

        Assert.Equal(3, run.Manager.CurrentLevelID);
        Assert.Equal((full, 0), (run.Board().ItemList.Count, run.Board().Score));
    }

    /// <summary>
    /// Each row names the opening control, its panel and the closing control. They are property
    /// names looked up by Member, so renaming a property breaks these tests at run time and not at
    /// compile time.
    /// </summary>
    public static TheoryData<string, string, string> Panels => new()
    {
        { "ButtonAbout", "PanelAbout", "ButtonCloseAbout" },
        { "ButtonHowToPlay", "PanelHowToPlay", "ButtonCloseHowToPlay" },
        { "ButtonSettings", "PanelSettings", "ButtonCloseSettings" },
        { "ButtonAssetCustomization", "PanelAssetCustomization", "ButtonCloseAssetCustomization" },
    };

    /// <summary>
    /// Finds public properties only. An unknown name ends in a null reference, and a property of
    /// another type in a failed cast.
    /// </summary>
    private static T Member<T>(ControllerUIMainMenu menu, string name) =>
        (T)typeof(ControllerUIMainMenu).GetProperty(name)!.GetValue(menu)!;

    [Theory]
    [MemberData(nameof(Panels))]
    public void Panel_opens_from_its_control_and_its_close_control_hides_it(string open, string panel, string close)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        var p = Member<Panel>(menu, panel);

        run.Press(Member<Button>(menu, open));
        Assert.True(p.IsShown);
        Assert.True(run.MainMenuShown);
        run.Press(Member<Button>(menu, close));
        Assert.False(p.IsShown);
        Assert.True(run.MainMenuShown);
        // Opening and closing a panel must not start a level.
        Assert.Empty(run.LevelStarts);
    }

    /// <summary>The menu's pulses breathe while the menu is on top and hold still under a panel (records over the
    /// menu, settings over the paused menu), going on from where they held once it closes.</summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(false, "ButtonRecords")]
    [InlineData(false, "ButtonSettings")]
    [InlineData(true, null)]
    [InlineData(true, "ButtonSettings")]
    public void Menu_pulses_hold_still_under_a_panel_and_go_on_once_it_closes(bool paused, string? open)
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        if (paused)
        {
            run.Play();
            run.Pause();
        }
        var menu = run.MainMenu;
        Assert.True(menu.AnimationDailyCollect.Playing, "the gift is due: its button pulses");
        // Play is hidden on the paused face, so one pulsing button is left there instead of two.
        var pulsing = new[] { menu.AnimationDailyCollect.GameObject, menu.ButtonPlay.GameObject }.Where(o => o.ActiveSelf).ToList();
        Assert.Equal(paused ? 1 : 2, pulsing.Count);
        run.Host.Step(0.5f);
        if (open != null) run.Press(Member<Button>(menu, open));
        // Gives the panel time to open before the scales are noted, so that movement from before
        // it does not count.
        run.Host.Step(0.5f);
        var held = pulsing.Select(o => o.LocalScale.X).ToList();
        // Lowest and highest scale seen for each button, both starting from the held value and
        // widened frame by frame.
        var low = held.ToArray();
        var high = held.ToArray();
        for (var frame = 0; frame < 60; frame++)
        {
            run.Frames(1);
            for (var i = 0; i < pulsing.Count; i++)
            {
                low[i] = MathF.Min(low[i], pulsing[i].LocalScale.X);
                high[i] = MathF.Max(high[i], pulsing[i].LocalScale.X);
            }
        }
        // On the open menu the scale must swing by more than 0.02 in 60 frames. Under a panel it
        // must be exactly the same in each of them.
        for (var i = 0; i < pulsing.Count; i++)
            Assert.True(open == null ? high[i] - low[i] > 0.02f : high[i] == low[i],
                $"{pulsing[i].Name}: {low[i]} to {high[i]} in a second");
        if (open == null) return;
        // Settings and records have different close controls, so the one belonging to the open
        // panel is tapped.
        run.Host.Tap(menu.PanelSettings!.IsShown ? menu.ButtonCloseSettings.GameObject : menu.Records.ButtonClose.GameObject);
        run.Frames(1);
        var after = pulsing.Select(o => o.LocalScale.X).ToList();
        run.Frames(1);
        // Two frames in a row must differ, which shows that the pulses are moving again.
        Assert.NotEqual(after, pulsing.Select(o => o.LocalScale.X).ToList());
        // One frame after closing, the scale may be less than 0.01 from where it held. A pulse
        // that began anew could jump further.
        for (var i = 0; i < held.Count; i++)
            Assert.True(MathF.Abs(after[i] - held[i]) < 0.01f, $"goes on from where it held: {held[i]} → {after[i]}");
    }

    [Fact]
    public void Settings_picture_set_entry_opens_the_picture_set_panel_over_settings()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        run.Press(menu.ButtonSettings);
        run.Press(menu.ButtonSettingsChooseImages);
        Assert.True(menu.PanelAssetCustomization!.IsShown);
        run.Press(menu.ButtonCloseAssetCustomization);
        Assert.False(menu.PanelAssetCustomization.IsShown);
        // Closing the picture sets leads back to settings, which stayed open underneath.
        Assert.True(menu.PanelSettings!.IsShown);
    }

    [Fact]
    public void How_to_play_pages_through_its_seven_pages_with_the_dot_on_the_shown_page()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        run.Press(menu.ButtonHowToPlay);
        Assert.Equal(7, menu.HowToPlayPageList.Count);

        // Collecting the matching page numbers catches two pages or two dots lit at once as well
        // as none. Page 0 must hide the previous control and page 6 the next one.
        void AssertOn(int page)
        {
            Assert.Equal(page, menu.HowToPlayPage);
            Assert.Equal([page], Enumerable.Range(0, 7).Where(i => menu.HowToPlayPageList[i].ActiveSelf));
            Assert.Equal([page], Enumerable.Range(0, 7).Where(i => menu.HowToPlayIndicatorList[i].Color == menu.IndicatorOnColor));
            Assert.Equal(page > 0, Shown(menu.ButtonHowToPlayPrevious));
            Assert.Equal(page < 6, Shown(menu.ButtonHowToPlayNext));
        }

        AssertOn(0);
        for (var page = 1; page < 7; page++)
        {
            run.Press(menu.ButtonHowToPlayNext);
            AssertOn(page);
        }
        run.Press(menu.ButtonHowToPlayPrevious);
        AssertOn(5);
        // Each page's text object carries the page's index in its name, so page 0 must hold htp0
        // and page 6 htp6.
        var texts = menu.HowToPlayPageList.Select(p => p.FindChild("HowToPlayText" + menu.HowToPlayPageList.IndexOf(p))!
            .GetRequired<Text>().Content);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => DefaultTexts.Get("htp" + i)), texts);
    }

    private static readonly Dictionary<string, string> Addresses = new()
    {
        ["FacebookPage"] = "https://pages.test/fb",
        ["InstagramPage"] = "https://pages.test/ig",
        ["InstagramAppLink"] = "twinpath://ig-user",
        ["WebSite"] = "https://pages.test/",
        ["StoreDeveloperPage"] = "https://pages.test/dev",
    };

    [Theory]
    [InlineData("ButtonFacebook", new[] { "https://pages.test/fb" })]
    [InlineData("ButtonInstagram", new[] { "twinpath://ig-user", "https://pages.test/ig" })]
    [InlineData("ButtonWeb", new[] { "https://pages.test/" })]
    [InlineData("ButtonStore", new[] { "https://pages.test/dev" })]
    public void Link_control_opens_the_deployments_addresses(string button, string[] expected)
    {
        using var run = MenuRun.OnLevel(3);
        // The addresses are put in place before the first frame, as the menu shows its link
        // controls according to them.
        run.Host.Services.Settings = Addresses;
        run.Frames(1);
        run.Press(Member<Button>(run.MainMenu, button));
        Assert.Equal(expected, run.Host.Opener.Opened);
        Assert.True(run.MainMenuShown);
    }

    [Fact]
    public void Link_controls_without_addresses_are_not_offered_and_open_nothing_if_pressed_anyway()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(1);
        var menu = run.MainMenu;
        var links = new[] { menu.ButtonFacebook!, menu.ButtonInstagram!, menu.ButtonWeb!, menu.ButtonStore! };
        Assert.All(links, b => Assert.False(b.GameObject.ActiveSelf, b.GameObject.Name));
        // The hidden buttons are bypassed by calling their handlers directly, to show that the
        // handlers cope with a missing address themselves.
        run.Do(() =>
        {
            menu.ButtonFacebookClickHandler();
            menu.ButtonInstagramClickHandler();
            menu.ButtonWebClickHandler();
            menu.ButtonStoreClickHandler();
        });
        Assert.Empty(run.Host.Opener.Opened);
        Assert.Empty(run.Errors);
        // One line for each of the four handlers: nothing opens, but each attempt is logged.
        Assert.Equal(4, run.Host.Log.Lines.Count(l => l.Contains("no address is set")));
    }
}
