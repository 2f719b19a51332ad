/*
 * Draws box-shaped everyday things by number on an SKCanvas, in coordinates on a field of about
 * 100 by 100. Draw uses the number as an index into a table of methods, each of which paints one
 * picture. Many of them begin with Block, which gives a front face, a top and a right side, and
 * then add details measured against that front face; the others build their outline by hand. Parts
 * are painted from back to front, so the order of calls decides what is hidden. The only shared
 * state is a few fixed colours.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Cubes and boxes of everyday life, one thing per picture: a die, a gift, an ice cube, a safe, a
/// fish tank … Each has its own silhouette or one large mark, so none rests on pips or colour.</summary>
internal static class CubeSet
{
    private static readonly SKColor s_wood = new(0xC8, 0x8A, 0x52);
    private static readonly SKColor s_card = new(0xD8, 0xA8, 0x6A);
    private static readonly SKColor s_steel = new(0x9A, 0xA8, 0xB8);
    private static readonly SKColor s_glass = new(0x9F, 0xD8, 0xF0);

    /// <summary>
    /// The position in this table is the picture's number: Die is 0, JackInTheBox is 12 and Drawers
    /// is 35. Reordering or inserting an entry therefore changes which picture a number gives.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_things =
    [
        Die, Gift, IceCube, PuzzleCube, LetterBlock, OpenCarton, Chest, Crate, Brick, Safe, TissueBox, MilkCarton,
        JackInTheBox, Television, WashingMachine, Microwave, Radio, Speaker, Toaster, FishTank, Birdhouse, Lantern,
        Suitcase, Mailbox, Container, JuiceBox, Cheese, TakeoutBox, Matchbox, Battery, Printer, Fridge, Camera,
        PizzaBox, Book, Drawers,
    ];

    /// <summary>
    /// There is no fallback: a number outside 0 to 35 throws IndexOutOfRangeException.
    /// </summary>
    public static void Draw(SKCanvas c, int i) => s_things[i](c);

    /// <summary>A box seen from the front and a little above: front face, top and right side.</summary>
    private static void Block(SKCanvas c, float l, float t, float w, float h, float d, SKColor col, bool gloss = false)
    {
        // The depth d becomes a shift of 0.75 d to the right and 0.55 d upwards. For the die, d =
        // 22 gives 16.5 and 12.1, so a front face from (14, 30) to (70, 86) grows to x = 86.5 and
        // up to y = 17.9. Callers must leave room for this, since l, t, w and h describe the front
        // face alone.
        float dx = d * 0.75f, dy = d * 0.55f;
        Ink.Fill(c, P.Poly(l + w, t, l + w + dx, t - dy, l + w + dx, t + h - dy, l + w, t + h), Ink.Darker(col, 0.22f), gloss: false);
        Ink.Fill(c, P.Poly(l, t, l + dx, t - dy, l + w + dx, t - dy, l + w, t), Ink.Lighter(col, 0.3f), gloss: false);
        // The front face comes last so that its edges lie over the two shaded sides. It is also
        // the only face that follows the gloss argument.
        Ink.Fill(c, P.Rect(l, t, l + w, t + h), col, gloss: gloss);
    }

    private static void Die(SKCanvas c)
    {
        Block(c, 14, 30, 56, 56, 22, Ink.White);
        // The middle pip at (42, 58) is the centre of the front face, and the others sit 16 away
        // from it in x and y.
        foreach (var (x, y) in new[] { (26f, 42f), (58f, 42f), (42f, 58f), (26f, 74f), (58f, 74f) }) Ink.Dot(c, x, y, 6);
        Ink.Solid(c, P.Ellipse(50, 19, 5, 3));
    }

    private static void Gift(SKCanvas c)
    {
        var red = new SKColor(0xE8, 0x4A, 0x4A);
        Block(c, 16, 44, 54, 44, 18, Ink.Pal(5));
        Ink.Flat(c, P.Rect(38, 44, 48, 88), red, w: 2.4f);
        // Both loops end at x = 47, where the knot painted after them is centred, so it covers
        // their meeting point.
        Ink.Fill(c, P.Ellipse(32, 28, 15, 9), red, gloss: false);
        Ink.Fill(c, P.Ellipse(62, 28, 15, 9), red, gloss: false);
        Ink.Fill(c, P.Circle(47, 33, 6), red, gloss: false);
    }

    private static void IceCube(SKCanvas c)
    {
        c.Save();
        // Only the block is tilted, by 12 degrees anticlockwise about (50, 55). The highlight and
        // the drip come after Restore, so their coordinates are upright canvas ones and do not
        // follow a change of angle.
        c.RotateDegrees(-12, 50, 55);
        Block(c, 16, 34, 52, 52, 20, s_glass, gloss: true);
        c.Restore();
        Ink.Flat(c, P.Poly(24, 46, 34, 42, 30, 62), SKColors.White, w: 0);
        Ink.Fill(c, P.Egg(80, 84, 5, 8), s_glass, gloss: false);
    }

    private static void PuzzleCube(SKCanvas c)
    {
        SKColor[] faces = [Ink.Pal(0), Ink.Pal(2), Ink.Pal(3), Ink.Pal(5), Ink.White, Ink.Pal(1)];
        Block(c, 14, 32, 54, 54, 22, Ink.Dark);
        // Tiles are 14 wide at steps of 17.3, which leaves dark gaps of 3.3 and ends the last one
        // at x = 65.6, inside the face's edge at 68. The colour index runs 0 to 8 and wraps at 6,
        // so the third row repeats the colours of the first.
        for (var r = 0; r < 3; r++)
        for (var k = 0; k < 3; k++)
            Ink.Flat(c, P.Rect(17 + k * 17.3f, 35 + r * 17.3f, 31 + k * 17.3f, 49 + r * 17.3f, 2), faces[(r * 3 + k) % 6], w: 2);
    }

    /// <summary>
    /// The white panel is inset by 6 from the front face on each side, and the letter is placed at
    /// the centre of both, (43, 57).
    /// </summary>
    private static void LetterBlock(SKCanvas c)
    {
        Block(c, 16, 30, 54, 54, 20, Ink.Pal(2));
        Ink.Flat(c, P.Rect(22, 36, 64, 78, 4), Ink.White, w: 2.4f);
        Ink.Fill(c, Ink.TextPath("A", 43, 57, 34, 36), Ink.Pal(0), gloss: false);
    }

    private static void OpenCarton(SKCanvas c)
    {
        // The flaps are painted before the box so that its faces cover their lower edges and they
        // seem to rise from behind the opening.
        Ink.Fill(c, P.Poly(16, 42, 4, 22, 30, 18, 40, 38), Ink.Lighter(s_card, 0.2f), gloss: false);
        Ink.Fill(c, P.Poly(66, 38, 86, 16, 96, 34, 80, 44), Ink.Lighter(s_card, 0.2f), gloss: false);
        Block(c, 16, 42, 50, 44, 16, s_card);
        Ink.Flat(c, P.Rect(34, 42, 48, 56), new SKColor(0xE8, 0xD8, 0xB0), w: 2);
    }

    private static void Chest(SKCanvas c)
    {
        var lid = new SKPath();
        lid.MoveTo(12, 50);
        lid.LineTo(12, 40);
        lid.CubicTo(12, 18, 88, 18, 88, 40);
        lid.LineTo(88, 50);
        lid.Close();
        Ink.Fill(c, lid, s_wood);
        Ink.Fill(c, P.Rect(12, 50, 88, 86, 3), Ink.Darker(s_wood, 0.1f));
        // The bands run from the lid down over the base, so they must follow both. The lock, from
        // y = 44 to 62, likewise bridges the join at 50.
        foreach (var x in new[] { 24f, 76f }) Ink.Flat(c, P.Rect(x - 4, 26, x + 4, 86), Ink.Gold, w: 2.2f);
        Ink.Fill(c, P.Rect(42, 44, 58, 62, 3), Ink.Gold, gloss: false);
        Ink.Dot(c, 50, 53, 3);
    }

    private static void Crate(SKCanvas c)
    {
        Block(c, 14, 34, 56, 54, 18, s_wood);
        // The brace runs between the inner corners of the frame, (20, 40) and (64, 82). The
        // outline and then the boards are painted over it, so its thick ends are covered.
        Ink.Stroke(c, P.Line(20, 40, 64, 82), 7, color: Ink.Darker(s_wood, 0.3f));
        Ink.Stroke(c, P.Rect(14, 34, 70, 88));
        foreach (var y in new[] { 34f, 82f }) Ink.Flat(c, P.Rect(14, y, 70, y + 6), Ink.Darker(s_wood, 0.1f), w: 2.2f);
        // The upright boards follow the level ones and so lie on top where they cross at the
        // corners.
        foreach (var x in new[] { 14f, 64f }) Ink.Flat(c, P.Rect(x, 34, x + 6, 88), Ink.Darker(s_wood, 0.1f), w: 2.2f);
    }

    private static void Brick(SKCanvas c)
    {
        var red = new SKColor(0xC8, 0x5A, 0x42);
        Block(c, 8, 46, 70, 32, 22, red);
        // Adding 11 puts the holes at x = 34, 54 and 74; at y = 37 their centres lie on the top
        // face, which runs from 33.9 to 46.
        foreach (var x in new[] { 23f, 43f, 63f }) Ink.Solid(c, P.Ellipse(x + 11, 37, 6, 3.4f));
    }

    private static void Safe(SKCanvas c)
    {
        Block(c, 14, 28, 58, 60, 16, s_steel);
        Ink.Fill(c, P.Circle(43, 56, 17), Ink.Lighter(s_steel, 0.3f));
        for (var k = 0; k < 12; k++)
        {
            // Twelve marks at steps of 30 degrees. They run from radius 13 to 16, just inside the
            // dial's radius of 17.
            var a = k * MathF.PI / 6;
            Ink.Seg(c, 43 + 13 * MathF.Cos(a), 56 + 13 * MathF.Sin(a), 43 + 16 * MathF.Cos(a), 56 + 16 * MathF.Sin(a), 2);
        }
        Ink.Seg(c, 43, 56, 43, 44, 4);
        Ink.Dot(c, 43, 56, 4);
        foreach (var x in new[] { 22f, 58f }) Ink.Flat(c, P.Rect(x, 88, x + 8, 94), Ink.Dark, w: 2);
    }

    private static void TissueBox(SKCanvas c)
    {
        Block(c, 12, 52, 62, 34, 20, Ink.Pal(6));
        // The tissue's lower edge, at y = 44 to 46, lies within the box's top face (41 to 52), so
        // it must be painted after the block to look as if it comes out of it.
        var t = new SKPath();
        t.MoveTo(36, 46);
        t.CubicTo(30, 30, 44, 22, 40, 8);
        t.CubicTo(52, 16, 62, 14, 66, 8);
        t.CubicTo(64, 22, 56, 34, 60, 44);
        t.Close();
        Ink.Fill(c, t, Ink.White);
        Ink.Flat(c, P.Circle(30, 70, 7), Ink.Lighter(Ink.Pal(6), 0.5f), w: 2);
        Ink.Flat(c, P.Circle(56, 68, 5), Ink.Lighter(Ink.Pal(6), 0.5f), w: 2);
    }

    private static void MilkCarton(SKCanvas c)
    {
        // The sloping roof does not fit Block, so the faces are laid out by hand with a depth
        // shift of 14 to the right. The front panel follows the side and the roof and covers their
        // shared edges.
        Ink.Fill(c, P.Poly(62, 34, 76, 22, 76, 84, 62, 94), Ink.Darker(Ink.White, 0.2f), gloss: false);
        Ink.Fill(c, P.Poly(28, 34, 45, 12, 62, 34), Ink.White, gloss: false);
        Ink.Fill(c, P.Poly(45, 12, 60, 4, 76, 22, 62, 34), Ink.Darker(Ink.White, 0.1f), gloss: false);
        Ink.Flat(c, P.Rect(38, 4, 52, 12), Ink.White, w: 2.4f);
        Ink.Fill(c, P.Rect(28, 34, 62, 94), Ink.White);
        Ink.Flat(c, P.Rect(28, 50, 62, 76), Ink.Pal(5), w: 2.4f);
        Ink.Flat(c, P.Ellipse(45, 63, 9, 7), Ink.White, w: 2);
    }

    private static void JackInTheBox(SKCanvas c)
    {
        Block(c, 18, 60, 50, 32, 16, Ink.Pal(0));
        var spring = new SKPath();
        spring.MoveTo(44, 60);
        for (var k = 0; k < 4; k++)
        {
            // Each turn goes left to x = 32 and then right to 56, 3 higher, and the next begins 7
            // higher than the last. The heights go from 54 down to 30, so the end lies behind the
            // head, which reaches y = 36 and is painted afterwards.
            spring.LineTo(32, 54 - k * 7);
            spring.LineTo(56, 51 - k * 7);
        }
        Ink.Stroke(c, spring, 3.4f);
        Ink.Fill(c, P.Circle(44, 22, 14), Ink.Skin);
        Ink.Fill(c, P.Poly(30, 14, 44, -4, 58, 14), Ink.Pal(6), gloss: false);
        Ink.Eye(c, 39, 21, 2.6f);
        Ink.Eye(c, 50, 21, 2.6f);
        Ink.Dot(c, 44, 28, 3.4f, Ink.Pal(0));
    }

    private static void Television(SKCanvas c)
    {
        Ink.Seg(c, 50, 22, 34, 4, 3);
        Ink.Seg(c, 50, 22, 68, 6, 3);
        Ink.Fill(c, P.Rect(10, 22, 90, 80, 10), s_wood);
        Ink.Fill(c, P.Rect(17, 29, 69, 73, 8), s_glass);
        Ink.Dot(c, 80, 40, 4);
        Ink.Dot(c, 80, 54, 4);
        // The sign makes the feet lean inwards: at x = 22 it is 1 and the leg ends at 26, at x =
        // 78 it is -1 and the leg ends at 74.
        foreach (var x in new[] { 22f, 78f }) Ink.Tube(c, P.Line(x, 80, x - 4 * Math.Sign(50 - x) * -1, 92), 4, Ink.Dark);
    }

    private static void WashingMachine(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(16, 8, 84, 92, 8), Ink.White);
        Ink.Seg(c, 16, 24, 84, 24, 3);
        Ink.Dot(c, 28, 16, 3.4f);
        Ink.Flat(c, P.Rect(44, 13, 74, 19, 2), s_glass, w: 2);
        // The steel ring of radius 24 must come before the glass of radius 17, which leaves a rim
        // of 7. The water is small enough to stay within the glass.
        Ink.Fill(c, P.Circle(50, 58, 24), s_steel, gloss: false);
        Ink.Fill(c, P.Circle(50, 58, 17), s_glass);
        Ink.Flat(c, P.Ellipse(50, 66, 14, 6), Ink.Pal(5), w: 0);
    }

    private static void Microwave(SKCanvas c)
    {
        Block(c, 8, 34, 74, 46, 14, Ink.White);
        Ink.Fill(c, P.Rect(14, 40, 60, 74, 4), Ink.Dark, gloss: false);
        Ink.Flat(c, P.Rect(18, 44, 56, 70, 3), new SKColor(0xF7, 0xD8, 0x78), w: 0);
        // The knobs at x = 71 are midway between the door's edge at 60 and the front's edge at 82.
        for (var k = 0; k < 3; k++) Ink.Dot(c, 71, 46 + k * 10, 3);
    }

    private static void Radio(SKCanvas c)
    {
        Ink.Seg(c, 70, 30, 86, 4, 3);
        Ink.Dot(c, 86, 4, 3);
        Ink.Fill(c, P.Rect(26, 22, 74, 30, 3), Ink.Dark, gloss: false);
        // The body covers the foot of the aerial and meets the handle at y = 30, so both are
        // painted before it.
        Ink.Fill(c, P.Rect(8, 30, 92, 84, 10), Ink.Pal(1));
        Ink.Fill(c, P.Circle(32, 58, 17), Ink.Dark, gloss: false);
        Ink.Flat(c, P.Circle(32, 58, 6), s_steel, w: 2);
        Ink.Flat(c, P.Rect(56, 42, 84, 54, 3), Ink.Cream, w: 2.4f);
        Ink.Seg(c, 66, 44, 66, 52, 2.4f, Ink.Pal(0));
        Ink.Flat(c, P.Circle(62, 70, 5), Ink.Cream, w: 2.2f);
        Ink.Flat(c, P.Circle(78, 70, 5), Ink.Cream, w: 2.2f);
    }

    private static void Speaker(SKCanvas c)
    {
        // The front face spans x = 22 to 66, and both cones are centred on its middle, 44.
        Block(c, 22, 14, 44, 80, 14, Ink.Dark);
        Ink.Fill(c, P.Circle(44, 34, 12), s_steel, gloss: false);
        Ink.Dot(c, 44, 34, 5);
        Ink.Fill(c, P.Circle(44, 68, 17), s_steel, gloss: false);
        Ink.Dot(c, 44, 68, 7);
    }

    private static void Toaster(SKCanvas c)
    {
        var bread = new SKColor(0xE8, 0xB8, 0x6A);
        // The slices reach down to y = 46 but the body starts at 36 and is painted next, so they
        // look sunk into it. The slots drawn later use their own left ends, 22 and 48, which put
        // them in line with the slices.
        foreach (var x in new[] { 30f, 56f })
        {
            Ink.Fill(c, P.Rect(x - 10, 14, x + 10, 46, 8), bread, gloss: false);
            Ink.Flat(c, P.Rect(x - 6, 18, x + 6, 46, 5), Ink.Lighter(bread, 0.4f), w: 0);
        }
        Ink.Fill(c, P.Rect(10, 36, 80, 86, 14), s_steel);
        Ink.Flat(c, P.Rect(80, 50, 90, 58, 2), Ink.Dark, w: 2.4f);
        foreach (var x in new[] { 22f, 48f }) Ink.Seg(c, x, 40, x + 16, 40, 4);
        Ink.Tube(c, P.Line(18, 86, 18, 92), 4, Ink.Dark);
        Ink.Tube(c, P.Line(72, 86, 72, 92), 4, Ink.Dark);
    }

    private static void FishTank(SKCanvas c)
    {
        Ink.Flat(c, P.Rect(8, 22, 92, 90, 4), new SKColor(0xC8, 0xEA, 0xF8), w: 0);
        // The water starts at y = 34, 12 below the top of the pane, which leaves a strip of air.
        Ink.Flat(c, P.Rect(8, 34, 92, 90), new SKColor(0x7C, 0xC4, 0xEC), w: 0);
        Ink.Flat(c, P.Ellipse(50, 90, 42, 8), new SKColor(0xE8, 0xD0, 0x90), w: 0);
        var weed = new SKPath();
        weed.MoveTo(22, 88);
        weed.CubicTo(14, 70, 30, 62, 20, 44);
        Ink.Tube(c, weed, 4, Ink.Green);
        var fish = new SKPath();
        fish.MoveTo(36, 58);
        fish.CubicTo(46, 44, 66, 46, 72, 58);
        fish.CubicTo(66, 70, 46, 72, 36, 58);
        fish.Close();
        Ink.Fill(c, fish, Ink.Pal(1));
        Ink.Fill(c, P.Poly(72, 58, 84, 48, 84, 68), Ink.Pal(1), gloss: false);
        Ink.Eye(c, 45, 56, 2.6f);
        // The pane's rectangle is stroked again here, after the water and the plant, so that they
        // do not cover its edge. The lid then goes over the top edge.
        Ink.Stroke(c, P.Rect(8, 22, 92, 90, 4));
        Ink.Flat(c, P.Rect(4, 16, 96, 24, 3), Ink.Dark, w: 2.4f);
    }

    private static void Birdhouse(SKCanvas c)
    {
        Ink.Tube(c, P.Line(50, 80, 50, 96), 6, Ink.Brown);
        Ink.Fill(c, P.Poly(24, 40, 50, 18, 76, 40, 76, 82, 24, 82), Ink.Pal(3));
        // The roof is a bent band whose inner peak at y = 22 lies below the wall's peak at 18, so
        // it hides the top of the wall. That is why it follows the walls.
        Ink.Fill(c, P.Poly(14, 44, 50, 10, 86, 44, 78, 48, 50, 22, 22, 48), Ink.Pal(0), gloss: false);
        Ink.Solid(c, P.Circle(50, 52, 9));
        Ink.Tube(c, P.Line(50, 68, 50, 74), 3, Ink.Brown);
    }

    private static void Lantern(SKCanvas c)
    {
        var h = new SKPath();
        // Starting at 180 degrees and sweeping 180 goes over the top, which gives a handle that is
        // open below and ends just above the cap.
        h.AddArc(new SKRect(36, 4, 64, 28), 180, 180);
        Ink.Stroke(c, h, 4);
        Ink.Fill(c, P.Poly(26, 30, 34, 18, 66, 18, 74, 30), Ink.Dark, gloss: false);
        Ink.Flat(c, P.Rect(30, 30, 70, 78), new SKColor(0xFF, 0xE0, 0x80), w: 3);
        Ink.Fill(c, P.Egg(50, 56, 8, 14), Ink.Pal(1), gloss: false);
        // The bars follow the flame so that the middle one, at x = 50, passes in front of it.
        foreach (var x in new[] { 30f, 50f, 70f }) Ink.Seg(c, x, 30, x, 78, 4, Ink.Dark);
        Ink.Fill(c, P.Rect(24, 78, 76, 88, 3), Ink.Dark, gloss: false);
    }

    private static void Suitcase(SKCanvas c)
    {
        // The path is left open: its two ends stop at y = 30, where the case begins, so no line is
        // drawn across the bottom of the handle.
        var h = new SKPath();
        h.MoveTo(38, 30);
        h.LineTo(38, 16);
        h.LineTo(62, 16);
        h.LineTo(62, 30);
        Ink.Stroke(c, h, 5);
        Ink.Fill(c, P.Rect(10, 30, 90, 84, 10), Ink.Pal(7));
        foreach (var x in new[] { 30f, 70f }) Ink.Flat(c, P.Rect(x - 4, 30, x + 4, 84), Ink.Brown, w: 2.2f);
        Ink.Dot(c, 24, 90, 5);
        Ink.Dot(c, 76, 90, 5);
    }

    private static void Mailbox(SKCanvas c)
    {
        // The post starts at y = 64, slightly inside the box that ends at 66, and is painted first
        // so that the box hides its top.
        Ink.Tube(c, P.Line(44, 64, 44, 96), 8, Ink.Brown);
        var box = new SKPath();
        box.MoveTo(12, 66);
        box.LineTo(12, 38);
        box.CubicTo(12, 18, 76, 18, 76, 38);
        box.LineTo(76, 66);
        box.Close();
        Ink.Fill(c, box, Ink.Pal(5));
        Ink.Tube(c, P.Line(84, 60, 84, 22), 4, Ink.Dark);
        Ink.Fill(c, P.Rect(84, 20, 98, 32), Ink.Pal(0), gloss: false);
        Ink.Flat(c, P.Rect(24, 44, 50, 56, 2), Ink.White, w: 2.2f);
    }

    private static void Container(SKCanvas c)
    {
        var col = new SKColor(0xE0, 0x6A, 0x3A);
        Block(c, 4, 38, 78, 42, 18, col);
        // The ribs fall at x = 12, 21 and so on up to 75; the next would be 84, past the front's
        // edge at 82. The steps are whole numbers, so the float counter does not drift.
        for (var x = 12f; x < 80; x += 9) Ink.Seg(c, x, 42, x, 76, 3, Ink.Darker(col, 0.3f));
        Ink.Flat(c, P.Rect(4, 38, 82, 42), Ink.Darker(col, 0.2f), w: 2);
    }

    private static void JuiceBox(SKCanvas c)
    {
        // The straw's foot at y = 30 lies behind the top face, which spans 24.3 to 32. It must be
        // painted before the block so that it seems to go in.
        Ink.Tube(c, P.Line(56, 30, 60, 14, 74, 8), 4, Ink.Pal(0));
        Block(c, 26, 32, 40, 60, 14, Ink.Pal(2));
        Ink.Fill(c, P.Circle(46, 62, 13), Ink.Pal(1));
        Ink.Fill(c, P.Ellipse(46, 47, 4, 3), Ink.Green, gloss: false);
    }

    private static void Cheese(SKCanvas c)
    {
        var yellow = new SKColor(0xF7, 0xC8, 0x38);
        // The first shape is the whole silhouette. The lighter top is laid over it, and the short
        // line at x = 30 then splits what remains into two side faces.
        Ink.Fill(c, P.Poly(8, 52, 70, 22, 92, 40, 92, 80, 8, 80), yellow);
        Ink.Fill(c, P.Poly(8, 52, 70, 22, 92, 40, 30, 64), Ink.Lighter(yellow, 0.35f), gloss: false);
        Ink.Stroke(c, P.Line(30, 64, 30, 80));
        foreach (var (x, y, r) in new[] { (48f, 72f, 6f), (72f, 62f, 5f), (18f, 70f, 4f), (84f, 74f, 3.5f) })
            Ink.Flat(c, P.Circle(x, y, r), Ink.Darker(yellow, 0.2f), w: 2);
    }

    private static void TakeoutBox(SKCanvas c)
    {
        var h = new SKPath();
        h.AddArc(new SKRect(30, 6, 70, 46), 180, 180);
        // The handle is stroked twice, a wide steel line and then a thin one on top, so the first
        // call has to keep the path. The flap painted later covers both ends at y = 26.
        Ink.Stroke(c, h, 3, keep: true, color: s_steel);
        Ink.Stroke(c, h, 1.6f);
        Ink.Fill(c, P.Poly(14, 36, 86, 36, 76, 90, 24, 90), Ink.White);
        Ink.Fill(c, P.Poly(14, 36, 30, 22, 70, 22, 86, 36), Ink.Darker(Ink.White, 0.12f), gloss: false);
        Ink.Flat(c, P.Circle(50, 62, 11), Ink.Pal(0), w: 2.4f);
    }

    private static void Matchbox(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(34, 40, 90, 74, 3), new SKColor(0xE8, 0xD4, 0xA8), gloss: false);
        foreach (var x in new[] { 46f, 58f, 70f }) Ink.Fill(c, P.Ellipse(x + 18, 46, 4, 5), Ink.Pal(0), gloss: false);
        // The sleeve follows the tray and the match heads and covers the tray from x = 34 to 62,
        // so it looks half pulled out.
        Ink.Fill(c, P.Rect(8, 38, 62, 78, 3), Ink.Pal(5));
        Ink.Flat(c, P.Rect(8, 38, 62, 44), Ink.Brown, w: 2);
        Ink.Fill(c, P.Poly(26, 52, 36, 50, 44, 64, 34, 70), Ink.Pal(1), gloss: false);
    }

    private static void Battery(SKCanvas c)
    {
        Block(c, 18, 34, 50, 58, 14, Ink.Dark);
        Ink.Flat(c, P.Rect(18, 34, 68, 52), Ink.Gold, w: 2.4f);
        // The two terminals stand on the top face and overlap the area of the block, so they come
        // after it.
        Ink.Fill(c, P.Rect(24, 18, 36, 30, 2), s_steel, gloss: false);
        Ink.Fill(c, P.Ngon(56, 24, 7, 6), s_steel, gloss: false);
        Ink.Fill(c, P.Poly(46, 56, 36, 74, 44, 74, 40, 88, 54, 66, 46, 66, 50, 56), Ink.Gold, gloss: false);
    }

    private static void Printer(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(28, 6, 72, 36), Ink.White, gloss: false);
        Ink.Fill(c, P.Rect(8, 30, 92, 72, 8), s_steel);
        // The sheet coming out is painted over the body, while the one going in was painted before
        // it. That order alone makes one seem in front and the other behind.
        Ink.Fill(c, P.Rect(22, 60, 78, 94), Ink.White, gloss: false);
        foreach (var y in new[] { 72f, 80f, 88f }) Ink.Seg(c, 30, y, 68, y, 2.4f, s_steel);
        Ink.Dot(c, 80, 42, 4, Ink.Green);
    }

    private static void Fridge(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(24, 4, 76, 96, 8), Ink.White);
        // This line splits the doors at y = 36; the handles stop short of it on either side, at 28
        // and 46.
        Ink.Seg(c, 24, 36, 76, 36, 3);
        Ink.Tube(c, P.Line(66, 14, 66, 28), 4, s_steel);
        Ink.Tube(c, P.Line(66, 46, 66, 66), 4, s_steel);
        Ink.Fill(c, P.Circle(38, 54, 5), Ink.Pal(0), gloss: false);
        Ink.Fill(c, P.Star(42, 74, 6, 2.6f), Ink.Gold, gloss: false);
    }

    private static void Camera(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(32, 18, 56, 30, 3), Ink.Dark, gloss: false);
        Ink.Fill(c, P.Rect(8, 28, 92, 80, 10), Ink.Dark);
        Ink.Flat(c, P.Rect(8, 40, 92, 68), Ink.Brown, w: 2);
        // The lens is built from the outside in: a ring of radius 20, glass of 12 and a small
        // glint. Each must follow the larger one or be hidden by it.
        Ink.Fill(c, P.Circle(50, 54, 20), s_steel, gloss: false);
        Ink.Fill(c, P.Circle(50, 54, 12), new SKColor(0x4A, 0x7C, 0xB8));
        Ink.Dot(c, 46, 50, 3, SKColors.White);
        Ink.Flat(c, P.Rect(74, 32, 86, 38), new SKColor(0xFF, 0xE0, 0x80), w: 2);
    }

    private static void PizzaBox(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(14, 52, 26, 10, 86, 10, 86, 52), s_card, gloss: false);
        Ink.Fill(c, P.Poly(8, 56, 92, 56, 92, 72, 8, 72), s_card, gloss: false);
        // The pizza is centred on the tray's upper edge at y = 56 and painted after the tray, so
        // it overlaps the lid side and the front alike.
        Ink.Fill(c, P.Ellipse(50, 56, 34, 10), new SKColor(0xF2, 0xB8, 0x50), gloss: false);
        Ink.Flat(c, P.Ellipse(50, 56, 28, 7), new SKColor(0xE8, 0x5A, 0x3A), w: 0);
        foreach (var x in new[] { 36f, 52f, 66f }) Ink.Dot(c, x, 55, 3, new SKColor(0xB8, 0x30, 0x30));
        Ink.Fill(c, Ink.TextPath("PIZZA", 56, 30, 44, 14), Ink.Pal(0), gloss: false);
    }

    private static void Book(SKCanvas c)
    {
        // The pages reach x = 82 and the cover only 76, so a strip 6 wide stays visible on the
        // right once the cover is painted over them.
        Ink.Fill(c, P.Poly(22, 14, 82, 14, 82, 80, 22, 80), Ink.White, gloss: false);
        Ink.Fill(c, P.Rect(16, 10, 76, 86, 3), Ink.Pal(0));
        Ink.Flat(c, P.Rect(16, 10, 26, 86), Ink.Darker(Ink.Pal(0), 0.25f), w: 2.4f);
        Ink.Flat(c, P.Rect(34, 26, 66, 40, 2), Ink.Gold, w: 2.2f);
        // The ribbon hangs from the cover's lower edge at y = 86; the point at (64, 93) between
        // two corners at 98 makes the notch.
        Ink.Fill(c, P.Poly(58, 86, 58, 98, 64, 93, 70, 98, 70, 86), Ink.Gold, gloss: false);
    }

    private static void Drawers(SKCanvas c)
    {
        Block(c, 14, 20, 58, 68, 14, s_wood);
        for (var k = 0; k < 3; k++)
        {
            // Drawers start at y = 24, 45 and 66 and are 17 high, which leaves gaps of 4 and ends
            // the last at 83, inside the front's edge at 88. The knob sits at half the height, y +
            // 8.5.
            var y = 24 + k * 21;
            Ink.Flat(c, P.Rect(19, y, 67, y + 17, 2), Ink.Lighter(s_wood, 0.15f), w: 2.4f);
            Ink.Dot(c, 43, y + 8.5f, 3.2f, Ink.Gold);
        }
        Ink.Tube(c, P.Line(20, 88, 20, 95), 5, Ink.Brown);
        Ink.Tube(c, P.Line(66, 88, 66, 95), 5, Ink.Brown);
    }
}
