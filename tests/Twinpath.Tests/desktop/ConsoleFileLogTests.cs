using Twinpath.Desktop.Outside;

namespace Twinpath.Tests.Desktop;

/// <summary>While the display is checked, the game being made must not talk on the console: a missing display
/// is told in one line. What it said reaches the file at once, and the console later or not at all.</summary>
public sealed class ConsoleFileLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-log-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Lines_held_back_reach_the_file_at_once_and_the_console_in_order_or_never(bool shown)
    {
        var console = new StringWriter();
        var path = Path.Combine(dir, "twinpath.log");
        var log = new ConsoleFileLog(path, console);
        log.Warning("before");
        log.HoldConsole();
        log.Warning("one");
        log.Info("quiet");
        log.Error("two");
        Assert.Equal(["twinpath: warning: before"], Lines(console.ToString()));
        Assert.Equal(4, Lines(File.ReadAllText(path)).Length);
        if (shown) log.ShowHeld();
        else log.DropHeld();
        log.Warning("after");
        string[] expected = shown
            ? ["twinpath: warning: before", "twinpath: warning: one", "twinpath: error: two", "twinpath: warning: after"]
            : ["twinpath: warning: before", "twinpath: warning: after"];
        Assert.Equal(expected, Lines(console.ToString()));
        Assert.EndsWith("warning: after", Lines(File.ReadAllText(path))[^1]);
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
