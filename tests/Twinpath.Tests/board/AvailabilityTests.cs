/*
 * Checks how the board reacts when no move is left and when the first level offers help by itself.
 * Each test owns a headless BoardFixture, builds a board, reshapes it through tile IDs (tiles
 * match by equal ID) and then steps game time in frames of 1/60 s. Timings are exact to the frame,
 * because AssertTurnsTrueAfter wants the condition false one frame early and true on the last one.
 * Waits therefore add up: each starts where the one before it ended, so inserting a frame between
 * two of them shifts all later checks.
 */
using System.Numerics;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;

namespace Twinpath.Tests.Board;

public class AvailabilityTests
{
    [Fact]
    public void A_stuck_board_is_shuffled_for_free_one_second_after_building_and_again_while_stuck()
    {
        using var f = new BoardFixture();
        f.Build(10);
        f.MakeAllUnique();
        // Positions are copied here, before any shuffle, and keyed by the tile object, so the
        // later checks can tell a tile that moved from a tile that changed its picture.
        var before = f.Level.ItemList.ToDictionary(t => t, t => (t.ID, t.GameObject.Position));
        var shuffles = f.Manager.UserShuffleCount;

        f.AssertTurnsTrueAfter(1f, () => f.GlassShown, "automatic shuffle");
        f.AssertTurnsTrueAfter(0.8f, () => f.Level.ItemList.Any(t => t.GameObject.Position != before[t].Position),
            "tiles jump");
        f.AssertTurnsTrueAfter(0.2f, () => !f.GlassShown, "glass hidden");

        // Both position lists are sorted the same way, so they compare as sets of places: the
        // tiles may trade cells, but no cell may be gained or lost.
        var places = before.Values.Select(v => v.Position).OrderBy(p => p.X).ThenBy(p => p.Y);
        Assert.Equal(places, f.Level.ItemList.Select(t => t.GameObject.Position).OrderBy(p => p.X).ThenBy(p => p.Y));
        Assert.All(f.Level.ItemList, t => Assert.Equal(before[t].ID, t.ID));
        Assert.Equal(before.Keys, f.Level.ItemList);
        // The free shuffle must not be paid for from the player's own stock.
        Assert.Equal(shuffles, f.Manager.UserShuffleCount);

        // Counted from the moment the glass went away: 0.8 + 0.2 + 1.8 puts the second shuffle 2.8
        // s after the first. IDs are still all different, so trading places could not free the
        // board.
        f.AssertTurnsTrueAfter(1.8f, () => f.GlassShown, "second automatic shuffle");
    }

    [Theory]
    [InlineData(1f, 100)]
    [InlineData(1.5f, 126)] // the player's largest text size: the line is taller, and still has its room
    public void A_stuck_board_says_it_shuffles_while_the_tiles_trade_places_and_then_clears_the_line(float textScale,
        float height)
    {
        using var f = new BoardFixture();
        f.Scene.TextScale = textScale;
        f.Build(10);
        f.MakeAllUnique();
        var notice = f.UI.NoMoveNotice!;
        var before = f.Level.ItemList.ToDictionary(t => t, t => t.GameObject.Position);

        f.AssertTurnsTrueAfter(1f, () => notice.IsShown, "notice");
        Assert.Equal("No moves left — shuffling", notice.GameObject.FindChild("Text")!.GetRequired<Text>().Content);
        f.AssertTurnsTrueAfter(0.8f, () => f.Level.ItemList.Any(t => t.GameObject.Position != before[t]), "tiles jump");
        Assert.True(notice.IsShown, "the notice is up while the tiles trade places");

        // Under the board, clear of it and above the bottom bar.
        var camera = f.Scene.MainCamera!;
        // Rows count downwards from MinPoint.Y, so MaxPoint.Y is the centre of the lowest row, and
        // half a sprite less is the board's lower edge. On the canvas Y grows downwards, which
        // makes that edge the smaller bound below.
        var boardBottom = camera.WorldToCanvas(new Vector3(0, f.Level.MaxPoint.Y - f.Level.SpriteSize / 2, 0)).Y;
        var half = notice.GameObject.GetRequired<UIRect>().Size.Y / 2;
        Assert.Equal(height, 2 * half, 0.01f);
        var bar = f.UI.GameObject.FindChild("BottomBar")!;
        // The value tested is the top edge of the notice. Taking its full height off the upper
        // bound keeps its bottom edge above the bar too: with a height of 100 and a bar top at
        // 1000, the top may be at 900 at most.
        Assert.InRange(notice.GameObject.Position.Y - half, boardBottom,
            bar.Position.Y - bar.GetRequired<UIRect>().Size.Y / 2 - 2 * half);

        // 0.8 s of the showing time has already passed in the jump check. This sum and the next
        // one work only while ShowSeconds lies between 0.8 and 2.8.
        f.AssertTurnsTrueAfter(NoMoveNotice.ShowSeconds - 0.8f, () => !notice.IsShown, "notice gone");
        // Still stuck: the next free shuffle, 2.8 s after the first, says so again.
        f.AssertTurnsTrueAfter(2.8f - NoMoveNotice.ShowSeconds, () => notice.IsShown, "second notice");
    }

    [Fact]
    public void A_shuffle_lifts_the_tiles_then_their_pictures_fly_to_the_new_cells_and_settle()
    {
        using var f = new BoardFixture();
        f.Build(10);
        f.MakeAllUnique();
        var before = f.Level.ItemList.ToDictionary(t => t, t => t.GameObject.Position);
        f.AssertTurnsTrueAfter(1f, () => f.GlassShown, "automatic shuffle");
        // 30 of the 48 frames between the glass and the jump, so the tiles are caught lifted but
        // still on their old cells.
        f.Frames(BoardFixture.FramesFor(0.5f));
        Assert.All(f.Level.ItemList, t => Assert.True(t.ItemImage!.GameObject.LocalScale.X > 1.05f, "lifted"));

        f.AssertTurnsTrueAfter(0.3f, () => f.Level.ItemList.Any(t => t.GameObject.Position != before[t]), "tiles move");
        // The box is at the new cell at once; the picture starts from the old one, then flies in.
        var moved = f.Level.ItemList.Where(t => Vector3.Distance(t.GameObject.Position, before[t]) > 1).ToList();
        // Assert.All passes on an empty list, so without this the flight check could succeed with
        // nothing to look at.
        Assert.NotEmpty(moved);
        Assert.All(moved, t => Assert.True(Vector3.Distance(t.ItemImage!.GameObject.Position, t.GameObject.Position) > 0.5f));
        // The comparison that follows is exact: after 21 frames the picture must stand on the cell
        // itself, at scale one, not merely close to it.
        f.Frames(BoardFixture.FramesFor(0.35f));
        Assert.All(f.Level.ItemList, t =>
        {
            Assert.Equal(t.GameObject.Position, t.ItemImage!.GameObject.Position);
            Assert.Equal(Vector3.One, t.ItemImage.GameObject.LocalScale);
        });
    }

    [Fact]
    public void A_match_that_leaves_no_move_shuffles_two_seconds_later()
    {
        using var f = new BoardFixture();
        f.Build(10);
        f.MakeAllUnique();
        // Column 3, rows 4 and 5: two touching tiles, which can be joined whatever surrounds them.
        // They become the one move on the board.
        var a = f.TileNamed(3, 4)!;
        var b = f.TileNamed(3, 5)!;
        f.MakePair(a, b);
        // Goes past the 1 s at which a stuck board would shuffle, proving that a single pair is
        // enough to hold it back.
        f.Frames(BoardFixture.FramesFor(1.5f));
        Assert.False(f.GlassShown);

        f.Match(a, b);

        f.AssertTurnsTrueAfter(2f, () => f.GlassShown, "automatic shuffle");
    }

    [Fact]
    public void A_board_with_a_move_is_left_alone()
    {
        using var f = new BoardFixture();
        f.Build(10);

        // Long enough for both free shuffles a stuck board would get, at 1 s and at 3.8 s.
        f.Frames(BoardFixture.FramesFor(4));

        Assert.False(f.GlassShown);
        Assert.False(f.UI.NoMoveNotice!.IsShown);
        // A tile's name keeps the cell it was built on, while CellName works from where it stands
        // now; equal strings mean it never left.
        Assert.All(f.Level.ItemList, t => Assert.Equal(t.GameObject.Name, CellName(f, t)));
    }

    private static string CellName(BoardFixture f, Item t)
    {
        var (c, r) = f.CellOf(new Vector2(t.GameObject.Position.X, t.GameObject.Position.Y));
        return $"{c}_{r}";
    }

    [Fact]
    public void The_first_level_shows_three_automatic_hints_per_installation()
    {
        using var f = new BoardFixture();
        f.Build(10, levelID: 0);
        // Reads the stored preference afresh on each call, since the count is kept per
        // installation and not per level.
        int Stored() => f.Host.Prefs.GetInt("AutoHintCount");

        f.AssertTurnsTrueAfter(2f, () => Stored() == 1, "first automatic hint");
        Assert.Equal(2, f.Level.ItemList.Count(t => t.IsHinted));
        // One hint has been counted already, so three more matches give the chance of a fourth,
        // and the stored count must still stop at 3.
        for (var i = 0; i < 3; i++)
        {
            f.Frames(BoardFixture.FramesFor(1.1f)); // the hint's glass keeps taps off the board for 1 s
            // Picked anew in each round because matches shorten the list. The ID 900 + i keeps the
            // pair apart from the other tiles and from earlier rounds.
            var a = f.Level.ItemList[10 * i];
            var b = f.Level.ItemList[10 * i + 1];
            f.MakePair(a, b, 900 + i);
            f.Match(a, b);
            // Just over the 2 s an automatic hint takes to appear.
            f.Frames(BoardFixture.FramesFor(2.1f));
        }

        Assert.Equal(3, Stored());
    }

    /// <summary>The automatic hint says what its glow asks for, under the board and above the controls, until the
    /// glowing pair is matched.</summary>
    [Fact]
    public void The_first_levels_automatic_hint_says_what_to_do_until_the_pair_is_matched()
    {
        using var f = new BoardFixture();
        f.Build(6, levelID: 0);
        var tip = f.UI.AutoHintTip!.GameObject;
        f.AssertTurnsTrueAfter(2f, () => tip.ActiveInHierarchy, "the tip");
        Assert.Equal("Tap two matching tiles", tip.GetComponentInChildren<Text>()!.Content);

        var half = tip.GetRequired<UIRect>().Size.Y / 2;
        var camera = f.Scene.MainCamera!;
        var boardBottom = camera.WorldToCanvas(new Vector3(0, f.Level.MaxPoint.Y - f.Level.SpriteSize / 2, 0)).Y;
        // The control bar is reached as the parent of the hint button, so moving that button to
        // another parent changes what is measured here.
        var bar = f.UI.ButtonHint!.GameObject.Parent!;
        var barTop = bar.Position.Y - bar.GetRequired<UIRect>().Size.Y / 2;
        Assert.InRange(tip.Position.Y - half, boardBottom, barTop);
        Assert.InRange(tip.Position.Y + half, boardBottom, barTop);

        // The glowing pair itself is matched, as the tip lasts until those two are gone.
        var pair = f.Level.ItemList.Where(t => t.IsHinted).ToList();
        f.Frames(BoardFixture.FramesFor(1.1f)); // the hint's glass keeps taps off the board for 1 s
        f.Match(pair[0], pair[1]);
        f.Frames(1);
        Assert.False(tip.ActiveInHierarchy);
    }

    [Fact]
    public void Other_levels_show_no_automatic_hint()
    {
        using var f = new BoardFixture();
        f.Build(10, levelID: 1);

        f.Frames(BoardFixture.FramesFor(3));

        // Stronger than a count of zero: the key must never have been written.
        Assert.False(f.Host.Prefs.HasKey("AutoHintCount"));
        Assert.DoesNotContain(f.Level.ItemList, t => t.IsHinted);
        // Shows that hints do work on this level when asked for, so the missing glow above comes
        // from the level and not from a board without a pair.
        f.UI.ButtonHint!.Click();
        f.Frames(1);
        Assert.Contains(f.Level.ItemList, t => t.IsHinted);
        Assert.False(f.UI.AutoHintTip!.GameObject.ActiveInHierarchy); // a hint the player asked for needs no words
    }
}
