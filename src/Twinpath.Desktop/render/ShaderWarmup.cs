using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop.Render;

/// <summary>Draws each kind of thing the game draws once, off screen, before the game loads. A software renderer
/// builds machine code for every new combination of texture filtering and blending the first time it meets it:
/// done here, that work (and the compiler's memory) is over before the first frame, which then comes without a
/// stall, and the compiler's pages can be let go while the process is still small.</summary>
public static unsafe class ShaderWarmup
{
    private const int Side = 16;
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    public static void Run()
    {
        // As large as the window: copying a whole window's worth takes another way through the driver.
        var target = ColourTarget.Load(Math.Max(Side * 4, Raylib.GetScreenWidth()),
            Math.Max(Side * 4, Raylib.GetScreenHeight()));
        var pixels = new byte[Side * Side * 4];
        Array.Fill(pixels, (byte)0x80);
        // Square sides of a power of two and others: the renderer builds different code for each.
        var textures = new[]
        {
            Gpu.Upload(new RgbaImage(Side, Side, pixels)),
            Gpu.Upload(new RgbaImage(Side, Side, pixels), mipmaps: true),
            Gpu.Upload(new RgbaImage(Side - 3, Side - 1, pixels)),
            Gpu.Upload(new RgbaImage(Side - 3, Side - 3, pixels), mipmaps: true),
        };
        try
        {
            ColourTarget.Begin(target);
            ColourTarget.Scissor(0, 0, Side * 4, Side * 4);
            ColourClear.Clear(Color.Black);
            Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            // Unblended, textures are drawn only where one target cannot be copied into another (the backdrop laid
            // as quads, the picture drawn into the window): elsewhere the renderer need not build that code, which
            // on a first start, before the driver has any of it on disk, takes some 150 ms.
            foreach (var blended in FramebufferCopy.CanCopy ? [true] : new[] { false, true })
            {
                Rlgl.DrawRenderBatchActive();
                if (blended) Rlgl.EnableColorBlend();
                else Rlgl.DisableColorBlend();
                // Shrunk, grown and at their own size, square to the target and turned, plain and tinted, as
                // sprites and texts are drawn; untextured shapes too. The renderer has quicker ways for the simpler
                // cases, each with code of its own.
                foreach (var texture in textures)
                foreach (var scale in new[] { 0.5f, 1, 2 })
                foreach (var degrees in new[] { 0f, 7 })
                foreach (var tint in new[] { Color.White, new Color(255, 255, 255, 200), new Color(90, 160, 255, 255) })
                foreach (var quick in new[] { false, true })
                {
                    // Textures at their own size or larger go the quick way too.
                    if (quick && scale < 1) continue;
                    if (quick) PlainShading.Textured(tint);
                    else PlainShading.Default();
                    Draw(texture, scale, degrees, tint);
                }
                PlainShading.Flat(new Color(200, 100, 50, 128));
                Raylib.DrawRectangle(0, 0, Side, Side, new Color(200, 100, 50, 128));
                PlainShading.Default();
                Raylib.DrawRectangle(0, 0, Side, Side, new Color(200, 100, 50, 128));
                Raylib.DrawTriangle(new Vector2(0, 0), new Vector2(0, Side), new Vector2(Side, 0), Color.White);
                Rlgl.DrawRenderBatchActive();
            }
            Rlgl.EnableColorBlend();
            Raylib.EndBlendMode();
            Raylib.EndScissorMode();
            Raylib.EndTextureMode();
            // Where the copy to the window must convert between pixel formats it is itself a drawing, made here.
            FramebufferCopy.ToWindow(target);
            UnderLayer.Warm();
        }
        finally
        {
            foreach (var texture in textures) Raylib.UnloadTexture(texture);
            Raylib.UnloadRenderTexture(target);
        }
    }

    private static void Draw(Texture2D texture, float scale, float degrees, Color tint) =>
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
            new Rectangle(Side, Side, texture.Width * scale, texture.Height * scale), Vector2.Zero, degrees, tint);
}
