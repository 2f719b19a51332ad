namespace Twinpath.Platform;

/// <summary>The host's answers to <see cref="ISystemFiles"/>, set once at start.</summary>
public static class SystemFiles
{
    private static volatile ISystemFiles current = ManagedSystemFiles.Instance;

    public static ISystemFiles Current
    {
        get => current;
        set => current = value ?? ManagedSystemFiles.Instance;
    }
}
