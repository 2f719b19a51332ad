using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Render;

/// <summary>OpenGL entry points raylib does not wrap, looked up by name in the window's context.</summary>
public static class GlFunctions
{
    /// <summary>The function's address; zero where there is no such function.</summary>
    public static IntPtr Find(string name) => HostSystem.Current.GlFunction(name);
}
