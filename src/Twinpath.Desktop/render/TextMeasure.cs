namespace Twinpath.Desktop.Render;

/// <summary>Measures a text as shaped: its widest line, its number of lines, the height they stand, and how far its
/// glyphs' ink reaches up or down from the middle of the lines, in the units of the size asked.</summary>
public delegate (float Width, int Lines, float Height, float Reach) TextMeasure(string text, string language, float size, bool bold, float wrapWidth);
