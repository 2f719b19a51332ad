using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>Copies between colour targets, and from one to the window, with the driver's framebuffer blit. A
/// software renderer does that as a plain memory copy only when nothing is scaled, turned over or cut by the
/// scissor: every copy here names its exact rectangle instead, with the scissor off. Where the driver does not
/// offer the blit, a target is drawn to the window as an unblended quad.</summary>
public static unsafe class FramebufferCopy
{
    private const uint Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, ColorBufferBit = 0x4000,
        Nearest = 0x2600, ScissorTest = 0x0C11;

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blit;
    private static delegate* unmanaged<uint, byte> isEnabled;
    private static bool looked;

    /// <summary>Copies the whole target to the window's top-left corner.</summary>
    public static void ToWindow(RenderTexture2D source) =>
        ToWindow(source, new Rectangle(0, 0, source.Texture.Width, source.Texture.Height));

    /// <summary>Copies a part of the target (its pixels, from the top) to the same place of the window, which has
    /// the target's size.</summary>
    public static void ToWindow(RenderTexture2D source, Rectangle part)
    {
        var width = source.Texture.Width;
        var height = source.Texture.Height;
        Rlgl.DrawRenderBatchActive();
        if (Blit() is var f && f != null)
        {
            var p = Clip(part, width, height);
            int x0 = (int)p.X, y0 = (int)p.Y, x1 = x0 + (int)p.Width, y1 = y0 + (int)p.Height;
            if (x1 <= x0 || y1 <= y0) return;
            Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, 0);
            // The target's rows run from the top; the window's count from the bottom.
            var scissored = PauseScissor();
            f(x0, y0, x1, y1, x0, height - y0, x1, height - y1, ColorBufferBit, Nearest);
            if (scissored) Rlgl.EnableScissorTest();
            Rlgl.BindFramebuffer(ReadFramebuffer, 0);
            return;
        }
        Rlgl.DisableColorBlend();
        Raylib.DrawTextureRec(source.Texture, new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>True when one render texture can be copied into another (the driver offers the blit).</summary>
    public static bool CanCopy => Blit() != null;

    /// <summary>Copies the whole of one target into another of the same size, and leaves <paramref name="bound"/>'s
    /// framebuffer bound (0: the window's).</summary>
    public static void Between(RenderTexture2D source, RenderTexture2D target, uint bound) =>
        Copy(source, target.Id, new Rectangle(0, 0, source.Texture.Width, source.Texture.Height), 0, 0, bound);

    /// <summary>Copies a rectangle of pixels from one target into the same place of another of the same size.</summary>
    public static void Between(RenderTexture2D source, RenderTexture2D target, Rectangle pixels, uint bound) =>
        Copy(source, target.Id, Clip(pixels, source.Texture.Width, source.Texture.Height), 0, 0, bound);

    /// <summary>Copies the part of a target that falls inside <paramref name="pixels"/> of the bound target when its
    /// top-left corner lies at (x, y) there.</summary>
    public static void Onto(RenderTexture2D source, uint bound, int x, int y, Rectangle pixels)
    {
        var inSource = new Rectangle(pixels.X - x, pixels.Y - y, pixels.Width, pixels.Height);
        Copy(source, bound, Clip(inSource, source.Texture.Width, source.Texture.Height), x, y, bound);
    }

    /// <summary>Copies a rectangle of the source into a framebuffer, moved by (dx, dy), then leaves
    /// <paramref name="bound"/> bound.</summary>
    private static void Copy(RenderTexture2D source, uint into, Rectangle part, int dx, int dy, uint bound)
    {
        var f = Blit();
        if (f == null || part.Width <= 0 || part.Height <= 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, into);
        int x0 = (int)part.X, y0 = (int)part.Y, x1 = x0 + (int)part.Width, y1 = y0 + (int)part.Height;
        var scissored = PauseScissor();
        f(x0, y0, x1, y1, x0 + dx, y0 + dy, x1 + dx, y1 + dy, ColorBufferBit, Nearest);
        if (scissored) Rlgl.EnableScissorTest();
        Rlgl.BindFramebuffer(Framebuffer, bound);
    }

    /// <summary>Whole pixels of a rectangle that lie inside a target of the given size.</summary>
    private static Rectangle Clip(Rectangle r, int width, int height)
    {
        var x0 = Math.Clamp((int)MathF.Floor(r.X), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(r.Y), 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(r.X + r.Width), 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(r.Y + r.Height), 0, height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Turns the scissor off for a copy; true when it was on, to be turned on again after.</summary>
    private static bool PauseScissor()
    {
        var scissored = isEnabled != null && isEnabled(ScissorTest) != 0;
        if (scissored) Rlgl.DisableScissorTest();
        return scissored;
    }

    private static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> Blit()
    {
        if (looked) return blit;
        looked = true;
        blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)GlFunctions.Find("glBlitFramebuffer");
        isEnabled = (delegate* unmanaged<uint, byte>)GlFunctions.Find("glIsEnabled");
        return blit;
    }
}
