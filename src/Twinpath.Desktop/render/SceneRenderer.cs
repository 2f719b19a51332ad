using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Draws frames at the window's own resolution, in canvas units through the one canvas-to-window
/// transform of the <see cref="Letterbox"/>: the bars, the backdrop, the world, then the interface. The picture is
/// kept in a window-sized texture; each frame only the part of the canvas that changed is drawn again into it
/// (a frame where nothing changed draws nothing), and the texture is then copied to the window.</summary>
public sealed class SceneRenderer : IDisposable
{
    private static readonly Color Bars = new(6, 14, 20, 255);

    /// <summary>Room around the pointer drawn again when it moves, in canvas units.</summary>
    private const float PointerRoom = 64;

    // OpenGL's blend factors and equation.
    private const int One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    private readonly SpriteTextures sprites;
    private readonly TextTextures texts;
    private readonly SmoothShapes shapes = new();
    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private readonly SceneChanges changes;
    private readonly InputHighlights highlights;
    private Rectangle lastMarks;
    private Texture2D? background;
    private RenderTexture2D? picture;
    private Letterbox lastBox;
    private ulong lastExtra;
    private bool overlayWasShowing;
    private bool everything = true;
    private readonly Damage region = new();

    public SceneRenderer(IArtwork art, ITextSource textSource, ILog log, int width, int height)
    {
        sprites = new SpriteTextures(art, log);
        texts = new TextTextures(textSource);
        world = new WorldRenderer(sprites, shapes);
        ui = new UIRenderer(sprites, texts, shapes);
        changes = new SceneChanges(sprites);
        highlights = new InputHighlights(shapes);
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

    /// <summary>Looks for what changed since the last frame drawn; true when the window must show a new frame.
    /// <paramref name="extra"/> stands for what the window shows over the canvas (the frame-time panel): when it
    /// changes the frame is shown again, though nothing of the canvas is drawn again.</summary>
    public bool NeedsDrawing(Scene? scene, Letterbox box, ulong extra = 0)
    {
        sprites.PixelScale = box.Scale;
        sprites.TakeFinished();
        var overlay = Overlay is { IsShowing: true };
        if (scene != null) changes.Compare(scene, CanvasSize);
        if (box != lastBox || overlay || overlayWasShowing || scene == null) everything = true;
        overlayWasShowing = overlay;
        if (everything) WholeCanvas();
        else region.Add(changes.Damaged);
        if (scene != null) MarkHighlights(scene);
        var show = extra != lastExtra;
        lastExtra = extra;
        return show || !region.IsEmpty;
    }

    /// <summary>Draws what changed into the kept picture and copies it to the window (between BeginDrawing and
    /// EndDrawing).</summary>
    public void Draw(Scene scene, Letterbox box) => Draw(box, () => DrawScene(scene));

    /// <summary>The same for a drawing that is not the scene (the text sample sheet): drawn whole every frame.</summary>
    public void Draw(Letterbox box, Action content)
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        if (picture is not { } target || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (picture is { } old) Raylib.UnloadRenderTexture(old);
            target = Raylib.LoadRenderTexture(width, height);
            picture = target;
            everything = true;
        }
        if (everything) WholeCanvas();
        LastDrawnShare = everything ? 1 : DrawnShare();
        if (!region.IsEmpty && box.Scale > 0) // a minimised window shows nothing
        {
            Raylib.BeginTextureMode(target);
            sprites.BeginFrame();
            // One pass round all the parts: each further pass would walk the whole scene again, which on a software
            // renderer costs more than the pixels it saves.
            var pixels = everything ? new Rectangle(0, 0, width, height) : ToPixels(region.Bounds, box, width, height);
            DrawRegion(box, pixels, content);
            EndDrawnFrame();
            Raylib.EndTextureMode();
        }
        region.Clear();
        everything = false;
        lastBox = box;
        FramebufferCopy.ToWindow(target);
    }

    /// <summary>The pointer moved: what lies under its old and new places is drawn again in the next frame, for
    /// whatever shows the pointer hovering (a cursor, a lit control).</summary>
    public void PointerMoved(Scene scene, Vector2 fromCanvas, Vector2 toCanvas)
    {
        MarkUnder(scene, fromCanvas);
        MarkUnder(scene, toCanvas);
    }

    private void MarkUnder(Scene scene, Vector2 at)
    {
        region.Add(new Rectangle(at - new Vector2(PointerRoom), new Vector2(2 * PointerRoom)));
        // A control or a tile; a panel that only blocks taps shows no hovering.
        if (scene.Pointer.HitTest(at) is Component c) region.Add(changes.AreaOf(c.GameObject));
    }

    /// <summary>The board cursor, the focus ring and the hover light: where they were and where they are now are
    /// drawn again when they moved.</summary>
    private void MarkHighlights(Scene scene)
    {
        var marks = InputHighlights.Bounds(scene);
        if (marks.Equals(lastMarks)) return;
        region.Add(Damage.Union(lastMarks, marks));
        lastMarks = marks;
    }

    /// <summary>How much of the canvas changed in the last drawn frame, 0 to 1, counting the changed parts
    /// themselves rather than the rectangle round them (parts may overlap: an upper bound).</summary>
    public float LastDrawnShare { get; private set; } = 1;

    private float DrawnShare()
    {
        var canvas = CanvasSize.X * CanvasSize.Y;
        if (canvas <= 0) return 1;
        var drawn = 0f;
        for (var i = 0; i < region.Count; i++) drawn += region[i].Width * region[i].Height;
        return Math.Min(1, drawn / canvas);
    }

    private void WholeCanvas()
    {
        region.Clear();
        region.Add(new Rectangle(Vector2.Zero, CanvasSize));
    }

    /// <summary>Everything will be drawn again in the next frame.</summary>
    public void Invalidate() => everything = true;

    private void DrawScene(Scene scene)
    {
        world.Draw(scene);
        ui.Draw(scene);
        highlights.Draw(scene);
        if (Overlay is { IsShowing: true } overlay) overlay.Draw();
    }

    /// <summary>Draws the frame inside a window area (in the target's pixels), in canvas units.</summary>
    private void DrawRegion(Letterbox box, Rectangle pixels, Action content)
    {
        var size = new Vector2(MathF.Round(box.Width), MathF.Round(box.Height));
        shapes.PixelScale = box.Scale;
        Raylib.BeginScissorMode((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        ColourClear.Clear(Bars);
        // Colours blend as usual; the picture itself stays opaque, so a saved frame looks as the window does.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(box.Camera);
        var backdrop = Background((int)size.X, (int)size.Y);
        // The backdrop covers the canvas whole: nothing to blend it with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height),
            new Rectangle(0, 0, CanvasSize.X, CanvasSize.Y), Vector2.Zero, 0, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        content();
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    /// <summary>The end of a drawn frame, however many parts it drew: what was not used lately may be let go.</summary>
    private void EndDrawnFrame()
    {
        texts.EndFrame();
        sprites.EndFrame();
        shapes.EndFrame();
    }

    /// <summary>A canvas area as whole window pixels, a pixel wider all round, kept inside the window.</summary>
    internal static Rectangle ToPixels(Rectangle canvas, Letterbox box, int width, int height)
    {
        var offset = box.PixelOffset;
        var x0 = Math.Clamp((int)MathF.Floor(offset.X + canvas.X * box.Scale) - 1, 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(offset.Y + canvas.Y * box.Scale) - 1, 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(offset.X + (canvas.X + canvas.Width) * box.Scale) + 1, 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(offset.Y + (canvas.Y + canvas.Height) * box.Scale) + 1, 0, height);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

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

    /// <summary>Draws the whole frame once more into a canvas-sized image, one pixel a canvas unit, and saves it
    /// as a PNG; false when it could not be written. <paramref name="other"/> stands in for the scene.</summary>
    public bool SavePng(string path, Scene? scene, Action? other = null)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var width = (int)CanvasSize.X;
        var height = (int)CanvasSize.Y;
        var target = Raylib.LoadRenderTexture(width, height);
        try
        {
            Raylib.BeginTextureMode(target);
            sprites.BeginFrame();
            DrawRegion(Letterbox.Fit(width, height, width, height), new Rectangle(0, 0, width, height),
                scene != null ? () => DrawScene(scene) : other ?? (() => { }));
            EndDrawnFrame();
            Raylib.EndTextureMode();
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
        if (picture is { } p) Raylib.UnloadRenderTexture(p);
    }
}
