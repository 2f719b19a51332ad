using Twinpath.Progress;

namespace Twinpath.Desktop.Hosting;

/// <summary>Notices the player moving to another level by the level number the game keeps, so the music can
/// move on with them; the number the game starts on does not count as a move.</summary>
public sealed class LevelWatch
{
    private int level;

    /// <summary>Begins from the current level; call once the scene is built.</summary>
    public LevelWatch() => level = Read() ?? 0;

    /// <summary>True on the first call after the level number changed.</summary>
    public bool Moved()
    {
        var now = Read() ?? level;
        var moved = now != level;
        level = now;
        return moved;
    }

    // No manager while the scene shuts down.
    private static int? Read() => Manager.Instance?.CurrentLevelID;
}
