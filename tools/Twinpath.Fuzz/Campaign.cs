namespace Twinpath.Fuzz;

/// <summary>Damaged inputs for one reader, fed to the real reader and, where it matters, the headless game.</summary>
public abstract class Campaign
{
    public abstract string Name { get; }
    public abstract string Description { get; }

    /// <summary>Runs one case; an exception that escapes counts as a crash.</summary>
    public abstract CaseResult Run(FuzzCase c);
}
