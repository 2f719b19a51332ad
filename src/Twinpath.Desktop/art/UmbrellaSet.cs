using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Umbrellas: six canopy outlines times six canopy patterns.</summary>
internal static class UmbrellaSet
{
    private static readonly int[] s_patterns = [0, 1, 2, 4, 6, 7];

    public static void Draw(SKCanvas c, int i)
    {
        int kind = i / 6, pat = s_patterns[i % 6];
        var col = Ink.Pal(kind * 5 + i % 6 * 7 + 2);
        var alt = i % 2 == 0 ? Ink.White : Ink.Pal(kind * 5 + i % 6 * 7 + 6);
        float top = kind == 2 ? 30 : 14;
        // shaft and handle
        Ink.Tube(c, P.Line(50, top, 50, 80), 3.5f, new SKColor(0x9A, 0xA8, 0xB8));
        if (kind == 4) Ink.Tube(c, P.Line(50, 76, 50, 92), 6, Ink.Brown);
        else
        {
            var h = new SKPath();
            h.MoveTo(50, 78);
            h.LineTo(50, 86);
            h.ArcTo(new SKRect(38, 80, 50, 92), 0, 180, false);
            Ink.Tube(c, h, 5, Ink.Brown);
        }
        using var canopy = Canopy(kind);
        Ink.Fill(c, canopy, col, keep: true);
        var b = canopy.Bounds;
        Ink.Inside(c, canopy, () =>
        {
            Patterns.Draw(c, pat, b, alt);
            // ribs
            int ribs = kind == 4 ? 8 : 4;
            for (int k = 1; k < ribs; k++)
            {
                float x = b.Left + b.Width * k / ribs;
                Ink.Seg(c, 50, b.Top, x, b.Bottom + 2, 2);
            }
        });
        Ink.Fill(c, P.Circle(50, b.Top - 2, 3.5f), Ink.Gold, gloss: false);
    }

    private static SKPath Canopy(int kind)
    {
        var p = new SKPath();
        switch (kind)
        {
            case 0: // scalloped dome
                p.MoveTo(8, 54);
                p.CubicTo(8, 22, 30, 12, 50, 12);
                p.CubicTo(70, 12, 92, 22, 92, 54);
                for (int k = 3; k >= 0; k--)
                {
                    float x0 = 8 + 21 * (k + 1), x1 = 8 + 21 * k;
                    p.QuadTo((x0 + x1) / 2, 44, x1, 54);
                }
                break;
            case 1: // pointed pagoda canopy
                p.MoveTo(50, 10);
                p.QuadTo(60, 36, 94, 58);
                p.LineTo(6, 58);
                p.QuadTo(40, 36, 50, 10);
                break;
            case 2: // flat parasol
                p.MoveTo(50, 28);
                p.LineTo(96, 48);
                p.LineTo(4, 48);
                break;
            case 3: // deep bubble
                p.MoveTo(16, 66);
                p.CubicTo(8, 8, 92, 8, 84, 66);
                p.QuadTo(50, 58, 16, 66);
                break;
            case 4: // paper parasol, wide shallow cone
                p.MoveTo(50, 18);
                p.LineTo(94, 46);
                p.QuadTo(50, 54, 6, 46);
                break;
            default: // zigzag-edged
                p.MoveTo(10, 52);
                p.CubicTo(10, 20, 30, 12, 50, 12);
                p.CubicTo(70, 12, 90, 20, 90, 52);
                for (int k = 7; k >= 0; k--) p.LineTo(10 + 10 * k, k % 2 == 0 ? 52 : 60);
                break;
        }
        p.Close();
        return p;
    }
}
