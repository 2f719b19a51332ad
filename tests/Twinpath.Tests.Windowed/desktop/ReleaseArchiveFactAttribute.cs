namespace Twinpath.Tests.Desktop;

/// <summary>A test of the release archive that tools/package.sh builds: tools/test.sh builds one and names it in
/// TWINPATH_RELEASE_ARCHIVE; without it (or without a virtual display) the test is skipped, saying why.</summary>
public sealed class ReleaseArchiveFactAttribute : FactAttribute
{
    public const string Variable = "TWINPATH_RELEASE_ARCHIVE";

    public ReleaseArchiveFactAttribute()
    {
        if (Archive is not { } path || !File.Exists(path))
            Skip = $"no release archive: build one with tools/package.sh and name it in {Variable} (tools/test.sh does)";
        else if (DesktopProgram.FindOnPath("xvfb-run") == null)
            Skip = "xvfb-run is not installed (apt-get install xvfb xauth)";
    }

    public static string? Archive => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } p ? p : null;
}
