/*
 * Tests what happens from the tap on a second tile onwards: the path and its line, the removal of
 * the pair, the saved progress, the stars that carry the score, and the end of a level or of a
 * failed selection. Tests make a pair on a built board or use a drawn map, pick two tiles, check
 * what changes at once, then step the host's frames to check the delayed steps. Their waits follow
 * one another, so the order of the assertions matters.
 */
using System.Numerics;
using Twinpath.Board;
using Twinpath.Progress;

namespace Twinpath.Tests.Board;

public class MatchTests
{
    /// <summary>
    /// Makes the pair by hand, so the tests don't depend on what was dealt. The fixture is returned
    /// undisposed; each caller takes it over with a using variable.
    /// </summary>
    private static (BoardFixture f, Item first, Item second) AdjacentPair(EnumMovement movement)
    {
        var f = new BoardFixture();
        f.Build(10, movement);
        var first = f.TileNamed(3, 4)!;
        var second = f.TileNamed(3, 5)!;
        f.MakePair(first, second);
        return (f, first, second);
    }

    [Fact]
    public void A_match_runs_its_steps_on_time()
    {
        var (f, first, second) = AdjacentPair(EnumMovement.Left);
        using var _ = f;
        var hint = f.UI.ButtonHint!;

        f.Match(first, second);

        // The search starts at the second tile tapped, so the path reads from it back to the
        // first.
        Assert.Equal("3,5 3,4", f.PathCells());
        Assert.Equal(1, f.Level.NumberLine);
        Assert.Equal(68, f.Level.ItemList.Count);
        // Progress counts tiles, not pairs, and is saved at once, before the tiles are destroyed.
        Assert.Equal(2, f.Manager.SavedMatchCount);
        Assert.True(f.Manager.IsSavedLevelExist);
        Assert.Equal(2, f.Manager.SavedScore);
        Assert.Equal(2, f.Scene.FindComponents<DeathStar>(activeOnly: true).Count);
        Assert.False(hint.Interactable);
        // The tile stays in the scene for another half second, but with its box off a path search
        // already passes through it.
        Assert.False(first.Box!.Enabled);
        Assert.True(first.CorrectImage!.ActiveSelf);

        var line = f.Level.ControllerLine!;
        f.AssertTurnsTrueAfter(0.5f, () => first.GameObject.IsDestroyed && second.GameObject.IsDestroyed,
            "tiles destroyed");
        Assert.False(line.GameObject.ActiveSelf);
        Assert.Equal(3, f.Level.ControllerLineQueue.Count);
        // The wait continues from the one before: movement starts 0.5 + 0.25 = 0.75 s after the
        // match, and the hint button returns at 1.25 s.
        f.AssertTurnsTrueAfter(0.25f, () => f.Level.IsMoving, "movement started");
        f.AssertTurnsTrueAfter(0.5f, () => hint.Interactable, "hint button back");
    }

    [Fact]
    public void On_a_ccw_level_the_hint_button_comes_back_at_one_point_seven_five_seconds()
    {
        var (f, first, second) = AdjacentPair(EnumMovement.CCW);
        using var _ = f;
        var hint = f.UI.ButtonHint!;

        f.Match(first, second);

        f.AssertTurnsTrueAfter(1.75f, () => hint.Interactable, "hint button back");
    }

    [Fact]
    public void A_level_without_movement_leaves_the_hint_button_alone()
    {
        var (f, first, second) = AdjacentPair(EnumMovement.None);
        using var _ = f;

        f.Match(first, second);
        Assert.True(f.UI.ButtonHint!.Interactable);
        f.Frames(BoardFixture.FramesFor(2));

        Assert.False(f.Level.IsMoving);
    }

    [Fact]
    public void The_last_pair_completes_the_level_three_and_a_half_seconds_later_without_moving()
    {
        var (f, first, second) = AdjacentPair(EnumMovement.Left);
        using var _ = f;
        // Iterates over a copy, since Remove takes tiles out of the list being read.
        foreach (var t in f.Level.ItemList.Where(t => t != first && t != second).ToList()) f.Remove(t);

        f.Match(first, second);

        Assert.Empty(f.Level.ItemList);
        // The first removal saved its progress; the second found the board empty and put the slot back to the
        // level's start, ready for what comes after the level-complete panel.
        Assert.Equal(0, f.Manager.SavedMatchCount);
        Assert.True(f.Manager.IsSavedLevelExist);
        // The level moves left, yet the button stays on, because with no tiles remaining no
        // movement is started that would switch it back on.
        Assert.True(f.UI.ButtonHint!.Interactable);
        Assert.True(f.Level.IsInvoking(nameof(ControllerLevel.DelayerLevelCompletedSuccess)));
        f.AssertTurnsTrueAfter(3.5f, () => !f.Level.IsInvoking(nameof(ControllerLevel.DelayerLevelCompletedSuccess)),
            "level completion");
        Assert.False(f.Level.IsMoving);
    }

    [Fact]
    public void Stars_score_one_point_per_cell_on_the_path_plus_one()
    {
        string[] map = ["1##2", "####"];
        using var f = BoardFixture.FromMap(map);
        f.Level.Score = 10;

        f.Tile('2', map).Pick();
        f.Tile('1', map).Pick();

        // Up 1, across 3, down 1: five cells, six stars.
        Assert.Equal(4, f.Level.ControllerLine!.Line!.PointCount);
        Assert.Equal(6, f.Scene.FindComponents<DeathStar>(activeOnly: true).Count);
        // The saved score counts the stars before they land, 10 + 6 = 16, so leaving the game in
        // mid-flight loses nothing. Level.Score gets there only as they arrive.
        Assert.Equal(16, f.Manager.SavedScore);
        Assert.True(f.Host.StepUntil(() => f.Level.Score == 16, 5));
        Assert.Empty(f.Scene.FindComponents<DeathStar>(activeOnly: false));
        Assert.Equal("16", f.UI.TextScore!.Content);
    }

    [Fact]
    public void Stars_still_flying_from_a_closed_board_do_not_land_on_the_next_boards_score()
    {
        string[] map = ["1##2", "####"];
        using var f = BoardFixture.FromMap(map);
        f.Tile('2', map).Pick();
        f.Tile('1', map).Pick();
        Assert.Equal(6, f.Level.StarsInFlight);

        // The next level's board comes up while the six stars are still on their way.
        f.Manager.IsSavedLevelExist = false;
        f.Build(6, levelID: 5);
        Assert.Equal(0, f.Level.ScoreWhenStarsLand);
        Assert.True(f.Host.StepUntil(() => f.Scene.FindComponents<DeathStar>(activeOnly: false).Count == 0, 5));

        Assert.Equal(0, f.Level.Score);
        Assert.Equal("0", f.UI.TextScore!.Content);
        Assert.Equal(0, f.Level.StarsInFlight);
    }

    [Fact]
    public void A_star_flies_for_its_distance_in_cells_over_five_seconds()
    {
        using var f = new BoardFixture();
        f.Build(10);
        var star = f.Scene.Instantiate(StarTemplate.Template, null, Vector3.Zero).GetRequired<DeathStar>();
        // The depth counts towards the distance too. The steps add up to about 1.655 s, so the
        // star must still exist at 1.60 s and be gone at 1.70 s.
        star.TargetPosition = new Vector3(10, 0, -10);
        star.Board = f.Level;

        // Grow-in 0.25 s, pause 0.3 s, flight √200 / 2.56 / 5 ≈ 1.105 s.
        f.Frames(BoardFixture.FramesFor(1.60f));
        Assert.False(star.IsDestroyed);
        f.Frames(BoardFixture.FramesFor(0.10f));
        Assert.True(star.IsDestroyed);
        Assert.Equal(1, f.Level.Score);
    }

    [Fact]
    public void The_line_pool_grows_by_three_when_two_or_fewer_lines_are_idle()
    {
        using var f = new BoardFixture();
        f.Build(10);
        var pairs = new[] { (f.TileNamed(1, 1)!, f.TileNamed(1, 2)!), (f.TileNamed(4, 4)!, f.TileNamed(4, 5)!) };
        for (var i = 0; i < pairs.Length; i++) f.MakePair(pairs[i].Item1, pairs[i].Item2, 900 + i);

        f.Match(pairs[0].Item1, pairs[0].Item2);
        // The first match fills the empty pool with three lines and takes one, leaving two idle.
        // Two is still at the limit, so the second match adds three more before it takes its own.
        Assert.Equal(3, f.Level.LinePoolSize);
        Assert.Equal(2, f.Level.ControllerLineQueue.Count);
        f.Match(pairs[1].Item1, pairs[1].Item2);
        Assert.Equal(6, f.Level.LinePoolSize);

        f.Frames(BoardFixture.FramesFor(0.5f));
        Assert.Equal(6, f.Level.ControllerLineQueue.Count);
    }

    /// <summary>
    /// A time below fifteen is replaced by 30, not raised to 15: 12 is saved as 30, while exactly
    /// 15 is kept.
    /// </summary>
    [Theory]
    [InlineData(12f, 30f)]
    [InlineData(20f, 20f)]
    [InlineData(15f, 15f)]
    public void In_arcade_mode_a_match_saves_the_time_left_but_never_under_fifteen_seconds(float left, float saved)
    {
        var (f, first, second) = AdjacentPair(EnumMovement.None);
        using var _ = f;
        f.Manager.IsArcadeModeOn = true;
        ControllerTime.Instance.TimeCounter = left;

        f.Match(first, second);

        Assert.Equal(saved, f.Manager.SavedRemainingTime);
    }

    public enum Second { Same, OtherPicture, SamePictureNoPath }

    [Theory]
    [InlineData(Second.Same, false)]
    [InlineData(Second.OtherPicture, true)]
    [InlineData(Second.SamePictureNoPath, true)]
    public void A_second_tap_that_does_not_match_ends_the_selection(Second second, bool shakes)
    {
        // The two numbered tiles touch only at a corner and are shut in by other tiles, so they
        // share a picture but have no path.
        string[] map = ["####", "#1##", "##2#", "####"];
        using var f = BoardFixture.FromMap(map);
        var first = f.Tile('1', map);
        var other = second switch
        {
            Second.Same => first,
            Second.OtherPicture => f.TileNamed(0, 0)!,
            _ => f.Tile('2', map),
        };
        var camera = f.Scene.MainCamera!.GameObject;
        var home = camera.LocalPosition;

        f.Tap(first);
        Assert.True(first.PickedImage!.ActiveSelf);
        f.Tap(other);

        Assert.Null(f.Level.StartItem);
        Assert.Null(f.Level.EndItem);
        Assert.False(first.PickedImage.ActiveSelf);
        Assert.False(other.PickedImage!.ActiveSelf);
        Assert.Equal(16, f.Level.ItemList.Count);
        f.Frames(6);
        // Six frames in, the shake is still under way, so the camera is off its place after a real
        // mismatch and unmoved after a second tap on the same tile.
        Assert.Equal(shakes, camera.LocalPosition != home);
        f.Frames(BoardFixture.FramesFor(0.4f));
        Assert.Equal(home, camera.LocalPosition);
    }

    [Fact]
    public void Quick_wrong_taps_leave_the_view_where_it_was()
    {
        using var f = new BoardFixture();
        f.Build(10);
        var camera = f.Scene.MainCamera!.GameObject;
        var home = camera.LocalPosition;
        var a = f.TileNamed(0, 0)!;
        var b = f.TileNamed(6, 9)!;
        b.ID = a.ID + 1000;

        for (var i = 0; i < 4; i++)
        {
            // Five frames are shorter than a shake, so each new one starts while the camera is
            // displaced. If a shake took that position as its home, the view would drift.
            f.Match(a, b);
            f.Frames(5);
        }
        f.Frames(BoardFixture.FramesFor(0.5f));

        Assert.Equal(home, camera.LocalPosition);
    }

    [Fact]
    public void A_selection_left_over_from_a_closed_level_counts_as_none()
    {
        using var f = new BoardFixture();
        f.Build(10);
        f.Tap(f.TileNamed(2, 2)!);
        f.Build(10);
        f.Frames(1);
        // Looked up after the rebuild, because both boards use the same names. The tap must open a
        // new selection, not complete the one begun on the old board.
        var tile = f.TileNamed(0, 0)!;

        f.Tap(tile);

        Assert.Same(tile, f.Level.StartItem);
        Assert.True(tile.PickedImage!.ActiveSelf);
    }
}
