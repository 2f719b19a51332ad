namespace Twinpath.Platform;

/// <summary>Left and Right are the start and the end of a line as it reads: a right-to-left language swaps them.</summary>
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

    /// <summary>The lines start at the rect's top edge instead of standing in its middle, so a paragraph of any
    /// length begins in the same place.</summary>
    public bool FromTop { get; set; }

    /// <summary>Stays at its own size whatever text size the player chose: a count inside a small badge, a name
    /// under a picture in a fixed grid, where growing would reach the rim or the picture.</summary>
    public bool KeepsSize { get; set; }

    /// <summary>The language the text is written in when it is not the interface's (a language's own name in the
    /// language list); null for the interface language.</summary>
    public string? Language { get; set; }
}
