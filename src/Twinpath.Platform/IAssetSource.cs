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
    /// <summary>Far above any shipped file; a bound so a damaged install cannot fill the memory.</summary>
    public const long MaxFileBytes = 32 * 1024 * 1024;

    private readonly FileGuard guard;

    public FolderAssets(string folder, FileGuard? files = null)
    {
        Folder = folder;
        guard = files ?? FileGuard.Default;
    }

    public string Folder { get; }

    public (string Text, string Error) ReadText(string name)
    {
        var (bytes, error) = ReadBytes(name);
        if (error.Length > 0) return ("", error);
        // As File.ReadAllText: a byte-order mark is dropped, bytes that are not UTF-8 become U+FFFD.
        var span = bytes.AsSpan();
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return (System.Text.Encoding.UTF8.GetString(span), "");
    }

    /// <summary>Only regular files (a FIFO would stall the frame), never more than <see cref="MaxFileBytes"/>.</summary>
    public (byte[] Bytes, string Error) ReadBytes(string name)
    {
        if (name.Contains("..") || Path.IsPathRooted(name)) return ([], $"not an asset name: {name}");
        if (!Directory.Exists(Folder)) return ([], $"the assets folder {Folder} does not exist");
        var path = Path.Combine(Folder, name);
        var read = guard.Read(path, MaxFileBytes, followLinks: true);
        return read.Ok ? (read.Bytes!, "") : ([], $"{path}: {(read.Exists ? "it " : "")}{read.Refusal}");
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
