using System.Numerics;
using Raylib_cs;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window and its frame loop: input in, one scene frame, the canvas drawn letterboxed. With a
/// screenshot asked for, frames run at a fixed 1/60 s step in a hidden window and the canvas is saved.</summary>
public sealed class DesktopWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FixedStep = 1f / 60f;
    public const string Title = "Twinpath";

    private static readonly Color Bars = new(6, 14, 20, 255);

    private readonly CommandLineOptions options;
    private readonly string? placementPath;
    private readonly ILog log;
    private WindowPlacement? windowed;
    private int unsavedFrames = -1;

    /// <summary>A changed placement is written once it has held this many frames (not on every frame of a drag),
    /// so it survives the game being killed as well as closed.</summary>
    private const int SaveAfterFrames = 60;

    /// <param name="placementPath">Where the window's size, place and fullscreen state are kept; null keeps none.</param>
    public DesktopWindow(CommandLineOptions options, string? placementPath, ILog log)
    {
        this.options = options;
        this.placementPath = placementPath;
        this.log = log;
    }

    /// <summary>A screenshot run neither restores nor keeps the window's place: it must come out the same anywhere.</summary>
    private bool KeepsPlacement => placementPath != null && options.ScreenshotPath == null;

    /// <summary>A screenshot run in a hidden window at a fixed step, as fast as it can go.</summary>
    private bool FixedStepRun => options.ScreenshotPath != null && !options.ShowWindow;

    /// <summary>Opens the window, or says why not. Returns false when no window could be made.</summary>
    public bool Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint;
        if (FixedStepRun) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("twinpath: the window could not be opened (no usable display or OpenGL)");
            return false;
        }
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        WindowIcon.Apply();
        if (KeepsPlacement) Restore();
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
        var keys = options.Keys.OrderBy(k => k.Frame).ToList();
        var router = host != null ? new InputRouter(host.Scene, host.Log, ToggleFullscreen) { Overlay = host.Adverts } : null;
        var pad = router != null ? new GamepadReader(new RaylibGamepads(), router.Do, host!.Log) : null;
        var mouse = host != null ? new MouseReader(host.Scene, host.Pointer) { Overlay = host.Adverts } : null;
        var keyboard = router != null ? new KeyboardReader(router) : null;
        var autoPlayer = options.AutoPlay && host != null ? new AutoPlayer(host.Scene) : null;
        while (!Raylib.WindowShouldClose())
        {
            frame++;
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(),
                renderer.Canvas.Texture.Width, renderer.Canvas.Texture.Height);
            if (host != null)
            {
                FeedScripted(host.Pointer, router!, clicks, keys, frame);
                mouse!.Read(box);
                autoPlayer?.Tick(frame);
                keyboard!.Read();
                pad!.Read(FixedStepRun ? FixedStep : Raylib.GetFrameTime());
                // A hidden screenshot window never has the front; only a real window reports its comings and goings.
                if (!FixedStepRun) host.Scene.SetApplicationFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                host.Step(FixedStepRun ? FixedStep : Raylib.GetFrameTime());
                renderer.Render(host.Scene);
            }
            else
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
                renderer.Render(drawOther ?? (() => { }));
            }
            if (KeepsPlacement) Track();
            Present(renderer, box);
            if (options.ScreenshotPath is { } path && frame >= options.Frames) return Save(renderer, path);
        }
        if (KeepsPlacement) windowed?.Save(placementPath!, log);
        return 0;
    }

    /// <summary>Scripted clicks and keys due by this frame, through the same paths as the mouse's and the keyboard's.</summary>
    private static void FeedScripted(PointerRouter pointer, InputRouter router, List<ScriptedClick> clicks,
        List<ScriptedKey> keys, int frame)
    {
        while (clicks.Count > 0 && clicks[0].Frame <= frame)
        {
            pointer.Click(clicks[0].Canvas);
            clicks.RemoveAt(0);
        }
        while (keys.Count > 0 && keys[0].Frame <= frame)
        {
            router.Key(keys[0].Name);
            keys.RemoveAt(0);
        }
    }

    /// <summary>Borderless fullscreen on or off: F11, and the one path any other fullscreen switch takes.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        if (KeepsPlacement) Track();
    }

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Remembers the windowed size and place (not the fullscreen one) and whether it is fullscreen now.</summary>
    private void Track()
    {
        if (unsavedFrames >= 0 && ++unsavedFrames >= SaveAfterFrames)
        {
            windowed?.Save(placementPath!, log);
            unsavedFrames = -1;
        }
        if (IsFullscreen)
        {
            if (windowed is { Fullscreen: false } before) Changed(before with { Fullscreen = true });
            return;
        }
        if (Raylib.IsWindowMinimized()) return;
        var at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight(), x = (int)at.X, y = (int)at.Y;
        if (windowed is { Fullscreen: false } same && same.Width == w && same.Height == h && same.X == x && same.Y == y) return;
        Changed(new WindowPlacement(w, h, x, y, false));
    }

    private void Changed(WindowPlacement now)
    {
        windowed = now;
        unsavedFrames = 0;
    }

    private void Restore()
    {
        if (WindowPlacement.Load(placementPath!, log) is not { } saved) return;
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(m =>
        {
            var at = Raylib.GetMonitorPosition(m);
            return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }).Where(s => s.Item3 > 0 && s.Item4 > 0).ToList();
        var fit = saved.FitTo(screens);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        windowed = fit with { Fullscreen = false };
        if (fit.Fullscreen) ToggleFullscreen();
        unsavedFrames = -1;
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
