using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>Makes, and throws away, the kind of GL context the window library will ask for (3.3 core, on a
/// double-buffered window config): when the library's own try fails it goes on with no window and ends the
/// process, so a GL that cannot be had is found here first.</summary>
internal static unsafe class GlxProbe
{
    private const int RenderType = 0x8011, RgbaBit = 0x1, DrawableType = 0x8010, WindowBit = 0x1,
        DoubleBuffer = 5, XRenderable = 0x8012, True = 1, None = 0;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ProfileMask = 0x9126, CoreProfile = 0x1;

    private static int errors;

    /// <summary>Null when a context could be made on the open display, else what went wrong.</summary>
    public static string? Problem(IntPtr display)
    {
        try
        {
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)
                LinuxCalls.GlxGetProcAddress("glXCreateContextAttribsARB");
            if (create == null) return "the OpenGL driver cannot make an OpenGL 3.3 context (no glXCreateContextAttribsARB)";
            ReadOnlySpan<int> wanted = [XRenderable, True, DrawableType, WindowBit, RenderType, RgbaBit, DoubleBuffer, True, None];
            var configs = LinuxCalls.GlxChooseFbConfig(display, LinuxCalls.XDefaultScreen(display), wanted, out var count);
            if (configs == IntPtr.Zero || count == 0)
                return "the OpenGL driver offers no double-buffered colour window";
            try
            {
                // X errors (a driver that cannot load answers with one) would end the process through Xlib's own handler.
                errors = 0;
                var previous = LinuxCalls.XSetErrorHandler(&OnError);
                int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, None };
                var context = create(display, Marshal.ReadIntPtr(configs), IntPtr.Zero, True, attributes);
                LinuxCalls.XSync(display, 0);
                LinuxCalls.XSetErrorHandler((delegate* unmanaged<IntPtr, IntPtr, int>)previous);
                if (context != IntPtr.Zero) LinuxCalls.GlxDestroyContext(display, context);
                return context == IntPtr.Zero || errors > 0 ? "the OpenGL driver cannot make an OpenGL 3.3 context" : null;
            }
            finally
            {
                LinuxCalls.XFree(configs);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "there is no OpenGL library (libGL.so.1)";
        }
    }

    [UnmanagedCallersOnly]
    private static int OnError(IntPtr display, IntPtr error)
    {
        errors++;
        return 0;
    }
}
