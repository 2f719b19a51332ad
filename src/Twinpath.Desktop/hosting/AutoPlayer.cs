using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations and windowed tests: presses play on the main menu, then picks a joinable
/// pair every few frames, both through the game's commands as keys would (the cursor shows what it does). It
/// never touches the tiles directly.
/// </summary>
public sealed class AutoPlayer(Scene scene)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private Item? pendingSecond;
    private int secondAt;

    public void Tick(int frame)
    {
        Scene.Current = scene;
        var commands = GameCommands.Instance;
        if (pendingSecond is { } second)
        {
            if (frame < secondAt) return;
            if (commands.Aim(second)) commands.Confirm();
            pendingSecond = null;
            return;
        }
        if (frame % FramesPerMove != 0) return;
        var menu = ControllerUIMainMenu.Instance;
        if (menu.ButtonPlay is { IsActive: true } play)
        {
            if (commands.Aim(play)) commands.Confirm();
            return;
        }
        if (ControllerUIGamePlay.Instance.PanelGlass?.IsShown == true) return;
        if (ControllerLevel.Instance.FindConnectablePair() is not { } pair) return;
        if (!commands.Aim(pair.First) || !commands.Confirm()) return;
        pendingSecond = pair.Second;
        secondAt = frame + FramesBetweenTaps;
    }
}
