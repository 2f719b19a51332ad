using Raylib_cs;

namespace Twinpath.Desktop.Render;

/// <summary>The changed parts of one look at the scene, each with its place in the interface's drawing order (the
/// world, drawn first, stands before all of it), so they can be split at an object: what lies under it and what
/// lies over it. A part an object covered at the last look carries that look's place.</summary>
public sealed class LayerMarks
{
    public const int World = -1;

    private readonly List<Mark> marks = new();
    private readonly List<(Rectangle Area, int Order)> kept = new();

    public void Clear()
    {
        marks.Clear();
        kept.Clear();
    }

    /// <summary>A changed part; <paramref name="old"/> when it is where the object was at the last look.</summary>
    public void Add(Rectangle area, int order, bool old) => marks.Add(new Mark(area, order, old));

    /// <summary>Where an object already seen at the last look was then, changed or not.</summary>
    public void Keep(Rectangle area, int order) => kept.Add((area, order));

    /// <summary>Sorts the parts to either side of a boundary: this look's places against its place now, the last
    /// look's against its place then. A part that cannot be told (no boundary then) counts as under it.</summary>
    public void Split(int boundaryNow, int boundaryThen, Damage under, Damage over)
    {
        foreach (var m in marks)
            (m.Order < (m.Old ? boundaryThen : boundaryNow) ? under : over).Add(m.Area);
    }

    /// <summary>Where the last frame's picture differs from what lies under a cover at <paramref name="cover"/>:
    /// what changed under it, whatever is gone or moved away, and whatever was already there over it.</summary>
    public void Reclaim(int cover, Damage into)
    {
        foreach (var m in marks)
            if (m.Old || m.Order < cover) into.Add(m.Area);
        foreach (var (area, order) in kept)
            if (order >= cover) into.Add(area);
    }

    private readonly record struct Mark(Rectangle Area, int Order, bool Old);
}
