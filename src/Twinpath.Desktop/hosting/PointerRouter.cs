using System.Numerics;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>The one way presses reach the scene, from the mouse and from scripted clicks alike. Each release is
/// written to the log with what it landed on. While an advert plays, it takes every press.</summary>
public sealed class PointerRouter(Scene scene, ILog log)
{
    public LocalAdverts? Overlay { get; init; }

    public void Press(Vector2 canvas)
    {
        Scene.Current = scene;
        if (Overlay is { IsShowing: true } advert)
        {
            // A press that began on the game would otherwise complete on it when the advert is gone.
            scene.Pointer.Cancel();
            // The advert plays on the portrait stage in the middle of the canvas.
            advert.Press(canvas - new CanvasShape(scene.CanvasSize).StageOrigin);
            return;
        }
        scene.Pointer.Down(canvas);
    }

    public void Release(Vector2 canvas)
    {
        Scene.Current = scene;
        if (Overlay is { IsShowing: true })
        {
            log.Info($"pointer: release at {canvas.X:0},{canvas.Y:0} on the advert");
            scene.Pointer.Cancel();
            return;
        }
        var target = scene.Pointer.HitTest(canvas);
        log.Info($"pointer: release at {canvas.X:0},{canvas.Y:0} on {Describe(target)}");
        scene.Pointer.Up(canvas);
    }

    public void Click(Vector2 canvas)
    {
        Press(canvas);
        Release(canvas);
    }

    private static string Describe(object? target) => target switch
    {
        null => "nothing",
        Component c => c.GameObject.Name,
        GameObject o => o.Name,
        _ => target.ToString() ?? "?",
    };
}
