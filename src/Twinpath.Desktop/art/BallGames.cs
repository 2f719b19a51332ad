/*
 * Draws one of twenty-four toys and sports things, picked by index from a table of drawing
 * methods. The methods share nothing but the colour fields and use fixed coordinates in a square
 * of about 100 units, so the caller has to fit the canvas to that square. Shapes are painted back
 * to front, and the order of calls decides what covers what. Strings, bands and patterns go
 * through Ink.Inside, which confines them to an outline. Methods that turn, move or scale the
 * canvas wrap this in Save and Restore, so the next drawing starts from the caller's transform.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>The ball set's other twenty-four things of ball games and play: a bowling pin, a racket, a
/// basketball hoop, a hockey puck and stick, a dartboard, a yo-yo, a disco ball, a ball of yarn …</summary>
internal static class BallGames
{
    private static readonly SKColor s_wood = new(0xD8, 0xA8, 0x6A);
    private static readonly SKColor s_steel = new(0xA8, 0xB4, 0xC2);
    private static readonly SKColor s_red = new(0xE0, 0x44, 0x44);
    private static readonly SKColor s_net = new(0xF4, 0xF4, 0xF4);

    /// <summary>
    /// The position in this table is the kind number, so moving an entry changes which picture an
    /// index shows.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_things =
    [
        BowlingPin, TennisRacket, Bat, HockeyPuck, GolfClub, BoxingGlove, Dartboard, Frisbee, YoYo, Kettlebell,
        Dumbbell, Goal, Hoop, Shuttle, Mallet, Marbles, DiscoBall, Yarn, Balloon, Globe, Whistle, Cone, Skittles,
        Cricket,
    ];

    /// <summary>
    /// Takes 0 to 23; an index outside that range throws, as nothing here wraps or clamps it.
    /// </summary>
    public static void Draw(SKCanvas c, int kind) => s_things[kind](c);

    private static void BowlingPin(SKCanvas c)
    {
        var pin = new SKPath();
        // Runs down the right side and back up the left with mirrored points (x becomes 100 − x:
        // 56 and 44, 76 and 24), so a change to one side needs its mirror on the other.
        pin.MoveTo(50, 4);
        pin.CubicTo(60, 4, 60, 24, 56, 32);
        pin.CubicTo(76, 50, 72, 86, 62, 96);
        pin.LineTo(38, 96);
        pin.CubicTo(28, 86, 24, 50, 44, 32);
        pin.CubicTo(40, 24, 40, 4, 50, 4);
        pin.Close();
        Ink.Fill(c, pin, Ink.White);
        Ink.Seg(c, 43, 30, 57, 30, 4, s_red);
        Ink.Seg(c, 43, 36, 57, 36, 4, s_red);
    }

    private static void TennisRacket(SKCanvas c)
    {
        c.Save();
        // Tilts handle, head and strings together. The ball is drawn after Restore, so its centre
        // of 80, 80 is not turned.
        c.RotateDegrees(-30, 50, 50);
        Ink.Tube(c, P.Line(50, 62, 50, 96), 7, Ink.Dark);
        var head = P.Ellipse(50, 34, 24, 30);
        // The outline is needed again by Ink.Inside, hence keep: true here and the Dispose by hand
        // once the strings are done.
        Ink.Fill(c, head, s_net, keep: true);
        Ink.Inside(c, head, () =>
        {
            // The strings run from y = 0 to 70 while the oval spans 4 to 64; Ink.Inside trims the
            // overshoot, so their ends need not follow the curve.
            for (var x = 30f; x < 72; x += 7) Ink.Seg(c, x, 0, x, 70, 1.4f, s_steel);
            for (var y = 8f; y < 64; y += 7) Ink.Seg(c, 20, y, 80, y, 1.4f, s_steel);
        }, w: 6);
        head.Dispose();
        c.Restore();
        Ink.Fill(c, P.Circle(80, 80, 10), new SKColor(0xC8, 0xE8, 0x48));
    }

    private static void Bat(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(40, 50, 50);
        var bat = new SKPath();
        bat.MoveTo(46, 96);
        bat.LineTo(46, 60);
        bat.CubicTo(44, 40, 40, 20, 42, 6);
        bat.QuadTo(50, 0, 58, 6);
        bat.CubicTo(60, 20, 56, 40, 54, 60);
        bat.LineTo(54, 96);
        bat.Close();
        Ink.Fill(c, bat, s_wood);
        Ink.Fill(c, P.Rect(42, 92, 58, 98, 3), Ink.Dark, gloss: false);
        c.Restore();
    }

    private static void HockeyPuck(SKCanvas c)
    {
        var stick = new SKPath();
        stick.MoveTo(70, 4);
        stick.LineTo(44, 78);
        stick.QuadTo(40, 88, 26, 88);
        stick.LineTo(6, 88);
        // The same path is stroked twice, 12 wide and then 7 wide in wood, which leaves a border
        // of 2.5 on each side. The first call must keep the path for the second.
        Ink.Stroke(c, stick, 12, keep: true);
        Ink.Stroke(c, stick, 7, color: s_wood);
        Ink.Fill(c, P.Rect(60, 74, 96, 88, 7), Ink.Dark);
        // The ellipse is 36 wide like the block below it and centred on its top edge at y = 74,
        // which makes the two read as one flat cylinder.
        Ink.Fill(c, P.Ellipse(78, 74, 18, 5), Ink.Lighter(Ink.Dark, 0.3f), gloss: false);
    }

    private static void GolfClub(SKCanvas c)
    {
        Ink.Tube(c, P.Line(70, 4, 36, 80), 3.5f, s_steel);
        Ink.Fill(c, P.Rect(62, 2, 76, 20, 4), Ink.Dark, gloss: false);
        var head = new SKPath();
        head.MoveTo(36, 76);
        head.LineTo(40, 90);
        head.LineTo(12, 92);
        head.QuadTo(6, 84, 14, 78);
        head.Close();
        Ink.Fill(c, head, s_steel);
        Ink.Fill(c, P.Circle(72, 86, 8), Ink.White);
    }

    private static void BoxingGlove(SKCanvas c)
    {
        var glove = new SKPath();
        glove.MoveTo(26, 70);
        glove.CubicTo(8, 50, 14, 8, 50, 8);
        glove.CubicTo(90, 8, 92, 54, 74, 70);
        glove.Close();
        Ink.Fill(c, glove, s_red);
        Ink.Fill(c, P.Ellipse(28, 46, 12, 16), Ink.Darker(s_red, 0.12f), gloss: false);
        // The cuff starts at y = 68 and is painted last, so it hides the glove's straight lower
        // edge at y = 70.
        Ink.Fill(c, P.Rect(26, 68, 74, 94, 4), Ink.White);
        Ink.Seg(c, 30, 80, 70, 80, 3, s_red);
    }

    private static void Dartboard(SKCanvas c)
    {
        SKColor[] rings = [Ink.Dark, new(0xF0, 0xE0, 0xB0), s_red, new(0xF0, 0xE0, 0xB0), Ink.Green];
        // Goes from the largest disc to the smallest, with radii 42, 34, 26, 18 and 10; in the
        // other order the first disc drawn would be buried.
        for (var k = 0; k < rings.Length; k++) Ink.Fill(c, P.Circle(48, 52, 42 - k * 8), rings[k], gloss: false);
        Ink.Dot(c, 48, 52, 4, s_red);
        Ink.Tube(c, P.Line(50, 50, 80, 20), 3, s_steel);
        Ink.Fill(c, P.Poly(78, 22, 92, 10, 90, 24, 96, 20, 86, 28), Ink.Pal(5), gloss: false);
    }

    private static void Frisbee(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 56, 44, 20), Ink.Pal(1));
        // The centres move up as the ellipses shrink, so the rim is 4 units deep at the far edge
        // (36 to 40) and 12 at the near edge (64 to 76), which tilts the disc towards the viewer.
        Ink.Flat(c, P.Ellipse(50, 52, 30, 12), Ink.Lighter(Ink.Pal(1), 0.3f), w: 2.4f);
        Ink.Flat(c, P.Ellipse(50, 50, 14, 5), Ink.Lighter(Ink.Pal(1), 0.5f), w: 2);
    }

    private static void YoYo(SKCanvas c)
    {
        var s = new SKPath();
        s.MoveTo(50, 2);
        s.QuadTo(40, 30, 50, 52);
        // The string ends at y = 52, inside the disc whose top is at 38, so the disc has to be
        // painted after it to hide the loose end.
        Ink.Stroke(c, s, 2.4f);
        Ink.Fill(c, P.Circle(50, 66, 28), Ink.Pal(7));
        Ink.Fill(c, P.Circle(50, 66, 10), Ink.Lighter(Ink.Pal(7), 0.4f), gloss: false);
        Ink.Dot(c, 50, 66, 3);
    }

    private static void Kettlebell(SKCanvas c)
    {
        var handle = new SKPath();
        // Starts at the left (180 degrees) and sweeps over the top to 72, 30. The right leg
        // continues from there, while the left leg needs a new contour back at 28, 30. Both legs
        // stop at y = 46, just inside the body circle that is painted over them.
        handle.AddArc(new SKRect(28, 8, 72, 52), 180, 180);
        handle.LineTo(72, 46);
        handle.MoveTo(28, 30);
        handle.LineTo(28, 46);
        Ink.Tube(c, handle, 8, Ink.Dark);
        Ink.Fill(c, P.Circle(50, 66, 30), Ink.Dark);
        Ink.Flat(c, P.Rect(38, 62, 62, 74, 3), Ink.Gold, w: 2);
    }

    private static void Dumbbell(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-20, 50, 50);
        Ink.Tube(c, P.Line(24, 50, 76, 50), 7, s_steel);
        foreach (var x in new[] { 6f, 74f })
        {
            Ink.Fill(c, P.Rect(x, 28, x + 10, 72, 3), Ink.Dark);
            Ink.Fill(c, P.Rect(x + 10, 34, x + 20, 66, 3), Ink.Dark);
        }
        c.Restore();
    }

    private static void Goal(SKCanvas c)
    {
        var frame = new SKPath();
        // The path is left open, so no bar is stroked along the ground between the posts.
        frame.MoveTo(6, 92);
        frame.LineTo(6, 22);
        frame.LineTo(94, 22);
        frame.LineTo(94, 92);
        // The net comes before the frame, whose strokes then cover the ends of its lines.
        Ink.Inside(c, P.Rect(6, 22, 94, 92), () =>
        {
            for (var x = 12f; x < 94; x += 8) Ink.Seg(c, x, 22, x, 92, 1.4f, s_steel);
            for (var y = 28f; y < 92; y += 8) Ink.Seg(c, 6, y, 94, y, 1.4f, s_steel);
        }, w: 0);
        Ink.Stroke(c, frame, 8, keep: true);
        Ink.Stroke(c, frame, 4, color: Ink.White);
        Ink.Fill(c, P.Circle(50, 78, 12), Ink.White);
        Ink.Fill(c, P.Ngon(50, 78, 5, 5), Ink.Dark, gloss: false);
    }

    private static void Hoop(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(14, 4, 86, 50, 3), Ink.White);
        Ink.Stroke(c, P.Rect(38, 22, 62, 42), 3, color: s_red);
        var net = P.Poly(30, 48, 70, 48, 62, 84, 38, 84);
        Ink.Inside(c, net, () =>
        {
            for (var k = -3; k <= 3; k++)
            {
                Ink.Seg(c, 50 + k * 8, 48, 50 + k * 8 + 12, 84, 1.8f, s_steel);
                Ink.Seg(c, 50 + k * 8, 48, 50 + k * 8 - 12, 84, 1.8f, s_steel);
            }
        }, w: 0);
        net.Dispose();
        // The rim spans y = 44 to 52 and so covers the net's upper edge at 48; it must follow the
        // net.
        Ink.Fill(c, P.Rect(26, 44, 74, 52, 4), new SKColor(0xF5, 0x8E, 0x2E));
        Ink.Fill(c, P.Circle(80, 84, 12), new SKColor(0xF5, 0x8E, 0x2E));
    }

    private static void Shuttle(SKCanvas c)
    {
        Ink.Tube(c, P.Line(20, 88, 70, 14), 5, Ink.Dark);
        var head = P.Ellipse(74, 12, 18, 12);
        Ink.Fill(c, head, s_net, keep: true);
        Ink.Inside(c, head, () =>
        {
            for (var x = 58f; x < 92; x += 6) Ink.Seg(c, x, 0, x, 26, 1.2f, s_steel);
            for (var y = 2f; y < 26; y += 6) Ink.Seg(c, 54, y, 94, y, 1.2f, s_steel);
        }, w: 4);
        head.Dispose();
        Ink.Fill(c, P.Poly(30, 58, 46, 62, 40, 80, 24, 74), Ink.White);
        Ink.Fill(c, P.Circle(28, 76, 6), Ink.Pal(1), gloss: false);
    }

    private static void Mallet(SKCanvas c)
    {
        Ink.Tube(c, P.Line(34, 94, 58, 34), 5, s_wood);
        c.Save();
        // Turns about 62, 24, the centre of the head rectangle. The handle leans 24 across for 60
        // up, about 22 degrees, so the head sits square on it; changing one slope means changing
        // the other.
        c.RotateDegrees(22, 62, 24);
        Ink.Fill(c, P.Rect(34, 12, 90, 36, 5), Ink.Pal(5));
        Ink.Flat(c, P.Rect(34, 12, 42, 36), Ink.Pal(2), w: 2);
        Ink.Flat(c, P.Rect(82, 12, 90, 36), Ink.Pal(2), w: 2);
        c.Restore();
        Ink.Fill(c, P.Circle(80, 84, 10), s_red);
    }

    private static void Marbles(SKCanvas c)
    {
        // Each entry is centre x, centre y, radius and palette index. The swirl scales with the
        // radius: at r = 20 it reaches 12 to either side and is 6 wide.
        foreach (var (x, y, r, col) in new[] { (30f, 40f, 18f, 5), (66f, 34f, 16f, 0), (48f, 72f, 20f, 3), (80f, 72f, 12f, 6) })
        {
            Ink.Fill(c, P.Circle(x, y, r), Ink.Lighter(Ink.Pal(col), 0.4f));
            var swirl = new SKPath();
            swirl.MoveTo(x - r * 0.6f, y + r * 0.3f);
            swirl.QuadTo(x, y - r * 0.6f, x + r * 0.6f, y + r * 0.2f);
            Ink.Stroke(c, swirl, r * 0.3f, color: Ink.Pal(col));
        }
    }

    private static void DiscoBall(SKCanvas c)
    {
        Ink.Seg(c, 50, 0, 50, 14, 2.4f);
        var ball = P.Circle(50, 54, 38);
        Ink.Fill(c, ball, s_steel, keep: true);
        Ink.Inside(c, ball, () =>
        {
            // Squares of 6 on a pitch of 8 leave gaps of 2 that show the steel ball. The grid
            // covers the ball's bounding box and is trimmed to the circle. White falls where k + j
            // divides by 3, giving diagonal rows of glints.
            for (var k = 0; k < 10; k++)
            for (var j = 0; j < 10; j++)
                Ink.Flat(c, P.Rect(12 + k * 8, 16 + j * 8, 18 + k * 8, 22 + j * 8),
                    (k + j) % 3 == 0 ? SKColors.White : Ink.Lighter(s_steel, 0.2f), w: 0);
        });
        ball.Dispose();
        Ink.Fill(c, P.Star(82, 20, 10, 3, 4), SKColors.White, gloss: false);
    }

    private static void Yarn(SKCanvas c)
    {
        var ball = P.Circle(46, 50, 34);
        Ink.Fill(c, ball, Ink.Pal(7), keep: true);
        Ink.Inside(c, ball, () =>
        {
            // Seven equal arcs, 10 apart. They run from x = 10 to 82, just beyond the ball's 12 to
            // 80, so each strand reaches the edge after trimming.
            for (var k = -3; k <= 3; k++)
            {
                var s = new SKPath();
                s.MoveTo(10, 50 + k * 10);
                s.QuadTo(46, 20 + k * 10, 82, 50 + k * 10);
                Ink.Stroke(c, s, 2, color: Ink.Darker(Ink.Pal(7), 0.3f));
            }
        });
        ball.Dispose();
        var tail = new SKPath();
        tail.MoveTo(70, 74);
        tail.CubicTo(86, 86, 96, 70, 98, 92);
        Ink.Stroke(c, tail, 3, color: Ink.Pal(7));
        Ink.Tube(c, P.Line(60, 6, 88, 34), 3, s_steel);
    }

    private static void Balloon(SKCanvas c)
    {
        var str = new SKPath();
        str.MoveTo(50, 70);
        str.CubicTo(40, 80, 60, 88, 48, 98);
        // Painted first, so that the knot, which spans y = 68 to 74, covers the string's upper end
        // at 70.
        Ink.Stroke(c, str, 2);
        Ink.Fill(c, P.Egg(50, 38, 28, 34), s_red);
        Ink.Fill(c, P.Poly(46, 74, 54, 74, 50, 68), s_red, gloss: false);
    }

    private static void Globe(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 84, 50, 94), 5, Ink.Dark);
        Ink.Fill(c, P.Rect(30, 92, 70, 98, 2), Ink.Dark, gloss: false);
        var sea = P.Circle(50, 46, 34);
        Ink.Fill(c, sea, new SKColor(0x6C, 0xB4, 0xEC), keep: true);
        Ink.Inside(c, sea, () =>
        {
            Ink.Flat(c, P.Poly(26, 26, 46, 20, 50, 40, 36, 56, 24, 44), Ink.Green, w: 0);
            Ink.Flat(c, P.Poly(56, 46, 76, 40, 80, 66, 62, 74), Ink.Green, w: 0);
        });
        sea.Dispose();
        var arc = new SKPath();
        // The box is centred on the sea circle with radius 38, 4 more than the sea. Skia counts
        // angles clockwise from the right, so the bracket runs from the lower left over the top to
        // 340 degrees, at the upper right.
        arc.AddArc(new SKRect(12, 8, 88, 84), 120, 220);
        Ink.Stroke(c, arc, 4, color: s_steel);
    }

    private static void Whistle(SKCanvas c)
    {
        var w = new SKPath();
        w.AddCircle(40, 60, 24);
        w.AddRect(new SKRect(40, 36, 94, 56));
        // Merges the circle and the mouthpiece into one outline; otherwise the edges where they
        // overlap would be drawn across the body. Simplify can return null, and then a copy of the
        // unmerged path is used. Either way the result is a separate path, so w can be disposed.
        using var whole = w.Simplify() ?? new SKPath(w);
        w.Dispose();
        Ink.Fill(c, new SKPath(whole), s_steel);
        Ink.Solid(c, P.Rect(56, 36, 68, 42));
        var cord = new SKPath();
        cord.MoveTo(22, 44);
        cord.CubicTo(4, 20, 30, 4, 40, 16);
        Ink.Stroke(c, cord, 4, color: s_red);
    }

    private static void Cone(SKCanvas c)
    {
        var orange = new SKColor(0xF5, 0x8E, 0x2E);
        Ink.Fill(c, P.Rect(10, 84, 90, 94, 3), orange);
        var cone = P.Poly(24, 86, 44, 8, 56, 8, 76, 86);
        Ink.Fill(c, cone, orange, keep: true);
        // The bands are plain rectangles across the full width; trimming them to the cone gives
        // their slanted ends.
        Ink.Inside(c, cone, () =>
        {
            Ink.Flat(c, P.Rect(0, 30, 100, 42), SKColors.White, w: 0);
            Ink.Flat(c, P.Rect(0, 56, 100, 68), SKColors.White, w: 0);
        });
        cone.Dispose();
    }

    private static void Skittles(SKCanvas c)
    {
        foreach (var (x, y, s) in new[] { (28f, 60f, 0.8f), (72f, 60f, 0.8f), (50f, 50f, 1f) })
        {
            c.Save();
            // Moving before scaling keeps x and y in unscaled units, and the pin is drawn around
            // the origin. For the first pin the head at −20 lands at y = 60 − 0.8 × 20 = 44.
            c.Translate(x, y);
            c.Scale(s);
            Ink.Fill(c, P.Ellipse(0, 12, 12, 26), s_wood);
            Ink.Fill(c, P.Circle(0, -20, 8), s_wood);
            Ink.Seg(c, -9, 0, 9, 0, 3, s_red);
            c.Restore();
        }
        Ink.Fill(c, P.Circle(50, 92, 7), Ink.Dark, gloss: false);
    }

    private static void Cricket(SKCanvas c)
    {
        foreach (var x in new[] { 22f, 34f, 46f }) Ink.Fill(c, P.Rect(x - 3, 30, x + 3, 94, 2), s_wood, gloss: false);
        // The bail spans x = 18 to 50, one unit past the outer stumps on each side, and overlaps
        // their tops at y = 30.
        Ink.Fill(c, P.Rect(18, 26, 50, 31, 2), s_wood, gloss: false);
        Ink.Fill(c, P.Circle(74, 66, 16), s_red);
        var seam = new SKPath();
        // Shares the ball's centre with radius 14 against 16, and runs 60 degrees either side of
        // due right, so the seam follows the right edge just inside it.
        seam.AddArc(new SKRect(60, 52, 88, 80), 300, 120);
        Ink.Stroke(c, seam, 2, color: SKColors.White);
    }
}
