using Twinpath.Board;
using Twinpath.Progress;

namespace Twinpath.LevelGen;

/// <summary>
/// The 500-level difficulty curve. Deterministic: a fixed seed drives a seeded
/// <see cref="Random"/>, whose sequence .NET keeps stable, so re-running the tool
/// reproduces the committed files byte for byte.
///
/// Board size is the main lever. Rows are even (6..14) so every board has an even
/// cell count; columns come from the portrait screen (6→4, 8→5, 10→7, 12→8, 14→9,
/// i.e. 24, 40, 70, 96 and 126 tiles).
///
///   levels    rows (pool)      still boards   bombs (chance, max)   new this stretch
///   0–7       6                all            –                     calm start; Left at 7
///   8–24      6, 8             ~50% → 35%     –                     Right at 15, Up at 24
///   25–59     8, 10            ~35%           from 36: 12%, 1       Down at 33, first bomb at 36,
///                                                                   Marathon at 45
///   60–99     10, 12           ~25%           12%, 1                CCW at 66
///   100–249   10–14, then 12+  ~18%           35%, 2 → 50%, 3 at 200
///   250–499   12–14, mostly 14 ~12%           50%, 3 → 60%, 4 → 70%, 5 (from 300/400)
///
/// On top of that every ten levels form a small wave:
///   - an introduction level (the first level with a new movement, or the first
///     bomb) is the smallest board of its stretch with nothing else new;
///   - from level 19, every level ending in 9 is a peak: the largest board of its
///     stretch, always moving, and twice the usual bomb chance at the full count;
///   - from level 20, every level ending in 0 is a breather: two rows below the
///     stretch's smallest board, still, no bombs.
/// Bombs never appear on boards under 8 rows and are capped by board size
/// (8 rows: 1, 10: 2, 12: 4, 14: 5). A freshly introduced movement is favoured for
/// the following dozen levels; CCW, the hardest, stays rare until level 150.
/// Marathon plays like a still board and takes about a third of the still levels
/// once it has been introduced. Picture sets: Fruit first, easy sets up to level 9,
/// then a shuffle bag of all 19 sets, never the same set twice in a row.
/// </summary>
public static class LevelCurve
{
    public const int LevelCount = LevelFileWriter.LevelsPerFile * LevelFileWriter.FileCount;
    public const int Seed = 0x7A1D;

    public const int MinRows = 6;
    public const int MaxRows = 14;
    public const int MinRowsForBombs = 8;

    public const int LeftFrom = 7;
    public const int RightFrom = 15;
    public const int UpFrom = 24;
    public const int DownFrom = 33;
    public const int FirstBombLevel = 36;
    public const int MarathonFrom = 45;
    public const int CcwFrom = 66;

    private const int NewMovementFavouredFor = 12;

    private enum Kind { Normal, MovementIntro, BombIntro, Peak, Breather }

    private static readonly (int From, EnumMovement Movement)[] Unlocks =
    [
        (LeftFrom, EnumMovement.Left),
        (RightFrom, EnumMovement.Right),
        (UpFrom, EnumMovement.Up),
        (DownFrom, EnumMovement.Down),
        (CcwFrom, EnumMovement.CCW),
    ];

    public static List<LevelData> Generate()
    {
        var rng = new Random(Seed);
        var pictures = new PictureDealer(rng);
        var levels = new List<LevelData>(LevelCount);
        for (int id = 0; id < LevelCount; id++)
            levels.Add(Build(id, rng, pictures));

        Validate(levels);
        return levels;
    }

    private static LevelData Build(int id, Random rng, PictureDealer pictures)
    {
        var kind = KindOf(id);
        int rows = Rows(id, kind, rng);
        var movement = Movement(id, kind, rng);
        int bombs = Bombs(id, rows, kind, rng);
        var asset = pictures.Next(id);

        return new LevelData
        {
            Id = id,
            Difficulty = rows,
            AssetType = (int)asset,
            Movement = (int)movement,
            BombCardCount = bombs,
        };
    }

    private static Kind KindOf(int id)
    {
        if (id == MarathonFrom || Unlocks.Any(u => u.From == id))
            return Kind.MovementIntro;
        if (id == FirstBombLevel)
            return Kind.BombIntro;
        if (id >= 20 && id % 10 == 0)
            return Kind.Breather;
        if (id >= 19 && id % 10 == 9)
            return Kind.Peak;
        return Kind.Normal;
    }

    // Repeated entries weight the draw.
    private static int[] RowPool(int id) => id switch
    {
        < 8 => [6],
        < 15 => [6, 6, 8],
        < 25 => [6, 8, 8],
        < 40 => [8, 8, 10],
        < 60 => [8, 10, 10],
        < 80 => [10, 10, 12],
        < 100 => [10, 12, 12],
        < 150 => [10, 12, 12, 14],
        < 250 => [12, 12, 14],
        < 350 => [12, 14, 14],
        _ => [12, 14, 14, 14],
    };

    private static int Rows(int id, Kind kind, Random rng)
    {
        int[] pool = RowPool(id);
        return kind switch
        {
            Kind.MovementIntro => pool.Min(),
            Kind.BombIntro => Math.Max(MinRowsForBombs, pool.Min()),
            Kind.Breather => Math.Max(MinRows, pool.Min() - 2),
            Kind.Peak => pool.Max(),
            _ => pool[rng.Next(pool.Length)],
        };
    }

    private static double StillChance(int id) => id switch
    {
        < LeftFrom => 1.0,
        < 20 => 0.5,
        < 50 => 0.35,
        < 100 => 0.25,
        < 250 => 0.18,
        _ => 0.12,
    };

    private static EnumMovement Movement(int id, Kind kind, Random rng)
    {
        switch (kind)
        {
            case Kind.MovementIntro:
                return id == MarathonFrom ? EnumMovement.Marathon : Unlocks.First(u => u.From == id).Movement;
            case Kind.BombIntro:
            case Kind.Breather:
                return EnumMovement.None;
            case Kind.Peak:
                return PickMoving(id, rng);
        }

        if (rng.NextDouble() < StillChance(id))
            return id > MarathonFrom && rng.NextDouble() < 1.0 / 3 ? EnumMovement.Marathon : EnumMovement.None;
        return PickMoving(id, rng);
    }

    private static EnumMovement PickMoving(int id, Random rng)
    {
        var unlocked = Unlocks.Where(u => u.From <= id).ToArray();
        if (unlocked.Length == 0)
            return EnumMovement.None;

        int newest = unlocked.Max(u => u.From);
        int[] weights = unlocked.Select(u =>
        {
            int w = u.Movement == EnumMovement.CCW ? (id < 150 ? 1 : 3) : 2;
            if (u.From == newest && id - newest < NewMovementFavouredFor)
                w += 4;
            return w;
        }).ToArray();

        int roll = rng.Next(weights.Sum());
        for (int i = 0; i < unlocked.Length; i++)
        {
            roll -= weights[i];
            if (roll < 0)
                return unlocked[i].Movement;
        }
        return unlocked[^1].Movement;
    }

    private static double BombChance(int id) => id switch
    {
        < 100 => 0.12,
        < 200 => 0.35,
        < 300 => 0.5,
        < 400 => 0.6,
        _ => 0.7,
    };

    private static int MaxBombsForLevel(int id) => id switch
    {
        < 100 => 1,
        < 200 => 2,
        < 300 => 3,
        < 400 => 4,
        _ => 5,
    };

    private static int MaxBombsForRows(int rows) => rows switch
    {
        < MinRowsForBombs => 0,
        < 10 => 1,
        < 12 => 2,
        < 14 => 4,
        _ => 5,
    };

    private static int Bombs(int id, int rows, Kind kind, Random rng)
    {
        int cap = Math.Min(MaxBombsForLevel(id), MaxBombsForRows(rows));
        if (cap == 0 || id < FirstBombLevel || kind is Kind.MovementIntro or Kind.Breather)
            return 0;
        if (kind == Kind.BombIntro)
            return 1;
        if (kind == Kind.Peak)
            return rng.NextDouble() < Math.Min(1.0, 2 * BombChance(id)) ? cap : 0;
        return rng.NextDouble() < BombChance(id) ? rng.Next(1, cap + 1) : 0;
    }

    // A tweak to the tables above must not be able to ship a broken curve.
    private static void Validate(List<LevelData> levels)
    {
        int assetCount = Enum.GetValues<EnumAssetType>().Length;
        int movementCount = Enum.GetValues<EnumMovement>().Length;
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            Check(level.Id == i, i, "ids must run 0, 1, 2, ...");
            Check(level.Difficulty is >= MinRows and <= MaxRows && level.Difficulty % 2 == 0, i, "rows must be even, 6..14");
            Check(level.AssetType >= 0 && level.AssetType < assetCount, i, "unknown picture set");
            Check(level.Movement >= 0 && level.Movement < movementCount, i, "unknown movement");
            Check(level.BombCardCount >= 0, i, "negative bomb count");
            Check(level.BombCardCount == 0 || level.Difficulty >= MinRowsForBombs, i, "bombs on a board under 8 rows");
            Check(i == 0 || level.AssetType != levels[i - 1].AssetType, i, "same picture set twice in a row");
        }
        if (levels.Select(l => l.AssetType).Distinct().Count() != assetCount)
            throw new InvalidOperationException("Not every picture set is used.");
    }

    private static void Check(bool condition, int id, string message)
    {
        if (!condition)
            throw new InvalidOperationException($"Level {id}: {message}.");
    }
}
