/*
 * Paints one of thirty-six hats, chosen by index from a table of drawing methods. Each method
 * works alone in coordinates from about 0 to 100, y downwards, and builds its hat back to front,
 * so the order of the calls decides which part hides which. Dome and Band supply the half-ellipse
 * crowns and flat ribbons that many hats have in common. A path needed more than once is passed
 * with keep: true on its earlier uses. No state is carried from one hat to the next.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Thirty-six kinds of hat, each one a player can name: a top hat, a sombrero, a crown, a chef's hat, a
/// viking helmet … They differ by outline first, so no two rest on a trim or a colour.</summary>
internal static class HatSet
{
    /// <summary>
    /// Shared materials: the red, for instance, is a ribbon on the top hat but the whole body of
    /// the fez, so a new tone shows up in several hats.
    /// </summary>
    private static readonly SKColor s_felt = new(0x5A, 0x5A, 0x6E);
    private static readonly SKColor s_straw = new(0xEE, 0xCC, 0x7A);
    private static readonly SKColor s_steel = new(0xA8, 0xB4, 0xC2);
    private static readonly SKColor s_red = new(0xE0, 0x44, 0x44);

    /// <summary>
    /// The position in this table is the hat's index, from TopHat at 0 to Roman at 35. Inserting or
    /// reordering entries changes which hat an existing index draws; appending does not.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_hats =
    [
        TopHat, Bowler, Cowboy, BaseballCap, Beanie, Beret, Fedora, Sombrero, Witch, Crown, Tiara, Chef,
        Mortarboard, Party, Sailor, Pirate, Viking, Knight, HardHat, Firefighter, BikeHelmet, Jester, Santa, Fez,
        Turban, SunHat, Conical, Ushanka, Propeller, BunnyEars, Astronaut, PoliceCap, Football, Bicorne, NurseCap,
        Roman,
    ];

    /// <summary>
    /// There is no wrapping or clamping: an index below 0 or above 35 throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static void Draw(SKCanvas c, int i) => s_hats[i](c);

    /// <summary>Upper half of an ellipse, closed along its base.</summary>
    private static SKPath Dome(float cx, float baseY, float rx, float ry)
    {
        var p = new SKPath();
        // The rectangle bounds the full ellipse, and the arc runs from the left end over the top
        // to the right end. Dome(50, 72, 28, 40) therefore spans x 22 to 78 with its top at y 32,
        // and Close adds the flat base.
        p.AddArc(new SKRect(cx - rx, baseY - ry, cx + rx, baseY + ry), 180, 180);
        p.Close();
        return p;
    }

    /// <summary>
    /// Takes left, top, right and bottom edges, not a width and height.
    /// </summary>
    private static void Band(SKCanvas c, float l, float t, float r, float b, SKColor col) =>
        Ink.Flat(c, P.Rect(l, t, r, b), col, w: 2.4f);

    private static void TopHat(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 78, 40, 9), s_felt);
        // The crown stands on y 78, the middle of the brim ellipse, so the brim shows in front of
        // it and at both sides.
        Ink.Fill(c, P.Rect(28, 14, 72, 78, 3), s_felt);
        Band(c, 28, 62, 72, 72, s_red);
        // The lid is centred on the crown's top edge, and its radius of 22 is half the crown's
        // width, so the two must change together.
        Ink.Fill(c, P.Ellipse(50, 14, 22, 5), Ink.Lighter(s_felt, 0.3f), gloss: false);
    }

    private static void Bowler(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 72, 42, 10), s_felt);
        Ink.Fill(c, Dome(50, 72, 28, 40), s_felt);
        Band(c, 22, 62, 78, 70, Ink.Dark);
    }

    private static void Cowboy(SKCanvas c)
    {
        var brim = new SKPath();
        brim.MoveTo(4, 52);
        brim.CubicTo(20, 76, 80, 76, 96, 52);
        brim.CubicTo(80, 64, 20, 64, 4, 52);
        brim.Close();
        var crown = new SKPath();
        crown.MoveTo(28, 64);
        crown.LineTo(30, 34);
        crown.CubicTo(36, 24, 44, 32, 50, 28);
        crown.CubicTo(56, 32, 64, 24, 70, 34);
        crown.LineTo(72, 64);
        crown.Close();
        var tan = new SKColor(0xC8, 0x8A, 0x52);
        Ink.Fill(c, crown, tan);
        Band(c, 29, 54, 71, 60, Ink.Brown);
        // The brim goes on last to hide the crown's straight base. At x 50 it covers about y 61 to
        // 70, while the crown ends at 64 and the band stops just above, at 60.
        Ink.Fill(c, brim, tan);
    }

    private static void BaseballCap(SKCanvas c)
    {
        var col = Ink.Pal(5);
        var bill = new SKPath();
        bill.MoveTo(56, 64);
        bill.CubicTo(74, 58, 92, 62, 96, 72);
        bill.CubicTo(84, 76, 66, 74, 56, 72);
        bill.Close();
        Ink.Fill(c, bill, Ink.Darker(col, 0.15f), gloss: false);
        // Painted after the bill so that the dome covers the bill's rear end. The seam and button
        // below start at y 32, which is the dome's top, 72 less 40.
        Ink.Fill(c, Dome(40, 72, 34, 40), col);
        Ink.Seg(c, 40, 32, 40, 72, 2.4f);
        Ink.Fill(c, P.Circle(40, 32, 4), col, gloss: false);
    }

    private static void Beanie(SKCanvas c)
    {
        var col = Ink.Pal(0);
        Ink.Fill(c, Dome(50, 70, 34, 44), col);
        Ink.Fill(c, P.Rect(14, 62, 86, 84, 6), Ink.Lighter(col, 0.2f), gloss: false);
        // Ribs stand at x 22, 30 and so on to 78, eight in all, which keeps them inside the cuff's
        // edges at 14 and 86.
        for (var x = 22f; x < 84; x += 8) Ink.Seg(c, x, 66, x, 80, 2.4f, Ink.Darker(col, 0.25f));
        Ink.Fill(c, P.Circle(50, 16, 11), Ink.White);
    }

    private static void Beret(SKCanvas c)
    {
        var col = Ink.Pal(6);
        Ink.Fill(c, P.Ellipse(46, 56, 40, 20), col);
        Ink.Flat(c, P.Rect(24, 68, 68, 76, 4), Ink.Darker(col, 0.25f), w: 2.4f);
        Ink.Tube(c, P.Line(46, 36, 48, 28), 3, col);
    }

    private static void Fedora(SKCanvas c)
    {
        var col = new SKColor(0x8A, 0x8A, 0x9A);
        Ink.Fill(c, P.Ellipse(50, 70, 44, 11), Ink.Darker(col, 0.1f));
        var crown = new SKPath();
        crown.MoveTo(24, 70);
        crown.CubicTo(20, 40, 30, 26, 44, 30);
        crown.LineTo(50, 38);
        crown.LineTo(56, 30);
        crown.CubicTo(70, 26, 80, 40, 76, 70);
        crown.Close();
        Ink.Fill(c, crown, col);
        Band(c, 24, 58, 76, 66, Ink.Dark);
        // The feather follows the band, so its lower end appears tucked in front of it.
        Ink.Fill(c, P.Poly(68, 58, 84, 46, 80, 62), Ink.Pal(3), gloss: false);
    }

    private static void Sombrero(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 70, 48, 14), s_straw);
        Ink.Flat(c, P.Ellipse(50, 70, 40, 9), Ink.Lighter(s_straw, 0.3f), w: 2);
        var crown = new SKPath();
        crown.MoveTo(32, 70);
        crown.CubicTo(34, 30, 40, 22, 50, 22);
        crown.CubicTo(60, 22, 66, 30, 68, 70);
        crown.Close();
        Ink.Fill(c, crown, s_straw);
        // The red fill is wider than the strip, 30 to 70 against 34 to 66, and relies on
        // Ink.Inside to trim it. Four triangles of 8 units, from x 34 to 66, then fill the strip
        // exactly.
        Ink.Inside(c, P.Rect(34, 52, 66, 62), () =>
        {
            Ink.Flat(c, P.Rect(30, 52, 70, 62), s_red, w: 0);
            for (var x = 34f; x < 66; x += 8) Ink.Flat(c, P.Poly(x, 62, x + 4, 52, x + 8, 62), Ink.Pal(3), w: 0);
        }, w: 2.4f);
    }

    private static void Witch(SKCanvas c)
    {
        var col = Ink.Pal(6);
        Ink.Fill(c, P.Ellipse(50, 80, 44, 9), col);
        var cone = new SKPath();
        cone.MoveTo(26, 80);
        cone.LineTo(46, 30);
        cone.QuadTo(52, 6, 80, 10);
        cone.QuadTo(60, 20, 58, 36);
        cone.LineTo(74, 80);
        cone.Close();
        Ink.Fill(c, cone, col);
        Band(c, 30, 68, 72, 76, Ink.Pal(3));
        // The buckle reaches 2 units above and below the band, so it has to be drawn after it.
        Ink.Fill(c, P.Rect(44, 66, 56, 78, 2), Ink.Gold, gloss: false);
    }

    private static void Crown(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(12, 80, 8, 30, 30, 52, 50, 20, 70, 52, 92, 30, 88, 80), Ink.Gold);
        // The balls repeat the three upper points of the polygon above; moving a point means
        // moving its ball.
        foreach (var (x, y) in new[] { (8f, 30f), (50f, 20f), (92f, 30f) }) Ink.Fill(c, P.Circle(x, y, 5), Ink.Gold, gloss: false);
        Ink.Fill(c, P.Circle(50, 64, 7), s_red, gloss: false);
        Ink.Fill(c, P.Circle(28, 66, 5), Ink.Pal(5), gloss: false);
        Ink.Fill(c, P.Circle(72, 66, 5), Ink.Pal(3), gloss: false);
    }

    private static void Tiara(SKCanvas c)
    {
        var band = new SKPath();
        band.AddArc(new SKRect(8, 56, 92, 96), 180, 180);
        // Stroking the same arc twice, first at width 10 and then at 5, leaves a 2.5 unit edge on
        // both sides of the steel. The first call keeps the path because the second still needs
        // it.
        Ink.Stroke(c, band, 10, keep: true);
        Ink.Stroke(c, band, 5, color: s_steel);
        var peaks = new SKPath();
        peaks.MoveTo(22, 64);
        peaks.QuadTo(30, 44, 36, 52);
        peaks.QuadTo(44, 20, 50, 18);
        peaks.QuadTo(56, 20, 64, 52);
        peaks.QuadTo(70, 44, 78, 64);
        peaks.Close();
        Ink.Fill(c, peaks, s_steel);
        Ink.Fill(c, P.Egg(50, 40, 6, 9), Ink.Pal(7), gloss: false);
    }

    private static void Chef(SKCanvas c)
    {
        var puff = new SKPath();
        puff.AddCircle(30, 38, 18);
        puff.AddCircle(50, 28, 20);
        puff.AddCircle(70, 38, 18);
        puff.AddRect(new SKRect(26, 40, 74, 66));
        // Simplify merges the overlapping circles and rectangle into one outline, so no inner
        // edges cross the puff. If it returns null, a plain copy is used, which leaves the picture
        // unmerged but lets puff be disposed either way.
        using var whole = puff.Simplify() ?? new SKPath(puff);
        puff.Dispose();
        // Fill gets its own copy, because the using declaration above disposes whole at the end of
        // the method.
        Ink.Fill(c, new SKPath(whole), Ink.White);
        Ink.Fill(c, P.Rect(26, 64, 74, 84, 3), Ink.White, gloss: false);
        foreach (var x in new[] { 38f, 50f, 62f }) Ink.Seg(c, x, 50, x, 64, 2, Ink.Dark);
    }

    private static void Mortarboard(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(28, 50, 72, 50, 70, 76, 30, 76), Ink.Dark);
        Ink.Fill(c, P.Poly(50, 24, 94, 40, 50, 56, 6, 40), Ink.Dark, gloss: false);
        Ink.Dot(c, 50, 40, 3.4f, Ink.Gold);
        // The cord starts at the button in the board's centre and ends at y 70, 2 units inside the
        // tassel that is drawn next.
        Ink.Tube(c, P.Line(50, 40, 82, 48, 82, 70), 2.6f, Ink.Gold);
        Ink.Fill(c, P.Poly(78, 68, 86, 68, 88, 84, 76, 84), Ink.Gold, gloss: false);
    }

    private static void Party(SKCanvas c)
    {
        var cone = P.Poly(24, 88, 50, 14, 76, 88);
        // The cone is kept because Ink.Inside uses it again for the stripes; it is disposed by
        // hand once both are done.
        Ink.Fill(c, cone, Ink.Pal(7), keep: true);
        Ink.Inside(c, cone, () =>
        {
            foreach (var y in new[] { 36f, 56f, 76f })
                Ink.Flat(c, P.Poly(10, y + 10, 90, y - 6, 90, y + 2, 10, y + 18), Ink.Pal(2), w: 0);
        });
        cone.Dispose();
        Ink.Fill(c, P.Star(50, 12, 10, 4.5f, 8), Ink.Pal(5), gloss: false);
    }

    private static void Sailor(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 50, 34, 12), Ink.White);
        Ink.Fill(c, P.Rect(22, 50, 78, 76, 8), Ink.White);
        Band(c, 22, 60, 78, 70, Ink.Pal(5));
        // The crown has just covered the front half of the rim, so this smaller ellipse is drawn
        // on top to show the cap's hollow.
        Ink.Flat(c, P.Ellipse(50, 50, 26, 7), Ink.Darker(Ink.White, 0.1f), w: 2);
        Ink.Fill(c, P.Poly(72, 66, 86, 84, 78, 86, 68, 70), Ink.Pal(5), gloss: false);
    }

    private static void Pirate(SKCanvas c)
    {
        var hat = new SKPath();
        hat.MoveTo(4, 44);
        hat.QuadTo(30, 54, 50, 26);
        hat.QuadTo(70, 54, 96, 44);
        hat.QuadTo(86, 80, 50, 80);
        hat.QuadTo(14, 80, 4, 44);
        hat.Close();
        Ink.Fill(c, hat, Ink.Dark);
        Ink.Fill(c, P.Circle(50, 56, 9), Ink.White, gloss: false);
        Ink.Dot(c, 47, 55, 2);
        Ink.Dot(c, 53, 55, 2);
        // The two bones cross at (50, 72), below the skull, whose edge ends at y 65.
        Ink.Seg(c, 38, 68, 62, 76, 3.4f, Ink.White);
        Ink.Seg(c, 38, 76, 62, 68, 3.4f, Ink.White);
    }

    private static void Viking(SKCanvas c)
    {
        // The factor s mirrors one horn about x 50: the tip falls at x 6 for -1 and at 94 for 1.
        // Both horns come before the dome, which then hides their roots at y 46 and 60.
        foreach (var s in new[] { -1f, 1f })
        {
            var horn = new SKPath();
            horn.MoveTo(50 + s * 26, 60);
            horn.CubicTo(50 + s * 44, 56, 50 + s * 48, 34, 50 + s * 44, 12);
            horn.CubicTo(50 + s * 38, 30, 50 + s * 34, 42, 50 + s * 20, 46);
            horn.Close();
            Ink.Fill(c, horn, Ink.Cream);
        }
        Ink.Fill(c, Dome(50, 74, 30, 40), s_steel);
        Band(c, 20, 66, 80, 76, Ink.Brown);
        Ink.Flat(c, P.Rect(46, 34, 54, 88), Ink.Brown, w: 2.4f);
    }

    private static void Knight(SKCanvas c)
    {
        var helm = new SKPath();
        helm.MoveTo(24, 90);
        helm.LineTo(24, 40);
        helm.CubicTo(24, 10, 76, 10, 76, 40);
        helm.LineTo(76, 90);
        helm.Close();
        Ink.Fill(c, helm, s_steel);
        Ink.Solid(c, P.Rect(30, 44, 70, 50, 2));
        Ink.Seg(c, 50, 56, 50, 84, 3);
        // Breathing holes at y 62, 70 and 78; this column and the next are each 10 units from the
        // centre seam.
        for (var k = 0; k < 3; k++) Ink.Dot(c, 40, 62 + k * 8, 2.4f);
        for (var k = 0; k < 3; k++) Ink.Dot(c, 60, 62 + k * 8, 2.4f);
        Ink.Fill(c, P.Egg(50, 10, 7, 10), s_red, gloss: false);
    }

    private static void HardHat(SKCanvas c)
    {
        var col = new SKColor(0xF7, 0xC8, 0x38);
        Ink.Fill(c, P.Rect(8, 66, 92, 76, 5), col);
        Ink.Fill(c, Dome(50, 70, 34, 42), col);
        Ink.Flat(c, P.Rect(44, 28, 56, 68, 4), Ink.Lighter(col, 0.3f), w: 2.4f);
    }

    private static void Firefighter(SKCanvas c)
    {
        var brim = new SKPath();
        brim.MoveTo(10, 66);
        brim.CubicTo(30, 82, 80, 84, 96, 74);
        brim.LineTo(90, 66);
        brim.Close();
        Ink.Fill(c, brim, s_red);
        // The dome is centred on x 46 rather than 50, which leaves the brim longer on the right,
        // where it reaches 96.
        Ink.Fill(c, Dome(46, 68, 32, 44), s_red);
        Ink.Seg(c, 46, 26, 46, 66, 3);
        Ink.Fill(c, P.Poly(36, 36, 56, 36, 58, 54, 46, 62, 34, 54), Ink.Gold, gloss: false);
    }

    private static void BikeHelmet(SKCanvas c)
    {
        var col = Ink.Pal(3);
        var helm = new SKPath();
        helm.MoveTo(6, 66);
        helm.CubicTo(8, 26, 70, 14, 94, 52);
        helm.LineTo(90, 66);
        helm.Close();
        Ink.Fill(c, helm, col);
        // The vents climb slightly to the right to follow the shell: their y is about 45.1, 44 and
        // 42.9.
        foreach (var x in new[] { 30f, 48f, 66f }) Ink.Solid(c, P.Ellipse(x, 44 - (x - 48) * 0.06f, 6, 3.2f));
        Ink.Flat(c, P.Poly(80, 58, 96, 60, 92, 68, 78, 66), Ink.Dark, w: 2.2f);
        Ink.Stroke(c, P.Line(20, 66, 40, 90, 60, 66), 2.4f);
    }

    private static void Jester(SKCanvas c)
    {
        SKColor[] cols = [Ink.Pal(0), Ink.Pal(2), Ink.Pal(5)];
        var tips = new[] { (12f, 30f), (50f, 8f), (88f, 30f) };
        for (var k = 0; k < 3; k++)
        {
            var (x, y) = tips[k];
            var flap = new SKPath();
            // The flap bases are centred at x 30, 50 and 70 and are 28 wide, so neighbours overlap
            // by 8 and the later flap lies on top.
            flap.MoveTo(30 + k * 20 - 14, 72);
            flap.QuadTo(x, y + 28, x, y);
            flap.QuadTo(x + (50 - x) * 0.2f + 8, y + 30, 30 + k * 20 + 14, 72);
            flap.Close();
            Ink.Fill(c, flap, cols[k]);
        }
        foreach (var (x, y) in tips) Ink.Fill(c, P.Circle(x, y, 6), Ink.Gold, gloss: false);
        // Drawn last, the headband covers the flap bases at y 72 and ties the three colours
        // together.
        Ink.Fill(c, P.Rect(14, 68, 86, 84, 6), Ink.Gold);
    }

    private static void Santa(SKCanvas c)
    {
        var cap = new SKPath();
        cap.MoveTo(16, 72);
        cap.CubicTo(20, 30, 50, 12, 76, 24);
        cap.QuadTo(86, 36, 84, 52);
        cap.QuadTo(76, 40, 70, 40);
        cap.LineTo(84, 72);
        cap.Close();
        Ink.Fill(c, cap, s_red);
        // The fur trim spans y 66 to 86 and so hides the cap's straight lower edge at 72.
        Ink.Fill(c, P.Rect(10, 66, 90, 86, 10), Ink.White);
        Ink.Fill(c, P.Circle(84, 56, 9), Ink.White);
    }

    private static void Fez(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(28, 84, 34, 26, 66, 26, 72, 84), s_red);
        // The lid's radius of 16 matches half the width of the body's top edge, from x 34 to 66.
        Ink.Fill(c, P.Ellipse(50, 26, 16, 4), Ink.Darker(s_red, 0.15f), gloss: false);
        Ink.Tube(c, P.Line(50, 26, 66, 34, 70, 54), 2.6f, Ink.Dark);
        Ink.Fill(c, P.Poly(66, 52, 74, 52, 76, 66, 64, 66), Ink.Dark, gloss: false);
    }

    private static void Turban(SKCanvas c)
    {
        var col = Ink.Pal(1);
        var wrap = new SKPath();
        wrap.MoveTo(16, 84);
        wrap.CubicTo(8, 40, 24, 12, 50, 12);
        wrap.CubicTo(76, 12, 92, 40, 84, 84);
        wrap.QuadTo(50, 74, 16, 84);
        wrap.Close();
        Ink.Fill(c, wrap, col, keep: true);
        Ink.Inside(c, wrap, () =>
        {
            // Three folds, each higher than the last: they start at y 78, 58 and 38 on the left
            // and end at 62, 44 and 26 on the right. They begin and end outside the wrap, so
            // Ink.Inside gives them their visible ends.
            foreach (var k in new[] { 0, 1, 2 })
            {
                var fold = new SKPath();
                fold.MoveTo(4, 78 - k * 20);
                fold.QuadTo(50, 40 - k * 18, 96, 62 - k * 18);
                Ink.Stroke(c, fold, 3, color: Ink.Darker(col, 0.3f));
            }
        });
        wrap.Dispose();
        Ink.Fill(c, P.Egg(50, 56, 7, 10), Ink.Pal(4), gloss: false);
        Ink.Fill(c, P.Ellipse(50, 34, 5, 12), Ink.White, gloss: false);
    }

    private static void SunHat(SKCanvas c)
    {
        var brim = new SKPath();
        brim.MoveTo(2, 66);
        brim.CubicTo(10, 50, 90, 50, 98, 66);
        brim.CubicTo(90, 86, 10, 86, 2, 66);
        brim.Close();
        Ink.Fill(c, brim, s_straw);
        Ink.Fill(c, Dome(50, 66, 24, 30), s_straw);
        // The ribbon's 26 to 74 is the dome's base width, 50 plus or minus 24.
        Band(c, 26, 56, 74, 64, Ink.Pal(7));
        Ink.Fill(c, P.Star(70, 58, 11, 6, 6), Ink.White, gloss: false);
        Ink.Dot(c, 70, 58, 4, Ink.Gold);
    }

    private static void Conical(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(2, 74, 50, 16, 98, 74), s_straw);
        for (var k = 1; k < 4; k++)
        {
            // The fraction t runs down the cone from apex to base, so each ring ends exactly on
            // the slanted edges. At t = 0.5 the ring lies at y 45 from x 26 to 74.
            var t = k / 4f;
            Ink.Seg(c, 50 - 48 * t, 16 + 58 * t, 50 + 48 * t, 16 + 58 * t, 2, Ink.Darker(s_straw, 0.3f));
        }
        Ink.Stroke(c, P.Line(30, 74, 50, 94, 70, 74), 2.4f);
    }

    private static void Ushanka(SKCanvas c)
    {
        var fur = new SKColor(0xD8, 0xC0, 0x9A);
        var col = Ink.Brown;
        // The ear flaps go first so that the fur band, drawn last, covers their tops as well as
        // the dome's base.
        foreach (var x in new[] { 8f, 72f }) Ink.Fill(c, P.Rect(x, 50, x + 20, 92, 9), fur);
        Ink.Fill(c, Dome(50, 60, 34, 44), col);
        Ink.Fill(c, P.Rect(12, 44, 88, 64, 10), fur);
    }

    private static void Propeller(SKCanvas c)
    {
        SKColor[] cols = [Ink.Pal(0), Ink.Pal(2), Ink.Pal(5), Ink.Pal(3)];
        var dome = Dome(50, 84, 36, 50);
        Ink.Fill(c, dome, cols[0], keep: true);
        // Both panels fan out from the dome's top at (50, 34) and run below its base at 84,
        // leaving the trim to Ink.Inside. What they leave uncovered stays in the first colour.
        Ink.Inside(c, dome, () =>
        {
            Ink.Flat(c, P.Poly(50, 34, 30, 90, 50, 90), cols[1], w: 0);
            Ink.Flat(c, P.Poly(50, 34, 70, 90, 90, 90, 90, 60), cols[2], w: 0);
        });
        dome.Dispose();
        Ink.Tube(c, P.Line(50, 34, 50, 22), 3, Ink.Dark);
        Ink.Fill(c, P.Ellipse(34, 20, 18, 5), cols[3], gloss: false);
        Ink.Fill(c, P.Ellipse(66, 20, 18, 5), cols[1], gloss: false);
        // The hub hides the place where the two blades overlap, x 48 to 52.
        Ink.Dot(c, 50, 20, 4);
    }

    private static void BunnyEars(SKCanvas c)
    {
        var pink = Ink.Pal(10);
        foreach (var (x, rot) in new[] { (34f, -12f), (66f, 12f) })
        {
            c.Save();
            // Each ear turns about its own lower end at y 60, so the tips lean outwards while the
            // bases stay put. Save and Restore stop the first rotation from adding to the second.
            c.RotateDegrees(rot, x, 60);
            Ink.Fill(c, P.Ellipse(x, 32, 12, 28), Ink.White);
            Ink.Flat(c, P.Ellipse(x, 34, 6, 20), pink, w: 0);
            c.Restore();
        }
        var band = new SKPath();
        // The arc starts 10 degrees past the left end and stops 10 degrees short of the right, and
        // the band covers the bases of the ears.
        band.AddArc(new SKRect(10, 56, 90, 110), 190, 160);
        Ink.Stroke(c, band, 11, keep: true);
        Ink.Stroke(c, band, 6, color: pink);
    }

    private static void Astronaut(SKCanvas c)
    {
        Ink.Fill(c, P.Circle(50, 48, 38), Ink.White);
        Ink.Fill(c, P.Ellipse(50, 50, 28, 22), new SKColor(0x4A, 0x5A, 0x8C));
        // The reflection is a lighter tint of the visor colour, which is written out again here,
        // so both values must be edited together.
        Ink.Flat(c, P.Ellipse(40, 42, 9, 5), Ink.Lighter(new SKColor(0x4A, 0x5A, 0x8C), 0.5f), w: 0);
        Ink.Fill(c, P.Rect(24, 82, 76, 94, 5), s_steel, gloss: false);
    }

    private static void PoliceCap(SKCanvas c)
    {
        var navy = new SKColor(0x3A, 0x4E, 0x8C);
        Ink.Fill(c, P.Ellipse(50, 36, 42, 16), navy);
        Ink.Fill(c, P.Poly(22, 40, 78, 40, 74, 72, 26, 72), navy);
        Band(c, 26, 62, 74, 72, Ink.Dark);
        var bill = new SKPath();
        bill.MoveTo(26, 72);
        bill.QuadTo(50, 90, 74, 72);
        bill.Close();
        // The bill hangs from the band's lower edge at y 72 and curves down to 81 at the centre.
        Ink.Fill(c, bill, Ink.Dark, gloss: false);
        Ink.Fill(c, P.Star(50, 48, 10, 5, 6), Ink.Gold, gloss: false);
    }

    private static void Football(SKCanvas c)
    {
        var col = Ink.Pal(0);
        Ink.Fill(c, P.Circle(44, 50, 36), col);
        Ink.Flat(c, P.Rect(38, 14, 48, 86), Ink.White, w: 2.2f);
        Ink.Fill(c, P.Circle(44, 58, 8), Ink.Darker(col, 0.2f), gloss: false);
        var mask = new SKPath();
        mask.MoveTo(66, 46);
        mask.LineTo(92, 52);
        mask.LineTo(88, 84);
        mask.LineTo(64, 82);
        // The face guard is left open, without Close, and stroked twice: the wide pass forms the
        // edge and the thin steel pass lies inside it. It starts at x 66, within the shell, so it
        // looks attached.
        Ink.Stroke(c, mask, 4, keep: true);
        Ink.Stroke(c, mask, 1.8f, color: s_steel);
        Ink.Seg(c, 72, 64, 92, 68, 4);
    }

    private static void Bicorne(SKCanvas c)
    {
        var hat = new SKPath();
        hat.MoveTo(2, 74);
        hat.CubicTo(20, 60, 30, 26, 50, 24);
        hat.CubicTo(70, 26, 80, 60, 98, 74);
        hat.CubicTo(70, 68, 30, 68, 2, 74);
        hat.Close();
        Ink.Fill(c, hat, Ink.Dark);
        Ink.Fill(c, P.Circle(50, 50, 9), Ink.Pal(5), gloss: false);
        // The small disc shares its centre with the blue one before it, so a move must be applied
        // to both.
        Ink.Flat(c, P.Circle(50, 50, 4), s_red, w: 1.8f);
        Ink.Stroke(c, P.Line(10, 70, 50, 64, 90, 70), 2.4f, color: Ink.Gold);
    }

    private static void NurseCap(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(10, 70, 22, 30, 78, 30, 90, 70, 70, 80, 30, 80), Ink.White);
        Ink.Seg(c, 22, 44, 78, 44, 2.4f, Ink.Darker(Ink.White, 0.25f));
        // A cross centred on (50, 62) with both bars 12 wide and 24 long, traced as one outline so
        // that no edges show where the bars meet.
        Ink.Fill(c, P.Poly(44, 50, 56, 50, 56, 56, 62, 56, 62, 68, 56, 68, 56, 74, 44, 74, 44, 68, 38, 68, 38, 56, 44, 56), s_red, gloss: false);
    }

    private static void Roman(SKCanvas c)
    {
        var crest = new SKPath();
        crest.MoveTo(20, 40);
        crest.CubicTo(20, 0, 80, 0, 80, 40);
        crest.LineTo(70, 40);
        crest.CubicTo(70, 16, 30, 16, 30, 40);
        crest.Close();
        // The crest is painted before the helmet so that the helmet overlaps its lower ends.
        Ink.Fill(c, crest, s_red);
        var helm = new SKPath();
        helm.MoveTo(22, 88);
        helm.LineTo(22, 52);
        helm.CubicTo(22, 26, 78, 26, 78, 52);
        helm.LineTo(78, 70);
        helm.LineTo(62, 70);
        helm.LineTo(60, 90);
        helm.LineTo(40, 90);
        helm.LineTo(38, 70);
        helm.LineTo(22, 70);
        helm.Close();
        Ink.Fill(c, helm, Ink.Gold);
        Ink.Seg(c, 22, 56, 78, 56, 3);
    }
}
