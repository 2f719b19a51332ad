/*
 * Paints a treat from its number: the first twelve are drawn by the switch in Draw, and higher
 * numbers are passed on to MoreSweets, counted from zero again. The cases paint from back to front
 * on a square of about 100 by 100 units and share one colour derived from the number. Shapes
 * merged or cut with path operations are filled as a single outline.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Thirty-six treats: twelve here, twenty-four more in <see cref="MoreSweets"/>.</summary>
internal static class SweetSet
{
    /// <summary>
    /// Must match the switch in Draw, which has cases 0 to 10 and a default for 11. Raising it
    /// without adding a case would draw the pudding again for number 12.
    /// </summary>
    private const int Kinds = 12;

    public static void Draw(SKCanvas c, int i)
    {
        if (i >= Kinds)
        {
            // Number 12 becomes 0 there and 35 becomes 23.
            MoreSweets.Draw(c, i - Kinds);
            return;
        }
        int kind = i;
        // Steps of five give neighbouring kinds different palette numbers: 7 for kind 0, 12 for
        // kind 1, up to 62 for kind 11. The cookie does not use it.
        var col = Ink.Pal(kind * 5 + 7);
        switch (kind)
        {
            case 0: // lollipop
                // The stick begins at y 52 and the disc, painted over it, reaches y 62, so the
                // join is hidden.
                Ink.Fill(c, P.Rect(47, 52, 53, 94, 2), Ink.White, gloss: false);
                Ink.Fill(c, P.Circle(50, 36, 26), col);
                break;
            case 1: // wrapped sweet
                Ink.Fill(c, P.Poly(30, 50, 8, 34, 12, 50, 8, 66), col, gloss: false);
                Ink.Fill(c, P.Poly(70, 50, 92, 34, 88, 50, 92, 66), col, gloss: false);
                Ink.Fill(c, P.Ellipse(50, 50, 24, 18), col);
                break;
            case 2: // cupcake
                Ink.Fill(c, P.Poly(26, 56, 74, 56, 66, 90, 34, 90), Ink.Pal(8));
                // The icing is one merged shape, so no circle edges show inside it. Its lower band
                // reaches y 60 and covers the top of the case at y 56.
                Ink.Fill(c, P.Union(P.Union(P.Circle(34, 52, 12), P.Circle(66, 52, 12)), P.Union(P.Circle(50, 40, 16), P.Rect(24, 50, 76, 60, 6))), Ink.Lighter(col, 0.3f));
                Ink.Fill(c, P.Circle(50, 22, 6), Ink.Pal(0), gloss: false);
                break;
            case 3: // ring doughnut
            {
                using var outer = P.Circle(50, 52, 36);
                using var hole = P.Circle(50, 52, 12);
                // Op returns null when it fails, and an empty path then stands in so the fill
                // still gets a path. The two circles are disposed of by using.
                var ring = outer.Op(hole, SKPathOp.Difference) ?? new SKPath();
                Ink.Fill(c, ring, new SKColor(0xE0, 0xA8, 0x62));
                // The icing ring spans radius 15 to 31 against 12 to 36 for the dough, and sits 2
                // units higher, so dough shows at both edges and more of it below.
                using var io = P.Circle(50, 50, 31);
                using var ih = P.Circle(50, 50, 15);
                var icing = io.Op(ih, SKPathOp.Difference) ?? new SKPath();
                Ink.Fill(c, icing, col);
                break;
            }
            case 4: // ice cream cone
            {
                var cone = P.Poly(30, 50, 70, 50, 50, 96);
                // The cone is kept to bound the waffle lines, which start above it and end below
                // it, and is disposed of after them.
                Ink.Fill(c, cone, new SKColor(0xE8, 0xB8, 0x6A), keep: true);
                Ink.Inside(c, cone, () =>
                {
                    for (int k = -3; k <= 3; k++)
                    {
                        Ink.Seg(c, 30 + k * 10, 40, 60 + k * 10, 100, 2);
                        Ink.Seg(c, 70 + k * 10, 40, 40 + k * 10, 100, 2);
                    }
                });
                cone.Dispose();
                // Painted after the cone so that the band, down to y 54, covers the cone's top
                // edge at y 50.
                Ink.Fill(c, P.Union(P.Circle(50, 34, 20), P.Rect(28, 38, 72, 54, 7)), col);
                break;
            }
            case 5: // chocolate bar, half unwrapped
            {
                var choc = new SKColor(0xB0, 0x78, 0x50);
                Ink.Fill(c, P.Rect(26, 10, 74, 50, 3), choc);
                // Two by two squares: x 31 to 48 and 52 to 69, y 15 to 28 and 31 to 44. They end
                // above the wrapper, which starts at y 46 and hides the bar's lower edge.
                for (int k = 0; k < 2; k++)
                for (int r = 0; r < 2; r++)
                    Ink.Stroke(c, P.Rect(31 + k * 21, 15 + r * 16, 48 + k * 21, 28 + r * 16, 2), 2);
                Ink.Fill(c, P.Poly(22, 46, 78, 46, 78, 92, 22, 92), col);
                break;
            }
            case 6: // cake slice
                Ink.Fill(c, P.Poly(12, 56, 88, 38, 88, 82, 12, 88), Ink.Cream);
                // The top shares the edge from (12, 56) to (88, 38) with the side, so both must
                // change together.
                Ink.Fill(c, P.Poly(12, 56, 62, 22, 88, 38), Ink.Lighter(col, 0.4f));
                Ink.Fill(c, P.Circle(64, 22, 7), Ink.Pal(0), gloss: false);
                break;
            case 7: // cookie
            {
                using var round = P.Circle(50, 52, 36);
                // The bite's centre lies about 44 from the cookie's, less than 36 + 16 = 52, so it
                // cuts some 8 units into the edge.
                using var bite = P.Circle(84, 24, 16);
                var p = round.Op(bite, SKPathOp.Difference) ?? new SKPath();
                Ink.Fill(c, p, new SKColor(0xE0, 0xB0, 0x70));
                foreach (var (x, y) in new[] { (38f, 38f), (60f, 34f), (56f, 58f), (36f, 62f), (68f, 50f) })
                    Ink.Solid(c, P.Circle(x, y, 3.5f));
                break;
            }
            case 8: // macaron
                Ink.Fill(c, P.Ellipse(50, 64, 34, 14), col);
                // The filling goes between the two shells so that it covers the lower one and is
                // covered by the upper.
                Ink.Fill(c, P.Rect(18, 44, 82, 56, 5), Ink.White);
                Ink.Fill(c, P.Ellipse(50, 38, 34, 14), col);
                break;
            case 9: // ice lolly
                Ink.Fill(c, P.Rect(44, 70, 56, 94, 5), new SKColor(0xE8, 0xC8, 0x90), gloss: false);
                Ink.Fill(c, P.Rect(28, 12, 72, 76, 20), col);
                break;
            case 10: // jelly bear
            {
                // Head, body, ears, arms and legs are merged before the fill, which gives one
                // silhouette without lines where they overlap.
                var p = P.Union(P.Circle(50, 30, 16), P.Ellipse(50, 66, 22, 24));
                p = P.Union(p, P.Circle(36, 16, 7));
                p = P.Union(p, P.Circle(64, 16, 7));
                p = P.Union(p, P.Ellipse(28, 56, 8, 10));
                p = P.Union(p, P.Ellipse(72, 56, 8, 10));
                p = P.Union(p, P.Ellipse(34, 86, 10, 8));
                p = P.Union(p, P.Ellipse(66, 86, 10, 8));
                Ink.Fill(c, p, col);
                Ink.Eye(c, 44, 28, 2.4f);
                Ink.Eye(c, 56, 28, 2.4f);
                break;
            }
            default: // jelly pudding
                Ink.Fill(c, P.Poly(24, 84, 30, 36, 70, 36, 76, 84), col);
                Ink.Fill(c, P.Rect(14, 82, 86, 90, 4), Ink.White);
                var top = new SKPath();
                top.MoveTo(30, 40);
                top.LineTo(31, 28);
                top.QuadTo(50, 22, 69, 28);
                top.LineTo(70, 40);
                // The lower edge runs back to the left in three drips, whose control points at y
                // 48, 50 and 48 pull them down to about y 44, 45 and 44.
                top.QuadTo(62, 48, 56, 40);
                top.QuadTo(50, 50, 44, 40);
                top.QuadTo(38, 48, 30, 40);
                top.Close();
                Ink.Fill(c, top, new SKColor(0xB0, 0x78, 0x50));
                Ink.Fill(c, P.Circle(50, 20, 6), Ink.Pal(0), gloss: false);
                break;
        }
    }
}
