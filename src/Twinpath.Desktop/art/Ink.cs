using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Text as outlines, for the glyph-shaped icons and the "?" marker.</summary>
internal static class Ink
{
    public static readonly SKColor Line = new(0x2B, 0x22, 0x33);

    // Pictures may be prepared on several threads at once; the face is looked up once for all of them.
    private static readonly Lazy<SKTypeface> BoldFace = new(() => Text.FontCatalog.Shared.Primary("", bold: true));

    /// <summary>Bold face for glyphs: the interface's own, so a release's carried font serves too.</summary>
    public static SKTypeface Bold => BoldFace.Value;

    /// <summary>Outline path of <paramref name="text"/>, scaled and centred into the given box.</summary>
    public static SKPath TextPath(string text, float cx, float cy, float maxW, float maxH)
    {
        using var font = new SKFont(Bold, 100);
        var p = font.GetTextPath(text, new SKPoint(0, 0));
        var b = p.Bounds;
        if (b.Width <= 0 || b.Height <= 0) return p;
        float s = Math.Min(maxW / b.Width, maxH / b.Height);
        var m = SKMatrix.CreateTranslation(-b.MidX, -b.MidY).PostConcat(SKMatrix.CreateScale(s, s))
            .PostConcat(SKMatrix.CreateTranslation(cx, cy));
        p.Transform(m);
        return p;
    }
}
