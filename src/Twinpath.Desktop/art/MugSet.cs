using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Drinking vessels: six outlines times six printed emblems.</summary>
internal static class MugSet
{
    public static void Draw(SKCanvas c, int i)
    {
        int kind = i / 6, emblem = i % 6;
        var col = Ink.Pal(kind * 7 + emblem * 5 + 5);
        var mark = Ink.Pal(kind * 7 + emblem * 5 + 10);
        SKPath body;
        SKPoint at;
        float size;
        switch (kind)
        {
            case 0: // mug
                Ink.Tube(c, Handle(70, 36, 70, 70, 18), 6, col);
                body = P.Rect(22, 26, 72, 84, 6);
                at = new SKPoint(47, 56); size = 15;
                Steam(c, 40, 20);
                break;
            case 1: // tall glass with straw
                Ink.Tube(c, P.Line(54, 24, 62, 6, 72, 6), 4, Ink.White);
                body = P.Poly(30, 16, 70, 16, 64, 90, 36, 90);
                at = new SKPoint(50, 56); size = 14;
                break;
            case 2: // teacup on saucer
                Ink.Fill(c, P.Ellipse(50, 82, 40, 8), Ink.White);
                Ink.Tube(c, Handle(72, 46, 74, 66, 14), 5, col);
                body = new SKPath();
                body.MoveTo(18, 40);
                body.LineTo(82, 40);
                body.CubicTo(80, 72, 66, 80, 50, 80);
                body.CubicTo(34, 80, 20, 72, 18, 40);
                body.Close();
                at = new SKPoint(50, 58); size = 14;
                Steam(c, 44, 30);
                break;
            case 3: // tankard with lid
                Ink.Tube(c, Handle(74, 30, 74, 74, 16), 7, new SKColor(0xC8, 0xCC, 0xD6));
                Ink.Fill(c, P.Rect(20, 12, 80, 24, 5), new SKColor(0xC8, 0xCC, 0xD6));
                Ink.Fill(c, P.Rect(76, 8, 88, 18, 3), new SKColor(0xC8, 0xCC, 0xD6), gloss: false);
                body = P.Rect(22, 22, 76, 90, 4);
                at = new SKPoint(49, 56); size = 16;
                break;
            case 4: // takeaway cup
                Ink.Fill(c, P.Rect(24, 12, 76, 22, 4), Ink.White);
                Ink.Fill(c, P.Rect(40, 6, 60, 13, 2), Ink.White, gloss: false);
                body = P.Poly(26, 22, 74, 22, 66, 92, 34, 92);
                at = new SKPoint(50, 56); size = 14;
                break;
            default: // round-bellied jug with spout
                Ink.Tube(c, Handle(72, 34, 72, 72, 16), 6, col);
                body = new SKPath();
                body.MoveTo(30, 16);
                body.LineTo(14, 10);
                body.LineTo(22, 28);
                body.CubicTo(6, 56, 22, 90, 48, 90);
                body.CubicTo(76, 90, 88, 56, 70, 28);
                body.LineTo(72, 16);
                body.Close();
                at = new SKPoint(48, 60); size = 15;
                break;
        }
        Ink.Fill(c, body, col, keep: true);
        Emblem(c, emblem, at.X, at.Y, size, mark);
        body.Dispose();
    }

    private static SKPath Handle(float x0, float y0, float x1, float y1, float reach)
    {
        var p = new SKPath();
        p.MoveTo(x0 - 4, y0);
        p.CubicTo(x0 + reach, y0 - 2, x1 + reach, y1 + 2, x1 - 4, y1);
        return p;
    }

    private static void Steam(SKCanvas c, float x, float y)
    {
        for (int k = 0; k < 2; k++)
        {
            var s = new SKPath();
            float sx = x + k * 12;
            s.MoveTo(sx, y);
            s.QuadTo(sx - 5, y - 5, sx, y - 10);
            s.QuadTo(sx + 5, y - 15, sx, y - 19);
            Ink.Stroke(c, s, 2.6f, color: new SKColor(0xA8, 0xA0, 0xB0));
        }
    }

    private static void Emblem(SKCanvas c, int e, float x, float y, float s, SKColor col)
    {
        switch (e)
        {
            case 0: Ink.Flat(c, P.Heart(x, y, s), col); break;
            case 1: Ink.Flat(c, P.Star(x, y + 1, s * 1.05f, s * 0.45f), col); break;
            case 2:
                Ink.Flat(c, P.Circle(x, y, s * 0.9f), Ink.White);
                Ink.Flat(c, P.Circle(x, y, s * 0.5f), col);
                break;
            case 3: // lightning bolt
                Ink.Flat(c, P.Poly(x + s * 0.2f, y - s, x - s * 0.6f, y + s * 0.1f, x, y + s * 0.1f, x - s * 0.2f, y + s,
                    x + s * 0.6f, y - s * 0.15f, x, y - s * 0.15f), col);
                break;
            case 4: // flower
                for (int k = 0; k < 6; k++)
                {
                    double a = k * Math.PI / 3;
                    Ink.Flat(c, P.Circle(x + s * 0.55f * (float)Math.Cos(a), y + s * 0.55f * (float)Math.Sin(a), s * 0.38f), col, w: 2.2f);
                }
                Ink.Flat(c, P.Circle(x, y, s * 0.35f), Ink.Gold, w: 2.2f);
                break;
            default: // crescent moon
            {
                using var a = P.Circle(x, y, s * 0.9f);
                using var b = P.Circle(x + s * 0.45f, y - s * 0.25f, s * 0.75f);
                var m = a.Op(b, SKPathOp.Difference) ?? new SKPath();
                Ink.Flat(c, m, col);
                break;
            }
        }
    }
}
