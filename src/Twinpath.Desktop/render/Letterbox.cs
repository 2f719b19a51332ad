using System.Numerics;
using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>The canvas fitted into the window, keeping its aspect. The canvas takes the window's shape
/// (<see cref="GameScene.CanvasFor"/>), so it covers the window but for a rounding sliver.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY, float CanvasWidth, float CanvasHeight)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float canvasWidth, float canvasHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0 || canvasWidth <= 0 || canvasHeight <= 0)
            return new Letterbox(0, 0, 0, canvasWidth, canvasHeight);
        var scale = MathF.Min(windowWidth / canvasWidth, windowHeight / canvasHeight);
        return new Letterbox(scale, (windowWidth - canvasWidth * scale) / 2, (windowHeight - canvasHeight * scale) / 2,
            canvasWidth, canvasHeight);
    }

    public float Width => CanvasWidth * Scale;
    public float Height => CanvasHeight * Scale;

    /// <summary>Where the canvas's corner is drawn: on a whole window pixel, so one-to-one textures stay sharp.</summary>
    public Vector2 PixelOffset => new(MathF.Round(OffsetX), MathF.Round(OffsetY));

    /// <summary>The transform that draws in canvas units onto the window.</summary>
    public Camera2D Camera => new(PixelOffset, Vector2.Zero, 0, Scale);

    public Vector2 WindowToCanvas(Vector2 window) =>
        Scale <= 0 ? Vector2.Zero : new Vector2((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(OffsetX + canvas.X * Scale, OffsetY + canvas.Y * Scale);

    /// <summary>True when the window point falls on the canvas rather than on a bar.</summary>
    public bool Covers(Vector2 window)
    {
        var c = WindowToCanvas(window);
        return Scale > 0 && c.X >= 0 && c.Y >= 0 && c.X <= CanvasWidth && c.Y <= CanvasHeight;
    }
}
