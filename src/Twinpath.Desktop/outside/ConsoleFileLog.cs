using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>The game's log: every line to the bounded log file, warnings and errors to stderr as well. Those can be
/// held back for a while (<see cref="HoldConsole"/>): the game is made while the display is checked, and when
/// there turns out to be none, the one line that says so is all the player should read.</summary>
public sealed class ConsoleFileLog : ILog
{
    private readonly BoundedFile file;
    private readonly ConsoleLog console;
    private readonly SystemClock clock = new();
    private readonly Lock gate = new();
    private List<(string Level, string Line)>? held;

    public ConsoleFileLog(string path, TextWriter? console = null)
    {
        this.console = console == null ? ConsoleLog.Shared : new ConsoleLog(console);
        file = new BoundedFile(path, problems: this.console);
    }

    public string Path => file.Path;

    public void Info(string line) => Write("info", line, echo: false);
    public void Warning(string line) => Write("warning", line, echo: true);
    public void Error(string line) => Write("error", line, echo: true);

    /// <summary>From now on, warnings and errors go only to the file until <see cref="ShowHeld"/> or
    /// <see cref="DropHeld"/>.</summary>
    public void HoldConsole()
    {
        lock (gate) held ??= [];
    }

    /// <summary>Tells the console the lines held back, in order, and stops holding.</summary>
    public void ShowHeld()
    {
        lock (gate)
        {
            foreach (var (level, line) in held ?? []) console.Write(level, line);
            held = null;
        }
    }

    /// <summary>Forgets the lines held back (the file has them) and stops holding.</summary>
    public void DropHeld()
    {
        lock (gate) held = null;
    }

    private void Write(string level, string line, bool echo)
    {
        file.Append($"{clock.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {line}");
        if (!echo) return;
        lock (gate)
        {
            if (held != null) held.Add((level, line));
            else console.Write(level, line);
        }
    }
}
