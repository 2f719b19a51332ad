using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>A log that only tells the console's error stream, warnings and errors: where no log file is set up
/// (the tools, the tests, the parts that run before the game's own log).</summary>
public sealed class ConsoleLog : ILog
{
    private readonly TextWriter console;

#pragma warning disable RS0030 // a log's way out to the console
    public ConsoleLog(TextWriter? console = null) => this.console = console ?? Console.Error;
#pragma warning restore RS0030

    public static ConsoleLog Shared { get; } = new();

    public void Info(string line) { }
    public void Warning(string line) => Write("warning", line);
    public void Error(string line) => Write("error", line);

    internal void Write(string level, string line) => console.WriteLine($"twinpath: {level}: {line}");
}
