using System.Collections;

namespace Twinpath.Platform;

/// <summary>
/// Behaviour attached to a scene object. Lifecycle: Created (at once, or when the template that builds it is
/// finished) → FirstFrame (once, at the start of the first frame it is active) → EveryFrame (each frame while
/// active) → Destroyed.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private GameObject? gameObject;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("component not attached");
    public Scene Scene => GameObject.Scene;
    public bool IsDestroyed { get; private set; }
    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal long Order { get; set; }

    /// <summary>A disabled component gets no first-frame or every-frame calls.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            var was = IsActive;
            enabled = value;
            if (was && !IsActive) NotifyDeactivated();
            else if (!was && IsActive) NotifyActivated();
        }
    }

    public bool IsActive => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    internal void Attach(GameObject go) => gameObject = go;

    protected internal virtual void Created() { }
    protected internal virtual void FirstFrame() { }
    protected internal virtual void EveryFrame() { }
    protected internal virtual void Activated() { }
    protected internal virtual void Deactivated() { }
    protected internal virtual void Destroyed() { }
    /// <summary>The app came to the front (true) or went to the background (false).</summary>
    protected internal virtual void ApplicationFocus(bool hasFocus) { }

    internal void NotifyActivated()
    {
        if (IsCreated) Activated();
    }

    internal void NotifyDeactivated()
    {
        Scene.Routines.StopAll(this);
        if (IsCreated) Deactivated();
    }

    internal void DoDestroy()
    {
        if (IsDestroyed) return;
        Scene.Routines.StopAll(this);
        Scene.Timers.CancelAll(this);
        IsDestroyed = true;
        Destroyed();
    }

    protected float DeltaTime => Scene.Time.Delta;

    // Timed calls of this component's own operations, by name.
    public void Invoke(Action operation, float delay) => Scene.Timers.Schedule(this, operation, delay);
    public void CancelInvoke(string name) => Scene.Timers.Cancel(this, name);
    public void CancelInvoke() => Scene.Timers.CancelAll(this);
    public bool IsInvoking(string name) => Scene.Timers.IsPending(this, name);

    // Routines: iterators yielding null (next frame) or Wait.Seconds(t).
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);
    public void StopRoutine(Routine? routine) { if (routine != null) Scene.Routines.Stop(routine); }
    public void StopAllRoutines() => Scene.Routines.StopAll(this);
}
