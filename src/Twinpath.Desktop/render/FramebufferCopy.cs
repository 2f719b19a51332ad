using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>Copies a render texture to the window with the driver's framebuffer blit, which a software renderer
/// does as a plain memory copy; where the driver does not offer it, the texture is drawn as an unblended quad.</summary>
public static unsafe class FramebufferCopy
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000, Nearest = 0x2600;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    private static bool looked;

    /// <summary>Copies the whole texture to the window's top-left corner.</summary>
    public static void ToWindow(RenderTexture2D source)
    {
        var width = source.Texture.Width;
        var height = source.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        if (Blit() is var f && f != null)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            f(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            return;
        }
        // Render textures are stored bottom-up.
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>True when one render texture can be copied into another (the driver offers the blit).</summary>
    public static bool CanCopy => Blit() != null;

    /// <summary>Copies the whole of one render texture into another of the same size, inside the scissor when
    /// one is set, and leaves <paramref name="bound"/>'s framebuffer bound (0: the window's).</summary>
    public static void Between(RenderTexture2D source, RenderTexture2D target, uint bound) =>
        Copy(source, target.Id, 0, 0, bound);

    /// <summary>Copies the whole of a render texture into the bound target, its top-left corner at a pixel of the
    /// target (counted from the top, as the canvas is), inside the scissor when one is set.</summary>
    public static void Onto(RenderTexture2D source, uint bound, int x, int y, int targetHeight) =>
        Copy(source, bound, x, targetHeight - y - source.Texture.Height, bound); // framebuffers count rows from the bottom

    /// <summary>Copies the whole source into a framebuffer with its bottom-left corner at (x, bottom), then
    /// leaves <paramref name="bound"/> bound.</summary>
    private static void Copy(RenderTexture2D source, uint into, int x, int bottom, uint bound)
    {
        var f = Blit();
        if (f == null) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        var width = source.Texture.Width;
        var height = source.Texture.Height;
        f(0, 0, width, height, x, bottom, x + width, bottom + height, ColorBufferBit, Nearest);
        Rlgl.BindFramebuffer(Framebuffer, bound);
    }

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit()
    {
        if (looked) return blit;
        looked = true;
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Find("glBlitFramebuffer");
        return blit;
    }
}
