namespace Twinpath.Tests;

/// <summary>The checkout the tests were built from, found upwards from their output folder.</summary>
internal static class RepoFolder
{
    public static string Root()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Twinpath.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("the repository holding the tests");
    }
}
