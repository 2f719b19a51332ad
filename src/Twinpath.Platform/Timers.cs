namespace Twinpath.Platform;

/// <summary>One-shot timed calls of a component's own operations, known by the operation's name.
/// A call fires on the first frame at or after its due time; calls due in the same frame fire in due order.</summary>
public sealed class Timers
{
    /// <summary>Tolerance for due times, so 30 frames of 1/60 s reach a 0.5 s delay despite rounding.</summary>
    internal const double Epsilon = 1e-6;

    private readonly Scene scene;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private long sequence;

    internal Timers(Scene scene) => this.scene = scene;

    private sealed record Entry(Component Owner, string Name, Action Operation, double DueAt, long DueFrame, long Seq);

    public int Count => pending.Count;

    internal void Schedule(Component owner, Action operation, float delay)
    {
        if (owner.IsDestroyed) return;
        if (float.IsNaN(delay) || delay < 0) delay = 0;
        pending.Add(new Entry(owner, operation.Method.Name, operation, scene.Time.SinceLoad + delay,
            scene.Time.FrameCount + 1, sequence++));
    }

    internal void Cancel(Component owner, string name) => pending.RemoveAll(e => e.Owner == owner && e.Name == name);
    internal void CancelAll(Component owner) => pending.RemoveAll(e => e.Owner == owner);
    internal bool IsPending(Component owner, string name) => pending.Exists(e => e.Owner == owner && e.Name == name);

    internal void RunDue()
    {
        var now = scene.Time.SinceLoad + Epsilon;
        var frame = scene.Time.FrameCount;
        due.Clear();
        foreach (var e in pending)
            if (e.DueAt <= now && e.DueFrame <= frame) due.Add(e);
        if (due.Count == 0) return;
        due.Sort(ByDueTime);
        foreach (var e in due)
        {
            if (!pending.Remove(e) || e.Owner.IsDestroyed) continue;
            try { e.Operation(); }
            catch (Exception ex) { scene.Services.Log.Error($"{e.Owner.GetType().Name}.{e.Name} failed: {ex}"); }
        }
        due.Clear();
    }

    private static int ByDueTime(Entry a, Entry b)
    {
        var c = a.DueAt.CompareTo(b.DueAt);
        return c != 0 ? c : a.Seq.CompareTo(b.Seq);
    }
}
