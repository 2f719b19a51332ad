using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Hosting;

/// <summary>Where the desktop game keeps its files: the store under the data folder, logs, events and the
/// notification inbox under the state folder. On Linux these are the XDG base directories; on Windows both are
/// %LOCALAPPDATA%\Twinpath, on macOS ~/Library/Application Support/Twinpath; --data-dir puts both in one place.
/// </summary>
public sealed record FileLocations(string DataDir, string StateDir)
{
    public const string AppFolder = "twinpath";

    /// <summary>The folder's name where the system's own folders hold one per application, named as shown.</summary>
    public const string NamedAppFolder = "Twinpath";

    public string Prefs => Path.Combine(DataDir, "prefs.json");
    /// <summary>The window's size, place and fullscreen state: the desktop's own, kept apart from the game's store.</summary>
    public string Window => Path.Combine(DataDir, WindowPlacement.FileName);
    /// <summary>The game's private folder for what it makes while it runs (the music's files); emptied on close.</summary>
    public string Cache => Path.Combine(DataDir, "cache");
    public string Log => Path.Combine(StateDir, "twinpath.log");
    public string Events => Path.Combine(StateDir, "events.log");
    public string Inbox => Path.Combine(StateDir, "inbox");

    public static FileLocations Resolve(string? dataDirArgument, Func<string, string?> environment,
        SystemKind? system = null)
    {
        if (!string.IsNullOrWhiteSpace(dataDirArgument))
        {
            var all = Path.GetFullPath(dataDirArgument);
            return new FileLocations(all, all);
        }
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        switch (system ?? HostSystem.Current.Kind)
        {
            case SystemKind.Windows:
                var local = environment("LOCALAPPDATA") is { Length: > 0 } l ? l
                    : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
                var windows = Path.Combine(local, NamedAppFolder);
                return new FileLocations(windows, windows);
            case SystemKind.MacOS:
                var mac = Path.Combine(home, "Library", "Application Support", NamedAppFolder);
                return new FileLocations(mac, mac);
        }
        return new FileLocations(
            Path.Combine(BaseDir(environment("XDG_DATA_HOME"), home, ".local/share"), AppFolder),
            Path.Combine(BaseDir(environment("XDG_STATE_HOME"), home, ".local/state"), AppFolder));
    }

    /// <summary>An XDG variable counts only when it holds an absolute path; otherwise the default under home.</summary>
    private static string BaseDir(string? variable, string home, string fallback) =>
        !string.IsNullOrWhiteSpace(variable) && Path.IsPathRooted(variable) ? variable : Path.Combine(home, fallback);
}
