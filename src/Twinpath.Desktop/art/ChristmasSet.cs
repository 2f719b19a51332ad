/*
 * Draws festive objects by number on an SKCanvas, using coordinates on a field of about 100 by
 * 100. Draw splits the number into an object (remainder by 12) and a decoration (quotient), then a
 * switch layers the parts from back to front. The main shape of each object goes to Decor.Body
 * with both values and a decoration colour, while trims such as cuffs, bows and faces are painted
 * directly through Ink. Order within a case matters, because later parts hide the edges of earlier
 * ones.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Twelve festive objects, each plain or with one of two decorations.</summary>
internal static class ChristmasSet
{
    /// <summary>
    /// Shared by the objects' bodies and their trims; red also serves as a decoration colour on the
    /// gold star and bell, so changing it alters several pictures.
    /// </summary>
    private static readonly SKColor s_red = new(0xE0, 0x44, 0x4C);
    private static readonly SKColor s_green = new(0x4F, 0xB0, 0x5A);

    public static void Draw(SKCanvas c, int i)
    {
        // Number 17 gives kind 5 and v 1, the present with the first decoration. Numbers 0 to 35
        // give v from 0 to 2, with 0 as the plain form.
        int kind = i % 12, v = i / 12;
        // Only the tree and the bauble use this colour; the other cases pass one that suits their
        // own body.
        var alt = v == 1 ? Ink.White : Ink.Gold;
        switch (kind)
        {
            case 0: // tree
                // The trunk starts at y = 78, above the tree's lower edge at 82, so the tree
                // painted next hides the join.
                Ink.Fill(c, P.Rect(44, 78, 56, 92, 2), Ink.Brown, gloss: false);
                Decor.Body(c, P.Poly(50, 10, 72, 38, 64, 38, 82, 60, 72, 60, 90, 82, 10, 82, 28, 60, 18, 60, 36, 38, 28, 38), s_green, kind, v, alt);
                Ink.Fill(c, P.Star(50, 11, 9, 4), Ink.Gold, gloss: false);
                break;
            case 1: // bauble
                Ink.Fill(c, P.Rect(42, 14, 58, 24, 2), Ink.Gold, gloss: false);
                Ink.Stroke(c, P.Circle(50, 10, 5), 2.4f);
                Decor.Body(c, P.Circle(50, 56, 32), s_red, kind, v, alt);
                break;
            case 2: // star
                // The body is gold already, so alt would be gold on gold for v = 2; red and white
                // are passed instead.
                Decor.Body(c, P.Star(50, 54, 42, 19), Ink.Gold, kind, v, v == 1 ? s_red : Ink.White);
                break;
            case 3: // bell
            {
                var p = new SKPath();
                p.MoveTo(50, 14);
                p.CubicTo(30, 14, 26, 36, 26, 54);
                p.QuadTo(26, 68, 14, 76);
                p.LineTo(86, 76);
                p.QuadTo(74, 68, 74, 54);
                p.CubicTo(74, 36, 70, 14, 50, 14);
                p.Close();
                // The clapper spans y = 72 to 88 and is painted before the bell, whose rim at 76
                // then hides its top.
                Ink.Fill(c, P.Circle(50, 80, 8), Ink.Gold);
                Decor.Body(c, p, Ink.Gold, kind, v, s_red);
                Ink.Fill(c, P.Circle(50, 11, 5), s_red, gloss: false);
                break;
            }
            case 4: // stocking
                Decor.Body(c, P.Poly(32, 24, 64, 24, 64, 64, 52, 86, 24, 86, 20, 72, 34, 62), s_red, kind, v, Ink.White);
                Ink.Fill(c, P.Rect(28, 12, 68, 26, 5), Ink.White);
                break;
            case 5: // present
                Decor.Body(c, P.Rect(16, 40, 84, 90, 3), s_green, kind, v, Ink.White);
                Ink.Fill(c, P.Rect(12, 30, 88, 42, 3), s_green, gloss: false);
                // The ribbon follows the box and the lid because it runs across both, from y = 30
                // to 90. The knot comes last and covers the inner ends of the loops.
                Ink.Flat(c, P.Rect(44, 30, 56, 90), Ink.Gold);
                Ink.Fill(c, P.Ellipse(38, 24, 12, 7), Ink.Gold, gloss: false);
                Ink.Fill(c, P.Ellipse(62, 24, 12, 7), Ink.Gold, gloss: false);
                Ink.Fill(c, P.Circle(50, 28, 5), Ink.Gold, gloss: false);
                break;
            case 6: // snowman, arms raised or lowered with the decoration
                if (v > 0)
                {
                    // The offset moves the hands from shoulder height 62: -16 lifts them to 46 and
                    // 12 drops them to 74. With v = 0 there are no arms. They are painted before
                    // the body, which covers their inner ends.
                    float dy = v == 1 ? -16 : 12;
                    Ink.Tube(c, P.Line(30, 62, 10, 62 + dy, 4, 58 + dy), 3, Ink.Brown);
                    Ink.Tube(c, P.Line(70, 62, 90, 62 + dy, 96, 58 + dy), 3, Ink.Brown);
                }
                Decor.Body(c, P.Circle(50, 70, 24), Ink.White, kind, v, new SKColor(0x8C, 0xC4, 0xF0));
                Ink.Fill(c, P.Circle(50, 34, 16), Ink.White);
                Ink.Fill(c, P.Rect(34, 20, 66, 24, 2), Ink.Dark, gloss: false);
                Ink.Fill(c, P.Rect(39, 4, 61, 22, 2), Ink.Dark, gloss: false);
                Ink.Eye(c, 44, 32, 2.4f);
                Ink.Eye(c, 56, 32, 2.4f);
                Ink.Fill(c, P.Poly(49, 36, 51, 40, 62, 40), Ink.Pal(1), gloss: false);
                // The scarf hides the place where the head, ending at y = 50, overlaps the body,
                // starting at 46.
                Ink.Fill(c, P.Rect(30, 46, 70, 52, 3), s_red, gloss: false);
                break;
            case 7: // gingerbread figure
            {
                // Head, torso, arms and legs overlap and are merged, so Decor.Body receives a
                // single shape and the joints do not show as separate pieces.
                var p = P.Union(P.Circle(50, 24, 13), P.Rect(36, 36, 64, 70, 6));
                p = P.Union(p, P.Rect(14, 40, 86, 52, 6));
                p = P.Union(p, P.Poly(38, 64, 48, 64, 40, 92, 28, 90));
                p = P.Union(p, P.Poly(52, 64, 62, 64, 72, 90, 60, 92));
                Decor.Body(c, p, Ink.Brown, kind, v, Ink.White);
                Ink.Eye(c, 45, 22, 2.2f);
                Ink.Eye(c, 55, 22, 2.2f);
                Ink.Stroke(c, P.Line(45, 29, 50, 32, 55, 29), 2.2f);
                break;
            }
            case 8: // candle
                Ink.Fill(c, P.Egg(50, 20, 7, 12), Ink.Gold);
                Ink.Seg(c, 50, 28, 50, 34, 2.4f);
                Decor.Body(c, P.Rect(36, 34, 64, 84, 3), s_red, kind, v, Ink.White);
                // The base spans y = 79 to 93 and is painted last to cover the candle's foot at
                // 84.
                Ink.Fill(c, P.Ellipse(50, 86, 26, 7), s_green);
                break;
            case 9: // mitten
            {
                var p = new SKPath();
                p.MoveTo(30, 80);
                p.LineTo(26, 36);
                p.CubicTo(26, 14, 62, 12, 64, 34);
                p.LineTo(66, 44);
                p.CubicTo(76, 34, 90, 42, 80, 54);
                p.LineTo(68, 66);
                p.LineTo(68, 80);
                p.Close();
                Decor.Body(c, p, new SKColor(0x5A, 0x9B, 0xE8), kind, v, Ink.White);
                // The cuff covers the mitten's straight lower edge at y = 80.
                Ink.Fill(c, P.Rect(26, 76, 72, 92, 4), Ink.White);
                break;
            }
            case 10: // wreath
            {
                using var outer = P.Circle(50, 52, 38);
                using var inner = P.Circle(50, 52, 18);
                // Subtracting the inner disc leaves a real hole, so the background shows through.
                // Op gives null when the operation fails, and the empty path then stands in so
                // that Decor.Body still gets a path. Op makes a new path, so both discs can be
                // disposed with the case.
                var ring = outer.Op(inner, SKPathOp.Difference) ?? new SKPath();
                Decor.Body(c, ring, s_green, kind, v, Ink.Gold);
                Ink.Fill(c, P.Poly(50, 86, 36, 76, 36, 96), s_red, gloss: false);
                Ink.Fill(c, P.Poly(50, 86, 64, 76, 64, 96), s_red, gloss: false);
                Ink.Fill(c, P.Circle(50, 86, 5), s_red, gloss: false);
                break;
            }
            default: // festive hat with bobble
            {
                var p = new SKPath();
                p.MoveTo(18, 72);
                p.CubicTo(22, 30, 50, 12, 80, 24);
                p.QuadTo(70, 40, 82, 72);
                p.Close();
                Decor.Body(c, p, s_red, kind, v, Ink.White);
                // The brim starts at y = 68, above the hat's lower edge at 72, and so hides it.
                Ink.Fill(c, P.Rect(12, 68, 88, 86, 8), Ink.White);
                Ink.Fill(c, P.Circle(82, 24, 9), Ink.White);
                break;
            }
        }
    }
}
