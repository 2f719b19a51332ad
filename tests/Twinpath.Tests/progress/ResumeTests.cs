/*
 * Checks what the saved-level slot keeps when a level is left, and whether the next play resumes
 * that level or starts afresh. Most tests play in one ResumeRun, close its window and open a
 * second run on the same data folder, which is all that passes between them. The slot holds the
 * level, matches, score, remaining time and bomb cards. Tests that expect a new start share
 * AssertFreshLevel, which must be called straight after the level begins because it checks the
 * countdown to within a frame.
 */
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

/// <summary>Leaving a level every way there is, and what the next play (in this run or the next) makes of it.</summary>
public sealed class ResumeTests : IDisposable
{
    /// <summary>
    /// Both countdowns come from 2 x rows x rows + 2: 10 rows give 202 and 6 rows give 74.
    /// </summary>
    private const int TallLevel = 3;   // 10 rows: 70 tiles, a 202 s countdown
    private const int SmallLevel = 4;  // 6 rows: 24 tiles, a 74 s countdown
    private const int Bombs = 2;
    private const float OneFrame = 1f / 60f + 0.001f; // play has run for one frame when a check is made

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case has a folder of
    /// its own, shared only by the runs inside it.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("twinpath-resume-").FullName;

    // Still boards, so a tile stays in the cell it is named after.
    private static readonly MemoryAssets Levels = FixtureLevels.With((0, i => new LevelData
    {
        Id = i, Difficulty = i == TallLevel ? 10 : 6, AssetType = i % 19, Movement = 0, BombCardCount = Bombs,
    }, 50));

    /// <summary>
    /// The level and arcade arguments count only for the first run on a folder. ResumeRun leaves
    /// the preferences alone once its first-session key is stored, so a later run goes by what was
    /// saved.
    /// </summary>
    private ResumeRun Run(int level = TallLevel, bool arcade = true, string? dir = null) =>
        new(dir ?? dataDir, Levels, level, arcade);

    public void Dispose()
    {
        // A folder that is still in use must not turn a passed test into a failed one, so an
        // IOException is ignored here.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// The limit lies at 15: that value is kept as it is, while 14.5 is raised to 30.
    /// </summary>
    [Theory]
    [InlineData(120f, 120f)]
    [InlineData(15f, 15f)]
    [InlineData(14.5f, 30f)]   // too little to come back to: the slot keeps 30 s
    [InlineData(9f, 30f)]
    public void Quitting_after_three_pairs_resumes_them_in_the_next_run(float timeLeft, float stored)
    {
        int score;
        var taken = new HashSet<string>();
        using (var first = Run())
        {
            first.PressPlay();
            for (var pair = 0; pair < 3; pair++)
            {
                // Only the third pair sets the clock. Time goes on while the stars land, yet the
                // stored value must equal this one exactly, so the slot keeps the time of the last
                // match and not of the closing.
                var (a, b) = first.TakePair(pair == 2 ? timeLeft : null);
                taken.Add(a.GameObject.Name);
                taken.Add(b.GameObject.Name);
            }
            // Points arrive with the stars, so the score is read only once none is in flight.
            first.LetStarsLand();
            score = first.Board.Score;
            first.CloseWindow();
        }
        Assert.True(score >= 6);

        using var next = Run();
        Assert.True(next.MenuOffersPlayOnly);
        Assert.Equal(stored, next.Manager.SavedRemainingTime);
        next.PressPlay();

        var board = next.Board;
        Assert.Equal([$"progression:start:Level:{TallLevel}:0"], next.LevelStarts);
        Assert.Equal(70, next.FullBoard);
        Assert.Equal(64, board.ItemList.Count);
        Assert.True(next.EveryPictureInPairs);
        // Tiles are named after their cells, so a tile restored to the wrong place shows up as a
        // mismatch here.
        Assert.All(board.ItemList, t => Assert.Equal(t.GameObject.Name, next.CellName(t)));
        Assert.Equal(score, board.Score);
        Assert.Equal(score.ToString(), next.UI.TextScore!.Content);
        // Resuming adds one second to the stored time: 120 comes back as 121, and 14.5, stored as
        // 30, as 31.
        Assert.Equal(stored + 1f, next.Clock.TimeCounter, OneFrame);
        // The saved match count is in tiles: three pairs give 6, which leaves 64 of 70 on the
        // board.
        Assert.Equal(6, next.Manager.SavedMatchCount);
        Assert.True(next.Manager.Play.IsPlaying);
    }

    [Fact]
    public void Quitting_while_stars_still_fly_keeps_the_points_they_bring()
    {
        var copy = Directory.CreateTempSubdirectory("twinpath-resume-copy-").FullName;
        try
        {
            int finalScore;
            using (var first = Run())
            {
                first.PressPlay();
                // Three quick matches: each is made while the stars of the one before are on their way.
                for (var pair = 0; pair < 3; pair++) first.TakePair();
                // Without stars in the air the copied store would already hold the full score, and
                // the test would prove nothing.
                Assert.True(first.Board.StarsInFlight > 0);
                // The game is closed now (the store as this frame committed it), yet the first run plays on to
                // show what the score would have become.
                File.Copy(Path.Combine(dataDir, "prefs.json"), Path.Combine(copy, "prefs.json"));
                first.LetStarsLand();
                finalScore = first.Board.Score;
            }

            // The second run is declared inside the try block, so it is disposed before the
            // finally block deletes its folder.
            using var next = Run(dir: copy);
            next.PressPlay();
            Assert.Equal(64, next.Board.ItemList.Count);
            Assert.Equal(finalScore, next.Board.Score);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

    public enum Moment { OnTheBoard, Paused, TimeUpPanelOpen }

    [Theory]
    [InlineData(Moment.OnTheBoard)]
    [InlineData(Moment.Paused)]
    [InlineData(Moment.TimeUpPanelOpen)]
    public void Closing_the_window_mid_level_leads_to_the_main_menu_whose_play_resumes_the_level(Moment moment)
    {
        using (var first = Run())
        {
            first.PressPlay();
            first.TakePair(100f);
            first.TakePair(100f);
            if (moment == Moment.Paused) first.Press(first.UI.ButtonPause);
            if (moment == Moment.TimeUpPanelOpen)
            {
                // Running out of time must not overwrite the slot: the next run still gets the 100
                // seconds of the last pair, plus one, not the few that were left.
                first.Clock.TimeCounter = 0.5f;
                Assert.True(first.Host.StepUntil(() => first.UI.PanelGameOverTime!.IsShown, 2));
            }
            first.CloseWindow();
        }

        using var next = Run();
        Assert.True(next.MenuOffersPlayOnly);
        next.PressPlay();
        // Two pairs were taken, so 66 of the 70 tiles remain.
        Assert.Equal(66, next.Board.ItemList.Count);
        Assert.True(next.EveryPictureInPairs);
        Assert.Equal(101f, next.Clock.TimeCounter, OneFrame);
        Assert.True(next.UI.PanelGamePlay.IsShown);
        Assert.False(next.UI.PanelGameOverTime!.IsShown);
    }

    [Theory]
    [InlineData(1.0f, SmallLevel)]      // the level was won but its panel had not opened: it is played again
    [InlineData(5.0f, SmallLevel + 1)]  // the panel had opened and moved on to the next level
    public void Quitting_after_the_last_pair_plays_the_won_level_again_until_its_panel_opened(float after,
        int expected)
    {
        using (var first = Run(SmallLevel))
        {
            first.PressPlay();
            first.ClearBoard();
            first.Host.Step(after);
            // Guards the two cases: the success panel must still be closed at 1.0 and open at 5.0,
            // or the expected level would be checked against the wrong moment.
            Assert.Equal(after > 3.5f, first.UI.PanelGameOverSuccess!.IsShown);
            first.CloseWindow();
        }

        // SmallLevel has no effect on this second run. The level it plays comes from the store,
        // which is how the 5.0 case reaches SmallLevel + 1.
        using var next = Run(SmallLevel);
        Assert.True(next.MenuOffersPlayOnly);
        next.PressPlay();
        AssertFreshLevel(next, expected);
    }

    [Fact]
    public void A_slot_saved_in_arcade_mode_starts_over_once_arcade_is_off_and_is_then_kept_in_that_mode()
    {
        using (var first = Run())
        {
            first.PressPlay();
            first.TakePair(150f);
            first.TakePair(150f);
            first.CloseWindow();
        }

        using (var second = Run())
        {
            // The slot records the mode it was saved in. The mode now differs, so play deals all
            // 70 tiles with no score instead of resuming with 66.
            second.Do(() => second.Manager.IsArcadeModeOn = false);
            second.PressPlay();
            Assert.Equal(70, second.Board.ItemList.Count);
            Assert.Equal(0, second.Board.Score);
            Assert.Equal(0, second.Prefs.GetInt("PrefKeySavedArcadeMode"));
            Assert.False(second.UI.ImageBorderTime!.ActiveSelf);
            second.TakePair();
            second.CloseWindow();
        }

        // Arcade mode stays off although Run defaults to true, because the folder already has its
        // preferences. Slot and mode agree again, so the one pair taken stays taken and 68 tiles
        // return.
        using var third = Run();
        third.PressPlay();
        Assert.Equal(68, third.Board.ItemList.Count);
        Assert.Equal(2, third.Manager.SavedMatchCount);
        Assert.False(third.UI.ImageBorderTime!.ActiveSelf);
    }

    public enum GameOver { TimeUp, Bomb }

    [Theory]
    [InlineData(GameOver.TimeUp, false)]
    [InlineData(GameOver.TimeUp, true)]
    [InlineData(GameOver.Bomb, false)]
    [InlineData(GameOver.Bomb, true)]
    public void Leaving_a_game_over_panel_plays_the_same_level_from_its_beginning(GameOver panel, bool replay)
    {
        using var run = Run();
        run.PressPlay();
        run.TakePair(40f);
        run.TakePair(40f);
        // One of the level's bomb cards has been dealt.
        run.Do(() => run.Manager.SavedRemainingBombCardCount = Bombs - 1);
        var ui = run.UI;
        if (panel == GameOver.TimeUp)
        {
            run.Clock.TimeCounter = 0.5f;
            Assert.True(run.Host.StepUntil(() => ui.PanelGameOverTime!.IsShown, 2));
        }
        else
        {
            // The bomb panel is opened directly, so the test does not depend on a bomb card being
            // dealt and going off.
            run.Do(() => ui.OpenPanelGameOverBomb());
        }

        if (replay)
        {
            run.Press(panel == GameOver.TimeUp ? ui.ButtonReplayTime : ui.ButtonReplayBomb);
        }
        else
        {
            // Home only clears the board and shows the menu, so play has to be pressed before
            // there is a level to check. Replay starts it at once.
            run.Press(panel == GameOver.TimeUp ? ui.ButtonHomeTime : ui.ButtonHomeBomb);
            Assert.True(run.MenuOffersPlayOnly);
            Assert.Empty(run.Board.ItemList);
            run.PressPlay();
        }

        // One start belongs to the first play and one to the new beginning; a resumed or doubly
        // started level would change the count.
        Assert.Equal(2, run.LevelStarts.Count(s => s == $"progression:start:Level:{TallLevel}:0"));
        AssertFreshLevel(run, TallLevel);
    }

    public enum SuccessButton { Home, Replay, Next }

    [Theory]
    [InlineData(SuccessButton.Home, SmallLevel + 1)]
    [InlineData(SuccessButton.Replay, SmallLevel)]
    [InlineData(SuccessButton.Next, SmallLevel + 1)]
    public void Leaving_the_level_complete_panel_plays_the_level_it_names_and_a_quit_keeps_it(SuccessButton button,
        int expected)
    {
        (int, int, int, int, int) won;
        using (var run = Run(SmallLevel))
        {
            run.PressPlay();
            // Read before the board is cleared, because opening the success panel moves on to the
            // next level.
            won = run.SavedLevel;
            run.ClearBoard();
            Assert.True(run.Host.StepUntil(() => run.UI.PanelGameOverSuccess!.IsShown, 4));
            var ui = run.UI;
            run.Press(button switch
            {
                SuccessButton.Home => ui.ButtonHomeSuccess,
                SuccessButton.Replay => ui.ButtonReplaySuccess,
                _ => ui.ButtonNext,
            });
            if (button == SuccessButton.Home)
            {
                Assert.True(run.MenuOffersPlayOnly);
                run.PressPlay();
            }
            Assert.False(ui.PanelGameOverSuccess!.IsShown);
            AssertFreshLevel(run, expected);
            // Replay has to go back to the level just won, so all five stored values must match
            // those from its first start.
            if (button == SuccessButton.Replay)
                Assert.Equal(won, run.SavedLevel);
            run.CloseWindow();
        }

        // What was started is what the next run resumes.
        using var next = Run(SmallLevel);
        // No pair was taken after the last start, so resuming the slot must look just like a fresh
        // level.
        next.PressPlay();
        AssertFreshLevel(next, expected);
    }

    [Fact]
    public void A_slot_dropped_mid_level_does_not_hand_its_score_to_the_next_level()
    {
        using var run = Run(SmallLevel);
        run.PressPlay();
        run.TakePair();
        run.LetStarsLand();
        // Makes sure there is a saved score that could leak into the next level.
        Assert.True(run.Manager.SavedScore > 0);
        // What a notification that sets the level number does.
        run.Do(() =>
        {
            // The slot is dropped before the level number changes, and GetLevelData then starts
            // the level without a press of play. The score of the old level must not survive this
            // path either.
            run.Manager.IsSavedLevelExist = false;
            run.Manager.CurrentLevelID = SmallLevel + 2;
            run.Manager.GetLevelData();
        });
        AssertFreshLevel(run, SmallLevel + 2);
    }

    /// <summary>The level has just started from its beginning: whole board, no score, full time, every bomb card,
    /// and a slot that names it.</summary>
    private static void AssertFreshLevel(ResumeRun run, int level)
    {
        var manager = run.Manager;
        // Mirrors the difficulty rule in Levels; change the two together.
        var d = level == TallLevel ? 10 : 6;
        Assert.Equal(level, manager.CurrentLevelID);
        Assert.Equal($"progression:start:Level:{level}:0", run.LevelStarts[^1]);
        Assert.True(run.UI.PanelGamePlay.IsShown);
        Assert.Equal(run.FullBoard, run.Board.ItemList.Count);
        Assert.Equal(0, run.Board.Score);
        Assert.Equal(2f * d * d + 2f, run.Clock.TimeCounter, OneFrame);
        Assert.True(manager.IsSavedLevelExist);
        Assert.Equal((0, 0, Bombs), (manager.SavedMatchCount, manager.SavedScore, manager.SavedRemainingBombCardCount));
        // Read from the store as well as the manager, since a later run has only the stored values
        // to go by.
        Assert.Equal((level, d), (run.Prefs.GetInt("PrefKeySavedLevelID"), run.Prefs.GetInt("PrefKeySavedLevelDifficulty")));
        Assert.Equal(1, run.Prefs.GetInt("PrefKeyIsSavedLevelExist"));
    }
}
