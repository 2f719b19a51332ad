using System.Numerics;

namespace Twinpath.Platform;

public enum SpriteShape { Picture, Card, Circle, Glow }

/// <summary>A picture drawn in the world, centred on its object, Size in world units before scaling.</summary>
public sealed class SpriteView : Component
{
    public Sprite? Sprite { get; set; }
    public Vector2 Size { get; set; } = Vector2.One;
    public uint Color { get; set; } = Rgba.White;
    public SpriteShape Shape { get; set; } = SpriteShape.Picture;
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Share of the picture shown, 0 to 1, for filled views.</summary>
    public float FillAmount { get; set; } = 1f;
}
