/*
 * Draws one of 36 painted eggs, chosen by an index from 0 to 35. Draw splits the index into a
 * scene (i / 6) and a pattern column (i % 6), then paints the scene back to front, so the call
 * order within a case decides what hides what. Each scene hands its shell outline to Egg, which
 * fills it, lays the pattern inside and disposes the path.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Painted eggs: six ways of showing an egg times six painted patterns.</summary>
internal static class EasterSet
{
    private static readonly int[] s_patterns = [1, 2, 3, 4, 6, 7];

    public static void Draw(SKCanvas c, int i)
    {
        // For i = 15, kind is 2 and the column is 3, which gives pattern 4, Pal(34) for col and
        // Pal(39) for alt. Even columns get white as alt instead.
        int kind = i / 6, pat = s_patterns[i % 6];
        var col = Ink.Pal(kind * 5 + i % 6 * 7 + 3);
        var alt = i % 2 == 0 ? Ink.White : Ink.Pal(kind * 5 + i % 6 * 7 + 8);
        switch (kind)
        {
            case 0:
                Egg(c, P.Egg(50, 50, 30, 40), col, pat, alt);
                break;
            case 1: // in an egg cup
                Egg(c, P.Egg(50, 38, 22, 30), col, pat, alt);
                Ink.Fill(c, P.Poly(26, 50, 74, 50, 64, 74, 36, 74), Ink.White);
                Ink.Fill(c, P.Rect(44, 72, 56, 82), Ink.White, gloss: false);
                Ink.Fill(c, P.Ellipse(50, 86, 20, 6), Ink.White, gloss: false);
                break;
            case 2: // chick hatching from the shell
                Ink.Fill(c, P.Circle(50, 36, 18), Ink.Gold);
                Ink.Eye(c, 44, 33, 2.6f);
                Ink.Eye(c, 56, 33, 2.6f);
                Ink.Fill(c, P.Poly(46, 40, 54, 40, 50, 46), Ink.Pal(1), gloss: false);
                // Painted after the chick so that the zigzag edge, between y 46 and 54, covers the
                // bottom of its head.
                Egg(c, P.Poly(18, 52, 26, 46, 34, 54, 42, 46, 50, 54, 58, 46, 66, 54, 74, 46, 82, 52, 80, 74, 66, 92, 34, 92, 20, 74), col, pat, alt);
                break;
            case 3: // in a basket
                Ink.Stroke(c, P.Ellipse(50, 54, 36, 38), 8, color: Ink.Brown);
                Ink.Stroke(c, P.Ellipse(50, 54, 40, 42), 2.4f);
                Egg(c, P.Egg(50, 38, 25, 30), col, pat, alt);
                using (var b = P.Poly(10, 56, 90, 56, 78, 92, 22, 92))
                {
                    Ink.Fill(c, b, new SKColor(0xD8, 0xA0, 0x60), keep: true);
                    Ink.Inside(c, b, () =>
                    {
                        for (int k = 0; k < 3; k++) Ink.Seg(c, 0, 66 + k * 10, 100, 66 + k * 10, 2);
                        // The uprights start 10 apart at the rim and end 8 apart at the base,
                        // following the basket's taper; Ink.Inside trims whatever overshoots.
                        for (int k = 0; k < 8; k++) Ink.Seg(c, 18 + k * 10, 56, 22 + k * 8, 92, 2);
                    });
                }
                break;
            case 4: // with a ribbon bow
                Egg(c, P.Egg(50, 56, 28, 36), col, pat, alt);
                Ink.Fill(c, P.Poly(50, 20, 30, 8, 28, 28), Ink.Pal(7), gloss: false);
                Ink.Fill(c, P.Poly(50, 20, 70, 8, 72, 28), Ink.Pal(7), gloss: false);
                Ink.Fill(c, P.Circle(50, 20, 5), Ink.Pal(7), gloss: false);
                break;
            default: // with bunny ears
                foreach (float x in new[] { 36f, 64f })
                {
                    c.Save();
                    // Tilts each ear outwards about a point near its base. Without the Save and
                    // Restore pair the tilt would carry over to the next ear and the egg.
                    c.RotateDegrees(x < 50 ? -14 : 14, x, 26);
                    Ink.Fill(c, P.Ellipse(x, 22, 8, 20), Ink.White);
                    Ink.Flat(c, P.Ellipse(x, 24, 3.5f, 13), new SKColor(0xF4, 0xB0, 0xC0));
                    c.Restore();
                }
                Egg(c, P.Egg(50, 62, 26, 32), col, pat, alt);
                break;
        }
    }

    private static void Egg(SKCanvas c, SKPath p, SKColor col, int pat, SKColor alt)
    {
        // keep: true leaves the path usable for the bounds and the clip below, so Egg itself has
        // to dispose it.
        Ink.Fill(c, p, col, keep: true);
        var b = p.Bounds;
        Ink.Inside(c, p, () => Patterns.Draw(c, pat, b, alt));
        p.Dispose();
    }
}
