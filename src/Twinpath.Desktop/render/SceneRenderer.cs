using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Draws a whole frame into the 1080 × 1920 canvas texture: the backdrop, the world, then the interface.</summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly SpriteTextures sprites;
    private readonly TextTextures texts;
    private readonly WorldRenderer world;
    private readonly UIRenderer ui;
    private Texture2D? background;

    public SceneRenderer(IArtwork art, ITextSource textSource, ILog log, int width, int height)
    {
        sprites = new SpriteTextures(art, log);
        texts = new TextTextures(textSource);
        world = new WorldRenderer(sprites);
        ui = new UIRenderer(sprites, texts);
        Canvas = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(Canvas.Texture, TextureFilter.Bilinear);
    }

    public RenderTexture2D Canvas { get; }

    /// <summary>Drawn over everything else (the advert while it plays).</summary>
    public Action? Overlay { get; set; }
    public SpriteTextures Sprites => sprites;
    public TextTextures Texts => texts;

    private Texture2D Background =>
        background ??= Gpu.Upload(SkiaPixels.Draw(Canvas.Texture.Width, Canvas.Texture.Height, ShapeArt.Background));

    public void Render(Scene scene) => Render(() =>
    {
        world.Draw(scene);
        ui.Draw(scene);
        InputHighlights.Draw(scene);
        Overlay?.Invoke();
    });

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>Draws the backdrop and then whatever the frame holds. Colours blend as usual, but coverage adds
    /// up ("over"), so the canvas stays opaque where something translucent (a dimmed panel, a hover light) lies
    /// on it; plain alpha blending would thin the canvas there and let the window's bars show through.</summary>
    public void Render(Action content)
    {
        Raylib.BeginTextureMode(Canvas);
        Raylib.ClearBackground(Color.Black);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.DrawTexture(Background, 0, 0, Color.White);
        content();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        texts.EndFrame();
    }

    /// <summary>Saves the canvas as a PNG; false when it could not be written.</summary>
    public bool SavePng(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromTexture(Canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return ok;
    }

    public void Dispose()
    {
        sprites.Dispose();
        texts.Dispose();
        if (background is { } b) Raylib.UnloadTexture(b);
        Raylib.UnloadRenderTexture(Canvas);
    }
}
