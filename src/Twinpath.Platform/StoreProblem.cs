namespace Twinpath.Platform;

/// <summary>Why the player's progress is not being kept, as the game tells the player.</summary>
public enum StoreProblem
{
    None,
    /// <summary>A store is there but could not be read, or could not be kept aside; this run leaves it alone
    /// and saves nothing.</summary>
    Unreadable,
    /// <summary>Writes fail (a read-only folder, a full disk); they are tried again.</summary>
    CannotSave,
}
