using System.Numerics;
using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Render;

/// <summary>Draws a whole frame into the canvas texture: the backdrop, the world, then the interface. The canvas
/// follows the window's shape, so its texture is made again when that changes.</summary>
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
        CanvasSize = new Vector2(width, height);
    }

    public RenderTexture2D Canvas { get; private set; }

    /// <summary>The canvas in its own units: the game's layout space, one texture pixel a unit.</summary>
    public Vector2 CanvasSize
    {
        get => new(Canvas.Texture.Width, Canvas.Texture.Height);
        set
        {
            var w = Math.Max(1, (int)MathF.Round(value.X));
            var h = Math.Max(1, (int)MathF.Round(value.Y));
            if (Canvas.Id != 0 && Canvas.Texture.Width == w && Canvas.Texture.Height == h) return;
            if (Canvas.Id != 0) Raylib.UnloadRenderTexture(Canvas);
            if (background is { } b) Raylib.UnloadTexture(b);
            background = null;
            Canvas = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(Canvas.Texture, TextureFilter.Bilinear);
        }
    }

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
        Overlay?.Invoke();
    });

    /// <summary>Draws the backdrop and then whatever the frame holds.</summary>
    public void Render(Action content)
    {
        Raylib.BeginTextureMode(Canvas);
        Raylib.ClearBackground(Color.Black);
        Raylib.DrawTexture(Background, 0, 0, Color.White);
        content();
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
