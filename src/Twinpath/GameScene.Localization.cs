using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

// The language component and the text controls it fills, found by their names in the panels built above.
public static partial class GameScene
{
    private static void BuildLocalization(Scene scene, ControllerUIGamePlay ui, ControllerUIMainMenu menu,
        ControllerRateUs rate, PanelAssetCustomization assetCustomization)
    {
        var loc = scene.CreateObject("ControllerLocalization").AddComponent<ControllerLocalization>();

        var howToPlay = menu.PanelHowToPlay?.GameObject.FindChild("Card");
        loc.HowToPlayText0 = TextAt(howToPlay, "Page0", "HowToPlayText0");
        loc.HowToPlayText1 = TextAt(howToPlay, "Page1", "HowToPlayText1");
        loc.HowToPlayText2 = TextAt(howToPlay, "Page2", "HowToPlayText2");
        loc.HowToPlayText3 = TextAt(howToPlay, "Page3", "HowToPlayText3");
        loc.HowToPlayText4 = TextAt(howToPlay, "Page4", "HowToPlayText4");
        loc.HowToPlayText5 = TextAt(howToPlay, "Page5", "HowToPlayText5");
        loc.HowToPlayText6 = TextAt(howToPlay, "Page6", "HowToPlayText6");

        var rateCard = rate.PanelRateUs?.GameObject.FindChild("Card");
        loc.Rate1 = TextAt(rateCard, "Rate1");
        loc.Rate2 = TextAt(rateCard, "Rate2");
        loc.Rate3 = rate.TextThankYou;
        loc.Rate4 = TextAt(rate.ButtonRateUsLater?.GameObject, "Rate4");

        loc.UserHintText = TextAt(ui.PanelHint?.GameObject, "Card", "Body");
        loc.UserShuffleText = TextAt(ui.PanelShuffleUser?.GameObject, "Card", "Body");
        loc.GameOverFailBomb1 = TextAt(ui.PanelGameOverBomb?.GameObject, "Card", "Title");
        loc.GameOverFailBomb2 = TextAt(ui.PanelGameOverBomb?.GameObject, "Card", "Body");
        loc.GameOverTime1 = TextAt(ui.PanelGameOverTime?.GameObject, "Card", "Title");
        loc.GameOverTime21 = ui.TextTimeIsUp;
        loc.GameOverShuffle1 = TextAt(ui.PanelShuffleAuto?.GameObject, "Card", "Title");
        loc.GameOverShuffle = TextAt(ui.PanelShuffleAuto?.GameObject, "Card", "Body");
        loc.ChangeImageSetText = TextAt(ui.PanelChangeImageSet?.GameObject, "Card", "Body");

        loc.ButtonPlayText = TextAt(menu.ButtonPlay?.GameObject, "Text");
        loc.ButtonResumeText = TextAt(menu.ButtonResume?.GameObject, "Text");
        loc.ButtonRestartText = TextAt(menu.ButtonRestart?.GameObject, "Text");
        loc.MenuText = TextAt(menu.GameObject, "PanelMainMenu", "TitleCard", "MenuText");
        loc.ChooseImagesSettingsText = TextAt(menu.ButtonSettingsChooseImages?.GameObject, "ChooseImagesSettingsText");
        loc.ChooseImagesPanelText = TextAt(assetCustomization.GameObject, "TitleBar", "ChooseImagesPanelText");

        // The picture-set warning and the connection warning may sit anywhere in the scene; they are found by name.
        loc.TextAttention = assetCustomization.TextAttention ?? NamedText(scene, "TextAttention");
        loc.TextNoInternet = NamedText(scene, "TextNoInternet");
    }

    /// <summary>The text at the end of a path of child names, or null when a step is missing.</summary>
    private static Text? TextAt(GameObject? from, params string[] path)
    {
        foreach (var name in path) from = from?.FindChild(name);
        return from?.GetComponent<Text>();
    }

    /// <summary>The first text control of that name anywhere in the scene.</summary>
    private static Text? NamedText(Scene scene, string name) =>
        scene.FindComponents<Text>(activeOnly: false).FirstOrDefault(t => t.GameObject.Name == name);
}
