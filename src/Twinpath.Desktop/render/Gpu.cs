using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Small bridges between the game's data and raylib: textures from pixels, colours from 0xRRGGBBAA.</summary>
public static unsafe class Gpu
{
    /// <param name="mipmaps">With smaller levels for drawing it shrunk, made here (<see cref="MipLevels"/>).</param>
    public static Texture2D Upload(RgbaImage pixels, bool mipmaps = false)
    {
        var bytes = mipmaps ? MipLevels.Build(pixels) : pixels.Rgba;
        Texture2D texture;
        fixed (byte* data = bytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = pixels.Width,
                Height = pixels.Height,
                Mipmaps = mipmaps ? MipLevels.Count(pixels.Width, pixels.Height) : 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps) UseNearestLevel(texture);
        else Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Clamped, so a picture touching one edge does not bleed in faintly at the opposite edge.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>A mipmapped texture from a picture that brings its own smaller levels.</summary>
    public static Texture2D Upload(MipChain chain)
    {
        Texture2D texture;
        fixed (byte* data = chain.Bytes)
        {
            var image = new Raylib_cs.Image
            {
                Data = data,
                Width = chain.Size,
                Height = chain.Size,
                Mipmaps = chain.Levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        UseNearestLevel(texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Shrunk pictures are read from the one level nearest their size, filtered within it, rather than
    /// blended between two levels: a software renderer then reads half the texels, and a board of cards and
    /// pictures draws in some two-thirds of the time. At rest a tile keeps to one level, so it looks the same.</summary>
    private static void UseNearestLevel(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear); // magnification
        Rlgl.TextureParameters(texture.Id, MinFilter, LinearMipmapNearest);
    }

    // OpenGL's minifying filter and its value that filters within the nearest level.
    private const int MinFilter = 0x2801, LinearMipmapNearest = 0x2701;

    /// <summary>Pixels where two textures of the same size differ in any channel.</summary>
    public static int DifferingPixels(Texture2D a, Texture2D b) =>
        DifferingPixels(Raylib.LoadImageFromTexture(a), Raylib.LoadImageFromTexture(b));

    /// <summary>How many pixels of the window's back buffer differ in colour from the texture of its size.</summary>
    public static int DifferingFromWindow(Texture2D texture) =>
        DifferingPixels(Raylib.LoadImageFromScreen(), Raylib.LoadImageFromTexture(texture), ColourOnly);

    private const uint ColourOnly = 0x00FFFFFF; // a window may have no alpha of its own

    /// <summary>Compares two images of four bytes a pixel, then lets them go; -1 when their sizes differ.</summary>
    private static int DifferingPixels(Raylib_cs.Image x, Raylib_cs.Image y, uint mask = uint.MaxValue)
    {
        try
        {
            if (x.Width != y.Width || x.Height != y.Height) return -1;
            var pixels = x.Width * x.Height;
            var p = (uint*)x.Data;
            var q = (uint*)y.Data;
            var differing = 0;
            for (var i = 0; i < pixels; i++)
                if (((p[i] ^ q[i]) & mask) != 0) differing++;
            return differing;
        }
        finally
        {
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }

    public static Color ToColor(uint rgba, float alpha = 1f) => new(
        (byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8),
        (byte)Math.Clamp((int)MathF.Round((rgba & 0xFF) * alpha), 0, 255));

    /// <summary>The look of a control that cannot be pressed: faded and mostly grey.</summary>
    public static Color Dimmed(Color c)
    {
        var grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        byte Mix(byte v) => (byte)Math.Clamp((int)(v + (grey - v) * 0.7f), 0, 255);
        return new Color(Mix(c.R), Mix(c.G), Mix(c.B), (byte)(c.A * 0.45f));
    }

    /// <summary>Draws a texture centred on a point, rotated clockwise on screen by the given degrees.</summary>
    public static void DrawCentred(Texture2D texture, Vector2 centre, Vector2 size, float degrees, Color tint)
    {
        var source = new Rectangle(0, 0, texture.Width, texture.Height);
        var dest = new Rectangle(centre.X, centre.Y, size.X, size.Y);
        Raylib.DrawTexturePro(texture, source, dest, size / 2, degrees, tint);
    }
}
