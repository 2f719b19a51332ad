/*
 * Tests how a board is dealt: its size for a difficulty and screen, its place under the camera,
 * the spread of pictures over the tiles, and what a resumed or closed level leaves behind. A test
 * creates a fixture, sets saved progress or a picture set where it needs one, calls Build, then
 * reads the level and its tiles. Saved values must be set before Build, because they take effect
 * while the board is dealt.
 */
using System.Numerics;

namespace Twinpath.Tests.Board;

public class LayoutTests
{
    [Theory]
    [InlineData(1080, 1920, 10, 7)]
    [InlineData(1080, 2340, 12, 7)]
    [InlineData(1080, 2340, 10, 5)]
    public void Columns_follow_the_rows_and_the_screen(int width, int height, int rows, int columns)
    {
        using var f = new BoardFixture(screen: new Vector2(width, height));
        f.Build(rows);

        Assert.Equal(rows, f.Level.VerticalSize);
        Assert.Equal(columns, f.Level.HorizontalSize);
        Assert.Equal(rows * columns, f.Level.ItemList.Count);
    }

    [Fact]
    public void Board_and_view_on_a_1080_by_1920_screen()
    {
        using var f = new BoardFixture();
        f.Build(10);
        var level = f.Level;
        var camera = f.Scene.MainCamera!;

        // Cells are 2.56 apart and the board is centred on the origin, so seven columns reach 3 ×
        // 2.56 = 7.68 to either side and ten rows reach 4.5 × 2.56 = 11.52. MinPoint is the top
        // left cell, so its Y is the larger one.
        Assert.Equal(-7.68f, level.MinPoint.X, 4);
        Assert.Equal(11.52f, level.MinPoint.Y, 4);
        Assert.Equal(7.68f, level.MaxPoint.X, 4);
        Assert.Equal(-11.52f, level.MaxPoint.Y, 4);
        Assert.Equal(2.56f, level.Distance2items, 4);
        Assert.Equal("0_0", level.ItemList[0].GameObject.Name);
        Assert.Equal("6_9", level.ItemList[^1].GameObject.Name);
        Assert.Equal(19.797f, camera.OrthographicSize, 3);
        var view = camera.GameObject.Position;
        Assert.Equal(0f, view.X);
        Assert.Equal(-2.840f, view.Y, 3);
        Assert.Equal(-10f, view.Z);
        Assert.Equal("5", f.UI.TextLevel!.Content);
        Assert.Equal("5", f.Host.Push.Tags["Level"]);
    }

    [Fact]
    public void Ten_pictures_on_seventy_tiles_repeat_the_first_seven()
    {
        using var f = new BoardFixture();
        f.Build(10, set: f.PictureSet(10));

        // Seventy tiles make 17 groups of four and a spare pair. Ten groups go once round the set
        // and seven more start it again: 7 × 8 + 3 × 4 + 2 = 70.
        var counts = f.Level.ItemList.GroupBy(t => t.ID).ToDictionary(g => g.Key, g => g.Count());
        Assert.All(counts.Keys, id => Assert.InRange(id, 0, 9));
        // 0–6 are dealt twice (8 tiles), 7–9 once (4 tiles); one of them carries the extra pair.
        var extra = counts.Where(c => c.Value % 4 == 2).ToList();
        Assert.Single(extra);
        foreach (var (id, count) in counts)
            Assert.Equal((id < 7 ? 8 : 4) + (id == extra[0].Key ? 2 : 0), count);
        Assert.All(f.Level.ItemList, t => Assert.Equal($"picture/0/{t.ID}", t.ItemImage!.Sprite!.Key));
    }

    [Fact]
    public void A_large_set_deals_seventeen_pictures_four_times_and_one_pair()
    {
        using var f = new BoardFixture();
        f.Build(10);

        var counts = f.Level.ItemList.GroupBy(t => t.ID).Select(g => g.Count()).OrderBy(c => c).ToList();
        Assert.Equal(Enumerable.Repeat(4, 16).Append(6), counts);
    }

    /// <summary>
    /// An odd count is rounded down to whole pairs, so 21 leaves the same 50 tiles as 20, and 1
    /// takes nothing away. From 70 upwards the result is no plain subtraction: 70 leaves four
    /// tiles, 72 leaves two, and 139 or 500 leave the full board.
    /// </summary>
    [Theory]
    [InlineData(20, 50)]
    [InlineData(21, 50)]
    [InlineData(70, 4)]
    [InlineData(72, 2)]
    [InlineData(1, 70)]
    [InlineData(139, 70)]
    [InlineData(500, 70)]
    public void Resuming_takes_the_matched_pairs_off_again(int savedMatchCount, int remaining)
    {
        using var f = new BoardFixture();
        f.Manager.IsSavedLevelExist = true;
        f.Manager.SavedMatchCount = savedMatchCount;
        f.Manager.SavedScore = 37;
        f.Build(10);

        var level = f.Level;
        Assert.Equal(remaining, level.ItemList.Count);
        Assert.All(level.ItemList.GroupBy(t => t.ID), g => Assert.True(g.Count() % 2 == 0, $"odd count of {g.Key}"));
        // The survivors stay in their own cells.
        Assert.All(level.ItemList, t =>
        {
            // The name holds the cell a tile was dealt to, so comparing it with the cell found
            // from the position shows that no survivor slid into a gap.
            var (c, r) = f.CellOf(new Vector2(t.GameObject.Position.X, t.GameObject.Position.Y));
            Assert.Equal($"{c}_{r}", t.GameObject.Name);
        });
        Assert.Equal(37, level.Score);
        Assert.Equal("37", f.UI.TextScore!.Content);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void Every_seed_deals_the_same_board_again(int seed)
    {
        // Uses a fixture of its own and joins the IDs in list order, so a picture that moved to
        // another cell also counts as a difference.
        string Deal()
        {
            using var f = new BoardFixture(seed);
            f.Build(12);
            return string.Join(",", f.Level.ItemList.Select(t => t.ID));
        }
        var first = Deal();
        Assert.Equal(first, Deal());
        Assert.Equal(first, Deal());
    }

    [Fact]
    public void Closing_a_level_takes_every_tile_away()
    {
        using var f = new BoardFixture();
        f.Build(10);
        // Copied first, because CloseLevel empties the list that leads to the tiles.
        var tiles = f.Level.ItemList.ToList();

        f.Level.CloseLevel();
        f.Frames(1);

        Assert.Empty(f.Level.ItemList);
        Assert.All(tiles, t => Assert.True(t.GameObject.IsDestroyed));
    }

    /// <summary>
    /// Rows are held between 2 and 14 here, and a screen of size zero still gives one column.
    /// </summary>
    public static TheoryData<int, int, int, int, int> BadBoards => new()
    {
        // difficulty, screen width, height, rows built, columns built
        { 7, 1080, 1920, 7, 5 },          // 35 cells: one short of an even deal
        { 0, 1080, 1920, 2, 1 },
        { -5, 1080, 1920, 2, 1 },
        { 100000, 1080, 1920, 14, 9 },
        { int.MaxValue, 1080, 1920, 14, 9 },
        { 10, 0, 0, 10, 1 },
        { 10, 100000, 10, 10, 28 },
    };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public void Boards_outside_what_a_level_holds_are_bounded(int difficulty, int width, int height, int rows,
        int columns)
    {
        using var f = new BoardFixture(screen: new Vector2(width, height));
        f.Build(difficulty);

        Assert.Equal(rows, f.Level.VerticalSize);
        Assert.Equal(columns, f.Level.HorizontalSize);
        var cells = rows * columns;
        // An odd board leaves one cell empty so that the tiles pair up: 35 cells carry 34 tiles.
        Assert.Equal(cells - cells % 2, f.Level.ItemList.Count);
        Assert.All(f.Level.ItemList.GroupBy(t => t.ID), g => Assert.True(g.Count() % 2 == 0));
        f.Frames(70);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_set_with_few_pictures_still_shows_one_picture_per_index(int pictures)
    {
        using var f = new BoardFixture();
        f.Build(10, set: f.PictureSet(pictures));

        Assert.Equal(70, f.Level.ItemList.Count);
        foreach (var t in f.Level.ItemList)
        {
            // An empty set still deals 70 tiles, just without sprites. Otherwise the sprite key
            // must carry the tile's ID, so that tiles which match also look alike.
            if (pictures == 0) Assert.Null(t.ItemImage!.Sprite);
            else Assert.Equal($"picture/0/{t.ID}", t.ItemImage!.Sprite!.Key);
        }
        f.Frames(70);
    }
}
