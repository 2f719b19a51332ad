/*
 * Paints one of twenty-four landmarks, chosen by number: Draw indexes a table of painter methods
 * and passes the canvas on. The painters share a small palette but no changing state, and they
 * work in fixed coordinates of about 100 by 100 with y growing downwards, leaving scale and
 * position to the caller's transform. Later shapes cover earlier ones, so backgrounds come first
 * and details last. Where a path is drawn twice, the first call passes keep: true so that the path
 * is still usable for the second.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>The landmark set's other twenty-four buildings and monuments, in the spirit of famous ones: a leaning
/// tower, a statue with a torch, an arena, an opera house of sails, a stone circle, a sphinx …</summary>
internal static class MoreLandmarks
{
    /// <summary>
    /// Must equal the length of s_things, and nothing checks it: a constant does not follow the
    /// table, so adding a painter means raising this by hand.
    /// </summary>
    public const int Count = 24;

    /// <summary>
    /// The colours are shared between pictures. This one, for instance, serves the torch statue's
    /// pedestal, the arena, the opera house, the wall, the bridge towers and the city gate, so
    /// adjusting it for one alters the others.
    /// </summary>
    private static readonly SKColor s_stone = new(0xE6, 0xD2, 0xA8);
    private static readonly SKColor s_grey = new(0xB8, 0xC0, 0xCC);
    private static readonly SKColor s_copper = new(0x7C, 0xC8, 0xAA);
    private static readonly SKColor s_red = new(0xE0, 0x4A, 0x3A);
    private static readonly SKColor s_steel = new(0xA8, 0xB4, 0xC2);
    private static readonly SKColor s_glass = new(0xC8, 0xE8, 0xF8);

    /// <summary>
    /// The position is the landmark's number, 0 for LeaningTower up to 23 for Aqueduct. Moving an
    /// entry changes what an existing number shows.
    /// </summary>
    private static readonly Action<SKCanvas>[] s_things =
    [
        LeaningTower, TorchStatue, Arena, OperaHouse, GreatWall, OnionDomes, StoneCircle, Sphinx, Torii, Moai,
        NeedleTower, Skyscraper, TwinTowers, TowerBridge, GatewayArch, StepPyramid, ArmsStatue, Atom, BigWheel,
        CityGate, Temple, Obelisk, Capitol, Aqueduct,
    ];

    /// <summary>
    /// Valid kinds run from 0 to Count - 1; anything else throws IndexOutOfRangeException.
    /// </summary>
    public static void Draw(SKCanvas c, int kind) => s_things[kind](c);

    private static void LeaningTower(SKCanvas c)
    {
        c.Save();
        // The tower is described upright and the canvas is tilted 10 degrees clockwise about the
        // middle of its foot, so the foot stays put. The top centre at (50, 4) lands near (65, 5).
        // Whatever is drawn before Restore leans along.
        c.RotateDegrees(10, 50, 92);
        Ink.Fill(c, P.Rect(34, 14, 66, 92, 3), Ink.White);
        for (var y = 24f; y < 92; y += 13)
        {
            Ink.Seg(c, 34, y, 66, y, 2.4f);
            for (var x = 39f; x < 66; x += 7) Ink.Seg(c, x, y + 3, x, y + 10, 2, s_grey);
        }
        Ink.Fill(c, P.Rect(38, 4, 62, 14, 2), Ink.White, gloss: false);
        c.Restore();
    }

    private static void TorchStatue(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(30, 96, 34, 76, 66, 76, 70, 96), s_stone, gloss: false);
        var robe = new SKPath();
        robe.MoveTo(36, 76);
        robe.LineTo(42, 34);
        robe.LineTo(58, 34);
        robe.LineTo(64, 76);
        robe.Close();
        Ink.Fill(c, robe, s_copper);
        // The arm ends at (64, 18), and the torch bowl and flame below are both centred on x 64 to
        // meet it. Move the three together.
        Ink.Tube(c, P.Line(56, 38, 64, 18), 6, s_copper);
        Ink.Fill(c, P.Poly(60, 18, 68, 18, 66, 10, 62, 10), s_copper, gloss: false);
        Ink.Fill(c, P.Egg(64, 5, 4, 6), new SKColor(0xF7, 0xC8, 0x38), gloss: false);
        Ink.Fill(c, P.Circle(50, 28, 7), s_copper);
        Ink.Fill(c, P.Star(50, 22, 10, 5, 7), s_copper, gloss: false);
        Ink.Fill(c, P.Rect(36, 44, 46, 56, 1), Ink.Darker(s_copper, 0.2f), gloss: false);
    }

    private static void Arena(SKCanvas c)
    {
        var wall = new SKPath();
        wall.MoveTo(6, 84);
        wall.LineTo(6, 40);
        wall.QuadTo(50, 16, 94, 30);
        wall.LineTo(94, 84);
        wall.Close();
        Ink.Fill(c, wall, s_stone);
        for (var row = 0; row < 3; row++)
        for (var k = 0; k < 7; k++)
        {
            var x = 12 + k * 12f;
            // Rows rise to the right with the wall's top edge, less so the lower they are. At x 84
            // the top row is lifted 6.24, to 39.76, the middle row 3.12, to 55.88, and the bottom
            // row not at all, staying at 72.
            var y = 46 + row * 13f - (x - 6) * 0.08f * (2 - row) / 2;
            Ink.Solid(c, P.Rect(x, y, x + 6, y + 8, 3));
        }
    }

    private static void OperaHouse(SKCanvas c)
    {
        Ink.Flat(c, P.Rect(2, 80, 98, 92), new SKColor(0x7C, 0xB8, 0xE8), w: 2.4f);
        Ink.Fill(c, P.Rect(8, 70, 92, 82), s_stone, gloss: false);
        // Each tuple is centre, height and width. The sails overlap, the later one in front. (46,
        // 54, 30) spans x 31 to 61 and peaks at (61, 18), above its right foot; the feet at y 72
        // reach 2 units into the podium.
        foreach (var (x, h, w) in new[] { (20f, 40f, 26f), (46f, 54f, 30f), (72f, 36f, 24f) })
        {
            var sail = new SKPath();
            sail.MoveTo(x - w / 2, 72);
            sail.QuadTo(x - w / 2, 72 - h, x + w / 2, 72 - h);
            sail.QuadTo(x + w / 4, 72 - h / 2, x + w / 2, 72);
            sail.Close();
            Ink.Fill(c, sail, Ink.White);
        }
    }

    private static void GreatWall(SKCanvas c)
    {
        var hills = new SKPath();
        hills.MoveTo(0, 96);
        hills.LineTo(0, 70);
        // The ridge is the wall's curve below moved down by 6 at each point (70 against 64, 40
        // against 34, and so on). Change both together or the wall leaves the hill.
        hills.QuadTo(25, 40, 50, 62);
        hills.QuadTo(75, 84, 100, 50);
        hills.LineTo(100, 96);
        hills.Close();
        Ink.Fill(c, hills, Ink.Green, gloss: false);
        var wall = new SKPath();
        wall.MoveTo(0, 64);
        wall.QuadTo(25, 34, 50, 56);
        wall.QuadTo(75, 78, 100, 44);
        // A 14 wide stroke under a 9 wide one leaves a border of 2.5 on either side. The path is
        // kept here because the next line strokes it again.
        Ink.Stroke(c, wall, 14, keep: true);
        Ink.Stroke(c, wall, 9, color: s_stone);
        foreach (var (x, y) in new[] { (24f, 40f), (76f, 60f) })
        {
            Ink.Fill(c, P.Rect(x - 8, y - 18, x + 8, y + 4), s_stone, gloss: false);
            Ink.Solid(c, P.Rect(x - 3, y - 12, x + 3, y - 4, 2));
        }
    }

    private static void OnionDomes(SKCanvas c)
    {
        (float X, float Y, float R, SKColor Col)[] domes =
        [
            (24, 44, 12, Ink.Pal(3)), (76, 44, 12, Ink.Pal(5)), (50, 30, 16, Ink.Pal(0)),
        ];
        Ink.Fill(c, P.Rect(12, 54, 88, 94), Ink.Pal(1));
        foreach (var (x, y, r, col) in domes)
        {
            // Drum and dome are sized from r, and the drum goes first so that the dome sits over
            // its top. For (50, 30, 16) the dome runs from y 1.2 to 39.6, and the drum continues
            // to 60, 6 units in front of the wall that starts at 54. The larger middle dome comes
            // last in the list and so overlaps its neighbours.
            Ink.Fill(c, P.Rect(x - r * 0.7f, y + r * 0.6f, x + r * 0.7f, 60), Ink.White, gloss: false);
            var dome = new SKPath();
            dome.MoveTo(x, y - r * 1.8f);
            dome.CubicTo(x + r * 0.3f, y - r, x + r * 1.2f, y - r * 0.6f, x + r, y + r * 0.6f);
            dome.LineTo(x - r, y + r * 0.6f);
            dome.CubicTo(x - r * 1.2f, y - r * 0.6f, x - r * 0.3f, y - r, x, y - r * 1.8f);
            dome.Close();
            Ink.Fill(c, dome, col);
        }
        Ink.Solid(c, P.Rect(44, 74, 56, 94, 6));
    }

    private static void StoneCircle(SKCanvas c)
    {
        Ink.Fill(c, P.Ellipse(50, 88, 46, 7), Ink.Green, gloss: false);
        // Each x is the left end of a 40 wide lintel resting on two uprights at y 36. The inner
        // uprights end at 44 and begin again at 56, which is the gap the darker stone below fills.
        foreach (var x in new[] { 6f, 54f })
        {
            Ink.Fill(c, P.Rect(x + 2, 36, x + 14, 88, 2), s_grey);
            Ink.Fill(c, P.Rect(x + 26, 36, x + 38, 88, 2), s_grey);
            Ink.Fill(c, P.Rect(x, 24, x + 40, 36, 2), s_grey);
        }
        Ink.Fill(c, P.Rect(44, 56, 56, 88, 2), Ink.Darker(s_grey, 0.1f));
    }

    private static void Sphinx(SKCanvas c)
    {
        var sand = new SKColor(0xE8, 0xC8, 0x88);
        var body = new SKPath();
        body.MoveTo(4, 86);
        body.LineTo(8, 60);
        body.QuadTo(30, 50, 58, 56);
        body.LineTo(62, 74);
        body.LineTo(96, 76);
        body.LineTo(96, 86);
        body.Close();
        Ink.Fill(c, body, sand);
        var head = new SKPath();
        head.MoveTo(50, 60);
        head.LineTo(48, 24);
        head.QuadTo(62, 10, 76, 24);
        head.LineTo(74, 60);
        head.Close();
        // Drawn after the body so that the neck, which reaches down to y 60, covers the line of
        // the back.
        Ink.Fill(c, head, sand);
        Ink.Fill(c, P.Rect(55, 26, 69, 50, 5), Ink.Lighter(sand, 0.25f), gloss: false);
        Ink.Dot(c, 59, 34, 2);
        Ink.Dot(c, 65, 34, 2);
        foreach (var x in new[] { 51f, 73f }) Ink.Seg(c, x, 30, x, 58, 2, Ink.Darker(sand, 0.3f));
    }

    private static void Torii(SKCanvas c)
    {
        var top = new SKPath();
        top.MoveTo(2, 16);
        top.QuadTo(50, 26, 98, 16);
        top.LineTo(92, 28);
        top.QuadTo(50, 34, 8, 28);
        top.Close();
        Ink.Fill(c, top, s_red);
        Ink.Fill(c, P.Rect(12, 40, 88, 48), s_red, gloss: false);
        Ink.Fill(c, P.Rect(22, 28, 32, 94), s_red);
        Ink.Fill(c, P.Rect(68, 28, 78, 94), s_red);
        Ink.Fill(c, P.Rect(44, 30, 56, 40), s_red, gloss: false);
        // The feet are centred on 27 and 73, the middles of the two pillars above, and come last
        // to cover the pillars' lower ends.
        foreach (var x in new[] { 27f, 73f }) Ink.Fill(c, P.Rect(x - 8, 88, x + 8, 96), Ink.Dark, gloss: false);
    }

    private static void Moai(SKCanvas c)
    {
        var head = new SKPath();
        head.MoveTo(28, 94);
        head.LineTo(26, 22);
        head.QuadTo(26, 6, 44, 6);
        head.LineTo(64, 6);
        head.QuadTo(74, 8, 72, 24);
        head.LineTo(80, 56);
        head.LineTo(70, 60);
        head.LineTo(72, 94);
        head.Close();
        Ink.Fill(c, head, s_grey);
        Ink.Fill(c, P.Rect(34, 24, 70, 32, 3), Ink.Darker(s_grey, 0.3f), gloss: false);
        Ink.Stroke(c, P.Line(66, 32, 76, 54, 68, 56), 2.6f);
        Ink.Fill(c, P.Rect(46, 64, 70, 70, 2), Ink.Darker(s_grey, 0.3f), gloss: false);
    }

    private static void NeedleTower(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(36, 96, 48, 34, 52, 34, 64, 96), s_grey);
        Ink.Stroke(c, P.Line(40, 80, 60, 80), 2.4f);
        Ink.Fill(c, P.Ellipse(50, 30, 34, 8), Ink.White);
        Ink.Fill(c, P.Poly(24, 26, 76, 26, 68, 18, 32, 18), s_steel, gloss: false);
        Ink.Seg(c, 50, 18, 50, 2, 3);
    }

    private static void Skyscraper(SKCanvas c)
    {
        // The outline is a mirror image about x 50: the x values pair up to 100 (30 and 70, 34 and
        // 66, 42 and 58). Edit points in pairs to keep the tower symmetrical.
        Ink.Fill(c, P.Poly(30, 96, 34, 60, 40, 60, 42, 34, 48, 34, 49, 4, 51, 4, 52, 34, 58, 34, 60, 60, 66, 60, 70, 96), s_glass);
        foreach (var y in new[] { 60f, 34f }) Ink.Seg(c, 34, y, 66, y, 2.4f);
        Ink.Seg(c, 50, 40, 50, 94, 2, Ink.Darker(s_glass, 0.3f));
    }

    private static void TwinTowers(SKCanvas c)
    {
        foreach (var x in new[] { 28f, 72f })
        {
            Ink.Fill(c, P.Poly(x - 14, 96, x - 14, 40, x - 10, 26, x - 4, 18, x, 2, x + 4, 18, x + 10, 26, x + 14, 40, x + 14, 96), s_steel);
            for (var y = 46f; y < 94; y += 10) Ink.Seg(c, x - 10, y, x + 10, y, 2, Ink.Darker(s_steel, 0.3f));
        }
        // The inner walls stand at x 42 and 58, so a bridge from 40 to 60 overlaps each tower by
        // 2. It is drawn last to lie over both.
        Ink.Fill(c, P.Rect(40, 52, 60, 60, 2), s_steel, gloss: false);
    }

    private static void TowerBridge(SKCanvas c)
    {
        Ink.Flat(c, P.Rect(0, 82, 100, 96), new SKColor(0x7C, 0xB8, 0xE8), w: 2.4f);
        Ink.Fill(c, P.Rect(0, 62, 100, 70), new SKColor(0x6A, 0x9C, 0xD8), gloss: false);
        foreach (var x in new[] { 28f, 72f })
        {
            // Water and deck are already down, so the towers stand in front of them, their feet 6
            // units below the waterline at 82. Their inner sides at x 38 and 62 are the ends of
            // the upper walkway drawn after the loop.
            Ink.Fill(c, P.Rect(x - 10, 26, x + 10, 88), s_stone);
            Ink.Fill(c, P.Poly(x - 12, 26, x, 8, x + 12, 26), Ink.Dark, gloss: false);
            Ink.Solid(c, P.Rect(x - 4, 70, x + 4, 88, 4));
        }
        Ink.Fill(c, P.Rect(38, 30, 62, 36), new SKColor(0x6A, 0x9C, 0xD8), gloss: false);
    }

    private static void GatewayArch(SKCanvas c)
    {
        var arch = new SKPath();
        arch.MoveTo(10, 94);
        // The curve does not reach its control points: at the middle y is (2 * 94 - 6 * 20) / 8 =
        // 8.5. With half of the 16 wide stroke added, the top lies at 0.5, just inside the square.
        arch.CubicTo(18, -20, 82, -20, 90, 94);
        Ink.Stroke(c, arch, 16, keep: true);
        Ink.Stroke(c, arch, 10, color: s_steel);
        Ink.Fill(c, P.Ellipse(50, 94, 46, 4), Ink.Green, gloss: false);
    }

    private static void StepPyramid(SKCanvas c)
    {
        var sand = new SKColor(0xD8, 0xC0, 0x8A);
        for (var k = 0; k < 5; k++)
        {
            // Half the width of a step: 44, 36, 28, 20, 12. Steps are 14 high and stack upwards
            // from y 96, so the fifth covers 26 to 40, and the shrine stands on it at 26.
            var w = 44 - k * 8f;
            Ink.Fill(c, P.Rect(50 - w, 82 - k * 14, 50 + w, 96 - k * 14), sand, gloss: false);
        }
        Ink.Fill(c, P.Rect(42, 14, 58, 26), Ink.Lighter(sand, 0.2f), gloss: false);
        Ink.Solid(c, P.Rect(47, 18, 53, 26));
        // The stairway runs over the finished steps from the shrine's foot to the ground, so it
        // has to follow the loop.
        Ink.Flat(c, P.Rect(44, 26, 56, 96), Ink.Darker(sand, 0.2f), w: 2);
        for (var y = 30f; y < 96; y += 6) Ink.Seg(c, 44, y, 56, y, 1.6f);
    }

    private static void ArmsStatue(SKCanvas c)
    {
        var hill = new SKPath();
        hill.MoveTo(0, 96);
        // The control point at y 50 pulls the hilltop up to y 73 only, just under the pedestal's
        // lower edge at 72. Moving the hill means moving the pedestal as well.
        hill.QuadTo(50, 50, 100, 96);
        hill.Close();
        Ink.Fill(c, hill, Ink.Green, gloss: false);
        Ink.Fill(c, P.Rect(44, 60, 56, 72), s_grey, gloss: false);
        Ink.Fill(c, P.Poly(42, 62, 46, 30, 54, 30, 58, 62), Ink.White);
        Ink.Fill(c, P.Rect(6, 30, 94, 38, 4), Ink.White);
        Ink.Fill(c, P.Circle(50, 22, 7), Ink.White);
    }

    private static void Atom(SKCanvas c)
    {
        (float X, float Y)[] balls = [(50, 14), (22, 34), (78, 34), (50, 50), (22, 66), (78, 66), (50, 86)];
        // Pairs are indices into balls, where 3 is the centre: six rods lead to it and six join
        // the outer balls. The rods come first so that the balls cover their ends.
        foreach (var (a, b) in new[] { (0, 3), (1, 3), (2, 3), (4, 3), (5, 3), (6, 3), (0, 1), (0, 2), (4, 6), (5, 6), (1, 4), (2, 5) })
            Ink.Tube(c, P.Line(balls[a].X, balls[a].Y, balls[b].X, balls[b].Y), 3, s_steel);
        foreach (var (x, y) in balls) Ink.Fill(c, P.Circle(x, y, 9), s_steel);
    }

    private static void BigWheel(SKCanvas c)
    {
        Ink.Stroke(c, P.Circle(50, 44, 38), 5);
        Ink.Stroke(c, P.Circle(50, 44, 38), 2.4f, color: Ink.White);
        for (var k = 0; k < 12; k++)
        {
            // Twelve steps of 30 degrees, clockwise because y points down: k = 0 is the right-hand
            // point (88, 44) and k = 3 the lowest one (50, 82). The cabins are shifted, not
            // rotated, so they hang upright all the way round.
            var a = k * MathF.PI / 6;
            float x = 50 + 38 * MathF.Cos(a), y = 44 + 38 * MathF.Sin(a);
            Ink.Seg(c, 50, 44, x, y, 1.8f);
            Ink.Fill(c, P.Egg(x, y + 3, 4, 5), Ink.Pal(k), gloss: false);
        }
        Ink.Fill(c, P.Poly(50, 44, 30, 96, 36, 96, 50, 56, 64, 96, 70, 96), s_steel, gloss: false);
        Ink.Dot(c, 50, 44, 5);
    }

    private static void CityGate(SKCanvas c)
    {
        // The parts stack by shared edges: this block ends at y 36, the beam at 42, the columns at
        // 92 and the base at 96. A change of height has to be carried on to the next part.
        Ink.Fill(c, P.Rect(8, 26, 92, 36), s_stone);
        Ink.Fill(c, P.Rect(4, 36, 96, 42), s_stone, gloss: false);
        for (var k = 0; k < 6; k++) Ink.Fill(c, P.Rect(10 + k * 15.6f, 42, 18 + k * 15.6f, 92), s_stone, gloss: false);
        Ink.Fill(c, P.Rect(4, 92, 96, 96), s_stone, gloss: false);
        Ink.Fill(c, P.Poly(38, 26, 42, 10, 58, 10, 62, 26), s_copper, gloss: false);
        Ink.Fill(c, P.Circle(50, 8, 5), s_copper, gloss: false);
    }

    private static void Temple(SKCanvas c)
    {
        var sand = new SKColor(0xC8, 0xB0, 0x80);
        Ink.Fill(c, P.Rect(4, 76, 96, 94), sand, gloss: false);
        // The tall middle tower comes last to stand in front of the side ones. A tower's tip is at
        // 78 - h - 8, so h = 58 reaches y 12 and h = 34 reaches y 36.
        foreach (var (x, h) in new[] { (20f, 34f), (80f, 34f), (50f, 58f) })
        {
            var tower = new SKPath();
            tower.MoveTo(x - 12, 78);
            tower.LineTo(x - 10, 78 - h * 0.5f);
            tower.QuadTo(x - 8, 78 - h, x, 78 - h - 8);
            tower.QuadTo(x + 8, 78 - h, x + 10, 78 - h * 0.5f);
            tower.LineTo(x + 12, 78);
            tower.Close();
            Ink.Fill(c, tower, sand);
            // Grooves start at 40 percent of h above the foot and stop at the top of the base, y
            // 76. For h = 58 they fall at 54.8, 62.8 and 70.8.
            for (var y = 78 - h * 0.4f; y < 76; y += 8) Ink.Seg(c, x - 10, y, x + 10, y, 1.8f, Ink.Darker(sand, 0.3f));
        }
        Ink.Solid(c, P.Rect(44, 80, 56, 94, 5));
    }

    private static void Obelisk(SKCanvas c)
    {
        Ink.Fill(c, P.Poly(40, 92, 44, 20, 50, 6, 56, 20, 60, 92), Ink.White);
        Ink.Dot(c, 50, 26, 2.4f, s_red);
        Ink.Dot(c, 50, 26, 1);
        Ink.Flat(c, P.Ellipse(50, 94, 40, 5), new SKColor(0x7C, 0xB8, 0xE8), w: 2);
        foreach (var x in new[] { 18f, 30f, 70f, 82f })
        {
            Ink.Seg(c, x, 92, x, 74, 2);
            Ink.Fill(c, P.Rect(x, 74, x + 8, 80), s_red, gloss: false);
        }
    }

    private static void Capitol(SKCanvas c)
    {
        Ink.Fill(c, P.Rect(6, 72, 94, 94), Ink.White);
        for (var x = 12f; x < 92; x += 9) Ink.Seg(c, x, 76, x, 92, 2.4f, s_grey);
        Ink.Fill(c, P.Rect(28, 52, 72, 72), Ink.White);
        for (var x = 32f; x < 72; x += 7) Ink.Seg(c, x, 56, x, 70, 2, s_grey);
        var dome = new SKPath();
        // Starting at 180 degrees and sweeping 180 clockwise gives the upper half of the oval. Its
        // centre is at y 52, so the closing line lies on the top edge of the drum.
        dome.AddArc(new SKRect(30, 28, 70, 76), 180, 180);
        dome.Close();
        Ink.Fill(c, dome, Ink.White);
        Ink.Fill(c, P.Rect(46, 18, 54, 30), Ink.White, gloss: false);
        Ink.Fill(c, P.Circle(50, 14, 4), Ink.Gold, gloss: false);
    }

    private static void Aqueduct(SKCanvas c)
    {
        var stone = new SKColor(0xD8, 0xB8, 0x88);
        var wall = new SKPath();
        wall.AddRect(new SKRect(2, 18, 98, 94));
        for (var k = 0; k < 4; k++)
        {
            var x = 6 + k * 23f;
            // The corner radius is half the opening's width (8 of 16, and 6 of 12 in the next
            // line), which makes the top a full half circle. The upper opening is inset by 2 on
            // both sides and so stays centred over the lower one.
            wall.AddRoundRect(new SKRect(x, 56, x + 16, 104), 8, 8);
            wall.AddRoundRect(new SKRect(x + 2, 30, x + 14, 50), 6, 6);
        }
        // Where an opening lies within the wall, a point is enclosed twice, and the even-odd rule
        // leaves it empty so that the background shows through. The shapes run in the same
        // direction, so the default winding rule would fill the openings in.
        wall.FillType = SKPathFillType.EvenOdd;
        Ink.Fill(c, wall, stone);
        Ink.Seg(c, 2, 26, 98, 26, 2.4f, Ink.Darker(stone, 0.3f));
    }
}
