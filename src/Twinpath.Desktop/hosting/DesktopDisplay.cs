using Raylib_cs;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Fullscreen for the game: the window made borderless over the whole monitor, as F11 does.</summary>
public sealed class DesktopDisplay : IDisplayMode
{
    public bool IsFullscreen => Raylib.IsWindowReady() && Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullscreen(bool on)
    {
        if (Raylib.IsWindowReady() && on != IsFullscreen) Raylib.ToggleBorderlessWindowed();
    }
}
