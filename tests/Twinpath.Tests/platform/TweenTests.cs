/*
 * Checks the easing curves as plain functions, then the tweens of a scene as they run frame by
 * frame. Each tween test starts a tween on an object of a fresh TestScene, steps past the end and
 * looks at the object, the completion callback or the tween count. End values are compared
 * exactly, so a tween has to land on its target and not merely near it.
 */
using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

public class TweenTests
{
    /// <summary>
    /// OutQuart is 1 - (1 - t)^4, so t = 0.25 gives 1 - 0.31640625 = 0.68359375. The Back curves
    /// leave the 0..1 range midway, yet must still meet 0 and 1 at their ends.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.5f, 0.5f)]
    [InlineData(EaseType.OutQuart, 0.5f, 0.9375f)]
    [InlineData(EaseType.OutCubic, 0.5f, 0.875f)]
    [InlineData(EaseType.InBack, 0.5f, -0.0876975f)]
    [InlineData(EaseType.OutBack, 0.5f, 1.0876975f)]
    [InlineData(EaseType.InBack, 1f, 1f)]
    [InlineData(EaseType.OutBack, 0f, 0f)]
    [InlineData(EaseType.OutQuart, 0.25f, 0.68359375f)]
    public void Easings_have_their_textbook_values(EaseType ease, float t, float expected) =>
        Assert.Equal(expected, Ease.Evaluate(ease, t), 5);

    [Fact]
    public void Scale_and_move_tweens_end_exactly_on_their_targets_after_delay_and_duration()
    {
        var t = new TestScene();
        var o = t.Scene.CreateObject("o");
        o.LocalScale = Vector3.Zero;
        var done = 0.0;
        t.Scene.Tweens.Scale(o, Vector3.One, 0.5f).SetDelay(0.1f).SetEase(EaseType.OutBack).OnComplete(() => done = t.Now);
        t.Scene.Tweens.Move(o, new Vector3(4, -2, 0), 0.3f).SetEase(EaseType.OutQuart);
        t.Seconds(0.05f);
        Assert.Equal(Vector3.Zero, o.LocalScale); // still in its delay
        t.Seconds(1);
        Assert.Equal(Vector3.One, o.LocalScale);
        Assert.Equal(new Vector3(4, -2, 0), o.Position);
        // Delay plus duration, 0.1 + 0.5 s, is 36 frames. Two decimals leave no room for a frame
        // either way: one late would read 0.62.
        Assert.Equal(0.6, done, 2);
        Assert.Equal(0, t.Scene.Tweens.Count);
    }

    [Fact]
    public void Shake_moves_within_its_amount_and_returns_home()
    {
        var t = new TestScene();
        var cam = t.Scene.CreateObject("cam");
        cam.LocalPosition = new Vector3(0, -2.84f, -10);
        var home = cam.LocalPosition;
        t.Scene.Tweens.Shake(cam, new Vector3(0.5f, 0.5f, 0.5f), 0.4f);
        var moved = false;
        // The 0.4 s shake lasts 24 frames, so these 23 all fall inside it; the two stepped
        // afterwards carry it past its end.
        for (var i = 0; i < 23; i++)
        {
            t.Frames(1);
            var d = cam.LocalPosition - home;
            Assert.True(Math.Abs(d.X) <= 0.5f && Math.Abs(d.Y) <= 0.5f && Math.Abs(d.Z) <= 0.5f);
            moved |= d != Vector3.Zero;
        }
        Assert.True(moved);
        t.Frames(2);
        Assert.Equal(home, cam.LocalPosition);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_stop_without_completing()
    {
        var t = new TestScene();
        var o = t.Scene.CreateObject("o");
        var completed = false;
        t.Scene.Tweens.Scale(o, Vector3.Zero, 1f).OnComplete(() => completed = true);
        o.Destroy();
        // Twice the tween's length, so a callback that was still pending would have fired by now.
        t.Seconds(2);
        Assert.False(completed);
    }
}
