/*
 * Draws one of 36 small pictures on a Skia canvas, picked by an index into a table of drawing
 * methods. The pictures share one coordinate space of roughly 0 to 100 on both axes, with y
 * growing downwards. Simple open umbrellas go through Open, which joins a shaft, a scalloped dome
 * and its ribs; other pictures call the dome and shaft helpers themselves or build their own
 * paths. Nothing is kept between calls, and the shared fields are only colours and the table.
 * Order matters inside a picture, because later shapes cover earlier ones, and a picture that
 * turns the canvas restores it before returning.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Umbrellas of every use and state (a beach umbrella, a paper parasol, a cocktail umbrella, one blown
/// inside out …), then umbrella-shaped things and rainy-day things: each picture one idea with its own outline.</summary>
internal static class UmbrellaSet
{
    private static readonly SKColor s_shaft = new(0x9A, 0xA8, 0xB8);
    private static readonly SKColor s_rain = new(0x6C, 0xB4, 0xEC);
    private static readonly SKColor s_sand = new(0xF0, 0xD4, 0x8A);

    /// <summary>
    /// The position in this table is the picture number, so moving or inserting an entry changes
    /// what existing numbers draw. New pictures that should leave the others alone go at the end.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_things =
    [
        Classic, Closed, PaperParasol, Beach, Cocktail, Patio, InsideOut, InTheRain, Bubble, UmbrellaHat,
        FullOfWater, Pagoda, Frog, Stand, LaceParasol, Golf, Heart, Folding, DuckHandle, Sunshade, Storm, Snow,
        Couple, Cane, Parachute, Jellyfish, Mushroom, Lampshade, Acacia, Tent, LeafUmbrella, RainBoots, Raincoat,
        RainCloud, Rainbow, Puddle,
    ];

    /// <summary>
    /// Valid values of i are 0 to 35; anything else throws from the array lookup before a stroke is
    /// drawn.
    /// </summary>
    public static void Draw(SKCanvas c, int i) => s_things[i](c);

    /// <summary>A canopy: a dome from (cx - rx) to (cx + rx) rising <paramref name="rise"/> above
    /// <paramref name="rim"/>, its rim scalloped between <paramref name="ribs"/> ribs.</summary>
    private static SKPath Canopy(float cx, float rim, float rx, float rise, int ribs = 4, float dip = 7)
    {
        var p = new SKPath();
        p.MoveTo(cx - rx, rim);
        // Both control points sit 1.3 times the rise above the rim, and a cubic reaches three
        // quarters of that height at its middle, so the dome peaks at 0.975 of the rise. With rim
        // 48 and rise 30 the top is at y 18.75.
        p.CubicTo(cx - rx, rim - rise * 1.3f, cx + rx, rim - rise * 1.3f, cx + rx, rim);
        var step = 2 * rx / ribs;
        // The dome leaves the pen at the right end of the rim, so the scallops run from right to
        // left to close the outline without a jump. A quadratic curve reaches only half way to its
        // control point: the default dip of 7 lifts the middle of a scallop by 3.5.
        for (var k = ribs - 1; k >= 0; k--)
            p.QuadTo(cx - rx + step * (k + 0.5f), rim - dip, cx - rx + step * k, rim);
        p.Close();
        return p;
    }

    private static void Ribs(SKCanvas c, float cx, float top, float rim, float rx, int ribs = 4)
    {
        // Starts at 1 and stops before ribs because the two outermost ribs are the edges of the
        // dome itself. The x positions match the scallop joints of Canopy only when both get the
        // same cx, rx and ribs.
        for (var k = 1; k < ribs; k++)
        {
            var x = cx - rx + 2 * rx * k / ribs;
            var rib = new SKPath();
            rib.MoveTo(cx, top);
            // Pulling the control point 55% outwards but only 20% down makes the rib leave the top
            // sideways and then bend down like the dome. The rib at the centre has x equal to cx
            // and stays straight.
            rib.QuadTo(cx + (x - cx) * 0.55f, top + (rim - top) * 0.2f, x, rim);
            Ink.Stroke(c, rib, 2.2f);
        }
    }

    private static void Hook(SKCanvas c, float x, float from, float to, SKColor? grip = null)
    {
        // Callers that want the canopy to hide the top of the shaft must call this before filling
        // the canopy.
        Ink.Tube(c, P.Line(x, from, x, to), 3.5f, s_shaft);
        var h = new SKPath();
        // The grip starts 2 units up the shaft so that the two tubes overlap and leave no gap.
        h.MoveTo(x, to - 2);
        h.LineTo(x, to + 4);
        // The arc starts at the right side of its oval, exactly where the line above ended, and
        // sweeps through the bottom to the left. The handle therefore reaches 10 units below to:
        // with to at 82 its lowest point is y 92.
        h.ArcTo(new SKRect(x - 12, to - 2, x, to + 10), 0, 180, false);
        Ink.Tube(c, h, 5, grip ?? Ink.Brown);
    }

    private static void Open(SKCanvas c, SKColor col, float cx = 50, float rim = 48, float rx = 42, float rise = 30)
    {
        // The shaft ends at y 82 whatever the rim is, so lowering the rim shortens the visible
        // handle.
        Hook(c, cx, rim - rise, 82);
        Ink.Fill(c, Canopy(cx, rim, rx, rise), col);
        // The factor 0.98 puts the rib tops next to the real peak of the dome, which is slightly
        // lower than rim - rise. Canopy and Ribs both rely on their default of 4 ribs here;
        // changing one alone would take the ribs off the scallop joints.
        Ribs(c, cx, rim - rise * 0.98f, rim, rx);
        Ink.Dot(c, cx, rim - rise - 2, 3.4f);
    }

    private static void Classic(SKCanvas c) => Open(c, Ink.Pal(0));

    private static void Closed(SKCanvas c)
    {
        c.Save();
        // The turn applies to everything up to Restore, so the points below describe an upright
        // umbrella.
        c.RotateDegrees(20, 50, 50);
        Ink.Tube(c, P.Line(50, 4, 50, 14), 3, s_shaft);
        Ink.Fill(c, P.Poly(50, 12, 58, 30, 56, 74, 44, 74, 42, 30), Ink.Pal(5));
        Ink.Flat(c, P.Rect(42, 44, 58, 50, 2), Ink.Darker(Ink.Pal(5), 0.3f), w: 2);
        Hook(c, 50, 74, 84);
        c.Restore();
    }

    private static void PaperParasol(SKCanvas c)
    {
        var col = new SKColor(0xE8, 0x5A, 0x4A);
        Ink.Tube(c, P.Line(50, 30, 50, 96), 3.5f, Ink.Brown);
        var shade = P.Poly(2, 48, 50, 22, 98, 48);
        // The path is kept because Ink.Inside needs it again below; this method then disposes it
        // itself.
        Ink.Fill(c, shade, col, keep: true);
        Ink.Inside(c, shade, () =>
        {
            // Thirteen spokes end at x 2, 10 and so on up to 98, which matches the base of the
            // triangle above.
            for (var k = 0; k <= 12; k++) Ink.Seg(c, 50, 22, 2 + k * 8, 48, 1.6f, Ink.Lighter(col, 0.5f));
            Ink.Flat(c, P.Circle(50, 22, 12), Ink.Lighter(col, 0.4f), w: 0);
        });
        shade.Dispose();
    }

    private static void Beach(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(52, 90, 40, 8), s_sand, gloss: false);
        c.Save();
        // The sand was drawn before the turn and stays level; only the umbrella leans, about a
        // point near the foot of its shaft.
        c.RotateDegrees(-18, 50, 88);
        Ink.Tube(c, P.Line(50, 24, 50, 90), 4, Ink.White);
        var top = Canopy(50, 40, 44, 22, 6, 5);
        Ink.Fill(c, top, Ink.White, keep: true);
        Ink.Inside(c, top, () =>
        {
            // The canopy is 88 wide with 6 scallops, about 14.7 each, so the wedges fall on every
            // other panel and leave the white fill between them. They start at y 10, above the
            // dome, and end at y 44, below its rim, which is why they are drawn through
            // Ink.Inside.
            for (var k = 0; k < 6; k += 2)
                Ink.Flat(c, P.Poly(50, 10, 6 + k * 14.7f, 44, 6 + (k + 1) * 14.7f, 44), Ink.Pal(0), w: 0);
        });
        top.Dispose();
        c.Restore();
    }

    private static void Cocktail(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(28, 46, 72, 46, 54, 74, 46, 74), new SKColor(0xF7, 0xA8, 0x48));
        Ink.Tube(c, P.Line(50, 74, 50, 90), 3.5f, Ink.White);
        Ink.Fill(c, P.Ellipse(50, 92, 16, 4), Ink.White, gloss: false);
        Ink.Seg(c, 56, 54, 72, 16, 2.6f);
        c.Save();
        // The pivot is the upper end of the stick, so the little canopy tilts while staying
        // attached to it.
        c.RotateDegrees(22, 72, 16);
        Ink.Fill(c, Canopy(72, 22, 22, 14, 4, 4), Ink.Pal(7));
        c.Restore();
        Ink.Fill(c, P.Circle(36, 46, 7), new SKColor(0xF7, 0xD0, 0x38), gloss: false);
    }

    private static void Patio(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 18, 50, 92), 4, Ink.Brown);
        Ink.Fill(c, P.Poly(4, 38, 50, 10, 96, 38), Ink.Pal(3));
        Ink.Flat(c, P.Rect(4, 38, 96, 44), Ink.Darker(Ink.Pal(3), 0.2f), w: 2.4f);
        Ink.Fill(c, P.Ellipse(50, 70, 34, 6), Ink.White, gloss: false);
        Ink.Tube(c, P.Line(30, 72, 26, 92), 3, Ink.Dark);
        Ink.Tube(c, P.Line(70, 72, 74, 92), 3, Ink.Dark);
    }

    private static void InsideOut(SKCanvas c)
    {
        Hook(c, 50, 50, 84);
        var bowl = new SKPath();
        bowl.MoveTo(8, 10);
        bowl.QuadTo(20, 26, 30, 20);
        bowl.QuadTo(40, 34, 50, 26);
        bowl.QuadTo(60, 34, 70, 20);
        bowl.QuadTo(80, 26, 92, 10);
        bowl.CubicTo(90, 40, 70, 54, 50, 54);
        bowl.CubicTo(30, 54, 10, 40, 8, 10);
        bowl.Close();
        Ink.Fill(c, bowl, Ink.Pal(1));
        // The spokes end at the four raised points of the bowl's upper edge: the outer two at y
        // 10, the inner two at y 20. Moving a point of the bowl means moving its spoke too.
        foreach (var x in new[] { 8f, 30f, 70f, 92f }) Ink.Seg(c, 50, 52, x, x is 8 or 92 ? 10 : 20, 2.2f);
        foreach (var y in new[] { 30f, 40f }) Ink.Seg(c, 4, y + 2, 20, y, 2.4f, s_shaft);
    }

    private static void InTheRain(SKCanvas c)
    {
        // The rim is 10 units lower than the default, which puts the knob at y 30 and leaves the
        // space above for drops.
        Open(c, Ink.Pal(5), rim: 58, rise: 26);
        foreach (var (x, y) in new[] { (20f, 12f), (44f, 6f), (70f, 10f), (88f, 22f), (10f, 30f) })
            Ink.Fill(c, P.Egg(x, y, 4, 6), s_rain, gloss: false);
    }

    private static void Bubble(SKCanvas c)
    {
        Hook(c, 50, 10, 84);
        var dome = new SKPath();
        dome.MoveTo(16, 66);
        dome.CubicTo(6, 6, 94, 6, 84, 66);
        dome.QuadTo(50, 74, 16, 66);
        dome.Close();
        // The dome is painted directly with a partly transparent colour (alpha 0xB0 of 0xFF), so
        // the shaft drawn before it shows through.
        using (var glass = new SKPaint { IsAntialias = true, Color = new SKColor(0xB8, 0xE4, 0xF8, 0xB0) })
            c.DrawPath(dome, glass);
        Ink.Stroke(c, dome, keep: true);
        dome.Dispose();
        Ink.Flat(c, P.Ellipse(34, 30, 6, 12), SKColors.White, w: 0);
    }

    private static void UmbrellaHat(SKCanvas c)
    {
        Ink.Fill(c, P.Circle(50, 72, 20), Ink.Skin);
        Ink.Eye(c, 43, 72, 2.8f);
        Ink.Eye(c, 57, 72, 2.8f);
        var smile = new SKPath();
        // Angles grow clockwise from the right, so 20 to 160 degrees is the lower part of the
        // oval, which gives a smile. A negative sweep would give the upper part.
        smile.AddArc(new SKRect(44, 74, 56, 84), 20, 140);
        Ink.Stroke(c, smile, 2.4f);
        Ink.Stroke(c, P.Line(30, 62, 30, 50), 2.4f);
        Ink.Stroke(c, P.Line(70, 62, 70, 50), 2.4f);
        Ink.Fill(c, Canopy(50, 50, 40, 26, 6, 5), Ink.Pal(2));
        Ink.Tube(c, P.Line(50, 18, 50, 10), 3, s_shaft);
    }

    private static void FullOfWater(SKCanvas c)
    {
        var bowl = new SKPath();
        bowl.MoveTo(6, 30);
        bowl.CubicTo(6, 80, 94, 80, 94, 30);
        bowl.Close();
        Ink.Fill(c, bowl, Ink.Pal(6));
        // The water's ellipse is centred on the straight top edge of the bowl and has the same
        // half width of 44, so it covers that edge from end to end.
        Ink.Fill(c, P.Ellipse(50, 30, 44, 8), s_rain, gloss: false);
        Ink.Tube(c, P.Line(50, 66, 50, 82), 3.5f, s_shaft);
        var h = new SKPath();
        h.MoveTo(50, 80);
        // A negative sweep from the left side goes through the bottom to the right, so this handle
        // curls the opposite way to the one made by Hook.
        h.ArcTo(new SKRect(50, 74, 62, 86), 180, -180, false);
        Ink.Tube(c, h, 5, Ink.Brown);
        Ink.Fill(c, P.Egg(50, 10, 4, 6), s_rain, gloss: false);
    }

    private static void Pagoda(SKCanvas c)
    {
        Hook(c, 50, 8, 84);
        // The tiers do not touch: the lowest dome peaks at about y 46 while the rim above it is at
        // 40. The shaft, drawn first from y 8, fills those gaps.
        Ink.Fill(c, Canopy(50, 58, 44, 12, 6, 4), Ink.Pal(4));
        Ink.Fill(c, Canopy(50, 40, 32, 12, 4, 4), Ink.Pal(4));
        Ink.Fill(c, Canopy(50, 22, 18, 10, 2, 3), Ink.Pal(4));
    }

    private static void Frog(SKCanvas c)
    {
        var green = Ink.Green;
        Hook(c, 50, 20, 84, Ink.Pal(2));
        foreach (var x in new[] { 32f, 68f }) Ink.Fill(c, P.Circle(x, 18, 10), green);
        Ink.Fill(c, Canopy(50, 54, 42, 28), green);
        foreach (var x in new[] { 32f, 68f })
        {
            Ink.Fill(c, P.Circle(x, 18, 6), Ink.White, gloss: false);
            Ink.Dot(c, x, 19, 3);
        }
        var smile = new SKPath();
        // The mouth's lowest point is y 44, well clear of the scallops, which rise to y 50.5.
        smile.AddArc(new SKRect(34, 28, 66, 44), 20, 140);
        Ink.Stroke(c, smile, 2.6f);
    }

    private static void Stand(SKCanvas c)
    {
        Hook(c, 34, 20, 30, Ink.Pal(0));
        Hook(c, 56, 12, 22, Ink.Pal(5));
        Hook(c, 72, 24, 34, Ink.Pal(2));
        Ink.Fill(c, P.Poly(24, 44, 80, 44, 74, 92, 30, 92), s_shaft);
        Ink.Flat(c, P.Rect(22, 40, 82, 48, 3), Ink.Darker(s_shaft, 0.2f), w: 2.4f);
        Ink.Seg(c, 34, 62, 70, 62, 2.4f);
    }

    private static void LaceParasol(SKCanvas c)
    {
        var col = Ink.Pal(10);
        Ink.Tube(c, P.Line(50, 20, 50, 92), 3, Ink.White);
        Ink.Fill(c, P.Circle(50, 93, 4), Ink.White, gloss: false);
        // Circles of radius 6 stand 10 apart and so overlap by 2. The canopy is filled afterwards
        // and hides their upper parts, leaving a lace edge below the rim.
        for (var k = 0; k < 9; k++) Ink.Flat(c, P.Circle(10 + k * 10, 52, 6), Ink.White, w: 2);
        Ink.Fill(c, Canopy(50, 50, 42, 26, 8, 4), col);
        Ink.Fill(c, P.Heart(50, 36, 9), Ink.White, gloss: false);
    }

    private static void Golf(SKCanvas c)
    {
        var col = Ink.Pal(3);
        Hook(c, 50, 20, 84);
        Ink.Fill(c, Canopy(50, 52, 48, 26, 8, 5), col, keep: false);
        // The small cap has its rim at y 22, above the main dome's peak at about 27, and the shaft
        // from y 20 bridges the gap.
        Ink.Fill(c, Canopy(50, 22, 16, 10, 2, 3), Ink.White);
        Ink.Flat(c, P.Rect(46, 60, 54, 64), Ink.White, w: 0);
        Ink.Fill(c, P.Circle(84, 84, 7), Ink.White);
        Ink.Dot(c, 82, 82, 1.4f, s_shaft);
        Ink.Dot(c, 86, 86, 1.4f, s_shaft);
    }

    private static void Heart(SKCanvas c)
    {
        Hook(c, 50, 40, 84);
        Ink.Fill(c, P.Heart(50, 34, 40), Ink.Pal(0));
        Ink.Seg(c, 50, 10, 50, 58, 2.2f);
    }

    private static void Folding(SKCanvas c)
    {
        var col = Ink.Pal(6);
        c.Save();
        c.RotateDegrees(-30, 50, 50);
        Ink.Fill(c, P.Rect(36, 14, 64, 70, 12), col);
        Ink.Stroke(c, P.Line(50, 16, 50, 68), 2.4f, color: Ink.Darker(col, 0.3f));
        Ink.Fill(c, P.Rect(38, 70, 62, 90, 8), Ink.Dark);
        Ink.Stroke(c, P.Line(44, 90, 50, 98, 56, 90), 2.4f);
        c.Restore();
    }

    private static void DuckHandle(SKCanvas c)
    {
        var yellow = new SKColor(0xF7, 0xD0, 0x38);
        Ink.Fill(c, P.Poly(50, 38, 58, 52, 56, 96, 44, 96, 42, 52), Ink.Pal(5));
        Ink.Tube(c, P.Line(50, 28, 50, 40), 4, yellow);
        Ink.Fill(c, P.Circle(46, 20, 13), yellow);
        // The beak begins at x 58, one unit inside the head's right edge at 59, and is drawn after
        // the head so that no gap shows.
        Ink.Fill(c, P.Poly(58, 18, 72, 22, 58, 26), Ink.Pal(1), gloss: false);
        Ink.Eye(c, 48, 16, 2.6f);
    }

    private static void Sunshade(SKCanvas c)
    {
        var sun = new SKColor(0xF7, 0xC8, 0x38);
        for (var k = 0; k < 8; k++)
        {
            // Eight rays, 45 degrees apart, run from radius 14 to 20, leaving 4 units free around
            // the disc of radius 10.
            var a = k * MathF.PI / 4;
            Ink.Seg(c, 78 + 14 * MathF.Cos(a), 18 + 14 * MathF.Sin(a), 78 + 20 * MathF.Cos(a), 18 + 20 * MathF.Sin(a), 3, sun);
        }
        Ink.Fill(c, P.Circle(78, 18, 10), sun, gloss: false);
        Open(c, Ink.Pal(4), cx: 44, rim: 60, rx: 38, rise: 26);
    }

    private static void Storm(SKCanvas c)
    {
        // The bolt's lower tip at (40, 58) lies inside the dome, which peaks at about y 49.
        // Filling the umbrella second hides the tip, so the bolt seems to strike the top.
        Ink.Fill(c, P.Poly(62, 4, 44, 32, 56, 32, 40, 58, 74, 24, 60, 24, 74, 4), new SKColor(0xF7, 0xD0, 0x38), gloss: false);
        Open(c, Ink.Pal(9), cx: 40, rim: 70, rx: 34, rise: 22);
    }

    private static void Snow(SKCanvas c)
    {
        Open(c, Ink.Pal(0), rim: 58, rise: 26);
        // Drawn after the umbrella so that the snow lies over the dome's peak and covers the knob
        // at y 30.
        Ink.Fill(c, P.Ellipse(50, 28, 30, 8), Ink.White, gloss: false);
        foreach (var (x, y) in new[] { (14f, 12f), (86f, 10f), (30f, 4f) })
        {
            for (var k = 0; k < 3; k++)
            {
                // Three lines through the centre, 60 degrees apart, make a flake with six arms.
                var a = k * MathF.PI / 3;
                Ink.Seg(c, x - 6 * MathF.Cos(a), y - 6 * MathF.Sin(a), x + 6 * MathF.Cos(a), y + 6 * MathF.Sin(a), 2.2f, s_rain);
            }
        }
    }

    private static void Couple(SKCanvas c)
    {
        c.Save();
        // Upright, the two canopies would overlap from x 44 to 56. Leaning them apart by 14
        // degrees moves their near ends to about x 48 and 52. The Restore between them keeps the
        // second turn from adding to the first.
        c.RotateDegrees(-14, 30, 80);
        Open(c, Ink.Pal(7), cx: 30, rim: 50, rx: 26, rise: 20);
        c.Restore();
        c.Save();
        c.RotateDegrees(14, 70, 80);
        Open(c, Ink.Pal(5), cx: 70, rim: 50, rx: 26, rise: 20);
        c.Restore();
    }

    private static void Cane(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(-10, 50, 50);
        Ink.Tube(c, P.Line(50, 28, 50, 94), 5, Ink.Dark);
        Ink.Fill(c, P.Poly(50, 20, 56, 30, 54, 60, 46, 60, 44, 30), Ink.Dark);
        var h = new SKPath();
        h.MoveTo(50, 28);
        h.LineTo(50, 14);
        h.ArcTo(new SKRect(50, 4, 74, 24), 180, 180, false);
        Ink.Tube(c, h, 6, Ink.Gold);
        c.Restore();
    }

    private static void Parachute(SKCanvas c)
    {
        var top = Canopy(50, 40, 44, 26, 5, 6);
        Ink.Fill(c, top, Ink.Pal(1), keep: true);
        Ink.Inside(c, top, () => Ink.Flat(c, P.Rect(36, 0, 64, 50), Ink.White, w: 0));
        top.Dispose();
        // The five cords start 22 units apart along the rim and meet at (50, 76). The box is
        // filled last, from y 74, and hides the meeting point.
        foreach (var x in new[] { 6f, 28f, 50f, 72f, 94f }) Ink.Seg(c, x, 40, 50, 76, 1.8f);
        Ink.Fill(c, P.Rect(40, 74, 60, 92, 3), Ink.Brown);
    }

    private static void Jellyfish(SKCanvas c)
    {
        var pink = Ink.Pal(7);
        for (var k = 0; k < 4; k++)
        {
            var x = 26 + k * 16f;
            var t = new SKPath();
            t.MoveTo(x, 50);
            t.CubicTo(x - 8, 62, x + 8, 74, x, 94);
            // The same path is stroked twice, 4 wide and then 2 wide in pink, which leaves an edge
            // of 1 unit on both sides. The first stroke must keep the path for the second.
            Ink.Stroke(c, t, 4, keep: true);
            Ink.Stroke(c, t, 2, color: pink);
        }
        Ink.Fill(c, Canopy(50, 54, 38, 32, 5, 5), pink);
        Ink.Eye(c, 40, 38, 3);
        Ink.Eye(c, 60, 38, 3);
    }

    private static void Mushroom(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(38, 46, 62, 90, 10), Ink.Cream);
        // A single rib gives one wide arch as the underside, 3 units high in the middle. The stem
        // starts at y 46, so the cap covers its top.
        Ink.Fill(c, Canopy(50, 52, 46, 34, 1, 6), Ink.Pal(0));
        foreach (var (x, y, r) in new[] { (34f, 30f, 7f), (60f, 22f, 6f), (72f, 40f, 5f), (20f, 44f, 4f) })
            Ink.Flat(c, P.Circle(x, y, r), Ink.White, w: 2);
    }

    private static void Lampshade(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(26, 10, 74, 10, 90, 50, 10, 50), new SKColor(0xF7, 0xE0, 0x9A));
        Ink.Tube(c, P.Line(50, 50, 50, 82), 5, Ink.Gold);
        Ink.Fill(c, P.Ellipse(50, 86, 24, 8), Ink.Gold);
        Ink.Stroke(c, P.Line(66, 50, 66, 62), 2);
        Ink.Dot(c, 66, 64, 3);
    }

    private static void Acacia(SKCanvas c)
    {
        var trunk = new SKPath();
        trunk.MoveTo(50, 94);
        trunk.LineTo(50, 60);
        trunk.LineTo(34, 40);
        // A second MoveTo returns to the fork, so both branches belong to one path and are drawn
        // in one call. The crown filled later covers their ends.
        trunk.MoveTo(50, 60);
        trunk.LineTo(68, 42);
        Ink.Tube(c, trunk, 6, Ink.Brown);
        var crown = new SKPath();
        crown.MoveTo(4, 42);
        crown.CubicTo(10, 20, 90, 20, 96, 42);
        crown.QuadTo(50, 50, 4, 42);
        crown.Close();
        Ink.Fill(c, crown, Ink.Green);
        Ink.Fill(c, P.Ellipse(50, 94, 30, 4), s_sand, gloss: false);
    }

    private static void Tent(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(4, 86, 50, 14, 96, 86), Ink.Pal(1));
        Ink.Fill(c, P.Poly(36, 86, 50, 50, 64, 86), Ink.Dark, gloss: false);
        Ink.Seg(c, 50, 14, 50, 6, 3);
        Ink.Fill(c, P.Poly(50, 4, 64, 8, 50, 12), Ink.Pal(0), gloss: false);
    }

    private static void LeafUmbrella(SKCanvas c)
    {
        var leaf = new SKPath();
        leaf.MoveTo(4, 50);
        leaf.CubicTo(10, 10, 90, 10, 96, 50);
        leaf.QuadTo(72, 40, 50, 48);
        leaf.QuadTo(28, 40, 4, 50);
        leaf.Close();
        Ink.Tube(c, P.Line(50, 46, 50, 94), 5, new SKColor(0x4A, 0x98, 0x3A));
        Ink.Fill(c, leaf, Ink.Green);
        foreach (var x in new[] { 20f, 36f, 64f, 80f }) Ink.Seg(c, 50, 22, x, 42, 2, new SKColor(0x3A, 0x80, 0x30));
    }

    private static void RainBoots(SKCanvas c)
    {
        var col = new SKColor(0xF7, 0xD0, 0x38);
        // A boot is 42 wide but the second starts only 40 further right, so it overlaps the first
        // by 2 units.
        foreach (var x in new[] { 8f, 48f })
        {
            Ink.Fill(c, P.Poly(x, 16, x + 24, 16, x + 24, 70, x + 40, 74, x + 42, 90, x, 90), col);
            Ink.Flat(c, P.Rect(x - 2, 14, x + 26, 22, 3), Ink.Darker(col, 0.2f), w: 2.4f);
            Ink.Flat(c, P.Rect(x, 84, x + 42, 90), Ink.Dark, w: 2);
        }
    }

    private static void Raincoat(SKCanvas c)
    {
        var col = new SKColor(0xF7, 0xC8, 0x38);
        Ink.Fill(c, P.Poly(30, 24, 14, 64, 22, 68, 30, 50, 28, 94, 72, 94, 70, 50, 78, 68, 86, 64, 70, 24), col);
        Ink.Fill(c, P.Egg(50, 20, 18, 16), col);
        Ink.Fill(c, P.Ellipse(50, 24, 10, 9), Ink.Skin, gloss: false);
        Ink.Seg(c, 50, 40, 50, 92, 2.4f);
        foreach (var y in new[] { 52f, 66f, 80f }) Ink.Dot(c, 56, y, 2.6f);
    }

    private static void RainCloud(SKCanvas c)
    {
        var cloud = new SKPath();
        cloud.AddCircle(30, 40, 18);
        cloud.AddCircle(52, 30, 22);
        cloud.AddCircle(74, 42, 16);
        cloud.AddRect(new SKRect(30, 40, 74, 58));
        // Simplify merges the circles and the rectangle into one outline, so their inner edges are
        // not drawn. If it returns null, a plain copy is used, which is why cloud may be disposed
        // only after this line.
        using var whole = cloud.Simplify() ?? new SKPath(cloud);
        cloud.Dispose();
        Ink.Fill(c, new SKPath(whole), new SKColor(0xC8, 0xD0, 0xDC));
        foreach (var (x, y) in new[] { (30f, 74f), (50f, 84f), (70f, 74f), (40f, 94f), (62f, 96f) })
            Ink.Fill(c, P.Egg(x, y, 4, 6), s_rain, gloss: false);
    }

    private static void Rainbow(SKCanvas c)
    {
        SKColor[] bands = [Ink.Pal(0), Ink.Pal(1), Ink.Pal(2), Ink.Pal(3), Ink.Pal(5), Ink.Pal(6)];
        for (var k = 0; k < bands.Length; k++)
        {
            var r = 44 - k * 6;
            var arc = new SKPath();
            arc.AddArc(new SKRect(50 - r, 74 - r, 50 + r, 74 + r), 180, 180);
            // The radii shrink by 6 while the stroke is 6.5 wide, so neighbouring bands overlap
            // slightly and no background shows between them.
            Ink.Stroke(c, arc, 6.5f, color: bands[k], round: false);
        }
        Ink.Fill(c, P.Ellipse(14, 76, 12, 8), Ink.White);
        Ink.Fill(c, P.Ellipse(86, 76, 12, 8), Ink.White);
    }

    private static void Puddle(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 70, 46, 18), s_rain, gloss: false);
        Ink.Flat(c, P.Ellipse(50, 70, 26, 9), Ink.Lighter(s_rain, 0.4f), w: 2);
        Ink.Flat(c, P.Ellipse(50, 70, 10, 3.5f), Ink.Lighter(s_rain, 0.6f), w: 2);
        Ink.Fill(c, P.Egg(50, 24, 9, 14), s_rain);
    }
}
