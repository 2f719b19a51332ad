/*
 * Finds the nearest box a ray enters by measuring the distance to each queryable collider. Cast
 * keeps the smallest result of Entry, which handles axis-parallel rays directly and leaves other
 * directions to Slab. GridRayQuery hands its non-axis rays to this class, so a change to the edge
 * or tie rules affects both.
 */
using System.Numerics;

namespace Twinpath.Platform;

/// <summary>The reference ray query: looks at every box. Kept for tests and as the benchmark baseline.</summary>
public sealed class BruteForceRayQuery : IRayQuery
{
    private readonly Physics2D physics;

    public BruteForceRayQuery(Physics2D physics) => this.physics = physics;

    public BoxCollider2D? Cast(Vector2 origin, Vector2 direction)
    {
        BoxCollider2D? best = null;
        var bestT = float.PositiveInfinity;
        foreach (var c in physics.Colliders)
        {
            if (!c.IsQueryable) continue;
            var b = c.Bounds;
            // A box holding the origin, border included, is passed over, so a ray cast from inside
            // a box finds what lies beyond it.
            if (b.Contains(origin.X, origin.Y)) continue;
            var t = Entry(b, origin, direction);
            // The strict comparison keeps the earlier collider on a tie, and a miss at +∞ can
            // never replace null.
            if (t < bestT) { bestT = t; best = c; }
        }
        return best;
    }

    /// <summary>Distance along the ray at which it enters the box, or +∞ when it misses.</summary>
    internal static float Entry(Box b, Vector2 o, Vector2 d)
    {
        if (d.Y == 0 && d.X != 0)
        {
            if (o.Y < b.MinY || o.Y > b.MaxY) return float.PositiveInfinity;
            if (d.X > 0) return b.MinX > o.X ? b.MinX - o.X : float.PositiveInfinity;
            return b.MaxX < o.X ? o.X - b.MaxX : float.PositiveInfinity;
        }
        if (d.X == 0 && d.Y != 0)
        {
            if (o.X < b.MinX || o.X > b.MaxX) return float.PositiveInfinity;
            if (d.Y > 0) return b.MinY > o.Y ? b.MinY - o.Y : float.PositiveInfinity;
            return b.MaxY < o.Y ? o.Y - b.MaxY : float.PositiveInfinity;
        }
        // Any other direction: the slab method.
        var tMin = 0f;
        // These limits are multiples of the direction's length, unlike the plain distances above;
        // one cast uses one direction, so its results stay comparable.
        var tMax = float.PositiveInfinity;
        if (!Slab(o.X, d.X, b.MinX, b.MaxX, ref tMin, ref tMax)) return float.PositiveInfinity;
        if (!Slab(o.Y, d.Y, b.MinY, b.MaxY, ref tMin, ref tMax)) return float.PositiveInfinity;
        return tMin;
    }

    private static bool Slab(float o, float d, float min, float max, ref float tMin, ref float tMax)
    {
        if (d == 0) return o >= min && o <= max;
        var t1 = (min - o) / d;
        var t2 = (max - o) / d;
        // A negative direction meets the max edge first: o = 5, d = -1 and edges 1 and 2 give 4
        // and 3, swapped to enter at 3.
        if (t1 > t2) (t1, t2) = (t2, t1);
        tMin = Math.Max(tMin, t1);
        tMax = Math.Min(tMax, t2);
        return tMin <= tMax;
    }
}
