using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Render;

/// <summary>Hands memory freed by released textures back to the system, so the process shrinks again after a
/// picture set is let go instead of keeping the room for the next one.</summary>
public static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (unavailable) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true; // not glibc: its allocator keeps to its own ways
        }
    }
}
