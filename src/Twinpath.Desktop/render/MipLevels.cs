using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>A picture's smaller levels, made here rather than by the GPU: asked to make them, a software renderer
/// draws each level as a blit with shaders of its own, whose first building costs some 40–60 ms at the start.
/// Each level averages two by two pixels of the one above, the straight values as they are stored, as the GPU
/// does; a level's sides are the halves of the one above, rounded down and never under one pixel.</summary>
public static class MipLevels
{
    /// <summary>How many levels a picture of these sides has, itself included, down to one pixel.</summary>
    public static int Count(int width, int height)
    {
        var levels = 1;
        for (var side = Math.Max(width, height); side > 1; side /= 2) levels++;
        return levels;
    }

    /// <summary>The picture followed by each of its smaller levels, in one buffer, as the GPU takes them.</summary>
    public static byte[] Build(RgbaImage image)
    {
        var levels = Count(image.Width, image.Height);
        var total = 0;
        for (int i = 0, w = image.Width, h = image.Height; i < levels; i++, w = Half(w), h = Half(h)) total += w * h * 4;
        var bytes = new byte[total];
        image.Rgba.AsSpan(0, image.Width * image.Height * 4).CopyTo(bytes);
        var at = 0;
        for (int i = 1, w = image.Width, h = image.Height; i < levels; i++, w = Half(w), h = Half(h))
        {
            var next = at + w * h * 4;
            Halve(bytes.AsSpan(at, w * h * 4), w, h, bytes.AsSpan(next, Half(w) * Half(h) * 4));
            at = next;
        }
        return bytes;
    }

    private static int Half(int side) => Math.Max(1, side / 2);

    /// <summary>Each pixel of the half-size level is the rounded mean of the two by two above it; a side of one
    /// pixel pairs the pixel with itself.</summary>
    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to)
    {
        int halfWidth = Half(width), halfHeight = Half(height);
        for (var y = 0; y < halfHeight; y++)
        {
            int top = Math.Min(2 * y, height - 1) * width, bottom = Math.Min(2 * y + 1, height - 1) * width;
            for (var x = 0; x < halfWidth; x++)
            {
                int left = Math.Min(2 * x, width - 1), right = Math.Min(2 * x + 1, width - 1);
                var o = (y * halfWidth + x) * 4;
                for (var c = 0; c < 4; c++)
                    to[o + c] = (byte)((from[(top + left) * 4 + c] + from[(top + right) * 4 + c]
                        + from[(bottom + left) * 4 + c] + from[(bottom + right) * 4 + c] + 2) >> 2);
            }
        }
    }
}
