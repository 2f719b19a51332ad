using System.Numerics;

namespace Twinpath.Screens;

/// <summary>The portrait stage every screen is built on, 1080 × 1920 units centred on the canvas; the layout
/// rules then follow the canvas's shape.</summary>
public static class Stage
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>The size of a full-screen layer.</summary>
    public static readonly Vector2 Full = new(Width, Height);

    /// <summary>Canvas point given from the top-left corner, as an offset from the canvas centre.</summary>
    public static Vector2 At(float x, float y) => new(x - Width / 2, y - Height / 2);
}
