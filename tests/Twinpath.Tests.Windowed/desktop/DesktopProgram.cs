/*
 * Starts the game as a child process with the caller's arguments and hands back its exit code and
 * both output streams. The public Run makes a temporary folder when a virtual display is asked
 * for, passes it to the private Run and deletes it even when that throws. The private overload
 * takes a non-null folder as the sign to go through xvfb-run, and otherwise starts dotnet
 * directly.
 */
using System.Diagnostics;

namespace Twinpath.Tests.Desktop;

/// <summary>Runs the built desktop program as a child process, optionally inside a virtual display.</summary>
public static class DesktopProgram
{
    /// <summary>Only a guard against a hung child: a loaded machine can make a windowed run take minutes.</summary>
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(10);

    public sealed record Outcome(int ExitCode, string Stdout, string Stderr);

    /// <summary>
    /// Gives the first match in PATH order, or null; splitting on a colon assumes a Unix-style
    /// PATH.
    /// </summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
        .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);

    /// <summary>The desktop program is built beside the tests, as a project they reference.</summary>
    public static string Assembly => Path.Combine(AppContext.BaseDirectory, "Twinpath.Desktop.dll");

    public static Outcome Run(IEnumerable<string> args, bool underXvfb, Action<IDictionary<string, string?>>? env = null)
    {
        var keys = underXvfb ? Directory.CreateTempSubdirectory("twinpath-display-").FullName : null;
        try { return Run(args, keys, env); }
        finally { if (keys != null) Directory.Delete(keys, recursive: true); }
    }

    private static Outcome Run(IEnumerable<string> args, string? displayKeys, Action<IDictionary<string, string?>>? env)
    {
        var start = new ProcessStartInfo(displayKeys != null ? "xvfb-run" : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // Under xvfb-run the command must name dotnet itself; without it dotnet is already the
        // file started, so the list begins at the assembly.
        string[] command = [.. displayKeys != null ? ["dotnet"] : Array.Empty<string>(), Assembly, .. args];
        foreach (var a in displayKeys != null ? VirtualDisplay.Arguments(displayKeys, "1280x1024x24", command) : command)
            start.ArgumentList.Add(a);
        env?.Invoke(start.Environment);
        using var process = Process.Start(start)!;
        process.StandardInput.Close();
        // Both pipes are drained while the child runs: one left unread could fill up and block the
        // child before it exits.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            // The direct child may be xvfb-run, so killing it alone could leave the game and the
            // display server running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the desktop program did not finish within {Timeout.TotalSeconds} s");
        }
        return new Outcome(process.ExitCode, stdout.Result, stderr.Result);
    }
}
