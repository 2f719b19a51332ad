/*
 * Draws the artwork into six-column bitmaps, one sheet for a picture set and one for the interface
 * icons. Both methods clamp the cell size, clear to the same dark ground and place item i at
 * column i % 6, row i / 6; the caller owns the returned bitmap.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Contact sheets of the artwork, for checking it by eye and in tests.</summary>
public static class ArtSheet
{
    private static readonly SKColor s_card = new(0xFB, 0xF1, 0xDC);
    private static readonly SKColor s_cardEdge = new(0xD9, 0xC6, 0xA0);
    private static readonly SKColor s_back = new(0x3A, 0x5A, 0x6E);

    /// <summary>6×6 grid of one set's pictures on cream cards. Unknown sets show "?" markers.</summary>
    public static SKBitmap RenderSheet(int set, int cellPx)
    {
        // Bounds the bitmap: a cell of 1000 becomes 512, a sheet 3072 pixels square, and 0 becomes
        // 16.
        cellPx = Math.Clamp(cellPx, 16, 512);
        var bmp = new SKBitmap(cellPx * 6, cellPx * 6);
        using var c = new SKCanvas(bmp);
        c.Clear(s_back);
        for (int i = 0; i < PictureArt.PicturesPerSet; i++)
        {
            var cell = SKRect.Create(i % 6 * cellPx, i / 6 * cellPx, cellPx, cellPx);
            DrawCard(c, cell);
            // SKRect is a struct, so shrinking this copy leaves the cell alone; a 100-pixel cell
            // keeps 80 for the picture.
            var inner = cell;
            inner.Inflate(-cellPx * 0.1f, -cellPx * 0.1f);
            PictureArt.DrawPicture(c, set, i, inner);
        }
        return bmp;
    }

    /// <summary>All interface icons in a grid, light glyphs on a dark ground.</summary>
    public static SKBitmap RenderIcons(int cellPx)
    {
        cellPx = Math.Clamp(cellPx, 16, 512);
        var names = IconArt.Names;
        // Rounds up, so a part-filled last row fits: 13 names give 18 / 6 = 3 rows.
        int cols = 6, rows = (names.Count + cols - 1) / cols;
        var bmp = new SKBitmap(cellPx * cols, cellPx * rows);
        using var c = new SKCanvas(bmp);
        c.Clear(s_back);
        for (int i = 0; i < names.Count; i++)
        {
            var cell = SKRect.Create(i % cols * cellPx, i / cols * cellPx, cellPx, cellPx);
            cell.Inflate(-cellPx * 0.18f, -cellPx * 0.18f);
            IconArt.DrawIcon(c, names[i], cell, SKColors.White);
        }
        return bmp;
    }

    private static void DrawCard(SKCanvas c, SKRect cell)
    {
        var r = cell;
        // The stroke straddles this edge: in a 100-pixel cell it covers 1.5 to 4.5 pixels in,
        // clear of the neighbouring card.
        r.Inflate(-cell.Width * 0.03f, -cell.Height * 0.03f);
        float rad = cell.Width * 0.12f;
        using var fill = new SKPaint { IsAntialias = true, Color = s_card };
        using var edge = new SKPaint
        {
            IsAntialias = true, Color = s_cardEdge, Style = SKPaintStyle.Stroke, StrokeWidth = cell.Width * 0.03f,
        };
        c.DrawRoundRect(r, rad, rad, fill);
        c.DrawRoundRect(r, rad, rad, edge);
    }
}
