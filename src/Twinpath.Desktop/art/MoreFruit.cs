/*
 * Paints one of twelve fruits, chosen by number: Draw looks the number up in a table of painter
 * methods and hands the canvas to the one it finds. Each painter uses fixed coordinates in a
 * square of about 100 by 100 with y growing downwards, and nothing here scales or centres, so the
 * caller's canvas transform decides size and place. Shapes are laid back to front, which makes the
 * order of the Ink calls part of the picture. No state passes from one call to the next.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Twelve more fruits for the fruit set, each with an outline of its own: a star fruit, a pomegranate
/// with its crown, a spiky dragon fruit, a halved avocado …</summary>
internal static class MoreFruit
{
    /// <summary>
    /// Shared by the mango's leaf, the dragon fruit's scales, the raspberry's star and the tomato's
    /// top, so a change here recolours four fruits.
    /// </summary>
    private static readonly SKColor s_leaf = new(0x6C, 0xC0, 0x4A);

    /// <summary>
    /// The position in this list is the number Draw takes: 0 is Mango, 11 is Persimmon. Inserting
    /// or reordering entries changes the picture behind existing numbers, so append new ones at the
    /// end.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_fruit =
    [
        Mango, Pomegranate, StarFruit, DragonFruit, Avocado, Coconut, Blueberries, Raspberry, Fig, Durian, Tomato,
        Persimmon,
    ];

    /// <summary>
    /// There is no wrap or clamp: a kind outside 0 to 11 throws IndexOutOfRangeException.
    /// </summary>
    public static void Draw(SKCanvas c, int kind) => s_fruit[kind](c);

    private static void Mango(SKCanvas c)
    {
        var m = new SKPath();
        m.MoveTo(30, 20);
        m.CubicTo(70, 4, 96, 50, 76, 78);
        m.CubicTo(56, 100, 14, 90, 12, 60);
        m.CubicTo(10, 40, 30, 40, 30, 20);
        m.Close();
        Ink.Fill(c, m, new SKColor(0xF7, 0xB0, 0x38));
        Ink.Flat(c, P.Ellipse(62, 40, 14, 18), new SKColor(0xE8, 0x6A, 0x3A), w: 0);
        Ink.Tube(c, P.Line(30, 20, 26, 10), 3, new SKColor(0x9A, 0x6A, 0x40));
        Ink.Fill(c, P.Ellipse(38, 10, 10, 5), s_leaf, gloss: false);
    }

    /// <summary>
    /// The crown goes first so that the fruit covers its base. The circle's edge passes y 24 at x
    /// 38 and x 62, just where the crown's lower corners lie.
    /// </summary>
    private static void Pomegranate(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(38, 24, 40, 8, 46, 18, 50, 6, 54, 18, 60, 8, 62, 24), new SKColor(0xB8, 0x2A, 0x3A), gloss: false);
        Ink.Fill(c, P.Circle(50, 58, 36), new SKColor(0xD8, 0x3A, 0x4A));
    }

    private static void StarFruit(SKCanvas c)
    {
        var star = P.Star(50, 52, 44, 22);
        Ink.Fill(c, star, new SKColor(0xF7, 0xD8, 0x48));
        Ink.Fill(c, P.Star(50, 52, 10, 5), new SKColor(0xFB, 0xF0, 0xA8), gloss: false);
    }

    private static void DragonFruit(SKCanvas c)
    {
        var pink = new SKColor(0xE8, 0x4A, 0x9A);
        foreach (var (x, y, a) in new[] { (20f, 40f, -60f), (80f, 40f, 60f), (26f, 72f, -110f), (74f, 72f, 110f), (50f, 14f, 0f), (36f, 22f, -30f), (64f, 22f, 30f) })
        {
            // Each scale is drawn upright and turned about its own centre. For (20, 40, -60) the
            // tip moves from (20, 30) to about (11, 35), pointing outwards. Without the Save and
            // Restore pair the turns would add up from scale to scale.
            c.Save();
            c.RotateDegrees(a, x, y);
            Ink.Fill(c, P.Poly(x - 6, y + 6, x, y - 10, x + 6, y + 6), s_leaf, gloss: false);
            c.Restore();
        }
        Ink.Fill(c, P.Egg(50, 56, 30, 36), pink);
    }

    private static void Avocado(SKCanvas c)
    {
        var outer = P.Egg(50, 52, 32, 42);
        Ink.Fill(c, outer, new SKColor(0x3A, 0x7A, 0x3A));
        Ink.Fill(c, P.Egg(50, 54, 25, 34), new SKColor(0xD8, 0xE8, 0x88), gloss: false);
        Ink.Fill(c, P.Circle(50, 64, 13), new SKColor(0x9A, 0x5A, 0x3A));
    }

    private static void Coconut(SKCanvas c)
    {
        var shell = new SKPath();
        // Angles run clockwise from the right because y points down, so 0 to 180 gives the lower
        // half. Close then cuts straight across at y 56, the height on which the two rim ellipses
        // are centred.
        shell.AddArc(new SKRect(8, 14, 92, 98), 0, 180);
        shell.Close();
        Ink.Fill(c, shell, new SKColor(0x8A, 0x5A, 0x3A));
        Ink.Fill(c, P.Ellipse(50, 56, 42, 12), new SKColor(0x8A, 0x5A, 0x3A), gloss: false);
        Ink.Fill(c, P.Ellipse(50, 56, 34, 8), Ink.White, gloss: false);
        Ink.Tube(c, P.Line(40, 52, 34, 30), 3, Ink.Pal(7));
    }

    private static void Blueberries(SKCanvas c)
    {
        var blue = new SKColor(0x4A, 0x5A, 0xB8);
        foreach (var (x, y, r) in new[] { (32f, 40f, 16f), (64f, 36f, 15f), (48f, 66f, 18f), (78f, 64f, 13f), (20f, 68f, 12f) })
        {
            Ink.Fill(c, P.Circle(x, y, r), blue);
            // The mark scales with the berry: for r = 18 it sits 3.6 above the centre with radii
            // 6.3 and 2.7.
            Ink.Fill(c, P.Star(x, y - r * 0.2f, r * 0.35f, r * 0.15f), Ink.Darker(blue, 0.3f), gloss: false);
        }
    }

    private static void Raspberry(SKCanvas c)
    {
        var red = new SKColor(0xE0, 0x3A, 0x5A);
        Ink.Fill(c, P.Star(50, 16, 16, 6, 5), s_leaf, gloss: false);
        for (var row = 0; row < 5; row++)
        {
            var n = row is 0 or 4 ? 3 : 4;
            for (var k = 0; k < n; k++)
            {
                // Centres a row of n circles on x 50: three give 34, 50, 66 and four give 26, 42,
                // 58, 74. A step of 16 is less than the diameter of 18, so neighbours overlap
                // without gaps.
                var x = 50 - (n - 1) * 8 + k * 16 + (row % 2) * 0;
                Ink.Fill(c, P.Circle(x, 30 + row * 14, 9), red, gloss: false);
            }
        }
    }

    private static void Fig(SKCanvas c)
    {
        var fig = new SKPath();
        fig.MoveTo(50, 8);
        fig.CubicTo(60, 14, 88, 50, 84, 72);
        fig.CubicTo(80, 94, 20, 94, 16, 72);
        fig.CubicTo(12, 50, 40, 14, 50, 8);
        fig.Close();
        Ink.Fill(c, fig, new SKColor(0x7A, 0x4A, 0x8A));
        Ink.Fill(c, P.Egg(50, 66, 20, 20), new SKColor(0xE8, 0x6A, 0x7A), gloss: false);
        foreach (var (x, y) in new[] { (44f, 62f), (56f, 64f), (50f, 74f), (40f, 72f), (60f, 74f) }) Ink.Dot(c, x, y, 1.8f, Ink.Cream);
    }

    private static void Durian(SKCanvas c)
    {
        var body = P.Star(50, 56, 42, 34, 16);
        Ink.Fill(c, body, new SKColor(0xB8, 0xB8, 0x48));
        Ink.Tube(c, P.Line(50, 18, 54, 4), 4, new SKColor(0x9A, 0x6A, 0x40));
    }

    private static void Tomato(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 58, 40, 34), new SKColor(0xE8, 0x3A, 0x2A));
        Ink.Fill(c, P.Star(50, 28, 18, 6, 6), s_leaf, gloss: false);
        Ink.Tube(c, P.Line(50, 26, 52, 14), 3, s_leaf);
    }

    private static void Persimmon(SKCanvas c)
    {
        var orange = new SKColor(0xF5, 0x8E, 0x2E);
        var p = new SKPath();
        p.MoveTo(10, 50);
        p.CubicTo(10, 22, 90, 22, 90, 50);
        p.CubicTo(92, 80, 70, 90, 50, 90);
        p.CubicTo(30, 90, 8, 80, 10, 50);
        p.Close();
        Ink.Fill(c, p, orange);
        Ink.Fill(c, P.Star(50, 30, 22, 8, 4, -45), new SKColor(0x5A, 0x9A, 0x3A), gloss: false);
        Ink.Fill(c, P.Rect(46, 14, 54, 28, 2), new SKColor(0x6A, 0x4A, 0x2A), gloss: false);
    }
}
