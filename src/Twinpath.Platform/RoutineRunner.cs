/*
 * Advances each running routine by one MoveNext once both its wake frame and wake time have come.
 * Start takes the first step itself; Scene.Step then calls RunDue each frame after the timed
 * calls, and Step sets the next wake from what was yielded.
 */
using System.Collections;

namespace Twinpath.Platform;

/// <summary>Runs routines: a routine starts at once and runs to its first yield; then it resumes on the first
/// frame at or after its wake time (a null yield wakes on the next frame).</summary>
public sealed class RoutineRunner
{
    private readonly Scene scene;
    private readonly List<Routine> running = new();
    private readonly List<Routine> walk = new();

    internal RoutineRunner(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        // The body is not stepped at all for an inactive owner.
        if (!owner.IsActive) { r.IsRunning = false; return r; }
        running.Add(r);
        Step(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.IsRunning = false;
        running.Remove(r);
    }

    internal void StopAll(Component owner)
    {
        for (var i = running.Count - 1; i >= 0; i--)
            if (running[i].Owner == owner) { running[i].IsRunning = false; running.RemoveAt(i); }
    }

    internal void RunDue()
    {
        var now = scene.Time.SinceLoad;
        var frame = scene.Time.FrameCount;
        walk.Clear();
        // A step may start or stop routines, which changes the running list, so a copy is walked;
        // IsRunning skips those stopped meanwhile.
        walk.AddRange(running);
        foreach (var r in walk)
        {
            if (!r.IsRunning) continue;
            if (r.WakeFrame > frame || r.WakeAt > now + Timers.Epsilon) continue;
            Step(r);
        }
        walk.Clear();
    }

    private void Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            scene.Services.Log.Error($"routine of {r.Owner.GetType().Name} failed: {e}");
            more = false;
        }
        // The body may have stopped its own routine during MoveNext.
        if (!r.IsRunning) return;
        if (!more) { Stop(r); return; }
        var frame = scene.Time.FrameCount;
        switch (r.Body.Current)
        {
            case Wait w:
                r.WakeAt = scene.Time.SinceLoad + w.Seconds;
                // Even a zero wait resumes no earlier than the next frame.
                r.WakeFrame = frame + 1;
                break;
            default:
                r.WakeAt = 0;
                r.WakeFrame = frame + 1;
                break;
        }
    }
}
