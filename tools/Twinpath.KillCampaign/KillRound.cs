namespace Twinpath.KillCampaign;

/// <summary>One kill: where it was aimed, whether that moment was reached, and what the checks found.</summary>
public sealed record KillRound(int Index, KillMoment Moment, bool Reached, StoreState Stored, int LastCompleted,
    string? Problem, string CameBackTo)
{
    public override string ToString() =>
        $"kill {Index} ({Moment}{(Reached ? "" : ", moment not reached")}): level {Stored.Level}, " +
        $"{Stored.Removed} matched, last completed {LastCompleted}: {Problem ?? "came back to " + CameBackTo}";
}
