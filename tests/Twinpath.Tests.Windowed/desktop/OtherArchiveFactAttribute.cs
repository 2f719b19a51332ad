namespace Twinpath.Tests.Desktop;

/// <summary>A test of the Windows or macOS archive tools/package.sh builds: tools/test.sh builds both and names them
/// in TWINPATH_WINDOWS_ARCHIVE and TWINPATH_MAC_ARCHIVE; without one the test is skipped, saying why. With
/// <see cref="NeedsWine"/>, also skipped where Wine or a virtual display is missing.</summary>
public sealed class OtherArchiveFactAttribute : FactAttribute
{
    public const string WindowsVariable = "TWINPATH_WINDOWS_ARCHIVE";
    public const string MacVariable = "TWINPATH_MAC_ARCHIVE";

    public OtherArchiveFactAttribute(string variable, bool needsWine = false)
    {
        NeedsWine = needsWine;
        if (Archive(variable) is not { } path || !File.Exists(path))
            Skip = $"no archive: build one with tools/package.sh and name it in {variable} (tools/test.sh does)";
        else if (needsWine && DesktopProgram.FindOnPath("wine") == null)
            Skip = "wine is not installed (apt-get install wine wine64; tools/deps.sh test does)";
        else if (needsWine && DesktopProgram.FindOnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth)";
    }

    public bool NeedsWine { get; }

    public static string? Archive(string variable) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } p ? p : null;
}
