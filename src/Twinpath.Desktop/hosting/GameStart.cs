using Twinpath.Desktop.Audio;
using Twinpath.Desktop.Emoji;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>What the game needs that draws nothing: the text shaper, the artwork, and the game itself with its
/// first step taken (the step that starts every part of it, the longest of all), made on a thread of its own while
/// the display is checked, the window opens and the driver builds its shaders, rather than after them. The window's
/// loop then finds the first step done and goes on from the second. The text shaper and the artwork are made at
/// once; the game waits for the display to be found (a game with nowhere to show has no business telling the
/// outside it started) and its first step for the window to be there: a game that never shows must not have begun
/// a first session in the store.</summary>
public sealed class GameStart
{
    private readonly ManualResetEventSlim displayFound = new();
    private readonly ManualResetEventSlim windowOpen = new();
    private volatile bool abandoned;
    private Task<(ShapedText text, GameArtwork art, DesktopHost? host)> making = null!;

    /// <param name="withGame">False for the text sample sheet, which needs only the text shaper and artwork.</param>
    /// <param name="firstStep">The length of the first frame's step.</param>
    public static GameStart Begin(CommandLineOptions options, FileLocations files, ConsoleFileLog log, DesktopWindow window,
        bool withGame, float firstStep)
    {
        var start = new GameStart();
        start.making = Task.Run(() =>
        {
            var text = new ShapedText();
            var art = GameArtwork.Load(TwemojiPackage.DefaultPath, log);
            if (!withGame) return (text, art, (DesktopHost?)null);
            start.displayFound.Wait();
            if (start.abandoned) return (text, art, (DesktopHost?)null);
            var host = new DesktopHost(options, files, log, new SynthClipSource(), window.ToggleFullscreen, art);
            // The window will most likely have the size asked for; if not, the game lays itself out again on the
            // first frame, as on any resize.
            host.Resize(GameScene.CanvasFor(options.WindowWidth, options.WindowHeight));
            start.windowOpen.Wait();
            if (!start.abandoned) host.StepAhead(firstStep);
            return (text, art, (DesktopHost?)host);
        });
        return start;
    }

    /// <summary>The display is there: the game may be made.</summary>
    public void DisplayFound() => displayFound.Set();

    /// <summary>The window is open: the game may take its first step.</summary>
    public void WindowOpened() => windowOpen.Set();

    /// <summary>Waits for the parts and hands them over, the game's scene made current on this thread; what went
    /// wrong making them is thrown here, as it was.</summary>
    public (ShapedText text, GameArtwork art, DesktopHost? host) Take()
    {
        displayFound.Set();
        windowOpen.Set(); // the window is up by now, whether it said so or not
        var parts = making.GetAwaiter().GetResult();
        if (parts.host != null) Scene.Current = parts.host.Scene;
        return parts;
    }

    /// <summary>The window could not be opened: the game takes no step, and its store is left as it was read.</summary>
    public void Abandon(ILog log)
    {
        abandoned = true;
        displayFound.Set();
        windowOpen.Set();
        try
        {
            making.GetAwaiter().GetResult();
        }
        catch (Exception e)
        {
            // With no window the game would not have been made at all: the window's failure is the one to tell.
            log.Warning($"the game, made while the window opened, failed as well: {e.Message}");
        }
    }
}
