/*
 * Drives the built-in rewarded advert by hand-fed frame times and checks its picture, its timing
 * and its hold on input. Started gives an advert whose load has just begun, and Run moves its
 * clock, so no test waits in real time. A video has to load before ShowRewarded can play it, and
 * its outcome arrives through RewardedResult. The last two tests lay the advert over the real game
 * scene and use the game's analytics events to tell whether input got through.
 */
using System.Numerics;
using Twinpath.Desktop.Hosting;
using Twinpath.Desktop.Outside;
using Twinpath.Desktop.Render;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public class LocalAdvertsTests
{
    private const float Frame = 1f / 60f;

    private static (LocalAdverts adverts, List<AdvertResult> results) Started()
    {
        var adverts = new LocalAdverts(new RecordingLog());
        var results = new List<AdvertResult>();
        adverts.RewardedResult += results.Add;
        adverts.Start("5c1f9a7e");
        return (adverts, results);
    }

    private static void Run(LocalAdverts adverts, float seconds)
    {
        // The small margin absorbs float rounding in the summed steps: 0.1 s should be six frames,
        // but a sum just under 0.1 would let a seventh run.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame) adverts.Update(Frame);
    }

    /// <summary>The advert shows the rule it advertises: its twins are joined by straight segments with at most two
    /// turns that cross no other tile and stay clear of the tagline above the grid.</summary>
    [Fact]
    public void The_advert_joins_its_twins_by_a_legal_path()
    {
        var path = AdvertOverlay.JoinPath();
        // The path's two ends are not turns, so four points mean three segments and two turns.
        Assert.InRange(path.Length - 2, 0, 2); // turns
        for (var i = 0; i + 1 < path.Length; i++)
            Assert.True(path[i].X == path[i + 1].X || path[i].Y == path[i + 1].Y, $"segment {i} is not straight");
        Assert.True(path[0] == AdvertOverlay.TileCentre(Enumerable.Range(0, AdvertOverlay.TileCount).First(AdvertOverlay.IsTwin)));
        var half = AdvertOverlay.TileSize / 2;
        for (var tile = 0; tile < AdvertOverlay.TileCount; tile++)
        {
            if (AdvertOverlay.IsTwin(tile)) continue;
            var c = AdvertOverlay.TileCentre(tile);
            for (var i = 0; i + 1 < path.Length; i++)
            {
                // The corners of the segment's bounding box, whichever way it runs. The strict
                // comparisons let a segment touch a tile's edge without counting as crossing it.
                var (a, b) = (Vector2.Min(path[i], path[i + 1]), Vector2.Max(path[i], path[i + 1]));
                var crosses = a.X < c.X + half && b.X > c.X - half && a.Y < c.Y + half && b.Y > c.Y - half;
                Assert.False(crosses, $"segment {i} crosses tile {tile}");
            }
        }
        Assert.True(path.Min(p => p.Y) - 8 > AdvertOverlay.TaglineCentre.Y + 30, "the path runs into the tagline");
    }

    [Fact]
    public void A_video_is_ready_after_a_short_load_and_again_after_each_one_shown()
    {
        var adverts = new LocalAdverts(new RecordingLog());
        Assert.False(adverts.IsRewardedReady); // not started
        adverts.Start("k");
        Run(adverts, LocalAdverts.LoadSeconds - 0.1f);
        Assert.False(adverts.IsRewardedReady);
        Run(adverts, 0.2f);
        Assert.True(adverts.IsRewardedReady);
        adverts.ShowRewarded();
        Assert.False(adverts.IsRewardedReady);
        Run(adverts, LocalAdverts.PlaySeconds + 0.1f);
        // Loading starts over only when the video has ended: 0.1 s afterwards nothing is ready,
        // and a full load time later it is.
        Assert.False(adverts.IsRewardedReady);
        Run(adverts, LocalAdverts.LoadSeconds + 0.1f);
        Assert.True(adverts.IsRewardedReady);
    }

    /// <summary>
    /// A press on Skip at 1.5 s is ignored and does no harm: the video still plays at 2.5 s and
    /// finishes at 5.05 s.
    /// </summary>
    [Theory]
    [InlineData(4.9f, null, null)]
    [InlineData(5.05f, null, AdvertResult.Finished)]
    [InlineData(2.5f, 2.1f, AdvertResult.Skipped)]
    [InlineData(2.5f, 1.5f, null)] // Skip is not there yet
    [InlineData(5.05f, 1.5f, AdvertResult.Finished)]
    public void The_video_finishes_after_five_seconds_or_is_skipped_from_two_seconds_on(float watch, float? skipAt,
        AdvertResult? expected)
    {
        var (adverts, results) = Started();
        Run(adverts, LocalAdverts.LoadSeconds + 0.1f);
        adverts.ShowRewarded();
        for (var t = 0f; t < watch; t += Frame)
        {
            // The window is one frame wide, so Skip is pressed once and not on each later frame.
            if (skipAt is { } s && t >= s && t < s + Frame) adverts.Press(LocalAdverts.SkipCentre);
            adverts.Update(Frame);
        }
        Assert.Equal(expected is { } r ? [r] : [], results);
        // The advert must be showing exactly as long as it has given no result.
        Assert.Equal(expected == null, adverts.IsShowing);
    }

    /// <summary>
    /// The deferred result means a caller's handler never runs inside its own ShowRewarded call.
    /// </summary>
    [Fact]
    public void A_request_with_nothing_ready_fails_on_the_next_update_not_during_the_call()
    {
        var (adverts, results) = Started();
        adverts.ShowRewarded();
        Assert.Empty(results);
        adverts.Update(Frame);
        Assert.Equal([AdvertResult.Failed], results);
        Assert.False(adverts.IsShowing);
    }

    [Fact]
    public void While_the_video_plays_presses_never_reach_the_game()
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        host.Frames(2);
        var (adverts, _) = Started();
        var router = new PointerRouter(host.Scene, host.Log) { Overlay = adverts };
        // The host knows nothing of this advert, so host.Frames does not move the video on; only
        // Run does.
        Run(adverts, LocalAdverts.LoadSeconds + 0.1f);
        adverts.ShowRewarded();
        var play = host.Scene.FindComponents<Button>(activeOnly: true).Single(b => b.GameObject.Name == "ButtonPlay");
        router.Click(new Vector2(play.GameObject.Position.X, play.GameObject.Position.Y));
        host.Frames(2);
        Assert.DoesNotContain(host.Analytics.Events, e => e.StartsWith("progression:start"));

        Run(adverts, LocalAdverts.PlaySeconds + 0.1f);
        // The same click now starts a game, which proves that the first one was aimed right and
        // was held back by the video. Exactly one start also shows that the first click was not
        // kept for later.
        router.Click(new Vector2(play.GameObject.Position.X, play.GameObject.Position.Y));
        host.Frames(2);
        Assert.Single(host.Analytics.Events, e => e.StartsWith("progression:start"));
    }

    [Fact]
    public void While_the_video_plays_keys_reach_only_its_skip_and_only_once_it_is_offered()
    {
        using var host = new HeadlessHost(GameScene.Build, beforeBuild: s => s.Prefs.SetInt("PrefKeyIsFirstSession", 1));
        host.Frames(2);
        var (adverts, results) = Started();
        var keys = new InputRouter(host.Scene, host.Log, () => { }) { Overlay = adverts };
        Run(adverts, LocalAdverts.LoadSeconds + 0.1f);
        adverts.ShowRewarded();
        // Enter comes twice because in the menu the first press only shows the focus and the
        // second would press play.
        foreach (var key in new[] { "Enter", "Enter", "H", "Esc" }) Assert.False(keys.Key(key)); // Skip is not there yet
        host.Frames(2);
        Assert.DoesNotContain(host.Analytics.Events, e => e.StartsWith("progression:start"));

        Run(adverts, LocalAdverts.SkipAfterSeconds + 0.1f);
        Assert.False(keys.Key("R"));
        Assert.True(keys.Key("Esc"));
        // The skip's result is looked for after one more update, as the frame loop would give it.
        adverts.Update(Frame);
        Assert.Equal([AdvertResult.Skipped], results);
        host.Frames(2);
        // Esc was used up by the skip and did not reach the game as well.
        Assert.DoesNotContain(host.Analytics.Events, e => e.StartsWith("progression:start"));
    }
}
