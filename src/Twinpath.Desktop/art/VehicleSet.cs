/*
 * Draws a road vehicle on a Skia canvas, choosing one of six bodies and one of six roof loads from
 * a single number. Draw splits the number, looks up where that body's roof is, then paints the
 * load first and the body over it, so the body hides the load's lower edge where they overlap.
 * Load shapes are placed relative to the roof point, while the bodies use fixed coordinates in a
 * space of about 0 to 100. Nothing is kept between calls.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Road vehicles in side view: six bodies times six roof loads (lights, signs, ladders...).</summary>
internal static class VehicleSet
{
    private static readonly SKColor s_glass = new(0xC8, 0xE8, 0xF8);
    // roof centre and height for each body
    private static readonly (float X, float Y)[] s_roof = [(49, 34), (50, 24), (33, 20), (40, 26), (56, 40), (48, 28)];

    public static void Draw(SKCanvas c, int i)
    {
        // Valid numbers are 0 to 35. For example, 20 gives body 3 and load 2, a van with a taxi
        // sign, in palette colour 16. From 36 on, the s_roof lookup throws.
        int body = i / 6, load = i % 6;
        var col = Ink.Pal(body * 2 + load * 5);
        Roof(c, load, s_roof[body], body);
        Body(c, body, col);
    }

    private static void Wheel(SKCanvas c, float x, float y = 74, float r = 9)
    {
        Ink.Fill(c, P.Circle(x, y, r), Ink.Dark, gloss: false);
        Ink.Flat(c, P.Circle(x, y, r * 0.45f), new SKColor(0xD8, 0xDC, 0xE4), w: 2);
    }

    private static void Body(SKCanvas c, int body, SKColor col)
    {
        switch (body)
        {
            case 0: // saloon car
                Ink.Fill(c, P.Poly(28, 50, 36, 34, 62, 34, 72, 50), col);
                Ink.Flat(c, P.Poly(34, 49, 39, 38, 48, 38, 48, 49), s_glass, w: 2.4f);
                Ink.Flat(c, P.Poly(52, 49, 52, 38, 60, 38, 66, 49), s_glass, w: 2.4f);
                // The lower body starts at y 48 and is filled after the cabin and windows, so it
                // covers their lower edges at y 49 and 50.
                Ink.Fill(c, P.Rect(8, 48, 92, 72, 8), col);
                Ink.Flat(c, P.Rect(84, 54, 92, 60, 2), Ink.Gold, w: 2);
                Wheel(c, 28); Wheel(c, 72);
                break;
            case 1: // bus
                Ink.Fill(c, P.Rect(6, 24, 94, 72, 8), col);
                // Windows are 13 wide and start 17 apart, which leaves gaps of 4. The last one
                // ends at x 76, just before the tall pane at 80.
                for (int k = 0; k < 4; k++) Ink.Flat(c, P.Rect(12 + k * 17, 32, 25 + k * 17, 46, 2), s_glass, w: 2.4f);
                Ink.Flat(c, P.Rect(80, 32, 90, 60, 2), s_glass, w: 2.4f);
                Ink.Seg(c, 8, 54, 76, 54, 2.4f);
                Wheel(c, 24); Wheel(c, 74);
                break;
            case 2: // lorry
                Ink.Fill(c, P.Rect(6, 20, 60, 66, 3), Ink.Lighter(col, 0.55f));
                Ink.Fill(c, P.Poly(60, 36, 80, 36, 92, 52, 92, 70, 60, 70), col);
                Ink.Flat(c, P.Poly(66, 41, 78, 41, 86, 52, 66, 52), s_glass, w: 2.4f);
                // The dark bar covers the bottom edges of both the box and the cab, tying them
                // together before the wheels go on top.
                Ink.Fill(c, P.Rect(4, 64, 94, 70, 2), Ink.Dark, gloss: false);
                Wheel(c, 20); Wheel(c, 40); Wheel(c, 78);
                break;
            case 3: // van
                Ink.Fill(c, P.Poly(8, 72, 8, 28, 12, 24, 64, 24, 86, 44, 92, 50, 92, 72), col);
                Ink.Flat(c, P.Poly(66, 30, 82, 46, 66, 46), s_glass, w: 2.4f);
                Ink.Flat(c, P.Rect(44, 30, 60, 46, 2), s_glass, w: 2.4f);
                Ink.Seg(c, 40, 28, 40, 66, 2.4f);
                Wheel(c, 24); Wheel(c, 74);
                break;
            case 4: // racing car
                Ink.Fill(c, P.Poly(6, 42, 16, 42, 16, 56, 6, 56), Ink.Dark, gloss: false);
                Ink.Fill(c, P.Poly(6, 72, 8, 56, 40, 52, 48, 42, 62, 42, 68, 54, 94, 62, 94, 72), col);
                Ink.Flat(c, P.Poly(50, 45, 60, 45, 64, 53, 48, 53), s_glass, w: 2.4f);
                Ink.Flat(c, P.Circle(30, 62, 6), Ink.White, w: 2);
                Wheel(c, 24, 74, 10); Wheel(c, 78, 74, 10);
                break;
            default: // jeep with spare wheel
                // The spare wheel reaches x 19 and the lower body starts at 14, so the body,
                // filled later, hides part of it.
                Ink.Fill(c, P.Circle(10, 54, 9), Ink.Dark, gloss: false);
                Ink.Fill(c, P.Rect(28, 28, 68, 48, 3), col);
                Ink.Flat(c, P.Rect(33, 32, 46, 46, 2), s_glass, w: 2.4f);
                Ink.Flat(c, P.Rect(50, 32, 63, 46, 2), s_glass, w: 2.4f);
                Ink.Fill(c, P.Rect(14, 46, 90, 70, 4), col);
                Ink.Seg(c, 14, 56, 90, 56, 2.4f);
                Wheel(c, 30, 74, 10); Wheel(c, 74, 74, 10);
                break;
        }
    }

    private static void Roof(SKCanvas c, int load, (float X, float Y) r, int body)
    {
        float x = r.X, y = r.Y;
        // Load 0 has no case, so that vehicle keeps a bare roof.
        switch (load)
        {
            case 1: // emergency lights
                Ink.Fill(c, P.Rect(x - 18, y - 6, x + 18, y + 1, 2), Ink.Dark, gloss: false);
                // The lamps are 16 wide and centred 9 to either side, so 2 units stay free between
                // them. Being drawn after the bar, they cover its upper edge.
                Ink.Fill(c, P.Ellipse(x - 9, y - 8, 8, 7), new SKColor(0xF0, 0x50, 0x50));
                Ink.Fill(c, P.Ellipse(x + 9, y - 8, 8, 7), new SKColor(0x50, 0x90, 0xF0));
                break;
            case 2: // taxi sign
                Ink.Fill(c, P.Poly(x - 14, y + 1, x - 10, y - 16, x + 10, y - 16, x + 14, y + 1), Ink.Gold);
                Ink.Solid(c, Ink.TextPath("T", x, y - 7, 11, 11));
                break;
            case 3: // ladder
            {
                // The ladder is centred on the roof and 64 long, but may not start left of x 4.
                // Only the lorry meets that limit: 33 - 32 is 1, so its ladder runs from 4 to 68.
                float l = Math.Max(4, x - 32), rr = l + 64;
                Ink.Fill(c, P.Rect(l, y - 9, rr, y - 2, 1), new SKColor(0xD8, 0xDC, 0xE4), gloss: false);
                // The limit of rr - 2 gives eight rungs, the last one 9 units before the end.
                for (float k = l + 6; k < rr - 2; k += 7) Ink.Seg(c, k, y - 8, k, y - 3, 2);
                Ink.Seg(c, x - 4, y - 2, x - 4, y + 1, 2.6f);
                Ink.Seg(c, x + 4, y - 2, x + 4, y + 1, 2.6f);
                break;
            }
            case 4: // roof box
            {
                var p = new SKPath();
                p.MoveTo(x - 28, y - 2);
                p.QuadTo(x - 26, y - 12, x - 10, y - 12);
                p.LineTo(x + 20, y - 12);
                p.QuadTo(x + 30, y - 12, x + 30, y - 2);
                p.Close();
                // With load 4 the index is body + 7, so 7 to 12, while the vehicle itself uses 20
                // to 30.
                Ink.Fill(c, p, Ink.Pal(load + body + 3));
                Ink.Seg(c, x - 20, y - 7, x + 22, y - 7, 2);
                break;
            }
            case 5: // loudspeaker
                Ink.Seg(c, x, y + 1, x, y - 8, 3);
                Ink.Fill(c, P.Poly(x - 8, y - 16, x + 2, y - 13, x + 20, y - 24, x + 20, y - 2, x + 2, y - 7, x - 8, y - 7), Ink.White);
                break;
        }
    }
}
