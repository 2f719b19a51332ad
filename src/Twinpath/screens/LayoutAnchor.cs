using System.Numerics;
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

    /// <summary>Gives the object a rule that places it for the canvas's shape.</summary>
    public static LayoutAnchor On(GameObject o, Action<CanvasShape> place)
    {
        var anchor = o.AddComponent<LayoutAnchor>();
        anchor.Place = place;
        return anchor;
    }

    /// <summary>Keeps an object where it was built on the stage, at its distance from the canvas's top edge.</summary>
    public static void PinTop(GameObject o)
    {
        var built = o.LocalPosition;
        On(o, s => o.LocalPosition = new Vector3(s.Top(built.X + Stage.Width / 2, built.Y + Stage.Height / 2), 0));
    }

    /// <summary>Keeps an object where it was built on the stage, at its distance from the canvas's bottom edge.</summary>
    public static void PinBottom(GameObject o)
    {
        var built = o.LocalPosition;
        On(o, s => o.LocalPosition = new Vector3(s.Bottom(built.X + Stage.Width / 2, built.Y + Stage.Height / 2), 0));
    }

    /// <summary>Every rect built at the stage's full size and centred on a full-screen parent is a full-screen
    /// layer (a screen, a dimmed panel, a holder): it takes the whole canvas.</summary>
    public static void FillFullScreenLayers(GameObject o)
    {
        foreach (var child in o.Children)
        {
            if (child.GetComponent<UIRect>() is not { } rect || rect.Size != Stage.Full || child.LocalPosition != Vector3.Zero)
                continue;
            (child.GetComponent<LayoutAnchor>() ?? child.AddComponent<LayoutAnchor>()).Fill = true;
            FillFullScreenLayers(child);
        }
    }

    /// <summary>Sets an object's size factor; a looping animation on it rests meanwhile, so it pulses about the new size.</summary>
    public static void Resize(GameObject o, float scale)
    {
        var target = new Vector3(scale, scale, 1);
        if (o.LocalScale == target) return;
        var loop = o.GetComponent<LoopingAnimation>();
        var playing = loop is { Playing: true };
        if (playing) loop!.Playing = false;
        o.LocalScale = target;
        if (playing) loop!.Playing = true;
    }
}
