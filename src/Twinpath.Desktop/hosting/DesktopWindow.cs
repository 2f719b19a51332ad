using System.Diagnostics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Perf;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>The window and its frame loop: input in, one scene frame, and the frame drawn into the window only
/// when it would look different from the last one drawn. The canvas takes the window's shape, so there are no
/// bars. With a screenshot asked for, frames run at a fixed 1/60 s step in a hidden window and the canvas is saved;
/// with a performance report asked for, the game plays itself at the real clock and the frame times are written out.</summary>
public sealed class DesktopWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const float FixedStep = 1f / 60f;
    public const int FramesPerSecond = 60;

    /// <summary>The loop's rate once nothing has been drawn for a while (<see cref="LoopPace"/>): the game still
    /// runs (a countdown still ticks), and the first change or input brings the full rate back.</summary>
    public const int IdleFramesPerSecond = 20;

    /// <summary>The loop's rate while all that moves is small and slow (the menu's pulsing buttons) and the player
    /// is not touching anything: such an animation reads just as smooth at 24 frames a second, at well under half the cost.</summary>
    public const int GentleFramesPerSecond = 24;
    private static readonly long GentlePeriod = (long)(1e9 / GentleFramesPerSecond);

    /// <summary>What hidden panels will need is made between frames, for at most this long in a frame, and only
    /// while the frame so far has taken less than <see cref="PrepareWithinMs"/>.</summary>
    public const double PrepareBudgetMs = 2;
    public const double PrepareWithinMs = 12;

    /// <summary>The frame after which the game's code is compiled ahead (<see cref="CodeWarmup"/>).</summary>
    public const int WarmCodeAtFrame = 2;

    public const string Title = "Twinpath";

    private readonly CommandLineOptions options;
    private readonly ILog log;
    private readonly TextWriter answers;
    private readonly SystemClock clock = new();
    private readonly WindowKeeper? keeper;
    private readonly DesktopDisplay display = new();
    private bool wasFocused;
    private (int w, int h) lastSize;
    private double firstFrameMs;
    private bool overlayWasShown;

    /// <param name="placementPath">Where the window's size, place and fullscreen state are kept; null keeps none.
    /// A screenshot or report run neither restores nor keeps them: it must come out the same anywhere.</param>
    /// <param name="answers">Where the command line's asked-for results are told (a screenshot saved, a report
    /// written): the program's standard output.</param>
    public DesktopWindow(CommandLineOptions options, string? placementPath, ILog log, TextWriter answers)
    {
        this.options = options;
        this.log = log;
        this.answers = answers;
        if (placementPath != null && options.ScreenshotPath == null && options.PerfReportPath == null)
            keeper = new WindowKeeper(placementPath, log);
    }

    /// <summary>A screenshot run in a hidden window at a fixed step, as fast as it can go.</summary>
    private bool FixedStepRun => options.ScreenshotPath != null && !options.ShowWindow;

    /// <summary>The length of the first frame's step.</summary>
    public float FirstStep => FixedStepRun ? FixedStep : 0;

    /// <summary>Keeps the window library's lines to its warnings; before anything of it is used, on any thread.</summary>
    public static void QuietLibrary() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>Opens the window, or says why not. Returns false when no window could be made.</summary>
    /// <param name="opened">Told as soon as the window is there, before the driver's shaders are built.</param>
    public bool Open(Action? opened = null)
    {
        // No multisampling: on a software renderer it costs more than all the drawing; shapes bring smooth
        // edges of their own.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (FixedStepRun) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        // A size asked for opens small and then grows to what the screens hold: a window far larger than any
        // screen costs its whole size in memory for nothing.
        var (w, h) = WindowPlacement.ShrinkToFit(options.WindowWidth, options.WindowHeight, OpeningSide, OpeningSide);
        Raylib.InitWindow(w, h, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("the window could not be opened (no usable display or OpenGL)");
            return false;
        }
        opened?.Invoke();
        if (options.WindowSizeGiven) FitAskedSizeToScreens(w, h);
        Raylib.SetExitKey(KeyboardKey.Null); // Esc belongs to the game
        ShaderWarmup.Run();
        // The driver's shaders are built: its compiler's code may go, on a worker, as reading the process's
        // mappings takes some 30 ms.
        ThreadPool.UnsafeQueueUserWorkItem(_ => CodePages.ReleaseCompilers(), null);
        WindowIcon.Apply();
        if (!options.WindowSizeGiven) keeper?.Restore();
        // The loop keeps its own time (FramePacer): raylib's wait spins through the end of every frame.
        Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>The largest side a window opens at before the screens are known.</summary>
    private const int OpeningSide = 1280;

    /// <summary>Grows (or keeps) the window to the size asked for, shrunk with its shape kept to the largest screen.</summary>
    private void FitAskedSizeToScreens(int openedWidth, int openedHeight)
    {
        int screenWidth = 0, screenHeight = 0;
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            screenWidth = Math.Max(screenWidth, Raylib.GetMonitorWidth(m));
            screenHeight = Math.Max(screenHeight, Raylib.GetMonitorHeight(m));
        }
        if (screenWidth <= 0 || screenHeight <= 0) return; // no screen to go by: the opening size stands
        var (w, h) = WindowPlacement.ShrinkToFit(options.WindowWidth, options.WindowHeight, screenWidth, screenHeight);
        if ((w, h) != (openedWidth, openedHeight)) Raylib.SetWindowSize(w, h);
    }

    /// <summary>Compiles the window's loop on a worker while the window opens: compiled whole (see <see cref="Run"/>),
    /// it is left out of the code compiled ahead at build time, and compiling it takes some 20 ms.</summary>
    public static void CompileLoopAhead() => Task.Run(() =>
        RuntimeHelpers.PrepareMethod(typeof(DesktopWindow).GetMethod(nameof(Run))!.MethodHandle));

    /// <summary>Runs frames until the window closes or the screenshot is taken; returns the exit code.</summary>
    /// <param name="host">The game; null shows <paramref name="drawOther"/> instead (the text sample sheet).</param>
    /// <remarks>Compiled whole before it starts: the runtime would otherwise replace the loop's quick first code
    /// with better code some ten thousand frames in, compiling it on the spot, which holds that frame up.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public int Run(SceneRenderer renderer, DesktopHost? host, Action? drawOther = null)
    {
        var frame = 0;
        var clicks = options.Clicks.OrderBy(c => c.Frame).ToList();
        var autoPlay = (options.AutoPlay || options.PerfReportPath != null) && host != null;
        var autoPlayer = autoPlay ? new AutoPlayer(host!.Scene) : null;
        var keys = options.Keys.OrderBy(k => k.Frame).ToList();
        var meter = new PerfMeter(keepAll: options.PerfReportPath != null, options.PerfSeconds, renderer.Prepare);
        var overlay = new FrameTimeOverlay(meter, renderer.Texts, renderer.Shapes);
        var router = host != null
            ? new InputRouter(host.Scene, host.Log, ToggleFullscreen)
                { Overlay = host.Adverts, ToggleFrameTimes = () => overlay.IsShown = !overlay.IsShown }
            : null;
        var pad = router != null ? new GamepadReader(new RaylibGamepads(), router.Pad, host!.Log) : null;
        var mouseReader = host != null ? new MouseReader(host.Scene, host.Pointer) { Overlay = host.Adverts } : null;
        var keyboard = router != null ? new KeyboardReader(router) : null;
        var pacer = new FramePacer(FramesPerSecond, IdleFramesPerSecond);
        var pace = new LoopPace();
        var settler = host != null && !FixedStepRun ? new MemorySettler(host.Log) : null;
        var clock = Stopwatch.StartNew();
        var lastFrameAt = 0.0;
        renderer.Sprites.PrepareOnFrame = FixedStepRun;
        while (!Raylib.WindowShouldClose())
        {
            meter.BeginFrame();
            frame++;
            var now = clock.Elapsed.TotalSeconds;
            var delta = (float)(now - lastFrameAt);
            lastFrameAt = now;
            var box = FitCanvas(renderer, host);
            // With the game, both keys come through its key reader, which takes presses from the queue.
            if (host == null && Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            if (host == null && Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.IsShown = !overlay.IsShown;
            meter.BeginUpdate();
            if (host != null)
            {
                var step = FixedStepRun ? FixedStep : delta;
                FeedScripted(host.Pointer, router!, clicks, keys, frame);
                mouseReader!.Read(box);
                autoPlayer?.Tick(frame);
                keyboard!.Read();
                pad!.Read(step);
                // A hidden screenshot window never has the front; only a real window reports its comings and goings.
                if (!FixedStepRun) host.Scene.SetApplicationFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                host.Step(step);
            }
            meter.EndUpdate();
            overlay.Refresh();
            if (WindowChanged()) renderer.Invalidate();
            if (host != null && Raylib.GetMouseDelta() is var moved && moved != default)
            {
                var mouse = Raylib.GetMousePosition();
                renderer.PointerMoved(host.Scene, box.WindowToCanvas(mouse - moved), box.WindowToCanvas(mouse));
            }
            // Looking for what changed, and handing finished pictures to the GPU, count as drawing.
            meter.BeginRender();
            var needsDrawing = renderer.NeedsDrawing(host?.Scene, box, overlay.Signature);
            meter.EndLook();
            if (needsDrawing)
            {
                meter.BeginRender();
                Raylib.BeginDrawing();
                renderer.ShowWhole = overlay.IsShown || overlayWasShown;
                overlayWasShown = overlay.IsShown;
                DrawFrame(renderer, host, drawOther, overlay, box);
                // Shows the frame and reads the input for the next one.
                if (renderer.Presentation is { } parts) parts.Show(Raylib.GetScreenHeight());
                else Raylib.EndDrawing();
                if (firstFrameMs == 0) firstFrameMs = SinceProcessStart();
                meter.EndRender(renderer.LastDrawnShare);
                pace.Drawn(renderer.LastDrawnShare);
            }
            else
            {
                Raylib.PollInputEvents(); // nothing new to show: only the input
                pace.Still();
            }
            if (Raylib.GetMouseDelta() != default || Raylib.IsMouseButtonDown(MouseButton.Left)) pace.Touched();
            if (host != null && !FixedStepRun)
                renderer.PrepareAhead(host.Scene, Math.Min(PrepareBudgetMs, PrepareWithinMs - (clock.Elapsed.TotalSeconds - now) * 1000));
            settler?.Tick(now, still: pace.Settled);
            if (options.ScreenshotPath is { } path && frame >= options.Frames)
            {
                if (options.CheckPicture && host != null)
                {
                    answers.WriteLine($"twinpath: the window differs from the kept picture in {renderer.WindowDifference()} pixels");
                    answers.WriteLine($"twinpath: the kept picture differs from the frame drawn afresh in {renderer.KeptDifference(host.Scene)} pixels");
                }
                return Save(renderer, path, host, drawOther);
            }
            if (options.PerfReportPath is { } report && clock.Elapsed.TotalSeconds >= options.PerfSeconds)
                return WriteReport(report, meter, autoPlayer);
            keeper?.Track();
            // A performance report times the full rate throughout.
            var timed = options.PerfReportPath != null;
            // Once the first frames are up, the game's code is compiled ahead on a thread of its own; not the
            // picture sets' drawing, which runs on the picture worker, never on a frame.
            if (frame == WarmCodeAtFrame && host != null && !FixedStepRun)
                CodeWarmup.Start(t => t.Namespace is not ("Twinpath.Desktop.Art" or "Twinpath.Desktop.Emoji"),
                    typeof(GameScene).Assembly, typeof(DesktopWindow).Assembly);
            if (!FixedStepRun)
                pacer.Wait(idle: pace.Idle && !timed, slowPeriod: pace.Gentle && !timed ? GentlePeriod : 0);
        }
        keeper?.Save();
        return 0;
    }

    private double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (clock.Now - self.StartTime).TotalMilliseconds;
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
        return renderer.Fit(w, h);
    }

    private static void DrawFrame(SceneRenderer renderer, DesktopHost? host, Action? drawOther, FrameTimeOverlay overlay,
        Letterbox box)
    {
        if (host != null) renderer.Draw(host.Scene, box);
        else renderer.Draw(box, drawOther ?? (() => { }));
        if (!overlay.IsShown) return;
        // Over the frame, in the canvas's units.
        Raylib.BeginMode2D(box.Camera);
        overlay.Draw();
        Raylib.EndMode2D();
    }

    /// <summary>True when the window changed size or came to the front or went: what it showed may be gone.</summary>
    private bool WindowChanged()
    {
        var size = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var focused = Raylib.IsWindowFocused();
        var changed = size != lastSize || focused != wasFocused || Raylib.IsWindowResized();
        lastSize = size;
        wasFocused = focused;
        return changed;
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

    /// <summary>Borderless fullscreen on or off, as the settings panel's switch does it: F11 and the panel take the
    /// one path, the display service.</summary>
    public void ToggleFullscreen()
    {
        display.SetFullscreen(!display.IsFullscreen);
        keeper?.Track(now: true);
    }

    private int WriteReport(string path, PerfMeter meter, AutoPlayer? autoPlayer)
    {
        var window = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
        var report = PerfReport.From(meter.All, meter.RssMaxBytes, window, autoPlayer?.LevelsStarted ?? 0)
            with { FirstFrameMs = Math.Round(firstFrameMs, 1) };
        try
        {
            OutputFile.Write(path, System.Text.Encoding.UTF8.GetBytes(report.ToJson() + "\n"));
            answers.WriteLine($"twinpath: performance report saved to {path}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot save the performance report to {path}: {e.Message}");
            return 1;
        }
    }

    private int Save(SceneRenderer renderer, string path, DesktopHost? host, Action? drawOther)
    {
        try
        {
            if (renderer.SavePng(path, host?.Scene, drawOther))
            {
                answers.WriteLine($"twinpath: screenshot saved to {path}");
                return 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"cannot save the screenshot to {path}: {e.Message}");
            return 1;
        }
        log.Error($"cannot save the screenshot to {path}");
        return 1;
    }

    public static void Close()
    {
        PlainShading.Forget();
        Raylib.CloseWindow();
    }
}
