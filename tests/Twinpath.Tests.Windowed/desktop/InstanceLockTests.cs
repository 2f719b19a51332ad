using System.Diagnostics;
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

/// <summary>One game per data folder: a second start is refused while the first runs, the lock goes with the
/// process however it ends, and a notification still reaches the running game's inbox.</summary>
public sealed class InstanceLockTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-lock-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>The program as a process of its own: its error output is its own, not the console other tests
    /// catch at the same time.</summary>
    private (int Code, string Stderr) Main(params string[] args)
    {
        var run = DesktopProgram.Run(["--data-dir", dir, .. args], underXvfb: false);
        return (run.ExitCode, run.Stderr);
    }

    /// <summary>Another process holding the folder's lock, as the system's own lock tool takes it; returns once
    /// it holds it.</summary>
    private Process HoldElsewhere()
    {
        // One process from lock to kill: the shell takes the lock on its own descriptor and becomes the sleep.
        var start = new ProcessStartInfo("bash", ["-c", "exec 9>>\"$0\" && flock -n 9 && echo held && exec sleep 600",
            Path.Combine(dir, InstanceLock.FileName)])
        {
            RedirectStandardOutput = true, UseShellExecute = false,
        };
        var holder = Process.Start(start)!;
        Assert.Equal("held", holder.StandardOutput.ReadLine());
        return holder;
    }

    [Fact]
    public void A_second_start_is_refused_until_the_first_is_killed_and_a_notification_still_gets_in()
    {
        if (DesktopProgram.FindOnPath("flock") == null) return; // util-linux's lock tool is not here
        using var holder = HoldElsewhere();
        try
        {
            var (code, stderr) = Main("--screenshot", Path.Combine(dir, "x.png"));
            Assert.Equal(Twinpath.Desktop.Program.ExitCannotRun, code);
            Assert.Contains("already running", stderr);
            Assert.False(File.Exists(Path.Combine(dir, "prefs.json"))); // refused before the store was read or written
            Assert.Equal(0, Main("--notify", """{"Hint":2}""").Code);
            Assert.Single(Directory.GetFiles(Path.Combine(dir, "inbox"), "*.json"));
        }
        finally
        {
            holder.Kill(); // SIGKILL: the system lets go of the lock all the same
            holder.WaitForExit();
        }
        var (outcome, taken, _) = InstanceLock.Take(dir);
        using (taken) Assert.Equal(InstanceLock.Outcome.Taken, outcome);
    }

    [Fact]
    public void The_lock_is_exclusive_while_held_and_free_once_let_go()
    {
        var (first, held, _) = InstanceLock.Take(dir);
        Assert.Equal(InstanceLock.Outcome.Taken, first);
        using (held)
            Assert.Equal(InstanceLock.Outcome.HeldByAnother, InstanceLock.Take(dir).Outcome);
        var (again, retaken, _) = InstanceLock.Take(dir);
        using (retaken) Assert.Equal(InstanceLock.Outcome.Taken, again);
    }

    [Fact]
    public async Task A_fifo_in_the_locks_place_is_not_waited_for()
    {
        await Process.Start("mkfifo", Path.Combine(dir, InstanceLock.FileName))!.WaitForExitAsync();
        var (outcome, _, why) = await Task.Run(() => InstanceLock.Take(dir)).WaitAsync(TimeSpan.FromSeconds(60));
        Assert.Equal(InstanceLock.Outcome.Unavailable, outcome);
        Assert.Contains("not a regular file", why);
    }
}
