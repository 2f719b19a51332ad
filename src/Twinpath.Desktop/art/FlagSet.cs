/*
 * Draws one of 36 flags on a pole, chosen by an index from 0 to 35. Draw takes the outline from i
 * / 6 and the field layout from i % 6, paints the pole, then fills the path from Cloth with the
 * base colour. Layout adds the other colours, working only from the cloth's bounding box and
 * relying on Ink.Inside to trim them to the real outline.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Invented flags on poles: six cloth outlines times six field layouts.</summary>
internal static class FlagSet
{
    private static readonly SKColor s_pole = new(0xB8, 0x8A, 0x5A);

    public static void Draw(SKCanvas c, int i)
    {
        int shape = i / 6, layout = i % 6;
        var c0 = Ink.Pal(i * 5);
        var c1 = i % 2 == 0 ? Ink.White : Ink.Pal(i * 5 + 4);
        var c2 = Ink.Pal(i * 5 + 7);

        // pole with a gold knob
        Ink.Fill(c, P.Rect(12, 12, 19, 94, 2), s_pole, gloss: false);
        Ink.Fill(c, P.Circle(15.5f, 10, 5), Ink.Gold);
        // Shape 4 hangs from a crossbar whose lower edge, y 21, is the top of the banner.
        if (shape == 4) Ink.Fill(c, P.Rect(15, 16, 80, 21, 2), s_pole, gloss: false);

        using var cloth = Cloth(shape);
        // SKPath.Bounds covers curve control points too, so the wavy cloth reports y 6 to 72, more
        // than it fills, and its layouts are measured on that taller box.
        var b = cloth.Bounds;
        Ink.Flat(c, cloth, c0, keep: true);
        Ink.Inside(c, cloth, () => Layout(c, layout, b, c1, c2));
    }

    /// <summary>
    /// Returns a new path that the caller must dispose.
    /// </summary>
    private static SKPath Cloth(int shape)
    {
        switch (shape)
        {
            case 0: return P.Poly(19, 16, 88, 16, 88, 62, 19, 62);
            case 1: return P.Poly(19, 16, 90, 16, 72, 39, 90, 62, 19, 62);
            case 2: return P.Poly(19, 14, 92, 40, 19, 66);
            case 3:
            {
                var p = new SKPath();
                p.MoveTo(19, 18);
                p.CubicTo(40, 6, 62, 28, 90, 14);
                p.LineTo(90, 58);
                // The lower edge repeats the upper one 44 units down, in reverse, which keeps the
                // wavy cloth equally tall along its length.
                p.CubicTo(62, 72, 40, 50, 19, 62);
                p.Close();
                return p;
            }
            case 4: return P.Poly(26, 21, 74, 21, 74, 84, 50, 70, 26, 84);
            default:
            {
                var p = new SKPath();
                p.MoveTo(19, 16);
                p.LineTo(66, 16);
                // A clockwise half circle from (67, 16) to (67, 62); passing false joins it to the
                // line before it instead of starting a new contour.
                p.ArcTo(new SKRect(44, 16, 90, 62), -90, 180, false);
                p.LineTo(19, 62);
                p.Close();
                return p;
            }
        }
    }

    private static void Layout(SKCanvas c, int layout, SKRect b, SKColor c1, SKColor c2)
    {
        float w = b.Width, h = b.Height;
        switch (layout)
        {
            case 0:
                // Bands run 5 units past the box so that their outer edges fall outside the clip.
                // The first third is left bare and shows the base colour.
                Ink.Flat(c, P.Rect(b.Left - 5, b.Top + h / 3, b.Right + 5, b.Top + h * 2 / 3), c1);
                Ink.Flat(c, P.Rect(b.Left - 5, b.Top + h * 2 / 3, b.Right + 5, b.Bottom + 5), c2);
                break;
            case 1:
                Ink.Flat(c, P.Rect(b.Left + w / 3, b.Top - 5, b.Left + w * 2 / 3, b.Bottom + 5), c1);
                Ink.Flat(c, P.Rect(b.Left + w * 2 / 3, b.Top - 5, b.Right + 5, b.Bottom + 5), c2);
                break;
            case 2:
            {
                float x = b.Left + w * 0.36f, y = b.MidY;
                // Merging the bars into one shape avoids edges showing where they cross.
                Ink.Flat(c, P.Union(P.Rect(x - 7, b.Top - 5, x + 7, b.Bottom + 5),
                    P.Rect(b.Left - 5, y - 7, b.Right + 5, y + 7)), c1);
                break;
            }
            case 3:
                Ink.Tube(c, P.Line(b.Left - 4, b.Top - 4, b.Right + 4, b.Bottom + 4), 9, c1);
                Ink.Tube(c, P.Line(b.Left - 4, b.Bottom + 4, b.Right + 4, b.Top - 4), 9, c1);
                Ink.Flat(c, P.Circle(b.MidX, b.MidY, 7), c2);
                break;
            case 4:
                // Using the smaller side keeps the disc within the box: the 48 by 63 banner gives
                // a radius of 14.4.
                Ink.Flat(c, P.Circle(b.MidX, b.MidY, Math.Min(w, h) * 0.3f), c1);
                Ink.Flat(c, P.Circle(b.MidX, b.MidY, Math.Min(w, h) * 0.14f), c2);
                break;
            default:
                Ink.Flat(c, P.Poly(b.Right + 5, b.Top - 5, b.Right + 5, b.Bottom + 5, b.Left - 5, b.Bottom + 5), c2);
                Ink.Flat(c, P.Star(b.Left + w * 0.3f, b.Top + h * 0.32f, h * 0.24f, h * 0.1f), c1, w: 2.4f);
                break;
        }
    }
}
