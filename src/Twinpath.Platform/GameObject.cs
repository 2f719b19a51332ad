using System.Numerics;

namespace Twinpath.Platform;

/// <summary>A node of the scene: a name, an active flag, a place in the hierarchy, a transform and components.</summary>
public sealed class GameObject
{
    private readonly List<GameObject> children = new();
    private readonly List<Component> components = new();
    private Vector3 localPosition;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;

    /// <summary>Ray-query boxes on this object and under it: only a change that can move one of them, switch it
    /// or take it away makes the ray index stale. A star or a pulsing picture moves no box.</summary>
    private int boxesBelow;

    internal GameObject(Scene scene, string name, GameObject? parent)
    {
        Scene = scene;
        Name = name;
        if (parent != null) SetParent(parent);
        IsUI = parent?.IsUI ?? false;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>True for objects on the canvas (interface), false for objects in the world (board).</summary>
    public bool IsUI { get; internal set; }

    /// <summary>Draw order among siblings-in-world; higher draws later.</summary>
    public int SortOrder { get; set; }

    /// <summary>Kept when the scene is replaced.</summary>
    public bool SurvivesSceneChange { get; set; }

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy has been asked for (now or later); the object no longer takes part in ray queries.</summary>
    public bool IsDestroyPending { get; internal set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent)
                if (!o.activeSelf || o.IsDestroyed) return false;
            return true;
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            if (boxesBelow > 0) BoxesChanged();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            // A box keeps its size whatever the scale; only boxes of children are carried along.
            if (boxesBelow > OwnBoxes) BoxesChanged();
        }
    }

    /// <summary>Rotation about the view axis in degrees (drawing only).</summary>
    public float LocalRotation { get; set; }

    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    /// <summary>World position (canvas position for interface objects).</summary>
    public Vector3 Position
    {
        get => Parent == null ? localPosition : Parent.Position + Parent.WorldScale * localPosition;
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var s = Parent.WorldScale;
            var d = value - Parent.Position;
            LocalPosition = new Vector3(Div(d.X, s.X), Div(d.Y, s.Y), Div(d.Z, s.Z));
        }
    }

    private static float Div(float a, float b) => b == 0 ? 0 : a / b;

    private void BoxesChanged() => Scene.Physics.MarkDirty();

    internal bool HasBoxes => boxesBelow > 0;

    private int OwnBoxes
    {
        get
        {
            var n = 0;
            foreach (var c in components)
                if (c is BoxCollider2D { IsCounted: true }) n++;
            return n;
        }
    }

    /// <summary>A box on this object came (+1) or went (−1): every ancestor carries it.</summary>
    internal void CountBoxes(int change)
    {
        for (var o = this; o != null; o = o.Parent) o.boxesBelow += change;
    }

    public void SetParent(GameObject? parent)
    {
        if (Parent == parent) return;
        var carried = boxesBelow;
        Parent?.CountBoxes(-carried);
        Parent?.children.Remove(this);
        if (Parent == null) Scene.RemoveRoot(this);
        Parent = parent;
        if (parent != null) { parent.children.Add(this); SetUI(parent.IsUI); }
        else Scene.AddRoot(this);
        parent?.CountBoxes(carried);
        if (carried > 0) BoxesChanged();
    }

    private void SetUI(bool ui)
    {
        IsUI = ui;
        foreach (var c in children) c.SetUI(ui);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var before = CollectActivity();
        activeSelf = value;
        if (boxesBelow > 0) BoxesChanged();
        NotifyActivity(before);
    }

    private List<(Component c, bool wasActive)> CollectActivity()
    {
        var list = new List<(Component, bool)>();
        Walk(this, o => { foreach (var c in o.components) list.Add((c, c.IsActive)); });
        return list;
    }

    private static void NotifyActivity(List<(Component c, bool wasActive)> before)
    {
        foreach (var (c, was) in before)
        {
            if (c.IsDestroyed) continue;
            var now = c.IsActive;
            if (was && !now) c.NotifyDeactivated();
            else if (!was && now) c.NotifyActivated();
        }
    }

    internal static void Walk(GameObject o, Action<GameObject> visit)
    {
        visit(o);
        for (var i = 0; i < o.children.Count; i++) Walk(o.children[i], visit);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>(bool includeInactive = true) where T : class
    {
        T? found = null;
        Walk(this, o =>
        {
            if (found != null || (!includeInactive && !o.ActiveInHierarchy)) return;
            found = o.GetComponent<T>();
        });
        return found;
    }

    public List<T> GetComponentsInChildren<T>() where T : class
    {
        var list = new List<T>();
        Walk(this, o => { foreach (var c in o.components) if (c is T t && !c.IsDestroyed) list.Add(t); });
        return list;
    }

    public GameObject? FindChild(string name)
    {
        foreach (var c in children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>Destroys the object at the end of the frame in which the delay runs out (0: this frame).</summary>
    public void Destroy(float delay = 0) => Scene.Destroy(this, delay);

    internal void DetachForDestroy()
    {
        Parent?.children.Remove(this);
        if (Parent == null) Scene.RemoveRoot(this);
    }

    internal void DestroyComponents()
    {
        foreach (var child in children.ToArray()) child.DestroyComponents();
        foreach (var c in components) c.DoDestroy();
        IsDestroyed = true;
    }

    public override string ToString() => Name;
}
