using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath;

// What the keys and the pad reach on each panel: its back control (Esc, B) and where the focus starts. The
// level-end panels and the no-move panel have no back control: they are left through their own controls only.
public static partial class GameScene
{
    private static GameCommands BuildCommands(Scene scene, ControllerUIGamePlay ui, ControllerUIMainMenu menu)
    {
        var commands = scene.CreateObject("GameCommands").AddComponent<GameCommands>();

        var mainMenu = menu.GameObject.FindChild("PanelMainMenu")!.GetRequired<Panel>();
        // Esc on the paused menu goes back to the board; on the opening menu there is nothing to go back to.
        BackOf(mainMenu, menu.ButtonResume);
        mainMenu.Default = menu.ButtonPlay;
        BackOf(menu.PanelAbout, menu.ButtonCloseAbout);
        BackOf(menu.PanelHowToPlay, menu.ButtonCloseHowToPlay);
        BackOf(menu.PanelSettings, menu.ButtonCloseSettings);
        BackOf(menu.PanelAssetCustomization, menu.ButtonCloseAssetCustomization);
        return commands;
    }

    private static void BackOf(Panel? panel, Button? back)
    {
        if (panel != null) panel.Back = back;
    }
}
