using System.Diagnostics;

namespace Twinpath.Fuzz;

/// <summary>
/// A second start on a data folder another game holds: another process holds the folder's lock the way the
/// system's lock tool takes it (flock), alive or killed with SIGKILL before the start. While it lives, the start
/// must be refused before the store is touched and a notification must still get into the inbox; once it is
/// killed, the start must not be refused. The program runs in this process without a display, so a start that
/// gets past the lock ends at the display check.
/// </summary>
public sealed class TwoGamesCampaign : Campaign
{
    private static readonly Lock Console1 = new();

    public override string Name => "two-games";
    public override string Description => "a second start on a data folder another game holds, or held until killed";

    public override CaseResult Run(FuzzCase c)
    {
        var data = Directory.CreateDirectory(Path.Combine(c.Dir, "data")).FullName;
        var store = Shipped.ReturningPlayer(c.Rng.Next(400));
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), store);
        using var holder = Hold(Path.Combine(data, "twinpath.lock"));
        if (holder == null) return CaseResult.Ok; // no lock tool here
        var killed = c.Rng.Next(3) == 0;
        if (killed)
        {
            holder.Kill();
            holder.WaitForExit();
        }
        var args = new List<string> { "--data-dir", data };
        if (c.Rng.Next(2) == 0) args.AddRange(["--screenshot", Path.Combine(c.Dir, "x.png")]);
        if (c.Rng.Next(3) == 0) args.AddRange(["--seed", c.Rng.Next().ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        var (code, stderr) = Start(args);
        var refused = stderr.Contains("already running", StringComparison.Ordinal);
        try
        {
            if (killed) return refused ? CaseResult.Crash("the lock outlived a game killed with SIGKILL") : CaseResult.Ok;
            if (!refused) return CaseResult.Crash($"a second game was not refused (exit {code}: {stderr.Split('\n')[0]})");
            if (code != 1) return CaseResult.Crash($"a refused start ended with exit {code}, not 1");
            if (!File.ReadAllBytes(Path.Combine(data, "prefs.json")).AsSpan().SequenceEqual(store))
                return CaseResult.Lost("a refused start changed the store");
            var (notified, _) = Start(["--data-dir", data, "--notify", """{"Hint":1}"""]);
            if (notified != 0 || Directory.GetFiles(Path.Combine(data, "inbox"), "*.json").Length != 1)
                return CaseResult.Crash("a notification did not get into the running game's inbox");
            return CaseResult.Ok;
        }
        finally
        {
            if (!holder.HasExited)
            {
                holder.Kill();
                holder.WaitForExit();
            }
        }
    }

    /// <summary>A process holding the lock on its own descriptor (the shell takes it and becomes the sleep), once
    /// it holds it.</summary>
    private static Process? Hold(string path)
    {
        try
        {
            var start = new ProcessStartInfo("bash", ["-c", "exec 9>>\"$0\" && flock -n 9 && echo held && exec sleep 600", path])
            {
                RedirectStandardOutput = true, UseShellExecute = false,
            };
            var holder = Process.Start(start)!;
            if (holder.StandardOutput.ReadLine() == "held") return holder;
            holder.Kill();
            holder.WaitForExit();
            return null;
        }
        catch (System.ComponentModel.Win32Exception) { return null; }
    }

    /// <summary>The program's Main with its error output caught and its output dropped; one at a time, as the console and the
    /// environment are the process's, and without a display so no window opens.</summary>
    private static (int Code, string Stderr) Start(IReadOnlyList<string> args)
    {
        lock (Console1)
        {
            var (display, wayland) = (Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
            var (before, output) = (Console.Error, Console.Out);
            var caught = new StringWriter();
            try
            {
                Environment.SetEnvironmentVariable("DISPLAY", null);
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
                Console.SetError(caught);
                Console.SetOut(TextWriter.Null);
                return (global::Twinpath.Desktop.Program.Main([.. args]), caught.ToString());
            }
            finally
            {
                Console.SetError(before);
                Console.SetOut(output);
                Environment.SetEnvironmentVariable("DISPLAY", display);
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            }
        }
    }
}
