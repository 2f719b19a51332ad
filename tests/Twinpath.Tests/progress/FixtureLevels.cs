using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

/// <summary>Small level files held in memory, with values that make a wrong pick obvious.</summary>
internal static class FixtureLevels
{
    /// <summary>A block of levels whose entry i is made by <paramref name="entry"/>.</summary>
    public static MemoryAssets With(params (int start, Func<int, LevelData> entry, int count)[] blocks)
    {
        var assets = WithEnglishTexts(new MemoryAssets());
        foreach (var (start, entry, count) in blocks) Add(assets, start, entry, count);
        return assets;
    }

    /// <summary>Adds the shipped English language files, so that only the level files' troubles are logged.</summary>
    public static MemoryAssets WithEnglishTexts(MemoryAssets assets)
    {
        foreach (var name in new[] { "EN.txt", "EN.extra.txt" })
            assets.ByteFiles[name] = new FolderAssets(FolderAssets.Locate()!).ReadBytes(name).Bytes;
        return assets;
    }

    public static void Add(MemoryAssets assets, int start, Func<int, LevelData> entry, int count = 50)
    {
        var wrapper = new LevelDataWrapper { LevelDataList = Enumerable.Range(0, count).Select(entry).ToList() };
        assets.Files[OperationLevelData.FileName(start) + ".json"] = Json.Write(wrapper);
    }

    /// <summary>Every entry alike: a plain still board of the given height and picture set.</summary>
    public static Func<int, LevelData> All(int difficulty, int assetType = 1, int bombs = 0) =>
        i => new LevelData { Id = i, Difficulty = difficulty, AssetType = assetType, BombCardCount = bombs };

    public static readonly int[] GeneratedDifficulties = [10, 12, 14];
}
