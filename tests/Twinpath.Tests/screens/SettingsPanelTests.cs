/*
 * Exercises language, volume, fullscreen and text direction through the settings panel, and checks
 * that choices survive a restart. Start builds a game on the test's folder, OpenSettings brings up
 * the panel and Press taps its controls. Tests about persistence dispose one host and start
 * another on the same folder, so the second reads what the first stored. Unusable stored values
 * are written by the store callback before the scene is built.
 */
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath.Tests.Screens;

/// <summary>The settings panel as a player uses it: through taps on its controls, with the store kept between
/// starts.</summary>
public sealed class SettingsPanelTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("twinpath-settings-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A returning player's game in this test's folder; the language as the system (or --lang) gives it.</summary>
    private HeadlessHost Start(string language = "en", bool fixedLanguage = false, Action<PreferenceStore>? store = null)
    {
        // Everything is set before the scene is built, so the controllers meet these values as
        // they start. The callback runs last and can override the seeds. Only the first-session
        // key is rewritten at each start, which leaves a language or volume from an earlier start
        // untouched.
        var host = new HeadlessHost(GameScene.Build, dataDir: dataDir, beforeBuild: scene =>
        {
            scene.Language = language;
            scene.LanguageFixed = fixedLanguage;
            scene.Prefs.SetInt("PrefKeyIsFirstSession", 1);
            store?.Invoke(scene.Prefs);
        });
        host.Step(0.5f);
        return host;
    }

    private static ControllerSettings OpenSettings(HeadlessHost host)
    {
        var menu = host.Current(() => ControllerUIMainMenu.Instance);
        Press(host, menu.ButtonSettings);
        Assert.True(menu.PanelSettings!.IsShown);
        return menu.PanelSettings.GameObject.GetRequired<ControllerSettings>();
    }

    /// <summary>
    /// The checks come before the tap so that a hidden or disabled button fails with its name,
    /// instead of as a puzzling result further on.
    /// </summary>
    private static void Press(HeadlessHost host, Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsActive && button.Interactable, $"{button.GameObject.Name} cannot be pressed");
        host.Tap(button.GameObject);
        host.Frames(1);
    }

    /// <summary>
    /// Single also fails the test when a language has no button or more than one.
    /// </summary>
    private static Button LanguageButton(ControllerSettings settings, string code) =>
        settings.LanguageButtons.Single(b => b.Code == code).Button;

    /// <summary>Every text of the scene by where it sits, for comparing two games.</summary>
    private static Dictionary<string, string> Texts(HeadlessHost host) =>
        host.Scene.FindComponents<Text>(activeOnly: false)
            .GroupBy(t => Place(t.GameObject)).ToDictionary(g => g.Key, g => g.First().Content);

    /// <summary>
    /// Path from the root down, such as Root/Panel/Title. Siblings can share a name, so Texts
    /// groups by path and keeps the first text of each group.
    /// </summary>
    private static string Place(GameObject o) => o.Parent == null ? o.Name : Place(o.Parent) + "/" + o.Name;

    [Fact]
    public void Picking_a_language_changes_every_text_at_once_and_is_kept_for_the_next_start()
    {
        // A game built in Japanese from the start serves as the reference. It uses no data folder,
        // so it leaves nothing behind for the hosts that follow.
        Dictionary<string, string> japanese;
        using (var fresh = new HeadlessHost(GameScene.Build, beforeBuild: s =>
               {
                   s.Language = "ja";
                   s.Prefs.SetInt("PrefKeyIsFirstSession", 1);
               }))
        {
            fresh.Step(0.5f);
            japanese = Texts(fresh);
        }

        using (var host = Start("en"))
        {
            var settings = OpenSettings(host);
            Press(host, LanguageButton(settings, "ja"));
            Assert.Equal("ja", host.Scene.Language);
            var shown = Texts(host);
            // Collects each mismatch with its path, so a failure lists all the texts that missed
            // the change and not just the first. A path absent from the switched game throws.
            var different = japanese.Where(t => shown[t.Key] != t.Value).Select(t => $"{t.Key}: {shown[t.Key]}").ToList();
            Assert.True(different.Count == 0, string.Join("\n", different));
            Assert.Equal(Theme.Good, LanguageButton(settings, "ja").GameObject.GetRequired<Image>().Color);
            Assert.Equal(Theme.Pause, LanguageButton(settings, "en").GameObject.GetRequired<Image>().Color);
        }

        // The system still says English here, so Japanese can come only from the stored choice.
        using (var again = Start("en"))
        {
            Assert.Equal("ja", again.Scene.Language);
            Assert.Equal(japanese, Texts(again));
        }
        // A language given for the run wins over the stored one and leaves it stored.
        using (var forced = Start("de", fixedLanguage: true))
        {
            Assert.Equal("de", forced.Scene.Language);
            Assert.Equal("ja", forced.Prefs.GetString(ControllerLocalization.PrefKeyLanguage));
        }
    }

    /// <summary>
    /// The system's language is Russian, so "ru" proves the fallback is the system's and not a
    /// fixed default. A regional code such as zh-TW is not reduced to another variant, and the
    /// rejection is logged.
    /// </summary>
    [Theory]
    [InlineData("xx")]
    [InlineData("")]
    [InlineData("zh-TW")]
    public void A_stored_language_the_game_does_not_speak_gives_the_systems(string stored)
    {
        using var host = Start("ru", store: p => p.SetString(ControllerLocalization.PrefKeyLanguage, stored));
        Assert.Equal("ru", host.Scene.Language);
        Assert.Contains(host.Log.Lines, l => l.Contains("stored language"));
    }

    /// <summary>
    /// Music goes from 100 by three steps to 70, which is 0.7 on the audio source and seven lit
    /// marks. Effects take twelve steps down: ten reach 0 and two change nothing, so a single step
    /// up gives 10 and not a value still paying off the extra presses.
    /// </summary>
    [Fact]
    public void Volume_steps_by_tenths_stays_within_0_and_100_and_is_kept()
    {
        using (var host = Start())
        {
            var settings = OpenSettings(host);
            var music = host.Current(() => ControllerMusic.Instance);
            var sfx = host.Current(() => ControllerSFX.Instance);
            Assert.Equal(100, music.Volume);
            Press(host, settings.ButtonMusicLouder);
            Assert.Equal(100, music.Volume);
            for (var i = 0; i < 3; i++) Press(host, settings.ButtonMusicQuieter);
            Assert.Equal(70, music.Volume);
            Assert.Equal(0.7f, music.GameObject.GetRequired<AudioSource>().Volume, 3);
            Assert.Equal(7, settings.MusicSteps.Count(s => s.Color == settings.MusicStepColor));
            for (var i = 0; i < 12; i++) Press(host, settings.ButtonSfxQuieter);
            Assert.Equal(0, sfx.Volume);
            Press(host, settings.ButtonSfxLouder);
            Assert.Equal(10, sfx.Volume);
            // The menu's switch keeps its own meaning: off and on again, the volume stays.
            var menu = host.Current(() => ControllerUIMainMenu.Instance);
            menu.PanelSettings!.Hide();
            Press(host, menu.ButtonMusic);
            Assert.False(music.IsMusicOn);
            Press(host, menu.ButtonMusic);
            Assert.True(music.IsMusicOn);
            Assert.Equal(70, music.Volume);
        }
        using var again = Start();
        Assert.Equal(70, again.Current(() => ControllerMusic.Instance.Volume));
        Assert.Equal(10, again.Current(() => ControllerSFX.Instance.Volume));
        // A stored volume is an entry the game knows: nothing is kept aside at the next start.
        Assert.DoesNotContain(again.Log.Lines, l => l.Contains("does not know"));
        Assert.Empty(Directory.GetFiles(dataDir, "*.corrupt-*"));
    }

    /// <summary>
    /// Values are clamped but not rounded to the buttons' steps of ten: 250 becomes 100, -5 becomes
    /// 0 and 35 stays 35.
    /// </summary>
    [Theory]
    [InlineData(250, 100)]
    [InlineData(-5, 0)]
    [InlineData(35, 35)]
    public void A_stored_volume_out_of_range_is_brought_into_it(int stored, int shown)
    {
        using var host = Start(store: p => p.SetInt("PrefKeyMusicVolume", stored));
        Assert.Equal(shown, host.Current(() => ControllerMusic.Instance.Volume));
    }

    /// <summary>
    /// Text under a key that should hold a number must neither stop the start nor mute the game;
    /// the log names the key.
    /// </summary>
    [Fact]
    public void A_stored_volume_that_is_not_a_number_gives_full_volume()
    {
        using var host = Start(store: p => p.SetString("PrefKeySfxVolume", "loud"));
        Assert.Equal(100, host.Current(() => ControllerSFX.Instance.Volume));
        Assert.Contains(host.Log.Lines, l => l.Contains("PrefKeySfxVolume"));
    }

    [Fact]
    public void Fullscreen_goes_through_the_hosts_display_and_shows_its_state()
    {
        using var host = Start();
        var settings = OpenSettings(host);
        // The headless host's display only records, so the test can read the state and count the
        // switches: two presses must make exactly two.
        var display = (RecordingDisplay)host.Services.Display;
        var tick = ControllerUIMainMenu.SwitchImage(settings.ButtonFullscreen)!;
        Assert.Equal(0u, tick.Color & 0xFF); // off: no tick at all
        Press(host, settings.ButtonFullscreen);
        Assert.True(display.IsFullscreen);
        Assert.Equal(Theme.TextLight, tick.Color);
        Press(host, settings.ButtonFullscreen);
        Assert.False(display.IsFullscreen);
        Assert.Equal(0u, tick.Color & 0xFF);
        Assert.Equal(2, display.Switches);
    }

    /// <summary>
    /// Left is negative X. The same objects are looked up once and checked again after switching to
    /// English, so the layout has to be mirrored back in place while the game runs, including the
    /// arrow's 180 degree turn and the fill direction.
    /// </summary>
    [Fact]
    public void In_arabic_forward_points_left_and_the_reward_bar_fills_from_the_right()
    {
        using var host = Start("ar");
        var menu = host.Current(() => ControllerUIMainMenu.Instance);
        var next = menu.ButtonHowToPlayNext!.GameObject;
        var fill = host.Current(() => ControllerUIGamePlay.Instance).ImageRewardFill!;
        Assert.True(next.LocalPosition.X < 0);
        Assert.Equal(180, next.FindChild("Icon")!.LocalRotation);
        Assert.True(fill.FillReversed);
        Assert.True(menu.HowToPlayIndicatorList[0].GameObject.LocalPosition.X > 0);

        var settings = OpenSettings(host);
        Press(host, LanguageButton(settings, "en"));
        Assert.True(next.LocalPosition.X > 0);
        Assert.Equal(0, next.FindChild("Icon")!.LocalRotation);
        Assert.False(fill.FillReversed);
    }
}
