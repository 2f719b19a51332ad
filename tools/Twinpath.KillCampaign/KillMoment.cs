namespace Twinpath.KillCampaign;

/// <summary>Where in the game a kill is aimed.</summary>
public enum KillMoment
{
    /// <summary>On the main menu, before anything is played.</summary>
    Menu,
    /// <summary>While pairs are being tapped and matched.</summary>
    MidMatch,
    /// <summary>After the last pair of a level: the wait before the level-complete panel, or the panel itself.</summary>
    LevelCompleteWait,
    /// <summary>While a store file is being written (its temporary file is on disk).</summary>
    StoreCommit,
}
