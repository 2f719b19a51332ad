namespace Twinpath.Progress;

/// <summary>
/// One level as stored in assets/LevelData_*.json. Plain ints so the files stay
/// readable and tolerant; callers map them to <see cref="Board.EnumMovement"/> and
/// <see cref="Board.EnumAssetType"/> and clamp out-of-range values themselves.
/// </summary>
public sealed class LevelData
{
    public int Id { get; set; }

    /// <summary>Board height in tiles; the column count follows from the screen.</summary>
    public int Difficulty { get; set; }

    public int AssetType { get; set; }

    public int Movement { get; set; }

    public int BombCardCount { get; set; }
}
