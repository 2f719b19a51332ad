/*
 * Checks the warning shown when the preference store cannot be read or written, and its absence
 * when the store works. Each test prepares the folder before the game starts, because the store is
 * opened at startup. PlayALevel then runs the game on, to show that the warning does not come
 * back.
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

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private static StoreWarning Warning(GameRun run) => run.Current(() => run.Host.Scene.FindComponent<StoreWarning>()!);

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
        // A named pipe in place of prefs.json exists but is not a regular file. This needs a
        // system with the mkfifo command.
        await Process.Start("mkfifo", prefs)!.WaitForExitAsync();
        using var run = new GameRun(dataDir: dir, ints: GameRun.ReturningPlayer());
        run.Frames(1);
        var warning = Warning(run);
        Assert.True(warning.IsShown);
        Assert.Equal(DefaultTexts.Get("storeunread"), warning.Message!.Content);
        // The warning has to hide by itself, within a second of its set time.
        Assert.True(run.Host.StepUntil(() => !warning.IsShown, StoreWarning.ShowSeconds + 1));
        PlayALevel(run);
        Assert.False(warning.IsShown);
        Assert.Equal(FileKind.Special, FileGuard.Default.KindOf(prefs));
        // A single entry means that no temporary or replacement file was left beside the pipe.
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
        // The 600 frames must outlast the warning, since nothing here waits for it to hide.
        PlayALevel(run);
        Assert.False(warning.IsShown);
        Assert.Single(run.Errors);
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
