using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>How an interface object follows the canvas's shape: it may take the whole canvas, and its rule may
/// move, size or scale it. Rules run in creation order whenever the canvas changes.</summary>
public sealed class LayoutAnchor : Component
{
    /// <summary>The object's rect takes the canvas's size (a full-screen panel or dimmed layer).</summary>
    public bool Fill { get; set; }

    public Action<CanvasShape>? Place { get; set; }

    /// <summary>What else the placement depends on (which of its items are shown, say), as a number looked at
    /// every frame; when it changes the rule runs again. It must not allocate.</summary>
    public Func<int>? Watch { get; set; }

    internal int Watched { get; set; }

    internal void Apply(CanvasShape shape)
    {
        if (Watch != null) Watched = Watch();
        if (Fill && GameObject.GetComponent<UIRect>() is { } rect) rect.Size = shape.Size;
        Place?.Invoke(shape);
    }
}
