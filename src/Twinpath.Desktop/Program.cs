/*
 * Takes the program from its command line to an exit code. Main prepares the host system, parses
 * the arguments and lets the first matching one-shot request (help, version, notification, art
 * sheets, sound sheet) answer and return. Only a run that opens the window takes the lock on the
 * data folder, and it holds it until RunWindow has returned. RunWindow starts making the game
 * before it checks the display, then opens the window, takes the finished parts from the start and
 * runs them; a start that cannot go on is abandoned.
 */
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Systems;
using Twinpath.Desktop.Text;

namespace Twinpath.Desktop;

public static class Program
{
    /// <summary>
    /// Returned only when the command line does not parse; a request that was understood but failed
    /// gives ExitCannotRun, so a script can tell the two apart.
    /// </summary>
    public const int ExitBadArguments = 2;
    public const int ExitCannotRun = 1;

    public static int Main(string[] args)
    {
        // Comes first because the calls below, and RunWindow later, go through HostSystem.Current.
        HostSystem.Install();
        HostSystem.Current.MapLargeBlocksApart();
        HostSystem.Current.UseParentConsole();
        var parsed = CommandLine.Parse(args);
        if (parsed.IsError)
        {
            Console.Error.WriteLine($"twinpath: {parsed.Error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return ExitBadArguments;
        }
        var options = parsed.Options!;
        // The order of these checks decides when several options are given: help wins over
        // version, and both win over the requests below.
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
        // Answered before the lock is taken, so a notification can be handed over while a running
        // game holds the folder; the message for a held lock relies on this.
        if (options.NotifyJson is { } json) return DropNotification(files, json);
        if (options.ArtSheetDir is { } dir) return WriteArtSheets(files, dir);
        if (options.SoundSheetDir is { } soundDir) return WriteSoundSheet(soundDir);
        // Before anything reads the store: a second game on the same folder would write over the first's progress.
        var (outcome, instance, why) = InstanceLock.Take(files.DataDir);
        if (outcome == InstanceLock.Outcome.HeldByAnother)
        {
            Console.Error.WriteLine($"twinpath: the game is already running with the data folder {files.DataDir}.");
            Console.Error.WriteLine("Switch to its window, or use --notify to hand it a notification.");
            return ExitCannotRun;
        }
        // Not fatal: without a lock the game still runs, and the player is only warned that a
        // second one would not be noticed.
        if (outcome == InstanceLock.Outcome.Unavailable)
            Console.Error.WriteLine($"twinpath: warning: {why}; a second game on this data folder would not be stopped.");
        using (instance) return RunWindow(options, files);
    }

    private static int DropNotification(FileLocations files, string json)
    {
        // Only file and permission errors become a message and an exit code; any other exception
        // passes through to the caller. The two sheet writers below do the same.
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

    /// <summary>Checks the display and opens the window while the game is made on a thread of its own
    /// (<see cref="GameStart"/>); runs it.</summary>
    private static int RunWindow(CommandLineOptions options, FileLocations files)
    {
        var log = new ConsoleFileLog(files.Log);
        TextLog.Log = log;
        var window = new DesktopWindow(options, files.Window, log, Console.Out);
        DesktopWindow.QuietLibrary();
        DesktopWindow.CompileLoopAhead();
        // Until the display is known to be there, what the game being made says goes to the log file alone:
        // without a display, the line that says so is all the player should read.
        log.HoldConsole();
        // Begun before the display check, so the making of the game overlaps the checking and
        // opening. From here on, each early return has to abandon the start first.
        var start = GameStart.Begin(options, files, log, window, withGame: !options.TextSample, window.FirstStep);
        if (HostSystem.Current.DisplayProblem(Environment.GetEnvironmentVariable) is { } problem)
        {
            Console.Error.WriteLine($"twinpath: {problem}");
            start.Abandon(log);
            // The held lines are discarded, not shown, which leaves the problem above as the
            // console's message.
            log.DropHeld();
            return ExitCannotRun;
        }
        log.ShowHeld();
        start.DisplayFound();
        var opened = window.Open(start.WindowOpened);
        // Called whether or not the window opened, so it has to stay ahead of the early return.
        HostSystem.Current.EndDisplayCheck();
        if (!opened)
        {
            start.Abandon(log);
            return ExitCannotRun;
        }
        // Entered only once the window is open, so the finally closes no window that failed to
        // open. The using declarations inside dispose in reverse order (game, renderer, text)
        // before the finally runs, so the renderer goes while its window still exists.
        try
        {
            var (shaper, art, game) = start.Take();
            using var text = shaper;
            using var renderer = new SceneRenderer(art, text, log, (int)GameScene.CanvasWidth, (int)GameScene.CanvasHeight);
            // The text sample begins its start with withGame false; with no game to host, the
            // window draws the sample sheet and no advert overlay is made.
            if (game == null) return window.Run(renderer, null, SampleSheet.Drawer(text, () => renderer.CanvasSize));
            using var host = game;
            // CanvasSize is a function, so the overlay reads the renderer's present size at each
            // call and not the size at start.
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
