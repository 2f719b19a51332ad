/*
 * Paints one of thirty-six pieces of footwear, looked up by number in a table of drawing methods.
 * The methods work on a square of about 100 by 100 units and paint from back to front, so moving a
 * line changes what covers what. Many uppers come from two shared outlines, Low and Boot, with
 * Sole and Laces adding common parts. A path that is needed after a fill or stroke is passed with
 * keep: true, and where it served for Ink.Inside the method disposes of it itself.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Thirty-six kinds of footwear a player can name, in side view toe to the right: a trainer, a high heel,
/// a cowboy boot, a flip-flop, an ice skate, a flipper, a clog … each with its own outline.</summary>
internal static class ShoeSet
{
    /// <summary>
    /// These colours are shared between shoes, so a change to one shows in several pictures.
    /// </summary>
    private static readonly SKColor s_leather = new(0xA8, 0x6E, 0x44);
    /// <summary>
    /// Besides being the default for Sole, this colours the upper and strap of MaryJane and the
    /// side panel of ChelseaBoot.
    /// </summary>
    private static readonly SKColor s_sole = new(0x6A, 0x62, 0x78);
    private static readonly SKColor s_steel = new(0xA8, 0xB4, 0xC2);
    private static readonly SKColor s_wood = new(0xD8, 0xA8, 0x6A);

    /// <summary>
    /// The position in this table is the picture's number: Trainer is 0, IceSkate 10, BabyShoe 20
    /// and Horseshoe 35. Inserting or moving an entry renumbers those after it, so a new shoe
    /// belongs at the end.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_shoes =
    [
        Trainer, HighTop, HighHeel, Stiletto, CowboyBoot, HikingBoot, RainBoot, FlipFlop, Sandal, BalletShoe,
        IceSkate, RollerSkate, SkiBoot, Flipper, Clog, Slipper, BunnySlipper, Oxford, Loafer, FootballBoot,
        BabyShoe, Wedge, Platform, Moccasin, ElfShoe, ClownShoe, Snowshoe, Espadrille, MaryJane, GladiatorSandal,
        Sock, InlineSkate, Geta, ChelseaBoot, UggBoot, Horseshoe,
    ];

    /// <summary>
    /// The number is used as it comes, without wrapping or clamping, so anything outside 0 to 35
    /// throws.
    /// </summary>
    public static void Draw(SKCanvas c, int i) => s_shoes[i](c);

    /// <summary>A low shoe: heel at the left, toe rounded at the right, its top line at <paramref name="top"/>.</summary>
    private static SKPath Low(float top = 44, float ankle = 40, float toe = 92, float bottom = 76)
    {
        // With the defaults the outline goes from (10, 76) up to (10, 44), along the opening to
        // (40, 48), over the instep to (72, 56) and round the toe to (86, 76). The points at x 10
        // and 72 are fixed, so ankle has to lie between them.
        var p = new SKPath();
        p.MoveTo(10, bottom);
        p.LineTo(10, top);
        p.QuadTo(24, top - 6, ankle, top + 4);
        p.QuadTo(56, top + 12, 72, bottom - 20);
        // Here toe is a control point that pulls the curve and is not reached: with 92 the shoe
        // ends at about x 90.
        p.CubicTo(toe, bottom - 16, toe + 2, bottom, toe - 6, bottom);
        p.Close();
        return p;
    }

    /// <summary>A boot: shaft from <paramref name="top"/> down to a foot like <see cref="Low"/>.</summary>
    private static SKPath Boot(float top = 10, float shaftL = 18, float shaftR = 46, float toe = 92, float bottom = 82)
    {
        // With the defaults the shaft runs from (18, 10) and (46, 10) down to y 52 in front, and
        // the foot ends at y 82. The heel lies two units left of the shaft.
        var p = new SKPath();
        p.MoveTo(shaftL - 2, bottom);
        p.LineTo(shaftL, top);
        p.LineTo(shaftR, top);
        // The shaft's front edge ends 30 above the bottom, so top must be less than bottom - 30 or
        // the shaft folds over itself. Platform calls with 8 and 66, which leaves the edge running
        // from 8 to 36.
        p.LineTo(shaftR, bottom - 30);
        p.QuadTo(60, bottom - 26, 74, bottom - 20);
        p.CubicTo(toe, bottom - 16, toe + 2, bottom, toe - 6, bottom);
        p.Close();
        return p;
    }

    /// <summary>
    /// Takes left and right edges but a top and a height: Trainer's 8, 92, 74, 10 covers y 74 to
    /// 84. A corner radius of half the height rounds the ends fully, and a null colour falls back
    /// to s_sole.
    /// </summary>
    private static void Sole(SKCanvas c, float l, float r, float y, float h, SKColor? col = null) =>
        Ink.Fill(c, P.Rect(l, y, r, y + h, h / 2), col ?? s_sole, gloss: false);

    private static void Laces(SKCanvas c, float x, float y, int n = 3)
    {
        // The laces step 7 right and 4 down to follow the slope of the instep, and slant up to the
        // right. From (42, 50) three laces start at (42, 50), (49, 54) and (56, 58). With n at
        // zero none is drawn.
        for (var k = 0; k < n; k++) Ink.Seg(c, x + k * 7, y + k * 4, x + k * 7 + 8, y + k * 4 - 5, 2.6f, Ink.White);
    }

    private static void Trainer(SKCanvas c)
    {
        // The sole starts at y 74 and the upper, painted after it, ends at 76, so the overlap
        // leaves no gap between them.
        Sole(c, 8, 92, 74, 10, Ink.White);
        Ink.Fill(c, Low(), Ink.Pal(5));
        Laces(c, 42, 50);
        var swoosh = new SKPath();
        swoosh.MoveTo(24, 66);
        swoosh.QuadTo(48, 74, 70, 56);
        Ink.Stroke(c, swoosh, 4, color: Ink.White);
    }

    private static void HighTop(SKCanvas c)
    {
        Sole(c, 12, 92, 78, 10, Ink.White);
        // The arguments are top 20, shaft from x 16 to 48, toe 92 and bottom 78, which is where
        // the sole begins.
        Ink.Fill(c, Boot(20, 16, 48, 92, 78), Ink.Pal(0));
        Ink.Fill(c, P.Circle(28, 54, 8), Ink.White, gloss: false);
        Ink.Fill(c, P.Star(28, 54, 6, 2.5f), Ink.Pal(0), gloss: false);
        Laces(c, 48, 48, 4);
        // The toe cap comes last because it lies over the front of the boot.
        Ink.Flat(c, P.Rect(62, 70, 90, 78, 3), Ink.White, w: 2);
    }

    private static void HighHeel(SKCanvas c)
    {
        var col = Ink.Pal(0);
        // The heel goes first so the shoe's body covers its top end.
        Ink.Fill(c, P.Poly(14, 50, 22, 50, 20, 86, 16, 86), Ink.Darker(col, 0.3f), gloss: false);
        var p = new SKPath();
        p.MoveTo(10, 50);
        p.QuadTo(12, 34, 26, 36);
        p.QuadTo(36, 48, 50, 58);
        p.CubicTo(64, 64, 94, 62, 92, 76);
        p.LineTo(62, 80);
        p.QuadTo(40, 66, 20, 54);
        p.Close();
        Ink.Fill(c, p, col);
    }

    private static void Stiletto(SKCanvas c)
    {
        var col = Ink.Dark;
        // The heel is a plain line, painted first so that its upper end disappears under the shoe.
        Ink.Seg(c, 18, 40, 14, 90, 3);
        var p = new SKPath();
        p.MoveTo(10, 40);
        p.LineTo(22, 26);
        p.QuadTo(40, 52, 60, 64);
        p.QuadTo(88, 70, 94, 84);
        p.LineTo(66, 84);
        p.QuadTo(40, 66, 12, 46);
        p.Close();
        Ink.Fill(c, p, col);
        Ink.Stroke(c, P.Line(30, 40, 44, 30), 3, color: Ink.Gold);
    }

    private static void CowboyBoot(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(16, 80, 30, 80, 28, 92, 18, 92), Ink.Darker(s_leather, 0.3f), gloss: false);
        var p = new SKPath();
        p.MoveTo(16, 82);
        p.LineTo(14, 8);
        // Two curves with control points at y 14 give the scalloped top: both dip from y 8 to y 11
        // halfway.
        p.QuadTo(22, 14, 30, 8);
        p.QuadTo(38, 14, 46, 8);
        p.LineTo(46, 50);
        p.QuadTo(64, 56, 80, 64);
        p.LineTo(96, 80);
        p.LineTo(30, 82);
        p.Close();
        Ink.Fill(c, p, s_leather);
        var stitch = new SKPath();
        stitch.MoveTo(22, 20);
        stitch.QuadTo(30, 34, 24, 48);
        stitch.QuadTo(34, 40, 40, 22);
        Ink.Stroke(c, stitch, 2.4f, color: Ink.Gold);
    }

    private static void HikingBoot(SKCanvas c)
    {
        Sole(c, 10, 94, 78, 12);
        // The tread marks start at x 18, 30, 42, 54, 66 and 78, on the sole's lower edge at y 78 +
        // 12 = 90.
        for (var x = 18f; x < 90; x += 12) Ink.Seg(c, x, 90, x + 5, 90, 3, Ink.Line);
        Ink.Fill(c, Boot(22, 16, 48, 92, 80), new SKColor(0xB8, 0x8A, 0x52));
        Ink.Flat(c, P.Rect(14, 16, 50, 26, 3), Ink.Pal(0), w: 2.4f);
        // Four eyelets at y 32, 41, 50 and 59 run down the shaft's front edge.
        for (var k = 0; k < 4; k++) Ink.Dot(c, 44, 32 + k * 9, 2.4f, Ink.Gold);
        Laces(c, 46, 34, 4);
    }

    private static void RainBoot(SKCanvas c)
    {
        var col = new SKColor(0xF7, 0xD0, 0x38);
        Ink.Fill(c, Boot(6, 18, 54, 94, 88), col);
        // The cuff and the foot trim are painted over the boot to cover its straight ends, at y 6
        // and y 88.
        Ink.Flat(c, P.Rect(16, 4, 56, 14, 4), Ink.Darker(col, 0.2f), w: 2.4f);
        Ink.Flat(c, P.Rect(16, 82, 94, 90, 3), s_sole, w: 2);
    }

    private static void FlipFlop(SKCanvas c)
    {
        var col = Ink.Pal(3);
        // The thickness comes from two ellipses: the darker one reaches down to y 78 and the upper
        // one to 73, so a strip of up to 5 units shows below.
        Ink.Fill(c, P.Ellipse(50, 66, 44, 12), Ink.Darker(col, 0.2f), gloss: false);
        Ink.Fill(c, P.Ellipse(50, 62, 44, 11), col);
        var strap = new SKPath();
        // The control point at y 20 is not the strap's top, as the curve reaches about y 39 in the
        // middle.
        strap.MoveTo(20, 60);
        strap.QuadTo(50, 20, 76, 56);
        Ink.Tube(c, strap, 5, Ink.Pal(7));
        Ink.Dot(c, 70, 58, 4);
    }

    private static void Sandal(SKCanvas c)
    {
        Sole(c, 6, 94, 76, 10, s_wood);
        foreach (var x in new[] { 26f, 48f, 70f })
        {
            var s = new SKPath();
            // Starting at 180 degrees and sweeping 180 gives the upper half of the oval, so the
            // straps arch up to y 54. They are 24 wide and 22 apart, which makes neighbours
            // overlap by 2.
            s.AddArc(new SKRect(x - 12, 54, x + 12, 86), 180, 180);
            Ink.Tube(c, s, 6, s_leather);
        }
        Ink.Tube(c, P.Line(10, 76, 10, 52, 20, 50), 5, s_leather);
    }

    private static void BalletShoe(SKCanvas c)
    {
        var pink = Ink.Pal(10);
        var p = new SKPath();
        p.MoveTo(10, 66);
        p.CubicTo(8, 50, 40, 48, 60, 52);
        p.CubicTo(88, 54, 96, 66, 88, 74);
        p.CubicTo(60, 80, 20, 80, 10, 66);
        p.Close();
        Ink.Fill(c, p, pink);
        Ink.Flat(c, P.Ellipse(40, 58, 20, 5), Ink.Lighter(pink, 0.5f), w: 2);
        // The sign swings the two ribbons opposite ways. Both start at (34, 56), and they end at x
        // 28 for -1 and x 52 for 1, at y 6.
        foreach (var s in new[] { -1f, 1f })
        {
            var ribbon = new SKPath();
            ribbon.MoveTo(34, 56);
            ribbon.CubicTo(34 + s * 16, 34, 30 - s * 10, 20, 40 + s * 12, 6);
            // The wider stroke goes first and the pink one, 2 units narrower, over it, which
            // leaves an edge of 1 unit on both sides. The path is kept for that second stroke.
            Ink.Stroke(c, ribbon, 4, keep: true);
            Ink.Stroke(c, ribbon, 2, color: pink);
        }
    }

    private static void IceSkate(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(8, 86, 92, 92, 3), s_steel, gloss: false);
        // The two posts bridge the gap between the boot's bottom at y 78 and the blade at y 86,
        // and have to move with either.
        Ink.Seg(c, 20, 78, 20, 86, 4);
        Ink.Seg(c, 76, 78, 76, 86, 4);
        Ink.Fill(c, Boot(8, 16, 50, 90, 78), Ink.White);
        Laces(c, 44, 30, 5);
        Ink.Flat(c, P.Rect(12, 72, 90, 78, 2), Ink.Dark, w: 2);
    }

    private static void RollerSkate(SKCanvas c)
    {
        // The wheels reach up to y 78 and the plate, painted next, covers y 72 to 80, so their
        // tops are tucked under it.
        foreach (var x in new[] { 22f, 44f, 66f, 84f }) Ink.Fill(c, P.Circle(x, 86, 8), Ink.Pal(1), gloss: false);
        Ink.Flat(c, P.Rect(10, 72, 94, 80, 3), s_sole, w: 2);
        Ink.Fill(c, Boot(10, 16, 50, 92, 74), Ink.Pal(7));
        Ink.Fill(c, P.Circle(94, 70, 5), Ink.Pal(3), gloss: false);
        Laces(c, 46, 32, 4);
    }

    private static void SkiBoot(SKCanvas c)
    {
        var col = Ink.Pal(1);
        var p = new SKPath();
        p.MoveTo(12, 84);
        p.LineTo(10, 10);
        p.LineTo(50, 8);
        p.LineTo(56, 44);
        p.LineTo(90, 56);
        p.LineTo(94, 84);
        p.Close();
        Ink.Fill(c, p, col);
        // The buckles straddle the shell's front edge, so they must follow the shell.
        foreach (var y in new[] { 24f, 40f, 58f }) Ink.Flat(c, P.Rect(40, y, 62, y + 6, 2), s_steel, w: 2);
        Ink.Flat(c, P.Rect(8, 84, 96, 92, 2), s_sole, w: 2);
    }

    private static void Flipper(SKCanvas c)
    {
        var col = Ink.Pal(4);
        var p = new SKPath();
        p.MoveTo(6, 50);
        p.QuadTo(10, 34, 30, 38);
        p.LineTo(94, 22);
        p.LineTo(98, 60);
        p.LineTo(34, 66);
        p.QuadTo(10, 68, 6, 50);
        p.Close();
        Ink.Fill(c, p, col);
        Ink.Seg(c, 40, 44, 92, 32, 2.4f, Ink.Darker(col, 0.3f));
        Ink.Seg(c, 42, 58, 94, 52, 2.4f, Ink.Darker(col, 0.3f));
        Ink.Fill(c, P.Ellipse(22, 52, 12, 9), Ink.Darker(col, 0.2f), gloss: false);
    }

    private static void Clog(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(10, 74);
        p.LineTo(12, 48);
        p.QuadTo(30, 42, 46, 40);
        p.CubicTo(80, 38, 98, 56, 96, 74);
        p.Close();
        Ink.Fill(c, p, s_wood);
        // This dark ellipse stands for the foot opening, so it goes over the finished body.
        Ink.Flat(c, P.Ellipse(34, 46, 14, 5), Ink.Darker(s_wood, 0.35f), w: 2);
        Ink.Fill(c, P.Heart(70, 56, 8), Ink.Pal(0), gloss: false);
        Ink.Fill(c, P.Rect(14, 74, 30, 84, 2), Ink.Darker(s_wood, 0.2f), gloss: false);
        Ink.Fill(c, P.Rect(64, 74, 86, 84, 2), Ink.Darker(s_wood, 0.2f), gloss: false);
    }

    private static void Slipper(SKCanvas c)
    {
        var col = Ink.Pal(6);
        Ink.Fill(c, P.Ellipse(50, 76, 44, 10), Ink.Lighter(col, 0.5f), gloss: false);
        var top = new SKPath();
        top.MoveTo(44, 74);
        top.CubicTo(46, 46, 92, 48, 92, 74);
        top.Close();
        Ink.Fill(c, top, col);
        Ink.Fill(c, P.Circle(62, 52, 8), Ink.White);
    }

    private static void BunnySlipper(SKCanvas c)
    {
        var pink = Ink.Pal(10);
        foreach (var (x, rot) in new[] { (56f, -20f), (70f, 10f) })
        {
            c.Save();
            // The ear turns about (x, 44), near its lower end at y 46, so it tilts without leaving
            // the head: -20 leans it left and 10 leans it right. Save and Restore keep the turn
            // from carrying over to the other ear or the body.
            c.RotateDegrees(rot, x, 44);
            Ink.Fill(c, P.Ellipse(x, 26, 7, 20), Ink.White);
            Ink.Flat(c, P.Ellipse(x, 26, 3, 13), pink, w: 0);
            c.Restore();
        }
        // The body follows the ears so that it covers their lower ends.
        var body = new SKPath();
        body.MoveTo(8, 80);
        body.CubicTo(4, 56, 40, 44, 70, 46);
        body.CubicTo(96, 48, 98, 80, 86, 82);
        body.Close();
        Ink.Fill(c, body, Ink.White);
        Ink.Eye(c, 76, 60, 3);
        Ink.Dot(c, 90, 66, 3, pink);
    }

    private static void Oxford(SKCanvas c)
    {
        Sole(c, 8, 94, 74, 6, Ink.Dark);
        // The heel ends at y 82, two units below the sole's edge at 74 + 6 = 80, and so shows as a
        // step.
        Ink.Fill(c, P.Rect(10, 70, 22, 82, 2), Ink.Dark, gloss: false);
        Ink.Fill(c, Low(48, 40, 94, 76), Ink.Darker(s_leather, 0.3f));
        Laces(c, 44, 54);
        Ink.Stroke(c, P.Line(66, 56, 72, 76), 2.2f);
    }

    private static void Loafer(SKCanvas c)
    {
        Sole(c, 8, 94, 74, 6, Ink.Dark);
        Ink.Fill(c, Low(50, 44, 94, 76), s_leather);
        Ink.Flat(c, P.Rect(50, 56, 70, 62, 2), Ink.Darker(s_leather, 0.3f), w: 2);
        Ink.Fill(c, P.Circle(60, 59, 3.4f), Ink.Gold, gloss: false);
    }

    private static void FootballBoot(SKCanvas c)
    {
        // The studs taper from 8 wide at y 78 to 4 wide at y 90. The sole is painted afterwards
        // and ends at y 80, covering their top 2 units.
        foreach (var x in new[] { 18f, 32f, 56f, 72f, 86f }) Ink.Fill(c, P.Poly(x - 4, 78, x + 4, 78, x + 2, 90, x - 2, 90), Ink.White, gloss: false);
        Sole(c, 8, 94, 72, 8, Ink.White);
        Ink.Fill(c, Low(40, 40, 94, 74), Ink.Dark);
        Ink.Stroke(c, P.Line(30, 54, 62, 60), 4, color: Ink.Pal(2));
        Ink.Stroke(c, P.Line(28, 62, 66, 68), 4, color: Ink.Pal(2));
    }

    private static void BabyShoe(SKCanvas c)
    {
        var col = Ink.Pal(5);
        var p = new SKPath();
        p.MoveTo(22, 80);
        p.CubicTo(16, 50, 36, 36, 56, 44);
        p.CubicTo(84, 44, 90, 80, 80, 82);
        p.Close();
        Ink.Fill(c, p, col);
        Ink.Tube(c, P.Line(30, 52, 70, 46), 5, Ink.White);
        Ink.Fill(c, P.Circle(66, 46, 5), Ink.White, gloss: false);
        Ink.Fill(c, P.Star(48, 66, 9, 4), Ink.Gold, gloss: false);
    }

    private static void Wedge(SKCanvas c)
    {
        // The wedge slopes from the heel at y 52 to the toe at y 76 and lies under the upper,
        // which meets it at (92, 76).
        Ink.Fill(c, P.Poly(8, 52, 40, 70, 92, 76, 92, 86, 8, 86), s_wood, gloss: false);
        var p = new SKPath();
        p.MoveTo(10, 52);
        p.QuadTo(14, 36, 30, 40);
        p.QuadTo(60, 56, 90, 66);
        p.LineTo(92, 76);
        p.Close();
        Ink.Fill(c, p, Ink.Pal(3));
    }

    private static void Platform(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(8, 66, 94, 92, 6), Ink.Pal(6));
        // The loop stops before 90, so it draws three grooves, at y 72, 78 and 84.
        for (var y = 72f; y < 90; y += 6) Ink.Seg(c, 12, y, 90, y, 2, Ink.Lighter(Ink.Pal(6), 0.4f));
        // The bottom of 66 stands the boot exactly on the top edge of the platform.
        Ink.Fill(c, Boot(8, 14, 46, 92, 66), Ink.Pal(2));
    }

    private static void Moccasin(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(8, 78);
        p.CubicTo(6, 56, 30, 48, 56, 50);
        p.CubicTo(86, 50, 98, 70, 90, 80);
        p.Close();
        Ink.Fill(c, p, new SKColor(0xC8, 0x9A, 0x62));
        Ink.Flat(c, P.Ellipse(60, 56, 20, 6), new SKColor(0xE0, 0xB8, 0x80), w: 2);
        foreach (var x in new[] { 50f, 58f, 66f }) Ink.Dot(c, x, 56, 2.4f, Ink.Pal(4));
        Ink.Tube(c, P.Line(40, 52, 36, 34), 2.6f, s_leather);
        Ink.Tube(c, P.Line(44, 52, 50, 34), 2.6f, s_leather);
    }

    private static void ElfShoe(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(10, 80);
        p.LineTo(12, 46);
        p.QuadTo(40, 52, 60, 64);
        // The first curve carries the toe up to its tip at (86, 44) and the next brings it back to
        // the sole. The gold ball at (86, 42) covers the tip and must move with it.
        p.CubicTo(80, 72, 94, 60, 86, 44);
        p.CubicTo(98, 52, 100, 84, 70, 84);
        p.Close();
        Ink.Fill(c, p, Ink.Green);
        Ink.Fill(c, P.Circle(86, 42, 5), Ink.Gold, gloss: false);
        Ink.Fill(c, P.Poly(8, 44, 16, 30, 24, 46, 32, 34, 36, 52), s_steel, gloss: false);
    }

    private static void ClownShoe(SKCanvas c)
    {
        var p = new SKPath();
        p.MoveTo(6, 76);
        p.LineTo(8, 56);
        p.QuadTo(24, 50, 36, 56);
        p.CubicTo(54, 30, 98, 36, 98, 66);
        p.CubicTo(98, 84, 60, 84, 6, 76);
        p.Close();
        Ink.Fill(c, p, Ink.Pal(0));
        Ink.Fill(c, P.Ellipse(22, 52, 12, 6), Ink.Pal(2), gloss: false);
        // Painted last, so the flat sole covers the body's slanting lower edge.
        Ink.Flat(c, P.Rect(6, 76, 96, 84, 3), Ink.Pal(5), w: 2);
    }

    private static void Snowshoe(SKCanvas c)
    {
        var frame = P.Ellipse(50, 56, 24, 42);
        // The frame is kept because Ink.Inside needs it next, and it is disposed of here once the
        // netting is done.
        Ink.Fill(c, frame, Ink.Cream, keep: true);
        Ink.Inside(c, frame, () =>
        {
            // Thirteen lines run each way, 8 units apart. For k = 0 the two cross at (50, 55),
            // close to the frame's centre. Many of them run past the ellipse, which is why they
            // are drawn through Ink.Inside.
            for (var k = -6; k <= 6; k++)
            {
                Ink.Seg(c, 20 + k * 8, 10, 80 + k * 8, 100, 1.6f, s_leather);
                Ink.Seg(c, 80 + k * 8, 10, 20 + k * 8, 100, 1.6f, s_leather);
            }
        }, w: 5);
        frame.Dispose();
        // The foot plate comes after the netting so that it hides the crossings beneath it.
        Ink.Flat(c, P.Rect(36, 44, 64, 58, 4), Ink.Dark, w: 2.4f);
    }

    private static void Espadrille(SKCanvas c)
    {
        var jute = new SKColor(0xE8, 0xC8, 0x88);
        Ink.Fill(c, P.Rect(8, 70, 94, 84, 6), jute, gloss: false);
        // Twelve slanted stitches, from x 14 to x 91, show the rope texture within the sole's y 70
        // to 84.
        for (var x = 14f; x < 92; x += 7) Ink.Seg(c, x, 72, x + 3, 82, 1.8f, Ink.Darker(jute, 0.3f));
        var top = Low(46, 40, 94, 72);
        Ink.Fill(c, top, Ink.White, keep: true);
        Ink.Inside(c, top, () =>
        {
            // Stripes 4 high with gaps of 4 start at y 40, 48, 56, 64 and 72. They span the full
            // width, so the shoe's outline has to limit them.
            for (var y = 40f; y < 74; y += 8) Ink.Flat(c, P.Rect(0, y, 100, y + 4), Ink.Pal(5), w: 0);
        });
        top.Dispose();
    }

    private static void MaryJane(SKCanvas c)
    {
        Sole(c, 8, 92, 74, 6, Ink.Dark);
        var p = new SKPath();
        p.MoveTo(10, 76);
        p.LineTo(10, 54);
        p.QuadTo(30, 62, 50, 60);
        p.CubicTo(86, 56, 96, 74, 90, 76);
        p.Close();
        Ink.Fill(c, p, s_sole);
        // The strap begins and ends on the shoe, at (20, 56) and (52, 58), so that it reads as one
        // loop with the upper.
        Ink.Tube(c, P.Line(20, 56, 30, 36, 52, 38, 52, 58), 4, s_sole);
        Ink.Fill(c, P.Circle(52, 50, 4), Ink.Gold, gloss: false);
    }

    private static void GladiatorSandal(SKCanvas c)
    {
        Sole(c, 8, 94, 80, 8, s_leather);
        for (var k = 0; k < 5; k++)
        {
            // The five straps start at y 18, 30, 42, 54 and 66 and drop 4 units to the right. The
            // upright strap is painted later and crosses over them.
            var y = 18 + k * 12;
            Ink.Tube(c, P.Line(16, y, 44, y + 4), 4, s_leather);
        }
        Ink.Tube(c, P.Line(30, 16, 30, 80), 4, s_leather);
        var strap = new SKPath();
        strap.AddArc(new SKRect(52, 64, 88, 96), 180, 180);
        Ink.Tube(c, strap, 5, s_leather);
    }

    private static void Sock(SKCanvas c)
    {
        var col = Ink.Pal(0);
        var p = new SKPath();
        p.MoveTo(26, 6);
        p.LineTo(56, 6);
        p.LineTo(56, 54);
        p.CubicTo(56, 60, 90, 62, 90, 78);
        p.CubicTo(90, 92, 62, 94, 40, 86);
        p.CubicTo(24, 80, 26, 66, 26, 56);
        p.Close();
        // The path is kept to bound the stripes and the toe patch, which reach beyond the sock.
        Ink.Fill(c, p, col, keep: true);
        Ink.Inside(c, p, () =>
        {
            foreach (var y in new[] { 20f, 34f }) Ink.Flat(c, P.Rect(0, y, 100, y + 6), Ink.White, w: 0);
            Ink.Flat(c, P.Ellipse(80, 82, 14, 14), Ink.White, w: 0);
        });
        p.Dispose();
        // The cuff stays outside the Ink.Inside call because it is meant to be wider than the
        // sock: x 24 to 58 against 26 to 56.
        Ink.Flat(c, P.Rect(24, 2, 58, 10, 3), Ink.White, w: 2.4f);
    }

    private static void InlineSkate(SKCanvas c)
    {
        // Wheels of radius 8 sit at x 20, 41, 62 and 83, so 5 units stay free between them. The
        // frame painted next covers their tops.
        for (var k = 0; k < 4; k++) Ink.Fill(c, P.Circle(20 + k * 21, 88, 8), Ink.Pal(2), gloss: false);
        Ink.Flat(c, P.Rect(10, 76, 94, 84, 3), s_steel, w: 2);
        var shell = new SKPath();
        shell.MoveTo(12, 76);
        shell.LineTo(14, 6);
        shell.LineTo(48, 6);
        shell.LineTo(52, 42);
        shell.CubicTo(80, 46, 96, 56, 92, 76);
        shell.Close();
        Ink.Fill(c, shell, Ink.Dark);
        foreach (var y in new[] { 20f, 40f }) Ink.Flat(c, P.Rect(30, y, 56, y + 7, 3), Ink.Pal(1), w: 2);
    }

    private static void Geta(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(6, 50, 94, 62, 3), s_wood);
        Ink.Fill(c, P.Rect(18, 62, 30, 86), Ink.Darker(s_wood, 0.15f), gloss: false);
        Ink.Fill(c, P.Rect(66, 62, 78, 86), Ink.Darker(s_wood, 0.15f), gloss: false);
        var strap = new SKPath();
        strap.MoveTo(30, 50);
        strap.QuadTo(56, 18, 78, 50);
        Ink.Tube(c, strap, 5, Ink.Pal(0));
    }

    private static void ChelseaBoot(SKCanvas c)
    {
        Sole(c, 12, 94, 80, 8, Ink.Dark);
        Ink.Fill(c, Boot(16, 18, 50, 92, 80), Ink.Darker(s_leather, 0.2f));
        Ink.Flat(c, P.Poly(28, 18, 40, 18, 40, 54, 34, 60, 28, 54), s_sole, w: 2.2f);
        // The pull tab starts at y 8, above the boot's top at 16, and so sticks out over the edge.
        Ink.Fill(c, P.Rect(44, 8, 52, 20, 2), s_leather, gloss: false);
    }

    private static void UggBoot(SKCanvas c)
    {
        var tan = new SKColor(0xD8, 0xB0, 0x7C);
        var p = new SKPath();
        p.MoveTo(18, 86);
        p.LineTo(16, 14);
        p.LineTo(54, 14);
        p.LineTo(54, 50);
        p.CubicTo(76, 52, 96, 62, 92, 86);
        p.Close();
        Ink.Fill(c, p, tan);
        // The cuff overlaps the shaft by 4 units on either side, x 12 to 58 against 16 to 54, and
        // hides its top edge.
        Ink.Fill(c, P.Rect(12, 6, 58, 22, 8), Ink.Cream);
        Ink.Stroke(c, P.Line(54, 54, 56, 86), 2, color: Ink.Darker(tan, 0.3f));
    }

    private static void Horseshoe(SKCanvas c)
    {
        // The path is left open on purpose: closing it would draw a bar between the ends at x 24
        // and 76.
        var shoe = new SKPath();
        shoe.MoveTo(24, 90);
        shoe.CubicTo(4, 60, 14, 10, 50, 10);
        shoe.CubicTo(86, 10, 96, 60, 76, 90);
        // The same line is stroked 22 wide and then 15 wide in steel, which leaves an outline of
        // 3.5 units on both sides. The first stroke keeps the path for the second.
        Ink.Stroke(c, shoe, 22, keep: true);
        Ink.Stroke(c, shoe, 15, color: s_steel);
        // The nail holes are mirrored about x 50 (20 and 80, 22 and 78, 34 and 66), so move them
        // in pairs.
        foreach (var (x, y) in new[] { (20f, 64f), (22f, 40f), (34f, 22f), (66f, 22f), (78f, 40f), (80f, 64f) })
            Ink.Dot(c, x, y, 2.4f);
    }
}
