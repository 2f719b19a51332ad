using Twinpath.Platform;

namespace Twinpath.Screens;

// The menu's information panels: about, how to play (a few pages with next and previous), settings, and the
// picture-set panel. Each opens from its control and closes with its own close control.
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
        ShowHowToPlayPage(0);
    }

    public void ButtonAboutClickHandler() => PanelAbout.Show();

    public void ButtonHowToPlayClickHandler() => PanelHowToPlay.Show();

    public void ButtonSettingsClickHandler() => PanelSettings.Show();

    public void ButtonAssetCustomizationClickHandler() => PanelAssetCustomization.Show();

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
    }
}
