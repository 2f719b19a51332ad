/*
 * Checks the reading of the desktop program's arguments at two levels: CommandLine.Parse, whose
 * result carries either an Error or Options, and Program.Main, whose exit code and console text
 * are what a shell sees. The help text is also held against the key bindings and the README, so an
 * option or key added to the program has to be written up there as well. Tests that call Main swap
 * Console.Error or Console.Out, which belong to the whole process, and put them back in a finally
 * block.
 */
using Twinpath.Desktop;
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// The canvas is 1080 x 1920 unless --window makes it wider: 1600x900 gives 1920 * 1600 / 900 =
    /// 3413.3, told as 3414, so a click at 3500 is off it. Digits of other scripts are refused too,
    /// although Unicode counts them as digits.
    /// </summary>
    [Theory]
    [InlineData("--nope", "unknown argument")]
    [InlineData("--seed", "needs a value")]
    [InlineData("--seed x1", "whole number")]
    [InlineData("--frames 0 --screenshot a.png", "between 1")]
    [InlineData("--frames 10", "only goes with --screenshot")]
    [InlineData("--check-picture", "only goes with --screenshot")]
    [InlineData("--lang english", "language code")]
    [InlineData("--lang sv", "no texts in 'sv'")]
    [InlineData("--lang zh-TW", "no texts in 'zh-TW'")]
    [InlineData("--lang de_DE.UTF-8", "language code")]
    [InlineData("--click 10,20", "X,Y@FRAME")]
    [InlineData("--click 2000,20@3", "on the 1080 x 1920 canvas")]
    [InlineData("--click 10,20@0", "frame must be between")]
    [InlineData("--key Enter", "NAME@FRAME")]
    [InlineData("--key Ctrl+Q@3", "knows no key")]
    [InlineData("--key Enter@0", "frame must be between")]
    [InlineData("--window 1600", "WIDTHxHEIGHT")]
    [InlineData("--window 50x900", "between 100 and 8192")]
    [InlineData("--window 1600x900 --click 3500,20@3", "on the 3414 x 1920 canvas")]
    [InlineData("--notify [1,2]", "JSON object")]
    [InlineData("--notify {oops", "JSON object")]
    [InlineData("--seconds 10", "only goes with --perf-report")]
    [InlineData("--perf-report r.json --seconds 0", "between 1")]
    [InlineData("--perf-report r.json --screenshot a.png", "cannot go together")]
    [InlineData("--art-sheet", "needs a value")]
    [InlineData("--window ５４０x９６０", "WIDTHxHEIGHT")]
    [InlineData("--click ١,٢@٣", "X,Y@FRAME")]
    [InlineData("--key Enter@৩", "NAME@FRAME")]
    [InlineData("--frames ３ --screenshot a.png", "whole number")]
    [InlineData("--sound-sheet", "needs a value")]
    [InlineData("--sound-sheet  ", "needs a folder")]
    public void Bad_arguments_are_refused_with_a_reason_and_exit_code_2(string line, string reason)
    {
        // Split keeps empty entries, so the row with two trailing spaces passes an empty value
        // after --sound-sheet. That is why it is told "needs a folder" and not "needs a value".
        var args = line.Split(' ');
        var result = CommandLine.Parse(args);
        Assert.True(result.IsError);
        Assert.Contains(reason, result.Error);

        // The same arguments go through Main, to show that the parser's reason reaches stderr and
        // that the exit code is 2.
        var stderr = new StringWriter();
        var before = Console.Error;
        Console.SetError(stderr);
        try { Assert.Equal(2, Program.Main(args)); }
        finally { Console.SetError(before); }
        Assert.Contains(reason, stderr.ToString());
    }

    [Fact]
    public void The_help_and_the_README_name_every_option_and_every_key_in_full()
    {
        // The lookarounds refuse a word character or "+" on either side, so "Tab" inside
        // "Shift+Tab" does not count as naming Tab. Escape keeps the "+" of a name literal.
        foreach (var binding in KeyBindings.All)
            Assert.Matches($@"(?<![\w+])({System.Text.RegularExpressions.Regex.Escape(binding.Name)})(?![\w+])", CommandLine.Help);
        Assert.DoesNotContain("…", CommandLine.Help);
        var assets = LevelGen.RepoLocator.FindAssets(AppContext.BaseDirectory);
        Assert.NotNull(assets);
        var readme = File.ReadAllText(Path.Combine(assets, "..", "README.md"));
        // A missing heading makes IndexOf return -1, and the slice then throws, so the test cannot
        // pass on a README without this section.
        var block = readme[readme.IndexOf("## Command line", StringComparison.Ordinal)..];
        // The search for the closing fence starts three characters past the opening one, so it
        // cannot find the opening fence again. It expects the closing fence alone on its line,
        // with plain line feeds.
        block = block[..block.IndexOf("\n```\n", block.IndexOf("```", StringComparison.Ordinal) + 3, StringComparison.Ordinal)];
        // Only an option that begins a line counts, not one mentioned within a description. The
        // sets make order and repeats irrelevant.
        static SortedSet<string> Options(string text) => new(System.Text.RegularExpressions.Regex
            .Matches(text, @"(?m)^\s*(--[a-z-]+)").Select(m => m.Groups[1].Value));
        Assert.Equal(Options(CommandLine.Help), Options(block));
    }

    [Fact]
    public void Every_option_is_read()
    {
        // --click and --key may be repeated and keep their order. Spaces within one click argument
        // are allowed, as in "10.5, 20 @ 2".
        var result = CommandLine.Parse(["--data-dir", "/tmp/tp", "--seed", "-7", "--lang", "zh-CN", "--screenshot",
            "out.png", "--frames", "90", "--text-sample", "--click", "936,1820@30", "--click", "10.5, 20 @ 2",
            "--key", "enter@4", "--key", "Shift+Tab@9", "--notify", "{\"Hint\":3}", "--art-sheet", "/tmp/sheets",
            "--sound-sheet", "/tmp/sounds", "--window", "1600x900", "--click", "3000,1900@4", "--check-picture"]);
        var o = result.Options!;
        Assert.Equal("/tmp/sheets", o.ArtSheetDir);
        Assert.Equal("/tmp/sounds", o.SoundSheetDir);
        Assert.Equal("/tmp/tp", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.Equal("zh-CN", o.Language);
        Assert.Equal("out.png", o.ScreenshotPath);
        Assert.Equal(90, o.Frames);
        Assert.True(o.TextSample);
        Assert.True(o.CheckPicture);
        Assert.Equal("{\"Hint\":3}", o.NotifyJson);
        // This needs a parse of its own, because --perf-report is refused together with
        // --screenshot.
        var perf = CommandLine.Parse(["--perf-report", "r.json", "--seconds", "12"]).Options!;
        Assert.Equal(("r.json", 12), (perf.PerfReportPath, perf.PerfSeconds));
        Assert.Equal(CommandLine.DefaultPerfSeconds, CommandLine.Parse(["--perf-report", "r.json"]).Options!.PerfSeconds);
        Assert.Equal((1600, 900, true), (o.WindowWidth, o.WindowHeight, o.WindowSizeGiven));
        // A click beyond the portrait stage is on a landscape window's canvas.
        Assert.Equal([new ScriptedClick(new(936, 1820), 30), new ScriptedClick(new(10.5f, 20), 2),
            new ScriptedClick(new(3000, 1900), 4)], o.Clicks);
        // The key given as "enter" comes back as "Enter", so a name's case does not matter on the
        // command line.
        Assert.Equal([new ScriptedKey("Enter", 4), new ScriptedKey("Shift+Tab", 9)], o.Keys);
    }

    [Fact]
    public void No_arguments_run_the_game_and_help_exits_0()
    {
        var none = CommandLine.Parse([]).Options!;
        Assert.Null(none.ScreenshotPath);
        Assert.False(none.ShowHelp);
        Assert.False(none.WindowSizeGiven); // the window opens at the size kept from the last run
        // Without --frames, a screenshot takes the default number of frames.
        Assert.Equal(CommandLine.DefaultScreenshotFrames, CommandLine.Parse(["--screenshot", "a.png"]).Options!.Frames);

        var stdout = new StringWriter();
        var before = Console.Out;
        Console.SetOut(stdout);
        try { Assert.Equal(0, Program.Main(["--help"])); }
        finally { Console.SetOut(before); }
        Assert.Contains("--screenshot FILE", stdout.ToString());
    }
}
