using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>Render textures with a colour buffer and nothing else. raylib's own come with a depth buffer the game
/// never uses; on a software renderer making one costs a few milliseconds (and the memory behind it), which would
/// fall on the frame a panel comes up.</summary>
public static unsafe class ColourTarget
{
    public static RenderTexture2D Load(int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D, 0);
        return new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D
            {
                Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8,
            },
        };
    }

    /// <summary>A colour target holding the given picture, top row first as pictures are, laid bottom-up as a
    /// framebuffer holds its rows, so that it can be copied straight onto another target. Turns the picture's
    /// rows over in place.</summary>
    public static RenderTexture2D FromPixels(RasterText pixels)
    {
        var target = Load(pixels.Width, pixels.Height);
        var row = pixels.Width * 4;
        var spare = new byte[row];
        for (int top = 0, bottom = pixels.Height - 1; top < bottom; top++, bottom--)
        {
            var a = pixels.Rgba.AsSpan(top * row, row);
            var b = pixels.Rgba.AsSpan(bottom * row, row);
            a.CopyTo(spare);
            b.CopyTo(a);
            spare.CopyTo(b);
        }
        fixed (byte* data = pixels.Rgba)
            Rlgl.UpdateTexture(target.Texture.Id, 0, 0, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, data);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }
}
