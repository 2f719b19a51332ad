using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// A private folder of the game's where the pieces of music are kept as WAV files while it runs, so the sound
/// library streams them from disk instead of the game holding some 9 MB of samples a piece. The folder is made
/// for the player alone (0700 where the system has modes). A piece's file is written anew each run under a
/// temporary name and renamed over its own, so a link planted at the name is replaced, never written through.
/// The pieces' files go when the game closes; WAV and temporary files an earlier run left go at the first write.
/// </summary>
public sealed class MusicCache : IDisposable
{
    private const string Extension = ".wav";
    private const string TempExtension = ".tmp";

    private readonly FileGuard guard;
    private readonly Lock gate = new();
    private readonly HashSet<string> written = [];
    private bool closed;

    public MusicCache(string folder, FileGuard? guard = null)
    {
        Folder = Path.GetFullPath(folder);
        this.guard = guard ?? FileGuard.Default;
    }

    public string Folder { get; }

    /// <summary>The file a piece is kept in.</summary>
    public string PathOf(string name) => Path.Combine(Folder, name + Extension);

    /// <summary>Writes the piece's file and returns its path, or null once the game is closing. Throws <see cref="IOException"/> when the folder
    /// cannot be made or the file cannot be written (something else stands there, the disk is full, no rights).</summary>
    public string? Write(string name, ReadOnlySpan<byte> wav)
    {
        lock (gate)
        {
            if (closed) return null;
            EnsureFolder();
            var path = PathOf(name);
            // Whatever else stands at the name (a link, a FIFO) is renamed over, never opened; a folder is not.
            if (guard.KindOf(path) == FileKind.Directory) throw new IOException($"{path} is a folder");
            var temp = Path.Combine(Folder, $".{name}.{Guid.NewGuid():N}{TempExtension}");
            try
            {
                // CreateNew never opens what already stands at the name, a link included.
                using (var stream = new FileStream(temp, CreateNew()))
                    stream.Write(wav);
                File.Move(temp, path, overwrite: true);
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException)
            {
                TryDelete(temp);
                throw e as IOException ?? new IOException(e.Message, e);
            }
            written.Add(path);
            return path;
        }
    }

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private static FileStreamOptions CreateNew()
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }

    private void EnsureFolder()
    {
        switch (guard.KindOf(Folder))
        {
            case FileKind.Directory:
                break;
            case FileKind.Missing:
                if (OperatingSystem.IsWindows()) Directory.CreateDirectory(Folder);
                else Directory.CreateDirectory(Folder, OwnerOnly);
                break;
            default:
                throw new IOException($"{Folder} is in the way and is not a folder");
        }
        if (written.Count > 0) return;
        // First write of this run: the folder is the player's alone, and nothing from an earlier run is trusted.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Folder, OwnerOnly);
        RemoveOurs();
    }

    /// <summary>Removes every file this run wrote and what earlier runs left; later writes are refused.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            foreach (var path in written) TryDelete(path);
            written.Clear();
            if (guard.KindOf(Folder) == FileKind.Directory) RemoveOurs();
        }
    }

    /// <summary>The WAV and temporary files in the folder; links among them are removed, never followed.</summary>
    private void RemoveOurs()
    {
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(Folder))
                if ((path.EndsWith(Extension, StringComparison.Ordinal) || path.EndsWith(TempExtension, StringComparison.Ordinal))
                    && guard.KindOf(path) is FileKind.Regular or FileKind.Link or FileKind.Special)
                    TryDelete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
