namespace Twinpath.Desktop.Render;

/// <summary>How far a shaped text's glyphs reach above and below the middle of its image, and the image's height, in
/// the units of the size asked; null for a text with no ink (spaces only).</summary>
public delegate (float Above, float Below, float Tall)? TextInk(string text, string language, float size, bool bold, float wrapWidth);
