/*
 * Lets AutoPlayer play the whole game without a window, from a first start until level 3, and then
 * reads the log to see which buttons it pressed.
 */
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Desktop;

public class AutoPlayerTests
{
    [Fact]
    public void Playing_itself_goes_on_through_next_and_past_the_rate_us_prompt()
    {
        // A first run: level 0 starts at once; completing it brings the rate-us prompt over level 1.
        using var host = new HeadlessHost(GameScene.Build, seed: 11);
        var player = new AutoPlayer(host.Scene);
        var frame = 0;
        var reached = host.StepUntil(() =>
        {
            // The condition also drives the game: the player acts each time StepUntil evaluates
            // it, with a frame number that keeps rising.
            player.Tick(++frame);
            return host.Current(() => Manager.Instance.CurrentLevelID) >= 3;
        }, maxSeconds: 900);

        Assert.True(reached, $"stopped at level {host.Current(() => Manager.Instance.CurrentLevelID)}");
        Assert.Contains(host.Log.Lines, l => l.EndsWith("keys: pressed ButtonRateUsLater"));
        // Going from level 1 to level 3 takes two presses of Next, whichever way level 0 was left.
        Assert.True(host.Log.Lines.Count(l => l.EndsWith("keys: pressed ButtonNext")) >= 2);
        Assert.DoesNotContain(host.Log.Lines, l => l.StartsWith("error: "));
    }
}
