using System.Numerics;
using Twinpath.Board;

namespace Twinpath.Screens;

/// <summary>
/// The keyboard's and the pad's place on the board. It sits on a tile and is drawn where that tile is, so it
/// rides along when the board slides; a move goes to the nearest tile in the direction pressed, over any empty
/// cells, preferring the same row or column. When its tile leaves the board it steps to the nearest one left.
/// </summary>
public sealed class BoardCursor
{
    private const float OffLine = 1e6f;

    private Vector2 lastPlace;
    private bool hasPlace;

    public Item? Tile { get; private set; }

    /// <summary>Where the cursor is drawn, in world units.</summary>
    public Vector2 Place => Tile is { IsGone: false } tile ? tile.Centre : lastPlace;

    /// <summary>Keeps the cursor on a tile of the board: its own while it stays, else the one nearest to where
    /// it was (the top-left one the first time). True when it changed tiles.</summary>
    public bool Settle(IReadOnlyList<Item> tiles, Vector2 topLeft)
    {
        if (Tile is { IsGone: false } tile)
        {
            lastPlace = tile.Centre;
            return false;
        }
        var was = Tile;
        SitOn(Nearest(tiles, hasPlace ? lastPlace : topLeft));
        return !ReferenceEquals(was, Tile);
    }

    /// <summary>Moves to the next tile in a direction (world units, y up); stays put when there is none.</summary>
    public bool Move(IReadOnlyList<Item> tiles, Vector2 direction, float step)
    {
        var from = Place;
        Item? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile.IsGone || ReferenceEquals(tile, Tile)) continue;
            var d = tile.Centre - from;
            var along = Vector2.Dot(d, direction);
            if (along < step * 0.5f) continue;
            var across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Any tile on the same line beats every tile off it; off the line, sideways counts double.
            var score = across < step * 0.5f ? along : OffLine + along + 2 * across;
            if (score < bestScore) (best, bestScore) = (tile, score);
        }
        if (best == null) return false;
        SitOn(best);
        return true;
    }

    /// <summary>Puts the cursor on a tile; false for a tile that has left the board.</summary>
    public bool SitOn(Item? tile)
    {
        if (tile is { IsGone: true }) return false;
        Tile = tile;
        if (tile == null) return false;
        lastPlace = tile.Centre;
        hasPlace = true;
        return true;
    }

    private static Item? Nearest(IReadOnlyList<Item> tiles, Vector2 to)
    {
        Item? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (tile.IsGone) continue;
            var distance = Vector2.DistanceSquared(tile.Centre, to);
            if (distance < bestDistance) (best, bestDistance) = (tile, distance);
        }
        return best;
    }
}
