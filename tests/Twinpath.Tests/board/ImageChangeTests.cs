/*
 * Checks which picture set the board changes to and that the tiles show it correctly. Set numbers
 * run from 0 to 18 and double as indexes into AllToggleState, the player's switches. The level
 * keeps a list of unused sets: a change picks from it, and it is refilled when no usable set is
 * left, so sets do not repeat within a round. The tests go through the panel's button handlers, so
 * the pause, the payment and the return to play are exercised as well.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Tests.Board;

public class ImageChangeTests
{
    private const int Fruit = (int)EnumAssetType.Fruit;

    /// <summary>The picture-change panel opened (play pauses) and a daily change spent on it.</summary>
    private static int Change(BoardFixture f)
    {
        // The panel must be opened first, since that pauses play. The daily count is set to 1 on
        // each call, so the helper can be repeated as often as a test likes.
        f.UI.ButtonChangeImagesClickHandler();
        Assert.False(f.Manager.Play.IsPlaying);
        f.Manager.DailyChangeImageCount = 1;
        f.UI.ButtonDailyChangeImageClickHandler();
        Assert.True(f.Manager.Play.IsPlaying);
        return f.Manager.CurrentAssetType;
    }

    private static void SwitchOnOnly(BoardFixture f, params int[] sets)
    {
        for (var i = 0; i < f.Manager.AllToggleState.Count; i++) f.Manager.AllToggleState[i] = sets.Contains(i);
    }

    private static void AssertBoardShows(BoardFixture f, int set)
    {
        // The closing slash matters: without it the prefix for set 1 would also fit set 17.
        var prefix = $"picture/{set}/";
        Assert.All(f.Level.ItemList, t => Assert.StartsWith(prefix, t.ItemImage!.Sprite!.Key));
        // Tiles are grouped by ID to check both directions: one ID shows one sprite, and different
        // IDs show different sprites. Otherwise tiles could look alike and not match.
        var pictures = f.Level.ItemList.GroupBy(t => t.ID).Select(g => g.Select(t => t.ItemImage!.Sprite).Distinct().ToList())
            .ToList();
        Assert.All(pictures, p => Assert.Single(p));
        Assert.Equal(pictures.Count, pictures.Select(p => p[0]).Distinct().Count());
    }

    [Fact]
    public void With_every_set_on_a_level_shows_each_other_set_once_before_any_repeats()
    {
        using var f = new BoardFixture();
        f.Start(10, assetType: Fruit);

        var shown = new List<int>();
        // 19 sets less the one dealt at the start leaves 18 changes without a repeat.
        for (var i = 0; i < 18; i++)
        {
            shown.Add(Change(f));
            AssertBoardShows(f, shown[^1]);
        }

        Assert.Equal(18, shown.Distinct().Count());
        Assert.DoesNotContain(Fruit, shown);
    }

    [Fact]
    public void With_five_sets_on_the_changes_cycle_through_the_four_others_and_then_all_five()
    {
        using var f = new BoardFixture();
        int[] on = [Fruit, 3, 5, 9, 17];
        SwitchOnOnly(f, on);
        f.Start(10, assetType: Fruit);

        var cycle = Enumerable.Range(0, 4).Select(_ => Change(f)).ToList();
        // Sorted before comparing, as the order of the picks is left to chance.
        Assert.Equal(new[] { 3, 5, 9, 17 }, cycle.Order());

        var fifth = Change(f);
        // The four others are used up, so the fifth change refills the choice with all five
        // switched-on sets, the starting one (1) among them.
        Assert.Equal("OUTPUT 4 : 1,3,5,9,17", f.Host.Log.Lines.Last(l => l.StartsWith("OUTPUT 4 : ")));
        Assert.Contains(fifth, on);
        AssertBoardShows(f, fifth);
    }

    [Fact]
    public void Sets_that_cannot_be_drawn_are_never_dealt_nor_changed_to_though_switched_on()
    {
        using var f = new BoardFixture();
        int[] missing = [0, 2, 3, 4, 7, 8, 11, 18];
        f.Scene.Services.Pictures = new FixedPictureSets(missing);
        // The level asks for set 3, which is among the missing ones, so another has to be dealt in
        // its place.
        f.Start(10, assetType: 3);
        Assert.DoesNotContain(f.Manager.CurrentAssetType, missing);

        // Of 19 sets 11 can be drawn and one is on the board, so ten are left to change to. Twenty
        // changes run past that first round and test the refill too.
        var shown = Enumerable.Range(0, 20).Select(_ => Change(f)).ToList();
        Assert.DoesNotContain(shown, missing.Contains);
        // the ten other drawable sets each come once before any repeats
        Assert.Equal(10, shown.Take(10).Distinct().Count());
    }

    [Fact]
    public void The_first_change_logs_the_sets_it_may_pick()
    {
        using var f = new BoardFixture();
        f.Manager.AllToggleState[7] = false;
        f.Start(10, assetType: Fruit);

        Change(f);

        // Numbers 0 to 18 without 1, the set on the board, and 7, which is switched off.
        Assert.Equal("OUTPUT 4 : 0,2,3,4,5,6,8,9,10,11,12,13,14,15,16,17,18", f.Host.Log.Lines.Last(l => l.StartsWith("OUTPUT 4 : ")));
    }

    [Fact]
    public void The_bomb_shows_the_new_picture_and_keeps_its_time()
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 1, assetType: Fruit);
        var bomb = f.BombTile!;
        f.Frames(BoardFixture.FramesFor(30));
        var fill = bomb.ImageBombCounter!.FillAmount;

        var set = Change(f);

        // The countdown and its shade hold sprites of their own, so they have to be changed along
        // with the tile's picture.
        Assert.Equal(bomb.ItemImage!.Sprite, bomb.ImageBombCounter.Sprite);
        Assert.Equal(bomb.ItemImage.Sprite, bomb.ImageBombShade!.Sprite);
        Assert.StartsWith($"picture/{set}/", bomb.ImageBombCounter.Sprite!.Key);
        Assert.Equal(fill, bomb.ImageBombCounter.FillAmount);
        Assert.True(bomb.IsBombCountEnabled);
    }

    [Fact]
    public void A_rewarded_change_gives_the_board_another_set()
    {
        using var f = new BoardFixture();
        f.Start(10, assetType: Fruit);
        f.Host.Adverts.IsRewardedReady = true;

        f.UI.ButtonChangeImagesClickHandler();
        f.UI.ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.ChangeImage);
        f.Host.Adverts.Report(AdvertResult.Finished);

        Assert.NotEqual(Fruit, f.Manager.CurrentAssetType);
        AssertBoardShows(f, f.Manager.CurrentAssetType);
        Assert.True(f.Manager.Play.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_with_every_unused_set_switched_off_picks_a_set_that_is_on(bool othersOn)
    {
        using var f = new BoardFixture();
        f.Start(10, assetType: Fruit);
        // 17 of the 18 other sets are spent, leaving one. Single throws if that does not hold.
        for (var i = 0; i < 17; i++) Change(f);
        var last = f.Level.UnUsedAssetTypeList.Single();
        var shown = f.Manager.CurrentAssetType;

        // Switched while the level stood paused in the main menu.
        f.Manager.AllToggleState[last] = false;
        if (!othersOn) SwitchOnOnly(f, shown);
        var set = Change(f);

        // With the last unused set off, the choice falls back on the sets that are on: another one
        // if there is any, else the one already shown.
        if (othersOn) Assert.NotEqual(shown, set);
        else Assert.Equal(shown, set);
        Assert.True(f.Manager.AllToggleState[set]);
        AssertBoardShows(f, set);
        // The list has 19 entries again in both cases, so the refill does not depend on how many
        // sets are switched on.
        Assert.Equal(19, f.Level.UnUsedAssetTypeList.Count);
    }
}
