using Twinpath.Platform;

namespace Twinpath.Screens;

// The menu's information panels: about, how to play (a few pages with next and previous, and play on the last),
// settings, and the picture-set panel. Each opens from its control and closes with its own close control.
public sealed partial class ControllerUIMainMenu
{
    public Button ButtonCloseAbout { get; private set; } = null!;
    public Button ButtonCloseHowToPlay { get; private set; } = null!;
    public Button ButtonCloseSettings { get; private set; } = null!;
    public Button ButtonCloseAssetCustomization { get; private set; } = null!;

    /// <summary>The settings panel's picture-set entry.</summary>
    public Button ButtonSettingsChooseImages { get; private set; } = null!;

    public ControllerSettings Settings { get; private set; } = null!;
    public RecordsPanel Records { get; private set; } = null!;

    public List<GameObject> HowToPlayPageList { get; set; } = new();
    public List<Image> HowToPlayIndicatorList { get; set; } = new();
    public Button ButtonHowToPlayNext { get; private set; } = null!;
    public Button ButtonHowToPlayPrevious { get; private set; } = null!;

    /// <summary>The last page's way into the game: play, or back to the paused level.</summary>
    public Button ButtonHowToPlayPlay { get; private set; } = null!;

    /// <summary>The about card's terms of use, offered when the deployment names the page.</summary>
    public Button ButtonTermsOfUse { get; private set; } = null!;

    /// <summary>The menu's title card, and the dialogs it hides under: it would peek out above their cards.</summary>
    public GameObject TitleCard { get; private set; } = null!;
    public List<Panel> DialogsOverTitle { get; } = new();
    public uint IndicatorOnColor { get; set; } = Theme.Accent;
    public uint IndicatorOffColor { get; set; } = Theme.CardEdge;

    private int howToPlayPage;

    public int HowToPlayPage => howToPlayPage;

    /// <summary>The picture-set panel, which the menu's shortcut and the settings' entry open.</summary>
    public void Opens(PanelAssetCustomization pictures)
    {
        PanelAssetCustomization = pictures.Panel;
        ButtonCloseAssetCustomization = pictures.ButtonClose;
    }

    private void WirePanelControls()
    {
        ButtonCloseAbout.AddClickHandler(() => PanelAbout.Hide());
        ButtonCloseHowToPlay.AddClickHandler(() => PanelHowToPlay.Hide());
        ButtonCloseSettings.AddClickHandler(() => PanelSettings.Hide());
        ButtonCloseAssetCustomization.AddClickHandler(() => PanelAssetCustomization.Hide());
        ButtonSettingsChooseImages.AddClickHandler(ButtonAssetCustomizationClickHandler);
        ButtonHowToPlayNext.AddClickHandler(() => ShowHowToPlayPage(howToPlayPage + 1));
        ButtonHowToPlayPrevious.AddClickHandler(() => ShowHowToPlayPage(howToPlayPage - 1));
        ButtonHowToPlayPlay.AddClickHandler(ButtonHowToPlayPlayClickHandler);
        ButtonTermsOfUse.AddClickHandler(ButtonTermsOfUseClickHandler);
        ShowHowToPlayPage(0);
    }

    public void ButtonAboutClickHandler() => PanelAbout.Show();

    public void ButtonHowToPlayClickHandler() => PanelHowToPlay.Show();

    public void ButtonSettingsClickHandler() => PanelSettings.Show();

    public void ButtonAssetCustomizationClickHandler() => PanelAssetCustomization.Show();

    /// <summary>Closes how to play and goes into the game as the menu's own control would: the paused level
    /// resumes, else the current level starts.</summary>
    public void ButtonHowToPlayPlayClickHandler()
    {
        PanelHowToPlay.Hide();
        if (ButtonResume.GameObject.ActiveSelf) ButtonResumeClickHandler();
        else ButtonPlayClickHandler();
    }

    public void ButtonTermsOfUseClickHandler() => manager.OpenTermsOfUse();

    /// <summary>The title card shows only while none of the dialogs over it is open.</summary>
    private void HideTitleUnderDialogs() => TitleCard.SetActive(!DialogsOverTitle.Exists(d => d.IsShown));

    /// <summary>Shows one page (kept within the pages there are) and its dot; the ends have no control past them.</summary>
    public void ShowHowToPlayPage(int page)
    {
        var count = HowToPlayPageList.Count;
        howToPlayPage = count == 0 ? 0 : Math.Clamp(page, 0, count - 1);
        for (var i = 0; i < count; i++) HowToPlayPageList[i].SetActive(i == howToPlayPage);
        for (var i = 0; i < HowToPlayIndicatorList.Count; i++)
            HowToPlayIndicatorList[i].Color = i == howToPlayPage ? IndicatorOnColor : IndicatorOffColor;
        ButtonHowToPlayPrevious.GameObject.SetActive(howToPlayPage > 0);
        ButtonHowToPlayNext.GameObject.SetActive(howToPlayPage < count - 1);
        ButtonHowToPlayPlay.GameObject.SetActive(howToPlayPage == count - 1);
        // The keys go on the way the pages do: onwards, and on the last page into the game.
        PanelHowToPlay.Default = howToPlayPage == count - 1 ? ButtonHowToPlayPlay : ButtonHowToPlayNext;
    }
}
