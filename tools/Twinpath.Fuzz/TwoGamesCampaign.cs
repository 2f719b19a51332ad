using System.Diagnostics;

namespace Twinpath.Fuzz;

/// <summary>
/// A second start on a data folder another game holds: another process holds the folder's lock the way the
/// system's lock tool takes it (flock), alive or killed with SIGKILL before the start. While it lives, the
/// program's start must be refused before the store is touched and a notification must still get into the inbox;
/// once it is killed, the lock must be free to take. The program runs as a process of its own without a display.
/// </summary>
public sealed class TwoGamesCampaign : Campaign
{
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
        try
        {
            if (killed) return Free(data);
            var args = new List<string> { "--data-dir", data, "--screenshot", Path.Combine(c.Dir, "x.png") };
            if (c.Rng.Next(3) == 0) args.AddRange(["--seed", c.Rng.Next().ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            var (code, stderr) = Start(args);
            var refused = stderr.Contains("already running", StringComparison.Ordinal);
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

    /// <summary>The folder's lock, once its holder was killed, is free for the next game.</summary>
    private static CaseResult Free(string data)
    {
        var (outcome, taken, why) = Twinpath.Desktop.Hosting.InstanceLock.Take(data);
        using (taken)
            return outcome == Twinpath.Desktop.Hosting.InstanceLock.Outcome.Taken ? CaseResult.Ok
                : CaseResult.Crash($"the lock outlived a game killed with SIGKILL ({why})");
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

    /// <summary>The program as a process of its own, its error output caught, without a display (a start that
    /// got past the lock ends at the display check, and no window ever opens).</summary>
    private static (int Code, string Stderr) Start(IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true, RedirectStandardOutput = true, RedirectStandardInput = true, UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Twinpath.Desktop.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var game = Process.Start(start)!;
        game.StandardInput.Close();
        var output = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEnd();
        game.WaitForExit();
        output.Wait();
        return (game.ExitCode, stderr);
    }
}
