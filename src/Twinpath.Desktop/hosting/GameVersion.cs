using System.Reflection;

namespace Twinpath.Desktop.Hosting;

/// <summary>The game's version, set once in Directory.Build.props; the About panel, --version, the release
/// archive's name and its metainfo all read it from there.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            .Split('+')[0] ?? "0.0.0";
}
