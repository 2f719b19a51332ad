using System.Numerics;

namespace Twinpath.Board;

// The connection search: up to three straight legs through empty cells and the ring round the board, found with
// ray queries against the tiles' boxes so that tiles still sliding are seen where they are. While the board is
// settled the same answers come from stepping through its cells (CellOccupancy), which is far cheaper.
public sealed partial class Item
{
    private const int MaxLegCells = 20;

    private static readonly Vector2 Right = new(1, 0);
    private static readonly Vector2 Left = new(-1, 0);
    private static readonly Vector2 Up = new(0, 1);
    private static readonly Vector2 Down = new(0, -1);

    internal int PointLine1;
    internal List<Vector2> Line1 { get; } = new();
    internal int PointLine2;
    internal List<Vector2> Line2 { get; } = new();
    internal Vector2 Point1;
    internal Vector2 Point2;

    /// <summary>The tile the last successful hint search from this tile reached.</summary>
    internal Item? HintPartner { get; private set; }

    /// <summary>What a leg's ray ran into.</summary>
    private enum HitKind { None, Found, Blocked }

    /// <summary>Match search from this (second tapped) tile towards the first; ends in Correct or Wrong.</summary>
    public void CheckCollide()
    {
        if (!SearchMatch()) Wrong();
    }

    /// <summary>Tries the first-leg directions in order; true once a path was found and the match made.</summary>
    internal bool SearchMatch()
    {
        var start = Level.StartItem;
        if (start == null || start == this) return false;
        foreach (var direction in FirstLegOrder(start.Centre - Centre))
            if (CheckLine1(direction, false, false)) return true;
        return false;
    }

    /// <summary>First-leg directions, towards the first tile first; away from it only when it is off-axis.</summary>
    private static Vector2[] FirstLegOrder(Vector2 offset)
    {
        float dx = offset.X, dy = offset.Y;
        if (dx > 0 && dy > 0) return RightUpLeftDown;
        if (dx < 0 && dy > 0) return LeftUpRightDown;
        if (dx > 0 && dy < 0) return RightDownLeftUp;
        if (dx < 0 && dy < 0) return LeftDownRightUp;
        if (dx == 0 && dy > 0) return UpRightLeft;
        if (dx == 0 && dy < 0) return DownRightLeft;
        if (dx > 0) return RightUpDown;
        if (dx < 0) return LeftUpDown;
        return RightLeftUpDown;
    }

    private static readonly Vector2[] RightUpLeftDown = [Right, Up, Left, Down];
    private static readonly Vector2[] LeftUpRightDown = [Left, Up, Right, Down];
    private static readonly Vector2[] RightDownLeftUp = [Right, Down, Left, Up];
    private static readonly Vector2[] LeftDownRightUp = [Left, Down, Right, Up];
    private static readonly Vector2[] UpRightLeft = [Up, Right, Left];
    private static readonly Vector2[] DownRightLeft = [Down, Right, Left];
    private static readonly Vector2[] RightUpDown = [Right, Up, Down];
    private static readonly Vector2[] LeftUpDown = [Left, Up, Down];
    private static readonly Vector2[] RightLeftUpDown = [Right, Left, Up, Down];

    /// <summary>Hint search from this tile towards any tile with the same picture; marks the pair when asked.</summary>
    public bool CheckHint(bool isSearch)
    {
        // Boxed in by tiles of other pictures, as most tiles of a full board are: each first leg would stop at
        // its neighbour, the last one leaving its length at 0.
        var level = Level;
        if (level.SearchByCells && level.Cells.IsBoxedIn(Centre, ID))
        {
            PointLine1 = 0;
            return false;
        }
        return CheckLine1(Right, true, isSearch) || CheckLine1(Left, true, isSearch) ||
               CheckLine1(Up, true, isSearch) || CheckLine1(Down, true, isSearch);
    }

    public bool CheckLine1(Vector2 direction, bool checkHint, bool isSearch)
    {
        PointLine1 = 0;
        var origin = Centre;
        var hit = Cast(origin, direction, checkHint, out var length, out var partner);
        PointLine1 = length;
        if (hit == HitKind.Found) return Found(1, checkHint, isSearch, partner);
        if (PointLine1 <= 0) return false;

        var start = Level.StartItem;
        if (!checkHint)
        {
            if (start == null) return false;
            // The first tile lies on this leg's line: only the straight path counts that way.
            if (IsHorizontal(direction) ? start.Centre.Y == origin.Y : start.Centre.X == origin.X) return false;
        }
        FillLeg(Line1, origin, direction, PointLine1);

        if (checkHint)
        {
            var (a, b) = Perpendiculars(direction);
            return CheckLine2(a, true, isSearch) || CheckLine2(b, true, isSearch);
        }
        return CheckLine2(Towards(start!.Centre, origin, direction), false, isSearch);
    }

    public bool CheckLine2(Vector2 direction, bool checkHint, bool isSearch)
    {
        var start = Level.StartItem;
        foreach (var cell in Line1)
        {
            Point1 = cell;
            var hit = Cast(cell, direction, checkHint, out var length, out var partner);
            PointLine2 = length;
            if (hit == HitKind.Found) return Found(2, checkHint, isSearch, partner);
            if (PointLine2 <= 0) continue;
            FillLeg(Line2, cell, direction, PointLine2);

            if (checkHint)
            {
                // Only the first bend with room for a second leg is tried for a third.
                var (a, b) = Perpendiculars(direction);
                return CheckLine3(a, true, isSearch) || CheckLine3(b, true, isSearch);
            }
            if (start != null && CheckLine3(Towards(start.Centre, cell, direction), false, isSearch)) return true;
        }
        return false;
    }

    public bool CheckLine3(Vector2 direction, bool checkHint, bool isSearch)
    {
        var level = Level;
        if (Line2.Count > 0 && level.SearchByCells &&
            level.Cells.TryFindFromBends(Line2, direction, checkHint, ID, level.StartItem, out var at, out var found))
        {
            // As the cell-by-cell walk below leaves it: the bend that succeeded, or the last one tried.
            Point2 = Line2[at >= 0 ? at : Line2.Count - 1];
            return at >= 0 && Found(3, checkHint, isSearch, found);
        }
        foreach (var cell in Line2)
        {
            Point2 = cell;
            var hit = Cast(cell, direction, checkHint, out _, out var partner, measure: false);
            if (hit == HitKind.Found) return Found(3, checkHint, isSearch, partner);
        }
        return false;
    }

    private bool Found(int segments, bool checkHint, bool isSearch, Item? partner)
    {
        if (checkHint)
        {
            HintPartner = partner;
            if (isSearch)
            {
                SetHint();
                partner?.SetHint();
            }
            return true;
        }
        Correct(segments);
        return true;
    }

    /// <summary>Casts one leg. Found means the first tapped tile (match) or a tile with this picture (hint); the
    /// length counts the free cells the leg may bend in (the last leg bends no more: it need not be measured).</summary>
    private HitKind Cast(Vector2 origin, Vector2 direction, bool checkHint, out int length, out Item? partner,
        bool measure = true)
    {
        length = 0;
        var level = Level;
        partner = null;
        Item? tile;
        if (level.SearchByCells && level.Cells.TryCast(origin, direction, out tile, out var steps))
        {
            if (tile == null)
            {
                if (measure) length = FreeRunLength(level, origin, direction);
                return HitKind.None;
            }
            length = steps - 1;
        }
        else
        {
            var box = Scene.Physics.Raycast(origin, direction);
            if (box == null)
            {
                if (measure) length = FreeRunLength(level, origin, direction);
                return HitKind.None;
            }
            if (measure)
            {
                var hitPosition = box.GameObject.Position;
                var cells = (new Vector2(hitPosition.X, hitPosition.Y) - origin).Length() / level.Distance2items;
                length = (int)MathF.Round(cells, MidpointRounding.ToEven) - 1;
            }
            tile = box.GameObject.GetComponent<Item>();
            if (tile == null) return HitKind.Blocked;
        }
        var found = checkHint ? tile.ID == ID : tile == level.StartItem;
        if (!found) return HitKind.Blocked;
        partner = tile;
        return HitKind.Found;
    }

    /// <summary>Free cells up to the board's outermost line plus one ring cell, at most 20.</summary>
    private static int FreeRunLength(ControllerLevel level, Vector2 origin, Vector2 direction)
    {
        // Counting i = 0, 1, … stops at the first count whose point has reached the outermost line. That test only
        // turns from false to true as i grows, so a count worked out from the distance, then checked and nudged
        // with the very same test, gives the answer of counting one by one.
        var d = level.Distance2items;
        var (along, edge, ahead) = EdgeAhead(level, origin, direction);
        var guess = (edge - along) * ahead / d;
        var i = float.IsFinite(guess) ? (int)Math.Clamp(MathF.Ceiling(guess), 0, MaxLegCells - 1) : 0;
        while (i > 0 && ReachedEdge(level, origin, direction, i - 1)) i--;
        while (i < MaxLegCells - 1 && !ReachedEdge(level, origin, direction, i)) i++;
        return i + 1;
    }

    /// <summary>The coordinate along the leg, the outermost line's, and +1 or −1 for the way the leg runs.</summary>
    private static (float along, float edge, float ahead) EdgeAhead(ControllerLevel level, Vector2 origin,
        Vector2 direction) =>
        direction.Y > 0 ? (origin.Y, level.MinPoint.Y, 1f)
        : direction.Y < 0 ? (origin.Y, level.MaxPoint.Y, -1f)
        : direction.X > 0 ? (origin.X, level.MaxPoint.X, 1f)
        : (origin.X, level.MinPoint.X, -1f);

    /// <summary>Whether the point i steps along the leg lies on or beyond the board's outermost line.</summary>
    private static bool ReachedEdge(ControllerLevel level, Vector2 origin, Vector2 direction, int i)
    {
        var d = level.Distance2items;
        // Cell positions carry rounding from the layout; a thousandth of a step keeps the edge test on the lattice.
        var tolerance = d * 0.001f;
        var reach = i * d;
        return direction.Y > 0 ? origin.Y + reach >= level.MinPoint.Y - tolerance
            : direction.Y < 0 ? origin.Y - reach <= level.MaxPoint.Y + tolerance
            : direction.X > 0 ? origin.X + reach >= level.MaxPoint.X - tolerance
            : origin.X - reach <= level.MinPoint.X + tolerance;
    }

    private void FillLeg(List<Vector2> leg, Vector2 origin, Vector2 direction, int length)
    {
        leg.Clear();
        var d = Level.Distance2items;
        for (var k = 1; k <= length; k++) leg.Add(origin + direction * (k * d));
    }

    private static bool IsHorizontal(Vector2 direction) => direction.Y == 0;

    private static (Vector2, Vector2) Perpendiculars(Vector2 direction) =>
        IsHorizontal(direction) ? (Up, Down) : (Right, Left);

    /// <summary>The bend direction after a leg along <paramref name="direction"/>, towards the target.</summary>
    private static Vector2 Towards(Vector2 target, Vector2 from, Vector2 direction) =>
        IsHorizontal(direction)
            ? (target.Y > from.Y ? Up : Down)
            : (target.X > from.X ? Right : Left);
}
