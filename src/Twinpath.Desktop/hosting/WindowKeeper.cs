using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Keeps the window's size, place and fullscreen state between runs: restores them when the window
/// opens (made safe for the screens there are), follows them every frame, and writes them once a change has held
/// a second, so they survive the game being killed as well as closed. It follows the window itself, so any way
/// of switching fullscreen is remembered.</summary>
public sealed class WindowKeeper(string path, ILog log)
{
    /// <summary>A changed placement is written once it has held this many frames, not on every frame of a drag.</summary>
    private const int SaveAfterFrames = 60;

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
        Track();
        unsavedFrames = -1;
    }

    /// <summary>Remembers the windowed size and place (not the fullscreen one) and whether it is fullscreen now.</summary>
    public void Track()
    {
        if (unsavedFrames >= 0 && ++unsavedFrames >= SaveAfterFrames) Save();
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

    public void Save()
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
