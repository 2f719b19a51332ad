using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Render;

/// <summary>Hands memory freed by released textures back to the system, so the process shrinks again after a
/// picture set is let go instead of keeping the room for the next one.</summary>
public static class NativeHeap
{
    public static void Trim() => HostSystem.Current.TrimHeap();
}
