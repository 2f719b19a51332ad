namespace Twinpath.Platform;

public enum FillMethod { None, Radial360, Vertical, Horizontal }

/// <summary>An interface picture: a sprite or a plain (rounded) panel, with an optional fill.</summary>
public sealed class Image : Component
{
    public Sprite? Sprite { get; set; }
    public uint Color { get; set; } = Rgba.White;
    public float CornerRadius { get; set; }
    public uint OutlineColor { get; set; } = Rgba.Clear;
    public float OutlineWidth { get; set; }
    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Share of the picture shown, 0 to 1, for filled images.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Fills from the other end: a horizontal fill from the right, a vertical one from the top.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Takes taps so they do not reach what lies beneath.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Inset of the sprite inside the rect, in canvas units (for icons on round buttons).</summary>
    public float SpritePadding { get; set; }
}
