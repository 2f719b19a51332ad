/*
 * Draws one landmark picture, chosen by index, in a space of about 100×100 units. Draw keeps the
 * first twelve indexes for Building and passes higher ones to MoreLandmarks, renumbered from zero.
 * Building paints back to front with the Ink helpers, so the order of calls within a case decides
 * what covers what. Those helpers dispose the paths they are given unless told to keep them,
 * except Inside, which leaves its clip path to the caller.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Thirty-six landmarks in the spirit of famous ones: twelve here, twenty-four more in
/// <see cref="MoreLandmarks"/>.</summary>
internal static class LandmarkSet
{
    private static readonly SKColor s_stone = new(0xE6, 0xD2, 0xA8);
    private static readonly SKColor s_grey = new(0xB8, 0xC0, 0xCC);
    private static readonly SKColor s_glass = new(0xC8, 0xE8, 0xF8);
    private static readonly SKColor s_roof = new(0xE0, 0x5A, 0x4A);

    /// <summary>
    /// Index 11 is the last one drawn here; 12 reaches MoreLandmarks as 0 and 35 as 23. A negative
    /// index goes to Building and ends in its default case, the temple.
    /// </summary>
    public static void Draw(SKCanvas c, int i)
    {
        if (i < Kinds) Building(c, i);
        else MoreLandmarks.Draw(c, i - Kinds);
    }

    /// <summary>
    /// Has to match the number of figures in Building, the default included. A new case 12 would
    /// not be reached until this is raised, and raising it shifts the index of every picture in
    /// MoreLandmarks.
    /// </summary>
    private const int Kinds = 12;

    private static void Building(SKCanvas c, int kind)
    {
        switch (kind)
        {
            case 0: // lattice tower
            {
                var p = new SKPath();
                p.MoveTo(50, 6);
                p.LineTo(54, 30);
                p.QuadTo(60, 60, 80, 90);
                p.LineTo(62, 90);
                p.QuadTo(50, 70, 38, 90);
                p.LineTo(20, 90);
                p.QuadTo(40, 60, 46, 30);
                p.Close();
                // The path is kept because it serves again as the clip below. Inside does not
                // dispose it either, so the case does that by hand.
                Ink.Fill(c, p, new SKColor(0xC0, 0x90, 0x60), keep: true);
                Ink.Inside(c, p, () =>
                {
                    // Each pass draws one X, 9 units high, and the next starts where it ended: 30
                    // to 39, then 39 to 48. The braces run from x = 20 to 80 and the last reaches
                    // y = 102; the clip trims them to the tower, and Inside then re-inks the edge
                    // they crossed.
                    for (int k = 0; k < 8; k++) { Ink.Seg(c, 20, 30 + k * 9, 80, 39 + k * 9, 1.8f); Ink.Seg(c, 80, 30 + k * 9, 20, 39 + k * 9, 1.8f); }
                });
                p.Dispose();
                Ink.Fill(c, P.Rect(34, 56, 66, 62, 1), new SKColor(0xC0, 0x90, 0x60), gloss: false);
                break;
            }
            case 1: // pyramid
                Ink.Fill(c, P.Poly(50, 16, 92, 90, 8, 90), s_stone);
                // The shaded face reuses the apex and the right-hand corner, so it lies exactly on
                // the slope already drawn.
                Ink.Flat(c, P.Poly(50, 16, 92, 90, 60, 90), Ink.Darker(s_stone, 0.12f));
                // The left ends follow the slope: k = 1 gives y = 30.8 and x = 41.6, a fifth of
                // the way down. The right ends move out by 6.4 a step against the slope's 8.4, so
                // lower courses stop short of the edge.
                for (int k = 1; k < 5; k++) Ink.Seg(c, 50 - k * 8.4f, 16 + k * 14.8f, 50 + k * 6.4f + 2, 16 + k * 14.8f, 1.8f);
                break;
            case 2: // castle
                Ink.Fill(c, P.Rect(26, 44, 74, 90), s_grey);
                // The towers come after the wall and overlap its ends by 4 units, which hides the
                // joins.
                foreach (float x in new[] { 10f, 70f })
                {
                    Ink.Fill(c, P.Rect(x, 30, x + 20, 90), s_grey);
                    Ink.Fill(c, P.Poly(x - 3, 30, x + 10, 10, x + 23, 30), s_roof);
                }
                for (int k = 0; k < 4; k++) Ink.Fill(c, P.Rect(30 + k * 11, 38, 36 + k * 11, 46), s_grey, gloss: false);
                // The circle is as wide as the rectangle and centred on its top edge, so together
                // they make a round-headed door.
                Ink.Solid(c, P.Union(P.Circle(50, 74, 8), P.Rect(42, 74, 58, 90)));
                break;
            case 3: // lighthouse
                Ink.Fill(c, P.Poly(36, 90, 42, 30, 58, 30, 64, 90), Ink.White, keep: false);
                // The corners of both bands follow the tower's taper to within a unit, so a change
                // to the tower's outline means moving them too.
                Ink.Flat(c, P.Poly(40, 50, 60, 50, 61, 62, 39, 62), s_roof);
                Ink.Flat(c, P.Poly(38, 74, 62, 74, 63, 86, 37, 86), s_roof);
                Ink.Fill(c, P.Rect(40, 18, 60, 30, 1), Ink.Gold);
                Ink.Fill(c, P.Poly(38, 18, 50, 6, 62, 18), s_roof);
                Ink.Fill(c, P.Poly(60, 20, 90, 12, 90, 34), Ink.Lighter(Ink.Gold, 0.5f), gloss: false);
                break;
            case 4: // pagoda
                // Storeys run from the top down and widen, with w = 20, 28 and 36. Each roof is
                // painted after the wall above it and covers that wall's foot.
                for (int k = 0; k < 3; k++)
                {
                    float y = 30 + k * 20, w = 20 + k * 8;
                    Ink.Fill(c, P.Rect(50 - w * 0.6f, y, 50 + w * 0.6f, y + 20), s_stone);
                    var r = new SKPath();
                    r.MoveTo(50 - w - 6, y - 2);
                    r.QuadTo(50, y - 16, 50 + w + 6, y - 2);
                    r.QuadTo(50, y + 4, 50 - w - 6, y - 2);
                    r.Close();
                    Ink.Fill(c, r, s_roof);
                }
                Ink.Seg(c, 50, 6, 50, 18, 3);
                Ink.Fill(c, P.Rect(30, 88, 70, 92), s_stone, gloss: false);
                break;
            case 5: // windmill
                Ink.Fill(c, P.Poly(34, 90, 40, 40, 60, 40, 66, 90), s_stone);
                Ink.Fill(c, P.Poly(36, 42, 50, 26, 64, 42), s_roof);
                Ink.Solid(c, P.Rect(46, 76, 54, 90, 3));
                for (int k = 0; k < 4; k++)
                {
                    c.Save();
                    // Each sail is drawn upright above the hub at (50, 38) and turned to 45, 135,
                    // 225 or 315 degrees. Save and Restore inside the loop keep the turns from
                    // adding up.
                    c.RotateDegrees(45 + k * 90, 50, 38);
                    Ink.Fill(c, P.Rect(46, 4, 56, 36, 1), Ink.White, gloss: false);
                    Ink.Seg(c, 51, 6, 51, 36, 1.6f);
                    c.Restore();
                }
                // The hub goes last to cover the inner ends of the sails, which stop 2 units from
                // its centre.
                Ink.Fill(c, P.Circle(50, 38, 4), Ink.Brown, gloss: false);
                break;
            case 6: // domed hall with minarets
                Ink.Fill(c, P.Rect(20, 56, 80, 90), Ink.White);
                // Dome and spike are joined before filling, so the ink runs round one silhouette
                // with no line between them.
                Ink.Fill(c, P.Union(P.Ellipse(50, 44, 22, 22), P.Poly(50, 10, 44, 26, 56, 26)), new SKColor(0x8C, 0xC4, 0xF0));
                foreach (float x in new[] { 10f, 84f })
                {
                    Ink.Fill(c, P.Rect(x, 36, x + 6, 90), Ink.White, gloss: false);
                    Ink.Fill(c, P.Poly(x - 1, 36, x + 3, 24, x + 7, 36), new SKColor(0x8C, 0xC4, 0xF0), gloss: false);
                }
                Ink.Solid(c, P.Union(P.Circle(50, 76, 8), P.Rect(42, 76, 58, 90)));
                break;
            case 7: // triumphal arch
            {
                var p = new SKPath();
                p.AddRect(new SKRect(14, 24, 86, 90));
                var hole = new SKPath();
                hole.MoveTo(36, 90);
                hole.LineTo(36, 60);
                hole.ArcTo(new SKRect(36, 46, 64, 74), 180, 180, false);
                hole.LineTo(64, 90);
                hole.Close();
                // Subtracting the hole leaves a real opening that shows the background, and the
                // outline follows its edge. Op returns null when it fails, and the block is then
                // drawn without an opening.
                var arch = p.Op(hole, SKPathOp.Difference) ?? p;
                Ink.Fill(c, arch, s_stone);
                hole.Dispose();
                Ink.Fill(c, P.Rect(10, 18, 90, 28, 1), s_stone, gloss: false);
                Ink.Seg(c, 20, 36, 80, 36, 2);
                break;
            }
            case 8: // skyscraper
                Ink.Fill(c, P.Rect(28, 30, 72, 90), s_glass);
                Ink.Fill(c, P.Rect(36, 16, 64, 32), s_glass);
                Ink.Fill(c, P.Poly(44, 16, 50, 2, 56, 16), s_grey);
                // The panes are only 8 by 5 units, so they get an outline of 1.6, half the usual
                // width. The last row ends at y = 86, inside the wall.
                for (int r = 0; r < 6; r++)
                for (int k = 0; k < 3; k++)
                    Ink.Flat(c, P.Rect(33 + k * 12, 36 + r * 9, 41 + k * 12, 41 + r * 9), new SKColor(0x5A, 0x9B, 0xE8), w: 1.6f);
                break;
            case 9: // suspension bridge
            {
                foreach (float x in new[] { 28f, 72f }) Ink.Fill(c, P.Rect(x - 5, 18, x + 5, 82), s_roof);
                var cable = new SKPath();
                cable.MoveTo(2, 56);
                cable.QuadTo(14, 40, 28, 22);
                cable.QuadTo(50, 60, 72, 22);
                cable.QuadTo(86, 40, 98, 56);
                Ink.Stroke(c, cable, 3);
                for (int k = 0; k < 5; k++) Ink.Seg(c, 36 + k * 7, 60, 36 + k * 7, 33 + Math.Abs(k - 2) * 6, 1.6f);
                // The deck follows the towers and hangers so that it crosses in front of them and
                // hides the hangers' lower ends. The water comes last and covers the towers' feet,
                // which reach y = 82.
                Ink.Fill(c, P.Rect(0, 60, 100, 68), s_roof);
                Ink.Fill(c, P.Rect(0, 80, 100, 90), new SKColor(0x8C, 0xC4, 0xF0), gloss: false);
                break;
            }
            case 10: // clock tower
                Ink.Fill(c, P.Rect(34, 30, 66, 90), s_stone);
                Ink.Fill(c, P.Poly(30, 30, 50, 4, 70, 30), new SKColor(0x5E, 0xA8, 0x8C));
                Ink.Flat(c, P.Circle(50, 46, 11), Ink.White);
                Ink.Seg(c, 50, 46, 50, 38, 2.4f);
                Ink.Seg(c, 50, 46, 56, 49, 2.4f);
                Ink.Solid(c, P.Rect(44, 70, 56, 90, 5));
                break;
            // Takes kind 11 and any value without a case of its own. The columns start at x = 16
            // and the fifth ends at 84, which centres the row, and they fill the height between
            // beam and base exactly, from 42 to 82.
            default: // columned temple
                Ink.Fill(c, P.Poly(10, 34, 50, 12, 90, 34), s_stone);
                Ink.Fill(c, P.Rect(12, 34, 88, 42), s_stone, gloss: false);
                for (int k = 0; k < 5; k++) Ink.Fill(c, P.Rect(16 + k * 15, 42, 24 + k * 15, 82), Ink.White, gloss: false);
                Ink.Fill(c, P.Rect(8, 82, 92, 90), s_stone, gloss: false);
                break;
        }
    }
}
