namespace Twinpath.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>A text on the canvas; the host shapes it in the scene's language.</summary>
public sealed class Text : Component
{
    public string Content { get; set; } = "";
    public float FontSize { get; set; } = 48f;
    public uint Color { get; set; } = Rgba.White;
    public bool Bold { get; set; }
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Words wrap to the rect's width when the object has a <see cref="UIRect"/>.</summary>
    public bool Wrap { get; set; }
}
