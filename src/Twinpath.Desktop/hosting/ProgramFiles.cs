namespace Twinpath.Desktop.Hosting;

/// <summary>The folder holding what the program carries (levels and settings, fonts, emoji pictures, phrase
/// models): beside the program on Linux and when built; in one folder beside the exe in the Windows archive, so
/// that its top stays tidy; in the bundle's Resources folder on macOS.</summary>
public static class ProgramFiles
{
    /// <summary>The Windows archive's folder beside the exe.</summary>
    public const string WindowsFolder = "game-files";

    public static string Folder { get; } = Find(AppContext.BaseDirectory);

    internal static string Find(string programFolder)
    {
        string[] candidates = [programFolder, Path.Combine(programFolder, WindowsFolder),
            Path.Combine(programFolder, "..", "Resources")];
        foreach (var candidate in candidates)
            if (Directory.Exists(Path.Combine(candidate, "assets"))) return Path.GetFullPath(candidate);
        return programFolder;
    }
}
