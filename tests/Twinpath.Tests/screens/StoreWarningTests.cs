/*
 * Runs the game on a throwaway data folder that is damaged in a chosen way before start-up, then
 * watches the on-screen StoreWarning. Each test prepares the folder, builds a GameRun on it, finds
 * the warning through Warning and checks its text against the expected message. Further frames,
 * mostly through PlayALevel, then show that the same message does not return. The folder has to be
 * spoiled before the GameRun is built, because the store is read as the game starts.
 */
using System.Diagnostics;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>The player is told, once, when progress is not being kept.</summary>
public sealed class StoreWarningTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-warn-").FullName;

    /// <summary>
    /// The test class is created anew for each test case, so each gets its own folder. A test's
    /// GameRun is disposed when the test method ends, before this delete.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static StoreWarning Warning(GameRun run) => run.Current(() => run.Host.Scene.FindComponent<StoreWarning>()!);

    /// <summary>
    /// Lets the first frame run, starts play from the main menu and runs 600 frames, which gives a
    /// repeated warning time to appear.
    /// </summary>
    private static void PlayALevel(GameRun run)
    {
        run.Frames(1);
        run.Do(() => run.MainMenu.ButtonPlay!.Click());
        run.Frames(600);
    }

    [Fact]
    public async Task A_store_that_cannot_be_read_is_announced_once_and_left_as_it_is()
    {
        var prefs = Path.Combine(dir, "prefs.json");
        // A named pipe stands where the store file belongs: the path exists but is not a regular
        // file, so its content cannot be read as a store.
        await Process.Start("mkfifo", prefs)!.WaitForExitAsync();
        using var run = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer());
        run.Frames(1);
        var warning = Warning(run);
        Assert.True(warning.IsShown);
        Assert.Equal(DefaultTexts.Get("storeunread"), warning.Message!.Content);
        Assert.True(run.Host.StepUntil(() => !warning.IsShown, StoreWarning.ShowSeconds + 1));
        PlayALevel(run);
        Assert.False(warning.IsShown);
        Assert.Equal(FileKind.Special, FileGuard.Default.KindOf(prefs));
        // The pipe is still the only entry, so no temp file, replacement or set-aside copy was
        // written beside it.
        Assert.Single(Directory.GetFileSystemEntries(dir));
    }

    [Fact]
    public void Saving_that_fails_is_announced_once_and_logged_once()
    {
        // A folder where the writer's temp file goes: no write can land, whoever runs the game.
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json.tmp"));
        using var run = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer());
        run.Frames(1);
        var warning = Warning(run);
        Assert.True(run.Host.StepUntil(() => warning.IsShown, 1));
        Assert.Equal(DefaultTexts.Get("storenosave"), warning.Message!.Content);
        PlayALevel(run);
        Assert.False(warning.IsShown);
        // Playing on gives the store more chances to fail, yet one error is logged in total.
        Assert.Single(run.Errors);
    }

    /// <summary>
    /// The three contents are damaged in different ways: text that is not JSON, a string where an
    /// int belongs, and well-formed JSON with ints under the key PrefKeyCurrentLevelIE. With no
    /// language given the message is expected in English.
    /// </summary>
    [Theory]
    [InlineData("this is not a store", null, "Your saved progress could not be read. A copy of it was kept.")]
    [InlineData("""{"int":{"PrefKeyIsFirstSession":"one"}}""", "de",
        "Dein gespeicherter Fortschritt ließ sich nicht lesen. Eine Kopie davon wurde aufbewahrt.")]
    [InlineData("""{"int":{"PrefKeyIsFirstSession":1,"PrefKeyCurrentLevelIE":37}}""", "ja",
        "保存された進行状況を読み込めませんでした。コピーを残してあります。")]
    public void A_damaged_store_kept_aside_is_announced_once_in_the_players_language(string content, string? language,
        string said)
    {
        File.WriteAllText(Path.Combine(dir, "prefs.json"), content);
        using var run = new GameRun(dataDir: dir, language: language);
        var warning = Warning(run);
        run.Frames(1);
        Assert.True(run.Host.StepUntil(() => warning.IsShown, 1));
        Assert.Equal(said, warning.Message!.Content);
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        Assert.True(run.Host.StepUntil(() => !warning.IsShown, StoreWarning.ShowSeconds + 1));
        run.Frames(600);
        Assert.False(warning.IsShown);
    }

    [Fact]
    public void A_damaged_store_that_then_cannot_be_saved_tells_both_one_after_the_other()
    {
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{ not json");
        Directory.CreateDirectory(Path.Combine(dir, "prefs.json.tmp"));
        using var run = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer());
        var warning = Warning(run);
        var said = new List<string>();
        for (var i = 0; i < (int)(3 * StoreWarning.ShowSeconds * 60); i++)
        {
            run.Frames(1);
            // A message is noted only when it differs from the last one noted, so the many frames
            // it stays up count once. If the first message came back after the second, the list
            // would have three entries and the comparison would fail.
            if (warning.IsShown && (said.Count == 0 || said[^1] != warning.Message!.Content)) said.Add(warning.Message!.Content);
        }
        Assert.Equal([DefaultTexts.Get("storekept"), DefaultTexts.Get("storenosave")], said);
        Assert.False(warning.IsShown);
    }

    [Fact]
    public void A_sound_store_shows_no_warning()
    {
        using var run = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer());
        PlayALevel(run);
        Assert.Equal(StoreProblem.None, run.Prefs.Problem);
        Assert.False(Warning(run).IsShown);
    }
}
