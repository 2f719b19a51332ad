using System.Numerics;
using System.Runtime.CompilerServices;
using Twinpath.Platform;

namespace Twinpath.Board;

/// <summary>
/// The board as cells: which tile stands on each lattice cell. While the board is settled — every box in the
/// scene a tile's, square, and standing on a cell — a leg of the connection search finds its first tile by
/// stepping through cells, with exactly the answer the ray query gives there. Anything else (a tile sliding
/// between cells, a box that is no tile's, an origin off the lattice) leaves the leg to the ray query.
/// </summary>
internal sealed class CellOccupancy
{
    // How far a centre may stand from its cell and still count as on it, in steps: float rounding of the layout
    // and of the search's own cell arithmetic stays far below this, a sliding tile far above it.
    private const float OnCell = 0.001f;

    private readonly ControllerLevel level;
    private Physics2D? physics;
    private Item?[] cells = Array.Empty<Item?>();
    private long builtVersion = -1;
    private Vector2 builtOrigin;
    private float builtStep;
    private float inverseStep;
    private bool settled;
    private int firstColumn, firstRow, columns, rows;

    public CellOccupancy(ControllerLevel level) => this.level = level;

    /// <summary>Times the cells were read again from the boxes (for tests and benchmarks).</summary>
    public int Rebuilds { get; private set; }

    /// <summary>Whether the board stands on its cells now, so that legs are stepped instead of cast.</summary>
    public bool IsSettled
    {
        get
        {
            EnsureBuilt();
            return settled;
        }
    }

    /// <summary>The first tile along one of the four directions from a cell, the cell it stands on counting as
    /// behind the origin; <paramref name="steps"/> is its distance in cells. False when the board or the origin
    /// is off the lattice: the caller casts a ray instead.</summary>
    public bool TryCast(Vector2 origin, Vector2 direction, out Item? hit, out int steps)
    {
        hit = null;
        steps = 0;
        if (!Step(direction, out var dc, out var dr) || !TryCell(origin, out var column, out var row)) return false;
        hit = FirstTile(column, row, dc, dr, out steps);
        return true;
    }

    /// <summary>The last leg of a search, from each of its bends in turn, nearest first: the index of the first
    /// bend whose first tile along the direction is the one sought — in a hint search any tile with the picture,
    /// else the target itself — or −1. False when the bends are not a run of cells: cast rays instead.</summary>
    public bool TryFindFromBends(List<Vector2> bends, Vector2 direction, bool byPicture, int picture, Item? target,
        out int index, out Item? found)
    {
        index = -1;
        found = null;
        if (bends.Count == 0) return true;
        if (!Step(direction, out var dc, out var dr) || !TryCell(bends[0], out var column, out var row) ||
            !TryCell(bends[^1], out var lastColumn, out var lastRow)) return false;
        // Bends are cells in a straight line, one step apart.
        var last = bends.Count - 1;
        int sc = lastColumn - column, sr = lastRow - row;
        if (last > 0)
        {
            if (!(sc == 0 ^ sr == 0) || Math.Abs(sc + sr) != last) return false;
            sc /= last;
            sr /= last;
        }
        for (var k = 0; k <= last; k++, column += sc, row += sr)
        {
            var tile = FirstTile(column, row, dc, dr, out _);
            if (tile == null || (byPicture ? tile.ID != picture : tile != target)) continue;
            index = k;
            found = tile;
            return true;
        }
        return true;
    }

    private static bool Step(Vector2 direction, out int dc, out int dr)
    {
        dc = (int)direction.X;
        dr = -(int)direction.Y;
        return (dc is 1 or -1 && dr == 0 || dr is 1 or -1 && dc == 0) && dc == direction.X && dr == -direction.Y;
    }

    /// <summary>The nearest tile strictly ahead of a cell (given relative to the occupied rectangle).</summary>
    private Item? FirstTile(int column, int row, int dc, int dr, out int steps)
    {
        steps = 0;
        if (dr == 0)
        {
            if ((uint)row >= (uint)rows) return null;
            var rowStart = row * columns;
            for (var c = column + dc; dc > 0 ? c < columns : c >= 0; c += dc)
            {
                if ((uint)c >= (uint)columns || cells[rowStart + c] is not { } tile) continue;
                steps = (c - column) * dc;
                return tile;
            }
            return null;
        }
        if ((uint)column >= (uint)columns) return null;
        for (var r = row + dr; dr > 0 ? r < rows : r >= 0; r += dr)
        {
            if ((uint)r >= (uint)rows || cells[r * columns + column] is not { } tile) continue;
            steps = (r - row) * dr;
            return tile;
        }
        return null;
    }

    /// <summary>Whether the four cells next to a cell hold tiles, none of them with the given picture: every leg
    /// from there stops at once. False also when the board or the point is off the lattice.</summary>
    public bool IsBoxedIn(Vector2 centre, int picture)
    {
        if (!TryCell(centre, out var column, out var row)) return false;
        if (column <= 0 || row <= 0 || column >= columns - 1 || row >= rows - 1) return false;
        var at = row * columns + column;
        return cells[at - 1] is { } left && left.ID != picture && cells[at + 1] is { } right && right.ID != picture &&
               cells[at - columns] is { } up && up.ID != picture && cells[at + columns] is { } down && down.ID != picture;
    }

    /// <summary>The cell of a point relative to the occupied rectangle, when the board is settled and the point
    /// stands on a cell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool TryCell(Vector2 point, out int column, out int row)
    {
        column = row = 0;
        EnsureBuilt();
        if (!settled) return false;
        var fx = (point.X - builtOrigin.X) * inverseStep;
        var fy = (builtOrigin.Y - point.Y) * inverseStep;
        var cx = MathF.Round(fx);
        var cy = MathF.Round(fy);
        // Off a cell, or far off the board (where an int would not hold the cell): the ray query decides.
        if (!(MathF.Abs(fx - cx) <= OnCell && MathF.Abs(fy - cy) <= OnCell) ||
            !(MathF.Abs(cx) < 1_000_000 && MathF.Abs(cy) < 1_000_000)) return false;
        column = (int)cx - firstColumn;
        row = (int)cy - firstRow;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EnsureBuilt()
    {
        if (physics != null && builtVersion == physics.Version && builtStep == level.Distance2items &&
            builtOrigin == level.MinPoint) return;
        Rebuild();
    }

    private void Rebuild()
    {
        var boxes = physics ??= level.Scene.Physics;
        var d = level.Distance2items;
        builtVersion = boxes.Version;
        builtOrigin = level.MinPoint;
        builtStep = d;
        inverseStep = 1f / d;
        Rebuilds++;
        settled = Build(boxes, d);
    }

    private bool Build(Physics2D physics, float d)
    {
        if (!(d > 0) || !float.IsFinite(d) || !float.IsFinite(builtOrigin.X) || !float.IsFinite(builtOrigin.Y))
            return false;
        // Two passes: find the rectangle the tiles stand on, then file them.
        int minC = int.MaxValue, minR = int.MaxValue, maxC = int.MinValue, maxR = int.MinValue;
        foreach (var box in physics.Colliders)
        {
            if (!box.IsQueryable) continue;
            if (!OnLattice(box, d, out var c, out var r)) return false;
            minC = Math.Min(minC, c);
            maxC = Math.Max(maxC, c);
            minR = Math.Min(minR, r);
            maxR = Math.Max(maxR, r);
        }
        if (minC > maxC) { firstColumn = firstRow = columns = rows = 0; return true; }
        firstColumn = minC;
        firstRow = minR;
        columns = maxC - minC + 1;
        rows = maxR - minR + 1;
        if ((long)columns * rows > 1 << 20) return false;
        if (cells.Length < columns * rows) cells = new Item?[columns * rows];
        Array.Clear(cells, 0, columns * rows);
        foreach (var box in physics.Colliders)
        {
            if (!box.IsQueryable) continue;
            OnLattice(box, d, out var c, out var r);
            ref var cell = ref cells[(r - firstRow) * columns + c - firstColumn];
            // Two tiles on one cell: which one a ray meets first depends on how far each stands from it.
            if (cell != null) return false;
            cell = box.GameObject.GetComponent<Item>();
        }
        return true;
    }

    /// <summary>A tile's box of a size that covers its own row and column and no neighbour's, centred on a cell.</summary>
    private bool OnLattice(BoxCollider2D box, float d, out int column, out int row)
    {
        column = row = 0;
        var size = box.Size;
        var tolerance = OnCell * d;
        if (size.X != size.Y || !(size.X >= 4 * tolerance) || !(size.X * 0.5f < d - 4 * tolerance)) return false;
        if (box.GameObject.GetComponent<Item>() == null) return false;
        var p = box.GameObject.Position;
        var fx = (p.X - builtOrigin.X) / d;
        var fy = (builtOrigin.Y - p.Y) / d;
        var cx = MathF.Round(fx);
        var cy = MathF.Round(fy);
        if (!(MathF.Abs(fx - cx) <= OnCell && MathF.Abs(fy - cy) <= OnCell)) return false;
        if (MathF.Abs(cx) > 1_000_000 || MathF.Abs(cy) > 1_000_000) return false;
        column = (int)cx;
        row = (int)cy;
        return true;
    }
}
