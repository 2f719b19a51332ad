using SkiaSharp;
using Twinpath.Screens;

namespace Twinpath.Desktop.Render;

/// <summary>The drawn shapes behind the world's sprites: the tile card, the highlight ring and the disc.</summary>
public static class ShapeArt
{
    /// <summary>
    /// Unpacks red from the top byte down to alpha in the lowest, so 0x11223380 gives red 0x11,
    /// green 0x22, blue 0x33 and alpha 0x80.
    /// </summary>
    public static SKColor Skia(uint rgba) => new((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);

    /// <summary>A cream rounded card with a soft shadow below it and a thin edge, filling CardShare of the square.</summary>
    public static void Card(SKCanvas c)
    {
        var size = c.DeviceClipBounds.Width;
        var inset = size * (1 - SpriteTextures.CardShare) / 2;
        var rect = new SKRect(inset, inset, size - inset, size - inset);
        var radius = rect.Width * 0.16f;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110),
                   MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.025f) })
        {
            // SKRect is a struct, so shifting this copy leaves the card's own rect in place for
            // the face and edge.
            var s = rect;
            s.Offset(0, size * 0.03f);
            c.DrawRoundRect(s, radius, radius, shadow);
        }
        using var face = new SKPaint { IsAntialias = true, Color = Skia(Theme.Card) };
        c.DrawRoundRect(rect, radius, radius, face);
        using var edge = new SKPaint { IsAntialias = true, Color = Skia(Theme.CardEdge), Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.012f };
        var e = rect;
        // A stroke straddles its path, so pulling the path in by half the width keeps the edge's
        // outer side on the card's border.
        e.Inflate(-edge.StrokeWidth / 2, -edge.StrokeWidth / 2);
        c.DrawRoundRect(e, radius, radius, edge);
    }

    /// <summary>A soft white rounded ring, tinted when drawn.</summary>
    public static void Glow(SKCanvas c)
    {
        var size = c.DeviceClipBounds.Width;
        // The tenth left free on each side takes the outer half of the soft stroke (3.5%) and most
        // of its blur.
        var rect = new SKRect(size * 0.1f, size * 0.1f, size * 0.9f, size * 0.9f);
        var radius = rect.Width * 0.18f;
        using var soft = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(170), Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.07f, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.03f) };
        c.DrawRoundRect(rect, radius, radius, soft);
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke,
            StrokeWidth = size * 0.03f };
        c.DrawRoundRect(rect, radius, radius, core);
    }

    public static void Circle(SKCanvas c)
    {
        var size = c.DeviceClipBounds.Width;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The spared pixel keeps the antialiased rim off the border: a 128 pixel canvas gives a
        // disc 126 across, which SmoothShapes.Dot makes up for with its 128/126 factor.
        c.DrawCircle(size / 2f, size / 2f, size / 2f - 1, paint);
    }

    /// <summary>Pixels across after which the backdrop's lattice repeats: a strip as wide, or a whole number of
    /// times as wide, can be laid side by side without a seam.</summary>
    public const int BackgroundRepeat = 72;

    /// <summary>The backdrop: a vertical gradient with a faint lattice of small diamonds.</summary>
    public static void Background(SKCanvas c)
    {
        var b = c.DeviceClipBounds;
        using (var gradient = new SKPaint())
        {
            gradient.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, b.Height),
                [Skia(Theme.BackgroundTop), Skia(Theme.BackgroundBottom)], SKShaderTileMode.Clamp);
            c.DrawRect(b, gradient);
        }
        using var dots = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(12) };
        const float step = BackgroundRepeat;
        for (var row = 0; row * step / 2 < b.Height + step; row++)
            for (var x = row % 2 * step / 2; x < b.Width + step; x += step)
                DrawDiamond(c, x, row * step / 2, 9, dots);
    }

    private static void DrawDiamond(SKCanvas c, float x, float y, float r, SKPaint paint)
    {
        using var path = new SKPath();
        path.MoveTo(x, y - r);
        path.LineTo(x + r, y);
        path.LineTo(x, y + r);
        path.LineTo(x - r, y);
        path.Close();
        c.DrawPath(path, paint);
    }
}
