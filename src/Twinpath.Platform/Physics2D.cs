using System.Numerics;

namespace Twinpath.Platform;

/// <summary>The scene's boxes and its 2D ray query.</summary>
public sealed class Physics2D
{
    private readonly List<BoxCollider2D> colliders = new();
    private int nextIndex;

    public Physics2D()
    {
        Fast = new GridRayQuery(this);
        BruteForce = new BruteForceRayQuery(this);
        Query = Fast;
    }

    public IReadOnlyList<BoxCollider2D> Colliders => colliders;
    public GridRayQuery Fast { get; }
    public BruteForceRayQuery BruteForce { get; }

    /// <summary>The query the game uses; tests may swap in the brute-force one.</summary>
    public IRayQuery Query { get; set; }

    /// <summary>Bumped whenever a box may have moved, appeared, disappeared or switched.</summary>
    public long Version { get; private set; }

    public void MarkDirty() => Version++;

    internal void Add(BoxCollider2D c)
    {
        c.Index = nextIndex++;
        colliders.Add(c);
        MarkDirty();
    }

    internal void Remove(BoxCollider2D c)
    {
        colliders.Remove(c);
        MarkDirty();
    }

    public BoxCollider2D? Raycast(Vector2 origin, Vector2 direction) => Query.Cast(origin, direction);

    /// <summary>The box under a world point, for taps.</summary>
    public BoxCollider2D? OverlapPoint(Vector2 point)
    {
        foreach (var c in colliders)
            if (c.IsQueryable && c.Bounds.Contains(point.X, point.Y)) return c;
        return null;
    }
}
