namespace Twinpath.Tests.Desktop;

/// <summary>The arguments that put a command on a fresh virtual display through xvfb-run.</summary>
public static class VirtualDisplay
{
    /// <summary>The display's key is kept in a file of the caller's folder: left to itself, xvfb-run keeps it in a
    /// temporary folder that it removes as it ends, and when that removal fails it ends with 5 in place of the
    /// command's own exit status.</summary>
    public static string[] Arguments(string folder, string screen, IEnumerable<string> command)
    {
        var key = Path.Combine(folder, $"xauth-{Guid.NewGuid():N}");
        File.WriteAllBytes(key, []);
        return ["-a", "-f", key, "-s", $"-screen 0 {screen}", .. command];
    }
}
