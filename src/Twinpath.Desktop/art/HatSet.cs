using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Hats: six shapes times six trims (feather, bow, flower, badge, checked band).</summary>
internal static class HatSet
{
    // band centre, band half-width for each hat
    private static readonly (float X, float Y, float W)[] s_band = [(50, 62, 22), (50, 58, 24), (50, 58, 20), (46, 56, 22), (50, 66, 28), (50, 58, 19)];

    public static void Draw(SKCanvas c, int i)
    {
        int kind = i / 6, trim = i % 6;
        var col = Ink.Pal(kind * 5 + trim * 7 + 4);
        var band = Ink.Pal(kind * 5 + trim * 7 + 9);
        var (bx, by, bw) = s_band[kind];
        if (trim == 1) Feather(c, bx + bw * 0.6f, by);
        Shape(c, kind, col);
        if (kind == 4) // the beanie has a knitted cuff instead of a band
        {
            if (trim == 5)
            {
                Ink.Fill(c, P.Poly(18, 70, 34, 70, 30, 90, 22, 90), Ink.Lighter(col, 0.3f), gloss: false);
                Ink.Fill(c, P.Poly(66, 70, 82, 70, 78, 90, 70, 90), Ink.Lighter(col, 0.3f), gloss: false);
            }
            else Trim(c, trim, 62, 67);
            return;
        }
        using (var b = P.Rect(bx - bw, by - 5, bx + bw, by + 5))
        {
            Ink.Flat(c, b, band, keep: true);
            if (trim == 5)
                Ink.Inside(c, b, () =>
                {
                    for (float x = bx - bw; x < bx + bw; x += 7)
                        Ink.Flat(c, P.Rect(x, by - 5, x + 3.5f, by + 5), Ink.White, w: 1.6f);
                });
            if (trim == 5) // buckle
            {
                Ink.Flat(c, P.Rect(bx - 8, by - 8, bx + 8, by + 8, 2), Ink.Gold);
                Ink.Flat(c, P.Rect(bx - 3.5f, by - 3.5f, bx + 3.5f, by + 3.5f, 1), band);
            }
        }
        Trim(c, trim, bx + bw * 0.45f, by);
    }

    private static void Trim(SKCanvas c, int trim, float x, float y)
    {
        switch (trim)
        {
            case 2: // bow
                Ink.Fill(c, P.Poly(x, y, x - 11, y - 8, x - 11, y + 8), Ink.Pal(7), gloss: false);
                Ink.Fill(c, P.Poly(x, y, x + 11, y - 8, x + 11, y + 8), Ink.Pal(7), gloss: false);
                Ink.Fill(c, P.Circle(x, y, 3.5f), Ink.Pal(7), gloss: false);
                break;
            case 3: // flower
                for (int k = 0; k < 5; k++)
                {
                    double a = k * Math.PI * 2 / 5;
                    Ink.Fill(c, P.Circle(x + 6 * (float)Math.Cos(a), y - 3 + 6 * (float)Math.Sin(a), 5), Ink.White, gloss: false);
                }
                Ink.Fill(c, P.Circle(x, y - 3, 4), Ink.Gold, gloss: false);
                break;
            case 4:
                Ink.Fill(c, P.Star(x, y, 10, 4.5f), Ink.Gold, gloss: false);
                break;
        }
    }

    private static void Feather(SKCanvas c, float x, float y)
    {
        var p = new SKPath();
        p.MoveTo(x, y);
        p.CubicTo(x + 4, y - 20, x + 14, y - 36, x + 26, y - 44);
        p.CubicTo(x + 22, y - 26, x + 14, y - 8, x, y);
        p.Close();
        Ink.Fill(c, p, new SKColor(0x5E, 0xD0, 0x8E), gloss: false);
        Ink.Seg(c, x + 2, y - 2, x + 22, y - 38, 1.8f);
    }

    private static void Shape(SKCanvas c, int kind, SKColor col)
    {
        switch (kind)
        {
            case 0: // top hat
                Ink.Fill(c, P.Ellipse(50, 68, 40, 9), col);
                Ink.Fill(c, P.Poly(28, 68, 30, 14, 70, 14, 72, 68), col);
                Ink.Flat(c, P.Ellipse(50, 14, 20, 4), Ink.Lighter(col, 0.3f));
                break;
            case 1: // bowler
            {
                Ink.Fill(c, P.Ellipse(50, 64, 40, 9), col);
                var d = new SKPath();
                d.MoveTo(26, 62);
                d.CubicTo(24, 14, 76, 14, 74, 62);
                d.Close();
                Ink.Fill(c, d, col);
                break;
            }
            case 2: // cowboy hat
            {
                var brim = new SKPath();
                brim.MoveTo(6, 50);
                brim.QuadTo(20, 74, 50, 72);
                brim.QuadTo(80, 74, 94, 50);
                brim.QuadTo(82, 62, 50, 62);
                brim.QuadTo(18, 62, 6, 50);
                brim.Close();
                Ink.Fill(c, brim, col);
                var crown = new SKPath();
                crown.MoveTo(30, 62);
                crown.LineTo(32, 28);
                crown.QuadTo(41, 20, 50, 28);
                crown.QuadTo(59, 20, 68, 28);
                crown.LineTo(70, 62);
                crown.Close();
                Ink.Fill(c, crown, col);
                break;
            }
            case 3: // baseball cap
            {
                var peak = new SKPath();
                peak.MoveTo(54, 58);
                peak.QuadTo(80, 54, 96, 64);
                peak.QuadTo(80, 70, 54, 66);
                peak.Close();
                Ink.Fill(c, peak, Ink.Darker(col, 0.15f));
                var d = new SKPath();
                d.MoveTo(20, 62);
                d.CubicTo(18, 16, 74, 16, 72, 62);
                d.Close();
                Ink.Fill(c, d, col);
                Ink.Seg(c, 46, 24, 46, 56, 2.2f);
                Ink.Fill(c, P.Circle(46, 23, 3.5f), col, gloss: false);
                break;
            }
            case 4: // knitted beanie with pompom and cuff
            {
                Ink.Fill(c, P.Circle(50, 18, 10), Ink.White);
                var d = new SKPath();
                d.MoveTo(22, 64);
                d.CubicTo(20, 20, 80, 20, 78, 64);
                d.Close();
                Ink.Fill(c, d, col);
                using var cuff = P.Rect(18, 58, 82, 76, 5);
                Ink.Fill(c, cuff, Ink.Lighter(col, 0.3f), keep: true);
                Ink.Inside(c, cuff, () =>
                {
                    for (float x = 26; x < 82; x += 8) Ink.Seg(c, x, 60, x, 74, 2);
                });
                break;
            }
            default: // wide sun hat
            {
                Ink.Fill(c, P.Ellipse(50, 64, 46, 13), col);
                var d = new SKPath();
                d.MoveTo(31, 62);
                d.CubicTo(30, 26, 70, 26, 69, 62);
                d.Close();
                Ink.Fill(c, d, col);
                break;
            }
        }
    }
}
