/*
 * Checks the committed level files as data, without running the game: their shape, value ranges,
 * difficulty curve and agreement with the generator. The helpers find the assets folder and load
 * one block of fifty levels or all ten blocks joined in order. The theory on single files
 * establishes that ids match positions, and the curve tests rely on that when they treat a list
 * index as a level number. The last test feeds the wrapper type small JSON texts instead of files.
 */
using System.Text.Json;
using Twinpath.Board;
using Twinpath.LevelGen;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

public class LevelFilesTests
{
    private const int LevelsPerFile = 50;
    private static readonly string[] MemberNames = ["Id", "Difficulty", "AssetType", "Movement", "BombCardCount"];

    /// <summary>
    /// Assert.True throws when the locator finds nothing, so callers get a real folder or a message
    /// that says what was missing, not a null path error later.
    /// </summary>
    private static string AssetsDir()
    {
        string? dir = RepoLocator.FindAssets(AppContext.BaseDirectory);
        Assert.True(dir is not null, "Twinpath.slnx not found above the test binaries.");
        return dir;
    }

    /// <summary>
    /// The name holds the first and last level of the block, both inclusive: start 50 gives
    /// LevelData_50_99.json.
    /// </summary>
    private static string PathFor(int start) =>
        Path.Combine(AssetsDir(), $"LevelData_{start}_{start + LevelsPerFile - 1}.json");

    private static LevelDataWrapper Read(int start)
    {
        var wrapper = JsonSerializer.Deserialize<LevelDataWrapper>(File.ReadAllText(PathFor(start)));
        Assert.NotNull(wrapper);
        return wrapper;
    }

    /// <summary>
    /// Ten blocks of fifty give 500 levels, and index 0 to 499 in this list is the level number.
    /// </summary>
    private static List<LevelData> ReadAll() =>
        Enumerable.Range(0, 10).SelectMany(i => Read(i * LevelsPerFile).LevelDataList).ToList();

    [Theory]
    [InlineData(0)]
    [InlineData(50)]
    [InlineData(100)]
    [InlineData(150)]
    [InlineData(200)]
    [InlineData(250)]
    [InlineData(300)]
    [InlineData(350)]
    [InlineData(400)]
    [InlineData(450)]
    public void Level_file_has_fifty_valid_entries_for_its_block(int start)
    {
        string path = PathFor(start);
        Assert.True(File.Exists(path), $"missing {path}");

        // The game reads these by exact member name, with enums as plain integers.
        using (var doc = JsonDocument.Parse(File.ReadAllText(path)))
        {
            var list = doc.RootElement.GetProperty("LevelDataList");
            Assert.Equal(LevelsPerFile, list.GetArrayLength());
            foreach (var entry in list.EnumerateArray())
            {
                // The sequences are compared in order, so a missing, extra, renamed or reordered
                // member fails here.
                Assert.Equal(MemberNames, entry.EnumerateObject().Select(p => p.Name));
                // A fraction such as 1.5 makes TryGetInt32 return false, while a string or null
                // makes it throw; either way the entry is rejected.
                Assert.All(entry.EnumerateObject(), p => Assert.True(p.Value.TryGetInt32(out _), $"{p.Name} is not an integer"));
            }
        }

        var levels = Read(start).LevelDataList;
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Ids run on across files: entry 7 of the block starting at 50 must be 57.
            Assert.Equal(start + i, level.Id);
            Assert.InRange(level.Difficulty, 6, 14);
            // Together with the range above this leaves the heights 6, 8, 10, 12 and 14.
            Assert.True(level.Difficulty % 2 == 0, $"level {level.Id}: odd row count {level.Difficulty}");
            Assert.True(Enum.IsDefined((EnumAssetType)level.AssetType), $"level {level.Id}: picture set {level.AssetType}");
            Assert.True(Enum.IsDefined((EnumMovement)level.Movement), $"level {level.Id}: movement {level.Movement}");
            Assert.True(level.BombCardCount >= 0, $"level {level.Id}: negative bombs");
            // Of the allowed heights only 6 is below this limit, so six-row boards must have no
            // bombs.
            if (level.Difficulty < 8)
                Assert.True(level.BombCardCount == 0, $"level {level.Id}: bombs on a {level.Difficulty}-row board");
        }
    }

    [Fact]
    public void First_level_is_a_small_still_board_with_friendly_pictures()
    {
        var first = Read(0).LevelDataList[0];

        Assert.Equal(6, first.Difficulty);
        Assert.Equal((int)EnumMovement.None, first.Movement);
        Assert.Equal(0, first.BombCardCount);
        Assert.Contains((EnumAssetType)first.AssetType, new[] { EnumAssetType.Fruit, EnumAssetType.Animal });
    }

    [Fact]
    public void Generator_is_deterministic_and_matches_committed_files()
    {
        // Two separate generations must render the same text, so any randomness in the generator
        // has to come from a fixed seed.
        var first = LevelFileWriter.Render(LevelCurve.Generate());
        var second = LevelFileWriter.Render(LevelCurve.Generate());

        Assert.Equal(first, second);
        Assert.Equal(10, first.Count);
        foreach (var (name, text) in first)
        {
            // Line endings are normalised first, so a checkout with Windows line endings still
            // matches the rendered text.
            string committed = File.ReadAllText(Path.Combine(AssetsDir(), name)).ReplaceLineEndings("\n");
            Assert.True(text == committed, $"{name} is stale: re-run dotnet run --project tools/Twinpath.LevelGen");
        }
    }

    [Fact]
    public void Curve_introduces_features_gradually_and_grows()
    {
        var levels = ReadAll();
        // FindIndex gives -1 when no level matches, and the assertions below depend on that value.
        int FirstWith(Func<LevelData, bool> predicate) => levels.FindIndex(l => predicate(l));
        int FirstMovement(EnumMovement m) => FirstWith(l => l.Movement == (int)m);

        Assert.All(levels.Take(5), l => Assert.Equal((6, (int)EnumMovement.None, 0), (l.Difficulty, l.Movement, l.BombCardCount)));

        int left = FirstMovement(EnumMovement.Left);
        Assert.InRange(left, 5, 10);
        // This chain also proves that the movements occur at all. If Right were missing its index
        // would be -1, and left, which is at least 5, could not be smaller; the same holds for Up
        // and Down.
        Assert.True(left < FirstMovement(EnumMovement.Right), "Right before Left");
        Assert.True(FirstMovement(EnumMovement.Right) < FirstMovement(EnumMovement.Up), "Up before Right");
        Assert.True(FirstMovement(EnumMovement.Up) < FirstMovement(EnumMovement.Down), "Down before Up");
        Assert.True(FirstMovement(EnumMovement.CCW) > 60, "CCW arrives too early");
        // Marathon has no place in the order above, so its presence needs a check of its own.
        Assert.NotEqual(-1, FirstMovement(EnumMovement.Marathon));

        int firstBomb = FirstWith(l => l.BombCardCount > 0);
        Assert.InRange(firstBomb, 30, 40);
        Assert.Equal(1, levels[firstBomb].BombCardCount);
        // Looks at the last hundred levels: the one with the most bombs must have three, four or
        // five.
        Assert.InRange(levels.Skip(400).Max(l => l.BombCardCount), 3, 5);

        // Later boards are mostly 10-14 rows, but breathers still exist.
        var late = levels.Skip(100).ToList();
        // Skipping 100 leaves 400 levels, so at least 320 must have ten rows or more.
        Assert.True(late.Count(l => l.Difficulty >= 10) >= late.Count * 0.8, "late boards are too small");
        Assert.Contains(late, l => l.Difficulty < 10);
    }

    [Fact]
    public void Picture_sets_all_used_and_never_repeat_back_to_back()
    {
        var levels = ReadAll();

        Assert.Equal(Enum.GetValues<EnumAssetType>().Length, levels.Select(l => l.AssetType).Distinct().Count());
        // The joined list makes this cover file borders too, such as levels 49 and 50.
        for (int i = 1; i < levels.Count; i++)
            Assert.True(levels[i].AssetType != levels[i - 1].AssetType, $"levels {i - 1} and {i} share a picture set");
    }

    /// <summary>
    /// The rows cover an absent list, a null list, and a list where one real entry stands between
    /// two nulls; the nulls must be dropped, leaving a count of 1.
    /// </summary>
    [Theory]
    [InlineData("{}", 0)]
    [InlineData("""{"LevelDataList":null}""", 0)]
    [InlineData("""{"LevelDataList":[null,{"Id":3},null]}""", 1)]
    public void Wrapper_tolerates_missing_or_null_entries(string json, int expectedCount)
    {
        var wrapper = JsonSerializer.Deserialize<LevelDataWrapper>(json);

        Assert.NotNull(wrapper);
        Assert.Equal(expectedCount, wrapper.LevelDataList.Count);
        Assert.DoesNotContain(null, wrapper.LevelDataList);
    }
}
