/*
 * Checks the life of the bomb: its countdown, how it passes from tile to tile, and how it ends by
 * a match, by going off or by being defused. The tests begin with BoardFixture.Start rather than
 * Build, because the bomb count and the difficulty that sets the countdown come from the level
 * data the manager reads. Two counts are followed: SavedRemainingBombCardCount includes the bomb
 * now on the board and is mirrored in the preferences, while LevelBombCardCount holds those still
 * waiting to be dealt. Long runs of frames stand in for play, so a bomb wrongly left alive has
 * time to go off.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Tests.Board;

public class BombTests
{
    /// <summary>
    /// Must equal the key the game stores under; the tests read the preference directly to see that
    /// it is written and not just held in memory.
    /// </summary>
    private const string SavedBombsKey = "PrefKeySavedRemaningBombCardCount";

    private static bool BombPanelShown(BoardFixture f) => f.UI.PanelGameOverBomb!.IsShown;

    /// <summary>Matches the bomb tile with a neighbour, the neighbour tapped first so it cannot inherit the bomb.</summary>
    private static void MatchBomb(BoardFixture f, int id)
    {
        // The bomb tile is looked up before the taps, since BombTile may name another tile once
        // the match is made. The id should be one that no other tile carries.
        var bomb = f.BombTile!;
        var partner = f.NeighbourOf(bomb);
        f.MakePair(partner, bomb, id);
        f.Match(partner, bomb);
    }

    /// <summary>
    /// A tile without a bomb shows its plain picture: the countdown image is switched off and the
    /// ordinary one is on, so neither both nor none is seen.
    /// </summary>
    private static void AssertShowsPicture(Item tile)
    {
        Assert.False(tile.IsBombCountEnabled);
        Assert.True(tile.ItemImage!.Enabled);
        Assert.False(tile.ImageBombCounter!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Six rows and ten rows both give 90 s, so the shorter board gets the same time and not less.
    /// </summary>
    [Theory]
    [InlineData(10, 90)]
    // A board lower than eight rows would otherwise get a bomb of no time at all.
    [InlineData(6, 90)]
    public void An_untouched_bomb_drains_over_its_time_and_then_opens_the_bomb_panel(int rows, float seconds)
    {
        using var f = new BoardFixture();
        f.Start(rows, bombs: 1);
        var bomb = f.BombTile!;
        Assert.Equal(1f, bomb.ImageBombCounter!.FillAmount);

        // Checking halfway proves an even drain: after 45 of 90 s the fill is 0.5. The second half
        // then has to end on the exact frame.
        f.Frames(BoardFixture.FramesFor(seconds / 2));
        Assert.Equal(0.5f, bomb.ImageBombCounter.FillAmount, 0.001f);
        Assert.True(f.Manager.Play.IsPlaying);

        f.AssertTurnsTrueAfter(seconds / 2, () => BombPanelShown(f), "bomb panel");
        Assert.False(f.Manager.Play.IsPlaying);
        Assert.True(bomb.IsOpenedPanelGameOverBomb);
    }

    // Heights past the board's fourteen rows come only from a saved slot; the bomb time still follows them.
    [Theory]
    [InlineData(15, 90)]
    [InlineData(16, 180)]
    public void The_bomb_time_follows_the_difficulty_past_the_board_height(int difficulty, float seconds) =>
        Assert.Equal(seconds, ControllerLevel.BombSeconds(difficulty));

    [Fact]
    public void The_badge_timer_drains_with_the_picture_and_turns_urgent_in_the_last_ten_seconds()
    {
        using var f = new BoardFixture();
        // Eight rows give 90 s. At 45 s the timer is half full and calm; 36 s later 81 s have gone
        // and 9 are left, which is inside the last ten and leaves a fill of 9 / 90 = 0.1.
        f.Start(8, bombs: 1);
        var bomb = f.BombTile!;
        f.Frames(BoardFixture.FramesFor(45));
        Assert.Equal(bomb.ImageBombCounter!.FillAmount, bomb.ImageBombTimer!.FillAmount, 0.0001f);
        Assert.Equal(0.5f, bomb.ImageBombTimer.FillAmount, 0.001f);
        Assert.Equal(Item.BombTimerCalm, bomb.ImageBombTimer.Color);

        f.Frames(BoardFixture.FramesFor(36));
        Assert.Equal(Item.BombTimerUrgent, bomb.ImageBombTimer.Color);
        Assert.InRange(bomb.ImageBombTimer.FillAmount, 0.09f, 0.11f);
    }

    [Fact]
    public void A_paused_game_holds_the_bomb()
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 1);
        var counter = f.BombTile!.ImageBombCounter!;
        f.Frames(BoardFixture.FramesFor(30));
        var fill = counter.FillAmount;

        // The pause lasts 120 s, twice what the bomb has left, so a countdown that ignored it
        // would have opened the panel.
        f.UI.ButtonPauseClickHandler();
        Assert.False(f.Manager.Play.IsPlaying);
        f.Frames(BoardFixture.FramesFor(120));
        Assert.Equal(fill, counter.FillAmount);
        Assert.False(BombPanelShown(f));

        // Back in play, the bomb must need exactly the remaining 90 - 30 = 60 s; pausing neither
        // refills nor shortens it.
        f.Manager.OpenGamePlayMenu();
        f.AssertTurnsTrueAfter(60, () => BombPanelShown(f), "bomb panel after the pause");
    }

    [Fact]
    public void Each_matched_bomb_passes_the_bomb_on_until_the_level_has_none_left()
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 3);
        var stored = () => f.Scene.Prefs.GetInt(SavedBombsKey);
        Assert.Equal(3, f.Manager.SavedRemainingBombCardCount);
        Assert.Equal(3, stored());

        // Each pair is the round and the bombs left after it, the new one on the board included: 3
        // becomes 2, then 1.
        foreach (var (round, left) in new[] { (1, 2), (2, 1) })
        {
            var before = f.BombTile!;
            MatchBomb(f, 900 + round);
            var next = f.BombTile;
            Assert.NotNull(next);
            Assert.NotSame(before, next);
            Assert.Same(next, f.Level.ActivatedBombCardItem);
            // The next bomb starts with its full time, whatever the matched one had left.
            Assert.Equal(1.0f, next.ImageBombCounter!.FillAmount);
            Assert.Equal(left, f.Manager.SavedRemainingBombCardCount);
            Assert.Equal(left, stored());
            f.Frames(BoardFixture.FramesFor(1));
        }

        MatchBomb(f, 903);
        Assert.Null(f.BombTile);
        Assert.Equal(0, f.Manager.SavedRemainingBombCardCount);
        Assert.Equal(0, stored());
        // Far more than one 90 s countdown, so a forgotten bomb would show itself here.
        f.Frames(BoardFixture.FramesFor(200));
        Assert.False(BombPanelShown(f));
    }

    [Fact]
    public void A_bomb_that_lands_on_the_partner_of_the_bomb_tile_is_passed_on_again()
    {
        // The next bomb is drawn at random; on a board of three tiles it lands on the partner half the time.
        for (var seed = 1; seed <= 40; seed++)
        {
            // The seed decides where the next bomb lands. A fresh world is made for each try and
            // disposed of at the end of the pass, also on continue.
            using var f = new BoardFixture(seed);
            f.Start(10, bombs: 3);
            var bomb = f.BombTile!;
            var partner = f.NeighbourOf(bomb);
            var other = f.Level.ItemList.First(t => t != bomb && t != partner);
            // ToList takes a copy first, because Remove changes the very list being walked.
            foreach (var t in f.Level.ItemList.Where(t => t != bomb && t != partner && t != other).ToList())
                f.Remove(t);
            f.MakePair(bomb, partner);

            // The bomb goes first here, the reverse of MatchBomb, so the partner is still on the
            // board when the next bomb is drawn and may receive it.
            f.Tap(bomb);
            f.Tap(partner);

            Assert.True(other.IsBombCountEnabled);
            // The count tells the two courses apart: 3 to 2 means one hand-over to the third tile,
            // while 3 to 2 to 1 means the partner got a bomb, was matched, and passed on another.
            // Either way the third tile holds one now.
            if (f.Manager.SavedRemainingBombCardCount == 2) continue; // it went straight to the third tile
            Assert.Equal(1, f.Manager.SavedRemainingBombCardCount);
            Assert.Equal(0, f.Level.LevelBombCardCount);
            return;
        }
        // Without this the test would pass even if the case it is about never came up.
        Assert.Fail("in 40 seeds the bomb never landed on the partner");
    }

    [Fact]
    public void A_bomb_matched_in_its_last_half_second_does_not_go_off_while_it_vanishes()
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 1);
        var bomb = f.BombTile!;
        // 0.4 s of 90 are left, a fill of about 0.0044, which lies under the bound of 0.5 / 90,
        // about 0.0056.
        f.Frames(BoardFixture.FramesFor(89.6f));
        var fill = bomb.ImageBombCounter!.FillAmount;
        Assert.InRange(fill, 0.0001f, 0.5f / 90);

        MatchBomb(f, 900);
        // Runs exactly the time the bomb had left. The fill must not move, so the match itself
        // stops the countdown rather than the tile's removal.
        f.Frames(BoardFixture.FramesFor(0.4f));
        Assert.Equal(fill, bomb.ImageBombCounter.FillAmount);
        f.Frames(BoardFixture.FramesFor(2));

        Assert.False(BombPanelShown(f));
        Assert.False(bomb.IsOpenedPanelGameOverBomb);
        Assert.True(f.Manager.Play.IsPlaying);
    }

    /// <summary>
    /// These texts also choose the branch in the test: the first is compared by its wording and
    /// anything else takes the advert path, so both places must change together.
    /// </summary>
    public static TheoryData<string> Defusers => new() { "daily defuse kit", "rewarded advert" };

    [Theory]
    [MemberData(nameof(Defusers))]
    public void Defusing_at_the_bomb_panel_ends_the_bombs_of_the_level_also_after_resuming_it(string how)
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 3);
        var bomb = f.BombTile!;
        f.Frames(BoardFixture.FramesFor(90));
        Assert.True(BombPanelShown(f));

        if (how == "daily defuse kit")
        {
            f.Manager.DailyDefuseKitCount = 1;
            f.UI.ButtonDailyDefuseKitClickHandler();
        }
        else
        {
            // The advert has to be ready before the click, and the reward comes only with the
            // reported result, so the order of these three steps matters.
            f.Host.Adverts.IsRewardedReady = true;
            f.UI.ButtonRewardedVideoClickHandler(ControllerPlugin.EnumRewardedType.Bomb);
            f.Host.Adverts.Report(AdvertResult.Finished);
        }

        Assert.False(BombPanelShown(f));
        Assert.True(f.Manager.Play.IsPlaying);
        AssertShowsPicture(bomb);
        Assert.Equal(0, f.Manager.SavedRemainingBombCardCount);
        Assert.Equal(0, f.Scene.Prefs.GetInt(SavedBombsKey));
        Assert.Equal(0, f.Level.LevelBombCardCount);
        // The tile loses its bomb at once, but the level lets go of its reference one second
        // later.
        f.AssertTurnsTrueAfter(1, () => f.Level.ActivatedBombCardItem == null, "bomb reference cleared");

        // The former bomb tile is still on the board and can be matched like any other. Doing so
        // must not bring out one of the two bombs that were waiting.
        var partner = f.NeighbourOf(bomb);
        f.MakePair(partner, bomb);
        f.Match(partner, bomb);
        Assert.Null(f.BombTile);
        f.Frames(BoardFixture.FramesFor(200));
        Assert.False(BombPanelShown(f));

        // Left and resumed: the saved level comes back without bombs.
        Assert.True(f.Manager.IsSavedLevelExist);
        // The level data still lists three bombs, so this passes only if the saved count of zero
        // wins over it.
        f.Manager.StartLevel();
        Assert.Null(f.BombTile);
        Assert.Equal(0, f.Level.LevelBombCardCount);
        Assert.Equal(0, f.Manager.SavedRemainingBombCardCount);
    }

    [Fact]
    public void Defusing_with_no_bomb_on_the_board_still_resumes_play()
    {
        using var f = new BoardFixture();
        f.Start(10);
        // Puts play into the state after an explosion by hand, as no bomb exists that could lead
        // there.
        f.Manager.Play.Enter(PlayState.BombWentOff);

        f.Manager.RemoveBombCard();

        Assert.True(f.Manager.Play.IsPlaying);
        Assert.False(BombPanelShown(f));
        Assert.Equal(0, f.Manager.SavedRemainingBombCardCount);
    }

    [Fact]
    public void A_resumed_level_gets_its_bombs_left_back_with_a_full_countdown()
    {
        using var f = new BoardFixture();
        f.Start(10, bombs: 3);
        MatchBomb(f, 900);
        f.Frames(BoardFixture.FramesFor(40));
        Assert.Equal(2, f.Manager.SavedRemainingBombCardCount);

        // Starting again rebuilds the level from what was saved. The 40 s already spent on the
        // second bomb are not kept; of the two bombs left, one is on a tile and one is waiting.
        f.Manager.StartLevel();

        var bomb = f.BombTile!;
        Assert.Equal(1f, bomb.ImageBombCounter!.FillAmount);
        Assert.Equal(2, f.Manager.SavedRemainingBombCardCount);
        Assert.Equal(1, f.Level.LevelBombCardCount);
    }

    [Fact]
    public void A_level_without_bombs_stores_none_left()
    {
        using var f = new BoardFixture();
        // A leftover count from an earlier level. Building a level without bombs must overwrite
        // it, both in the manager and in the preferences.
        f.Manager.SavedRemainingBombCardCount = 4;

        f.Build(10);

        Assert.Null(f.BombTile);
        Assert.Equal(0, f.Manager.SavedRemainingBombCardCount);
        Assert.Equal(0, f.Scene.Prefs.GetInt(SavedBombsKey));
        Assert.All(f.Level.ItemList, AssertShowsPicture);
    }
}
