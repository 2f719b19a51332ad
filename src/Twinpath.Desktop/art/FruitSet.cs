/*
 * Draws one of 36 fruit pictures, chosen by an index from 0 to 35. Draw takes the fruit from i %
 * 12 and the view from i / 12: whole, a picture from MoreFruit, or cut open. For the whole and cut
 * views, Fruit moves the origin to the fruit's centre and calls one routine per kind, so those
 * routines and the helpers they share use coordinates around (0, 0), with y growing downwards.
 * Shapes are painted back to front, and a body path that is needed again after its fill is passed
 * with keep: true.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Twelve fruits, each shown whole and cut open, and twelve more in <see cref="MoreFruit"/>.</summary>
internal static class FruitSet
{
    private static readonly SKColor s_leaf = new(0x6C, 0xC0, 0x4A);
    private static readonly SKColor s_stem = new(0x9A, 0x6A, 0x40);

    public static void Draw(SKCanvas c, int i)
    {
        // For i = 29 the kind is 5 and the view is 2, a cut orange; i = 17 has the same kind but
        // view 1, so MoreFruit draws it.
        int kind = i % 12, view = i / 12;
        switch (view)
        {
            case 0:
                Fruit(c, kind, 50, 54, 1f, 0, false);
                break;
            case 1:
                MoreFruit.Draw(c, kind);
                break;
            default:
                Fruit(c, kind, 50, 54, 1f, 0, true);
                break;
        }
    }

    private static void Fruit(SKCanvas c, int kind, float x, float y, float s, float rot, bool cut)
    {
        c.Save();
        // With this order, rotation and scaling act about the fruit's own centre; scaling before
        // the translation would also scale the offset. Restore undoes the three together.
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(s);
        switch (kind)
        {
            case 0: Apple(c, cut); break;
            case 1: Pear(c, cut); break;
            case 2: Cherry(c, cut); break;
            case 3: Strawberry(c, cut); break;
            case 4: Lemon(c, cut); break;
            case 5: Orange(c, cut); break;
            case 6: Banana(c, cut); break;
            case 7: Grapes(c, cut); break;
            case 8: Pineapple(c, cut); break;
            case 9: Melon(c, cut); break;
            case 10: Peach(c, cut); break;
            default: Kiwi(c, cut); break;
        }
        c.Restore();
    }

    /// <summary>
    /// Draws a leaf with its base at (x, y) and its tip len away. Rotation is about the base: 0
    /// points right, negative angles tilt the tip up, and 200 points left and slightly up. Its
    /// width follows len, reaching about 0.225 of it on each side, so a leaf of 16 is about 7 wide.
    /// </summary>
    private static void Leaf(SKCanvas c, float x, float y, float len, float rot)
    {
        c.Save();
        c.RotateDegrees(rot, x, y);
        var p = new SKPath();
        p.MoveTo(x, y);
        p.QuadTo(x + len * 0.5f, y - len * 0.45f, x + len, y);
        p.QuadTo(x + len * 0.5f, y + len * 0.45f, x, y);
        p.Close();
        Ink.Fill(c, p, s_leaf, gloss: false);
        Ink.Seg(c, x + 2, y, x + len - 3, y, 1.8f);
        c.Restore();
    }

    private static void Stem(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        var p = new SKPath();
        p.MoveTo(x0, y0);
        // Moving the control point 3 to the right of the midpoint bows the stem about 1.5 to the
        // right.
        p.QuadTo((x0 + x1) / 2 + 3, (y0 + y1) / 2, x1, y1);
        Ink.Tube(c, p, 3.2f, s_stem);
    }

    /// <summary>Cut face: flesh inset in the body outline, plus seeds.</summary>
    private static void CutFace(SKCanvas c, SKPath body, float inset, SKColor flesh, Action seeds)
    {
        // inset is the fraction kept, not a margin: with 0.82, a point 30 from the centre moves to
        // 24.6 and leaves 5.4 of skin. The body must still be alive here and remains the caller's
        // to dispose; only the scaled copy is released. Nothing clips the seeds callback, so its
        // shapes have to fit the flesh by their own coordinates.
        var m = SKMatrix.CreateScale(inset, inset, body.Bounds.MidX, body.Bounds.MidY);
        using var inner = P.Transformed(body, m);
        Ink.Flat(c, inner, flesh, keep: true);
        seeds();
    }

    /// <summary>
    /// Places n seeds evenly on a circle of radius r, starting at the right and going clockwise; n
    /// = 0 draws nothing. Without a colour the seeds go through Ink.Solid.
    /// </summary>
    private static void SeedRing(SKCanvas c, float cx, float cy, float r, int n, float sr, SKColor? col = null)
    {
        for (int k = 0; k < n; k++)
        {
            double a = k * Math.PI * 2 / n;
            float x = cx + r * (float)Math.Cos(a), y = cy + r * (float)Math.Sin(a);
            c.Save();
            // The ellipse is taller than wide, so adding 90 degrees turns its long axis along the
            // radius. At angle 0 the seed sits to the right of the centre and lies horizontally,
            // pointing at it.
            c.RotateDegrees((float)(a * 180 / Math.PI) + 90, x, y);
            if (col is { } cc) Ink.Flat(c, P.Ellipse(x, y, sr * 0.6f, sr), cc, w: 1.6f);
            else Ink.Solid(c, P.Ellipse(x, y, sr * 0.6f, sr));
            c.Restore();
        }
    }

    private static void Apple(SKCanvas c, bool cut)
    {
        var p = new SKPath();
        p.MoveTo(0, -20);
        p.CubicTo(12, -30, 32, -24, 30, 0);
        p.CubicTo(28, 22, 14, 32, 0, 26);
        p.CubicTo(-14, 32, -28, 22, -30, 0);
        p.CubicTo(-32, -24, -12, -30, 0, -20);
        p.Close();
        // Drawn before the body, which then covers the foot of the stem at y -18, just inside the
        // dent at y -20. The cut view leaves out both stem and leaf.
        if (!cut) { Stem(c, 0, -18, 3, -34); Leaf(c, 3, -28, 16, -30); }
        Ink.Fill(c, p, new SKColor(0xE8, 0x4A, 0x4A), keep: true);
        if (cut)
            CutFace(c, p, 0.82f, new SKColor(0xFB, 0xEE, 0xC8), () =>
            {
                Ink.Stroke(c, P.Ellipse(0, 2, 9, 12), 2.2f);
                Ink.Solid(c, P.Ellipse(-3, 2, 2, 3.5f));
                Ink.Solid(c, P.Ellipse(3, 2, 2, 3.5f));
            });
        p.Dispose();
    }

    private static void Pear(SKCanvas c, bool cut)
    {
        var p = new SKPath();
        p.MoveTo(0, -30);
        p.CubicTo(9, -30, 10, -16, 14, -6);
        p.CubicTo(30, 8, 26, 32, 0, 32);
        p.CubicTo(-26, 32, -30, 8, -14, -6);
        p.CubicTo(-10, -16, -9, -30, 0, -30);
        p.Close();
        if (!cut) { Stem(c, 0, -28, -4, -40); Leaf(c, -2, -36, 14, 20); }
        Ink.Fill(c, p, new SKColor(0xB6, 0xD6, 0x4C), keep: true);
        if (cut)
            CutFace(c, p, 0.8f, new SKColor(0xF7, 0xF2, 0xC8), () =>
            {
                Ink.Stroke(c, P.Ellipse(0, 12, 7, 9), 2.2f);
                Ink.Solid(c, P.Ellipse(0, 12, 2, 3.5f));
                // This line ends at y 3, exactly where the core ellipse (centre 12, half height 9)
                // begins.
                Ink.Seg(c, 0, -18, 0, 3, 2.2f);
            });
        p.Dispose();
    }

    private static void Cherry(SKCanvas c, bool cut)
    {
        var red = new SKColor(0xD8, 0x3A, 0x4E);
        // Both stalks end at (4, -30), where the leaf is attached, and start inside their
        // cherries, so the fruit painted later hides the lower ends.
        var l = new SKPath(); l.MoveTo(-14, 12); l.QuadTo(-8, -14, 4, -30);
        var r = new SKPath(); r.MoveTo(15, 8); r.QuadTo(12, -14, 4, -30);
        Ink.Tube(c, l, 2.6f, Ink.Green);
        Ink.Tube(c, r, 2.6f, Ink.Green);
        Leaf(c, 4, -30, 16, -10);
        Ink.Fill(c, P.Circle(-14, 16, 14), red);
        Ink.Fill(c, P.Circle(15, 12, 14), red);
        if (cut)
        {
            // Only the left cherry is opened; the right one stays whole in both views.
            Ink.Flat(c, P.Circle(-14, 16, 9), new SKColor(0xF4, 0x8A, 0x96));
            Ink.Flat(c, P.Circle(-14, 16, 4), Ink.Cream, w: 2f);
        }
    }

    private static void Strawberry(SKCanvas c, bool cut)
    {
        var p = new SKPath();
        p.MoveTo(0, -20);
        p.CubicTo(20, -26, 32, -16, 26, 2);
        p.CubicTo(20, 18, 8, 32, 0, 34);
        p.CubicTo(-8, 32, -20, 18, -26, 2);
        p.CubicTo(-32, -16, -20, -26, 0, -20);
        p.Close();
        Ink.Fill(c, p, new SKColor(0xEE, 0x44, 0x52), keep: true);
        if (cut)
            CutFace(c, p, 0.72f, new SKColor(0xF9, 0xA8, 0xB0), () =>
            {
                Ink.Stroke(c, P.Line(0, -10, 0, 20), 2.2f);
                Ink.Stroke(c, P.Ellipse(0, 2, 8, 13), 2.2f);
            });
        else
            for (int r = 0; r < 4; r++)
            for (int k = -2; k <= 2; k++)
            {
                float x = k * 9 + (r % 2) * 4.5f, y = -8 + r * 9;
                // Odd rows shift by half a step and the limit shrinks by 5 per row to follow the
                // taper. Rows 0 to 3 allow less than 24, 19, 14 and 9, which leaves 5, 4, 3 and 2
                // seeds.
                if (Math.Abs(x) < 24 - r * 5) Ink.Solid(c, P.Ellipse(x, y, 1.5f, 2.4f));
            }
        // The leafy crown and stem go on last in both views, because they sit on top of the berry
        // instead of behind it.
        Ink.Fill(c, P.Star(0, -21, 15, 6, 6), s_leaf, gloss: false);
        Stem(c, 0, -22, 2, -32);
    }

    private static void Lemon(SKCanvas c, bool cut)
    {
        var yel = new SKColor(0xF7, 0xD8, 0x3A);
        // The cut lemon is a round cross-section, so it shares no outline with the pointed whole
        // fruit and returns early instead of using CutFace.
        if (cut)
        {
            Ink.Fill(c, P.Circle(0, 0, 30), yel);
            Ink.Flat(c, P.Circle(0, 0, 24), new SKColor(0xFB, 0xF0, 0x9A));
            for (int k = 0; k < 8; k++)
            {
                double a = k * Math.PI / 4;
                // Eight spokes 45 degrees apart stop at 22, inside the flesh radius of 24. The
                // small disc drawn afterwards covers the point where they meet.
                Ink.Seg(c, 0, 0, 22 * (float)Math.Cos(a), 22 * (float)Math.Sin(a), 2.2f);
            }
            Ink.Flat(c, P.Circle(0, 0, 4), Ink.White, w: 2f);
            return;
        }
        var p = new SKPath();
        p.MoveTo(-34, 0);
        p.CubicTo(-26, -26, 26, -26, 34, 0);
        p.CubicTo(26, 26, -26, 26, -34, 0);
        p.Close();
        Ink.Fill(c, p, yel);
        Leaf(c, 10, -18, 18, -40);
    }

    private static void Orange(SKCanvas c, bool cut)
    {
        var org = new SKColor(0xF5, 0x95, 0x2E);
        Ink.Fill(c, P.Circle(0, 2, 30), org);
        if (cut)
        {
            Ink.Flat(c, P.Circle(0, 2, 24), new SKColor(0xFB, 0xC2, 0x6A));
            for (int k = 0; k < 10; k++)
            {
                double a = k * Math.PI / 5;
                // Ten spokes 36 degrees apart; the added 2 in y matches the centre of the circles,
                // and both must move together.
                Ink.Seg(c, 0, 2, 22 * (float)Math.Cos(a), 2 + 22 * (float)Math.Sin(a), 2.2f);
            }
            return;
        }
        Ink.Dot(c, 0, 6, 2.5f);
        Ink.Dot(c, -12, -6, 1.3f); Ink.Dot(c, 12, 14, 1.3f); Ink.Dot(c, 14, -8, 1.3f);
        Leaf(c, 0, -27, 22, -20);
        // An angle of 200 mirrors the leaf above: it points left and rises by the same 20 degrees.
        Leaf(c, 0, -27, 18, 200);
    }

    private static void Banana(SKCanvas c, bool cut)
    {
        var yel = new SKColor(0xF7, 0xD4, 0x40);
        var p = new SKPath();
        p.MoveTo(-30, -20);
        p.CubicTo(-26, 14, 8, 30, 34, 10);
        p.CubicTo(36, 14, 30, 24, 22, 26);
        p.CubicTo(-6, 34, -36, 14, -36, -18);
        p.Close();
        if (cut)
        {
            // peeled: pale fruit standing out of three drooping peel flaps
            Ink.Fill(c, P.Rect(-9, -32, 9, 10, 9), new SKColor(0xFB, 0xF1, 0xC6));
            // The peel is painted after the pale fruit, whose lower end reaches y 10, so the fruit
            // seems to rise out of it from y -2 up.
            Ink.Fill(c, P.Poly(-10, -2, 10, -2, 12, 30, -12, 30), yel);
            Ink.Fill(c, P.Poly(-10, -2, -30, 18, -22, 22, -6, 10), yel);
            Ink.Fill(c, P.Poly(10, -2, 30, 18, 22, 22, 6, 10), yel);
            Ink.Seg(c, 0, 4, 0, 28, 2f);
            return;
        }
        Ink.Fill(c, p, yel);
        Ink.Tube(c, P.Line(-33, -19, -32, -28), 4, s_stem);
        Ink.Dot(c, 30, 20, 2.2f);
    }

    private static void Grapes(SKCanvas c, bool cut)
    {
        var pur = new SKColor(0x9C, 0x6C, 0xD8);
        if (cut)
        {
            Stem(c, 0, -14, 4, -30);
            Ink.Fill(c, P.Circle(-13, 0, 14), pur);
            Ink.Fill(c, P.Circle(13, 0, 14), pur);
            // The front grape is painted last of the three, over the lower parts of the other two,
            // and is the only one cut open.
            Ink.Fill(c, P.Circle(0, 20, 14), pur);
            Ink.Flat(c, P.Circle(0, 20, 10), new SKColor(0xD8, 0xF0, 0xB0), w: 2.2f);
            Ink.Solid(c, P.Ellipse(-3, 20, 2, 3.5f));
            Ink.Solid(c, P.Ellipse(3, 20, 2, 3.5f));
            return;
        }
        Stem(c, 0, -20, 4, -34);
        Leaf(c, 3, -28, 18, -20);
        // Holds x and y in pairs, so its length must stay even: 22 numbers make 11 grapes. Their
        // order is also the paint order, so later grapes overlap earlier ones.
        float[] pts = [-15, -14, 0, -16, 15, -14, -8, -2, 8, -2, 0, 11, -15, 10, 15, 10, -7, 23, 7, 23, 0, 34];
        for (int k = 0; k < pts.Length; k += 2)
        {
            Ink.Fill(c, P.Circle(pts[k], pts[k + 1], 9), pur);
        }
    }

    private static void Pineapple(SKCanvas c, bool cut)
    {
        for (int k = -2; k <= 2; k++)
            Ink.Fill(c, P.Poly(k * 6 - 5, -14, k * 9, -40 + Math.Abs(k) * 6, k * 6 + 5, -14), s_leaf, gloss: false);
        var body = P.Ellipse(0, 10, 22, 27);
        if (cut)
        {
            Ink.Fill(c, body, new SKColor(0xE0, 0xA8, 0x3A), keep: true);
            CutFace(c, body, 0.8f, new SKColor(0xFB, 0xE0, 0x6A), () => Ink.Flat(c, P.Ellipse(0, 10, 6, 14), Ink.Cream));
        }
        else
        {
            Ink.Fill(c, body, new SKColor(0xE8, 0xB0, 0x3A), keep: true);
            Ink.Inside(c, body, () =>
            {
                for (int k = -4; k <= 4; k++)
                {
                    // Two sets of slanted lines cross to form diamonds. They run from y -20 to 40,
                    // past the body's -17 to 37, and the clip trims them.
                    Ink.Seg(c, k * 10 - 20, -20, k * 10 + 20, 40, 2f);
                    Ink.Seg(c, k * 10 + 20, -20, k * 10 - 20, 40, 2f);
                }
            });
        }
        body.Dispose();
    }

    private static void Melon(SKCanvas c, bool cut)
    {
        if (!cut)
        {
            // whole striped melon
            var body = P.Ellipse(0, 2, 34, 27);
            Ink.Fill(c, body, new SKColor(0x6C, 0xC0, 0x5A), keep: true);
            Ink.Inside(c, body, () =>
            {
                for (int k = -3; k <= 3; k++)
                {
                    var s = new SKPath();
                    s.MoveTo(k * 10, -30);
                    // Stripes bend outwards more the further they are from the middle, as on a
                    // round surface: halfway down, stripe k passes x = 12k + 2. Stripe 3 reaches
                    // 38 there, beyond the body's half width of 34, so the clip is needed.
                    s.QuadTo(k * 14 + 4, 2, k * 10, 32);
                    Ink.Tube(c, s, 3.5f, new SKColor(0x3F, 0x9A, 0x44));
                }
            });
            body.Dispose();
            return;
        }
        var rind = new SKPath();
        rind.MoveTo(-36, -8);
        // The negative sweep goes from the left end through the bottom to the right end, giving
        // the lower half of the circle; Close then draws the flat top.
        rind.ArcTo(new SKRect(-36, -44, 36, 28), 180, -180, false);
        rind.Close();
        Ink.Fill(c, rind, new SKColor(0x6C, 0xC0, 0x5A));
        var flesh = new SKPath();
        flesh.MoveTo(-30, -8);
        // Same centre as the rind, (0, -8), with radius 30 instead of 36, which leaves 6 units of
        // rind along the curve and none along the flat top.
        flesh.ArcTo(new SKRect(-30, -38, 30, 22), 180, -180, false);
        flesh.Close();
        Ink.Flat(c, flesh, new SKColor(0xF2, 0x5C, 0x68));
        foreach (var (x, y) in new[] { (-14f, 0f), (0f, 6f), (14f, 0f), (-6f, 12f), (7f, 12f) })
            Ink.Solid(c, P.Ellipse(x, y, 1.8f, 3f));
    }

    private static void Peach(SKCanvas c, bool cut)
    {
        var p = new SKPath();
        p.MoveTo(0, -22);
        p.CubicTo(-24, -36, -38, -6, -26, 14);
        p.CubicTo(-16, 30, -4, 30, 0, 32);
        p.CubicTo(4, 30, 16, 30, 26, 14);
        p.CubicTo(38, -6, 24, -36, 0, -22);
        p.Close();
        // Painted before the body so that the fruit covers the leaf's base at y -23.
        if (!cut) Leaf(c, 0, -23, 20, -25);
        Ink.Fill(c, p, new SKColor(0xF7, 0xA0, 0x80), keep: true);
        if (cut)
            CutFace(c, p, 0.82f, new SKColor(0xFB, 0xD0, 0x70), () => Ink.Flat(c, P.Ellipse(0, 4, 9, 13), Ink.Brown));
        else
        {
            var cleft = new SKPath();
            cleft.MoveTo(0, -20);
            // The crease starts just below the dent at y -22 and bows about 5 to the left at its
            // middle.
            cleft.QuadTo(-10, 4, 0, 28);
            Ink.Stroke(c, cleft, 2.4f);
        }
        p.Dispose();
    }

    private static void Kiwi(SKCanvas c, bool cut)
    {
        var body = P.Ellipse(0, 0, 32, 25);
        Ink.Fill(c, body, new SKColor(0xB8, 0x8A, 0x5A), keep: true);
        if (cut)
            CutFace(c, body, 0.84f, new SKColor(0x9C, 0xD8, 0x5A), () =>
            {
                Ink.Flat(c, P.Ellipse(0, 0, 11, 8), new SKColor(0xF0, 0xF4, 0xD0), w: 2f);
                // The ring fits between centre and skin: seeds reach from 12.6 to 17.4, outside
                // the pale middle (half width 11) and inside the flesh, whose half height is 21.
                SeedRing(c, 0, 0, 15, 12, 2.4f);
            });
        else
        {
            // k % 3 cycles the hairs through rows at y -12, -3 and 6 while x advances by 5,
            // scattering nine short strokes over the skin. For k = 4 the stroke runs from (0, -3)
            // to (2, 0).
            for (int k = 0; k < 9; k++) Ink.Seg(c, -20 + k * 5, -12 + (k % 3) * 9, -18 + k * 5, -9 + (k % 3) * 9, 1.6f);
            Ink.Dot(c, 31, 0, 3);
        }
        body.Dispose();
    }
}
