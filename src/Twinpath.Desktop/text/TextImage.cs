namespace Twinpath.Desktop.Text;

/// <summary>Straight (non-premultiplied) RGBA8 pixels, rows top to bottom.</summary>
public sealed record TextImage(int Width, int Height, byte[] Rgba)
{
    public static TextImage Empty() => new(1, 1, new byte[4]);
}
