using System.Numerics;

namespace Twinpath.Platform;

/// <summary>
/// Turns pointer presses and releases on the canvas into clicks. The interface takes a tap first (the topmost
/// shown control, panel or glass under the point); only a tap that meets no interface reaches the board's boxes.
/// A click needs the press and the release on the same object.
/// </summary>
public sealed class PointerInput
{
    private readonly Scene scene;
    private object? pressed;

    public PointerInput(Scene scene) => this.scene = scene;

    public void Down(Vector2 canvas) => pressed = HitTest(canvas);

    public void Up(Vector2 canvas)
    {
        var target = HitTest(canvas);
        var was = pressed;
        pressed = null;
        if (target == null || !ReferenceEquals(target, was)) return;
        Activate(target);
    }

    /// <summary>Forgets a press in progress, so its release clicks nothing.</summary>
    public void Cancel() => pressed = null;

    public void Tap(Vector2 canvas)
    {
        Down(canvas);
        Up(canvas);
    }

    /// <summary>Presses a control or a tile by key: exactly what a tap on its centre would do, and nothing when that
    /// tap would land on something else (the glass, a panel over it, another control).</summary>
    public bool Press(object target)
    {
        if (CentreOf(target) is not { } centre || !ReferenceEquals(HitTest(centre), target)) return false;
        Activate(target);
        return true;
    }

    /// <summary>Whether a tap on the control's or tile's centre reaches it.</summary>
    public bool Reaches(object target) => CentreOf(target) is { } centre && ReferenceEquals(HitTest(centre), target);

    /// <summary>Where a control or a tile's box is on the canvas.</summary>
    public Vector2? CentreOf(object target)
    {
        if (target is not Component { IsDestroyed: false } c || !c.IsActive) return null;
        var p = c.GameObject.Position;
        if (c.GameObject.IsUI) return new Vector2(p.X, p.Y);
        return scene.MainCamera?.WorldToCanvas(p);
    }

    /// <summary>What a tap at the point would reach: a Button, Toggle, blocking object or world box.</summary>
    public object? HitTest(Vector2 canvas)
    {
        var ui = TopmostUI(canvas);
        if (ui != null) return (object?)ui.GetComponent<Button>() ?? (object?)ui.GetComponent<Toggle>() ?? ui;
        var camera = scene.MainCamera;
        if (camera == null) return null;
        var world = camera.CanvasToWorld(canvas);
        return scene.Physics.OverlapPoint(new Vector2(world.X, world.Y));
    }

    private static void Activate(object target)
    {
        switch (target)
        {
            case Button b: b.Click(); break;
            case Toggle t: t.Click(); break;
            case BoxCollider2D box:
                foreach (var c in box.GameObject.Components.ToArray())
                    if (c is ITappable tap && c.IsActive) tap.OnTap();
                break;
        }
    }

    private GameObject? TopmostUI(Vector2 canvas)
    {
        // Indexed loops: the mouse's hover asks this every frame it moves, and it should make no garbage.
        GameObject? top = null;
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i].IsUI) Visit(roots[i], canvas, ref top);
        return top;
    }

    private static void Visit(GameObject o, Vector2 canvas, ref GameObject? top)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (TakesTaps(o) && o.GetComponent<UIRect>() is { } rect && rect.Contains(canvas)) top = o;
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) Visit(children[i], canvas, ref top);
    }

    private static bool TakesTaps(GameObject o) =>
        o.GetComponent<Button>() != null || o.GetComponent<Toggle>() != null ||
        o.GetComponent<InputBlocker>() != null || o.GetComponent<Image>() is { BlocksInput: true };
}
