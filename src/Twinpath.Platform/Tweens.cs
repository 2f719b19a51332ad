using System.Numerics;

namespace Twinpath.Platform;

/// <summary>The scene's tweens. Start values are taken when a tween begins, after its delay.</summary>
public sealed class Tweens
{
    private readonly Scene scene;
    private readonly List<Tween> running = new();
    private readonly List<Tween> walk = new();

    internal Tweens(Scene scene) => this.scene = scene;

    public int Count => running.Count;

    /// <summary>The player asked for less motion: shakes keep still (for as long as they would have run, so what
    /// waits for them waits as long) and moves land at once.</summary>
    public bool ReducedMotion { get; set; }

    private float MoveTime(float duration) => ReducedMotion ? 0 : duration;

    private Tween Add(Tween t)
    {
        if (scene.InFrame) t.SkipFrame = scene.Time.FrameCount;
        running.Add(t);
        return t;
    }

    public Tween Scale(GameObject target, Vector3 to, float duration) =>
        Add(new Tween(target, duration, () =>
        {
            var from = target.LocalScale;
            return e => target.LocalScale = Vector3.Lerp(from, to, e);
        }));

    public Tween Move(GameObject target, Vector3 to, float duration) =>
        Add(new Tween(target, MoveTime(duration), () =>
        {
            var from = target.Position;
            return e => target.Position = Vector3.Lerp(from, to, e);
        }));

    public Tween MoveLocal(GameObject target, Vector3 to, float duration) =>
        Add(new Tween(target, MoveTime(duration), () =>
        {
            var from = target.LocalPosition;
            return e => target.LocalPosition = Vector3.Lerp(from, to, e);
        }));

    public Tween Value(GameObject? owner, float from, float to, float duration, Action<float> onUpdate) =>
        Add(new Tween(owner, duration, () => e => onUpdate(from + (to - from) * e)));

    /// <summary>Shakes the object's local position by up to amount on each axis, fading out, and puts it back.</summary>
    public Tween Shake(GameObject target, Vector3 amount, float duration)
    {
        var random = scene.Random;
        if (ReducedMotion) return Add(new Tween(target, duration, () => _ => { }));
        return Add(new Tween(target, duration, () =>
        {
            var home = target.LocalPosition;
            return e =>
            {
                if (e >= 1f) { target.LocalPosition = home; return; }
                var fade = 1f - e;
                var offset = new Vector3(
                    amount.X * fade * (float)(random.NextDouble() * 2 - 1),
                    amount.Y * fade * (float)(random.NextDouble() * 2 - 1),
                    amount.Z * fade * (float)(random.NextDouble() * 2 - 1));
                target.LocalPosition = home + offset;
            };
        }));
    }

    public void KillAll(GameObject owner)
    {
        foreach (var t in running) if (t.Owner == owner) t.Kill();
    }

    internal void Advance(float dt)
    {
        if (running.Count == 0) return;
        walk.Clear();
        walk.AddRange(running);
        var frame = scene.Time.FrameCount;
        foreach (var t in walk)
        {
            if (t.SkipFrame == frame) continue;
            try { t.Advance(dt); }
            catch (Exception e) { t.Kill(); scene.Services.Log.Error($"tween failed: {e}"); }
        }
        walk.Clear();
        running.RemoveAll(t => t.IsDone);
    }
}
