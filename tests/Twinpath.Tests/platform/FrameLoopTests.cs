/*
 * Pins down when a scene calls its components, by stepping a TestScene and reading the lines that
 * small recording components write. The tests cover the lifecycle calls, then timed calls,
 * routines, the game clock and delayed destruction. A test adds its objects, often clears the
 * lines written so far, steps a known number of frames and compares what was written. The expected
 * numbers rest on 60 frames a second, so half a second is 30 frames.
 */
using System.Collections;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

public class FrameLoopTests
{
    [Fact]
    public void Lifecycle_runs_created_then_first_frame_once_then_every_frame_then_destroyed()
    {
        var t = new TestScene();
        var lines = new List<string>();
        var j = t.Scene.CreateObject("a").AddComponent(new Journal { Lines = lines, Tag = "a" });
        // The created call comes inside AddComponent, before any frame has run.
        Assert.Equal(new[] { "a:created" }, lines);
        t.Frames(2);
        Assert.Equal(new[] { "a:created", "a:first", "a:frame", "a:frame" }, lines);
        j.GameObject.Destroy();
        // Destroy only marks the object; the destroyed call ends the next frame, and the frame
        // after that adds nothing.
        t.Frames(1);
        Assert.Equal("a:destroyed", lines[^1]);
        Assert.True(j.IsDestroyed);
        t.Frames(1);
        Assert.Equal("a:destroyed", lines[^1]);
    }

    [Fact]
    public void Template_components_are_created_after_the_whole_tree_is_built()
    {
        var t = new TestScene();
        var lines = new List<string>();
        // "built-child" is logged after the root's component was added, yet before "root:created":
        // inside a template the created calls are held back until it returns, so a component can
        // find its children in that call.
        t.Scene.Instantiate((s, p) =>
        {
            var root = s.CreateObject("root", p);
            root.AddComponent(new Journal { Lines = lines, Tag = "root" });
            lines.Add("built-child");
            s.CreateObject("child", root).AddComponent(new Journal { Lines = lines, Tag = "child" });
            return root;
        });
        Assert.Equal(new[] { "built-child", "root:created", "child:created" }, lines);
    }

    [Fact]
    public void Frame_order_is_first_frame_every_frame_timers_routines_tweens_destroys()
    {
        var t = new TestScene();
        var lines = new List<string>();
        var host = t.Scene.CreateObject("host").AddComponent(new Journal { Lines = lines, Tag = "h" });
        // Gets the host's first-frame call out of the way, so that only the newer objects show one
        // below.
        t.Frames(1);
        lines.Clear();
        var late = t.Scene.CreateObject("late").AddComponent(new Journal { Lines = lines, Tag = "n" });
        lines.Clear();
        // With delay 0 the call still waits for the next frame's timer step, the second frame of
        // this scene, hence "ping@2".
        host.Invoke(host.Ping, 0);
        host.StartRoutine(Routine(lines));
        // Shorter than one frame, so the tween reports its value and completes within the same
        // frame.
        t.Scene.Tweens.Value(null, 0, 1, 0.001f, _ => lines.Add("tween")).OnComplete(() => lines.Add("tween-done"));
        var doomed = t.Scene.CreateObject("doomed").AddComponent(new Journal { Lines = lines, Tag = "d" });
        // Destroyed before it ever ran, the object still gets its first-frame and every-frame
        // calls, because removal comes last in the frame.
        doomed.GameObject.Destroy();
        lines.Clear();
        t.Frames(1);
        Assert.Equal(new[]
            {
                "n:first", "d:first", "h:frame", "n:frame", "d:frame", "h:ping@2", "routine", "tween", "tween-done",
                "d:destroyed",
            },
            lines);
        Assert.False(late.IsDestroyed);
    }

    /// <summary>Kinds with only one of the two calls, one that has its call from the kind it is made from, and one
    /// with none, on an object shown later: each call comes as before, every-frame calls in creation order.</summary>
    [Fact]
    public void Components_with_one_call_or_an_inherited_one_get_it_in_creation_order_once_shown()
    {
        var t = new TestScene();
        var lines = new List<string>();
        var o = t.Scene.CreateObject("hidden");
        o.SetActive(false);
        o.AddComponent(new EveryOnly { Lines = lines, Tag = "e" });
        o.AddComponent(new Silent());
        o.AddComponent(new FirstOnly { Lines = lines, Tag = "f" });
        o.AddComponent(new InheritsEvery { Lines = lines, Tag = "i" });
        t.Frames(2);
        // While the object is hidden the first-frame call is put off, not lost: it comes once the
        // object is shown.
        Assert.Empty(lines);
        o.SetActive(true);
        t.Frames(2);
        // "f:first" leads although its component was added after "e": the first-frame calls are
        // made before the every-frame calls.
        Assert.Equal(new[] { "f:first", "e:frame", "i:frame", "e:frame", "i:frame" }, lines);
        lines.Clear();
        o.AddComponent(new EveryOnly { Lines = lines, Tag = "late" });
        o.Destroy(); // at the end of the next frame: no calls after it
        t.Frames(2);
        Assert.Equal(new[] { "e:frame", "i:frame", "late:frame" }, lines);
    }

    private class EveryOnly : Component
    {
        public List<string> Lines { get; set; } = new();
        public string Tag { get; set; } = "";
        protected internal override void EveryFrame() => Lines.Add(Tag + ":frame");
    }

    /// <summary>
    /// Overrides nothing itself, so a lookup of only the methods a type declares would miss its
    /// every-frame call.
    /// </summary>
    private sealed class InheritsEvery : EveryOnly;

    private sealed class FirstOnly : Component
    {
        public List<string> Lines { get; set; } = new();
        public string Tag { get; set; } = "";
        protected internal override void FirstFrame() => Lines.Add(Tag + ":first");
    }

    private sealed class Silent : Component;

    private static IEnumerator Routine(List<string> lines)
    {
        // Gives way once, so the line is written when a frame resumes the routine and not inside
        // StartRoutine.
        yield return null;
        lines.Add("routine");
    }

    [Theory]
    [InlineData(0.5f, 30)]   // due exactly on a frame boundary: fires on that frame
    [InlineData(0.51f, 31)]  // between frames: fires on the first frame after
    [InlineData(0f, 1)]      // no delay: the next frame
    public void Timed_calls_fire_on_the_first_frame_at_or_after_their_due_time(float delay, int frame)
    {
        var t = new TestScene();
        var lines = new List<string>();
        var j = t.Add<Journal>();
        j.Lines = lines;
        // At 60 frames a second 0.5 s is frame 30 exactly, while 0.51 s is 30.6 frames and so
        // falls to frame 31.
        j.Invoke(j.Ping, delay);
        // Stops one frame short, to show that the call does not come early.
        t.Frames(frame - 1);
        Assert.DoesNotContain(lines, l => l.Contains("ping"));
        t.Frames(1);
        Assert.Contains($":ping@{frame}", lines);
    }

    [Fact]
    public void Cancelled_and_destroyed_owners_timed_calls_never_fire()
    {
        var t = new TestScene();
        var lines = new List<string>();
        var a = t.Add<Journal>();
        a.Lines = lines;
        a.Tag = "a";
        var b = t.Add<Journal>();
        b.Lines = lines;
        b.Tag = "b";
        a.Invoke(a.Ping, 0.2f);
        a.Invoke(a.Pong, 0.2f);
        // Cancelling goes by method name and leaves the owner's other calls: Pong, due at the same
        // time, still fires.
        a.CancelInvoke(nameof(Journal.Ping));
        b.Invoke(b.Ping, 0.2f);
        b.GameObject.Destroy();
        t.Seconds(1);
        Assert.Contains(lines, l => l.StartsWith("a:pong"));
        Assert.DoesNotContain(lines, l => l.StartsWith("a:ping") || l.StartsWith("b:ping"));
    }

    [Fact]
    public void Routines_wait_game_seconds_and_stop_with_their_object()
    {
        var t = new TestScene();
        var j = t.Add<Journal>();
        var woke = new List<double>();
        // Each call of Body makes a fresh run, starting again from its first wait.
        IEnumerator Body()
        {
            yield return Wait.For(0.5f);
            woke.Add(j.Scene.Time.SinceLoad);
            yield return Wait.For(1f);
            woke.Add(j.Scene.Time.SinceLoad);
        }
        j.StartRoutine(Body());
        // At 0.75 s the first wait is over and the second, due at 1.5 s, is not.
        t.Seconds(0.75f);
        Assert.Single(woke);
        Assert.Equal(0.5, woke[0], 3);
        j.GameObject.SetActive(false);
        // Runs on to 2.75 s, well past 1.5 s: a routine that still ran would have added a second
        // entry.
        t.Seconds(2);
        Assert.Single(woke);

        var stopped = j.StartRoutine(Body());
        Assert.False(stopped.IsRunning); // an inactive object runs no routine
    }

    [Fact]
    public void Time_scale_and_clamp_shape_the_game_clock()
    {
        var t = new TestScene();
        t.Scene.Step(5f); // a stalled window
        // The clock moves by MaxDelta and not by the 5 s passed in, so one long stall cannot make
        // the game leap ahead.
        Assert.Equal(GameTime.MaxDelta, (float)t.Now, 5);
        t.Scene.Time.TimeScale = 0.5f;
        t.Scene.Step(0.1f);
        // 0.1 s at half speed is 0.05 s of game time.
        Assert.Equal(0.05f, t.Scene.Time.Delta, 5);
    }

    [Fact]
    public void Destroy_with_delay_takes_the_object_out_of_ray_queries_at_once()
    {
        var t = new TestScene();
        var box = t.Add<BoxCollider2D>();
        box.Size = new(1, 1);
        box.GameObject.LocalPosition = new(3, 0, 0);
        Assert.Same(box, t.Scene.Physics.Raycast(new(0, 0), new(1, 0)));
        box.GameObject.Destroy(0.5f);
        // The object lives on for half a second, but rays no longer hit it.
        Assert.Null(t.Scene.Physics.Raycast(new(0, 0), new(1, 0)));
        // Checks on both sides of the delay: alive at 0.45 s, gone at 0.55 s.
        t.Seconds(0.45f);
        Assert.False(box.IsDestroyed);
        t.Seconds(0.1f);
        Assert.True(box.IsDestroyed);
    }
}
