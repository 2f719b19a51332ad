using Raylib_cs;
using SkiaSharp;
using Twinpath.Desktop.Render;
using Twinpath.Screens;
using static Twinpath.Desktop.Render.ShapeArt;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window's icon, drawn in code: two cream tiles on the game's blue, joined by a golden path of two turns.</summary>
public static unsafe class WindowIcon
{
    public const int Side = 64;

    public static RasterText Draw() => SkiaPixels.Draw(Side, Side, c =>
    {
        using var back = new SKPaint { IsAntialias = true, Color = Skia(Theme.BackgroundTop) };
        c.DrawRoundRect(new SKRect(2, 2, Side - 2, Side - 2), 14, 14, back);
        using var path = new SKPaint
        {
            IsAntialias = true, Color = Skia(Theme.Line), Style = SKPaintStyle.Stroke, StrokeWidth = 5,
            StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
        };
        using var line = new SKPath();
        line.MoveTo(18, 22);
        line.LineTo(18, 50);
        line.LineTo(46, 50);
        line.LineTo(46, 42);
        c.DrawPath(line, path);
        using var card = new SKPaint { IsAntialias = true, Color = Skia(Theme.Card) };
        using var edge = new SKPaint { IsAntialias = true, Color = Skia(Theme.Accent), Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
        foreach (var (x, y) in new[] { (8f, 8f), (36f, 28f) })
        {
            var r = new SKRect(x, y, x + 20, y + 20);
            c.DrawRoundRect(r, 5, 5, card);
            c.DrawRoundRect(r, 5, 5, edge);
        }
    });

    public static void Apply()
    {
        var pixels = Draw();
        fixed (byte* data = pixels.Rgba)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = data, Width = pixels.Width, Height = pixels.Height, Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
