using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The game's log: every line to the bounded log file, warnings and errors to stderr as well.</summary>
public sealed class ConsoleFileLog : ILog
{
    private readonly BoundedFile file;
    private readonly ConsoleLog console;
    private readonly SystemClock clock = new();

    public ConsoleFileLog(string path, TextWriter? console = null)
    {
        this.console = console == null ? ConsoleLog.Shared : new ConsoleLog(console);
        file = new BoundedFile(path, problems: this.console);
    }

    public string Path => file.Path;

    public void Info(string line) => Write("info", line, echo: false);
    public void Warning(string line) => Write("warning", line, echo: true);
    public void Error(string line) => Write("error", line, echo: true);

    private void Write(string level, string line, bool echo)
    {
        file.Append($"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");
        if (echo) console.Write(level, line);
    }
}
