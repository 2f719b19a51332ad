using Twinpath.Platform;

namespace Twinpath.Desktop.Systems;

/// <summary>The operating system the game runs on, chosen once, and handed to the core for its file questions.</summary>
public static class HostSystem
{
    public static IOperatingSystem Current { get; } = Choose();

    /// <summary>Lets the core ask this system about files (kinds, folder syncs). Safe to call more than once.</summary>
    public static void Install() => SystemFiles.Current = Current;

    private static IOperatingSystem Choose()
    {
        if (OperatingSystem.IsWindows()) return new WindowsSystem();
        if (OperatingSystem.IsMacOS()) return new MacSystem();
        return new LinuxSystem();
    }
}
