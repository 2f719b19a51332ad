using System.Numerics;

namespace Twinpath.Platform;

/// <summary>
/// The world: objects, components and the frame loop. One frame runs, in this order:
/// 1. first-frame calls of components that have not had one;
/// 2. every-frame calls;
/// 3. due timed calls;
/// 4. due routines;
/// 5. tweens;
/// 6. end of frame: deferred destroys, then the preference store's commit.
/// Game timings depend on this order; it is tested.
/// </summary>
public sealed class Scene
{
    [ThreadStatic] private static Scene? current;

    private readonly List<GameObject> roots = new();
    private readonly List<Component> components = new();
    // Only the components whose kind has a first-frame or every-frame call of its own wait to start, and only
    // those with an every-frame call are walked each frame: most (rects, images, texts) have neither, and a
    // still screen's frame should not visit every one of them.
    private readonly List<Component> notStarted = new();
    private readonly List<Component> everyFrame = new();
    private readonly Dictionary<Type, (bool First, bool Every)> calls = new();
    private readonly List<(GameObject obj, double at)> destroyQueue = new();
    // The components a frame step walks: a copy, so components made or destroyed by a call do not disturb the
    // walk, kept from frame to frame so a frame allocates nothing.
    private readonly List<Component> frameWalk = new();
    private readonly Dictionary<Type, object> singletonStates = new();
    private List<Component>? pendingCreation;
    private long componentOrder;

    public Scene(GameServices services, PreferenceStore? prefs = null, int? seed = null)
    {
        Services = services;
        Prefs = prefs ?? new PreferenceStore(null, Services.Log);
        Random = seed is { } n ? new Random(n) : new Random(); // every seed, 0 included, repeats
        Timers = new Timers(this);
        Routines = new RoutineRunner(this);
        Tweens = new Tweens(this);
        Pointer = new PointerInput(this);
    }

    /// <summary>The scene that shared accessors resolve through (one per thread, so tests each have their own).</summary>
    public static Scene Current
    {
        get => current ?? throw new InvalidOperationException("no scene is current");
        set => current = value;
    }

    public static bool HasCurrent => current != null;

    public GameServices Services { get; }
    public PreferenceStore Prefs { get; }
    public Random Random { get; set; }
    public GameTime Time { get; } = new();
    public Timers Timers { get; }
    public RoutineRunner Routines { get; }
    public Tweens Tweens { get; }
    public Physics2D Physics { get; } = new();
    public PointerInput Pointer { get; }
    public Camera? MainCamera { get; set; }
    public IAssetSource Assets { get; set; } = new MissingAssets();

    /// <summary>The portrait screen the board is computed for, in its own pixels: the column count and the view
    /// follow from its shape. The camera shows it in the play area of the canvas (<see cref="Camera.Viewport"/>).</summary>
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);

    private Vector2 canvasSize = new(1080, 1920);

    /// <summary>The interface's canvas in canvas units, as the host's window shapes it; the layout follows it.</summary>
    public Vector2 CanvasSize
    {
        get => canvasSize;
        set
        {
            if (canvasSize == value || !(value.X > 0 && value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y)) return;
            canvasSize = value;
            var previous = current;
            current = this;
            try { CanvasResized?.Invoke(); }
            finally { current = previous ?? this; }
        }
    }

    /// <summary>Raised when the canvas changes shape (a window resized, fullscreen on or off).</summary>
    public event Action? CanvasResized;

    private float textScale = 1;

    /// <summary>How much larger than laid out the player wants the interface's texts (1, 1.25 or 1.5): the host
    /// grows each text by it as far as the text's box allows, never below its own size.</summary>
    public float TextScale
    {
        get => textScale;
        set => textScale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
    }

    /// <summary>Interface language code, used by the host to pick fonts.</summary>
    public string Language { get; set; } = "en";

    /// <summary>The language was chosen for this run (on the command line): a language the player stored in the
    /// settings does not replace it.</summary>
    public bool LanguageFixed { get; set; }

    public bool InFrame { get; private set; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject o) { if (!roots.Contains(o)) roots.Add(o); }
    internal void RemoveRoot(GameObject o) => roots.Remove(o);

    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var o = new GameObject(this, name, null);
        if (parent != null) o.SetParent(parent); else AddRoot(o);
        return o;
    }

    public GameObject CreateUIRoot(string name)
    {
        var o = CreateObject(name);
        o.IsUI = true;
        return o;
    }

    /// <summary>Builds an object tree from a template; Created runs for its components once the tree is whole.</summary>
    public GameObject Instantiate(Func<Scene, GameObject?, GameObject> template, GameObject? parent = null,
        Vector3? position = null)
    {
        GameObject? root = null;
        Build(() =>
        {
            root = template(this, parent);
            if (position is { } p) root.Position = p;
        });
        return root!;
    }

    /// <summary>Runs a build step (a template, a whole scene) with Created deferred until it is done.</summary>
    public void Build(Action build)
    {
        var outer = pendingCreation;
        pendingCreation = new List<Component>();
        List<Component> created;
        try { build(); }
        finally
        {
            created = pendingCreation;
            pendingCreation = outer;
        }
        foreach (var c in created) RunCreated(c);
    }

    internal void RegisterComponent(Component c)
    {
        c.Order = componentOrder++;
        components.Add(c);
        var (first, every) = CallsOf(c.GetType());
        if (first || every) notStarted.Add(c);
        if (every) everyFrame.Add(c);
        if (pendingCreation != null) pendingCreation.Add(c);
        else RunCreated(c);
    }

    /// <summary>Whether the kind of component has a first-frame call and an every-frame call of its own.</summary>
    private (bool First, bool Every) CallsOf(Type type)
    {
        if (calls.TryGetValue(type, out var known)) return known;
        return calls[type] = (Overrides(type, nameof(Component.FirstFrame)), Overrides(type, nameof(Component.EveryFrame)));
    }

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public |
            System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);

    private void RunCreated(Component c)
    {
        if (c.IsDestroyed || c.IsCreated) return;
        c.IsCreated = true;
        var previous = current;
        current = this;
        try { c.Created(); }
        catch (Exception e) { Services.Log.Error($"{c.GetType().Name} failed while being created: {e}"); }
        finally { current = previous ?? this; }
    }

    public void Destroy(GameObject obj, float delay = 0)
    {
        if (obj.IsDestroyed) return;
        if (!obj.IsDestroyPending)
        {
            GameObject.Walk(obj, o => o.IsDestroyPending = true);
            if (obj.HasBoxes) Physics.MarkDirty();
        }
        var at = Time.SinceLoad + Math.Max(0, float.IsNaN(delay) ? 0 : delay);
        destroyQueue.Add((obj, at));
    }

    /// <summary>Every live component of type T in creation order (only active ones when asked).</summary>
    public List<T> FindComponents<T>(bool activeOnly) where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (!activeOnly || c.GameObject.ActiveInHierarchy)) list.Add(t);
        return list;
    }

    public T? FindComponent<T>() where T : class => FindComponents<T>(activeOnly: false).FirstOrDefault();

    internal TState SingletonState<TState>(Type type) where TState : new()
    {
        if (!singletonStates.TryGetValue(type, out var s)) singletonStates[type] = s = new TState();
        return (TState)s;
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Step(float rawDelta)
    {
        current = this;
        InFrame = true;
        try
        {
            Time.Advance(rawDelta);
            RunFirstFrames();
            RunEveryFrame();
            Timers.RunDue();
            Routines.RunDue();
            Tweens.Advance(Time.Delta);
            RunDestroys();
        }
        finally
        {
            InFrame = false;
        }
        Prefs.CommitIfChanged();
    }

    private void RunFirstFrames()
    {
        if (notStarted.Count == 0) return;
        frameWalk.Clear();
        frameWalk.AddRange(notStarted);
        foreach (var c in frameWalk)
        {
            if (c.IsDestroyed) { notStarted.Remove(c); continue; }
            if (!c.IsActive || !c.IsCreated) continue;
            c.IsStarted = true;
            notStarted.Remove(c);
            try { c.FirstFrame(); }
            catch (Exception e) { Failed(c, "first frame", e); }
        }
        frameWalk.Clear();
    }

    private void RunEveryFrame()
    {
        frameWalk.Clear();
        frameWalk.AddRange(everyFrame);
        foreach (var c in frameWalk)
        {
            if (!c.IsStarted || !c.IsActive) continue;
            try { c.EveryFrame(); }
            catch (Exception e) { Failed(c, "frame", e); }
        }
        frameWalk.Clear();
    }

    private void Failed(Component c, string what, Exception e) =>
        Services.Log.Error($"{c.GetType().Name} failed in its {what} call: {e}");

    private void Guard(Component c, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Failed(c, what, e); }
    }

    private void RunDestroys()
    {
        if (destroyQueue.Count == 0) return;
        var now = Time.SinceLoad + Timers.Epsilon;
        if (AnyDestroyDue(now)) DestroyDue(now);
    }

    private void DestroyDue(double now)
    {
        var due = destroyQueue.Where(d => d.at <= now).Select(d => d.obj).Distinct().ToList();
        destroyQueue.RemoveAll(d => d.at <= now);
        foreach (var o in due) DestroyNow(o);
        if (due.Count == 0) return;
        components.RemoveAll(c => c.IsDestroyed);
        everyFrame.RemoveAll(c => c.IsDestroyed);
    }

    private bool AnyDestroyDue(double now)
    {
        foreach (var (_, at) in destroyQueue)
            if (at <= now) return true;
        return false;
    }

    private void DestroyNow(GameObject o)
    {
        if (o.IsDestroyed) return;
        var hadBoxes = o.HasBoxes;
        o.DetachForDestroy();
        o.DestroyComponents();
        Tweens.KillAll(o);
        if (hadBoxes) Physics.MarkDirty();
    }

    /// <summary>Tells every live component that the app gained or lost the front; repeats of the same state are
    /// not passed on.</summary>
    public void SetApplicationFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus) return;
        HasFocus = hasFocus;
        current = this;
        foreach (var c in components.ToArray())
            if (c.IsCreated && !c.IsDestroyed) Guard(c, "focus", () => c.ApplicationFocus(hasFocus));
    }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Ends the scene: every component is told it is destroyed, and the store's last commit reaches
    /// the disk before this returns.</summary>
    public void Shutdown()
    {
        foreach (var r in roots.ToArray()) DestroyNow(r);
        Prefs.CommitIfChanged();
        Prefs.Flush();
    }
}
