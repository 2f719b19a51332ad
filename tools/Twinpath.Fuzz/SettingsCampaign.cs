using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>Damaged deployment settings: the reader must not throw, every address it hands on must pass or fail
/// the link filter cleanly, and the game must run with them.</summary>
public sealed class SettingsCampaign : Campaign
{
    public override string Name => "settings";
    public override string Description => "settings.json: the settings reader, the link filter, the game using them";

    public override CaseResult Run(FuzzCase c)
    {
        var assets = Directory.CreateDirectory(Path.Combine(c.Dir, "assets")).FullName;
        File.WriteAllBytes(Path.Combine(assets, DeploymentSettings.FileName),
            Mutator.Mutate(Shipped.Files[DeploymentSettings.FileName], c.Rng));
        var log = new RecordingLog();
        var settings = DeploymentSettings.Load(assets, log);
        foreach (var value in settings.Values)
            if (DesktopOpener.IsAllowed(value) && value.Any(char.IsControl))
                return CaseResult.Crash($"the link filter let a control character through: {value}");
        if (c.Index % 2 != 0) return CaseResult.Ok;
        var data = Directory.CreateDirectory(Path.Combine(c.Dir, "data")).FullName;
        File.WriteAllBytes(Path.Combine(data, "prefs.json"), Shipped.ReturningPlayer(c.Rng.Next(300)));
        return FuzzGame.Verdict(FuzzGame.Play(new FuzzGame.Options(data, Shipped.Assets()) { Settings = settings, Pairs = 1 }, c.Index));
    }
}
