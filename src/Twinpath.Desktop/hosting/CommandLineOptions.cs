namespace Twinpath.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record CommandLineOptions
{
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public string? ScreenshotPath { get; init; }
    public int Frames { get; init; } = CommandLine.DefaultScreenshotFrames;
    public bool TextSample { get; init; }
    public bool AutoPlay { get; init; }
    public bool ShowWindow { get; init; }

    /// <summary>A screenshot run also compares the kept picture with the frame drawn afresh (the windowed tests).</summary>
    public bool CheckPicture { get; init; }
    public string? NotifyJson { get; init; }
    public string? PerfReportPath { get; init; }
    public int PerfSeconds { get; init; } = CommandLine.DefaultPerfSeconds;
    public string? ArtSheetDir { get; init; }
    public string? SoundSheetDir { get; init; }
    public IReadOnlyList<ScriptedClick> Clicks { get; init; } = [];
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = [];

    /// <summary>The window's size when it opens, in pixels.</summary>
    public int WindowWidth { get; init; } = DesktopWindow.DefaultWidth;
    public int WindowHeight { get; init; } = DesktopWindow.DefaultHeight;

    /// <summary>The size was asked for on the command line: it wins over the one kept from the last run.</summary>
    public bool WindowSizeGiven { get; init; }
}
