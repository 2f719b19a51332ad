using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations, windowed tests and long soaks: presses play on the main menu, picks a
/// joinable pair every few frames, goes on to the next level from the level-complete panel, answers the rate-us
/// prompt with "later" and replays a level that ran out of time or blew up. Every press and pick goes through
/// the game's commands, as the keys' do (the cursor and the focus ring show what it does); it never touches the
/// tiles or the handlers directly.
/// </summary>
public sealed class AutoPlayer(Scene scene)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private Item? pendingSecond;
    private int secondAt;

    /// <summary>Levels it has set going: play pressed on the menu, or Next on a level-complete panel.</summary>
    public int LevelsStarted { get; private set; }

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
        if (NextControl() is { } control)
        {
            if (commands.Aim(control) && commands.Confirm() &&
                (control == ControllerUIMainMenu.Instance.ButtonPlay || control == ControllerUIGamePlay.Instance.ButtonNext))
                LevelsStarted++;
            return;
        }
        if (ControllerUIGamePlay.Instance.PanelGlass?.IsShown == true) return;
        if (ControllerLevel.Instance.FindConnectablePair() is not { } pair) return;
        if (!commands.Aim(pair.First) || !commands.Confirm()) return;
        pendingSecond = pair.Second;
        secondAt = frame + FramesBetweenTaps;
    }

    /// <summary>The control that moves the game on from whatever panel covers the board, topmost first.</summary>
    private static Button? NextControl()
    {
        var rateUs = ControllerRateUs.Instance;
        if (rateUs.IsOpen) return Ready(rateUs.ButtonRateUsLater);
        var play = ControllerUIGamePlay.Instance;
        if (play.PanelGameOverSuccess?.IsShown == true) return Ready(play.ButtonNext);
        if (play.PanelGameOverTime?.IsShown == true) return Ready(play.ButtonReplayTime);
        if (play.PanelGameOverBomb?.IsShown == true) return Ready(play.ButtonReplayBomb);
        return Ready(ControllerUIMainMenu.Instance.ButtonPlay);
    }

    private static Button? Ready(Button? button) => button is { IsActive: true, Interactable: true } ? button : null;
}
