using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Keeps the window's size, place and fullscreen state between runs: restores them when the window
/// opens (made safe for the screens there are), follows them a few times a second, and writes them once a change
/// has held a second, so they survive the game being killed as well as closed. It follows the window itself, so
/// any way of switching fullscreen is remembered.</summary>
public sealed class WindowKeeper(string path, ILog log)
{
    /// <summary>A changed placement is written once it has held this many frames, not on every frame of a drag.</summary>
    private const int SaveAfterFrames = 60;

    /// <summary>Frames between looks at the window's place: asking the display where a window is waits for its
    /// answer, which on a still screen costs more than all the rest of a frame.</summary>
    public const int LookEveryFrames = 10;

    private int sinceLook = LookEveryFrames;

    private WindowPlacement? windowed;
    private int unsavedFrames = -1;

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Restore()
    {
        if (WindowPlacement.Load(path, log) is not { } saved) return;
        var screens = Enumerable.Range(0, Raylib.GetMonitorCount()).Select(m =>
        {
            var at = Raylib.GetMonitorPosition(m);
            return ((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        }).Where(s => s.Item3 > 0 && s.Item4 > 0).ToList();
        var fit = saved.FitTo(screens);
        Raylib.SetWindowSize(fit.Width, fit.Height);
        Raylib.SetWindowPosition(fit.X, fit.Y);
        windowed = fit with { Fullscreen = false };
        if (fit.Fullscreen) new DesktopDisplay().SetFullscreen(true);
        Look();
        unsavedFrames = -1;
    }

    /// <summary>Called every frame: remembers the windowed size and place (not the fullscreen one) and whether it
    /// is fullscreen now, looking every <see cref="LookEveryFrames"/> frames, or at once when <paramref name="now"/>
    /// (fullscreen switched).</summary>
    public void Track(bool now = false)
    {
        if (unsavedFrames >= 0 && ++unsavedFrames >= SaveAfterFrames) Write();
        if (!now && ++sinceLook < LookEveryFrames) return;
        Look();
    }

    private void Look()
    {
        sinceLook = 0;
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

    /// <summary>Writes the placement as the window stands now (the game is closing).</summary>
    public void Save()
    {
        Look();
        Write();
    }

    private void Write()
    {
        windowed?.Save(path, log);
        unsavedFrames = -1;
    }

    private void Changed(WindowPlacement now)
    {
        windowed = now;
        unsavedFrames = 0;
    }
}
