using System.Numerics;

namespace Twinpath.Platform;

/// <summary>Where the camera's screen lies on the canvas: its top-left corner and the canvas units per screen
/// pixel. The identity puts the screen on the canvas one to one.</summary>
public readonly record struct Viewport(Vector2 Origin, float Scale)
{
    public static readonly Viewport Identity = new(Vector2.Zero, 1);

    public Vector2 ScreenToCanvas(Vector2 screen) => Origin + screen * Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => Scale > 0 ? (canvas - Origin) / Scale : Vector2.Zero;
}
