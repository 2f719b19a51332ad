namespace Twinpath.Desktop.Text;

/// <summary>Straight (not premultiplied) RGBA8 pixels, rows top to bottom: a text drawn, an icon, a picture made
/// to be uploaded.</summary>
public sealed record RgbaImage(int Width, int Height, byte[] Rgba)
{
    public static RgbaImage Empty() => new(1, 1, new byte[4]);
}
