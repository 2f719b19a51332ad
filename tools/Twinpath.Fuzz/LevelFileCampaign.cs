namespace Twinpath.Fuzz;

/// <summary>Damaged level files: the game started on a level of the damaged block must build a board and play.</summary>
public sealed class LevelFileCampaign : Campaign
{
    public override string Name => "levels";
    public override string Description => "LevelData_*.json: the level reader and the game playing from it";

    public override CaseResult Run(FuzzCase c)
    {
        var files = Shipped.Named(n => n.StartsWith("LevelData_")).ToList();
        var name = files[c.Rng.Next(files.Count)];
        var start = int.Parse(name.Split('_', '.')[1], System.Globalization.CultureInfo.InvariantCulture);
        var level = start + c.Rng.Next(50);
        File.WriteAllBytes(Path.Combine(c.Dir, "prefs.json"), Shipped.ReturningPlayer(level));
        var assets = Shipped.Assets((name, Mutator.Mutate(Shipped.Files[name], c.Rng)));
        return FuzzGame.Verdict(FuzzGame.Play(new FuzzGame.Options(c.Dir, assets), c.Index));
    }
}
