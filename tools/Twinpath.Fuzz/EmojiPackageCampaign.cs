using System.Text.Json;
using Twinpath.Desktop.Art;
using Twinpath.Desktop.Emoji;

namespace Twinpath.Fuzz;

/// <summary>Damaged picture packages: the streaming package reader must not throw, must say why when it gives no
/// package, and may only hand on icons whose drawing passes the body check, with sane sizes.</summary>
public sealed class EmojiPackageCampaign : Campaign
{
    private static readonly string[] Names = EmojiSets.Names(0)!.Take(8).ToArray();

    public override string Name => "emoji";
    public override string Description => "emoji/icons.json: the picture package reader";

    public override CaseResult Run(FuzzCase c)
    {
        var path = Path.Combine(c.Dir, "icons.json");
        File.WriteAllBytes(path, Mutator.Mutate(Package(c.Rng), c.Rng));
        var package = TwemojiPackage.Load(path, [.. Names, "alias-0", "alias-1"], out var problem);
        if (package == null)
            return problem.Length > 0 ? CaseResult.Ok : CaseResult.Crash("no package and no reason given");
        foreach (var name in Names.Append("alias-0").Append("alias-1"))
        {
            if (package.Find(name) is not { } icon) continue;
            if (!SvgGuard.IsSafeBody(icon.Body)) return CaseResult.Crash($"{name}: an unsafe body was handed on");
            if (!(icon.Width is > 0 and <= 4096) || !(icon.Height is > 0 and <= 4096) ||
                !float.IsFinite(icon.Left) || !float.IsFinite(icon.Top))
                return CaseResult.Crash($"{name}: sizes out of range: {icon}");
        }
        return CaseResult.Ok;
    }

    /// <summary>A small well-formed package: a few icons, aliases (one a chain), default sizes after the icons.</summary>
    private static byte[] Package(Random rng)
    {
        var icons = Names.ToDictionary(n => n, n => (object)new
        {
            body = $"<circle cx=\"18\" cy=\"18\" r=\"{rng.Next(1, 18)}\" fill=\"#{rng.Next(0x1000000):x6}\"/>",
            width = rng.Next(2) == 0 ? 36 : 24,
        });
        var aliases = new Dictionary<string, object>
        {
            ["alias-0"] = new { parent = Names[1] },
            ["alias-1"] = new { parent = "alias-0" },
        };
        return JsonSerializer.SerializeToUtf8Bytes(new { prefix = "twemoji", aliases, icons, width = 36, height = 36 });
    }
}
