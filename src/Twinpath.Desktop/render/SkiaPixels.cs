using SkiaSharp;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Draws with Skia into a fresh bitmap and hands back straight RGBA bytes for a GPU texture.</summary>
public static class SkiaPixels
{
    public static RgbaImage Draw(int width, int height, Action<SKCanvas> draw)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas);
        }
        return new RgbaImage(width, height, bitmap.Bytes);
    }
}
