using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Toy cubes in three-quarter view: top face shows 1–6 pips, front face one of six symbols.</summary>
internal static class CubeSet
{
    // pip layouts on a unit face; chosen so that counts differ by more than one pip where possible
    private static readonly float[][] s_pips =
    [
        [0.5f, 0.5f],
        [0.25f, 0.25f, 0.75f, 0.75f],
        [0.2f, 0.5f, 0.5f, 0.5f, 0.8f, 0.5f],
        [0.25f, 0.25f, 0.75f, 0.25f, 0.25f, 0.75f, 0.75f, 0.75f],
        [0.22f, 0.22f, 0.78f, 0.22f, 0.5f, 0.5f, 0.22f, 0.78f, 0.78f, 0.78f],
        [0.27f, 0.2f, 0.27f, 0.5f, 0.27f, 0.8f, 0.73f, 0.2f, 0.73f, 0.5f, 0.73f, 0.8f],
    ];

    public static void Draw(SKCanvas c, int i)
    {
        int pips = i / 6, sym = i % 6;
        var col = Ink.Pal(i * 5 + 3);
        // corners: top diamond (T0..T3), bottom points
        var top = new SKPoint[] { new(50, 8), new(88, 28), new(50, 48), new(12, 28) };
        Ink.Fill(c, P.Poly(12, 28, 50, 48, 50, 94, 12, 74), col, gloss: false);
        Ink.Fill(c, P.Poly(50, 48, 88, 28, 88, 74, 50, 94), Ink.Darker(col, 0.2f), gloss: false);
        Ink.Fill(c, P.Poly(50, 8, 88, 28, 50, 48, 12, 28), Ink.Lighter(col, 0.35f), gloss: false);

        // pips on the top face: map unit (u,v) onto the diamond
        var pts = s_pips[pips];
        for (int k = 0; k < pts.Length; k += 2)
        {
            float u = pts[k], v = pts[k + 1];
            float x = top[3].X + (top[0].X - top[3].X) * u + (top[2].X - top[3].X) * v;
            float y = top[3].Y + (top[0].Y - top[3].Y) * u + (top[2].Y - top[3].Y) * v;
            Ink.Solid(c, P.Ellipse(x, y, 6.6f, 4.2f));
        }

        // the right face shows another count, tied to the top, so the pip figure changes on two faces
        var side = s_pips[(pips + 3) % 6];
        for (int k = 0; k < side.Length; k += 2)
        {
            float u = side[k], v = side[k + 1];
            float x = 50 + 38 * u, y = 48 - 20 * u + 46 * v;
            Ink.Flat(c, P.Ellipse(x, y, 3.6f, 5.2f), Ink.White, w: 2.2f);
        }

        // symbol on the left face, sheared to sit on it
        c.Save();
        var m = new SKMatrix(1, 0, 0, 0.526f, 1, 0, 0, 0, 1);
        c.Translate(31, 61);
        c.Concat(m);
        Symbol(c, sym, Ink.White);
        c.Restore();
    }

    private static void Symbol(SKCanvas c, int sym, SKColor col)
    {
        switch (sym)
        {
            case 0:
                Ink.Flat(c, P.Circle(0, 0, 12), col);
                Ink.Stroke(c, P.Circle(0, 0, 5.5f), 3);
                break;
            case 1: Ink.Flat(c, P.Ngon(0, 1, 13, 3), col); break;
            case 2: Ink.Flat(c, P.Poly(0, -14, 12, 0, 0, 14, -12, 0), col); break;
            case 3: Ink.Flat(c, P.Union(P.Rect(-4, -13, 4, 13), P.Rect(-13, -4, 13, 4)), col); break;
            case 4: Ink.Flat(c, P.Star(0, 1, 14, 6), col); break;
            default: Ink.Flat(c, P.Heart(0, 0, 12), col); break;
        }
    }
}
