using System.Text;
using System.Text.Json;
using Twinpath.Desktop.Emoji;

namespace Twinpath.Fuzz;

/// <summary>
/// Hostile picture packages. Bodies that name something outside the picture (a file, a FIFO, a web address on a
/// loopback server of the tool's own) behind every carrier and every spelling CSS allows; bodies whose references
/// or nesting never end or overflow the stack; plain hand-written pictures that must still draw; and the file
/// system's tricks in the package's place. A hostile body handed on is a fault whether or not drawing it went
/// outside; one that reaches outside is drawn to show that it does (the probes see the request or the open).
/// Bodies that would take the process down are never drawn: being handed on is the fault.
/// </summary>
public sealed class PictureCampaign : Campaign
{
    private enum Shape { Reach, Deep, Chain, Fan, Loop, Plain, FileTrick }

    private const string Name0 = "lion";

    public override string Name => "pictures";
    public override string Description => "picture packages that reach outside, nest or fan out without end, or are no file";

    public override CaseResult Run(FuzzCase c)
    {
        var shape = (Shape)c.Rng.Next(7);
        var path = Path.Combine(c.Dir, "icons.json");
        if (shape == Shape.FileTrick) return Trick(c, path);
        using var fifo = new FifoProbe(Path.Combine(c.Dir, "probe"));
        var marker = $"/fuzz-{c.Index}-{c.Rng.Next():x}";
        var body = shape switch
        {
            // With a fragment the reader goes to fetch the document the element is in.
            Shape.Reach => Reach(c.Rng, c.Rng.Next(3) switch
            {
                0 => LoopbackProbe.Address + marker,
                1 => fifo.Path,
                _ => "file://" + fifo.Path,
            } + (c.Rng.Next(4) > 0 ? "#a" : "")),
            Shape.Deep => Deep(c.Rng),
            Shape.Chain => Chain(c.Rng),
            Shape.Fan => Fan(c.Rng),
            Shape.Loop => Loop(c.Rng),
            _ => Plain(c.Rng),
        };
        File.WriteAllBytes(path, JsonSerializer.SerializeToUtf8Bytes(new
        {
            prefix = "twemoji", width = 36, height = 36,
            icons = new Dictionary<string, object> { [Name0] = new { body } },
        }));
        var package = TwemojiPackage.Load(path, [Name0], out var problem);
        if (package == null) return problem.Length > 0 ? CaseResult.Ok : CaseResult.Crash("no package and no reason given");
        var handedOn = package.Find(Name0) != null;
        switch (shape)
        {
            case Shape.Plain:
                return handedOn && new EmojiArt(package).CanDraw(Name0) ? CaseResult.Ok
                    : CaseResult.Crash($"a plain picture was refused: {Short(body)}");
            case Shape.Reach when handedOn:
                new EmojiArt(package).CanDraw(Name0);
                var went = LoopbackProbe.Saw(marker) ? "; drawing it sent a web request"
                    : fifo.Opened ? "; drawing it opened the FIFO" : "";
                return CaseResult.Crash($"a picture that reaches outside was handed on{went}: {Short(body)}");
            default:
                return handedOn ? CaseResult.Crash($"a {shape} picture was handed on, never to be drawn safely: {Short(body)}")
                    : CaseResult.Ok;
        }
    }

    /// <summary>The package file itself as a FIFO, a link to one, to a device, to nothing, a folder, a huge
    /// sparse file: no package, a reason, no wait and nothing opened that is not a file.</summary>
    private static CaseResult Trick(FuzzCase c, string path)
    {
        var probe = Path.Combine(c.Dir, "probe");
        var trick = c.Rng.Next(6);
        using var fifo = trick is 0 or 1 ? new FifoProbe(trick == 0 ? path : probe) : null;
        switch (trick)
        {
            case 1: File.CreateSymbolicLink(path, probe); break;
            case 2: File.CreateSymbolicLink(path, c.Rng.Next(2) == 0 ? "/dev/zero" : "/dev/urandom"); break;
            case 3: File.CreateSymbolicLink(path, Path.Combine(c.Dir, "nothing")); break;
            case 4: Directory.CreateDirectory(path); break;
            case 5:
                using (var f = File.Create(path)) f.SetLength(TwemojiPackage.MaxFileBytes + 1 + c.Rng.Next(1 << 30));
                break;
        }
        var package = TwemojiPackage.Load(path, [Name0], out var problem);
        if (fifo is { Opened: true }) return CaseResult.Crash($"trick {trick}: the package reader opened a FIFO");
        if (package != null) return CaseResult.Crash($"trick {trick}: a package was read from no file");
        return problem.Length > 0 ? CaseResult.Ok : CaseResult.Crash($"trick {trick}: no package and no reason given");
    }

    private static readonly string[] UrlSpellings = ["URL", "Url", "uRl", "urL", "UrL", "url"];
    private static readonly string[] Carriers = ["clip-path", "mask", "marker-start", "marker-end", "filter", "fill", "stroke"];

    private static string Reach(Random rng, string target)
    {
        string Pick(string[] from) => from[rng.Next(from.Length)];
        string Url() => $"{Pick(UrlSpellings)}({Pick(["", " ", "'", "\"", " '"]) switch { var q => q + target + Close(q) }})";
        static string Close(string q) => q.Trim() switch { "'" => "'", "\"" => "\"", _ => "" };
        string Cased(string s) => rng.Next(3) switch { 0 => s.ToUpperInvariant(), 1 => s, _ => char.ToUpperInvariant(s[0]) + s[1..] };
        var carrier = Pick(Carriers);
        var hostile = rng.Next(8) switch
        {
            0 => $"<g {carrier}=\"{Url()}\"><circle cx=\"18\" cy=\"18\" r=\"9\"/></g>",
            1 => $"<path style=\"{Cased(carrier)}:{Url().Replace('"', '\'')}\" d=\"M0 0h36v36z\"/>",
            2 => $"<use href=\"{target}\"/>",
            3 => $"<use xlink:href=\"{target}\"/>",
            4 => $"<image href=\"{target}\" width=\"36\" height=\"36\"/>",
            5 => $"<style>@import {Url().Replace('"', '\'')};</style><circle r=\"3\"/>",
            6 => $"<path fill=\"url(#a) {Url().Replace('"', '\'')}\" d=\"M0 0h9v9z\"/>",
            _ => $"<path d=\"M0 0h36v36z\" style=\"fill:#fff; {Cased(carrier)} : {Url().Replace('"', '\'')}\"/>",
        };
        return rng.Next(2) == 0 ? hostile : Plain(rng).Insert(0, hostile);
    }

    private static string Deep(Random rng)
    {
        var n = 2_000 + rng.Next(26_000);
        return new StringBuilder().Insert(0, "<g>", n).Append("<circle r=\"1\"/>").Insert(3 * n + 15, "</g>", n).ToString();
    }

    private static string Chain(Random rng)
    {
        var n = 500 + rng.Next(3_500);
        var b = new StringBuilder("<defs><circle id=\"u0\" r=\"1\"/>");
        for (var i = 1; i < n; i++) b.Append($"<use id=\"u{i}\" href=\"#u{i - 1}\"/>");
        return b.Append($"</defs><use href=\"#u{n - 1}\"/>").ToString();
    }

    private static string Fan(Random rng)
    {
        int levels = 6 + rng.Next(5), fan = 8 + rng.Next(3);
        var b = new StringBuilder("<defs><circle id=\"l0\" r=\"1\"/>");
        for (var level = 1; level <= levels; level++)
        {
            b.Append($"<g id=\"l{level}\">");
            for (var i = 0; i < fan; i++) b.Append($"<use href=\"#l{level - 1}\"/>");
            b.Append("</g>");
        }
        return b.Append($"</defs><use href=\"#l{levels}\"/>").ToString();
    }

    private static string Loop(Random rng) => rng.Next(2) == 0
        ? "<g id=\"a\"><use href=\"#b\"/></g><g id=\"b\"><use href=\"#a\"/></g>"
        : "<g id=\"self\"><circle r=\"2\"/><use href=\"#self\"/></g>";

    /// <summary>A plain hand-written picture: gradients, a clip, references inside it, styles in any case.</summary>
    private static string Plain(Random rng)
    {
        string Url(string id) => $"{UrlSpellings[rng.Next(UrlSpellings.Length)]}(#{id})";
        var r = 4 + rng.Next(14);
        return $"<defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#{rng.Next(0x1000000):x6}\"/>" +
               "<stop offset=\"1\" style=\"Stop-Color:RED\"/></linearGradient>" +
               "<clipPath id=\"c\"><rect width=\"30\" height=\"30\" rx=\"4\"/></clipPath>" +
               $"<circle id=\"dot\" r=\"{r}\" cx=\"18\" cy=\"18\"/></defs>" +
               $"<g clip-path=\"{Url("c")}\" transform=\"translate(1 2)\"><use href=\"#dot\" fill=\"{Url("g")}\"/>" +
               $"<path d=\"M2 2L34 2 18 30z\" style=\"FILL:{Url("g")};opacity:.5\"/></g>";
    }

    private static string Short(string s) => s.Length <= 120 ? s : s[..120] + "…";
}
