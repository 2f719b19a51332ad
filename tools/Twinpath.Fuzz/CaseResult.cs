namespace Twinpath.Fuzz;

/// <summary>How one case ended, with what went wrong when it did.</summary>
public readonly record struct CaseResult(Verdict Verdict, string Detail = "")
{
    public static CaseResult Ok => new(Verdict.Ok);
    public static CaseResult Crash(string detail) => new(Verdict.Crash, detail);
    public static CaseResult Lost(string detail) => new(Verdict.DataLost, detail);
}
