using System.Diagnostics;
using Twinpath.Desktop.Outside;

namespace Twinpath.Tests.Desktop;

/// <summary>The files the player names for outputs: a plain file is replaced whole, a link is replaced rather than
/// written through, and a FIFO, a device or a folder is refused before anything is opened.</summary>
[Collection(WindowedCollection.Name)]
public sealed class OutputFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-output-").FullName;
    private readonly string precious;

    public OutputFileTests()
    {
        precious = Path.Combine(dir, "precious.txt");
        File.WriteAllText(precious, "the player's own file");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Out => Path.Combine(dir, "out.png");

    private async Task Put(string what)
    {
        switch (what)
        {
            case "fifo": await Process.Start("mkfifo", Out)!.WaitForExitAsync(); break;
            case "folder": Directory.CreateDirectory(Out); break;
            case "link to a file": File.CreateSymbolicLink(Out, precious); break;
            case "link to /dev/full": File.CreateSymbolicLink(Out, "/dev/full"); break;
            case "plain file": File.WriteAllText(Out, "old"); break;
        }
    }

    [Theory]
    [InlineData("fifo", false)]
    [InlineData("folder", false)]
    [InlineData("link to a file", true)]
    [InlineData("link to /dev/full", true)]
    [InlineData("plain file", true)]
    [InlineData("nothing", true)]
    public async Task A_plain_file_takes_the_name_or_the_write_is_refused(string what, bool written)
    {
        await Put(what);
        var write = Task.Run(() => OutputFile.Write(Out, "new"u8));
        if (written)
        {
            await write.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.Null(new FileInfo(Out).LinkTarget);
            Assert.Equal("new", File.ReadAllText(Out));
        }
        else await Assert.ThrowsAsync<IOException>(() => write.WaitAsync(TimeSpan.FromSeconds(60)));
        Assert.Equal("the player's own file", File.ReadAllText(precious));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    /// <summary>The real program: its screenshot onto a FIFO exits 1 at once, onto a link replaces the link; its
    /// contact sheets into a folder that is a file exit 1.</summary>
    [XvfbFact]
    public async Task The_programs_outputs_are_refused_or_replaced_and_a_failure_exits_1()
    {
        await Put("fifo");
        var run = DesktopProgram.Run(["--data-dir", dir, "--screenshot", Out, "--frames", "5"], underXvfb: true);
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("not a regular file", run.Stderr);

        File.Delete(Out);
        await Put("link to a file");
        run = DesktopProgram.Run(["--data-dir", dir, "--screenshot", Out, "--frames", "5"], underXvfb: true);
        Assert.True(run.ExitCode == 0, run.Stderr);
        Assert.Null(new FileInfo(Out).LinkTarget);
        Assert.Equal("the player's own file", File.ReadAllText(precious));

        run = DesktopProgram.Run(["--data-dir", dir, "--art-sheet", precious], underXvfb: false);
        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Contains("cannot write the contact sheets", run.Stderr);
    }
}
