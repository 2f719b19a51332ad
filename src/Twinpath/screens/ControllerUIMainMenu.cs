using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The main menu: play, resume and restart, the music, effects and arcade switches, the information
/// panels and the maker's pages. The manager shows and hides the menu and picks its face.</summary>
public sealed partial class ControllerUIMainMenu : Singleton<ControllerUIMainMenu>
{
    public Button ButtonAssetCustomization { get; private set; } = null!;
    public Button ButtonDailyCollect { get; private set; } = null!;
    public Text TextDailyTimeCounter { get; private set; } = null!;
    public Text TextCollect { get; private set; } = null!;
    public Button ButtonPlay { get; private set; } = null!;
    public Button ButtonResume { get; private set; } = null!;
    public Button ButtonRestart { get; private set; } = null!;
    public Button ButtonMusic { get; private set; } = null!;
    public Button ButtonSFX { get; private set; } = null!;
    public Button ButtonArcade { get; private set; } = null!;
    public Button ButtonAbout { get; private set; } = null!;
    public Button ButtonHowToPlay { get; private set; } = null!;
    public Button ButtonSettings { get; private set; } = null!;
    public Button ButtonRecords { get; private set; } = null!;
    public Button ButtonFacebook { get; private set; } = null!;
    public Button ButtonInstagram { get; private set; } = null!;
    public Button ButtonWeb { get; private set; } = null!;
    public Button ButtonStore { get; private set; } = null!;

    public Sprite SpriteMusicOn { get; private set; } = null!;
    public Sprite SpriteMusicOff { get; private set; } = null!;
    public Sprite SpriteSfxOn { get; private set; } = null!;
    public Sprite SpriteSfxOff { get; private set; } = null!;
    public Sprite SpriteArcadeOn { get; private set; } = null!;
    public Sprite SpriteArcadeOff { get; private set; } = null!;

    public Panel PanelAbout { get; private set; } = null!;
    public Panel PanelHowToPlay { get; private set; } = null!;
    public Panel PanelSettings { get; private set; } = null!;
    public Panel PanelAssetCustomization { get; private set; } = null!;

    /// <summary>The arcade setting at the moment the level was paused; resume compares it with the current one.</summary>
    public bool IsArcadeModeOnWhenPaused { get; set; }

    protected internal override void Created()
    {
        ButtonPlay.AddClickHandler(ButtonPlayClickHandler);
        ButtonResume.AddClickHandler(ButtonResumeClickHandler);
        ButtonRestart.AddClickHandler(ButtonRestartClickHandler);
        ButtonMusic.AddClickHandler(ButtonMusicClickHandler);
        ButtonSFX.AddClickHandler(ButtonSFXClickHandler);
        ButtonArcade.AddClickHandler(ButtonArcadeClickHandler);
        ButtonAbout.AddClickHandler(ButtonAboutClickHandler);
        ButtonHowToPlay.AddClickHandler(ButtonHowToPlayClickHandler);
        ButtonSettings.AddClickHandler(ButtonSettingsClickHandler);
        ButtonAssetCustomization.AddClickHandler(ButtonAssetCustomizationClickHandler);
        ButtonFacebook.AddClickHandler(ButtonFacebookClickHandler);
        ButtonInstagram.AddClickHandler(ButtonInstagramClickHandler);
        ButtonWeb.AddClickHandler(ButtonWebClickHandler);
        ButtonStore.AddClickHandler(ButtonStoreClickHandler);
        ButtonDailyCollect.AddClickHandler(ButtonDailyCollectClickHandler);
        WirePanelControls();

        // The daily-reward clock shows the collect control when a reward is due.
        ButtonDailyCollect.GameObject.SetActive(false);
        ButtonDailyCollect.Interactable = false;
        ButtonResume.GameObject.SetActive(false);
        ButtonRestart.GameObject.SetActive(false);
    }

    /// <summary>The maker's link controls whose address the deployment set, centred in their row; the others are
    /// hidden rather than leading the player to a browser error.</summary>
    private void OfferOnlyLinksThatLeadSomewhere()
    {
        var plugin = manager.Plugin;
        (Button button, bool set)[] links =
        [
            (ButtonFacebook, plugin.HasFacebookPage), (ButtonInstagram, plugin.HasInstagramPage),
            (ButtonWeb, plugin.HasWebPage), (ButtonStore, plugin.HasStorePage),
        ];
        var shown = links.Where(l => l.set).Select(l => l.button).ToList();
        foreach (var (button, set) in links) button.GameObject.SetActive(set);
        for (var i = 0; i < shown.Count; i++)
        {
            var o = shown[i].GameObject;
            o.LocalPosition = o.LocalPosition with { X = (i - (shown.Count - 1) / 2f) * LinkSpacing };
        }
    }

    /// <summary>The distance between neighbouring link controls.</summary>
    private const float LinkSpacing = 150;

    protected internal override void FirstFrame()
    {
        PanelAbout.Hide();
        PanelHowToPlay.Hide();
        PanelSettings.Hide();
        PanelAssetCustomization.Hide();
        SpriteChanger(ButtonMusic, music.IsMusicOn, SpriteMusicOn, SpriteMusicOff);
        SpriteChanger(ButtonSFX, sfx.IsSfxOn, SpriteSfxOn, SpriteSfxOff);
        SpriteChanger(ButtonArcade, manager.IsArcadeModeOn, SpriteArcadeOn, SpriteArcadeOff);
        OfferOnlyLinksThatLeadSomewhere();
        ButtonTermsOfUse.GameObject.SetActive(manager.Plugin.HasTermsOfUsePage);
    }

    protected internal override void EveryFrame() => HideTitleUnderDialogs();

    /// <summary>Shows a switch's state: the "on" picture when the value is true.</summary>
    public void SpriteChanger(Button button, bool value, Sprite spriteTrue, Sprite spriteFalse)
    {
        var image = SwitchImage(button);
        if (image != null) image.Sprite = value ? spriteTrue : spriteFalse;
    }

    /// <summary>The picture that shows a switch's state: the icon on the control, or the control's own image.</summary>
    public static Image? SwitchImage(Button button) =>
        button.GameObject.FindChild("Icon")?.GetComponent<Image>() ?? button.GameObject.GetComponent<Image>();

    /// <summary>Plays the current level, resuming the saved one when there is one.</summary>
    public void ButtonPlayClickHandler() => manager.StartLevel();

    /// <summary>Back to the paused board, unless the arcade switch changed meanwhile: the level then starts over
    /// in the new mode, since its time left means nothing in the other one.</summary>
    public void ButtonResumeClickHandler()
    {
        if (IsArcadeModeOnWhenPaused != manager.IsArcadeModeOn)
        {
            ButtonRestartClickHandler();
            return;
        }
        manager.OpenGamePlayMenu();
    }

    /// <summary>The paused level again from its beginning.</summary>
    public void ButtonRestartClickHandler()
    {
        var level = board;
        level.CloseLevel();
        // Paused in the moments after the last match, the emptied board's completion is still due; it must not
        // complete the level that is about to be built.
        level.CancelInvoke(nameof(ControllerLevel.DelayerLevelCompletedSuccess));
        manager.SaveResetData();
        manager.IsSavedLevelExist = true;
        manager.StartLevel();
    }

    public void ButtonMusicClickHandler()
    {
        music.IsMusicOn = !music.IsMusicOn;
        SpriteChanger(ButtonMusic, music.IsMusicOn, SpriteMusicOn, SpriteMusicOff);
    }

    public void ButtonSFXClickHandler()
    {
        sfx.IsSfxOn = !sfx.IsSfxOn;
        SpriteChanger(ButtonSFX, sfx.IsSfxOn, SpriteSfxOn, SpriteSfxOff);
    }

    /// <summary>Takes effect at the next level start, or at resume (see there).</summary>
    public void ButtonArcadeClickHandler()
    {
        manager.IsArcadeModeOn = !manager.IsArcadeModeOn;
        SpriteChanger(ButtonArcade, manager.IsArcadeModeOn, SpriteArcadeOn, SpriteArcadeOff);
    }

    public void ButtonFacebookClickHandler() => manager.Plugin.OpenFacebookPage();
    public void ButtonInstagramClickHandler() => manager.Plugin.OpenInstagramPage();
    public void ButtonWebClickHandler() => manager.Plugin.OpenWebPage();
    public void ButtonStoreClickHandler() => manager.Plugin.OpenStorePage();

    /// <summary>Collects the daily reward. The control is disabled first and the clock checked, so a second tap
    /// arriving before the menu catches up cannot collect twice.</summary>
    public void ButtonDailyCollectClickHandler()
    {
        ButtonDailyCollect.Interactable = false;
        if (!clock.IsRewardReady) return;
        clock.Collect();
        manager.RecieveReward();
        clock.CheckTimeSpan();
        ShowDailyGift();
    }

    // The rules and sounds this menu drives, handed over where the scene is assembled.
    private Manager manager = null!;
    private ControllerLevel board = null!;
    private ControllerMusic music = null!;
    private ControllerSFX sfx = null!;
    private ControllerDailyReward clock = null!;

    public void Listen(Manager manager, ControllerLevel level, ControllerMusic music, ControllerSFX sfx,
        ControllerDailyReward clock)
    {
        this.clock = clock;
        this.manager = manager;
        board = level;
        this.music = music;
        this.sfx = sfx;
        manager.MainMenuShowing += PanelMainMenu.Show;
        manager.GamePlayShowing += PanelMainMenu.Hide;
        manager.MainMenuOpened += Opened;
    }

    /// <summary>Over a paused level the menu offers resume and restart, else play.</summary>
    private void Opened(bool paused)
    {
        if (paused) IsArcadeModeOnWhenPaused = manager.IsArcadeModeOn;
        ButtonPlay.GameObject.SetActive(!paused);
        ButtonResume.GameObject.SetActive(paused);
        ButtonRestart.GameObject.SetActive(paused);
    }

    /// <summary>Shows or hides the daily reward's corner: the collect control and its countdown.</summary>
    public void ShowDailyCollect(bool shown)
    {
        ButtonDailyCollect.GameObject.SetActive(shown);
        TextDailyTimeCounter.GameObject.SetActive(shown);
    }
}
