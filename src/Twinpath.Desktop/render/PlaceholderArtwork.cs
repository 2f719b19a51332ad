/*
 * Draws flat shapes straight onto the caller's canvas, placed and sized from the bounds alone, so
 * they scale to any resolution; nothing is kept between calls.
 */
using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>Stand-in pictures and icons: a coloured disc per picture and a plain mark per icon.</summary>
public sealed class PlaceholderArtwork : IArtwork
{
    public void DrawPicture(SKCanvas canvas, int set, int picture, SKRect bounds)
    {
        // Ten degrees of hue per picture and 17 per set: set 1, picture 2 gives 37, and picture 36
        // repeats the hue of picture 0.
        var hue = (picture * 360f / 36 + set * 17) % 360;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColor.FromHsv(hue, 70, 90) };
        canvas.DrawCircle(bounds.MidX, bounds.MidY, bounds.Width * 0.38f, paint);
        paint.Color = SKColors.White.WithAlpha(200);
        // The inner dot's radius cycles through 0.08, 0.12, 0.16 and 0.2 of the width.
        canvas.DrawCircle(bounds.MidX, bounds.MidY, bounds.Width * (0.08f + picture % 4 * 0.04f), paint);
    }

    public void DrawIcon(SKCanvas canvas, string name, SKRect bounds, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = bounds.Width * 0.1f };
        var r = bounds.Width * 0.32f;
        if (name == "star") DrawStar(canvas, bounds, color);
        else canvas.DrawCircle(bounds.MidX, bounds.MidY, r, paint);
    }

    private static void DrawStar(SKCanvas canvas, SKRect b, SKColor color)
    {
        using var path = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, as y runs down, and turns 36 degrees a point; even points are
            // tips, odd ones notches.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = (i % 2 == 0 ? 0.48f : 0.2f) * b.Width;
            var p = new SKPoint(b.MidX + r * MathF.Cos(a), b.MidY + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawPath(path, paint);
    }
}
