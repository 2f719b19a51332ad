/*
 * Tests how tiles slide to close the gap after a match, for each kind of movement, and how the
 * board reports that it has come to rest. A test matches a pair, steps frames until the slide is
 * over, then compares tiles with cells. TileNamed finds a tile by the cell it was dealt to and
 * TileAt by where it is now, so tests that go on after a slide use TileAt.
 */
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using static Twinpath.Board.ControllerLevel;

namespace Twinpath.Tests.Board;

public class MovementTests
{
    /// <summary>
    /// Logged when the whole board has come to rest. The tests count this exact text, so a change
    /// of wording would make them time out.
    /// </summary>
    private const string Done = "All Move Complete";

    /// <summary>
    /// The pair leaves column 3, rows 4 and 5. With Left, both rows close up and the holes end in
    /// column 6; with Up, the column closes and they end in rows 8 and 9. CCW gives the same as Up,
    /// because its first match turns the direction from Left to Up.
    /// </summary>
    [Theory]
    [InlineData(EnumMovement.Left, "6,4 6,5")]
    [InlineData(EnumMovement.Right, "0,4 0,5")]
    [InlineData(EnumMovement.Up, "3,8 3,9")]
    [InlineData(EnumMovement.Down, "3,0 3,1")]
    [InlineData(EnumMovement.CCW, "3,8 3,9")]
    [InlineData(EnumMovement.None, "3,4 3,5")]
    [InlineData(EnumMovement.Marathon, "3,4 3,5")]
    public void After_a_match_the_gap_ends_up_on_the_far_side(EnumMovement movement, string emptyCells)
    {
        using var f = new BoardFixture();
        f.Build(10, movement);
        var first = f.TileNamed(3, 4)!;
        var second = f.TileNamed(3, 5)!;
        f.MakePair(first, second);

        f.Match(first, second);
        f.Frames(BoardFixture.FramesFor(3));

        var empty = new List<string>();
        for (var c = 0; c < 7; c++)
        for (var r = 0; r < 10; r++)
            if (f.TileAt(c, r) == null) empty.Add($"{c},{r}");
        Assert.Equal(emptyCells, string.Join(" ", empty));
    }

    [Fact]
    public void Tiles_slide_at_fifteen_units_a_second_and_report_rest_once()
    {
        using var f = new BoardFixture();
        f.Build(10, EnumMovement.Left);
        var first = f.TileNamed(2, 4)!;
        var second = f.TileNamed(3, 4)!;
        f.MakePair(first, second);
        var front = f.TileNamed(4, 4)!;
        var follower = f.TileNamed(6, 4)!;
        double lastStop = 0;
        // Each stop overwrites the time, so the value that remains belongs to the last tile to
        // stop.
        foreach (var t in f.Level.ItemList) t.OnMoveComplete.AddListener(() => lastStop = f.Host.Time);

        f.Match(first, second);
        // Movement starts after 0.75 s, and three more frames put the tile in mid-slide. It has
        // two cells to go, 5.12 units or about 20 frames, so the six measured frames end well
        // before it stops.
        f.Frames(BoardFixture.FramesFor(0.75f) + 3);
        var x = front.GameObject.Position.X;
        f.Frames(6);
        Assert.Equal(x - 15f * 6 / 60, front.GameObject.Position.X, 3);

        Assert.True(f.Host.StepUntil(() => f.Host.Log.Count(Done) == 1, 5));
        // Rest is reported half a second after the last stop; the tolerance is a little over one
        // frame.
        Assert.Equal(lastStop + 0.5, f.Host.Time, 0.02);
        f.Frames(BoardFixture.FramesFor(2));
        Assert.Equal(1, f.Host.Log.Count(Done));
        Assert.True(Vector3.Distance(f.Level.CellCentre(4, 4), follower.GameObject.Position) < 1e-4f);
        Assert.Equal(f.Level.MinPoint.X, f.TileNamed(0, 4)!.GameObject.Position.X);
    }

    [Fact]
    public void A_ccw_level_turns_one_step_per_match_once_the_board_has_come_to_rest()
    {
        using var f = new BoardFixture();
        f.Build(10, EnumMovement.CCW);
        Assert.Equal(ArcadeGravityDirection.Left, f.Level.GravityDirection);
        // Each pair leaves a gap that the new direction closes, so every step comes to rest.
        (int c, int r)[][] pairs = [[(3, 4), (3, 5)], [(2, 2), (3, 2)], [(1, 4), (1, 5)], [(4, 6), (5, 6)]];
        ArcadeGravityDirection[] expected =
            [ArcadeGravityDirection.Up, ArcadeGravityDirection.Right, ArcadeGravityDirection.Down, ArcadeGravityDirection.Left];

        for (var i = 0; i < pairs.Length; i++)
        {
            // Earlier matches have moved tiles away from the cells in their names, so the pair is
            // looked up by its present position.
            var a = f.TileAt(pairs[i][0].c, pairs[i][0].r)!;
            var b = f.TileAt(pairs[i][1].c, pairs[i][1].r)!;
            f.MakePair(a, b, 900 + i);
            f.Match(a, b);
            Assert.Equal(expected[i], f.Level.GravityDirection);
            Assert.True(f.Host.StepUntil(() => f.Host.Log.Count(Done) == i + 1, 5), $"match {i + 1} never came to rest");
        }
    }

    [Fact]
    public void A_ccw_match_that_moves_nothing_keeps_the_side_for_the_next_match()
    {
        using var f = new BoardFixture();
        f.Build(10, EnumMovement.CCW);
        // The bottom of a column: with gravity turned up, nothing needs to move.
        var a = f.TileNamed(0, 8)!;
        var b = f.TileNamed(0, 9)!;
        f.MakePair(a, b, 900);
        f.Match(a, b);
        f.Frames(BoardFixture.FramesFor(2));
        // The first match has turned Left to Up, but with no slide there is no report of rest. The
        // turn to Right waits for that report, so the next match still pulls Up.
        Assert.Equal(0, f.Host.Log.Count(Done));

        var c = f.TileAt(2, 4)!;
        var d = f.TileAt(2, 5)!;
        f.MakePair(c, d, 901);
        f.Match(c, d);

        Assert.Equal(ArcadeGravityDirection.Up, f.Level.GravityDirection);
    }

    [Theory]
    [InlineData(7, EnumMovement.Left)]
    [InlineData(9, EnumMovement.Right)]
    [InlineData(7, EnumMovement.Up)]
    [InlineData(9, EnumMovement.Down)]
    public void Slid_tiles_come_to_rest_exactly_on_their_cells_and_touching_ones_join_straight(int columns,
        EnumMovement movement)
    {
        var across = movement is EnumMovement.Left or EnumMovement.Right;
        foreach (var (c, r) in new[] { (1, 0), (3, 6), (5, 12), (columns - 2, 3) })
        {
            using var f = new BoardFixture(screen: BoardFixture.ScreenFor(14, columns));
            f.Build(14, movement);
            // A pair lying across the slide, so each of its two lines closes up by one cell.
            var a = f.TileNamed(c, r)!;
            var b = across ? f.TileNamed(c, r + 1)! : f.TileNamed(c + 1, r)!;
            f.MakePair(a, b);
            f.Host.Do(() => { a.Pick(); b.Pick(); });
            f.Frames(BoardFixture.FramesFor(3));

            foreach (var tile in f.Level.ItemList)
            {
                var (tc, tr) = f.CellOf(tile.Centre);
                // Compared without tolerance: a tile resting slightly off its cell could make a
                // ray along the row or column miss or hit the wrong box.
                Assert.Equal(f.Level.CellCentre(tc, tr), tile.GameObject.Position);
            }
            // The tile that slid into the gap and the one it came to rest against.
            var (nc, nr) = movement switch
            {
                EnumMovement.Left => (c - 1, r), EnumMovement.Right => (c, r),
                EnumMovement.Up => (c, r - 1), _ => (c, r),
            };
            // With Left and c = 3, the tile from column 4 comes to rest in column 3 against the
            // one in column 2, so the cells compared are 2 and 3.
            var (dc, dr) = across ? (1, 0) : (0, 1);
            // Some cases have no neighbour to join: with Up and a pair in row 0, it would lie in
            // row -1.
            if (f.TileAt(nc, nr) is not { } first || f.TileAt(nc + dc, nr + dr) is not { } second) continue;
            f.MakePair(first, second, 998);
            f.Host.Do(() => { second.Pick(); first.Pick(); });
            Assert.Equal(1, f.Level.NumberLine);
        }
    }

    [Fact]
    public void A_tile_already_at_its_target_neither_moves_nor_reports()
    {
        using var f = new BoardFixture();
        f.Build(10, EnumMovement.Left);
        var tile = f.TileNamed(3, 3)!;
        var reports = 0;
        tile.OnMoveComplete.AddListener(() => reports++);

        // A millionth of a unit counts as already there: no move, no report. The later 0.005 is a
        // real move, and one frame covers it, as a tile travels 15 / 60 = 0.25 units in that time.
        tile.MoveNewPosition(tile.GameObject.Position + new Vector3(0.000001f, 0, 0));
        f.Frames(3);
        tile.MoveNewPosition(tile.GameObject.Position + new Vector3(0.005f, 0, 0));
        f.Frames(1);

        Assert.Equal(1, reports);
        Assert.Equal(f.Level.CellCentre(3, 3) + new Vector3(0.005f, 0, 0), tile.GameObject.Position);
    }
}
