using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Render;

/// <summary>OpenGL entry points raylib does not wrap, looked up in the driver by name.</summary>
public static partial class GlFunctions
{
    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddress")]
    private static partial IntPtr GetProcAddress([MarshalAs(UnmanagedType.LPStr)] string name);

    /// <summary>The function's address; zero where there is no such library or function.</summary>
    public static IntPtr Find(string name)
    {
        try
        {
            return GetProcAddress(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }
}
