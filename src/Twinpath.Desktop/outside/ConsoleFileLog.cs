/*
 * Info, Warning and Error all go through Write, which stamps the line with local time for the file
 * and echoes it unstamped when asked.
 */
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The game's log: every line to the bounded log file, warnings and errors to stderr as well.</summary>
public sealed class ConsoleFileLog : ILog
{
    private readonly BoundedFile file;
    private readonly TextWriter console;

    public ConsoleFileLog(string path, TextWriter? console = null)
    {
        file = new BoundedFile(path);
        this.console = console ?? Console.Error;
    }

    public string Path => file.Path;

    public void Info(string line) => Write("info", line, echo: false);
    public void Warning(string line) => Write("warning", line, echo: true);
    public void Error(string line) => Write("error", line, echo: true);

    private void Write(string level, string line, bool echo)
    {
        // Append returns false on an I/O failure instead of throwing, so a warning still reaches
        // the console when the file cannot be written.
        file.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");
        if (echo) console.WriteLine($"twinpath: {level}: {line}");
    }
}
