using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Render;

/// <summary>OpenGL entry points raylib does not wrap, looked up by name in the window's context. They serve the
/// renderer's fast paths (copies by blit with the scissor paused, targets in the window's channel order, a
/// colour-only clear), which are taken all together or not at all: only when the GL offers every one of them.
/// Otherwise, or with TWINPATH_GL_PATHS=plain (to compare the two), none is found and raylib's own calls draw the
/// same picture.</summary>
public static class GlFunctions
{
    public const string PathsVariable = "TWINPATH_GL_PATHS";

    private static readonly string[] FastPathFunctions =
        ["glBlitFramebuffer", "glIsEnabled", "glGenTextures", "glBindTexture", "glTexImage2D", "glTexParameteri", "glClear"];

    private static bool? fast;

    /// <summary>True when the fast paths are taken; asked once the window's GL context is current.</summary>
    public static bool Fast => fast ??= Environment.GetEnvironmentVariable(PathsVariable) != "plain" &&
                                        FastPathFunctions.All(f => HostSystem.Current.GlFunction(f) != IntPtr.Zero);

    /// <summary>The function's address; zero where there is no such function or the fast paths are not taken.</summary>
    public static IntPtr Find(string name) => Fast ? HostSystem.Current.GlFunction(name) : IntPtr.Zero;
}
