namespace Twinpath.Platform;

/// <summary>A running tween: after its delay it drives a value from start to end over its duration.</summary>
public sealed class Tween
{
    private readonly Func<Action<float>> begin;
    private Action<float>? apply;
    private Action? onComplete;

    internal Tween(GameObject? owner, float duration, Func<Action<float>> begin)
    {
        Owner = owner;
        Duration = Math.Max(0, float.IsNaN(duration) ? 0 : duration);
        this.begin = begin;
    }

    public GameObject? Owner { get; }

    /// <summary>A tween made during a frame's own calls first advances on the next frame.</summary>
    internal long SkipFrame { get; set; } = -1;
    public float Duration { get; }
    public float Delay { get; private set; }
    public EaseType EaseType { get; private set; } = EaseType.Linear;
    public float Elapsed { get; private set; }
    public bool IsDone { get; private set; }

    public Tween SetEase(EaseType ease) { EaseType = ease; return this; }
    public Tween SetDelay(float delay) { Delay = Math.Max(0, delay); return this; }
    public Tween OnComplete(Action action) { onComplete += action; return this; }

    public void Kill() => IsDone = true;

    /// <summary>Advances by dt seconds; returns true when the tween has finished.</summary>
    internal bool Advance(float dt)
    {
        if (IsDone) return true;
        if (Owner is { IsDestroyed: true }) { IsDone = true; return true; }
        if (Delay > 0)
        {
            if (dt < Delay) { Delay -= dt; return false; }
            dt -= Delay;
            Delay = 0;
        }
        apply ??= begin();
        Elapsed += dt;
        var t = Duration <= 0 ? 1f : Math.Min(1f, Elapsed / Duration);
        apply(Ease.Evaluate(EaseType, t));
        if (t < 1f) return false;
        IsDone = true;
        onComplete?.Invoke();
        return true;
    }
}
