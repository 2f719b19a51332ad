/*
 * Draws ball pictures by number on an SKCanvas. Draw hands numbers from 12 upwards to BallGames,
 * less 12, and paints the lower ones itself: it moves the origin to (50, 50) and lets the switch
 * in Ball pick the picture. Plain round balls go through Round, which fills a disc of radius 30
 * and runs a callback for the seams; other shapes are layered from back to front in place. The
 * canvas is the only state passed along, and its transform is put back after each picture.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Twelve sports balls; the set's other twenty-four pictures are the things of ball games and play in
/// <see cref="BallGames"/>.</summary>
internal static class BallSet
{
    private const int Kinds = 12;

    public static void Draw(SKCanvas c, int i)
    {
        // Number 12 reaches BallGames as 0 and 35 as 23. The hand-over comes before the translate,
        // so BallGames works from the caller's origin and not from (50, 50).
        if (i >= Kinds)
        {
            BallGames.Draw(c, i - Kinds);
            return;
        }
        c.Save();
        c.Translate(50, 50);
        Ball(c, i);
        c.Restore();
    }

    private static void Ball(SKCanvas c, int kind)
    {
        switch (kind)
        {
            case 0: Soccer(c); break;
            case 1:
                Round(c, new SKColor(0xF0, 0x8A, 0x3A), () =>
                {
                    Ink.Seg(c, 0, -32, 0, 32, 2.6f);
                    Ink.Seg(c, -32, 0, 32, 0, 2.6f);
                    // Each side circle is centred 36 out with radius 22, so it reaches in to x =
                    // -14 or 14. Much of it lies beyond the disc's radius of 30, which is why it
                    // must be drawn inside Round's callback.
                    Ink.Stroke(c, P.Circle(-36, 0, 22), 2.6f);
                    Ink.Stroke(c, P.Circle(36, 0, 22), 2.6f);
                });
                break;
            case 2:
                Round(c, new SKColor(0xC8, 0xE0, 0x48), () =>
                {
                    Ink.Tube(c, Arc(-44, 0, 26), 3.5f, Ink.White);
                    Ink.Tube(c, Arc(44, 0, 26), 3.5f, Ink.White);
                });
                break;
            case 3: Beach(c); break;
            case 4:
                Round(c, Ink.White, () =>
                {
                    var red = new SKColor(0xE0, 0x40, 0x40);
                    Ink.Stroke(c, Arc(-40, 0, 24), 2.4f, color: red);
                    Ink.Stroke(c, Arc(40, 0, 24), 2.4f, color: red);
                    for (int k = -3; k <= 3; k++)
                    {
                        float y = k * 6;
                        float x = 24 - 40 + (float)Math.Sqrt(24 * 24 - y * y) - 24 + 16;
                        Ink.Seg(c, -x - 3, y - 2, -x + 3, y + 1, 1.8f, red);
                        Ink.Seg(c, x - 3, y + 1, x + 3, y - 2, 1.8f, red);
                    }
                });
                break;
            case 5: // volleyball: three curved panels
                Round(c, Ink.White, () =>
                {
                    for (int k = 0; k < 3; k++)
                    {
                        // Each panel is drawn in the same coordinates under its own 120 degree
                        // turn, and the Save and Restore pair stops the turns adding up. The
                        // corners at (40, -40) and (34, 10) lie outside radius 30 on purpose of
                        // the disc's edge: only the two curved sides from the middle form seams.
                        c.Save();
                        c.RotateDegrees(k * 120);
                        var p = new SKPath();
                        p.MoveTo(0, 0);
                        p.QuadTo(-4, -20, 14, -34);
                        p.LineTo(40, -40);
                        p.LineTo(34, 10);
                        p.QuadTo(16, 2, 0, 0);
                        p.Close();
                        Ink.Flat(c, p, k == 0 ? new SKColor(0x5A, 0x9B, 0xE8) : k == 1 ? Ink.Gold : Ink.White, w: 2.6f);
                        c.Restore();
                    }
                });
                break;
            case 6:
                Round(c, new SKColor(0x8E, 0x7C, 0xE8), () =>
                {
                    Ink.Solid(c, P.Circle(-6, -12, 4.5f));
                    Ink.Solid(c, P.Circle(6, -12, 4.5f));
                    Ink.Solid(c, P.Circle(0, 0, 5));
                });
                break;
            case 7:
                Round(c, Ink.Dark, () =>
                {
                    Ink.Flat(c, P.Circle(0, -2, 14), Ink.White, w: 2.4f);
                    Ink.Solid(c, Ink.TextPath("8", 0, -2, 14, 18));
                });
                break;
            case 8: // oval ball with laces
            {
                // This Save nests inside the one in Draw, so the tilt ends with this case while
                // the (50, 50) origin stays.
                c.Save();
                c.RotateDegrees(-30);
                var body = P.Ellipse(0, 0, 36, 22);
                Ink.Fill(c, body, new SKColor(0xC0, 0x74, 0x48), keep: true);
                Ink.Inside(c, body, () =>
                {
                    // The stripes end at y = -18 and 18, just past the oval's edge at those x
                    // positions, so they meet the outline without a gap once confined to the body.
                    Ink.Stroke(c, P.Line(-26, -18, -22, 18), 3, color: Ink.White);
                    Ink.Stroke(c, P.Line(26, -18, 22, 18), 3, color: Ink.White);
                });
                body.Dispose();
                Ink.Seg(c, -10, -6, 10, -6, 3, Ink.White);
                for (int k = -2; k <= 2; k++) Ink.Seg(c, k * 4, -10, k * 4, -2, 2.4f, Ink.White);
                c.Restore();
                break;
            }
            case 9: // shuttlecock
            {
                c.Save();
                c.RotateDegrees(30);
                Ink.Fill(c, P.Poly(-10, 10, 10, 10, 26, -36, -26, -36), Ink.White);
                // The quills fan out: 4 apart at the cork end (y = 10) and 14 apart at the wide
                // end (y = -36), for k = -1, 0, 1.
                for (int k = -1; k <= 1; k++) Ink.Seg(c, k * 4, 10, k * 14, -36, 2);
                Ink.Fill(c, P.Rect(-12, 8, 12, 14), new SKColor(0xE8, 0x4A, 0x4A), gloss: false);
                var cork = new SKPath();
                cork.MoveTo(-12, 14);
                // The arc starts at the left end (180 degrees) and sweeps -180, which on a y-down
                // canvas passes through the bottom (0, 26) to (12, 14). A positive sweep would
                // bulge upwards over the red band.
                cork.ArcTo(new SKRect(-12, 2, 12, 26), 180, -180, false);
                cork.Close();
                Ink.Fill(c, cork, new SKColor(0xE8, 0xC8, 0x90));
                c.Restore();
                break;
            }
            case 10: // golf ball on a tee
            {
                Ink.Fill(c, P.Poly(-10, 12, 10, 12, 2, 18, 2, 36, -2, 36, -2, 18), new SKColor(0xE8, 0x4A, 0x4A));
                var ball = P.Circle(0, -6, 19);
                Ink.Fill(c, ball, Ink.White, keep: true);
                Ink.Inside(c, ball, () =>
                {
                    // Odd rows shift sideways by half the spacing of 8. The remainder keeps its
                    // sign in C#, so row -1 moves by -4 and row 1 by +4; both give the staggered
                    // look.
                    for (int r = -2; r <= 2; r++)
                    for (int k = -2; k <= 2; k++)
                        Ink.Dot(c, k * 8 + (r % 2) * 4, -6 + r * 7, 1.7f, new SKColor(0xA0, 0xA0, 0xB0));
                });
                ball.Dispose();
                break;
            }
            // Draw keeps numbers of 12 and above away, so among the non-negative ones only 11 ends
            // here.
            default: // table tennis bat and ball
            {
                Ink.Fill(c, P.Rect(-4, 8, 6, 36, 3), Ink.Brown, gloss: false);
                Ink.Fill(c, P.Circle(0, -6, 22), new SKColor(0xE8, 0x4A, 0x4A));
                Ink.Fill(c, P.Circle(24, -26, 8), Ink.White);
                break;
            }
        }
    }

    /// <summary>
    /// Returns a full circle, not an open arc. It looks like an arc because callers centre it
    /// outside the ball, for example at 44 with radius 26, so only the part from x = 18 outwards
    /// crosses the disc.
    /// </summary>
    private static SKPath Arc(float cx, float cy, float r) => P.Circle(cx, cy, r);

    private static void Round(SKCanvas c, SKColor col, Action seams)
    {
        // The disc is used twice, first as the fill and then as the area for the seams, so Fill is
        // told to keep it and it is disposed only after Inside returns.
        var p = P.Circle(0, 0, 30);
        Ink.Fill(c, p, col, keep: true);
        Ink.Inside(c, p, seams);
        p.Dispose();
    }

    private static void Soccer(SKCanvas c)
    {
        Round(c, Ink.White, () =>
        {
            Ink.Solid(c, P.Ngon(0, 0, 10, 5));
            for (int k = 0; k < 5; k++)
            {
                // Starts at -90 degrees, straight up, and steps by 72. Each seam runs from radius
                // 10, the size of the middle pentagon, to 22, where a pentagon centred at 32 with
                // radius 10 begins.
                double a = (-90 + k * 72) * Math.PI / 180;
                float x = (float)Math.Cos(a), y = (float)Math.Sin(a);
                Ink.Seg(c, x * 10, y * 10, x * 22, y * 22, 2.4f);
                Ink.Solid(c, P.Ngon(x * 32, y * 32, 10, 5, (float)(a * 180 / Math.PI) + 180 - 90));
            }
        });
    }

    private static void Beach(SKCanvas c)
    {
        Round(c, Ink.White, () =>
        {
            for (int k = 0; k < 6; k += 2)
            {
                var w = new SKPath();
                w.MoveTo(0, 0);
                // The oval has radius 40, larger than the ball, so the wedge's outer edge falls
                // outside the disc. With false as the last argument the arc is joined to the
                // centre by a line; k = 2 covers 30 to 90 degrees.
                w.ArcTo(new SKRect(-40, -40, 40, 40), k * 60 - 90, 60, false);
                w.Close();
                Ink.Flat(c, w, Ink.Pal(k * 2), w: 2.4f);
            }
            for (int k = 1; k < 6; k += 2)
            {
                double a = (k * 60 - 90) * Math.PI / 180;
                Ink.Seg(c, 0, 0, 40 * (float)Math.Cos(a), 40 * (float)Math.Sin(a), 2.4f);
            }
            // The cap comes last to cover the point where the wedges and lines meet.
            Ink.Flat(c, P.Circle(0, 0, 6), Ink.White, w: 2.4f);
        });
    }
}
