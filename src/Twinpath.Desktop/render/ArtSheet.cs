using SkiaSharp;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Outside;

namespace Twinpath.Desktop.Render;

/// <summary>Contact sheets of the artwork, for checking it by eye and in tests.</summary>
public static class ArtSheet
{
    /// <summary>Side of a picture as the board's textures hold it.</summary>
    public const int BoardPixels = SpriteTextures.PicturePixels;

    /// <summary>Side of a tile on a 14-row board, in canvas pixels.</summary>
    public const int SmallTilePixels = 94;

    private const int Title = 64;
    private const int Gap = 24;

    private static readonly SKColor Card = GameArtwork.Face;
    private static readonly SKColor CardEdge = new(0xD9, 0xC6, 0xA0);
    private static readonly SKColor Back = new(0x3A, 0x5A, 0x6E);

    /// <summary>6×6 grid of one set's pictures on cream cards, the pictures spanning the tile's share of each
    /// card. Unknown sets show "?" markers.</summary>
    public static SKBitmap RenderSheet(IArtwork art, int set, int cellPx, bool grey = false)
    {
        cellPx = Math.Clamp(cellPx, 16, 512);
        var bmp = new SKBitmap(cellPx * 6, cellPx * 6);
        using var c = new SKCanvas(bmp);
        c.Clear(Back);
        DrawGrid(c, art, set, 0, 0, cellPx, grey);
        return bmp;
    }

    /// <summary>One set's review sheet: its name, the 36 pictures at board size, and below them the same at
    /// the size of a 14-row board's tiles, in colour and in grey.</summary>
    public static SKBitmap RenderReview(IArtwork art, int set)
    {
        int width = BoardPixels * 6, small = SmallTilePixels * 6;
        var bmp = new SKBitmap(width, Title + width + Gap + small + Gap);
        using var c = new SKCanvas(bmp);
        c.Clear(Back);
        using var font = new SKFont(Ink.Bold, 40);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        c.DrawText($"{set}  {PictureArt.SetName(set)}", 16, Title - 18, SKTextAlign.Left, font, ink);
        DrawGrid(c, art, set, 0, Title, BoardPixels, false);
        var y = Title + width + Gap;
        DrawGrid(c, art, set, 0, y, SmallTilePixels, false);
        DrawGrid(c, art, set, width - small, y, SmallTilePixels, true);
        return bmp;
    }

    /// <summary>Writes one review sheet per picture set into <paramref name="dir"/>; returns the files.</summary>
    public static IReadOnlyList<string> WriteAll(IArtwork art, string dir)
    {
        Directory.CreateDirectory(dir);
        var files = new List<string>();
        for (var set = 0; set < PictureArt.SetCount; set++)
        {
            using var sheet = RenderReview(art, set);
            var file = Path.Combine(dir, $"set-{set:00}-{PictureArt.SetName(set).ToLowerInvariant()}.png");
            // Encoded in memory, then written from managed code: a write that fails inside the encoder's native
            // callback (a full disk) would take the process down instead of reporting.
            using (var png = sheet.Encode(SKEncodedImageFormat.Png, 100)
                             ?? throw new IOException($"the sheet for set {set} could not be encoded"))
                OutputFile.Write(file, png.AsSpan());
            files.Add(file);
        }
        return files;
    }

    /// <summary>All interface icons in a grid, light glyphs on a dark ground.</summary>
    public static SKBitmap RenderIcons(int cellPx)
    {
        cellPx = Math.Clamp(cellPx, 16, 512);
        var names = IconArt.Names;
        int cols = 6, rows = (names.Count + cols - 1) / cols;
        var bmp = new SKBitmap(cellPx * cols, cellPx * rows);
        using var c = new SKCanvas(bmp);
        c.Clear(Back);
        for (int i = 0; i < names.Count; i++)
        {
            var cell = SKRect.Create(i % cols * cellPx, i / cols * cellPx, cellPx, cellPx);
            cell.Inflate(-cellPx * 0.18f, -cellPx * 0.18f);
            IconArt.DrawIcon(c, names[i], cell, SKColors.White);
        }
        return bmp;
    }

    private static void DrawGrid(SKCanvas c, IArtwork art, int set, float x, float y, int cellPx, bool grey)
    {
        using var layer = grey ? new SKPaint { ColorFilter = Greyscale() } : null;
        if (layer != null) c.SaveLayer(layer);
        for (int i = 0; i < PictureArt.PicturesPerSet; i++)
        {
            var cell = SKRect.Create(x + i % 6 * cellPx, y + i / 6 * cellPx, cellPx, cellPx);
            var card = DrawCard(c, cell);
            var side = card.Width * TileTemplate.PictureShare;
            art.DrawPicture(c, set, i, SKRect.Create(card.MidX - side / 2, card.MidY - side / 2, side, side));
        }
        if (layer != null) c.Restore();
    }

    /// <summary>Luminance only, with the weights the eye gives red, green and blue.</summary>
    public static SKColorFilter Greyscale() => SKColorFilter.CreateColorMatrix(
    [
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0.2126f, 0.7152f, 0.0722f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private static SKRect DrawCard(SKCanvas c, SKRect cell)
    {
        var r = cell;
        r.Inflate(-cell.Width * 0.03f, -cell.Height * 0.03f);
        float rad = cell.Width * 0.12f;
        using var fill = new SKPaint { IsAntialias = true, Color = Card };
        using var edge = new SKPaint
        {
            IsAntialias = true, Color = CardEdge, Style = SKPaintStyle.Stroke, StrokeWidth = cell.Width * 0.03f,
        };
        c.DrawRoundRect(r, rad, rad, fill);
        c.DrawRoundRect(r, rad, rad, edge);
        return r;
    }
}
