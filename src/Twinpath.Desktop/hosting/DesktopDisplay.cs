using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Fullscreen for the game: the window made borderless over the whole monitor, by the same switch F11
/// uses (so the window's memory of its state sees it too).</summary>
public sealed class DesktopDisplay(Action? toggle = null) : IDisplayMode
{
    public bool IsFullscreen => Raylib.IsWindowReady() && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (!Raylib.IsWindowReady() || on == IsFullscreen) return;
        if (toggle != null) toggle();
        else Raylib.ToggleBorderlessWindowed();
    }
}
