using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations, windowed tests and performance reports: presses play on the main menu,
/// then taps a joinable pair every few frames, all through the same click path as the mouse. It never touches
/// the tiles directly. Set to go on, it also presses Next on a cleared level and Later when asked for a rating.
/// </summary>
public sealed class AutoPlayer(Scene scene, PointerRouter pointer)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private Vector2? pendingSecond;
    private int secondAt;

    /// <summary>Plays level after level rather than stopping at the first level-complete panel.</summary>
    public bool GoesOn { get; init; }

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
        var menu = ControllerUIMainMenu.Instance;
        if (menu.ButtonPlay is { IsActive: true } play)
        {
            pointer.Click(Canvas(play.GameObject));
            LevelsStarted++;
            return;
        }
        if (GoesOn && ControllerRateUs.Instance is { IsOpen: true, ButtonRateUsLater: { IsActive: true } later })
        {
            pointer.Click(Canvas(later.GameObject));
            return;
        }
        if (GoesOn && ControllerUIGamePlay.Instance.ButtonNext is { IsActive: true, Interactable: true } next)
        {
            pointer.Click(Canvas(next.GameObject));
            LevelsStarted++;
            return;
        }
        if (ControllerUIGamePlay.Instance.PanelGlass?.IsShown == true) return;
        if (ControllerLevel.Instance.FindConnectablePair() is not { } pair) return;
        pointer.Click(Canvas(pair.First.GameObject));
        pendingSecond = Canvas(pair.Second.GameObject);
        secondAt = frame + FramesBetweenTaps;
    }

    private Vector2 Canvas(GameObject o)
    {
        var p = o.Position;
        return o.IsUI ? new Vector2(p.X, p.Y) : scene.MainCamera!.WorldToCanvas(p);
    }
}
