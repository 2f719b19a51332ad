using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Plays by itself for demonstrations and windowed tests: presses play on the main menu, then taps a joinable
/// pair every few frames through the same click path as the mouse. It never touches the tiles directly.
/// </summary>
public sealed class AutoPlayer(Scene scene, PointerRouter pointer)
{
    private const int FramesPerMove = 24;
    private const int FramesBetweenTaps = 9;

    private Vector2? pendingSecond;
    private int secondAt;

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
