namespace Twinpath.Desktop.Render;

/// <summary>Measures a text as shaped: its widest line, its number of lines and the height they stand, in the units of
/// the size asked.</summary>
public delegate (float Width, int Lines, float Height) TextMeasure(string text, string language, float size, bool bold, float wrapWidth);
