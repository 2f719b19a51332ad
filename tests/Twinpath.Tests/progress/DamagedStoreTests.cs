/*
 * Starts the game on a preferences file in a temporary folder and checks whether a copy is set
 * aside. A damaged file must survive byte for byte in text under a prefs.json.corrupt- name while
 * the game still reaches its main menu; a sound one must leave no such file.
 */
using Twinpath.Platform;

namespace Twinpath.Tests.Progress;

/// <summary>The game on a store with one bit or one letter off: the original is kept aside before the first
/// commit, so the progress it held can be had back.</summary>
public sealed class DamagedStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no case sees another's
    /// files.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-damaged-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Both texts are still valid JSON, so a parse error cannot give the damage away: the first
    /// misspells a section name ("iot"), the second a key ending ("LevelIE").
    /// </summary>
    [Theory]
    [InlineData("""{"iot":{"PrefKeyCurrentLevelID":37,"PrefKeyUserHintCount":99},"int":{"PrefKeyIsFirstSession":1}}""")]
    [InlineData("""{"int":{"PrefKeyCurrentLevelIE":37,"PrefKeyUserHintCount":99,"PrefKeyIsFirstSession":1}}""")]
    public void The_game_keeps_the_damaged_store_aside_whole_and_plays_on(string content)
    {
        File.WriteAllText(Path.Combine(dir, "prefs.json"), content);
        using var run = new GameRun(dataDir: dir);
        run.Frames(3);
        var kept = Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.Equal(content, File.ReadAllText(kept));
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("warning:") && l.Contains(kept));
        Assert.True(run.MainMenuShown);
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_sound_store_of_a_long_game_is_not_kept_aside()
    {
        // The block disposes the first game before the second one opens the same folder.
        using (var first = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 12))))
        {
            first.Frames(1);
            first.Do(() => first.MainMenu.ButtonPlay!.Click());
            first.Frames(600);
        }
        using var next = new GameRun(dataDir: dir);
        next.Frames(3);
        next.Do(() => next.MainMenu.ButtonPlay!.Click());
        next.Frames(600);
        Assert.Empty(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.Equal(StoreProblem.None, next.Prefs.Problem);
    }
}
