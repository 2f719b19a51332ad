using SkiaSharp;

namespace Twinpath.Desktop.Text;

/// <summary>
/// Shaped glyphs of one face and direction, already in visual order. Positions are relative
/// to the run's pen origin on the baseline; X is the run's offset from the line start.
/// </summary>
internal sealed record GlyphRun(
    SKTypeface Face,
    bool Embolden,
    ushort[] Glyphs,
    SKPoint[] Positions,
    float X,
    float Width,
    int Start,
    int Length,
    bool RightToLeft);
