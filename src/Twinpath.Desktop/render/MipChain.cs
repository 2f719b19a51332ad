using System.Runtime.InteropServices;
using SkiaSharp;

namespace Twinpath.Desktop.Render;

/// <summary>A square picture and its halvings down to one pixel, straight RGBA, level after level in one buffer,
/// ready to hand to the GPU as a mipmapped texture without making it compute the levels itself. The buffer lives
/// outside the managed heap and goes back to the system the moment the texture is made: a set's pictures pass
/// through once, and a pool would keep their room for good.</summary>
public sealed unsafe class MipChain : IDisposable
{
    private byte* buffer;

    private MipChain(int size, int levels, byte* buffer, int length)
    {
        Size = size;
        Levels = levels;
        this.buffer = buffer;
        Length = length;
    }

    public int Size { get; }
    public int Levels { get; }
    public int Length { get; }
    public ReadOnlySpan<byte> Bytes => buffer != null ? new ReadOnlySpan<byte>(buffer, Length) : [];

    /// <summary>Draws a picture at <paramref name="size"/> pixels with Skia and shrinks it level by level.</summary>
    public static MipChain Draw(int size, Action<SKCanvas> draw)
    {
        var levels = LevelCount(size);
        var total = 0;
        for (int i = 0, s = size; i < levels; i++, s = Math.Max(1, s / 2)) total += s * s * 4;
        var bytes = (byte*)NativeMemory.Alloc((nuint)total);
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
                span.CopyTo(new Span<byte>(bytes + at, total - at));
                at += span.Length;
                if (i + 1 >= levels) break;
                var half = Math.Max(1, level.Width / 2);
                var next = new SKBitmap(new SKImageInfo(half, half, SKColorType.Rgba8888, SKAlphaType.Unpremul));
                level.ScalePixels(next, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
                level.Dispose();
                level = next;
            }
        }
        catch
        {
            NativeMemory.Free(bytes);
            throw;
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
        Free();
        GC.SuppressFinalize(this);
    }

    ~MipChain() => Free();

    private void Free()
    {
        NativeMemory.Free(buffer);
        buffer = null;
    }
}
