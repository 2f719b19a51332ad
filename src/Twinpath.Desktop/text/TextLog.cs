using System.Collections.Concurrent;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Desktop.Text;

/// <summary>Where the text parts report their problems: the game's log once it runs. Font problems repeat on
/// every frame; each distinct one is reported once.</summary>
public static class TextLog
{
    private static readonly ConcurrentDictionary<string, byte> Seen = new();

    /// <summary>The log told; the console until the game's log is set up.</summary>
    public static ILog Log { get; set; } = ConsoleLog.Shared;

    internal static void WarnOnce(string message)
    {
        if (Seen.TryAdd(message, 0)) Log.Warning("text: " + message);
    }

    internal static void Error(string message) => Log.Error("text: " + message);
}
