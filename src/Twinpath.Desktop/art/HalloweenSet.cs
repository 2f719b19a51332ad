/*
 * Paints one picture per index by pairing a body with an expression, in coordinates that run from
 * about 0 to 100 with y growing downwards. Draw splits the index, paints the body back to front in
 * one switch case, and lets that case set where the face goes and how large it is. It then hands
 * those values to Face, which paints the expression last, over the body. Nothing is remembered
 * between calls; the colours are fixed.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Twelve spooky things, each with one of three faces: cheeky, startled, grumpy.</summary>
internal static class HalloweenSet
{
    /// <summary>
    /// The body colours are shared between cases: the orange is also the sweet's centre, the purple
    /// serves bat, hat and wrapper, and the pale tone is also the skull. Changing one alters each
    /// picture that uses it.
    /// </summary>
    private static readonly SKColor s_pumpkin = new(0xF5, 0x8E, 0x2E);
    private static readonly SKColor s_purple = new(0x9C, 0x7C, 0xD8);
    private static readonly SKColor s_ghost = new(0xF4, 0xF2, 0xFA);
    private static readonly SKColor s_stone = new(0xA8, 0xB0, 0xBC);

    public static void Draw(SKCanvas c, int i)
    {
        // Indices 0 to 35 give each pairing once: 17 is kind 5 with face 1, a startled witch hat.
        // From 36 up the kinds repeat, and Face treats a value above 1 as grumpy.
        int kind = i % 12, face = i / 12;
        // Defaults for the face centre and scale; a case overrides only what its body needs, so a
        // new case that sets nothing gets a full-size face at (50, 56).
        float fx = 50, fy = 56, fs = 1;
        switch (kind)
        {
            case 0: // pumpkin
                Ink.Fill(c, P.Rect(46, 12, 54, 26, 2), Ink.Green, gloss: false);
                Ink.Fill(c, P.Ellipse(34, 56, 22, 30), s_pumpkin);
                Ink.Fill(c, P.Ellipse(66, 56, 22, 30), s_pumpkin);
                // The middle lobe comes last so that it overlaps both side lobes and the foot of
                // the stem, which ends at y 26 while this lobe starts at 24.
                Ink.Fill(c, P.Ellipse(50, 56, 20, 32), s_pumpkin);
                fy = 58;
                break;
            case 1: // ghost
            {
                var p = new SKPath();
                p.MoveTo(20, 90);
                p.LineTo(20, 42);
                p.CubicTo(20, 4, 80, 4, 80, 42);
                p.LineTo(80, 90);
                // Scallops the hem from right to left in six curves of 10 units, ending at x 70,
                // 60 and so on to 20, where the outline began. Even k pulls the curve up to 80 and
                // odd k down to 96, which makes the wave.
                for (int k = 5; k >= 0; k--) p.QuadTo(20 + k * 10 + 5, k % 2 == 0 ? 80 : 96, 20 + k * 10, 90);
                p.Close();
                Ink.Fill(c, p, s_ghost);
                fy = 42;
                break;
            }
            case 2: // bat
            {
                var w = new SKPath();
                w.MoveTo(50, 40);
                w.QuadTo(30, 24, 4, 30);
                w.QuadTo(12, 40, 10, 56);
                w.QuadTo(18, 50, 24, 60);
                w.QuadTo(30, 52, 36, 64);
                w.LineTo(64, 64);
                w.QuadTo(70, 52, 76, 60);
                w.QuadTo(82, 50, 90, 56);
                w.QuadTo(88, 40, 96, 30);
                w.QuadTo(70, 24, 50, 40);
                w.Close();
                Ink.Fill(c, w, s_purple);
                // Head and ears are merged into one path so they are painted as a single shape,
                // over the wings.
                Ink.Fill(c, P.Union(P.Circle(50, 52, 17), P.Union(P.Poly(36, 44, 38, 26, 46, 38), P.Poly(64, 44, 62, 26, 54, 38))), Ink.Lighter(s_purple, 0.2f));
                fy = 52; fs = 0.7f;
                break;
            }
            case 3: // skull
                Ink.Fill(c, P.Union(P.Circle(50, 44, 32), P.Rect(34, 60, 66, 88, 6)), s_ghost);
                Ink.Seg(c, 42, 80, 42, 88, 2.4f);
                Ink.Seg(c, 50, 80, 50, 88, 2.4f);
                Ink.Seg(c, 58, 80, 58, 88, 2.4f);
                fy = 48;
                break;
            case 4: // cat face
                Ink.Fill(c, P.Union(P.Circle(50, 56, 32), P.Union(P.Poly(20, 48, 22, 10, 46, 28), P.Poly(80, 48, 78, 10, 54, 28))), Ink.Dark);
                fy = 56;
                break;
            case 5: // witch hat
                Ink.Fill(c, P.Ellipse(50, 80, 46, 12), s_purple);
                Ink.Fill(c, P.Poly(24, 80, 54, 6, 62, 22, 76, 80), s_purple);
                Ink.Flat(c, P.Rect(25, 66, 75, 74), Ink.Gold);
                fy = 50; fs = 0.7f;
                break;
            case 6: // cauldron
                Ink.Fill(c, P.Ellipse(50, 30, 34, 10), new SKColor(0x7C, 0xD8, 0x5A));
                Ink.Fill(c, P.Circle(40, 22, 5), new SKColor(0x7C, 0xD8, 0x5A), gloss: false);
                Ink.Fill(c, P.Circle(58, 18, 4), new SKColor(0x7C, 0xD8, 0x5A), gloss: false);
                // The pot is painted after the brew, so its rim, from y 28, hides the lower part
                // of the green ellipse and leaves only the top showing.
                Ink.Fill(c, P.Union(P.Ellipse(50, 60, 36, 30), P.Rect(14, 28, 86, 38, 5)), Ink.Dark);
                Ink.Fill(c, P.Rect(26, 84, 34, 94, 2), Ink.Dark, gloss: false);
                Ink.Fill(c, P.Rect(66, 84, 74, 94, 2), Ink.Dark, gloss: false);
                fy = 62;
                break;
            case 7: // tombstone
            {
                var p = new SKPath();
                p.MoveTo(20, 86);
                p.LineTo(20, 38);
                p.CubicTo(20, 8, 80, 8, 80, 38);
                p.LineTo(80, 86);
                p.Close();
                Ink.Fill(c, p, s_stone);
                Ink.Fill(c, P.Rect(10, 84, 90, 94, 3), Ink.Green, gloss: false);
                fy = 50;
                break;
            }
            case 8: // crescent moon
            {
                using var a = P.Circle(46, 50, 38);
                using var b = P.Circle(76, 36, 30);
                // Cuts the second circle out of the first. Op returns null when it fails, and the
                // empty path then leaves the moon out while the face is still drawn.
                var m = a.Op(b, SKPathOp.Difference) ?? new SKPath();
                Ink.Fill(c, m, Ink.Gold);
                // The face sits left of centre because the crescent's body is there: at y 56 it
                // spans roughly x 8 to 54, and the scaled face, about 26 wide, fits inside.
                fx = 29; fy = 56; fs = 0.64f;
                break;
            }
            case 9: // wrapped sweet
                Ink.Fill(c, P.Poly(28, 50, 6, 30, 10, 50, 6, 70), s_purple, gloss: false);
                Ink.Fill(c, P.Poly(72, 50, 94, 30, 90, 50, 94, 70), s_purple, gloss: false);
                Ink.Fill(c, P.Circle(50, 50, 26), s_pumpkin);
                fy = 50; fs = 0.75f;
                break;
            case 10: // spider
                Ink.Seg(c, 50, 0, 50, 30, 2);
                // Four pairs of mirrored legs, each bent at a knee. For k = 0 the leg goes from y
                // 46 up to 32 and back to 46; for k = 3 it goes 73, 71, 85, so lower legs reach
                // further down. The body follows and covers where they meet.
                for (int k = 0; k < 4; k++)
                {
                    float y = 46 + k * 9;
                    Ink.Stroke(c, P.Line(50, y, 20, y - 14 + k * 4, 8, y + k * 4), 3.5f);
                    Ink.Stroke(c, P.Line(50, y, 80, y - 14 + k * 4, 92, y + k * 4), 3.5f);
                }
                Ink.Fill(c, P.Circle(50, 60, 24), Ink.Dark);
                fy = 60; fs = 0.75f;
                break;
            default: // potion bottle
                Ink.Fill(c, P.Rect(42, 8, 58, 20, 2), Ink.Brown, gloss: false);
                Ink.Fill(c, P.Union(P.Rect(42, 18, 58, 40), P.Circle(50, 62, 30)), new SKColor(0x5E, 0xD0, 0x8E));
                fy = 64; fs = 0.8f;
                break;
        }
        // Cat, cauldron and spider have Ink.Dark bodies, so their features are gold. A new dark
        // kind must be added to this list as well.
        Face(c, face, fx, fy, fs, kind is 4 or 10 or 6 ? Ink.Gold : Ink.Line);
    }

    /// <summary>
    /// Draws the expression around its own origin, about 20 units to each side, and moves it with
    /// the canvas transform. Translating before scaling keeps x and y in picture units: at (50, 50)
    /// and scale 0.7, the eye tip (-12, -16) lands on (41.6, 38.8). Save and Restore keep the
    /// transform from leaking into later drawing.
    /// </summary>
    private static void Face(SKCanvas c, int face, float x, float y, float s, SKColor eyes)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        // on dark bodies the features glow and get an ink rim so they still read as shapes
        void Part(SKPath p)
        {
            if (eyes == Ink.Line) Ink.Solid(c, p);
            else Ink.Flat(c, p, eyes, w: 2.6f);
        }
        switch (face)
        {
            case 0: // triangle eyes, jagged grin
                Part(P.Poly(-18, -4, -6, -4, -12, -16));
                Part(P.Poly(18, -4, 6, -4, 12, -16));
                Part(P.Poly(-20, 4, -12, 8, -6, 4, 0, 10, 6, 4, 12, 8, 20, 4, 14, 18, 0, 22, -14, 18));
                break;
            case 1: // round startled eyes, o mouth
                Part(P.Circle(-11, -8, 7));
                Part(P.Circle(11, -8, 7));
                Part(P.Ellipse(0, 14, 6, 8));
                break;
            default: // slanted grumpy eyes, wavy mouth
                Part(P.Poly(-20, -14, -4, -6, -6, -1, -18, -4));
                Part(P.Poly(20, -14, 4, -6, 6, -1, 18, -4));
                // The mouth is a line rather than a closed shape, so it bypasses Part and repeats
                // the same colour test with stroking calls.
                if (eyes == Ink.Line) Ink.Stroke(c, P.Line(-16, 14, -8, 8, 0, 14, 8, 8, 16, 14), 4.5f);
                else Ink.Tube(c, P.Line(-16, 14, -8, 8, 0, 14, 8, 8, 16, 14), 3.5f, eyes);
                break;
        }
        c.Restore();
    }
}
