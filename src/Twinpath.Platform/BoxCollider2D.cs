using System.Numerics;

namespace Twinpath.Platform;

/// <summary>A square (or rectangular) box for ray queries, centred on its object's world position.</summary>
public sealed class BoxCollider2D : Component
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { size = value; Scene.Physics.MarkDirty(); }
    }

    internal int Index { get; set; }

    /// <summary>Counted in its object's box tally (from creation until destruction).</summary>
    internal bool IsCounted { get; private set; }

    /// <summary>Takes part in queries: enabled, its object active and not on its way out.</summary>
    public bool IsQueryable => IsActive && !GameObject.IsDestroyPending;

    public Box Bounds
    {
        get
        {
            var p = GameObject.Position;
            return Box.Around(p.X, p.Y, size.X, size.Y);
        }
    }

    protected internal override void Created()
    {
        IsCounted = true;
        GameObject.CountBoxes(1);
        Scene.Physics.Add(this);
    }

    protected internal override void Activated() => Scene.Physics.MarkDirty();
    protected internal override void Deactivated() => Scene.Physics.MarkDirty();
    protected internal override void Destroyed()
    {
        if (IsCounted) GameObject.CountBoxes(-1);
        IsCounted = false;
        Scene.Physics.Remove(this);
    }
}

/// <summary>Axis-aligned box bounds; both ray queries compute them the same way so their answers agree exactly.</summary>
public readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
{
    public static Box Around(float x, float y, float w, float h)
    {
        var hw = w * 0.5f;
        var hh = h * 0.5f;
        return new Box(x - hw, y - hh, x + hw, y + hh);
    }

    public bool Contains(float x, float y) => x >= MinX && x <= MaxX && y >= MinY && y <= MaxY;
}
