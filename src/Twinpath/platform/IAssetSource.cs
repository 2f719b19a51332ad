namespace Twinpath.Platform;

/// <summary>Files shipped with the game. A failure comes back as an error text, never as an exception.</summary>
public interface IAssetSource
{
    /// <summary>The file's text, or "" with a non-empty error.</summary>
    (string Text, string Error) ReadText(string name);
}

public sealed class FolderAssets : IAssetSource
{
    public FolderAssets(string folder) => Folder = folder;

    public string Folder { get; }

    public (string Text, string Error) ReadText(string name)
    {
        if (name.Contains("..") || Path.IsPathRooted(name)) return ("", $"not an asset name: {name}");
        if (!Directory.Exists(Folder)) return ("", $"the assets folder {Folder} does not exist");
        var path = Path.Combine(Folder, name);
        try { return (File.ReadAllText(path), ""); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ("", $"{path}: {e.Message}");
        }
    }

    /// <summary>Finds the assets folder: beside the program, or in a parent folder (running from a checkout).</summary>
    public static string? Locate(string? start = null)
    {
        for (var dir = new DirectoryInfo(start ?? AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "LevelData_0_49.json"))) return candidate;
        }
        return null;
    }
}

public sealed class MissingAssets : IAssetSource
{
    public (string Text, string Error) ReadText(string name) => ("", "no assets folder");
}

/// <summary>Assets held in memory, for tests.</summary>
public sealed class MemoryAssets : IAssetSource
{
    public Dictionary<string, string> Files { get; } = new();

    public (string Text, string Error) ReadText(string name) =>
        Files.TryGetValue(name, out var t) ? (t, "") : ("", $"{name}: not found");
}
