using Raylib_cs;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Render textures with a colour buffer and nothing else, drawn with their rows top-down. raylib's own
/// come with a depth buffer the game never uses; on a software renderer making one costs a few milliseconds (and
/// the memory behind it), which would fall on the frame a panel comes up.
/// The texture holds blue, green, red, alpha in that order, as a window on the desktop does, and its rows run from
/// the top, as the window's do to the driver: copying one to the window, or one into another, is then a plain copy
/// of memory. With other rows or another order a software renderer copies by drawing, pixel by pixel.</summary>
public static unsafe class ColourTarget
{
    private const uint Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803;
    private const int Nearest = 0x2600, ClampToEdge = 0x812F;

    private static delegate* unmanaged<int, uint*, void> genTextures;
    private static delegate* unmanaged<uint, uint, void> bindTexture;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage;
    private static delegate* unmanaged<uint, uint, int, void> texParameter;
    private static bool looked;

    public static RenderTexture2D Load(int width, int height)
    {
        var texture = Texture(width, height);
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

    /// <summary>A colour target holding the given picture, top row first as pictures and these targets both are,
    /// so that it can be copied straight onto another target.</summary>
    public static RenderTexture2D FromPixels(RgbaImage pixels)
    {
        var target = Load(pixels.Width, pixels.Height);
        fixed (byte* data = pixels.Rgba)
            Rlgl.UpdateTexture(target.Texture.Id, 0, 0, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, data);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }

    /// <summary>Starts drawing into the target, canvas y going down its rows from the first (raylib's own texture
    /// mode starts from the last).</summary>
    public static void Begin(RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        // Turned over, every triangle shows its back: none may be culled.
        Rlgl.DisableBackfaceCulling();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, target.Texture.Width, 0, target.Texture.Height, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
    }

    /// <summary>Keeps the drawing inside a rectangle of the bound target's pixels, counted from its first row (ended
    /// by raylib's EndScissorMode).</summary>
    public static void Scissor(int x, int y, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, width, height);
    }

    /// <summary>A texture in the window's order of channels; where the driver's functions cannot be had, raylib's.</summary>
    private static uint Texture(int width, int height)
    {
        if (!Look()) return Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        uint id;
        genTextures(1, &id);
        bindTexture(Texture2D, id);
        // A bare "RGBA" lets the driver keep the channels in the order they are handed over in.
        texImage(Texture2D, 0, (int)Rgba, width, height, 0, Bgra, UnsignedByte, null);
        texParameter(Texture2D, MinFilter, Nearest);
        texParameter(Texture2D, MagFilter, Nearest);
        texParameter(Texture2D, WrapS, ClampToEdge);
        texParameter(Texture2D, WrapT, ClampToEdge);
        bindTexture(Texture2D, 0);
        return id;
    }

    private static bool Look()
    {
        if (!looked)
        {
            looked = true;
            genTextures = (delegate* unmanaged<int, uint*, void>)GlFunctions.Find("glGenTextures");
            bindTexture = (delegate* unmanaged<uint, uint, void>)GlFunctions.Find("glBindTexture");
            texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)GlFunctions.Find("glTexImage2D");
            texParameter = (delegate* unmanaged<uint, uint, int, void>)GlFunctions.Find("glTexParameteri");
        }
        return genTextures != null && bindTexture != null && texImage != null && texParameter != null;
    }
}
