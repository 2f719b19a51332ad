using Twinpath.Desktop.Art;
using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;

namespace Twinpath.Desktop;

public static class Program
{
    public const int ExitBadArguments = 2;
    public const int ExitCannotRun = 1;

    public static int Main(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (parsed.IsError)
        {
            Console.Error.WriteLine($"twinpath: {parsed.Error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitBadArguments;
        }
        var options = parsed.Options!;
        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLine.Help);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Twinpath {GameVersion.Text}");
            return 0;
        }
        var files = FileLocations.Resolve(options.DataDir, Environment.GetEnvironmentVariable);
        if (options.NotifyJson is { } json) return DropNotification(files, json);
        if (options.ArtSheetDir is { } dir) return WriteArtSheets(files, dir);
        if (options.SoundSheetDir is { } soundDir) return WriteSoundSheet(soundDir);
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine("twinpath: no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set).");
            Console.Error.WriteLine("Start it from a desktop session, or under xvfb-run for screenshots.");
            return ExitCannotRun;
        }
        if (DeadDisplay(Environment.GetEnvironmentVariable, X11Display.CanOpen) is { } dead)
        {
            Console.Error.WriteLine($"twinpath: cannot open the display \"{dead}\" (no X server answers there).");
            Console.Error.WriteLine("Start it from a desktop session, or under xvfb-run for screenshots.");
            return ExitCannotRun;
        }
        return RunWindow(options, files);
    }

    public static bool HasDisplay(Func<string, string?> environment) =>
        !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    /// <summary>The X display named by DISPLAY when it does not open, else null. Without DISPLAY (a Wayland-only
    /// session) or without the X library to ask, the window library gets its own try.</summary>
    public static string? DeadDisplay(Func<string, string?> environment, Func<string, bool?> canOpen)
    {
        var name = environment("DISPLAY");
        if (string.IsNullOrEmpty(name)) return null;
        return canOpen(name) == false ? name : null;
    }

    private static int DropNotification(FileLocations files, string json)
    {
        try
        {
            var path = new NotificationInbox(files.Inbox).Drop(json);
            Console.WriteLine($"twinpath: notification stored in {path}; the game opens it while running or on its next start.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"twinpath: cannot store the notification in {files.Inbox}: {e.Message}");
            return ExitCannotRun;
        }
    }

    private static int WriteArtSheets(FileLocations files, string dir)
    {
        try
        {
            var art = GameArtwork.Load(TwemojiPackage.DefaultPath, new ConsoleFileLog(files.Log));
            foreach (var file in ArtSheet.WriteAll(art, dir)) Console.WriteLine($"twinpath: wrote {file}");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"twinpath: cannot write the contact sheets into {dir}: {e.Message}");
            return ExitCannotRun;
        }
    }

    private static int WriteSoundSheet(string dir)
    {
        try
        {
            var measures = SoundSheet.WriteAll(dir);
            Console.WriteLine($"twinpath: wrote {measures.Count} WAV files into {dir}");
            Console.WriteLine(ClipMeasure.Header);
            foreach (var m in measures) Console.WriteLine(m);
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"twinpath: cannot write the sound sheet into {dir}: {e.Message}");
            return ExitCannotRun;
        }
    }

    private static int RunWindow(CommandLineOptions options, FileLocations files)
    {
        var log = new ConsoleFileLog(files.Log);
        var window = new DesktopWindow(options, files.Window, log);
        if (!window.Open()) return ExitCannotRun;
        try
        {
            using var text = new ShapedText();
            using var renderer = new SceneRenderer(GameArtwork.Load(TwemojiPackage.DefaultPath, log), text, log, (int)GameScene.CanvasWidth,
                (int)GameScene.CanvasHeight);
            if (options.TextSample) return window.Run(renderer, null, SampleSheet.Drawer(text, () => renderer.CanvasSize));
            using var host = new DesktopHost(options, files, log, new SynthClipSource(), window.ToggleFullscreen);
            renderer.Overlay = new AdvertOverlay(host.Adverts, renderer.Sprites, renderer.Texts, renderer.Shapes)
            {
                CanvasSize = () => renderer.CanvasSize,
            };
            return window.Run(renderer, host);
        }
        finally
        {
            DesktopWindow.Close();
        }
    }
}
