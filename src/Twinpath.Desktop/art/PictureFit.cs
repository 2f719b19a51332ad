using System.Collections.Concurrent;
using SkiaSharp;

namespace Twinpath.Desktop.Art;

/// <summary>Scales a picture so its painted part, not its drawing space, fills the target: drawn pictures and
/// emoji keep different margins inside their spaces, and on a small tile every pixel counts.</summary>
public sealed class PictureFit
{
    private const int ProbePixels = 128;
    private const byte Visible = 16;

    private readonly ConcurrentDictionary<(int Set, int Picture), SKRect> boxes = new();

    /// <summary>Draws with <paramref name="draw"/> (which paints into the square it is given) so that the
    /// painted part is centred in <paramref name="target"/> and touches its nearer sides.</summary>
    public void Draw(SKCanvas canvas, int set, int picture, SKRect target, Action<SKCanvas, SKRect> draw) =>
        Draw(canvas, Box(set, picture, draw), target, draw);

    /// <summary>The painted part of one picture, as shares of its square; found once and kept.</summary>
    public SKRect Box(int set, int picture, Action<SKCanvas, SKRect> draw) =>
        boxes.GetOrAdd((set, picture), _ => Probe(draw));

    /// <summary>Draws so that <paramref name="box"/> (shares of the picture's square) fills the target.</summary>
    public static void Draw(SKCanvas canvas, SKRect box, SKRect target, Action<SKCanvas, SKRect> draw)
    {
        if (box.Width <= 0 || box.Height <= 0)
        {
            draw(canvas, target);
            return;
        }
        var side = Math.Min(target.Width, target.Height) / Math.Max(box.Width, box.Height);
        var left = target.MidX - side * box.MidX;
        var top = target.MidY - side * box.MidY;
        draw(canvas, SKRect.Create(left, top, side, side));
    }

    /// <summary>The painted part of a picture, as shares of its square (0 to 1 on both axes).</summary>
    public static SKRect Probe(Action<SKCanvas, SKRect> draw)
    {
        var info = new SKImageInfo(ProbePixels, ProbePixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            draw(canvas, new SKRect(0, 0, ProbePixels, ProbePixels));
        }
        var bytes = bitmap.Bytes;
        int minX = ProbePixels, minY = ProbePixels, maxX = -1, maxY = -1;
        for (var y = 0; y < ProbePixels; y++)
        for (var x = 0; x < ProbePixels; x++)
        {
            if (bytes[(y * ProbePixels + x) * 4 + 3] < Visible) continue;
            minX = Math.Min(minX, x);
            maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y);
            maxY = Math.Max(maxY, y);
        }
        if (maxX < 0) return SKRect.Empty;
        return new SKRect(minX / (float)ProbePixels, minY / (float)ProbePixels, (maxX + 1) / (float)ProbePixels,
            (maxY + 1) / (float)ProbePixels);
    }
}
