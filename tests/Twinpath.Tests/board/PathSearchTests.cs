namespace Twinpath.Tests.Board;

/// <summary>The connection search on small boards. Maps: '1' the second tapped tile (the search starts there),
/// '2' the first tapped tile, 'a' a third tile with their picture, 'x' a tile whose box is switched off,
/// '.' an empty cell, '#' any other tile. Paths are cells "column,row" from '1' to its partner; -1 and the
/// board's size are the ring round it.</summary>
public class PathSearchTests
{
    public static TheoryData<string, string, string> Cases => new()
    {
        // name, map (rows split by '|'), expected path or "wrong"
        { "adjacent", "12#|###", "0,0 1,0" },
        { "same row, blocked: up before down", "#...#|#1#2#|#...#", "1,1 1,0 3,0 3,1" },
        { "top row through the ring", "1##2|####", "0,0 0,-1 3,-1 3,0" },
        { "same column, blocked: right before left", ".1.|.#.|.2.|...", "1,0 2,0 2,2 1,2" },
        { "third tile with the picture blocks", "####|#1a2|####", "wrong" },
        { "right 1, up 2, right 2 wins over right 3, up 2", "...2|....|1...", "0,2 1,2 1,0 3,0" },
        { "right-up-right before up-right", "..2|1.#", "0,1 1,1 1,0 2,0" },
        { "switched-off box is passed through", "1x2#|####", "0,0 2,0" },
        { "19 free cells reach the ring", "...................." + "|1##################2", "0,1 0,0 19,0 19,1" },
        { "longer runs are cut at 20 cells", "........................" + "|1######################2", "wrong" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Match_search_records_the_first_path_in_preference_order(string name, string map, string expected)
    {
        var rows = map.Split('|');
        using var f = BoardFixture.FromMap(rows);
        var second = f.Tile('1', rows);
        var first = f.Tile('2', rows);

        first.Pick();
        second.Pick();

        if (expected == "wrong")
        {
            Assert.Contains(first, f.Level.ItemList);
            Assert.Contains(second, f.Level.ItemList);
            Assert.Empty(f.Level.Points);
        }
        else
        {
            Assert.Equal(expected, f.PathCells());
            Assert.Equal(expected.Split(' ').Length - 1, f.Level.NumberLine);
            Assert.DoesNotContain(first, f.Level.ItemList);
        }
        Assert.Null(f.Level.StartItem);
        _ = name;
    }

    public static TheoryData<string, string, bool> HintCases => new()
    {
        { "a third tile with the picture ends a hint", "####|#1a2|####", true },
        // Right from '1': the first bend (column 1) has room upwards, so only it gets a third leg, which is
        // blocked; the path right 2, up 2, right 2 from column 2 is never tried.
        { "only the first bend with room gets a third leg", "##..a#|#..###|1..###", false },
        { "with room higher up the first bend finds it", "#...a#|#..###|1..###", true },
    };

    [Theory]
    [MemberData(nameof(HintCases))]
    public void Hint_search_from_one_tile(string name, string map, bool expected)
    {
        var rows = map.Split('|');
        using var f = BoardFixture.FromMap(rows);

        Assert.Equal(expected, f.Tile('1', rows).CheckHint(false));
        Assert.DoesNotContain(f.Level.ItemList, t => t.IsHinted);
        _ = name;
    }

    [Fact]
    public void Board_hint_marks_exactly_the_first_pair_found()
    {
        // Two connectable pairs; the one in column 3 comes later in board order (column by column).
        string[] rows = ["#12b", "###.", "###b"];
        using var f = BoardFixture.FromMap(rows);
        f.TileNamed(3, 0)!.ID = f.TileNamed(3, 2)!.ID = 50;

        f.Level.CheckHint();

        var marked = f.Level.ItemList.Where(t => t.IsHinted).Select(t => t.GameObject.Name).OrderBy(n => n);
        Assert.Equal(["1_0", "2_0"], marked);
    }

    [Fact]
    public void No_connectable_pair_marks_nothing()
    {
        using var f = BoardFixture.FromMap(["####", "#1##", "##2#", "####"]);

        f.Level.CheckHint();

        Assert.DoesNotContain(f.Level.ItemList, t => t.IsHinted);
    }
}
