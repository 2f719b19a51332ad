/*
 * Paints one of several decorations over a rectangle, scaling its shapes from the rectangle's
 * width and height. Draw sets no clip itself, and several patterns reach past the rectangle on
 * purpose, so the caller has to confine them to the body. Pattern 0 and any number without a case
 * paint nothing.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Ink-outlined surface patterns, drawn clipped inside a body, so decoration changes the figure.</summary>
internal static class Patterns
{
    /// <summary>
    /// Includes the plain pattern, so the valid numbers are 0 to 7; raise it together with a new
    /// case.
    /// </summary>
    public const int Count = 8;

    /// <summary>0 plain, 1 stripes, 2 dots, 3 zigzag, 4 stars, 5 hearts, 6 checks, 7 waves.</summary>
    public static void Draw(SKCanvas c, int pattern, SKRect a, SKColor col)
    {
        float w = a.Width, h = a.Height;
        switch (pattern)
        {
            case 1:
                for (int k = 0; k < 3; k++)
                {
                    // The bands start at 18, 48 and 78 percent of the height. The 10-unit overhang
                    // on both sides pushes their end outlines out of view once clipped.
                    float y = a.Top + h * (0.18f + k * 0.3f);
                    Ink.Flat(c, P.Rect(a.Left - 10, y, a.Right + 10, y + h * 0.13f), col, w: 2.4f);
                }
                break;
            case 2:
                for (int r = 0; r < 3; r++)
                for (int k = 0; k < 3; k++)
                {
                    // The middle row shifts by 0.15 of the width, half the dot spacing, which
                    // staggers the grid.
                    float x = a.Left + w * (0.2f + k * 0.3f + (r % 2) * 0.15f), y = a.Top + h * (0.2f + r * 0.3f);
                    Ink.Flat(c, P.Circle(x, y, Math.Min(w, h) * 0.085f), col, w: 2.2f);
                }
                break;
            case 3:
            {
                var p = new SKPath();
                float y0 = a.MidY - h * 0.12f, y1 = a.MidY + h * 0.12f;
                p.MoveTo(a.Left - 5, y1);
                for (int k = 0; k <= 6; k++)
                    p.LineTo(a.Left - 5 + (w + 10) * (k + 0.5f) / 6.5f, k % 2 == 0 ? y0 : y1);
                p.LineTo(a.Right + 5, y1 + h * 0.2f);
                p.LineTo(a.Left - 5, y1 + h * 0.2f);
                p.Close();
                Ink.Flat(c, p, col, w: 2.4f);
                break;
            }
            case 4:
                Ink.Flat(c, P.Star(a.Left + w * 0.3f, a.Top + h * 0.32f, w * 0.16f, w * 0.07f), col, w: 2.2f);
                Ink.Flat(c, P.Star(a.Left + w * 0.7f, a.Top + h * 0.45f, w * 0.16f, w * 0.07f), col, w: 2.2f);
                Ink.Flat(c, P.Star(a.Left + w * 0.38f, a.Top + h * 0.74f, w * 0.16f, w * 0.07f), col, w: 2.2f);
                break;
            case 5:
                Ink.Flat(c, P.Heart(a.MidX, a.MidY, Math.Min(w, h) * 0.3f), col, w: 2.4f);
                break;
            case 6:
            {
                // Cells are a quarter of the longer side, so five per row and column cover the
                // area with one to spare.
                float s = Math.Max(w, h) / 4f;
                for (int r = 0; r < 5; r++)
                for (int k = 0; k < 5; k++)
                    if ((r + k) % 2 == 0)
                        Ink.Flat(c, P.Rect(a.Left + k * s, a.Top + r * s, a.Left + (k + 1) * s, a.Top + (r + 1) * s),
                            col, w: 1.8f);
                break;
            }
            case 7:
                for (int k = 0; k < 2; k++)
                {
                    var p = new SKPath();
                    float y = a.Top + h * (0.3f + k * 0.38f), amp = h * 0.08f;
                    p.MoveTo(a.Left - 5, y);
                    for (int s = 0; s < 4; s++)
                    {
                        float x0 = a.Left - 5 + (w + 10) * s / 4f, x1 = a.Left - 5 + (w + 10) * (s + 1) / 4f;
                        // A quadratic curve reaches only half its control point's offset, so
                        // doubling amp gives waves exactly amp high, 8 percent of the height.
                        p.QuadTo((x0 + x1) / 2, y + (s % 2 == 0 ? -amp * 2 : amp * 2), x1, y);
                    }
                    Ink.Tube(c, p, h * 0.07f, col);
                }
                break;
        }
    }
}
