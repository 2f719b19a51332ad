/*
 * Climbs from a start directory through its parents and stops at the nearest one holding the
 * solution file.
 */
namespace Twinpath.LevelGen;

/// <summary>Finds the repository root (the folder holding Twinpath.slnx) by walking up.</summary>
public static class RepoLocator
{
    public const string SolutionFile = "Twinpath.slnx";
    public const string AssetsFolder = "assets";

    public static string? FindRoot(string startDirectory)
    {
        for (var dir = new DirectoryInfo(startDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, SolutionFile)))
                return dir.FullName;
        }
        return null;
    }

    /// <summary>
    /// Only the root is verified: the assets folder may not exist yet, and LevelFileWriter.WriteAll
    /// creates it.
    /// </summary>
    public static string? FindAssets(string startDirectory) =>
        FindRoot(startDirectory) is { } root ? Path.Combine(root, AssetsFolder) : null;
}
