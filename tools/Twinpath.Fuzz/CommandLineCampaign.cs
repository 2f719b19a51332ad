/*
 * Damages a sample command line and checks what the parser makes of it. Run copies a row of
 * Corpus, lets Change alter it one to four times and hands it to CommandLine.Parse. A refusal
 * passes if it carries a message; an accepted line has its options checked again here, and the
 * first one out of range ends the case as a crash. The random choices come from the case's Rng, so
 * adding or reordering draws changes which input a case gets.
 */
using System.Text.RegularExpressions;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;

namespace Twinpath.Fuzz;

/// <summary>Damaged command lines: parsing never throws, and what it accepts is within the ranges the game
/// relies on.</summary>
public sealed class CommandLineCampaign : Campaign
{
    private static readonly string[][] Corpus =
    [
        ["--help"],
        ["--data-dir", "/tmp/x", "--seed", "42", "--lang", "tr"],
        ["--screenshot", "/tmp/a.png", "--frames", "120", "--click", "540,960@30", "--click", "100.5,20@31"],
        ["--notify", """{"Hint":3}"""],
        ["--autoplay", "--show-window", "--lang", "zh-CN", "--seed", "-7"],
        ["--text-sample", "--screenshot", "s.png"],
        ["--screenshot", "/tmp/k.png", "--key", "Enter@10", "--key", "shift+tab@12", "--key", "Right@20"],
        ["--window", "540x960", "--screenshot", "/tmp/w.png", "--click", "12,34@5"],
    ];

    private static readonly string[] Options =
    [
        "--help", "-h", "--data-dir", "--seed", "--lang", "--screenshot", "--frames", "--click", "--text-sample",
        "--autoplay", "--show-window", "--notify", "--key", "", "-", "--", "--seed=1", "\0", "--frames\n",
    ];

    public override string Name => "command-line";
    public override string Description => "the command line parser and what it lets through";

    public override CaseResult Run(FuzzCase c)
    {
        var args = Corpus[c.Rng.Next(Corpus.Length)].ToList();
        var changes = 1 + c.Rng.Next(4);
        for (var i = 0; i < changes; i++) Change(args, c.Rng);
        var parsed = CommandLine.Parse(args);
        if (parsed.IsError) return string.IsNullOrWhiteSpace(parsed.Error) ? CaseResult.Crash("a refusal without a message") : CaseResult.Ok;
        var o = parsed.Options!;
        if (o.Frames is var f && (f < 1 || f > CommandLine.MaxFrames)) return CaseResult.Crash($"--frames {f} accepted");
        // NaN is neither below 0 nor above the width, so the range patterns let it through and
        // IsFinite has to catch it.
        if (o.Clicks.Any(k => k.Frame < 1 || k.Frame > CommandLine.MaxFrames || k.Canvas.X is < 0 or > GameScene.CanvasWidth ||
                              k.Canvas.Y is < 0 or > GameScene.CanvasHeight || !float.IsFinite(k.Canvas.X) || !float.IsFinite(k.Canvas.Y)))
            return CaseResult.Crash("a click off the canvas accepted");
        // The name must equal the one the lookup returns, so a key handed on in another spelling
        // fails even if the lookup finds it.
        if (o.Keys.Any(k => k.Frame < 1 || k.Frame > CommandLine.MaxFrames || KeyBindings.Named(k.Name)?.Name != k.Name))
            return CaseResult.Crash("a key the game does not know, or off the frames, accepted");
        // A language, then perhaps a script ("Hant") and a region.
        if (o.Language != null && !Regex.IsMatch(o.Language, "^[a-z]{2,3}(-[A-Za-z]{4})?(-[A-Za-z]{2,4})?$")) return CaseResult.Crash($"--lang {o.Language} accepted");
        if (o.NotifyJson != null && NotificationPayload.Parse(o.NotifyJson, out _) == null) return CaseResult.Crash("a payload the inbox refuses accepted");
        if (o.DataDir != null && o.DataDir.Trim().Length == 0) return CaseResult.Crash("an empty --data-dir accepted");
        return CaseResult.Ok;
    }

    /// <summary>The digits 0-9 of some other script (full-width, Arabic-Indic, Bengali, Devanagari), which a
    /// pattern's \d matches and an invariant number parser refuses.</summary>
    private static string OtherDigits(string arg, Random rng)
    {
        var zero = "０٠০०"[rng.Next(4)];
        // About two digits in three are moved by their distance from '0': with the Devanagari zero
        // U+0966, '7' becomes U+096D. The rest stay, so one number can mix scripts.
        return string.Concat(arg.Select(ch => ch is >= '0' and <= '9' && rng.Next(3) > 0 ? (char)(zero + ch - '0') : ch));
    }

    private static void Change(List<string> args, Random rng)
    {
        // An insertion goes before an existing argument, so only an empty list gets one at its
        // end.
        var at = args.Count == 0 ? 0 : rng.Next(args.Count);
        // A case whose guard fails falls to default, as 5 does, so an empty list still changes:
        // with 1 drawn and nothing to remove, a mutated option is inserted.
        switch (rng.Next(7))
        {
            case 6 when args.Count > 0: args[at] = OtherDigits(args[at], rng); break;
            case 0 when args.Count > 0: args[at] = Mutator.Mutate(args[at], rng); break;
            case 1 when args.Count > 0: args.RemoveAt(at); break;
            case 2: args.Insert(at, Options[rng.Next(Options.Length)]); break;
            case 3 when args.Count > 1: (args[at], args[0]) = (args[0], args[at]); break;
            case 4 when args.Count > 0: args.Insert(at, args[at]); break;
            default: args.Insert(at, Mutator.Mutate(Options[rng.Next(Options.Length)], rng)); break;
        }
    }
}
