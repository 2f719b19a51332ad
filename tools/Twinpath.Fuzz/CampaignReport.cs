/*
 * Sums up one campaign's run as a table row whose column widths match Header.
 */
namespace Twinpath.Fuzz;

/// <summary>
/// Failures can be shorter than the counts suggest: FuzzRunner stops adding at KeptFailures.
/// </summary>
public sealed record CampaignReport(string Name, int Cases, int Crashes, int Hangs, int DataLost, TimeSpan Took,
    IReadOnlyList<string> Failures)
{
    public bool Clean => Crashes == 0 && Hangs == 0 && DataLost == 0;

    public const string Header = "campaign        cases  crashes  hangs  data lost  seconds";

    public override string ToString() =>
        $"{Name,-14} {Cases,6} {Crashes,8} {Hangs,6} {DataLost,10} {Took.TotalSeconds,8:0.0}";
}
