using System.Numerics;
using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>The parts of the canvas that changed: a few rectangles rather than one, so two small changes far apart
/// (the play button's pulse and the daily gift's) still read as small, though the rectangle round them spans half
/// the screen. Overlapping parts merge; past the capacity the pair that grows least merges.</summary>
public sealed class Damage
{
    public const int Capacity = 4;

    private readonly Rectangle[] rects = new Rectangle[Capacity + 1];

    public int Count { get; private set; }
    public bool IsEmpty => Count == 0;
    public Rectangle this[int index] => rects[index];

    public void Clear() => Count = 0;

    public void Add(Rectangle r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        for (var i = 0; i < Count; i++)
        {
            if (!Overlaps(rects[i], r)) continue;
            r = Union(rects[i], r);
            rects[i] = rects[--Count];
            i = -1; // the grown part may now reach others
        }
        rects[Count++] = r;
        if (Count > Capacity) MergeCheapestPair();
    }

    public void Add(Damage other)
    {
        for (var i = 0; i < other.Count; i++) Add(other[i]);
    }

    /// <summary>One rectangle round everything.</summary>
    public Rectangle Bounds
    {
        get
        {
            var all = default(Rectangle);
            for (var i = 0; i < Count; i++) all = i == 0 ? rects[i] : Union(all, rects[i]);
            return all;
        }
    }

    private void MergeCheapestPair()
    {
        var (best, a, b) = (float.MaxValue, 0, 1);
        for (var i = 0; i < Count; i++)
            for (var j = i + 1; j < Count; j++)
            {
                var growth = AreaOf(Union(rects[i], rects[j])) - AreaOf(rects[i]) - AreaOf(rects[j]);
                if (growth < best) (best, a, b) = (growth, i, j);
            }
        var merged = Union(rects[a], rects[b]);
        rects[b] = rects[--Count]; // b > a: take b out first
        rects[a] = rects[--Count];
        Add(merged); // the merged part may now overlap another
    }

    private static float AreaOf(Rectangle r) => r.Width * r.Height;

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X <= b.X + b.Width && b.X <= a.X + a.Width && a.Y <= b.Y + b.Height && b.Y <= a.Y + a.Height;

    internal static Rectangle Union(Rectangle a, Rectangle b)
    {
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        var min = Vector2.Min(a.Position, b.Position);
        var max = Vector2.Max(a.Position + a.Size, b.Position + b.Size);
        return new Rectangle(min, max - min);
    }
}
