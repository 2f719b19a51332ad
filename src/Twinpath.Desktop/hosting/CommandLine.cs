/*
 * Turns the argument list into one immutable options record, or into the first refusal message
 * met. Parse walks the list once and hands each option's value to a small parser, which returns an
 * updated copy of the record or the old record with an error. Clicks and keys gather in two lists
 * beside the record and join it only at the end. Rules that involve more than one option are
 * checked after the walk, so the order of arguments does not matter to them. Nothing is opened,
 * written or run here; the record only says what was asked for.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Twinpath.Desktop.Outside;
using Twinpath.Screens;

namespace Twinpath.Desktop.Hosting;

/// <summary>Parses the program's arguments. Refusals come back as a message; the caller exits with code 2.</summary>
public static partial class CommandLine
{
    public const int DefaultScreenshotFrames = 60;
    /// <summary>
    /// The ceiling for --frames and also for the frame of a scripted click or key. At the fixed
    /// 1/60 s step it comes to about 1,667 seconds of play.
    /// </summary>
    public const int MaxFrames = 100_000;
    public const int DefaultPerfSeconds = 30;
    /// <summary>
    /// One day, 86,400 seconds.
    /// </summary>
    public const int MaxPerfSeconds = 24 * 3600;

    /// <summary>
    /// Plain text, not interpolated: the defaults (60 frames, 30 seconds, 540x960), the languages
    /// and the key names are typed out here, so a change to the constants or tables behind them has
    /// to be repeated by hand.
    /// </summary>
    public const string Help = """
        Usage: twinpath [options]

          --help                  show this text and exit
          --version               print the game's version and exit
          --data-dir DIR          keep the store, logs, events and inbox under DIR
          --seed N                seed the game's random numbers (an integer)
          --lang CODE             interface language: en, ar, de, es, fr, it, ja, ko, pt, ru, tr, zh
                                  (a region may follow: pt-BR, zh-CN); wins over the settings and the system
          --screenshot FILE       run --frames frames at a fixed 1/60 s step, save the canvas as PNG, exit
          --frames N              frames to run before the screenshot (default 60)
          --text-sample           show the text sample sheet instead of the game
          --autoplay              let the game play itself: it presses play, taps joinable pairs and
                                  goes on from level to level
          --show-window           keep the window shown and the real clock during a --screenshot run
          --check-picture         with --screenshot: also say in how many pixels the picture the window kept,
                                  drawn again only where it changed, differs from the last frame drawn afresh
          --window WxH            open the window at W x H pixels (default 540x960)
          --click X,Y@FRAME       click canvas point X,Y (top-left origin) before frame FRAME; the canvas is
                                  1920 high and as wide as the window's shape (1080 x 1920 at 540x960)
                                  (frames count from 1; may be repeated)
          --key NAME@FRAME        press key NAME before frame FRAME, as the keyboard would (may be repeated);
                                  names: Up Down Left Right W A S D Enter KpEnter Space Tab Shift+Tab Esc
                                  Backspace P H R F3 F11
          --notify JSON           drop a notification payload (a JSON object) in the inbox and exit
          --perf-report FILE      play by itself level after level in the window at the real clock, then
                                  write frame rate, CPU time per frame and memory as JSON to FILE and exit
          --seconds N             how long the --perf-report run lasts (default 30)
          --art-sheet DIR         write one contact sheet per picture set (PNG) into DIR and exit
          --sound-sheet DIR       write every piece of music and every effect (WAV) into DIR, print what
                                  each measures (length, loudness, peak, loop seam) and exit

        Keys: arrows or WASD move, Enter or Space pick or press, Tab and Shift+Tab step through controls,
        Esc back or pause, P pause, H hint, R shuffle, F3 frame times, F11 fullscreen.
        Pad: D-pad or left stick move, A pick or press, B back, X hint, Y shuffle, Start pause.
        """;

    /// <summary>
    /// The plus sign is allowed in the name for Shift+Tab. The minus sign is allowed in the frame
    /// so that Enter@-3 is refused by the range check, with a message about the range, and not as a
    /// malformed value.
    /// </summary>
    [GeneratedRegex(@"^\s*([A-Za-z0-9+]+)\s*@\s*(-?[0-9]+)\s*$")]
    private static partial Regex KeyForm();

    /// <summary>
    /// At most five digits a side, so the int.Parse calls that follow cannot overflow: the largest
    /// match is 99999, which the range check then refuses.
    /// </summary>
    [GeneratedRegex(@"^\s*([0-9]{1,5})\s*[xX]\s*([0-9]{1,5})\s*$")]
    private static partial Regex WindowForm();

    /// <summary>
    /// Both limits are themselves allowed: 100x8192 passes, 99x8192 does not.
    /// </summary>
    public const int MinWindowSide = 100;
    public const int MaxWindowSide = 8192;

    /// <summary>
    /// Accepts a sign and a decimal point but no exponent, and digits must follow the point:
    /// 10.5,20@3 matches, 10.,20@3 does not.
    /// </summary>
    [GeneratedRegex(@"^\s*(-?[0-9]+(?:\.[0-9]+)?)\s*,\s*(-?[0-9]+(?:\.[0-9]+)?)\s*@\s*(-?[0-9]+)\s*$")]
    private static partial Regex ClickForm();

    /// <summary>
    /// Stops at the first refusal. When an option is repeated the last value wins, except --click
    /// and --key, which add up.
    /// </summary>
    public static CommandLineResult Parse(IReadOnlyList<string> args)
    {
        var o = new CommandLineOptions();
        var clicks = new List<ScriptedClick>();
        var keys = new List<ScriptedKey>();
        // Frames and PerfSeconds have defaults, so the record cannot tell "--frames 60" from no
        // --frames at all; these two flags can.
        var framesGiven = false;
        var secondsGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Help does not end the walk: "--help --bogus" is still refused for the second
            // argument.
            if (arg is "--help" or "-h") { o = o with { ShowHelp = true }; continue; }
            if (arg == "--version") { o = o with { ShowVersion = true }; continue; }
            if (arg == "--text-sample") { o = o with { TextSample = true }; continue; }
            if (arg == "--autoplay") { o = o with { AutoPlay = true }; continue; }
            if (arg == "--show-window") { o = o with { ShowWindow = true }; continue; }
            if (arg == "--check-picture") { o = o with { CheckPicture = true }; continue; }
            // Checked before a value is looked for, so an unknown argument at the end of the list
            // is called unknown and not short of a value.
            if (!TakesValue(arg)) return Fail($"unknown argument '{arg}'");
            if (i + 1 >= args.Count) return Fail($"{arg} needs a value");
            // Takes the next argument whatever it looks like: in "--seed --help" the seed's value
            // is "--help", which is refused as no whole number.
            var value = args[++i];
            string? error;
            (o, error) = arg switch
            {
                "--data-dir" => value.Trim().Length == 0 ? (o, "--data-dir needs a folder") : (o with { DataDir = value }, null),
                "--seed" => ParseSeed(o, value),
                "--lang" => ParseLanguage(o, value),
                "--screenshot" => value.Trim().Length == 0 ? (o, "--screenshot needs a file name") : (o with { ScreenshotPath = value }, null),
                "--frames" => ParseFrames(o, value),
                "--notify" => ParseNotify(o, value),
                "--click" => ParseClick(o, value, clicks),
                "--key" => ParseKey(o, value, keys),
                "--perf-report" => value.Trim().Length == 0 ? (o, "--perf-report needs a file name") : (o with { PerfReportPath = value }, null),
                "--seconds" => ParseSeconds(o, value),
                "--art-sheet" => value.Trim().Length == 0 ? (o, "--art-sheet needs a folder") : (o with { ArtSheetDir = value }, null),
                "--sound-sheet" => value.Trim().Length == 0 ? (o, "--sound-sheet needs a folder") : (o with { SoundSheetDir = value }, null),
                "--window" => ParseWindow(o, value),
                _ => (o, $"unknown argument '{arg}'"),
            };
            if (error != null) return Fail(error);
            if (arg == "--frames") framesGiven = true;
            if (arg == "--seconds") secondsGiven = true;
        }
        // These checks wait for the end of the walk because the option each one depends on may
        // come later in the list.
        if (framesGiven && o.ScreenshotPath == null) return Fail("--frames only goes with --screenshot");
        if (o.CheckPicture && o.ScreenshotPath == null) return Fail("--check-picture only goes with --screenshot");
        if (secondsGiven && o.PerfReportPath == null) return Fail("--seconds only goes with --perf-report");
        if (o.PerfReportPath != null && o.ScreenshotPath != null) return Fail("--perf-report and --screenshot cannot go together");
        // The canvas depends on the window's shape, and --window may follow --click, so the upper
        // bounds are tested only now. The far edge counts as inside: at 540x960, 1080,1920 passes
        // and 1081,1920 is refused.
        var canvas = GameScene.CanvasFor(o.WindowWidth, o.WindowHeight);
        foreach (var click in clicks)
            if (click.Canvas.X > canvas.X || click.Canvas.Y > canvas.Y)
                return Fail($"--click point must lie on the {canvas.X} x {canvas.Y} canvas, in '{click.Canvas.X},{click.Canvas.Y}@{click.Frame}'");
        return new CommandLineResult(o with { Clicks = clicks, Keys = keys }, null);
    }

    private static bool TakesValue(string arg) =>
        arg is "--data-dir" or "--seed" or "--lang" or "--screenshot" or "--frames" or "--notify" or "--click"
            or "--key" or "--perf-report" or "--seconds" or "--art-sheet" or "--sound-sheet" or "--window";

    private static CommandLineResult Fail(string message) => new(null, message);

    /// <summary>
    /// Takes digits with an optional leading sign, no spaces or separators. A number too big for an
    /// int, such as 3000000000, gets the "whole number" message, not the range one. The 0 returned
    /// with an error is only a filler; callers must look at the error first.
    /// </summary>
    private static (int value, string? error) ParseInt(string text, int min, int max, string name)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            return (0, $"{name} wants a whole number, not '{text}'");
        if (n < min || n > max) return (0, $"{name} must be between {min} and {max}, not {n}");
        return (n, null);
    }

    private static (CommandLineOptions, string?) ParseSeed(CommandLineOptions o, string value)
    {
        // The range is the whole of int, so only text that does not parse is refused; negative
        // seeds pass.
        var (n, error) = ParseInt(value, int.MinValue, int.MaxValue, "--seed");
        return error == null ? (o with { Seed = n }, null) : (o, error);
    }

    /// <summary>A language the game has texts for; a code it does not speak is refused rather than shown in English.</summary>
    private static (CommandLineOptions, string?) ParseLanguage(CommandLineOptions o, string value)
    {
        var known = string.Join(", ", LanguageTag.Shipped.Select(s => s.Code));
        // A dot or an at sign marks a system locale such as tr_TR.UTF-8, which the tag parser also
        // reads for the environment's variables; on the command line only the plain code is
        // accepted.
        if (LanguageTag.Parse(value) is not { } tag || value.Contains('.') || value.Contains('@'))
            return (o, $"--lang wants a language code such as de or pt-BR, not '{value}' (known: {known})");
        if (tag.ShippedCode == null)
            return (o, $"--lang: the game has no texts in '{value}' (known: {known})");
        // Keeps the tag's full code and not the shipped one, so a region that was given is not
        // lost.
        return (o with { Language = tag.Code }, null);
    }

    private static (CommandLineOptions, string?) ParseFrames(CommandLineOptions o, string value)
    {
        var (n, error) = ParseInt(value, 1, MaxFrames, "--frames");
        return error == null ? (o with { Frames = n }, null) : (o, error);
    }

    private static (CommandLineOptions, string?) ParseSeconds(CommandLineOptions o, string value)
    {
        var (n, error) = ParseInt(value, 1, MaxPerfSeconds, "--seconds");
        return error == null ? (o with { PerfSeconds = n }, null) : (o, error);
    }

    /// <summary>The payload must be one the inbox will read, or it would only be moved aside unopened.</summary>
    private static (CommandLineOptions, string?) ParseNotify(CommandLineOptions o, string value)
    {
        // Parsed only to test it: the result is dropped and the text itself is kept.
        if (NotificationPayload.Parse(value, out var error) == null)
            return (o, $"--notify wants a JSON object of plain values, e.g. {{\"Hint\":3}}: {error}");
        return (o with { NotifyJson = value }, null);
    }

    private static (CommandLineOptions, string?) ParseWindow(CommandLineOptions o, string value)
    {
        var m = WindowForm().Match(value);
        if (!m.Success) return (o, $"--window wants WIDTHxHEIGHT in pixels (e.g. 1600x900), not '{value}'");
        var w = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        var h = int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        if (w is < MinWindowSide or > MaxWindowSide || h is < MinWindowSide or > MaxWindowSide)
            return (o, $"--window sides must be between {MinWindowSide} and {MaxWindowSide} pixels, not '{value}'");
        // WindowSizeGiven is set even when the size equals the default, so an explicit 540x960
        // still wins over the remembered size.
        return (o with { WindowWidth = w, WindowHeight = h, WindowSizeGiven = true }, null);
    }

    private static (CommandLineOptions, string?) ParseClick(CommandLineOptions o, string value, List<ScriptedClick> clicks)
    {
        var m = ClickForm().Match(value);
        if (!m.Success) return (o, $"--click wants X,Y@FRAME (e.g. 936,1820@30), not '{value}'");
        var x = float.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        var y = float.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
        // Read as a long so that a frame beyond int is still compared with the limit; one beyond
        // long fails to parse and gets the same message. After the check the cast to int loses
        // nothing.
        if (!long.TryParse(m.Groups[3].Value, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > MaxFrames)
            return (o, $"--click frame must be between 1 and {MaxFrames}, in '{value}'");
        // Only the lower bounds can be judged here; Parse tests the upper ones once the window
        // size is settled.
        if (x < 0 || y < 0) return (o, $"--click point must lie on the canvas, in '{value}'");
        clicks.Add(new ScriptedClick(new Vector2(x, y), (int)frame));
        return (o, null);
    }

    private static (CommandLineOptions, string?) ParseKey(CommandLineOptions o, string value, List<ScriptedKey> keys)
    {
        var m = KeyForm().Match(value);
        if (!m.Success) return (o, $"--key wants NAME@FRAME (e.g. Enter@30), not '{value}'");
        // The name is looked up before the frame is checked, so a value wrong in both is refused
        // for its key.
        if (KeyBindings.Named(m.Groups[1].Value) is not { } binding)
            return (o, $"--key knows no key '{m.Groups[1].Value}'; the keys are {KeyBindings.Names}");
        if (!long.TryParse(m.Groups[2].Value, CultureInfo.InvariantCulture, out var frame) || frame < 1 || frame > MaxFrames)
            return (o, $"--key frame must be between 1 and {MaxFrames}, in '{value}'");
        // Stores the binding's own name, not the text as typed.
        keys.Add(new ScriptedKey(binding.Name, (int)frame));
        return (o, null);
    }
}
