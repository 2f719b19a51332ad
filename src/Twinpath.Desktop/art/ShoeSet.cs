using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Footwear in side view: six uppers times six soles and trims (laces, stripes, blades, wheels).</summary>
internal static class ShoeSet
{
    // where laces and stripes sit on each upper
    private static readonly (float X, float Y)[] s_lace = [(48, 52), (36, 40), (36, 40), (44, 58), (56, 60), (34, 36)];

    public static void Draw(SKCanvas c, int i)
    {
        int style = i / 6, trim = i % 6;
        var col = Ink.Pal(style * 3 + trim * 5 + 1);
        c.Save();
        if (trim is 3 or 4) c.Translate(0, -9);
        if (trim == 3) Blade(c);
        if (trim == 4) Wheels(c);
        Sole(c, style, trim == 5);
        using (var upper = Upper(style))
        {
            Ink.Fill(c, upper, col, keep: true);
            var (lx, ly) = s_lace[style];
            if (trim == 1)
                Ink.Inside(c, upper, () =>
                {
                    for (int k = 0; k < 3; k++)
                    {
                        float x = lx + k * 7, y = ly + k * 3.5f;
                        Ink.Tube(c, P.Line(x - 5, y - 5, x + 5, y + 5), 2.6f, Ink.White);
                        Ink.Tube(c, P.Line(x - 5, y + 5, x + 5, y - 5), 2.6f, Ink.White);
                    }
                });
            if (trim == 2)
                Ink.Inside(c, upper, () =>
                {
                    var s = new SKPath();
                    s.MoveTo(22, 66);
                    s.QuadTo(46, 64, 70, 48);
                    Ink.Tube(c, s, 5, Ink.White);
                    var t = new SKPath();
                    t.MoveTo(20, 56);
                    t.QuadTo(36, 56, 50, 44);
                    Ink.Tube(c, t, 4, Ink.White);
                });
        }
        if (style == 4) // loafer bow
        {
            Ink.Fill(c, P.Poly(62, 58, 54, 53, 54, 63), Ink.White, gloss: false);
            Ink.Fill(c, P.Poly(62, 58, 70, 53, 70, 63), Ink.White, gloss: false);
        }
        if (style == 5) Ink.Flat(c, P.Rect(16, 10, 48, 17, 2), Ink.Lighter(col, 0.5f));
        c.Restore();
    }

    private static SKPath Upper(int style)
    {
        var p = new SKPath();
        switch (style)
        {
            case 0: // low trainer
                p.MoveTo(12, 68); p.LineTo(14, 48); p.QuadTo(24, 42, 34, 47); p.LineTo(46, 40);
                p.QuadTo(66, 48, 80, 54); p.QuadTo(92, 58, 90, 68); p.Close();
                break;
            case 1: // high-top
                p.MoveTo(12, 68); p.LineTo(14, 26); p.LineTo(38, 22); p.LineTo(44, 44);
                p.QuadTo(66, 50, 80, 55); p.QuadTo(92, 58, 90, 68); p.Close();
                break;
            case 2: // ankle boot with block heel
                p.MoveTo(14, 68); p.LineTo(16, 18); p.QuadTo(32, 14, 44, 18); p.LineTo(46, 48);
                p.QuadTo(70, 50, 84, 58); p.QuadTo(90, 62, 88, 68); p.Close();
                break;
            case 3: // court shoe on a stiletto
                p.MoveTo(14, 40); p.QuadTo(20, 58, 36, 58); p.QuadTo(50, 50, 66, 54); p.QuadTo(88, 58, 92, 68);
                p.LineTo(58, 68); p.QuadTo(40, 62, 28, 62); p.LineTo(24, 82); p.LineTo(17, 82); p.LineTo(15, 60);
                p.Close();
                break;
            case 4: // slip-on
                p.MoveTo(10, 68); p.LineTo(12, 56); p.QuadTo(36, 62, 52, 54); p.QuadTo(80, 54, 90, 68); p.Close();
                break;
            default: // tall rain boot
                p.MoveTo(14, 68); p.LineTo(16, 10); p.LineTo(48, 10); p.LineTo(48, 48);
                p.QuadTo(72, 50, 86, 58); p.QuadTo(92, 62, 90, 68); p.Close();
                break;
        }
        return p;
    }

    private static void Sole(SKCanvas c, int style, bool chunky)
    {
        var col = new SKColor(0xF2, 0xEA, 0xDA);
        if (chunky)
        {
            var p = new SKPath();
            float l = style == 3 ? 50 : 10;
            p.MoveTo(l, 64);
            p.LineTo(93, 64);
            p.LineTo(93, 78);
            int n = style == 3 ? 5 : 10;
            for (int k = 0; k <= n; k++) p.LineTo(93 - k * (93 - l) / n, k % 2 == 0 ? 84 : 78);
            p.Close();
            Ink.Fill(c, p, Ink.Dark, gloss: false);
        }
        else if (style == 3) Ink.Fill(c, P.Rect(54, 64, 93, 72, 4), col, gloss: false);
        else Ink.Fill(c, P.Rect(9, 64, 93, 74, 4), col, gloss: false);
    }

    private static void Blade(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(24, 72, 30, 84), Ink.Dark, gloss: false);
        Ink.Fill(c, P.Rect(70, 72, 76, 84), Ink.Dark, gloss: false);
        var b = new SKPath();
        b.MoveTo(12, 84); b.LineTo(86, 84); b.QuadTo(96, 84, 94, 76); b.QuadTo(98, 90, 86, 90); b.LineTo(12, 90); b.Close();
        Ink.Fill(c, b, new SKColor(0xD0, 0xD8, 0xE4), gloss: false);
    }

    private static void Wheels(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(14, 72, 88, 78, 2), Ink.Dark, gloss: false);
        foreach (float x in new[] { 22f, 42f, 62f, 80f })
        {
            Ink.Fill(c, P.Circle(x, 86, 7.5f), Ink.Pal((int)x), gloss: false);
            Ink.Dot(c, x, 86, 2);
        }
    }
}
