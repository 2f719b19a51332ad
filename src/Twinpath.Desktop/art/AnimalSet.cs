/*
 * Draws an animal face from a picture index, split into a head outline (index / 6) and a face
 * (index % 6). Draw paints in layers: DrawBehind puts down what the head circle must partly cover,
 * then comes the circle, then DrawFront and DrawFace go on top. The coordinates are fixed numbers
 * laid out around x = 50, where the right half mostly mirrors the left as 100 − x. The coat colour
 * is worked out once and passed down, with lighter and darker shades derived from it.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Animal faces: six head outlines (ears, horns, mane) times six snouts and markings.</summary>
internal static class AnimalSet
{
    private static readonly SKColor[] s_coats =
    [
        new(0xC9, 0x8A, 0x55), new(0xF0, 0xA0, 0x4B), new(0xB8, 0xB4, 0xC2), new(0xF4, 0xD8, 0x8A),
        new(0xF2, 0xB5, 0xC0), new(0x9C, 0xC8, 0x7A), new(0x8F, 0xBF, 0xE6), new(0xE6, 0xC3, 0xA0),
        new(0xD9, 0x7A, 0x5A),
    ];

    public static void Draw(SKCanvas c, int i)
    {
        int head = i / 6, face = i % 6;
        // Steps of 4 and 5 share no factor with the nine coats, so the six faces of one head get
        // six different coats, and so do the six heads of one face. Index 14 is head 2, face 2: (8
        // + 10) % 9 = 0, the first coat.
        var coat = s_coats[(head * 4 + face * 5) % s_coats.Length];
        var inner = Ink.Lighter(coat, 0.45f);
        DrawBehind(c, head, coat, inner);
        Ink.Fill(c, P.Circle(50, 58, 28), coat);
        DrawFront(c, head, coat);
        DrawFace(c, face, coat);
    }

    private static void DrawBehind(SKCanvas c, int head, SKColor coat, SKColor inner)
    {
        // Head 3 has no case here because its ears belong in front of the head.
        switch (head)
        {
            case 0: // round ears
                Ink.Fill(c, P.Circle(27, 35, 12), coat);
                Ink.Fill(c, P.Circle(73, 35, 12), coat);
                Ink.Flat(c, P.Circle(27, 35, 6), inner);
                Ink.Flat(c, P.Circle(73, 35, 6), inner);
                break;
            case 1: // pointed ears
                Ink.Fill(c, P.Poly(24, 50, 24, 14, 48, 34), coat);
                Ink.Fill(c, P.Poly(76, 50, 76, 14, 52, 34), coat);
                Ink.Flat(c, P.Poly(29, 41, 29, 24, 40, 33), inner);
                Ink.Flat(c, P.Poly(71, 41, 71, 24, 60, 33), inner);
                break;
            case 2: // long ears
                Ear(c, 38, 20, -12, 7.5f, 19, coat, inner);
                Ear(c, 62, 20, 12, 7.5f, 19, coat, inner);
                break;
            case 4: // horns
                Ink.Fill(c, Horn(false), Ink.Cream);
                Ink.Fill(c, Horn(true), Ink.Cream);
                break;
            case 5: // mane
                // The head circle painted afterwards covers the middle and leaves the outer ring
                // showing.
                Ink.Fill(c, P.Star(50, 58, 45, 35, 14), Ink.Darker(coat, 0.25f));
                break;
        }
    }

    private static void DrawFront(SKCanvas c, int head, SKColor coat)
    {
        if (head == 3) // floppy ears hanging over the cheeks
        {
            // Centred at x = 22 and 78, on the edges of the head circle (50 ± 28), so half of each
            // ear lies over the face. Drawn before the circle, that half would vanish.
            Ear(c, 22, 56, 18, 9, 19, Ink.Darker(coat, 0.2f), null);
            Ear(c, 78, 56, -18, 9, 19, Ink.Darker(coat, 0.2f), null);
        }
        if (head == 4) // tuft between the horns
        {
            // The base at y = 34 lies below the circle's top at y = 30 (58 − 28), so the tuft has
            // to follow the head to stay whole.
            Ink.Fill(c, P.Poly(40, 34, 46, 24, 50, 33, 55, 23, 60, 34), Ink.Darker(coat, 0.15f));
        }
    }

    /// <summary>
    /// Turns the canvas about the ear's own centre, so x and y stay the position on the face. A
    /// null inner colour leaves the ear plain; Restore keeps the tilt from reaching later shapes.
    /// </summary>
    private static void Ear(SKCanvas c, float x, float y, float rot, float rx, float ry, SKColor coat, SKColor? inner)
    {
        c.Save();
        c.RotateDegrees(rot, x, y);
        Ink.Fill(c, P.Ellipse(x, y, rx, ry), coat);
        if (inner is { } col) Ink.Flat(c, P.Ellipse(x, y + 2, rx * 0.45f, ry * 0.7f), col);
        c.Restore();
    }

    private static SKPath Horn(bool right)
    {
        var p = new SKPath();
        p.MoveTo(36, 36);
        p.CubicTo(30, 28, 20, 26, 14, 12);
        p.CubicTo(26, 16, 38, 20, 44, 32);
        p.Close();
        // Scaling x by −1 about the pivot x = 50 maps x to 100 − x, so the tip at 14 lands at 86.
        if (right) p.Transform(SKMatrix.CreateScale(-1, 1, 50, 0));
        return p;
    }

    private static void DrawFace(SKCanvas c, int face, SKColor coat)
    {
        if (face == 4)
        {
            // eye patches
            c.Save(); c.RotateDegrees(-20, 38, 54);
            Ink.Flat(c, P.Ellipse(38, 54, 8, 10.5f), Ink.Dark);
            c.Restore();
            c.Save(); c.RotateDegrees(20, 62, 54);
            Ink.Flat(c, P.Ellipse(62, 54, 8, 10.5f), Ink.Dark);
            c.Restore();
            // The order is patch, white disc, pupil; each smaller shape would be hidden if it came
            // before the larger one.
            Ink.Dot(c, 38, 53, 3.8f, SKColors.White);
            Ink.Dot(c, 62, 53, 3.8f, SKColors.White);
            Ink.Dot(c, 38, 53, 2f);
            Ink.Dot(c, 62, 53, 2f);
        }
        else
        {
            Ink.Eye(c, 39, 52);
            Ink.Eye(c, 61, 52);
        }
        switch (face)
        {
            case 0: // whiskers
                Ink.Solid(c, P.Poly(45, 63, 55, 63, 50, 69));
                Ink.Stroke(c, P.Line(44, 73, 50, 69, 56, 73), 2.6f);
                // One pass draws a whisker on both sides. With dy = −3 the left one runs from y =
                // 65.8 to 59.2, with dy = 3 from 68.2 to 68.8, so the pair fans outwards.
                foreach (float dy in new[] { -3f, 3f })
                {
                    Ink.Seg(c, 34, 67 + dy * 0.4f, 18, 64 + dy * 1.6f, 2.2f);
                    Ink.Seg(c, 66, 67 + dy * 0.4f, 82, 64 + dy * 1.6f, 2.2f);
                }
                break;
            case 1: // muzzle
                Ink.Fill(c, P.Ellipse(50, 70, 15, 11), Ink.Lighter(coat, 0.55f), gloss: false);
                Ink.Solid(c, P.Ellipse(50, 64, 5.5f, 4));
                Ink.Seg(c, 50, 66, 50, 74, 2.6f);
                Ink.Stroke(c, P.Line(43, 74, 50, 77, 57, 74), 2.6f);
                break;
            case 2: // beak
                Ink.Fill(c, P.Poly(38, 64, 62, 64, 50, 84), Ink.Gold);
                Ink.Seg(c, 41, 68, 59, 68, 2.4f);
                break;
            case 3: // snout
                Ink.Fill(c, P.Ellipse(50, 69, 12, 9), new SKColor(0xF4, 0x9C, 0xB4));
                Ink.Solid(c, P.Ellipse(45.5f, 69, 2.3f, 3.6f));
                Ink.Solid(c, P.Ellipse(54.5f, 69, 2.3f, 3.6f));
                break;
            case 4:
                Ink.Solid(c, P.Ellipse(50, 67, 5, 3.5f));
                Ink.Stroke(c, P.Line(44, 75, 50, 71, 56, 75), 2.6f);
                break;
            case 5: // trunk
                var t = new SKPath();
                t.MoveTo(50, 62);
                // The trunk ends at y = 90, past the head's lower edge at 86, and the two short
                // strokes after it are its wrinkles.
                t.CubicTo(50, 80, 46, 88, 36, 90);
                Ink.Tube(c, t, 9, coat);
                Ink.Seg(c, 47, 72, 53, 72, 1.8f);
                Ink.Seg(c, 46, 79, 52, 80, 1.8f);
                break;
        }
    }
}
