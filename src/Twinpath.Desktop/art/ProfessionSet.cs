/*
 * Paints one of thirty-six people from a number by splitting it into a job (headgear and shirt)
 * and a look (face and kit). Draw picks skin and hair from the two, then calls the part methods
 * from back to front on a square of about 100 by 100 units. Nothing is kept between calls, so the
 * order of calls in Draw alone decides what covers what. The parts share fixed coordinates: the
 * head is a circle of radius 21 at (50, 56), and the hats, beard and glasses are placed to fit it.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Working people: six kinds of headgear and uniform times six faces and kit.</summary>
internal static class ProfessionSet
{
    private static readonly SKColor[] s_skins =
    [
        new(0xF6, 0xCF, 0xA8), new(0xE0, 0xA8, 0x7A), new(0xC6, 0x8E, 0x62), new(0xF2, 0xBE, 0x92),
    ];

    private static readonly SKColor[] s_hair =
    [
        new(0xA0, 0x6A, 0x40), new(0xE8, 0xC0, 0x60), new(0xC0, 0x5A, 0x3A), new(0x8A, 0x80, 0x90),
    ];

    /// <summary>
    /// Expects i from 0 to 35. A negative look would index the colour tables below zero and throw,
    /// while 36 gives job 6, which takes the default shirt and hat but no glass, since that is tied
    /// to job 5.
    /// </summary>
    public static void Draw(SKCanvas c, int i)
    {
        // For example, 15 gives job 2 and look 3, the peaked cap with a beard.
        int job = i / 6, look = i % 6;
        // Neighbouring jobs shift the skin by one place, so one look does not keep one skin across
        // the set. Job 2 with look 3 takes skin (2 + 3) % 4 = 1.
        var skin = s_skins[(job + look) % s_skins.Length];
        // Doubling the job makes hair move at a different pace from skin, which varies the pairs:
        // job 2 with look 3 takes hair (4 + 3) % 4 = 3.
        var hair = s_hair[(job * 2 + look) % s_hair.Length];

        // The glass must come before the shirt and head or it would hide them. Its rim has the
        // same centre and radius and is painted last, in Hat.
        if (job == 5) Ink.Fill(c, P.Circle(50, 52, 34), new SKColor(0xD8, 0xEC, 0xF8)); // helmet glass behind
        Shirt(c, job);
        if (look == 5) BowTie(c, job);
        // This is the headphone band. It goes under the head and hat, while the ear cups that end
        // it are painted after the hat.
        if (look == 4) Ink.Tube(c, P.Line(27, 50, 27, 38, 50, 26, 73, 38, 73, 50), 3, Ink.Dark);
        Ink.Fill(c, P.Circle(50, 56, 21), skin);
        if (look == 3)
        {
            // The beard starts at the sides of the head, x 29 and 71, and hangs to y 86, below the
            // chin at 77. It needs the head beneath it and must come before Face.
            var beard = new SKPath();
            beard.MoveTo(29, 55);
            beard.QuadTo(30, 84, 50, 86);
            beard.QuadTo(70, 84, 71, 55);
            beard.QuadTo(66, 70, 50, 70);
            beard.QuadTo(34, 70, 29, 55);
            beard.Close();
            Ink.Fill(c, beard, hair, gloss: false);
        }
        Face(c, look, hair);
        Hat(c, job);
        // The cups come last so that they sit over the sides of the head, x 29 and 71, and close
        // the ends of the band at y 50.
        if (look == 4)
        {
            Ink.Fill(c, P.Rect(21, 48, 30, 64, 4), Ink.Pal(job * 3 + 5), gloss: false);
            Ink.Fill(c, P.Rect(70, 48, 79, 64, 4), Ink.Pal(job * 3 + 5), gloss: false);
            var mic = new SKPath();
            mic.MoveTo(26, 62);
            mic.QuadTo(28, 74, 40, 72);
            Ink.Stroke(c, mic, 3);
            Ink.Solid(c, P.Circle(41, 72, 3.2f));
        }
    }

    private static void Shirt(SKCanvas c, int job)
    {
        // The blue of job 2 and the violet of job 3 are written again in Hat, so change both
        // places to keep shirt and headgear matching.
        SKColor col = job switch
        {
            0 => Ink.White, 1 => new SKColor(0xF5, 0x8A, 0x2E), 2 => new SKColor(0x5A, 0x80, 0xD0),
            3 => new SKColor(0x8A, 0x7C, 0xB8), 4 => new SKColor(0xD8, 0xA8, 0x48), _ => new SKColor(0xE4, 0xE8, 0xF0),
        };
        var p = new SKPath();
        p.MoveTo(18, 100);
        p.QuadTo(18, 78, 38, 74);
        p.LineTo(62, 74);
        p.QuadTo(82, 78, 82, 100);
        p.Close();
        Ink.Fill(c, p, col);
        // A bow tie is painted after these details. With look 5 it covers the upper buttons at y
        // 86, and the lower pair at y 94 stays clear.
        if (job == 1) Ink.Flat(c, P.Rect(30, 84, 70, 89), Ink.Gold, w: 2);
        if (job == 0) { Ink.Dot(c, 44, 86, 2); Ink.Dot(c, 56, 86, 2); Ink.Dot(c, 44, 94, 2); Ink.Dot(c, 56, 94, 2); }
    }

    private static void BowTie(SKCanvas c, int job)
    {
        var col = Ink.Pal(job * 5 + 1);
        Ink.Fill(c, P.Poly(50, 84, 30, 74, 30, 96), col, gloss: false);
        Ink.Fill(c, P.Poly(50, 84, 70, 74, 70, 96), col, gloss: false);
        // The knot goes last to cover the point (50, 84) where the two wings meet.
        Ink.Fill(c, P.Circle(50, 84, 5), col, gloss: false);
    }

    private static void Face(SKCanvas c, int look, SKColor hair)
    {
        // The eyes come before the glasses, so the frames lie over them.
        Ink.Eye(c, 42, 56, 2.8f);
        Ink.Eye(c, 58, 56, 2.8f);
        switch (look)
        {
            case 1: // glasses
                Ink.Stroke(c, P.Circle(41, 56, 7.5f), 3.8f);
                Ink.Stroke(c, P.Circle(59, 56, 7.5f), 3.8f);
                // The rings end at x 48.5 and 51.5, so a bridge from 48 to 52 runs half a unit
                // into both and leaves no gap.
                Ink.Seg(c, 48, 55, 52, 55, 3.2f);
                Ink.Seg(c, 33, 54, 29, 52, 3.2f);
                Ink.Seg(c, 67, 54, 71, 52, 3.2f);
                break;
            case 2: // moustache
            {
                var m = new SKPath();
                m.MoveTo(50, 64);
                m.CubicTo(42, 60, 34, 62, 32, 70);
                m.CubicTo(40, 68, 46, 70, 50, 67);
                m.CubicTo(54, 70, 60, 68, 68, 70);
                m.CubicTo(66, 62, 58, 60, 50, 64);
                m.Close();
                Ink.Fill(c, m, hair, gloss: false);
                break;
            }
        }
        // The moustache and beard take up the mouth area, so looks 2 and 3 go without the smile.
        if (look != 2 && look != 3)
        {
            var s = new SKPath();
            s.MoveTo(44, 66);
            s.QuadTo(50, 71, 56, 66);
            Ink.Stroke(c, s, 2.6f);
        }
    }

    /// <summary>
    /// Runs after Face, so a hat that hangs too low would hide the eyes at y 56. The cap's visor,
    /// for instance, bends down to y 50.5 at its lowest.
    /// </summary>
    private static void Hat(SKCanvas c, int job)
    {
        switch (job)
        {
            case 0: // chef's toque
            {
                // The circles and the band are merged into one path, so the puff is filled as a
                // single shape without seams inside it.
                var puff = P.Union(P.Union(P.Circle(38, 22, 12), P.Circle(62, 22, 12)), P.Circle(50, 15, 13));
                puff = P.Union(puff, P.Rect(33, 22, 67, 40));
                Ink.Fill(c, puff, Ink.White);
                Ink.Seg(c, 42, 28, 42, 38, 2);
                Ink.Seg(c, 58, 28, 58, 38, 2);
                Ink.Fill(c, P.Rect(31, 38, 69, 46, 2), Ink.White, gloss: false);
                break;
            }
            case 1: // hard hat
            {
                var dome = new SKPath();
                dome.MoveTo(28, 46);
                // The oval's centre is at y 44, and sweeping 180 degrees from 180 traces its upper
                // half from left to right. With false the arc joins the line already begun at y
                // 46. The closing edge is slightly slanted and is hidden by the brim painted over
                // y 43 to 49.
                dome.ArcTo(new SKRect(28, 20, 72, 68), 180, 180, false);
                dome.Close();
                Ink.Fill(c, dome, Ink.Gold);
                Ink.Fill(c, P.Rect(46, 22, 54, 45, 3), Ink.Lighter(Ink.Gold, 0.3f), gloss: false);
                Ink.Fill(c, P.Rect(20, 43, 80, 49, 3), Ink.Gold, gloss: false);
                break;
            }
            case 2: // peaked cap
            {
                var col = new SKColor(0x5A, 0x80, 0xD0);
                var crown = new SKPath();
                crown.MoveTo(28, 44);
                crown.LineTo(22, 30);
                crown.QuadTo(50, 16, 78, 30);
                crown.LineTo(72, 44);
                crown.Close();
                Ink.Fill(c, crown, col);
                Ink.Fill(c, P.Rect(28, 40, 72, 46, 2), Ink.Darker(col, 0.1f), gloss: false);
                var visor = new SKPath();
                visor.MoveTo(30, 45);
                visor.QuadTo(50, 56, 70, 45);
                visor.Close();
                Ink.Fill(c, visor, Ink.Dark, gloss: false);
                Ink.Flat(c, P.Star(50, 32, 6, 2.6f), Ink.Gold, w: 2);
                break;
            }
            case 3: // mortarboard
            {
                // The part that fits the head goes first, so the board lies on top of it. The cord
                // then runs from the board's centre past its edge and down to the tassel.
                Ink.Fill(c, P.Rect(34, 32, 66, 44, 2), Ink.Dark, gloss: false);
                Ink.Fill(c, P.Poly(50, 18, 86, 28, 50, 38, 14, 28), new SKColor(0x8A, 0x7C, 0xB8));
                Ink.Seg(c, 50, 28, 80, 36, 2);
                Ink.Seg(c, 80, 36, 80, 50, 2);
                Ink.Fill(c, P.Rect(77, 48, 83, 58, 2), Ink.Gold, gloss: false);
                break;
            }
            case 4: // fire helmet
            {
                var red = new SKColor(0xE8, 0x4A, 0x4A);
                // Unlike the hard hat, the brim is painted before the dome, so the dome covers the
                // middle of it.
                var brim = new SKPath();
                brim.MoveTo(16, 46);
                brim.QuadTo(50, 34, 90, 50);
                brim.LineTo(88, 56);
                brim.QuadTo(50, 44, 16, 52);
                brim.Close();
                Ink.Fill(c, brim, red, gloss: false);
                var dome = new SKPath();
                dome.MoveTo(27, 44);
                dome.ArcTo(new SKRect(27, 16, 73, 70), 180, 180, false);
                dome.Close();
                Ink.Fill(c, dome, red);
                Ink.Seg(c, 50, 18, 50, 42, 2.4f);
                Ink.Fill(c, P.Poly(40, 26, 60, 26, 58, 42, 50, 46, 42, 42), Ink.Gold);
                break;
            }
            default: // space helmet rim and antenna
                // The band is 7 wide on radius 34, so it spans 30.5 to 37.5. The two thin rings
                // use those radii to edge it, and must change with it.
                Ink.Stroke(c, P.Circle(50, 52, 34), 7, color: new SKColor(0xB8, 0xC0, 0xD0));
                Ink.Stroke(c, P.Circle(50, 52, 37.5f), 2.4f);
                Ink.Stroke(c, P.Circle(50, 52, 30.5f), 2.4f);
                Ink.Seg(c, 74, 27, 82, 12, 2.6f);
                Ink.Fill(c, P.Circle(82, 11, 4.5f), Ink.Pal(0), gloss: false);
                Ink.Seg(c, 27, 31, 34, 40, 2.4f, SKColors.White);
                break;
        }
    }
}
