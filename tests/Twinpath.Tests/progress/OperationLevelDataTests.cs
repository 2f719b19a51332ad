/*
 * Pins how a level number maps to a file of fifty levels, and what a load gives when the text or
 * the file is unusable. Bad input must end in an empty list rather than an exception, with a
 * missing file also logged. Tests of failure run on an empty MemoryAssets; the last one reads the
 * shipped files.
 */
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

public class OperationLevelDataTests
{
    /// <summary>
    /// Level 49 closes the first block and 50 opens the next. Negative levels fall back to the
    /// first block, while 500 gets a name without a range.
    /// </summary>
    [Theory]
    [InlineData(0, "LevelData_0_49")]
    [InlineData(49, "LevelData_0_49")]
    [InlineData(50, "LevelData_50_99")]
    [InlineData(499, "LevelData_450_499")]
    [InlineData(500, "LevelData_")]
    [InlineData(-1, "LevelData_0_49")]
    [InlineData(int.MinValue, "LevelData_0_49")]
    public void File_name_names_the_block_of_fifty(int level, string expected)
    {
        Assert.Equal(expected, OperationLevelData.FileName(level));
    }

    /// <summary>
    /// The fifth text holds an Id above the int maximum of 2147483647. Assert.Empty also fails on
    /// null, so even a null list must come back as an empty one.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"LevelDataList\": [ { \"Id\": \"seven\" } ] }")]
    [InlineData("{ \"LevelDataList\": [ { \"Id\": 99999999999 } ] }")]
    [InlineData("{ \"LevelDataList\": null }")]
    public void Text_that_is_not_a_level_list_gives_an_empty_list(string text)
    {
        using var run = new GameRun(assets: new MemoryAssets());
        var wrapper = run.Current(() => OperationLevelData.LevelDataStringConvertLevelDataWrapper(text));
        Assert.Empty(wrapper.LevelDataList);
    }

    [Fact]
    public void Missing_file_is_reported_once_per_load()
    {
        using var run = new GameRun(assets: new MemoryAssets(), ints: GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 600)));
        // Counting from here keeps anything logged during start-up out of the comparison.
        var before = run.Host.Log.Count("error: Can't read");

        var first = run.Current(() => OperationLevelData.Load(120));
        Assert.Equal(before + 1, run.Host.Log.Count("error: Can't read"));
        // The same level is loaded again on purpose: a failed load must be reported anew, not
        // remembered silently.
        run.Current(() => OperationLevelData.Load(120));
        Assert.Equal(before + 2, run.Host.Log.Count("error: Can't read"));
        Assert.Empty(first.LevelDataList);
    }

    [Fact]
    public void Shipped_files_load_without_complaint()
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 600)));
        for (var block = 0; block < 500; block += 50)
        {
            var list = run.Current(() => OperationLevelData.Load(block)).LevelDataList;
            Assert.Equal(50, list.Count);
            Assert.Equal(block, list[0].Id);
        }
        Assert.DoesNotContain("error: Can't read", run.Host.Log.Lines);
    }
}
