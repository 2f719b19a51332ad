using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations, windowed tests and long soaks: presses play on the main menu, taps a
/// joinable pair every few frames, goes on to the next level from the level-complete panel, answers the rate-us
/// prompt with "later" and replays a level that ran out of time or blew up. Every press goes through the same
/// click path as the mouse; it never touches the tiles or the handlers directly.
/// </summary>
public sealed class AutoPlayer(Scene scene, PointerRouter pointer)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private Vector2? pendingSecond;
    private int secondAt;

    /// <summary>Levels it has set going: play pressed on the menu, or Next on a level-complete panel.</summary>
    public int LevelsStarted { get; private set; }

    public void Tick(int frame)
    {
        Scene.Current = scene;
        if (pendingSecond is { } second)
        {
            if (frame < secondAt) return;
            pointer.Click(second);
            pendingSecond = null;
            return;
        }
        if (frame % FramesPerMove != 0) return;
        if (NextControl() is { } control)
        {
            pointer.Click(Canvas(control.GameObject));
            if (control == ControllerUIMainMenu.Instance.ButtonPlay || control == ControllerUIGamePlay.Instance.ButtonNext)
                LevelsStarted++;
            return;
        }
        if (ControllerUIGamePlay.Instance.PanelGlass?.IsShown == true) return;
        if (ControllerLevel.Instance.FindConnectablePair() is not { } pair) return;
        pointer.Click(Canvas(pair.First.GameObject));
        pendingSecond = Canvas(pair.Second.GameObject);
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

    private Vector2 Canvas(GameObject o)
    {
        var p = o.Position;
        return o.IsUI ? new Vector2(p.X, p.Y) : scene.MainCamera!.WorldToCanvas(p);
    }
}
