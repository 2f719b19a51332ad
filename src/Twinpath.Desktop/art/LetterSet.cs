using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Bubble letters A–Z and ten signs; the glyph outline itself is the figure.</summary>
internal static class LetterSet
{
    private const string Glyphs = "ABCDEFGHIJKLMNOPQRSTUVWXYZ&@#?!$%+=*";

    public static void Draw(SKCanvas c, int i) => Glyph(c, Glyphs[i].ToString(), Ink.Pal(i * 7));

    /// <summary>Shared with the number set: fat glyph, soft drop shadow, dark outline.</summary>
    internal static void Glyph(SKCanvas c, string text, SKColor col, float maxW = 76)
    {
        using var p = Ink.TextPath(text, 50, 50, maxW, 76);
        using (var shadow = new SKPath(p))
        {
            shadow.Offset(2.5f, 3);
            using var sp = new SKPaint { IsAntialias = true, Color = Ink.Line.WithAlpha(60) };
            c.DrawPath(shadow, sp);
        }
        Ink.Fill(c, p, col, keep: true, w: 4);
    }
}
