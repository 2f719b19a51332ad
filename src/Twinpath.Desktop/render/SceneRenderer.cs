using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Draws a frame straight into the window at the window's own resolution: the bars, the backdrop, the
/// world, then the interface, all in canvas units through the one canvas-to-window transform of the
/// <see cref="Letterbox"/>. A frame that would look like the last one drawn is not drawn again.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color Bars = new(6, 14, 20, 255);

    private readonly SpriteTextures sprites;
    private readonly TextTextures texts;
    private readonly SmoothShapes shapes = new();
    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private readonly FrameSignature signature = new();
    private Texture2D? background;
    private ulong lastDrawn;
    private bool drawnOnce;

    public SceneRenderer(IArtwork art, ITextSource textSource, ILog log, int width, int height)
    {
        sprites = new SpriteTextures(art, log);
        texts = new TextTextures(textSource);
        world = new WorldRenderer(sprites, shapes);
        ui = new UIRenderer(sprites, texts, shapes);
        CanvasSize = new Vector2(width, height);
    }

    /// <summary>The canvas in its own units: the game's layout space.</summary>
    public Vector2 CanvasSize { get; set; }

    /// <summary>Drawn over everything else (the advert while it plays).</summary>
    public ICanvasOverlay? Overlay { get; set; }
    public SpriteTextures Sprites => sprites;
    public TextTextures Texts => texts;
    public SmoothShapes Shapes => shapes;

    /// <summary>Where the canvas lies in a window of the given size.</summary>
    public Letterbox Fit(int windowWidth, int windowHeight) =>
        Letterbox.Fit(windowWidth, windowHeight, CanvasSize.X, CanvasSize.Y);

    /// <summary>True when the scene, the window or something drawn over it has changed since the last frame
    /// drawn; <paramref name="extra"/> folds in what the window itself shows (the frame-time overlay).</summary>
    public bool NeedsDrawing(Scene? scene, Letterbox box, ulong extra = 0)
    {
        if (!drawnOnce || Overlay is { IsShowing: true }) return true;
        return Signature(scene, box, extra) != lastDrawn;
    }

    private ulong Signature(Scene? scene, Letterbox box, ulong extra)
    {
        var h = scene != null ? signature.Of(scene) : 0;
        h = Mix(h, BitConverter.SingleToUInt32Bits(box.Scale));
        h = Mix(h, BitConverter.SingleToUInt32Bits(box.OffsetX));
        h = Mix(h, BitConverter.SingleToUInt32Bits(box.OffsetY));
        h = Mix(h, (ulong)sprites.Version);
        return Mix(h, extra);
    }

    private static ulong Mix(ulong h, ulong v) => (h ^ v) * 0x100000001B3;

    /// <summary>Draws the scene into the current target (the window between BeginDrawing and EndDrawing).</summary>
    public void Draw(Scene scene, Letterbox box, ulong extra = 0) => Draw(box, () =>
    {
        world.Draw(scene);
        ui.Draw(scene);
        if (Overlay is { IsShowing: true } overlay) overlay.Draw();
    }, Signature(scene, box, extra));

    /// <summary>Draws the backdrop and then whatever the frame holds, in canvas units.</summary>
    public void Draw(Letterbox box, Action content, ulong drawnSignature = 0)
    {
        sprites.BeginFrame();
        var offset = new Vector2(MathF.Round(box.OffsetX), MathF.Round(box.OffsetY));
        var pixels = new Vector2(MathF.Round(box.Width), MathF.Round(box.Height));
        shapes.PixelScale = box.Scale;
        Raylib.ClearBackground(Bars);
        Raylib.BeginScissorMode((int)offset.X, (int)offset.Y, (int)pixels.X, (int)pixels.Y);
        Raylib.BeginMode2D(new Camera2D(offset, Vector2.Zero, 0, box.Scale));
        var backdrop = Background((int)pixels.X, (int)pixels.Y);
        Raylib.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height),
            new Rectangle(0, 0, CanvasSize.X, CanvasSize.Y), Vector2.Zero, 0, Color.White);
        content();
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
        texts.EndFrame();
        sprites.EndFrame();
        lastDrawn = drawnSignature;
        drawnOnce = true;
    }

    /// <summary>The frame stays as it is until the next draw (a drawing not from the scene was shown).</summary>
    public void Invalidate() => drawnOnce = false;

    /// <summary>The backdrop drawn for the size it is shown at, drawn again when that changes.</summary>
    private Texture2D Background(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (background is { } b && b.Width == width && b.Height == height) return b;
        if (background is { } old) Raylib.UnloadTexture(old);
        background = Gpu.Upload(SkiaPixels.Draw(width, height, ShapeArt.Background));
        return background.Value;
    }

    /// <summary>Draws the frame once more into a canvas-sized image, one pixel a canvas unit, and saves it as a
    /// PNG; false when it could not be written.</summary>
    public bool SavePng(string path, Action<Letterbox> drawFrame)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var width = (int)CanvasSize.X;
        var height = (int)CanvasSize.Y;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            drawFrame(Letterbox.Fit(width, height, width, height));
            Raylib.EndTextureMode();
            Invalidate();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            var ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return ok;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
        shapes.Dispose();
        if (background is { } b) Raylib.UnloadTexture(b);
    }
}
