using System.Collections.Concurrent;

namespace Twinpath.Desktop.Text;

/// <summary>Font problems repeat on every frame; report each distinct one once.</summary>
internal static class TextLog
{
    private static readonly ConcurrentDictionary<string, byte> Seen = new();

    public static void WarnOnce(string message)
    {
        if (Seen.TryAdd(message, 0))
            Console.Error.WriteLine("twinpath: text: " + message);
    }
}
