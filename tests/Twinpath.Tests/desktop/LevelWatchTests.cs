/*
 * Runs the game headless to check that a level watch reports a change of level on the first query
 * after it, and stays quiet about the level it started with.
 */
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Desktop;

public sealed class LevelWatchTests
{
    [Fact]
    public void Moving_to_another_level_is_noticed_once_and_the_level_restored_at_start_is_not()
    {
        using var host = new HeadlessHost(GameScene.Build, seed: 5);
        host.Frames(3);
        var watch = host.Current(() => new LevelWatch());
        bool Moved() => host.Current(watch.Moved);

        host.Frames(30);
        Assert.False(Moved());

        host.Do(() => Manager.Instance.IncreaseLevelID());
        Assert.True(Moved());
        // The query above used up the change, so asking again gives false.
        Assert.False(Moved());

        // Replaying the same level is no move.
        host.Do(() => Manager.Instance.StartLevel());
        host.Frames(10);
        Assert.False(Moved());
    }
}
