using System.Buffers;
using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>A square picture and its halvings down to one pixel, straight RGBA, level after level in one pooled
/// buffer, ready to hand to the GPU as a mipmapped texture without making it compute the levels itself.</summary>
public sealed class MipChain : IDisposable
{
    private byte[]? buffer;

    private MipChain(int size, int levels, byte[] buffer, int length)
    {
        Size = size;
        Levels = levels;
        this.buffer = buffer;
        Length = length;
    }

    public int Size { get; }
    public int Levels { get; }
    public int Length { get; }
    public ReadOnlySpan<byte> Bytes => buffer.AsSpan(0, Length);

    /// <summary>Draws a picture at <paramref name="size"/> pixels with Skia and shrinks it level by level.</summary>
    public static MipChain Draw(int size, Action<SKCanvas> draw)
    {
        var levels = LevelCount(size);
        var total = 0;
        for (int i = 0, s = size; i < levels; i++, s = Math.Max(1, s / 2)) total += s * s * 4;
        var bytes = ArrayPool<byte>.Shared.Rent(total);
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var level = new SKBitmap(info);
        try
        {
            using (var canvas = new SKCanvas(level))
            {
                canvas.Clear(SKColors.Transparent);
                draw(canvas);
            }
            var at = 0;
            for (var i = 0; ; i++)
            {
                var span = level.GetPixelSpan();
                span.CopyTo(bytes.AsSpan(at));
                at += span.Length;
                if (i + 1 >= levels) break;
                var half = Math.Max(1, level.Width / 2);
                var next = new SKBitmap(new SKImageInfo(half, half, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                level.ScalePixels(next, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                level.Dispose();
                level = next;
            }
        }
        finally
        {
            level.Dispose();
        }
        return new MipChain(size, levels, bytes, total);
    }

    internal static int LevelCount(int size)
    {
        var levels = 1;
        for (var s = size; s > 1; s /= 2) levels++;
        return levels;
    }

    public void Dispose()
    {
        if (buffer is { } b) ArrayPool<byte>.Shared.Return(b);
        buffer = null;
    }
}
