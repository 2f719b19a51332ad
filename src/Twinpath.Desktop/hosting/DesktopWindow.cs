using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Render;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window and its frame loop: input in, one scene frame, the canvas drawn over the whole window (the
/// canvas takes the window's shape, so there are no bars). With a screenshot asked for, frames run at a fixed
/// 1/60 s step in a hidden window and the canvas is saved.</summary>
public sealed class DesktopWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FixedStep = 1f / 60f;
    public const string Title = "Twinpath";

    private static readonly Color Bars = new(6, 14, 20, 255);

    private readonly CommandLineOptions options;

    public DesktopWindow(CommandLineOptions options) => this.options = options;

    /// <summary>A screenshot run in a hidden window at a fixed step, as fast as it can go.</summary>
    private bool FixedStepRun => options.ScreenshotPath != null && !options.ShowWindow;

    /// <summary>Opens the window, or says why not. Returns false when no window could be made.</summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        if (FixedStepRun) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("twinpath: the window could not be opened (no usable display or OpenGL)");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        // A screenshot run steps a fixed 1/60 s per frame, so it need not wait for the clock.
        Raylib.SetTargetFPS(FixedStepRun ? 0 : 60);
        return true;
    }

    /// <summary>Runs frames until the window closes or the screenshot is taken; returns the exit code.</summary>
    /// <param name="host">The game; null shows <paramref name="drawOther"/> instead (the text sample sheet).</param>
    public int Run(SceneRenderer renderer, DesktopHost? host, Action? drawOther = null)
    {
        var frame = 0;
        var clicks = options.Clicks.OrderBy(c => c.Frame).ToList();
        var autoPlayer = options.AutoPlay && host != null ? new AutoPlayer(host.Scene, host.Pointer) : null;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();
            var box = FitCanvas(renderer, host);
            if (host != null)
            {
                FeedInput(host.Pointer, box, clicks, frame);
                autoPlayer?.Tick(frame);
                FeedKeys(host);
                // A hidden screenshot window never has the front; only a real window reports its comings and goings.
                if (!FixedStepRun) host.Scene.SetApplicationFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                host.Step(FixedStepRun ? FixedStep : Raylib.GetFrameTime());
                renderer.Render(host.Scene);
            }
            else renderer.Render(drawOther ?? (() => { }));
            Present(renderer, box);
            if (options.ScreenshotPath is { } path && frame >= options.Frames) return Save(renderer, path);
        }
        return 0;
    }

    /// <summary>Shapes the canvas after the window (resized, fullscreen or not) and tells the scene, whose layout
    /// follows; returns where the canvas lies in the window.</summary>
    private static Letterbox FitCanvas(SceneRenderer renderer, DesktopHost? host)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A minimised window has no size; the layout stays as it was until the window is back.
        if (w >= 1 && h >= 1)
        {
            var canvas = GameScene.CanvasFor(w, h);
            renderer.CanvasSize = canvas;
            host?.Resize(canvas);
        }
        return Letterbox.Fit(w, h, renderer.CanvasSize.X, renderer.CanvasSize.Y);
    }

    private static void FeedInput(PointerRouter pointer, Letterbox box, List<ScriptedClick> clicks, int frame)
    {
        while (clicks.Count > 0 && clicks[0].Frame <= frame)
        {
            pointer.Click(clicks[0].Canvas);
            clicks.RemoveAt(0);
        }
        var mouse = Raylib.GetMousePosition();
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) pointer.Press(box.WindowToCanvas(mouse));
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) pointer.Release(box.WindowToCanvas(mouse));
    }

    private static void FeedKeys(DesktopHost host)
    {
        if (host.Adverts.IsShowing) return; // the advert takes every input while it plays
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) KeyboardShortcuts.Escape(host.Scene);
        if (Raylib.IsKeyPressed(KeyboardKey.H)) KeyboardShortcuts.Hint(host.Scene);
        if (Raylib.IsKeyPressed(KeyboardKey.S)) KeyboardShortcuts.Shuffle(host.Scene);
    }

    private static void Present(SceneRenderer renderer, Letterbox box)
    {
        var texture = renderer.Canvas.Texture;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Bars);
        var source = new Rectangle(0, 0, texture.Width, -texture.Height); // render textures are stored bottom-up
        var dest = new Rectangle(box.OffsetX, box.OffsetY, box.Width, box.Height);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, Color.White);
        Raylib.EndDrawing();
    }

    private static int Save(SceneRenderer renderer, string path)
    {
        try
        {
            if (renderer.SavePng(path))
            {
                Console.WriteLine($"twinpath: screenshot saved to {path}");
                return 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"twinpath: cannot save the screenshot to {path}: {e.Message}");
            return 1;
        }
        Console.Error.WriteLine($"twinpath: cannot save the screenshot to {path}");
        return 1;
    }

    public static void Close() => Raylib.CloseWindow();
}
