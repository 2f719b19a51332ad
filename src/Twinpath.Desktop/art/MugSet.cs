/*
 * Draws one drinking vessel per index by looking it up in a table of delegates and calling the
 * method found there. The methods work in a 100×100 space with y growing downward, which
 * PictureArt.DrawPicture scales to the tile. Painting order shapes the picture: a later part
 * covers the ends of handles, straws and spouts painted before it. Vessels with visible contents
 * share one sequence: fill the outline with keep: true, paint the contents through Ink.Inside,
 * then dispose the path. Nothing is remembered between calls beyond the readonly colours and the
 * table.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Thirty-six cups, glasses, mugs and pots, one kind each: a coffee mug, a beer stein, a martini glass,
/// a baby bottle, a teapot, a bubble tea … so the vessel's own outline tells them apart.</summary>
internal static class MugSet
{
    private static readonly SKColor s_glass = new(0xD8, 0xF0, 0xFA);
    /// <summary>
    /// Also colours the coconut shell, the mate gourd, the takeaway sleeve and the trophy plinth,
    /// so a change here reaches well beyond the coffee.
    /// </summary>
    private static readonly SKColor s_coffee = new(0x8A, 0x5A, 0x3A);
    private static readonly SKColor s_beer = new(0xF2, 0xB8, 0x38);
    private static readonly SKColor s_wine = new(0xB8, 0x2A, 0x4A);
    /// <summary>
    /// Serves for the steam wisps, the mate straw and the punch ladle as well as for metal bodies.
    /// </summary>
    private static readonly SKColor s_steel = new(0xA8, 0xB4, 0xC2);

    /// <summary>
    /// Position is the picture number: 0 is CoffeeMug, 13 is Teapot, 35 is WineBottle. Reordering
    /// entries changes which vessel a stored number shows. The length has to stay at
    /// PictureArt.PicturesPerSet, 36, because DrawPicture checks against that constant and not
    /// against this array; a shorter table would throw for the last numbers.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_vessels =
    [
        CoffeeMug, Teacup, BeerStein, WineGlass, Flute, Martini, TropicalDrink, Tumbler, SodaCup, TakeawayCup,
        Thermos, BabyBottle, SportsBottle, Teapot, Kettle, Pitcher, Coconut, BubbleTea, Espresso, Milkshake,
        SodaCan, SodaBottle, Goblet, DrinkingHorn, SakeBottle, Mate, TulipGlass, SippyCup, CampingMug, ShotGlass,
        HotChocolate, MasonJar, PunchBowl, TrophyCup, Shaker, WineBottle,
    ];

    /// <summary>
    /// Does no range check of its own: an index outside 0 to 35 throws. PictureArt.DrawPicture
    /// tests the range before it calls.
    /// </summary>
    public static void Draw(SKCanvas c, int i) => s_vessels[i](c);

    /// <summary>
    /// Draws two wisps 12 units apart, each rising 16 units from y. The control points sit 6 units
    /// left and then 6 right of the wisp's axis, which bends it into an S. Steam(c, 40, 22) gives
    /// wisps at x 40 and 52 that end at y 6.
    /// </summary>
    private static void Steam(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 2; k++)
        {
            var s = new SKPath();
            s.MoveTo(x + k * 12, y);
            s.CubicTo(x + k * 12 - 6, y - 6, x + k * 12 + 6, y - 10, x + k * 12, y - 16);
            Ink.Stroke(c, s, 2.6f, color: s_steel);
        }
    }

    /// <summary>
    /// Builds an open handle curve that starts and ends on the vertical line x. Both control points
    /// lie at x + reach, so the curve itself bulges only three quarters of that: Loop(70, 38, 70,
    /// 22) reaches x 86.5, not 92. Stroke width comes on top, so allow for both when keeping a
    /// handle inside the 100-unit space.
    /// </summary>
    private static SKPath Loop(float x, float top, float bottom, float reach)
    {
        var p = new SKPath();
        p.MoveTo(x, top);
        p.CubicTo(x + reach, top, x + reach, bottom, x, bottom);
        return p;
    }

    private static void CoffeeMug(SKCanvas c)
    {
        // The handle goes first so that the body, whose right side is at 72, covers the handle
        // ends at 70.
        Ink.Tube(c, Loop(70, 38, 70, 22), 7, Ink.Pal(5));
        Ink.Fill(c, P.Rect(22, 30, 72, 86, 6), Ink.Pal(5));
        Ink.Flat(c, P.Ellipse(47, 32, 22, 4), s_coffee, w: 2);
        Steam(c, 40, 22);
    }

    private static void Teacup(SKCanvas c)
    {
        // The saucer is painted before the cup, whose base at y 78 then overlaps it and appears to
        // stand on it.
        Ink.Fill(c, P.Ellipse(50, 80, 44, 9), Ink.White);
        Ink.Tube(c, Loop(76, 50, 68, 16), 5, Ink.White);
        var cup = new SKPath();
        cup.MoveTo(18, 44);
        cup.LineTo(82, 44);
        cup.CubicTo(80, 70, 66, 78, 50, 78);
        cup.CubicTo(34, 78, 20, 70, 18, 44);
        cup.Close();
        Ink.Fill(c, cup, Ink.White);
        Ink.Flat(c, P.Circle(50, 60, 6), Ink.Pal(7), w: 2);
    }

    private static void BeerStein(SKCanvas c)
    {
        Ink.Tube(c, Loop(72, 36, 76, 22), 8, s_glass);
        Ink.Fill(c, P.Rect(22, 28, 74, 90, 5), s_beer);
        // Three lighter ribs stop at y 40 and 82, short of the body's edges at 28 and 90.
        foreach (var x in new[] { 34f, 48f, 62f }) Ink.Seg(c, x, 40, x, 82, 2.4f, Ink.Lighter(s_beer, 0.4f));
        var foam = new SKPath();
        foam.AddCircle(28, 26, 10);
        foam.AddCircle(44, 20, 12);
        foam.AddCircle(62, 24, 11);
        foam.AddRect(new SKRect(20, 24, 74, 34));
        // Simplify merges the three circles and the bar into one outline; without it, the
        // overlapping edges inside the foam would be stroked too. It returns null on failure, and
        // then a plain copy is used, so the foam is still drawn.
        using var whole = foam.Simplify() ?? new SKPath(foam);
        foam.Dispose();
        // Fill gets its own copy, because the using declaration disposes whole when the method
        // ends.
        Ink.Fill(c, new SKPath(whole), Ink.White);
    }

    private static void WineGlass(SKCanvas c)
    {
        var bowl = new SKPath();
        bowl.MoveTo(26, 8);
        bowl.LineTo(74, 8);
        bowl.CubicTo(78, 44, 66, 56, 50, 56);
        bowl.CubicTo(34, 56, 22, 44, 26, 8);
        bowl.Close();
        // keep: true is needed because the bowl is used again on the next line as the clip, and is
        // disposed here only after that.
        Ink.Fill(c, bowl, s_glass, keep: true);
        // The rectangle is far wider than the bowl; Inside trims it, so only its top edge shows as
        // the wine level. The bowl runs from y 8 to 56 and the level is at 30. Move that one
        // number to change how full the glass looks.
        Ink.Inside(c, bowl, () => Ink.Flat(c, P.Rect(0, 30, 100, 60), s_wine, w: 0));
        bowl.Dispose();
        Ink.Tube(c, P.Line(50, 56, 50, 86), 3.5f, s_glass);
        Ink.Fill(c, P.Ellipse(50, 88, 20, 5), s_glass);
    }

    private static void Flute(SKCanvas c)
    {
        var bowl = P.Poly(40, 4, 60, 4, 58, 56, 50, 62, 42, 56);
        Ink.Fill(c, bowl, s_glass, keep: true);
        // The bubbles sit inside the same clipped action and after the drink, since the drink
        // would otherwise paint over them.
        Ink.Inside(c, bowl, () =>
        {
            Ink.Flat(c, P.Rect(0, 16, 100, 70), new SKColor(0xF7, 0xE0, 0x88), w: 0);
            foreach (var (x, y) in new[] { (47f, 30f), (53f, 40f), (48f, 48f) }) Ink.Dot(c, x, y, 1.8f, Ink.White);
        });
        bowl.Dispose();
        Ink.Tube(c, P.Line(50, 62, 50, 88), 3, s_glass);
        Ink.Fill(c, P.Ellipse(50, 90, 16, 4), s_glass);
    }

    private static void Martini(SKCanvas c)
    {
        var bowl = P.Poly(10, 14, 90, 14, 50, 54);
        Ink.Fill(c, bowl, s_glass, keep: true);
        Ink.Inside(c, bowl, () => Ink.Flat(c, P.Rect(0, 22, 100, 60), new SKColor(0xC8, 0xF0, 0xB8), w: 0));
        bowl.Dispose();
        // The stick and the olive are drawn after the liquid and outside the clip, so the stick
        // can stick out above the rim at y 14. The olive follows the stick and covers its middle.
        Ink.Seg(c, 34, 6, 62, 36, 2.4f);
        Ink.Fill(c, P.Circle(54, 28, 6), Ink.Green, gloss: false);
        Ink.Tube(c, P.Line(50, 54, 50, 86), 3, s_glass);
        Ink.Fill(c, P.Ellipse(50, 88, 22, 5), s_glass);
    }

    private static void TropicalDrink(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(24, 30, 76, 30, 66, 92, 34, 92), new SKColor(0xF7, 0x98, 0x48));
        // The yellow band repeats the top edge of the glass and narrows to 26 and 74 at y 44,
        // following the slanted sides closely enough to read as a second layer.
        Ink.Fill(c, P.Poly(24, 30, 76, 30, 74, 44, 26, 44), new SKColor(0xF7, 0xD0, 0x38), gloss: false);
        Ink.Fill(c, P.Poly(70, 30, 80, 6, 96, 14, 84, 30), new SKColor(0xF7, 0xD0, 0x38), gloss: false);
        // One upright leaf is turned about its foot near (30, 30) to make a fan of three. Save and
        // Restore undo each turn; without them the angles would add up and the leaves would land
        // at -30, -30 and 0 degrees.
        foreach (var a in new[] { -30f, 0f, 30f })
        {
            c.Save();
            c.RotateDegrees(a, 30, 30);
            Ink.Fill(c, P.Ellipse(30, 16, 5, 12), Ink.Green, gloss: false);
            c.Restore();
        }
        Ink.Tube(c, P.Line(44, 30, 40, 4), 3, Ink.Pal(7));
    }

    private static void Tumbler(SKCanvas c)
    {
        var glass = P.Poly(20, 26, 80, 26, 74, 90, 26, 90);
        Ink.Fill(c, glass, s_glass, keep: true);
        Ink.Inside(c, glass, () =>
        {
            // The drink starts at y 50, and the two ice cubes start at 36 and 44, so they float
            // partly above the surface. They must follow the drink or it would hide their lower
            // parts.
            Ink.Flat(c, P.Rect(0, 50, 100, 100), new SKColor(0xD8, 0x98, 0x48), w: 0);
            Ink.Flat(c, P.Rect(32, 36, 52, 56, 3), Ink.White, w: 2);
            Ink.Flat(c, P.Rect(50, 44, 68, 62, 3), Ink.White, w: 2);
        });
        glass.Dispose();
        Ink.Fill(c, P.Rect(16, 88, 84, 94, 2), s_glass, gloss: false);
    }

    private static void SodaCup(SKCanvas c)
    {
        // The straw ends at y 22, inside the lid that spans 16 to 26, so the lid painted next
        // hides its lower end.
        Ink.Tube(c, P.Line(56, 22, 62, 2), 4, Ink.Pal(0));
        Ink.Fill(c, P.Rect(24, 16, 76, 26, 4), Ink.White);
        Ink.Fill(c, P.Poly(28, 26, 72, 26, 64, 94, 36, 94), Ink.Pal(0));
        Ink.Flat(c, P.Rect(34, 46, 66, 70, 4), Ink.White, w: 2.4f);
        Ink.Fill(c, P.Star(50, 58, 9, 4), new SKColor(0xF7, 0xD0, 0x38), gloss: false);
    }

    private static void TakeawayCup(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(28, 10, 72, 20, 4), Ink.Dark);
        Ink.Fill(c, P.Poly(24, 20, 76, 20, 68, 94, 32, 94), Ink.White);
        // The sleeve's corners are set to follow the cup's taper: the cup is 24 to 76 wide at y 20
        // and 32 to 68 at y 94. Changing the cup means moving these corners too.
        Ink.Fill(c, P.Poly(26, 44, 74, 44, 71, 70, 29, 70), s_coffee, gloss: false);
        Ink.Flat(c, P.Heart(50, 58, 8), Ink.White, w: 0);
    }

    private static void Thermos(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(34, 4, 66, 18, 4), Ink.Dark);
        Ink.Fill(c, P.Rect(28, 18, 72, 94, 10), Ink.Pal(3));
        // Both rings span exactly the body's width, 28 to 72. Their shade is derived from the body
        // colour, so a new palette entry has to be changed in three places here.
        Ink.Flat(c, P.Rect(28, 34, 72, 40), Ink.Darker(Ink.Pal(3), 0.3f), w: 2);
        Ink.Flat(c, P.Rect(28, 78, 72, 84), Ink.Darker(Ink.Pal(3), 0.3f), w: 2);
    }

    private static void BabyBottle(SKCanvas c)
    {
        // The teat reaches down to y 22, and the collar painted after it starts at 20 and hides
        // the join.
        Ink.Fill(c, P.Egg(50, 12, 8, 10), new SKColor(0xF0, 0xC8, 0x8A));
        Ink.Fill(c, P.Rect(30, 20, 70, 32, 4), Ink.Pal(10));
        var bottle = P.Rect(32, 32, 68, 94, 12);
        Ink.Fill(c, bottle, s_glass, keep: true);
        Ink.Inside(c, bottle, () => Ink.Flat(c, P.Rect(0, 56, 100, 100), Ink.White, w: 0));
        bottle.Dispose();
        // The marks start on the bottle's left side at x 32 and are drawn after Inside, so the
        // milk, which begins at y 56, does not cover them.
        foreach (var y in new[] { 44f, 56f, 68f, 80f }) Ink.Seg(c, 32, y, 42, y, 2);
    }

    private static void SportsBottle(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 10, 50, 2), 5, Ink.Dark);
        Ink.Fill(c, P.Rect(34, 10, 66, 24, 4), Ink.Dark);
        var body = new SKPath();
        body.MoveTo(30, 24);
        body.LineTo(70, 24);
        // The control point at x 62 pulls the side in only halfway: the waist narrows to x 66 here
        // and, by symmetry, to 34 on the left.
        body.QuadTo(62, 56, 70, 94);
        body.LineTo(30, 94);
        body.QuadTo(38, 56, 30, 24);
        body.Close();
        Ink.Fill(c, body, Ink.Pal(5));
        Ink.Tube(c, Loop(68, 30, 50, 14), 4, Ink.Dark);
    }

    private static void Teapot(SKCanvas c)
    {
        var spout = new SKPath();
        spout.MoveTo(20, 62);
        spout.QuadTo(6, 56, 4, 34);
        spout.LineTo(12, 34);
        spout.QuadTo(16, 50, 26, 52);
        spout.Close();
        // Spout and handle come before the body. The body ellipse spans x 18 to 82, so it hides
        // the spout's root at 20 to 26 and the handle's ends at 78.
        Ink.Fill(c, spout, Ink.Pal(4));
        Ink.Tube(c, Loop(78, 44, 74, 20), 6, Ink.Pal(4));
        Ink.Fill(c, P.Ellipse(50, 64, 32, 26), Ink.Pal(4));
        Ink.Fill(c, P.Ellipse(50, 40, 18, 5), Ink.Darker(Ink.Pal(4), 0.2f), gloss: false);
        Ink.Fill(c, P.Circle(50, 32, 5), Ink.Pal(4), gloss: false);
    }

    private static void Kettle(SKCanvas c)
    {
        var arch = new SKPath();
        // Starting at 180 degrees and sweeping 180 clockwise traces the upper half of the oval,
        // from (26, 29) over (50, 8) to (74, 29). The ends stop just above the body's top edge at
        // y 32.
        arch.AddArc(new SKRect(26, 8, 74, 50), 180, 180);
        Ink.Tube(c, arch, 6, Ink.Dark);
        Ink.Fill(c, P.Poly(72, 56, 96, 36, 98, 42, 76, 70), s_steel);
        Ink.Fill(c, P.Poly(24, 32, 76, 32, 84, 90, 16, 90), s_steel);
        Ink.Fill(c, P.Rect(12, 88, 88, 94, 2), Ink.Dark, gloss: false);
    }

    private static void Pitcher(SKCanvas c)
    {
        Ink.Tube(c, Loop(74, 30, 70, 20), 6, s_glass);
        var jug = new SKPath();
        jug.MoveTo(16, 14);
        jug.LineTo(76, 18);
        jug.LineTo(74, 92);
        jug.LineTo(26, 92);
        jug.LineTo(28, 30);
        jug.Close();
        Ink.Fill(c, jug, s_glass, keep: true);
        // The juice level is y 40. The fruit slice is drawn after the clip has ended, as two
        // circles on the front of the jug.
        Ink.Inside(c, jug, () => Ink.Flat(c, P.Rect(0, 40, 100, 100), new SKColor(0xF7, 0xC8, 0x38), w: 0));
        jug.Dispose();
        Ink.Fill(c, P.Circle(50, 62, 8), Ink.Pal(2), gloss: false);
        Ink.Flat(c, P.Circle(50, 62, 4), Ink.White, w: 1.6f);
    }

    private static void Coconut(SKCanvas c)
    {
        Ink.Tube(c, P.Line(58, 34, 70, 4), 4, Ink.Pal(7));
        Ink.Fill(c, P.Circle(50, 62, 32), s_coffee);
        Ink.Fill(c, P.Ellipse(50, 40, 22, 8), Ink.White, gloss: false);
        // Six tips instead of the default five give the flower its shape; it sits across the
        // shell's upper left edge.
        Ink.Fill(c, P.Star(30, 32, 12, 5, 6), Ink.Pal(0), gloss: false);
    }

    private static void BubbleTea(SKCanvas c)
    {
        Ink.Tube(c, P.Line(54, 20, 60, 2), 7, Ink.Pal(6));
        // The lid ellipse is centred on the cup's top edge at y 20. The cup, painted later, covers
        // its lower half, which leaves a dome of 7 units.
        Ink.Fill(c, P.Ellipse(50, 20, 26, 7), s_glass, gloss: false);
        var cup = P.Poly(24, 20, 76, 20, 68, 94, 32, 94);
        Ink.Fill(c, cup, new SKColor(0xE8, 0xC8, 0x98), keep: true);
        Ink.Inside(c, cup, () =>
        {
            // The pearls have radius 5 and are stacked from the cup's floor upward. The clip trims
            // any that would cross the slanted sides.
            foreach (var (x, y) in new[] { (38f, 86f), (50f, 88f), (62f, 86f), (44f, 78f), (56f, 78f), (40f, 70f), (60f, 70f) })
                Ink.Dot(c, x, y, 5, Ink.Dark);
        });
        cup.Dispose();
    }

    private static void Espresso(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 78, 34, 7), Ink.White);
        Ink.Tube(c, Loop(66, 58, 72, 12), 4, Ink.White);
        Ink.Fill(c, P.Poly(32, 50, 68, 50, 64, 76, 36, 76), Ink.White);
        Ink.Flat(c, P.Ellipse(50, 50, 18, 4), s_coffee, w: 2);
        // The steam starts at y 40, above the coffee surface, whose ellipse tops out at 46.
        Steam(c, 44, 40);
    }

    private static void Milkshake(SKCanvas c)
    {
        var cream = new SKPath();
        cream.AddCircle(36, 30, 10);
        cream.AddCircle(50, 24, 12);
        cream.AddCircle(64, 30, 10);
        // Merges the three puffs into one outline, as BeerStein does with its foam, with a copy as
        // the fallback when Simplify returns null.
        using var whole = cream.Simplify() ?? new SKPath(cream);
        cream.Dispose();
        Ink.Tube(c, P.Line(60, 26, 70, 2), 4, Ink.Pal(0));
        // The cream covers the foot of the straw at (60, 26). The cup that follows starts at y 36
        // and covers the cream's lowest 4 units, so the cream seems to rise out of it.
        Ink.Fill(c, new SKPath(whole), Ink.White);
        Ink.Fill(c, P.Circle(50, 12, 6), Ink.Pal(0), gloss: false);
        Ink.Fill(c, P.Poly(28, 36, 72, 36, 62, 84, 38, 84), Ink.Pal(10));
        Ink.Tube(c, P.Line(50, 84, 50, 92), 4, s_glass);
        Ink.Fill(c, P.Ellipse(50, 94, 16, 4), s_glass, gloss: false);
    }

    private static void SodaCan(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(28, 12, 72, 92, 6), Ink.Pal(0));
        Ink.Fill(c, P.Ellipse(50, 14, 22, 5), s_steel, gloss: false);
        Ink.Flat(c, P.Ellipse(54, 14, 6, 2.4f), Ink.Dark, w: 0);
        var wave = new SKPath();
        wave.MoveTo(28, 58);
        // The wave begins and ends exactly on the can's sides, x 28 and 72.
        wave.CubicTo(40, 40, 60, 76, 72, 52);
        Ink.Stroke(c, wave, 5, color: Ink.White);
    }

    private static void SodaBottle(SKCanvas c)
    {
        var b = new SKPath();
        b.MoveTo(42, 10);
        b.LineTo(58, 10);
        b.LineTo(58, 28);
        b.QuadTo(70, 40, 64, 56);
        b.QuadTo(72, 74, 66, 94);
        b.LineTo(34, 94);
        b.QuadTo(28, 74, 36, 56);
        b.QuadTo(30, 40, 42, 28);
        b.Close();
        // Holds the same value as s_coffee but is written out, so changing that field leaves this
        // bottle as it is.
        Ink.Fill(c, b, new SKColor(0x8A, 0x5A, 0x3A));
        Ink.Fill(c, P.Rect(40, 4, 60, 12, 2), Ink.Pal(0), gloss: false);
        Ink.Flat(c, P.Rect(33, 60, 67, 74), Ink.Pal(0), w: 2.4f);
    }

    private static void Goblet(SKCanvas c)
    {
        var bowl = new SKPath();
        bowl.MoveTo(20, 10);
        bowl.LineTo(80, 10);
        bowl.CubicTo(80, 44, 64, 54, 50, 54);
        bowl.CubicTo(36, 54, 20, 44, 20, 10);
        bowl.Close();
        Ink.Fill(c, bowl, Ink.Gold);
        Ink.Flat(c, P.Circle(50, 30, 6), s_wine, w: 2);
        // Stem, knob and foot share edges: the stem runs from the bowl's bottom at y 54 to the
        // foot's top at 76, and the knob covers its middle. Moving one part opens a gap unless its
        // neighbours move too.
        Ink.Fill(c, P.Rect(44, 54, 56, 76, 3), Ink.Gold, gloss: false);
        Ink.Fill(c, P.Circle(50, 66, 7), Ink.Gold, gloss: false);
        Ink.Fill(c, P.Poly(30, 92, 40, 76, 60, 76, 70, 92), Ink.Gold);
    }

    private static void DrinkingHorn(SKCanvas c)
    {
        var horn = new SKPath();
        horn.MoveTo(60, 10);
        horn.CubicTo(96, 22, 84, 74, 24, 92);
        // The two curves meet at the tip (24, 92), and Close then draws the slanted mouth from
        // (40, 26) back to (60, 10). The beer ellipse below is centred at (50, 18), the midpoint
        // of that mouth.
        horn.CubicTo(64, 64, 68, 40, 40, 26);
        horn.Close();
        Ink.Fill(c, horn, Ink.Cream);
        Ink.Fill(c, P.Ellipse(50, 18, 14, 8), s_beer, gloss: false);
        foreach (var (x0, y0, x1, y1) in new[] { (56f, 36f, 80f, 30f), (54f, 58f, 74f, 56f) }) Ink.Seg(c, x0, y0, x1, y1, 4, Ink.Gold);
    }

    private static void SakeBottle(SKCanvas c)
    {
        var b = new SKPath();
        b.MoveTo(32, 10);
        b.LineTo(48, 10);
        b.LineTo(46, 36);
        b.CubicTo(66, 48, 66, 92, 40, 92);
        b.CubicTo(14, 92, 14, 48, 34, 36);
        b.Close();
        Ink.Fill(c, b, Ink.White);
        Ink.Flat(c, P.Rect(26, 50, 54, 70, 3), new SKColor(0x4A, 0x6C, 0xB8), w: 2);
        // The small cup starts at x 64, just clear of the bottle, whose belly reaches about x 60.
        Ink.Fill(c, P.Poly(64, 72, 90, 72, 86, 90, 68, 90), Ink.White);
    }

    private static void Mate(SKCanvas c)
    {
        // The straw is painted first, so the gourd hides its end at (54, 40) and it seems to go
        // down into the leaves.
        Ink.Tube(c, P.Line(54, 40, 72, 2), 4, s_steel);
        Ink.Fill(c, P.Egg(76, 4, 4, 4), s_steel, gloss: false);
        var gourd = new SKPath();
        gourd.MoveTo(32, 36);
        gourd.LineTo(68, 36);
        gourd.CubicTo(90, 60, 80, 94, 50, 94);
        gourd.CubicTo(20, 94, 10, 60, 32, 36);
        gourd.Close();
        Ink.Fill(c, gourd, s_coffee);
        Ink.Flat(c, P.Ellipse(50, 38, 18, 5), Ink.Green, w: 2);
        Ink.Flat(c, P.Rect(22, 64, 78, 70), Ink.Gold, w: 2);
    }

    private static void TulipGlass(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 86, 36, 8), Ink.Pal(0));
        var glass = new SKPath();
        glass.MoveTo(32, 14);
        glass.LineTo(68, 14);
        // The control point at x 56 narrows the glass to about x 61 on this side before it widens
        // again to 64; the left side mirrors it around x 50.
        glass.QuadTo(56, 44, 64, 62);
        glass.QuadTo(66, 82, 50, 84);
        glass.QuadTo(34, 82, 36, 62);
        glass.QuadTo(44, 44, 32, 14);
        glass.Close();
        Ink.Fill(c, glass, s_glass, keep: true);
        Ink.Inside(c, glass, () => Ink.Flat(c, P.Rect(0, 26, 100, 100), new SKColor(0xC8, 0x48, 0x2A), w: 0));
        glass.Dispose();
    }

    private static void SippyCup(SKCanvas c)
    {
        Ink.Tube(c, Loop(72, 44, 70, 16), 6, Ink.Pal(2));
        var left = new SKPath();
        left.MoveTo(28, 44);
        // Mirrors the Loop handle around x 50: that one starts at x 72 and bulges to 84, this one
        // starts at 28 and bulges to 16.
        left.CubicTo(12, 44, 12, 70, 28, 70);
        Ink.Tube(c, left, 6, Ink.Pal(2));
        Ink.Fill(c, P.Poly(44, 10, 56, 10, 62, 30, 38, 30), Ink.Pal(5));
        Ink.Fill(c, P.Rect(26, 28, 74, 38, 4), Ink.Pal(5));
        Ink.Fill(c, P.Rect(28, 38, 72, 92, 10), Ink.White);
        Ink.Fill(c, P.Star(50, 64, 11, 5), Ink.Pal(2), gloss: false);
    }

    private static void CampingMug(SKCanvas c)
    {
        var enamel = new SKColor(0x4A, 0x7C, 0xB8);
        Ink.Tube(c, Loop(80, 36, 64, 16), 5, s_steel);
        Ink.Fill(c, P.Rect(14, 32, 82, 76, 4), enamel);
        foreach (var (x, y) in new[] { (24f, 44f), (40f, 56f), (58f, 46f), (70f, 64f), (30f, 66f), (52f, 68f) })
            Ink.Dot(c, x, y, 2.2f, Ink.White);
        // The rim is painted last so that it covers the body's top edge at y 32 and overhangs it
        // by 4 units on both sides.
        Ink.Fill(c, P.Rect(10, 26, 86, 34, 4), s_steel, gloss: false);
    }

    private static void ShotGlass(SKCanvas c)
    {
        var glass = P.Poly(30, 40, 70, 40, 64, 88, 36, 88);
        Ink.Fill(c, glass, s_glass, keep: true);
        Ink.Inside(c, glass, () => Ink.Flat(c, P.Rect(0, 54, 100, 80), new SKColor(0xF7, 0xB8, 0x48), w: 0));
        glass.Dispose();
        // The thick base overlaps the glass from y 80, exactly where the liquid rectangle ends.
        Ink.Fill(c, P.Rect(34, 80, 66, 92, 2), s_glass, gloss: false);
        Ink.Fill(c, P.Ellipse(50, 30, 12, 8), new SKColor(0xF7, 0xE0, 0x58), gloss: false);
        Ink.Fill(c, P.Poly(60, 24, 74, 14, 70, 30), Ink.Green, gloss: false);
    }

    private static void HotChocolate(SKCanvas c)
    {
        Ink.Tube(c, Loop(72, 48, 78, 20), 7, Ink.Pal(0));
        Ink.Fill(c, P.Rect(20, 42, 74, 92, 8), Ink.Pal(0));
        // Each marshmallow is a 12-unit square around its centre. They are painted after the mug
        // and in array order, so later ones lie over earlier ones; the one at (66, 38) reaches y
        // 44 and overlaps the rim by 2 units.
        foreach (var (x, y) in new[] { (28f, 36f), (42f, 32f), (56f, 34f), (66f, 38f), (36f, 24f), (52f, 22f) })
            Ink.Fill(c, P.Rect(x - 6, y - 6, x + 6, y + 6, 3), Ink.Lighter(Ink.Pal(10), 0.5f), gloss: false);
    }

    private static void MasonJar(SKCanvas c)
    {
        Ink.Tube(c, P.Line(60, 20, 74, 2), 4, Ink.Pal(7));
        Ink.Fill(c, P.Rect(30, 12, 70, 24, 3), s_steel);
        var jar = P.Rect(26, 24, 74, 94, 10);
        Ink.Fill(c, jar, new SKColor(0xE8, 0x6A, 0x8A), keep: true);
        // Works the other way round from the other glasses: the jar itself is filled with the
        // drink's colour, and a glass-coloured strip from y 24 to 34 paints the empty part on top.
        Ink.Inside(c, jar, () => Ink.Flat(c, P.Rect(0, 24, 100, 34), s_glass, w: 0));
        jar.Dispose();
        Ink.Fill(c, P.Poly(34, 26, 46, 20, 46, 34), Ink.Green, gloss: false);
    }

    private static void PunchBowl(SKCanvas c)
    {
        // The ladle's lower end at (66, 44) lies below the rim at y 40, so the bowl painted next
        // covers it.
        Ink.Tube(c, P.Line(66, 44, 80, 8), 4, s_steel);
        Ink.Fill(c, P.Circle(82, 8, 6), s_steel, gloss: false);
        var bowl = new SKPath();
        bowl.MoveTo(6, 40);
        bowl.LineTo(94, 40);
        bowl.CubicTo(90, 72, 70, 80, 50, 80);
        bowl.CubicTo(30, 80, 10, 72, 6, 40);
        bowl.Close();
        Ink.Fill(c, bowl, s_glass, keep: true);
        Ink.Inside(c, bowl, () => Ink.Flat(c, P.Rect(0, 46, 100, 100), new SKColor(0xE8, 0x4A, 0x6A), w: 0));
        bowl.Dispose();
        Ink.Fill(c, P.Poly(38, 80, 62, 80, 68, 94, 32, 94), s_glass, gloss: false);
        Ink.Fill(c, P.Circle(30, 52, 5), Ink.Pal(1), gloss: false);
    }

    private static void TrophyCup(SKCanvas c)
    {
        // The sign mirrors one handle around x 50: with 1 it runs from x 76 to 72, with -1 from 24
        // to 28. The cup painted afterwards hides the upper ends.
        foreach (var s in new[] { -1f, 1f })
        {
            var h = new SKPath();
            h.MoveTo(50 + s * 26, 20);
            h.CubicTo(50 + s * 50, 20, 50 + s * 44, 52, 50 + s * 22, 50);
            Ink.Tube(c, h, 5, Ink.Gold);
        }
        var cup = new SKPath();
        cup.MoveTo(22, 12);
        cup.LineTo(78, 12);
        cup.CubicTo(78, 50, 62, 62, 50, 62);
        cup.CubicTo(38, 62, 22, 50, 22, 12);
        cup.Close();
        Ink.Fill(c, cup, Ink.Gold);
        Ink.Fill(c, P.Rect(44, 62, 56, 76), Ink.Gold, gloss: false);
        Ink.Fill(c, P.Rect(28, 76, 72, 92, 3), s_coffee);
        Ink.Fill(c, P.Star(50, 34, 10, 4.5f), Ink.White, gloss: false);
    }

    private static void Shaker(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(44, 4, 56, 14, 3), s_steel);
        Ink.Fill(c, P.Poly(36, 14, 64, 14, 68, 30, 32, 30), s_steel);
        // Cap, shoulder and body meet at y 14 and 30; each part starts where the one above ends.
        Ink.Fill(c, P.Poly(30, 30, 70, 30, 64, 94, 36, 94), s_steel);
        Ink.Seg(c, 31, 40, 69, 40, 2.4f);
        Ink.Flat(c, P.Rect(38, 56, 62, 66), Ink.Lighter(s_steel, 0.5f), w: 0);
    }

    private static void WineBottle(SKCanvas c)
    {
        var b = new SKPath();
        b.MoveTo(44, 6);
        b.LineTo(56, 6);
        b.LineTo(56, 30);
        // The curve widens the neck's right side from x 56 to 68 as a shoulder; the matching curve
        // below does the same from 44 to 32.
        b.QuadTo(68, 36, 68, 50);
        b.LineTo(68, 94);
        b.LineTo(32, 94);
        b.LineTo(32, 50);
        b.QuadTo(32, 36, 44, 30);
        b.Close();
        Ink.Fill(c, b, new SKColor(0x4A, 0x7A, 0x4A));
        // The foil is 2 units wider than the neck on each side, so it hides the neck's own
        // outline.
        Ink.Fill(c, P.Rect(42, 4, 58, 14, 2), s_wine, gloss: false);
        Ink.Flat(c, P.Rect(34, 58, 66, 80, 2), Ink.Cream, w: 2.4f);
        Ink.Fill(c, P.Ellipse(50, 69, 8, 5), s_wine, gloss: false);
    }
}
