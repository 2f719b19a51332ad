/*
 * Splits the text at newlines, measures the lines, then draws them from the left into a bitmap
 * sized to hold them.
 */
using SkiaSharp;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Plain Skia text without shaping, standing in until the shaping rasteriser is wired in.</summary>
public sealed class PlaceholderText : ITextSource
{
    public RasterText Render(string text, string language, float pixelSize, uint rgba, bool bold, float maxWidth,
        TextAlignment align)
    {
        using var typeface = SKTypeface.FromFamilyName("Noto Sans", bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        using var font = new SKFont(typeface, Math.Max(1, pixelSize));
        var lines = text.Split('\n');
        // Leaves two pixels on each side; Split yields at least one line, so Max works even for
        // empty text.
        var width = (int)MathF.Ceiling(lines.Max(l => font.MeasureText(l))) + 4;
        var lineHeight = font.Spacing;
        var height = (int)MathF.Ceiling(lineHeight * lines.Length) + 4;
        // Red is the top byte, alpha the lowest: 0xFF000080 is half-clear red.
        var color = new SKColor((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return SkiaPixels.Draw(width, height, c =>
        {
            using var paint = new SKPaint { IsAntialias = true, Color = color };
            // DrawText takes the baseline, and Ascent is negative: subtracting it puts the first
            // line's top at 2.
            for (var i = 0; i < lines.Length; i++)
                c.DrawText(lines[i], 2, 2 - font.Metrics.Ascent + i * lineHeight, font, paint);
        });
    }

    public RasterText SampleSheet() =>
        Render("Twinpath\nThe quick brown fox\n0123456789", "en", 64, 0xFFFFFFFF, false, 0, TextAlignment.Center);
}
