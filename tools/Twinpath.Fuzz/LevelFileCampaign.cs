using Twinpath.Progress;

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
        string? degenerate = null;
        var failures = FuzzGame.Play(new FuzzGame.Options(c.Dir, assets)
        {
            // Whatever the file says, the level played is one the shipped files could hold.
            WhileRunning = host => host.Do(() =>
            {
                var d = Manager.Instance.GetDifficulty();
                if (d is < LevelData.MinDifficulty or > LevelData.MaxDifficulty) degenerate = $"a level of difficulty {d} was played";
            }),
        }, c.Index);
        if (degenerate != null) return CaseResult.Crash(degenerate);
        return FuzzGame.Verdict(failures);
    }
}
