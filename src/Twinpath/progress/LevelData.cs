namespace Twinpath.Progress;

/// <summary>
/// One level as stored in assets/LevelData_*.json. Plain ints so the files stay
/// readable and tolerant; callers map them to <see cref="Board.EnumMovement"/> and
/// <see cref="Board.EnumAssetType"/> and clamp out-of-range values themselves.
/// </summary>
public sealed class LevelData
{
    // The ranges the shipped level files use; a record outside them comes from a damaged or foreign file.
    public const int MinDifficulty = 6;
    public const int MaxDifficulty = 14;
    public const int MaxAssetType = 18;
    public const int MaxMovement = 6;
    public const int MaxBombCardCount = 5;

    public int Id { get; set; }

    /// <summary>Board height in tiles; the column count follows from the screen.</summary>
    public int Difficulty { get; set; }

    public int AssetType { get; set; }

    public int Movement { get; set; }

    public int BombCardCount { get; set; }

    /// <summary>What lies outside the shipped files' ranges, or null when the record is one they could hold.</summary>
    public string? OutOfRange()
    {
        var faults = new List<string>();
        if (Difficulty is < MinDifficulty or > MaxDifficulty) faults.Add($"Difficulty {Difficulty} (not {MinDifficulty} to {MaxDifficulty})");
        if (AssetType is < 0 or > MaxAssetType) faults.Add($"AssetType {AssetType} (not 0 to {MaxAssetType})");
        if (Movement is < 0 or > MaxMovement) faults.Add($"Movement {Movement} (not 0 to {MaxMovement})");
        if (BombCardCount is < 0 or > MaxBombCardCount) faults.Add($"BombCardCount {BombCardCount} (not 0 to {MaxBombCardCount})");
        return faults.Count == 0 ? null : string.Join(", ", faults);
    }
}
