/*
 * Holds one campaign's counts and prints them as a row of a table whose captions are in Header.
 */
namespace Twinpath.Fuzz;

public sealed record CampaignReport(string Name, int Cases, int Crashes, int Hangs, int DataLost, TimeSpan Took,
    IReadOnlyList<string> Failures, IReadOnlyDictionary<string, int>? Kinds = null)
{
    /// <summary>The failures counted by kind (what a failure's detail says before its first colon).</summary>
    public IEnumerable<string> KindLines =>
        (Kinds ?? new Dictionary<string, int>()).OrderByDescending(k => k.Value).Select(k => $"{k.Value,8}  {k.Key}");

    public bool Clean => Crashes == 0 && Hangs == 0 && DataLost == 0;

    public const string Header = "campaign        cases  crashes  hangs  data lost  seconds";

    /// <summary>
    /// The widths match the captions in Header: 14 + 1 + 6 ends the cases at column 21, so change
    /// both together.
    /// </summary>
    public override string ToString() =>
        $"{Name,-14} {Cases,6} {Crashes,8} {Hangs,6} {DataLost,10} {Took.TotalSeconds,8:0.0}";
}
