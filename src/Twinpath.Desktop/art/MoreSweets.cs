/*
 * Paints one of twenty-four sweets, chosen by number: Draw picks a painter from a table and calls
 * it with the canvas. Painters place fixed shapes in a square of about 100 by 100 with y growing
 * downwards, back to front, and the caller's transform sets size and position. They share a
 * palette but keep nothing between calls. A path needed more than once is passed with keep: true
 * and disposed by its painter after the last use; this matters most where Ink.Inside draws a
 * pattern within a shape already filled.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>The sweets set's other twenty-four treats: a candy cane, candy floss, a gumball machine, a pretzel,
/// a stack of pancakes, a sundae, a birthday cake …</summary>
internal static class MoreSweets
{
    /// <summary>
    /// Besides pastry this colours the sticks of the marshmallow and the candy apple and the rod in
    /// the honey pot, so a new tint shows there too.
    /// </summary>
    private static readonly SKColor s_dough = new(0xE0, 0xA8, 0x62);
    private static readonly SKColor s_choc = new(0x8A, 0x5A, 0x3A);
    private static readonly SKColor s_cream = new(0xFB, 0xF1, 0xE0);
    private static readonly SKColor s_pink = new(0xF2, 0x9C, 0xC0);
    private static readonly SKColor s_red = new(0xE0, 0x44, 0x44);
    private static readonly SKColor s_glass = new(0xD8, 0xF0, 0xFA);

    /// <summary>
    /// The position is the treat's number, 0 for CandyCane up to 23 for HeartBox. Append rather
    /// than insert, or existing numbers will show other treats.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_treats =
    [
        CandyCane, CandyFloss, SwirlLollipop, GumballMachine, JellyBeans, Marshmallow, CandyApple, Churros, Pretzel,
        Waffle, Pancakes, CinnamonRoll, Sundae, BananaSplit, Eclair, Muffin, BirthdayCake, CandyCorn, Liquorice,
        HoneyPot, FortuneCookie, Jelly, Smore, HeartBox,
    ];

    /// <summary>
    /// A kind outside 0 to 23 throws IndexOutOfRangeException.
    /// </summary>
    public static void Draw(SKCanvas c, int kind) => s_treats[kind](c);

    private static void CandyCane(SKCanvas c)
    {
        var cane = new SKPath();
        cane.MoveTo(40, 94);
        cane.LineTo(40, 30);
        // The hook is the upper half of a circle about (58, 28) with radius 18, from (40, 28) over
        // the top to (76, 28). The false joins it to the stem instead of starting a new contour,
        // so the dashes run on from foot to tip.
        cane.ArcTo(new SKRect(40, 10, 76, 46), 180, 180, false);
        cane.LineTo(76, 40);
        // Three strokes over one path: 18 wide, then 12 wide in white, which leaves a border of 3
        // on each side, then red dashes. The dashes are 12 wide as well, so they cover the white
        // fully and leave the border free.
        Ink.Stroke(c, cane, 18, keep: true);
        Ink.Stroke(c, cane, 12, keep: true, color: Ink.White);
        using var stripes = new SKPaint
        {
            IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = s_red,
            PathEffect = SKPathEffect.CreateDash([6, 6], 0),
        };
        c.DrawPath(cane, stripes);
        cane.Dispose();
    }

    private static void CandyFloss(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 60, 50, 96), 4, s_cream);
        var puff = new SKPath();
        puff.AddCircle(34, 36, 18);
        puff.AddCircle(56, 26, 20);
        puff.AddCircle(66, 48, 16);
        puff.AddCircle(44, 54, 14);
        // Merges the four overlapping circles into one outline; otherwise their edges would be
        // drawn across the inside of the puff. Simplify returns null when it fails, and then a
        // plain copy with those inner edges is used.
        using var whole = puff.Simplify() ?? new SKPath(puff);
        puff.Dispose();
        // A copy is handed over because whole is disposed by its own using at the end of the
        // method.
        Ink.Fill(c, new SKPath(whole), s_pink);
    }

    private static void SwirlLollipop(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(47, 60, 53, 96, 2), Ink.White, gloss: false);
        Ink.Fill(c, P.Circle(50, 38, 32), Ink.Pal(2));
        var swirl = new SKPath();
        swirl.MoveTo(50, 38);
        for (var k = 1; k < 60; k++)
        {
            // A spiral of short straight pieces: each step turns 0.35 radians, about 20 degrees,
            // and moves out by 0.5. The last one, k = 59, has radius 29.5, and half of the 5 wide
            // stroke brings that to 32, exactly the disc's edge. The rim is therefore stroked
            // again afterwards.
            var a = k * 0.35f;
            var r = k * 0.5f;
            swirl.LineTo(50 + r * MathF.Cos(a), 38 + r * MathF.Sin(a));
        }
        Ink.Stroke(c, swirl, 5, color: Ink.Pal(7));
        Ink.Stroke(c, P.Circle(50, 38, 32));
    }

    private static void GumballMachine(SKCanvas c)
    {
        var globe = P.Circle(50, 34, 28);
        Ink.Fill(c, globe, s_glass, keep: true);
        Ink.Inside(c, globe, () =>
        {
            // Fourteen balls in rows of five; k / 5 is integer division and gives the row, and odd
            // k sit 3 lower so that the pile looks loose. For k = 7 the centre is (50, 43). No
            // ball starts above y 25, which leaves the top of the globe empty.
            for (var k = 0; k < 14; k++)
                Ink.Flat(c, P.Circle(30 + k % 5 * 10, 30 + k / 5 * 10 + (k % 2) * 3, 5), Ink.Pal(k * 5), w: 1.6f);
        });
        // The globe served both the fill and Ink.Inside, so it can be released only now.
        globe.Dispose();
        Ink.Fill(c, P.Poly(30, 60, 70, 60, 76, 94, 24, 94), s_red);
        Ink.Fill(c, P.Circle(50, 74, 7), Ink.White, gloss: false);
        Ink.Fill(c, P.Rect(42, 2, 58, 8, 2), s_red, gloss: false);
    }

    private static void JellyBeans(SKCanvas c)
    {
        (float X, float Y, float A, int Col)[] beans = [(30, 40, -20, 0), (62, 34, 15, 3), (44, 62, 40, 6), (72, 64, -30, 2), (24, 70, 10, 7)];
        // Each bean is built level around (x, y) and turned by a degrees about that point; col is
        // a palette index. Restore undoes the turn before the next bean, which would otherwise be
        // turned and displaced by it.
        foreach (var (x, y, a, col) in beans)
        {
            c.Save();
            c.RotateDegrees(a, x, y);
            var bean = new SKPath();
            bean.MoveTo(x - 16, y);
            bean.CubicTo(x - 16, y - 14, x + 16, y - 14, x + 16, y);
            bean.CubicTo(x + 16, y + 10, x + 4, y + 6, x, y + 6);
            bean.CubicTo(x - 4, y + 6, x - 16, y + 10, x - 16, y);
            bean.Close();
            Ink.Fill(c, bean, Ink.Pal(col));
            c.Restore();
        }
    }

    private static void Marshmallow(SKCanvas c)
    {
        // The stick comes first and its upper end at y 48 disappears behind the marshmallow, which
        // reaches down to 50.
        Ink.Tube(c, P.Line(50, 48, 50, 96), 3.5f, s_dough);
        Ink.Fill(c, P.Rect(30, 14, 70, 50, 10), s_cream);
        Ink.Flat(c, P.Rect(30, 14, 70, 24, 8), s_dough, w: 2);
    }

    private static void CandyApple(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 40, 50, 4), 4, s_dough);
        Ink.Fill(c, P.Ellipse(50, 86, 26, 6), s_red, gloss: false);
        Ink.Fill(c, P.Circle(50, 60, 28), s_red);
        Ink.Fill(c, P.Ellipse(38, 50, 6, 10), Ink.White, gloss: false);
    }

    private static void Churros(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(22, 60, 78, 60, 70, 96, 30, 96), Ink.White);
        Ink.Seg(c, 26, 70, 74, 70, 4, s_red);
        foreach (var (x, a) in new[] { (38f, -12f), (50f, 0f), (62f, 12f) })
        {
            c.Save();
            // The pivot is the middle of the churro's foot, so the feet stay in place while the
            // tops fan out: at -12 degrees the left one's top moves about 13 to the left. The
            // ridges are drawn before Restore and tilt along.
            c.RotateDegrees(a, x, 70);
            Ink.Fill(c, P.Rect(x - 6, 6, x + 6, 70, 5), s_dough);
            for (var y = 14f; y < 66; y += 8) Ink.Seg(c, x - 4, y, x + 4, y + 3, 1.8f, Ink.Darker(s_dough, 0.3f));
            c.Restore();
        }
    }

    private static void Pretzel(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(30, 88);
        p.CubicTo(60, 60, 92, 44, 78, 22);
        p.CubicTo(66, 4, 40, 14, 50, 46);
        p.CubicTo(60, 14, 34, 4, 22, 22);
        p.CubicTo(8, 44, 40, 60, 70, 88);
        // One unbroken line that crosses itself, stroked 16 wide and then 10 wide. As the second
        // stroke covers the whole path, the border vanishes at the crossings and the strands look
        // fused rather than laid over each other.
        Ink.Stroke(c, p, 16, keep: true);
        Ink.Stroke(c, p, 10, color: new SKColor(0xB8, 0x6A, 0x34));
        foreach (var (x, y) in new[] { (26f, 30f), (72f, 30f), (50f, 64f), (40f, 74f), (60f, 76f) }) Ink.Dot(c, x, y, 2, Ink.White);
    }

    private static void Waffle(SKCanvas c)
    {
        var w = P.Rect(14, 14, 86, 86, 10);
        Ink.Fill(c, w, new SKColor(0xF0, 0xC0, 0x68), keep: true);
        Ink.Inside(c, w, () =>
        {
            for (var k = 0; k < 4; k++)
            for (var j = 0; j < 4; j++)
                Ink.Flat(c, P.Rect(20 + k * 17, 20 + j * 17, 32 + k * 17, 32 + j * 17, 2), new SKColor(0xD8, 0x98, 0x48), w: 0);
        });
        w.Dispose();
        Ink.Fill(c, P.Rect(58, 24, 74, 36, 3), new SKColor(0xF7, 0xE8, 0x98), gloss: false);
    }

    private static void Pancakes(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 88, 44, 7), Ink.White, gloss: false);
        // Stacks from the bottom up: k = 0 covers y 74 to 86 and k = 3 covers 38 to 50. Step and
        // height are both 12, so the layers touch; the syrup starts at 44, on the top one.
        for (var k = 0; k < 4; k++) Ink.Fill(c, P.Rect(12, 74 - k * 12, 88, 86 - k * 12, 6), s_dough, gloss: false);
        var syrup = new SKPath();
        syrup.MoveTo(14, 44);
        syrup.LineTo(86, 44);
        syrup.LineTo(86, 52);
        syrup.QuadTo(78, 62, 74, 52);
        syrup.QuadTo(50, 58, 30, 52);
        syrup.QuadTo(22, 66, 18, 52);
        syrup.Close();
        Ink.Fill(c, syrup, new SKColor(0xC8, 0x70, 0x28), gloss: false);
        Ink.Fill(c, P.Rect(42, 32, 58, 42, 2), new SKColor(0xF7, 0xE8, 0x98), gloss: false);
    }

    private static void CinnamonRoll(SKCanvas c)
    {
        Ink.Fill(c, P.Circle(50, 54, 38), s_dough);
        var swirl = new SKPath();
        swirl.MoveTo(50, 54);
        for (var k = 1; k < 70; k++)
        {
            // The same kind of spiral as in SwirlLollipop, with 0.3 radians a step: turns lie
            // about 10.5 apart, and the last point at radius 34.5 stays within the dough's 38.
            var a = k * 0.3f;
            var r = k * 0.5f;
            swirl.LineTo(50 + r * MathF.Cos(a), 54 + r * MathF.Sin(a));
        }
        Ink.Stroke(c, swirl, 3.2f, color: s_choc);
        Ink.Stroke(c, P.Line(20, 40, 40, 30, 60, 36, 80, 30), 4, color: s_cream);
    }

    private static void Sundae(SKCanvas c)
    {
        Ink.Fill(c, P.Circle(36, 36, 14), s_pink);
        Ink.Fill(c, P.Circle(64, 36, 14), s_cream);
        Ink.Fill(c, P.Circle(50, 24, 14), s_choc);
        Ink.Fill(c, P.Circle(50, 8, 6), s_red, gloss: false);
        var bowl = new SKPath();
        bowl.MoveTo(16, 44);
        bowl.LineTo(84, 44);
        bowl.CubicTo(80, 66, 64, 70, 50, 70);
        bowl.CubicTo(36, 70, 20, 66, 16, 44);
        bowl.Close();
        // The bowl is opaque and comes after the scoops, hiding what lies below its rim at y 44;
        // the two lower scoops reach down to 50.
        Ink.Fill(c, bowl, s_glass);
        Ink.Tube(c, P.Line(50, 70, 50, 86), 5, s_glass);
        Ink.Fill(c, P.Ellipse(50, 90, 20, 5), s_glass);
    }

    private static void BananaSplit(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 76, 46, 14), s_glass);
        foreach (var (x, col) in new[] { (30f, s_pink), (50f, s_cream), (70f, s_choc) }) Ink.Fill(c, P.Circle(x, 56, 12), col);
        var banana = new SKPath();
        banana.MoveTo(6, 62);
        // Two curves between the same ends make the crescent. Their middles lie at y 74 and 69, so
        // the banana is 5 thick there although the control points are 10 apart.
        banana.QuadTo(50, 86, 94, 62);
        banana.QuadTo(50, 76, 6, 62);
        banana.Close();
        Ink.Fill(c, banana, new SKColor(0xF7, 0xD8, 0x48));
        Ink.Fill(c, P.Circle(50, 40, 5), s_red, gloss: false);
    }

    private static void Eclair(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(8, 42, 92, 72, 15), s_dough);
        var icing = new SKPath();
        icing.MoveTo(14, 48);
        // The arc peaks at y 39, not at its control point of 30, so the icing rises 3 above the
        // dough's top edge at 42.
        icing.QuadTo(50, 30, 86, 48);
        icing.LineTo(86, 54);
        icing.QuadTo(50, 46, 14, 54);
        icing.Close();
        Ink.Fill(c, icing, s_choc, gloss: false);
        Ink.Stroke(c, P.Line(14, 60, 86, 60), 2.4f, color: s_cream);
    }

    private static void Muffin(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(24, 54, 76, 54, 70, 94, 30, 94), Ink.Pal(5));
        for (var x = 32f; x < 72; x += 8) Ink.Seg(c, x, 58, x + 1, 90, 2, Ink.Darker(Ink.Pal(5), 0.3f));
        var top = new SKPath();
        top.MoveTo(16, 58);
        // The top peaks at y 22, and its flat lower edge at 58 covers the first 4 units of the
        // paper case, so it has to be drawn after the case and its pleats.
        top.CubicTo(10, 10, 90, 10, 84, 58);
        top.Close();
        Ink.Fill(c, top, s_dough);
        foreach (var (x, y) in new[] { (36f, 36f), (54f, 28f), (64f, 44f), (44f, 48f) }) Ink.Dot(c, x, y, 3.4f, s_choc);
    }

    private static void BirthdayCake(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(10, 62, 90, 92, 4), s_pink);
        Ink.Fill(c, P.Rect(24, 38, 76, 62, 4), s_cream);
        foreach (var x in new[] { 34f, 50f, 66f })
        {
            Ink.Fill(c, P.Rect(x - 3, 18, x + 3, 38), Ink.Pal(5), gloss: false);
            Ink.Fill(c, P.Egg(x, 12, 4, 6), new SKColor(0xF7, 0xC8, 0x38), gloss: false);
        }
        Ink.Stroke(c, P.Line(10, 72, 30, 78, 50, 72, 70, 78, 90, 72), 3, color: Ink.White);
    }

    private static void CandyCorn(SKCanvas c)
    {
        var corn = new SKPath();
        corn.MoveTo(50, 6);
        corn.CubicTo(64, 6, 84, 70, 84, 84);
        corn.QuadTo(50, 96, 16, 84);
        corn.CubicTo(16, 70, 36, 6, 50, 6);
        corn.Close();
        Ink.Fill(c, corn, Ink.White, keep: true);
        Ink.Inside(c, corn, () =>
        {
            // The bands are plain rectangles wider than the sweet, since Ink.Inside keeps them
            // within its outline. They meet at y 60, and what is left above 30 shows the white
            // fill as the tip.
            Ink.Flat(c, P.Rect(0, 60, 100, 100), new SKColor(0xF7, 0xC8, 0x38), w: 0);
            Ink.Flat(c, P.Rect(0, 30, 100, 60), new SKColor(0xF5, 0x8E, 0x2E), w: 0);
        });
        corn.Dispose();
    }

    private static void Liquorice(SKCanvas c)
    {
        foreach (var (x, col) in new[] { (36f, s_red), (64f, Ink.Dark) })
        {
            c.Save();
            // Sticks left of the middle turn anticlockwise and the others clockwise about their
            // own centres, so the tops move about 10.6 apart and the feet as much together. The
            // feet overlap, and the dark stick, drawn second, lies in front.
            c.RotateDegrees(x < 50 ? -14 : 14, x, 50);
            Ink.Fill(c, P.Rect(x - 9, 6, x + 9, 94, 6), col);
            for (var y = 14f; y < 90; y += 9) Ink.Seg(c, x - 8, y, x + 8, y + 6, 2, Ink.Lighter(col, 0.4f));
            c.Restore();
        }
    }

    private static void HoneyPot(SKCanvas c)
    {
        var honey = new SKColor(0xF2, 0xB0, 0x30);
        Ink.Fill(c, P.Ellipse(50, 64, 36, 30), honey);
        Ink.Fill(c, P.Rect(20, 28, 80, 40, 5), new SKColor(0xD8, 0x90, 0x28));
        var drip = new SKPath();
        drip.MoveTo(24, 38);
        // The drip begins at y 38, 2 above the rim's lower edge, so that it seems to run out from
        // the rim. It must follow both pot and rim, and the label comes later still.
        drip.LineTo(76, 38);
        drip.LineTo(76, 46);
        drip.QuadTo(66, 60, 62, 46);
        drip.QuadTo(46, 56, 38, 46);
        drip.QuadTo(30, 62, 24, 46);
        drip.Close();
        Ink.Fill(c, drip, Ink.Lighter(honey, 0.2f), gloss: false);
        Ink.Tube(c, P.Line(64, 30, 84, 6), 4, s_dough);
        Ink.Flat(c, P.Rect(34, 62, 66, 78, 3), s_cream, w: 2);
    }

    private static void FortuneCookie(SKCanvas c)
    {
        var cookie = new SKPath();
        cookie.MoveTo(8, 64);
        cookie.CubicTo(10, 20, 60, 14, 70, 40);
        cookie.CubicTo(90, 40, 96, 62, 92, 72);
        cookie.QuadTo(50, 58, 8, 64);
        cookie.Close();
        Ink.Fill(c, cookie, new SKColor(0xF0, 0xC0, 0x68));
        Ink.Stroke(c, P.Line(50, 30, 62, 62), 2.4f);
        Ink.Fill(c, P.Poly(56, 60, 92, 78, 88, 86, 52, 68), Ink.White, gloss: false);
    }

    private static void Jelly(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 88, 42, 7), Ink.White, gloss: false);
        var jelly = new SKPath();
        jelly.MoveTo(18, 86);
        jelly.LineTo(26, 28);
        jelly.QuadTo(50, 18, 74, 28);
        jelly.LineTo(82, 86);
        jelly.Close();
        Ink.Fill(c, jelly, new SKColor(0x6C, 0xCC, 0x5A));
        // The lines spread by a fifth of their distance from the middle, following the sloping
        // sides: 38 runs to 35.6, 50 stays straight and 62 runs to 64.4.
        foreach (var x in new[] { 38f, 50f, 62f }) Ink.Seg(c, x, 32, x + (x - 50) * 0.2f, 84, 2.2f, new SKColor(0x4A, 0xA0, 0x40));
        Ink.Fill(c, P.Circle(50, 20, 6), s_red, gloss: false);
    }

    private static void Smore(SKCanvas c)
    {
        var cracker = new SKColor(0xD8, 0xA0, 0x58);
        Ink.Fill(c, P.Rect(10, 66, 90, 86, 4), cracker);
        Ink.Fill(c, P.Rect(16, 50, 84, 66, 8), s_cream, gloss: false);
        // The chocolate overlaps the marshmallow by 2, and the upper cracker follows to cover its
        // top edge at y 42.
        Ink.Fill(c, P.Rect(18, 42, 82, 52, 2), s_choc, gloss: false);
        Ink.Fill(c, P.Rect(10, 22, 90, 42, 4), cracker);
        foreach (var (x, y) in new[] { (30f, 32f), (50f, 32f), (70f, 32f), (30f, 76f), (50f, 76f), (70f, 76f) }) Ink.Dot(c, x, y, 2, Ink.Darker(cracker, 0.3f));
    }

    private static void HeartBox(SKCanvas c)
    {
        Ink.Fill(c, P.Heart(50, 56, 46), s_red);
        // Same centre as the red heart but 36 instead of 46, which leaves the red showing as the
        // box's rim around the chocolates.
        Ink.Fill(c, P.Heart(50, 56, 36), Ink.Darker(s_red, 0.2f), gloss: false);
        foreach (var (x, y) in new[] { (36f, 44f), (64f, 44f), (50f, 62f), (38f, 60f), (62f, 60f), (50f, 78f) })
            Ink.Fill(c, P.Circle(x, y, 6), s_choc, gloss: false);
    }
}
