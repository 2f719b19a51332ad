/*
 * Draws one of 36 round faces, chosen by an index from 0 to 35. Draw takes the eye style from i /
 * 6 and the mouth style from i % 6, and derives the skin colour from both. It paints the head and
 * cheeks first, then calls Eyes and Mouth, which draw over them at fixed positions on the same
 * canvas and share no other state.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Round faces: six pairs of eyes times six mouths.</summary>
internal static class EmoticonSet
{
    private static readonly SKColor[] s_skins =
    [
        new(0xF9, 0xD2, 0x3C), new(0xF7, 0xB0, 0x3A), new(0xF4, 0x9C, 0x9C), new(0x9C, 0xD6, 0x78),
        new(0x8C, 0xC4, 0xF0), new(0xC8, 0xA8, 0xF0),
    ];

    public static void Draw(SKCanvas c, int i)
    {
        int eyes = i / 6, mouth = i % 6;
        // Doubling the mouth number makes neighbours in a row differ: for eyes 1 the indices run
        // 1, 3, 5, 1, 3, 5. For a fixed mouth, the six eye styles use six different skins.
        var skin = s_skins[(eyes + mouth * 2) % s_skins.Length];
        Ink.Fill(c, P.Circle(50, 52, 38), skin);
        Ink.Flat(c, P.Ellipse(28, 62, 6, 3.5f), Ink.Mix(skin, new SKColor(0xF0, 0x60, 0x70), 0.45f), w: 0);
        Ink.Flat(c, P.Ellipse(72, 62, 6, 3.5f), Ink.Mix(skin, new SKColor(0xF0, 0x60, 0x70), 0.45f), w: 0);
        Eyes(c, eyes);
        Mouth(c, mouth);
    }

    private static void Eyes(SKCanvas c, int k)
    {
        foreach (float x in new[] { 36f, 64f })
        {
            switch (k)
            {
                case 0: // round eyes
                    Ink.Solid(c, P.Ellipse(x, 42, 5, 7));
                    Ink.Dot(c, x - 1.5f, 39, 1.8f, SKColors.White);
                    break;
                case 1: // happy arcs
                {
                    var p = new SKPath();
                    p.MoveTo(x - 8, 45);
                    // A quadratic curve reaches only halfway to its control point, so this arc
                    // peaks at y 38.5, not 32. The smile and frown in Mouth follow the same rule,
                    // turning at y 72 and y 68.
                    p.QuadTo(x, 32, x + 8, 45);
                    Ink.Stroke(c, p, 4.2f);
                    break;
                }
                case 2: // big eyes with pupils
                    Ink.Flat(c, P.Ellipse(x, 41, 9, 11), SKColors.White);
                    // Both pupils shift right by 2 instead of mirroring, so the eyes look the same
                    // way.
                    Ink.Solid(c, P.Circle(x + 2, 43, 4.5f));
                    break;
                case 3: // crosses
                    Ink.Seg(c, x - 6, 36, x + 6, 48, 4.2f);
                    Ink.Seg(c, x - 6, 48, x + 6, 36, 4.2f);
                    break;
                case 4: // hearts
                    Ink.Flat(c, P.Heart(x, 41, 9), new SKColor(0xE8, 0x3A, 0x52));
                    break;
                default: // sunglasses drawn once below
                    break;
            }
        }
        // The glasses join both eyes with a bridge, so they are drawn once here, while the loop
        // above does nothing for style 5.
        if (k == 5)
        {
            Ink.Flat(c, P.Rect(22, 34, 47, 48, 6), Ink.Dark);
            Ink.Flat(c, P.Rect(53, 34, 78, 48, 6), Ink.Dark);
            Ink.Seg(c, 46, 38, 54, 38, 3.5f);
            Ink.Seg(c, 22, 38, 13, 35, 3.5f);
            Ink.Seg(c, 78, 38, 87, 35, 3.5f);
            Ink.Seg(c, 26, 38, 31, 38, 2f, SKColors.White);
            Ink.Seg(c, 57, 38, 62, 38, 2f, SKColors.White);
        }
    }

    private static void Mouth(SKCanvas c, int k)
    {
        switch (k)
        {
            case 0: // smile
            {
                var p = new SKPath();
                p.MoveTo(28, 60);
                p.QuadTo(50, 84, 72, 60);
                Ink.Stroke(c, p, 4.6f);
                Ink.Seg(c, 26, 57, 30, 63, 3.5f);
                Ink.Seg(c, 74, 57, 70, 63, 3.5f);
                break;
            }
            case 1: // grin
            {
                var p = new SKPath();
                p.MoveTo(30, 60);
                p.LineTo(70, 60);
                p.QuadTo(68, 82, 50, 82);
                p.QuadTo(32, 82, 30, 60);
                p.Close();
                // The path is used three times: filled here, then as the clip, then as the
                // outline, so it must survive this call.
                Ink.Solid(c, p, keep: true);
                c.Save();
                c.ClipPath(p, SKClipOperation.Intersect, true);
                // The teeth start at y 58, above the mouth's edge at y 60, and the tongue reaches
                // below y 82; the clip cuts both to the mouth's shape.
                Ink.Flat(c, P.Rect(30, 58, 70, 66), SKColors.White, w: 0);
                Ink.Flat(c, P.Ellipse(50, 84, 12, 8), new SKColor(0xF0, 0x70, 0x80), w: 0);
                c.Restore();
                // Stroked after Restore because the clip would cut away the outer half of the
                // line, and last so that it covers the edges of the teeth and tongue.
                Ink.Stroke(c, p, 3.2f);
                break;
            }
            case 2: // surprised o
                Ink.Solid(c, P.Ellipse(50, 71, 8, 11));
                break;
            case 3: // wobbly
                Ink.Stroke(c, P.Line(32, 70, 39, 64, 46, 72, 54, 64, 61, 72, 68, 66), 4.2f);
                break;
            case 4: // frown
            {
                var p = new SKPath();
                p.MoveTo(34, 78);
                p.QuadTo(50, 58, 66, 78);
                Ink.Stroke(c, p, 4.6f);
                Ink.Flat(c, P.Egg(76, 30, 4.5f, 7), new SKColor(0x8C, 0xD0, 0xF8), w: 2.4f);
                break;
            }
            default: // tongue out
            {
                var t = new SKPath();
                t.MoveTo(44, 66);
                t.LineTo(44, 76);
                t.QuadTo(50, 86, 56, 76);
                t.LineTo(56, 66);
                t.Close();
                Ink.Flat(c, t, new SKColor(0xF0, 0x70, 0x80));
                // Drawn after the tongue so that the mouth line hides its flat top edge at y 66.
                Ink.Seg(c, 36, 66, 64, 66, 4.2f);
                Ink.Seg(c, 50, 68, 50, 75, 1.8f);
                break;
            }
        }
    }
}
