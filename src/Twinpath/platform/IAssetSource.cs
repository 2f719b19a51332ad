namespace Twinpath.Platform;

/// <summary>Files shipped with the game. A failure comes back as an error text, never as an exception.</summary>
public interface IAssetSource
{
    /// <summary>The file's text, or "" with a non-empty error.</summary>
    (string Text, string Error) ReadText(string name);

    /// <summary>The file's bytes as stored (a byte-order mark included), or none with a non-empty error.</summary>
    (byte[] Bytes, string Error) ReadBytes(string name);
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

    public (byte[] Bytes, string Error) ReadBytes(string name)
    {
        if (name.Contains("..") || Path.IsPathRooted(name)) return ([], $"not an asset name: {name}");
        if (!Directory.Exists(Folder)) return ([], $"the assets folder {Folder} does not exist");
        var path = Path.Combine(Folder, name);
        try { return (File.ReadAllBytes(path), ""); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ([], $"{path}: {e.Message}");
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
    public (byte[] Bytes, string Error) ReadBytes(string name) => ([], "no assets folder");
}

/// <summary>Assets held in memory, for tests.</summary>
public sealed class MemoryAssets : IAssetSource
{
    public Dictionary<string, string> Files { get; } = new();

    /// <summary>Files given byte for byte; a name here wins over the same name in <see cref="Files"/>.</summary>
    public Dictionary<string, byte[]> ByteFiles { get; } = new();

    public (string Text, string Error) ReadText(string name) =>
        ByteFiles.TryGetValue(name, out var b) ? (System.Text.Encoding.UTF8.GetString(b), "")
        : Files.TryGetValue(name, out var t) ? (t, "") : ("", $"{name}: not found");

    /// <summary>A text file comes out as UTF-8 without a byte-order mark.</summary>
    public (byte[] Bytes, string Error) ReadBytes(string name) =>
        ByteFiles.TryGetValue(name, out var b) ? (b, "")
        : Files.TryGetValue(name, out var t) ? (System.Text.Encoding.UTF8.GetBytes(t), "") : ([], $"{name}: not found");
}
