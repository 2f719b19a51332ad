/*
 * Plays the game through its commands, without taps on most paths, and checks that a key obeys the
 * rules a tap does. GameCommands holds two markers: a cursor on the board's tiles and a focus on
 * the controls, with arrows leading from one to the other and Tab stepping through the controls.
 * Commands return whether they did anything, which is how the tests tell a refused key from an
 * accepted one. The first key after a start or after a new panel may just show the marker, so
 * several tests press twice. Cursor tests use a bare BoardFixture, the others a full game run.
 */
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;
using Twinpath.Tests.Board;
using Twinpath.Tests.Progress;
using Twinpath.Tests.Services;

namespace Twinpath.Tests.Screens;

/// <summary>The game played through its commands alone (keys and pad): the board cursor, the focus ring, and
/// the rules a key must obey as a tap does.</summary>
public class KeyboardPlayTests
{
    /// <summary>
    /// Letters are tiles and dots are empty cells, addressed as column and row from the top left: c
    /// is (1, 0) and i is (2, 3). Each letter occurs once, so a name picks out one tile.
    /// </summary>
    private static readonly string[] Gaps =
    [
        "bc..de",
        "f....g",
        "......",
        "h.i..j",
        "klmnop",
    ];

    /// <summary>
    /// The fourth case starts at i with column 2 empty above it. Counting rows plus twice the
    /// columns, c at (1, 0) costs 3 + 2 = 5 and f at (0, 1) costs 2 + 4 = 6, so c is chosen.
    /// Without the doubling both would cost 4.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, 4, 0)] // right over two empty cells
    [InlineData(0, 1, 0, 1, 0, 3)] // down over an empty row
    [InlineData(5, 1, -1, 0, 0, 1)] // left along a row of gaps
    [InlineData(2, 3, 0, -1, 1, 0)] // nothing above in its column: the nearest tile up, sideways counted double
    [InlineData(5, 4, 1, 0, 5, 4)] // nothing further right: stays
    public void The_board_cursor_moves_to_the_next_tile_over_empty_cells(int c, int r, int dx, int dy, int toC, int toR)
    {
        using var f = BoardFixture.FromMap(Gaps);
        var commands = GameCommands.Instance;
        Assert.True(commands.Aim(f.TileNamed(c, r)!));
        var moved = commands.Move(dx, dy);
        Assert.Equal((toC, toR), f.CellOf(commands.Cursor.Tile!.Centre));
        // Move reports whether the cursor changed tile, so the case that stays in place must give
        // false, yet the cursor remains visible.
        Assert.Equal((c, r) != (toC, toR), moved);
        Assert.True(commands.ShowsCursor);
    }

    [Fact]
    public void The_cursor_rides_a_sliding_tile_and_steps_off_a_matched_one()
    {
        using var f = new BoardFixture();
        f.Build(10, EnumMovement.Left);
        var commands = GameCommands.Instance;
        var rider = f.TileNamed(4, 4)!;
        // The pair lies one above the other in column 3, directly left of the rider. Once it is
        // matched, the tiles to its right slide left and the rider goes from (4, 4) to (3, 4).
        f.MakePair(f.TileNamed(3, 4)!, f.TileNamed(3, 5)!);
        commands.Aim(rider);
        f.Match(f.TileNamed(3, 4)!, f.TileNamed(3, 5)!);

        var places = new List<float>();
        // Checked after every frame of the slide, because a cursor that jumped to the end position
        // would pass a check made only afterwards.
        for (var i = 0; i < BoardFixture.FramesFor(3); i++)
        {
            f.Frames(1);
            Assert.Same(rider, commands.Cursor.Tile);
            Assert.Equal(rider.Centre, commands.Cursor.Place);
            places.Add(commands.Cursor.Place.X);
        }
        Assert.True(places.Distinct().Count() > 3, "the cursor never moved with its tile");
        Assert.Same(rider, f.TileAt(3, 4));
        // The next move must start from the rider's new cell, (3, 4), and so reach (2, 4).
        commands.Move(-1, 0);
        Assert.Same(f.TileAt(2, 4), commands.Cursor.Tile);

        // The cursor's own tile matched: it steps to the nearest tile left on the board.
        var mine = commands.Cursor.Tile!;
        var partner = f.NeighbourOf(mine);
        f.MakePair(mine, partner, 998);
        // The partner is picked first, so the cursor stands on mine at the moment the match
        // removes it.
        commands.Aim(partner);
        commands.Confirm();
        commands.Aim(mine);
        commands.Confirm();
        f.Frames(1);
        Assert.True(mine.IsGone);
        Assert.NotNull(commands.Cursor.Tile);
        Assert.False(commands.Cursor.Tile!.IsGone);
        // Measured in tile steps, a straight neighbour is 1 away and a diagonal one about 1.41.
        // The limit of 1.5 therefore accepts the tiles around the gap and nothing two steps off.
        Assert.True(System.Numerics.Vector2.Distance(commands.Cursor.Tile.Centre, mine.Centre) < f.Level.Distance2items * 1.5f);
    }

    [Fact]
    public void A_whole_level_is_won_and_left_with_keys_alone()
    {
        using var run = MenuRun.OnLevel(3);
        run.Frames(2);
        Assert.True(run.MainMenuShown);
        run.Confirm(); // the first key shows the focus, on play
        Assert.Same(run.MainMenu.ButtonPlay, run.Commands().Focus.Focused);
        run.Confirm();
        run.Host.Step(1.5f);
        Assert.True(run.GamePlayShown);

        var board = run.Board();
        // The guard ends the loop if picks stop removing tiles, and the check for an empty board
        // after it then fails instead of the test hanging.
        for (var guard = 0; board.ItemList.Count > 0 && guard < 200; guard++)
        {
            // Waits up to ten simulated seconds for the glass to go and a pair to be connectable,
            // as a board without a pair needs its automatic shuffle first.
            if (!run.Host.StepUntil(() => !run.GamePlay.PanelGlass!.IsShown && run.Current(() => board.FindConnectablePair()) != null, 10))
                Assert.Fail("no pair came up");
            var (first, second) = run.Current(() => board.FindConnectablePair())!.Value;
            run.PickByArrows(first);
            run.PickByArrows(second);
            // Gives the match and any sliding time to finish, so the next pair is sought on a
            // settled board.
            run.Host.Step(1.5f);
        }
        Assert.Empty(board.ItemList);
        Assert.True(run.Host.StepUntil(() => run.GamePlay.PanelGameOverSuccess!.IsShown, 10));
        run.Host.Step(2f);
        Assert.False(run.Back()); // the level-complete panel stays until one of its own controls is used
        Assert.True(run.GamePlay.PanelGameOverSuccess!.IsShown);
        run.PressByTab(run.GamePlay.ButtonHomeSuccess);
        Assert.True(run.MainMenuShown);
        // Winning level 3 has moved the saved progress on to level 4.
        Assert.Equal(4, run.Manager.CurrentLevelID);
    }

    /// <summary>
    /// These names are matched in the test's switches, where success is the default branch, so a
    /// new name needs a case of its own.
    /// </summary>
    public static TheoryData<string> EndPanels() => ["time", "bomb", "success"];

    [Theory]
    [MemberData(nameof(EndPanels))]
    public void Esc_leaves_an_end_panel_standing_and_the_clock_still(string which)
    {
        using var run = RewardedAdvertTests.Playing();
        var ui = run.GamePlay;
        var panel = (which switch { "time" => ui.PanelGameOverTime, "bomb" => ui.PanelGameOverBomb, _ => ui.PanelGameOverSuccess })!;
        switch (which)
        {
            case "time":
                // This panel is reached by letting the countdown run out, while the other two are
                // opened directly.
                run.Do(() => run.Time.TimeCounter = 0.5f);
                run.Host.Step(0.6f);
                break;
            case "bomb":
                run.Do(() => ui.OpenPanelGameOverBomb());
                break;
            default:
                // Opening the panel by hand skips the win that normally leads to it, so the
                // Complete state is entered here first.
                run.Do(() => { run.Manager.Play.Enter(PlayState.Complete); ui.OpenPanelGameOverSuccess(10, 0, 430); });
                break;
        }
        Assert.True(panel.IsShown);
        // Tiles and clock are read after the panel is up, so any later change must come from the
        // Back presses or the two seconds that follow.
        var tiles = run.Board().ItemList.Count;
        var clock = run.Time.TimeCounter;

        // Repeated because a first Back that merely changed some state could let a second one
        // through.
        for (var i = 0; i < 3; i++) Assert.False(run.Back());
        run.Host.Step(2f);

        Assert.True(panel.IsShown);
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.Equal(clock, run.Time.TimeCounter);
        Assert.Equal(tiles, run.Board().ItemList.Count);
    }

    [Fact]
    public void Hint_shuffle_and_pick_keys_wait_for_the_glass_like_taps()
    {
        using var run = MenuRun.OnLevel(12, more: [("PrefKeyUserHintCount", 5), ("PrefKeyUserShuffleCount", 5)]);
        run.Frames(2);
        run.Play();
        // The accepted hint takes the stock from 5 to 4 and raises the glass. The refused keys
        // below must leave the stocks at 4 and 5.
        Assert.True(run.Key(k => k.Hint()));
        Assert.True(run.GamePlay.PanelGlass!.IsShown);
        Assert.False(run.Key(k => k.Hint()));
        Assert.False(run.Key(k => k.Shuffle()));
        run.Confirm(); // shows the cursor
        var tile = run.Commands().Cursor.Tile!;
        // With the cursor already showing, this Confirm would be a real pick, and the glass
        // refuses it.
        Assert.False(run.Confirm());
        Assert.False(tile.PickedImage!.ActiveSelf);
        Assert.Equal((4, 5), (run.Manager.UserHintCount, run.Manager.UserShuffleCount));

        // A second outlasts the glass, which the shuffle then raises again, hence the second wait
        // before the pick.
        run.Host.Step(1f);
        Assert.True(run.Key(k => k.Shuffle()));
        Assert.Equal(4, run.Manager.UserShuffleCount);
        run.Host.Step(1f);
        // The tile was noted before the shuffle, and the cursor must still be on that same object
        // afterwards.
        Assert.True(run.Confirm());
        Assert.True(tile.PickedImage!.ActiveSelf);
    }

    [Fact]
    public void Keys_leave_the_board_alone_under_the_menu_and_a_panel()
    {
        using var run = MenuRun.OnLevel(12, more: [("PrefKeyUserHintCount", 0), ("PrefKeyUserShuffleCount", 5)]);
        run.Frames(2);
        // Had the menu let this key through, the empty hint stock would have opened the panel at
        // once.
        Assert.False(run.Key(k => k.Hint())); // on the menu
        run.Play();
        Assert.True(run.Key(k => k.Hint())); // no hint left: the panel opens
        Assert.True(run.GamePlay.PanelHint!.IsShown);
        // Shuffle has stock to spend, so the refusal comes from the open panel, and the count of 5
        // shows nothing was taken.
        Assert.False(run.Key(k => k.Shuffle()));
        Assert.False(run.Key(k => k.Pause()));
        Assert.Equal(5, run.Manager.UserShuffleCount);
        Assert.True(run.Back());
        Assert.False(run.GamePlay.PanelHint.IsShown);
        Assert.True(run.Manager.Play.IsPlaying);
        Assert.True(run.Back()); // on the board, Esc pauses
        Assert.True(run.MainMenuShown);
        Assert.True(run.Back()); // and on the paused menu it resumes
        Assert.True(run.GamePlayShown);
    }

    /// <summary>Each panel: how to bring it up (keys only where the game offers a key way), and that keys close
    /// or leave it.</summary>
    public static TheoryData<string> Panels() =>
        ["about", "howtoplay", "settings", "pictures", "rateus", "nohint", "noshuffle", "changeimage", "timeup", "bomb"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_panel_is_reached_and_left_with_keys_alone(string which)
    {
        // Both stocks are empty, so the hint and shuffle keys open their panels instead of acting
        // on the board.
        using var run = MenuRun.OnLevel(12, more: [("PrefKeyUserHintCount", 0), ("PrefKeyUserShuffleCount", 0)]);
        run.Frames(2);
        var menu = run.MainMenu;
        var ui = run.GamePlay;
        Panel? panel;
        // Panels of the main menu are tried before play starts, then closed with Back, which must
        // leave the menu itself showing.
        if (which is "about" or "howtoplay" or "settings" or "pictures")
        {
            var (open, shown) = which switch
            {
                "about" => (menu.ButtonAbout, menu.PanelAbout),
                "howtoplay" => (menu.ButtonHowToPlay, menu.PanelHowToPlay),
                "settings" => (menu.ButtonSettings, menu.PanelSettings),
                _ => (menu.ButtonAssetCustomization, menu.PanelAssetCustomization),
            };
            run.PressByTab(open);
            panel = shown;
            Assert.True(panel!.IsShown);
            if (which == "howtoplay")
            {
                run.PressByTab(menu.ButtonHowToPlayNext);
                Assert.Equal(1, menu.HowToPlayPage);
            }
            if (which == "pictures")
            {
                // A downward arrow must bring the focus to a toggle. Confirm then flips it, which
                // is compared with its earlier state because the starting value is not fixed here.
                Assert.True(run.Key(k => k.Move(0, 1)) && run.Commands().Focus.Focused is Toggle);
                var toggle = (Toggle)run.Commands().Focus.Focused!;
                var was = toggle.IsOn;
                run.Confirm();
                Assert.NotEqual(was, toggle.IsOn);
            }
            Assert.True(run.Back());
            Assert.False(panel.IsShown);
            Assert.True(run.MainMenuShown);
            return;
        }
        if (which == "rateus")
        {
            // No key opens this panel, so it is opened by call and just the leaving is done with a
            // key. The step after Back gives the closing time to finish before IsOpen is read.
            run.Do(() => ControllerRateUs.Instance.OpenRateUs());
            run.Host.Step(0.5f);
            Assert.True(run.Current(() => ControllerRateUs.Instance.IsOpen));
            Assert.True(run.Back());
            run.Host.Step(1.1f);
            Assert.False(run.Current(() => ControllerRateUs.Instance.IsOpen));
            return;
        }

        // The first Confirm shows the focus on the play control and the second presses it.
        run.Confirm();
        run.Confirm();
        run.Host.Step(1.5f);
        Assert.True(run.GamePlayShown);
        switch (which)
        {
            case "nohint":
                run.Key(k => k.Hint());
                panel = ui.PanelHint;
                break;
            case "noshuffle":
                run.Key(k => k.Shuffle());
                panel = ui.PanelShuffleUser;
                break;
            case "changeimage":
                run.PressByTab(ui.ButtonChangeImages);
                panel = ui.PanelChangeImageSet;
                break;
            case "timeup":
                run.Do(() => run.Time.TimeCounter = 0.5f);
                run.Host.Step(0.6f);
                panel = ui.PanelGameOverTime;
                break;
            default:
                run.Do(() => ui.OpenPanelGameOverBomb());
                panel = ui.PanelGameOverBomb;
                break;
        }
        Assert.True(panel!.IsShown);
        // End panels refuse Back and are left through one of their own controls: replay stays on
        // the play screen, home leads to the menu.
        if (which is "timeup" or "bomb")
        {
            Assert.False(run.Back());
            run.PressByTab(which == "timeup" ? ui.ButtonReplayTime : ui.ButtonHomeBomb);
            Assert.False(panel.IsShown);
            Assert.True(which == "timeup" ? run.GamePlayShown : run.MainMenuShown);
            return;
        }
        Assert.True(run.Back());
        Assert.False(panel.IsShown);
        // Closing one of the remaining panels must also restart play, not just hide the panel.
        Assert.True(run.Manager.Play.IsPlaying);
    }

    /// <summary>
    /// The out values are the arrow that leads off the board and the along values the arrow that
    /// runs through the controls, with y counted downwards. Standing, that is down and then right;
    /// lying, right and then down.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 1, 1, 0)] // standing: the play controls lie under the board, side by side
    [InlineData(1600, 900, 1, 0, 0, 1)] // lying down: they stand in a column beside it
    public void Past_the_board_s_edge_the_arrows_reach_the_play_controls_and_come_back(int width, int height,
        int outX, int outY, int alongX, int alongY)
    {
        using var run = MenuRun.OnLevel(12);
        run.Frames(2);
        // The canvas takes its new shape before play starts, since the shape decides where the
        // controls lie.
        run.Do(() => run.Host.Scene.CanvasSize = GameScene.CanvasFor(width, height));
        run.Play();
        var commands = run.Commands();
        // The first arrow brings up the cursor. The loop then pushes on past the edge until a
        // control has the focus, for at most 30 moves.
        run.Key(k => k.Move(outX, outY));
        Assert.True(commands.ShowsCursor);
        for (var i = 0; i < 30 && commands.Focus.Focused == null; i++) run.Key(k => k.Move(outX, outY));
        Assert.IsType<Button>(commands.Focus.Focused);
        // Cursor and focus ring exclude each other: whichever side the arrows are on shows its
        // marker and the other goes out.
        Assert.False(commands.ShowsCursor);
        Assert.NotNull(commands.ShowsFocus);
        var first = commands.Focus.Focused;
        run.Key(k => k.Move(alongX, alongY));
        Assert.NotSame(first, commands.Focus.Focused);
        run.Key(k => k.Move(-outX, -outY));
        Assert.Null(commands.Focus.Focused);
        Assert.True(commands.ShowsCursor);

        // Moving the pointer hides the keyboard's marker.
        commands.PointerMoved();
        Assert.False(commands.ShowsCursor);
    }

    [Fact]
    public void A_skipped_hint_advert_lets_play_and_the_countdown_go_on()
    {
        using var run = RewardedAdvertTests.Playing();
        run.Press(run.GamePlay.ButtonHint);
        run.Press(run.GamePlay.ButtonHintRewardedVideo);
        // A skipped advert gives no hint but must not leave play stopped either. The range below
        // allows a tenth of a second around the two that pass.
        run.Do(() => run.Host.Adverts.Report(AdvertResult.Skipped));
        var before = run.Time.TimeCounter;
        run.Host.Step(2f);
        Assert.True(run.Manager.Play.IsPlaying);
        Assert.InRange(before - run.Time.TimeCounter, 1.9f, 2.1f);

        // A skipped shuffle advert leaves the no-shuffle panel up, play stopped, and the panel still usable.
        run.Press(run.GamePlay.ButtonShuffle);
        run.Host.Adverts.IsRewardedReady = true;
        run.Press(run.GamePlay.ButtonShuffleUserRewardedVideo);
        run.Do(() => run.Host.Adverts.Report(AdvertResult.Skipped));
        // Read again with the panel still up, as the earlier value belongs to the running clock.
        before = run.Time.TimeCounter;
        run.Host.Step(2f);
        Assert.False(run.Manager.Play.IsPlaying);
        Assert.Equal(before, run.Time.TimeCounter);
        Assert.True(run.GamePlay.PanelShuffleUser!.IsShown);
        run.Press(run.GamePlay.ButtonShuffleUserRewardedVideo);
        // One hint advert and two shuffle adverts: the second shuffle press proves the panel still
        // works after a skip.
        Assert.Equal(3, run.Host.Adverts.Shown);
    }

    [Fact]
    public void The_mouse_lights_what_a_click_would_reach_and_asking_makes_no_garbage()
    {
        using var run = MenuRun.OnLevel(12);
        run.Frames(2);
        run.Play();
        var commands = run.Commands();
        var tile = run.Board().ItemList[0];
        // The pointer works in canvas coordinates, so the tile's place in the world is converted
        // through the camera first.
        var onTile = run.Current(() => run.Host.Scene.MainCamera!.WorldToCanvas(tile.GameObject.Position));
        var pause = run.GamePlay.ButtonPause!.GameObject.Position;
        run.Do(() => commands.Hover(onTile));
        // Over a tile the hovered object is its Box, over a control it is the control itself.
        Assert.Same(tile.Box, commands.Hovered);
        run.Do(() => commands.Hover(new(pause.X, pause.Y)));
        Assert.Same(run.GamePlay.ButtonPause, commands.Hovered);

        var allocated = run.Current(() =>
        {
            // Once before measuring: what the runtime does the first times a path runs is not the game's garbage.
            for (var i = 0; i < 100; i++) commands.Hover(i % 2 == 0 ? onTile : new(pause.X, pause.Y));
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Alternating between tile and control makes the hovered object change on each call,
            // so the measurement covers the change as well as the lookup. A single allocated byte
            // on this thread fails the test.
            for (var i = 0; i < 100; i++) commands.Hover(i % 2 == 0 ? onTile : new(pause.X, pause.Y));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, allocated);

        run.Key(k => k.Hint()); // the glass comes up: nothing under it lights
        // Reports a pointer movement after the key press, so that the missing highlight is due to
        // the glass and not to keys being in use.
        run.Do(() => commands.PointerMoved());
        run.Do(() => commands.Hover(onTile));
        Assert.Null(commands.Hovered);
    }

    [Fact]
    public void An_enter_meant_for_a_tile_does_not_press_what_a_panel_just_put_under_the_focus()
    {
        // Two extensions in stock make the daily control usable, so a stray Enter on it would
        // really spend one.
        using var run = MenuRun.OnLevel(12, more: [("PrefKeyDailyTimeExtensionCount", 2)]);
        run.Frames(2);
        run.Play();
        run.Confirm(); // the cursor shows
        // The countdown ends while the cursor is showing, which is the moment a player may be
        // pressing Enter for a tile.
        run.Do(() => run.Time.TimeCounter = 0.3f);
        run.Host.Step(0.4f);
        var ui = run.GamePlay;
        Assert.True(ui.PanelGameOverTime!.IsShown);
        Assert.Same(ui.ButtonDailyExtraTime, run.Commands().Focus.Focused);

        // This press counts as used and returns true, yet the panel stays and the stock is still
        // 2. The next one presses the control and takes the stock to 1.
        Assert.True(run.Confirm()); // only shows where the focus is now
        Assert.True(ui.PanelGameOverTime.IsShown);
        Assert.Equal(2, run.Manager.DailyTimeExtensionCount);
        Assert.True(run.Confirm());
        Assert.False(ui.PanelGameOverTime.IsShown);
        Assert.Equal(1, run.Manager.DailyTimeExtensionCount);
    }
}
