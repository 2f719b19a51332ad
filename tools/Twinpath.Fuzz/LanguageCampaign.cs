using Twinpath.Screens;

namespace Twinpath.Fuzz;

/// <summary>Damaged language files (any of the keyed text files shipped for a language): the game in that
/// language must start and play.</summary>
public sealed class LanguageCampaign : Campaign
{
    private static readonly string[] Languages = ["en", "ar", "de", "es", "fr", "it", "ja", "ko", "pt", "ru", "tr", "zh-CN"];

    public override string Name => "languages";
    public override string Description => "the language files: the text reader and the game showing them";

    public override CaseResult Run(FuzzCase c)
    {
        var language = Languages[c.Rng.Next(Languages.Length)];
        var main = ControllerLocalization.FileName(language);
        var stem = Path.GetFileNameWithoutExtension(main);
        // The language's own files, and English, which stands in for what a file lacks.
        var candidates = Shipped.Named(n => n.EndsWith(".txt") && (n.StartsWith(stem) || n.StartsWith("EN"))).ToList();
        var name = candidates[c.Rng.Next(candidates.Count)];
        File.WriteAllBytes(Path.Combine(c.Dir, "prefs.json"), Shipped.ReturningPlayer(c.Rng.Next(500)));
        var assets = Shipped.Assets((name, Mutator.Mutate(Shipped.Files[name], c.Rng)));
        return FuzzGame.Verdict(FuzzGame.Play(new FuzzGame.Options(c.Dir, assets) { Language = language, Pairs = 1 }, c.Index));
    }
}
