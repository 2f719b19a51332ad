/*
 * Answers axis-parallel casts from a cached index of row and column bands, and passes other
 * directions to the brute-force query. Cast brings the index up to date, picks the band the origin
 * falls in and searches its sorted array for the first box ahead. A box is filed in each band it
 * touches, so one band is enough for a ray. Agreement with the brute-force answer on ties needs
 * Index to rise in the order of physics.Colliders. A cast may rebuild the shared bands, so casts
 * must not run at the same time.
 */
using System.Numerics;

namespace Twinpath.Platform;

/// <summary>
/// The game's ray query: boxes are filed into horizontal and vertical bands one box wide, each band kept sorted
/// along its axis, so an axis-parallel ray binary-searches one band instead of testing every box. The index is
/// rebuilt lazily after anything moved; answers are identical to <see cref="BruteForceRayQuery"/>.
/// </summary>
public sealed class GridRayQuery : IRayQuery
{
    private readonly Physics2D physics;
    private readonly BruteForceRayQuery fallback;
    private readonly Dictionary<int, Band> rows = new();
    private readonly Dictionary<int, Band> columns = new();
    private readonly List<Entry> entries = new();
    /// <summary>
    /// Physics version the bands were built from; any difference, not just a higher number,
    /// triggers a rebuild.
    /// </summary>
    private long builtVersion = -1;
    private float bandSize = 1f;

    public GridRayQuery(Physics2D physics)
    {
        this.physics = physics;
        fallback = new BruteForceRayQuery(physics);
    }

    public int Rebuilds { get; private set; }

    private readonly record struct Entry(Box Box, int Index, BoxCollider2D Collider);

    /// <summary>Boxes overlapping one band, sorted for each of the two directions along it.</summary>
    private sealed class Band
    {
        /// <summary>
        /// Filled unsorted during a rebuild; casts read only the two arrays below.
        /// </summary>
        public readonly List<Entry> Items = new();
        public Entry[] Ascending = Array.Empty<Entry>();   // by near edge for rays towards +axis
        public Entry[] Descending = Array.Empty<Entry>();  // by far edge for rays towards −axis

        /// <summary>Copies the band's boxes into both sorted orders, reusing the arrays while the count holds.</summary>
        public void Sort(bool horizontal)
        {
            var n = Items.Count;
            // The length must match exactly, because the searches take it as their end and would
            // otherwise return leftover entries.
            if (Ascending.Length != n) { Ascending = new Entry[n]; Descending = new Entry[n]; }
            Items.CopyTo(Ascending);
            Items.CopyTo(Descending);
            Array.Sort(Ascending, horizontal ? ByLeft : ByBottom);
            Array.Sort(Descending, horizontal ? ByRightDescending : ByTopDescending);
        }
    }

    private static readonly Comparison<Entry> ByLeft = (a, b) => Ordered(a.Box.MinX, b.Box.MinX, a, b);
    private static readonly Comparison<Entry> ByBottom = (a, b) => Ordered(a.Box.MinY, b.Box.MinY, a, b);
    /// <summary>
    /// The edges are swapped to sort from high to low, but a and b are not, so ties still go to the
    /// lower Index.
    /// </summary>
    private static readonly Comparison<Entry> ByRightDescending = (a, b) => Ordered(b.Box.MaxX, a.Box.MaxX, a, b);
    private static readonly Comparison<Entry> ByTopDescending = (a, b) => Ordered(b.Box.MaxY, a.Box.MaxY, a, b);

    /// <summary>By edge, and the box registered first on equal edges.</summary>
    private static int Ordered(float first, float second, in Entry a, in Entry b)
    {
        var c = first.CompareTo(second);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    public BoxCollider2D? Cast(Vector2 origin, Vector2 direction)
    {
        var horizontal = direction.Y == 0 && direction.X != 0;
        var vertical = direction.X == 0 && direction.Y != 0;
        if (!horizontal && !vertical) return fallback.Cast(origin, direction);
        // Has to come before Key, since a rebuild can change bandSize.
        EnsureBuilt();
        if (horizontal)
        {
            // A missing band means that no filed box touches the ray's line.
            if (!rows.TryGetValue(Key(origin.Y), out var band)) return null;
            return direction.X > 0
                ? FirstAscending(band.Ascending, origin.X, origin.Y, horizontalBand: true)
                : FirstDescending(band.Descending, origin.X, origin.Y, horizontalBand: true);
        }
        if (!columns.TryGetValue(Key(origin.X), out var col)) return null;
        return direction.Y > 0
            ? FirstAscending(col.Ascending, origin.Y, origin.X, horizontalBand: false)
            : FirstDescending(col.Descending, origin.Y, origin.X, horizontalBand: false);
    }

    /// <summary>
    /// Relies on the order by near edge: past the search point, the first box that covers the ray's
    /// line is also the nearest. With near edges 1, 3, 5 and an origin at 3, the search stops at
    /// index 2; the box starting exactly at 3 is skipped, just as Entry skips it.
    /// </summary>
    private static BoxCollider2D? FirstAscending(Entry[] items, float along, float across, bool horizontalBand)
    {
        // First entry whose near edge lies strictly ahead of the origin.
        int lo = 0, hi = items.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (Near(items[mid].Box, horizontalBand) > along) hi = mid; else lo = mid + 1;
        }
        // Sharing a band does not mean reaching the ray's line, so each candidate is checked
        // across the band as well.
        for (var i = lo; i < items.Length; i++)
            if (Covers(items[i].Box, across, horizontalBand)) return items[i].Collider;
        return null;
    }

    /// <summary>
    /// Mirror of FirstAscending for rays towards the negative axis: far edges 5, 3, 1 with an
    /// origin at 3 lead to index 2, the first edge strictly behind 3.
    /// </summary>
    private static BoxCollider2D? FirstDescending(Entry[] items, float along, float across, bool horizontalBand)
    {
        int lo = 0, hi = items.Length;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (Far(items[mid].Box, horizontalBand) < along) hi = mid; else lo = mid + 1;
        }
        for (var i = lo; i < items.Length; i++)
            if (Covers(items[i].Box, across, horizontalBand)) return items[i].Collider;
        return null;
    }

    private static float Near(Box b, bool h) => h ? b.MinX : b.MinY;
    private static float Far(Box b, bool h) => h ? b.MaxX : b.MaxY;

    /// <summary>
    /// Both edges count as covered, matching Entry, which rejects only lines strictly outside the
    /// box.
    /// </summary>
    private static bool Covers(Box b, float across, bool h) =>
        h ? across >= b.MinY && across <= b.MaxY : across >= b.MinX && across <= b.MaxX;

    /// <summary>
    /// Floor keeps negative positions apart from positive ones: with bands 2 wide, -0.5 goes to
    /// band -1 and 0.5 to band 0, where a plain cast would put both in 0.
    /// </summary>
    private int Key(float v) => (int)MathF.Floor(v / bandSize);

    private void EnsureBuilt()
    {
        if (builtVersion == physics.Version) return;
        builtVersion = physics.Version;
        Rebuilds++;
        // Bands are emptied but kept, so their lists and arrays can be reused by the next build.
        foreach (var b in rows.Values) b.Items.Clear();
        foreach (var b in columns.Values) b.Items.Clear();
        entries.Clear();
        // Entries are collected in a first pass because the band width, and with it each key,
        // depends on the largest side found.
        var largest = 0f;
        foreach (var c in physics.Colliders)
        {
            if (!c.IsQueryable) continue;
            var e = new Entry(c.Bounds, c.Index, c);
            entries.Add(e);
            largest = Math.Max(largest, Math.Max(e.Box.MaxX - e.Box.MinX, e.Box.MaxY - e.Box.MinY));
        }
        // With the largest side as width, a box normally spans at most two bands; having no boxes,
        // or only boxes of zero size, falls back to 1.
        var size = largest > 0 && float.IsFinite(largest) ? largest : 1f;
        // A new width changes what each key means, so the old bands cannot be kept.
        if (size != bandSize) { bandSize = size; rows.Clear(); columns.Clear(); }
        foreach (var e in entries)
        {
            // An infinite or NaN edge gives no usable band number, so such a box is not filed.
            if (!float.IsFinite(e.Box.MinX) || !float.IsFinite(e.Box.MinY) ||
                !float.IsFinite(e.Box.MaxX) || !float.IsFinite(e.Box.MaxY)) continue;
            // Both end bands are included: with bands 2 wide, a box from y = 1 to 3 goes into rows
            // 0 and 1, so rays at 1.5 and 2.5 both find it.
            File(rows, e, Key(e.Box.MinY), Key(e.Box.MaxY));
            File(columns, e, Key(e.Box.MinX), Key(e.Box.MaxX));
        }
        // Sorting waits until filing is done and includes emptied bands, whose arrays shrink to
        // zero length and so drop their old boxes.
        Sort(rows, horizontal: true);
        Sort(columns, horizontal: false);
    }

    private static void File(Dictionary<int, Band> bands, Entry e, int from, int to)
    {
        for (var k = from; k <= to; k++)
        {
            if (!bands.TryGetValue(k, out var band)) bands[k] = band = new Band();
            band.Items.Add(e);
        }
    }

    private static void Sort(Dictionary<int, Band> bands, bool horizontal)
    {
        foreach (var band in bands.Values) band.Sort(horizontal);
    }
}
