using Twinpath.Board;

namespace Twinpath.Bench;

/// <summary>
/// The textbook way to ask "is any pair joinable": a breadth-first search from every tile over (cell, heading)
/// states, counting turns, through the empty cells of the board and the ring round it, stopping at a tile with
/// the same picture reached with at most two turns. The yardstick for the game's availability check.
/// </summary>
internal sealed class BfsAvailability
{
    private static readonly int[] StepColumn = [1, -1, 0, 0];
    private static readonly int[] StepRow = [0, 0, -1, 1];

    private readonly int width, height;
    private readonly int[] picture; // −1 empty, else the tile's picture, over the board and its ring
    private readonly int[] tileCells;
    private readonly byte[] turns;  // fewest turns per (cell, heading) this search, 255 unseen
    private readonly int[] queue;

    public BfsAvailability(ControllerLevel level)
    {
        var d = level.Distance2items;
        int columns = 0, rows = 0;
        var cells = new List<(int c, int r, int id)>();
        foreach (var t in level.ItemList)
        {
            var p = t.GameObject.Position;
            var c = (int)MathF.Round((p.X - level.MinPoint.X) / d);
            var r = (int)MathF.Round((level.MinPoint.Y - p.Y) / d);
            cells.Add((c, r, t.ID));
            columns = Math.Max(columns, c + 1);
            rows = Math.Max(rows, r + 1);
        }
        width = columns + 2;
        height = rows + 2;
        picture = new int[width * height];
        Array.Fill(picture, -1);
        tileCells = new int[cells.Count];
        for (var i = 0; i < cells.Count; i++)
        {
            var (c, r, id) = cells[i];
            tileCells[i] = (r + 1) * width + c + 1;
            picture[tileCells[i]] = id;
        }
        turns = new byte[width * height * 4];
        queue = new int[width * height * 4 * 3];
    }

    public bool HasAvailableMove()
    {
        foreach (var cell in tileCells)
            if (Reaches(cell)) return true;
        return false;
    }

    private bool Reaches(int source)
    {
        Array.Fill(turns, byte.MaxValue);
        var id = picture[source];
        int head = 0, tail = 0;
        for (var h = 0; h < 4; h++) queue[tail++] = source << 4 | h << 2;
        while (head < tail)
        {
            var state = queue[head++];
            var cell = state >> 4;
            var heading = (state >> 2) & 3;
            var used = state & 3;
            var x = cell % width + StepColumn[heading];
            var y = cell / width + StepRow[heading];
            if (x < 0 || y < 0 || x >= width || y >= height) continue;
            var next = y * width + x;
            if (picture[next] >= 0)
            {
                if (picture[next] == id && next != source) return true;
                continue;
            }
            for (var h = 0; h < 4; h++)
            {
                if (h == (heading ^ 1)) continue; // no turning back
                var t = used + (h == heading ? 0 : 1);
                var key = next * 4 + h;
                if (t > 2 || turns[key] <= t) continue;
                turns[key] = (byte)t;
                queue[tail++] = next << 4 | h << 2 | t;
            }
        }
        return false;
    }
}
