using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Outside;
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
    private readonly SmoothShapes shapes;
    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private readonly SceneChanges changes;
    private readonly InputHighlights highlights;
    private Rectangle lastMarks, shownMarks;
    private readonly UnderLayer under = new();
    private readonly HiddenPanelPreparation preparation;
    private readonly Damage underRegion = new();
    private RenderTexture2D? background;
    private RenderTexture2D? picture;
    private Letterbox lastBox;
    private ulong lastExtra;
    private bool overlayWasShowing;
    private bool everything = true;
    private readonly Damage region = new();
    private bool underHidden, underStale;

    /// <summary>The canvas part the pass being drawn covers, and what it may leave out: objects wholly outside it.</summary>
    private Rectangle passArea;
    private Func<GameObject, bool>? leaveOut;
    private readonly Func<GameObject, bool> leaveOutsidePass;

    public SceneRenderer(IArtwork art, ITextSource textSource, ILog log, int width, int height)
    {
        shapes = new SmoothShapes(Prepare);
        sprites = new SpriteTextures(art, log, Prepare);
        texts = new TextTextures(textSource, prepare: Prepare);
        var fit = new TextFit(textSource.Measure);
        world = new WorldRenderer(sprites, shapes);
        ui = new UIRenderer(sprites, texts, shapes, fit);
        changes = new SceneChanges(sprites);
        highlights = new InputHighlights(shapes);
        preparation = new HiddenPanelPreparation(sprites, texts, shapes, fit);
        CanvasSize = new Vector2(width, height);
        leaveOutsidePass = o => changes.Misses(o, passArea);
    }

    /// <summary>The time this frame spent making textures and patches it did not have yet.</summary>
    public PrepareClock Prepare { get; } = new();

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
        changes.Boundary = under.Boundary;
        if (scene != null) changes.Compare(scene, CanvasSize);
        if (box != lastBox || overlay || overlayWasShowing || scene == null) everything = true;
        overlayWasShowing = overlay;
        HideUnderOpaqueCover();
        if (everything) WholeCanvas();
        else region.Add(underHidden ? changes.Over : changes.Damaged);
        shownMarks = lastMarks;
        if (scene != null) MarkHighlights(scene);
        var show = extra != lastExtra;
        lastExtra = extra;
        return show || !region.IsEmpty;
    }

    /// <summary>While the kept layer's cover is opaque (the main menu over a board), what changes under it cannot
    /// show: the board's pulsing hint is neither drawn into the layer nor into the picture. The layer has then gone
    /// stale, so once the cover stops hiding it everything is drawn again.</summary>
    private void HideUnderOpaqueCover()
    {
        underHidden = !everything && FramebufferCopy.CanCopy && under.Boundary != null
            && changes.Cover == under.Boundary && changes.CoverIsOpaque;
        if (underHidden) underStale |= !changes.Under.IsEmpty;
        else if (underStale)
        {
            everything = true;
            underStale = false;
        }
    }

    /// <summary>Draws what changed into the kept picture and copies it to the window (between BeginDrawing and
    /// EndDrawing). While a cover shows, what lies under it is kept apart and only copied.</summary>
    public void Draw(Scene scene, Letterbox box)
    {
        var target = Picture();
        if (everything) WholeCanvas();
        LastDrawnShare = everything ? 1 : DrawnShare();
        if (!region.IsEmpty && box.Scale > 0)
        {
            sprites.BeginFrame();
            if (!everything && Layering() is { } boundary) DrawLayered(scene, box, target, boundary);
            else
            {
                under.Drop();
                DrawPicture(box, target, () => DrawScene(scene));
            }
            EndDrawnFrame();
        }
        else if (!region.IsEmpty) under.Drop(); // minimised: the layer misses what changed
        if (under.Boundary == null) underStale = false;
        Finish(box, target);
    }

    /// <summary>The same for a drawing that is not the scene (the text sample sheet): drawn whole every frame.</summary>
    public void Draw(Letterbox box, Action content)
    {
        var target = Picture();
        if (everything) WholeCanvas();
        LastDrawnShare = everything ? 1 : DrawnShare();
        if (!region.IsEmpty && box.Scale > 0) // a minimised window shows nothing
        {
            sprites.BeginFrame();
            DrawPicture(box, target, content);
            EndDrawnFrame();
        }
        Finish(box, target);
    }

    /// <summary>The kept picture, made again at the window's size when that changed.</summary>
    private RenderTexture2D Picture()
    {
        var width = Math.Max(1, Raylib.GetScreenWidth());
        var height = Math.Max(1, Raylib.GetScreenHeight());
        if (picture is { } kept && kept.Texture.Width == width && kept.Texture.Height == height) return kept;
        if (picture is { } old) Raylib.UnloadRenderTexture(old);
        var target = ColourTarget.Load(width, height);
        picture = target;
        everything = true;
        return target;
    }

    private void Finish(Letterbox box, RenderTexture2D target)
    {
        ToWindow(box, target);
        region.Clear();
        everything = false;
        lastBox = box;
    }

    /// <summary>Copies the picture into the window: whole, or where frames are shown part by part, only the parts
    /// drawn again (the window's back buffer holds the rest from the frames before).</summary>
    private void ToWindow(Letterbox box, RenderTexture2D target)
    {
        if (Presentation is not { } shown)
        {
            FramebufferCopy.ToWindow(target);
            return;
        }
        shown.Clear();
        if (everything || ShowWhole || !PartialPresentation.WindowIs(target.Texture.Width, target.Texture.Height))
        {
            shown.AddWhole();
            FramebufferCopy.ToWindow(target);
            return;
        }
        for (var i = 0; i < region.Count; i++)
        {
            var part = ToPixels(region[i], box, target.Texture.Width, target.Texture.Height);
FramebufferCopy.ToWindow(target, part);
            shown.Add(part);
        }
    }

    /// <summary>How the frame is put on the screen part by part, where it is (null: the window swaps it whole).</summary>
    public PartialPresentation? Presentation => presentation ??= PartialPresentation.Active ? new PartialPresentation() : null;
    private PartialPresentation? presentation;

    /// <summary>The whole picture is copied into the window in the next frame, as something drawn straight into
    /// the window over it (the frame-time panel) comes or goes.</summary>
    public bool ShowWhole { get; set; }

    /// <summary>Draws the changed parts into the picture: all of it at once, or each part in a pass of its own
    /// that draws only what lies in it. A board's pulsing hint button and a star flying to the score are far apart:
    /// one rectangle round both would take in every tile between them.</summary>
    private void DrawPicture(Letterbox box, RenderTexture2D target, Action content)
    {
        ColourTarget.Begin(target);
        if (everything || region.Count == 1) DrawRegion(box, PassPixels(region, box, target), content, target);
        else DrawEachPart(region, box, content, target);
        Raylib.EndTextureMode();
    }

    /// <summary>Each part in a pass of its own that leaves out whatever lies wholly outside it.</summary>
    private void DrawEachPart(Damage parts, Letterbox box, Action content, RenderTexture2D target)
    {
        for (var i = 0; i < parts.Count; i++)
        {
            passArea = parts[i];
            leaveOut = leaveOutsidePass;
            DrawRegion(box, ToPixels(passArea, box, target.Texture.Width, target.Texture.Height), content, target);
        }
        leaveOut = null;
    }

    private Rectangle PassPixels(Damage parts, Letterbox box, RenderTexture2D target)
    {
        var (width, height) = (target.Texture.Width, target.Texture.Height);
        return everything ? new Rectangle(0, 0, width, height) : ToPixels(parts.Bounds, box, width, height);
    }

    /// <summary>The boundary to split this frame's drawing at, null to draw it whole: the kept layer's while its
    /// cover shows (and for the one frame after it that takes the cover away, when nothing under it changed: else
    /// that frame draws it all again anyway), or a cover that has just come.</summary>
    private GameObject? Layering()
    {
        if (!FramebufferCopy.CanCopy) return null;
        var cover = changes.Cover;
        if (under.Boundary != null && cover == under.Boundary) return cover;
        if (under.Boundary != null && cover == null) return changes.Under.IsEmpty ? under.Boundary : null;
        return cover;
    }

    /// <summary>Brings the layer under the boundary up to date, then draws the changed parts of the picture as a
    /// copy of it with the boundary and everything over it drawn on top.</summary>
    private void DrawLayered(Scene scene, Letterbox box, RenderTexture2D target, GameObject boundary)
    {
        underRegion.Clear();
        if (under.Boundary != boundary)
        {
            // A cover has come: the last frame's picture is what lies under it, but for what changed since and
            // what already lay over it.
            under.Start(boundary, target.Texture.Width, target.Texture.Height);
            FramebufferCopy.Between(target, under.Target, 0);
            underRegion.Add(changes.Reclaimed);
            underRegion.Add(shownMarks);
        }
        else if (!underHidden) underRegion.Add(changes.Under);
        DrawUnder(scene, box, boundary);
        ColourTarget.Begin(target);
        void Over()
        {
            ui.Draw(scene, from: boundary, leaveOut: leaveOut);
            highlights.Draw(scene);
        }
        // As for the whole picture: parts far apart (the menu's pulsing buttons and drifting tiles) each in a
        // pass of their own, not one rectangle round them all.
        if (region.Count == 1) DrawOver(box, PassPixels(region, box, target), Over);
        else
        {
            for (var i = 0; i < region.Count; i++)
            {
                passArea = region[i];
                leaveOut = leaveOutsidePass;
                DrawOver(box, ToPixels(passArea, box, target.Texture.Width, target.Texture.Height), Over);
            }
            leaveOut = null;
        }
        Raylib.EndTextureMode();
        if (changes.Cover == null) under.Drop();
    }

    private void DrawUnder(Scene scene, Letterbox box, GameObject boundary)
    {
        var layer = under.Target;
        var due = under.DueForWalk(!underRegion.IsEmpty);
        if (underRegion.IsEmpty && !due) return;
        void Under()
        {
            world.Draw(scene, leaveOut);
            ui.Draw(scene, until: boundary, leaveOut: leaveOut);
        }
        ColourTarget.Begin(layer);
        // A walk with nothing to draw again redraws a single pixel, as it was. Parts far apart (the menu's two
        // pulsing buttons under a panel) each in a pass of their own, as over the layer.
        if (underRegion.Count <= 1)
        {
            var pixels = underRegion.IsEmpty ? new Rectangle(0, 0, 1, 1) : PassPixels(underRegion, box, layer);
            DrawRegion(box, pixels, Under, layer);
        }
        else DrawEachPart(underRegion, box, Under, layer);
        Raylib.EndTextureMode();
    }

    /// <summary>Spends up to the budget making what hidden panels will need when they show, at the scale of the
    /// last frame drawn.</summary>
    public void PrepareAhead(Scene scene, double budgetMs)
    {
        if (lastBox.Scale > 0 && budgetMs > 0) preparation.Step(scene, lastBox.Scale, budgetMs);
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
        world.Draw(scene, leaveOut);
        ui.Draw(scene, leaveOut: leaveOut);
        highlights.Draw(scene);
        if (Overlay is { IsShowing: true } overlay) overlay.Draw();
    }

    /// <summary>Draws the frame inside a window area (in the target's pixels), in canvas units, into
    /// <paramref name="target"/>, which must be the one bound (texture mode).</summary>
    private void DrawRegion(Letterbox box, Rectangle pixels, Action content, RenderTexture2D target)
    {
        var size = new Vector2(MathF.Round(box.Width), MathF.Round(box.Height));
        shapes.PixelScale = box.Scale;
        ColourTarget.Scissor((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        // The copied backdrop replaces every pixel of the canvas: only the bars beside it need their colour.
        if (!FramebufferCopy.CanCopy || !Inside(pixels, new Rectangle(box.PixelOffset, size))) ColourClear.Clear(Bars);
        var backdrop = Background((int)size.X, (int)size.Y);
        // Making the backdrop (once per size) leaves the window's framebuffer bound: the drawing goes on in the target.
        Rlgl.EnableFramebuffer(target.Id);
        DrawBackdrop(box, backdrop, (int)size.X, target, pixels);
        BeginBlending(box);
        content();
        PlainShading.Default();
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y &&
        inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>The backdrop covers the canvas whole and is drawn at its own size, so the part of it inside the
    /// pass is copied rather than drawn: on a software renderer a copy is many times quicker than a textured quad
    /// of the same pixels. Its pattern repeats across, so only a strip of it is kept and laid side by side.</summary>
    private static void DrawBackdrop(Letterbox box, RenderTexture2D strip, int width, RenderTexture2D target, Rectangle pixels)
    {
        var at = box.PixelOffset;
        var stripWidth = strip.Texture.Width;
        if (FramebufferCopy.CanCopy)
        {
            // Only the canvas's own columns: a strip laid past its right edge would paint the bars.
            var x0 = Math.Max(pixels.X, at.X);
            var x1 = Math.Min(pixels.X + pixels.Width, at.X + width);
            if (x1 <= x0) return;
            var inside = new Rectangle(x0, pixels.Y, x1 - x0, pixels.Height);
            for (var k = (int)((x0 - at.X) / stripWidth); at.X + k * stripWidth < x1; k++)
                FramebufferCopy.Onto(strip, target.Id, (int)at.X + k * stripWidth, (int)at.Y, inside);
            return;
        }
        // Nothing to blend it with.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        for (var left = 0; left < width; left += stripWidth)
            Raylib.DrawTextureRec(strip.Texture, new Rectangle(0, 0, Math.Min(stripWidth, width - left), strip.Texture.Height),
                at + new Vector2(left, 0), Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Draws over the kept layer inside a window area of the picture: the layer copied in, then the content.</summary>
    private void DrawOver(Letterbox box, Rectangle pixels, Action content)
    {
        shapes.PixelScale = box.Scale;
        ColourTarget.Scissor((int)pixels.X, (int)pixels.Y, (int)pixels.Width, (int)pixels.Height);
        FramebufferCopy.Between(under.Target, picture!.Value, pixels, picture.Value.Id);
        BeginBlending(box);
        content();
        PlainShading.Default();
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndScissorMode();
    }

    private static void BeginBlending(Letterbox box)
    {
        // Colours blend as usual; the picture itself stays opaque, so a saved frame looks as the window does.
        Rlgl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(box.Camera);
    }

    /// <summary>The end of a drawn frame, however many parts it drew: what was not used lately may be let go.</summary>
    private void EndDrawnFrame()
    {
        under.Aged();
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

    /// <summary>The widest strip of the backdrop kept: two of its pattern's repeats. A 4K window keeps 1.2 MB of it
    /// rather than 33 MB; a full row takes 27 copies, each a plain copy of memory, and a small part one or two.</summary>
    public const int BackdropStripWidth = 2 * ShapeArt.BackgroundRepeat;

    /// <summary>The backdrop's strip drawn for the height it is shown at, drawn again when that changes.</summary>
    private RenderTexture2D Background(int width, int height)
    {
        width = Math.Min(Math.Max(1, width), BackdropStripWidth);
        height = Math.Max(1, height);
        if (background is { } b && b.Texture.Width == width && b.Texture.Height == height) return b;
        if (background is { } old) Raylib.UnloadRenderTexture(old);
        background = ColourTarget.FromPixels(SkiaPixels.Draw(width, height, ShapeArt.Background));
        return background.Value;
    }

    /// <summary>How many pixels of the kept picture differ from the last frame drawn afresh, whole, at the window's
    /// size: none when drawing only what changed, and copying the layer kept under a cover, is right.</summary>
    public int KeptDifference(Scene scene)
    {
        if (picture is not { } kept) return -1;
        var fresh = ColourTarget.Load(kept.Texture.Width, kept.Texture.Height);
        try
        {
            ColourTarget.Begin(fresh);
            sprites.BeginFrame();
            DrawRegion(lastBox, new Rectangle(0, 0, kept.Texture.Width, kept.Texture.Height), () => DrawScene(scene), fresh);
            EndDrawnFrame();
            Raylib.EndTextureMode();
            return Gpu.DifferingPixels(kept.Texture, fresh.Texture);
        }
        finally
        {
            Raylib.UnloadRenderTexture(fresh);
        }
    }

    /// <summary>How many pixels of the window's back buffer differ from the kept picture: none, when every part
    /// drawn again was copied into the window (where frames are shown part by part, the back buffer is never
    /// swapped and must hold the whole frame).</summary>
    public int WindowDifference() => picture is { } kept ? Gpu.DifferingFromWindow(kept.Texture) : -1;

    /// <summary>Draws the whole frame once more into a canvas-sized image, one pixel a canvas unit, and saves it
    /// as a PNG; false when it could not be written. <paramref name="other"/> stands in for the scene.</summary>
    public bool SavePng(string path, Scene? scene, Action? other = null)
    {
        if (OutputFile.Refusal(path) is { } why) throw new IOException(why); // before the drawing, not after
        var width = (int)CanvasSize.X;
        var height = (int)CanvasSize.Y;
        var target = ColourTarget.Load(width, height);
        try
        {
            ColourTarget.Begin(target);
            sprites.BeginFrame();
            DrawRegion(Letterbox.Fit(width, height, width, height), new Rectangle(0, 0, width, height),
                scene != null ? () => DrawScene(scene) : other ?? (() => { }), target);
            EndDrawnFrame();
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture); // its rows already run from the top
            try
            {
                return WritePng(image, path);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>The image encoded in memory and written as an output file (replaced, never written through a
    /// link); false when it would not encode.</summary>
    private static unsafe bool WritePng(Raylib_cs.Image image, string path)
    {
        var size = 0;
        var type = ".png"u8;
        byte* png;
        fixed (byte* name = type) png = Raylib.ExportImageToMemory(image, (sbyte*)name, &size);
        if (png == null || size <= 0) return false;
        try
        {
            OutputFile.Write(path, new ReadOnlySpan<byte>(png, size));
            return true;
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
        shapes.Dispose();
        if (background is { } b) Raylib.UnloadRenderTexture(b);
        if (picture is { } p) Raylib.UnloadRenderTexture(p);
        under.Dispose();
    }
}
