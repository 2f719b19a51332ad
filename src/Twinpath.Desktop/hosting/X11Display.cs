using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Hosting;

/// <summary>
/// Asks the X library whether a display answers before the window library is let loose on it: the window library
/// crashes the process when its display cannot be opened, so a dead DISPLAY has to be caught first.
/// </summary>
public static class X11Display
{
    private const string Library = "libX11.so.6";

    [DllImport(Library)]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    /// <summary>True when the display opens, false when it does not, null when the X library is not there to ask
    /// (the window library then gets its own try).</summary>
    public static bool? CanOpen(string name)
    {
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return false;
            XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }
}
