/*
 * Checks what the manager does when the scene starts, on an empty store, on one left by an earlier
 * run and on one full of absurd values. An empty store leads straight into level zero, and the
 * start values are then read back from the preference file. A returning player gets the main menu
 * first, and pressing play resumes the saved slot. One test steps the clock to pin down when the
 * delayed level report is sent and which level it names.
 */
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

public class ManagerStartupTests
{
    /// <summary>
    /// Expected values are read from the shipped file itself, so the start-up test keeps working
    /// when level zero is given other parameters.
    /// </summary>
    private static LevelData ShippedLevelZero()
    {
        var folder = FolderAssets.Locate(AppContext.BaseDirectory);
        Assert.NotNull(folder);
        var text = File.ReadAllText(Path.Combine(folder, "LevelData_0_49.json"));
        return Json.Parse<LevelDataWrapper>(text, out _).LevelDataList[0];
    }

    [Fact]
    public void First_run_plays_level_zero_at_once_without_countdown()
    {
        using var run = new GameRun();
        run.Frames(1);

        var manager = run.Manager;
        // The stocks of 15 hints and 3 shuffles are checked three times in this test: in the
        // manager, on the buttons' texts and in the push tags, where they are strings.
        Assert.Equal((15, 3, true), (manager.UserHintCount, manager.UserShuffleCount, manager.IsArcadeModeOn));
        Assert.True(run.GamePlayShown);
        Assert.False(run.MainMenuShown);
        // Arcade mode is on, yet the very first level runs untimed, so the frame stays hidden and
        // the counter at zero.
        Assert.False(run.TimeBorderShown);
        Assert.True(manager.Play.IsPlaying);
        Assert.Equal(0f, run.Time.TimeCounter);
        Assert.Equal(["progression:start:Level:0:0"], run.LevelStarts);
        Assert.True(run.Host.Analytics.Initialized);
        Assert.Equal("15", run.GamePlay.TextHint!.Content);
        Assert.Equal("3", run.GamePlay.TextShuffle!.Content);
        Assert.Equal(("15", "3", "True"),
            (run.Host.Push.Tags["HintCount"], run.Host.Push.Tags["ShuffleCount"], run.Host.Push.Tags["IsArcadeModeOn"]));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void First_run_stores_every_key_with_its_start_value()
    {
        using var run = new GameRun();
        run.Frames(1);

        var level = ShippedLevelZero();
        var expectedInts = new Dictionary<string, int>
        {
            ["PrefKeyCurrentLevelID"] = 0,
            ["PrefKeyUserHintCount"] = 15,
            ["PrefKeyUserShuffleCount"] = 3,
            ["PrefKeyIsArcadeModeOn"] = 1,
            ["PrefKeyIsSavedLevelExist"] = 1,
            ["PrefKeySavedLevelID"] = level.Id,
            ["PrefKeySavedLevelDifficulty"] = level.Difficulty,
            ["PrefKeySavedLevelAssetType"] = level.AssetType,
            ["PrefKeySavedLevelMovement"] = level.Movement,
            ["PrefKeySavedLevelBombCardCount"] = level.BombCardCount,
            ["PrefKeySavedScore"] = 0,
            ["PrrefKeySavedMatchCount"] = 0,
            ["PrefKeySavedRemaningBombCardCount"] = level.BombCardCount,
            ["PrefKeySavedArcadeMode"] = 1,
            ["PrefKeyDailyChangeImageCount"] = 0,
            ["PrefKeyDailyDefuseKitCount"] = 0,
            ["PrefKeyDailyTimeExtensionCount"] = 0,
            ["PrefKeyIsFirstSession"] = 1,
            ["PrefKeyIsMusicOn"] = 1,
            ["PrefKeyIsSfxOn"] = 1,
        };
        // One switch for each of the nineteen picture sets, numbered 0 to 18, and all start
        // switched on.
        for (var set = 0; set < 19; set++) expectedInts["StateOfToggle_" + set] = 1;

        // Read back from the file, as the next run will see it.
        var stored = new PreferenceStore(run.Prefs.Path, new RecordingLog());
        // Stored keys outside the expected list are filtered out here and judged further down.
        // Sorting makes the comparison independent of the order in which keys were stored.
        Assert.Equal(expectedInts.OrderBy(p => p.Key), stored.Ints.Where(p => expectedInts.ContainsKey(p.Key)).OrderBy(p => p.Key));
        // The slot gets a remaining time although this level shows no countdown: a height of 6
        // gives 2 * 6 * 6 + 1 = 73. Comparing the whole dictionary also rules out any other stored
        // float.
        Assert.Equal(new Dictionary<string, float> { ["PrefKeySavedRemaningTime"] = 2f * level.Difficulty * level.Difficulty + 1 },
            stored.Floats);

        // Keys the board and the other screens own may join; nothing else may appear.
        string[] othersKeys = ["AutoHintCount", "PrefKeyLastRewardTime", "PrefKeyUserRate", "PrefKeySessionCounter"];
        // A new preference key fails this test until it is added to one of the two lists. Floats
        // need no check here because they were compared in full above.
        var unexpected = stored.Ints.Keys.Concat(stored.Texts.Keys)
            .Except(expectedInts.Keys).Except(othersKeys);
        Assert.Empty(unexpected);
    }

    [Fact]
    public void Second_run_opens_main_menu_with_play_only_and_play_resumes_the_slot()
    {
        using var first = new GameRun();
        first.Frames(1);
        first.Do(() =>
        {
            first.Manager.SavedScore = 12;
            first.Manager.SavedMatchCount = 4;
            first.Manager.UserHintCount = 9;
        });
        first.Frames(1);

        // The first run is disposed only when the method ends, so the second sees just what the
        // first has already written to the shared folder.
        using var second = new GameRun(dataDir: first.Host.DataDir);
        second.Frames(1);

        Assert.True(second.MainMenuShown);
        Assert.False(second.GamePlayShown);
        var menu = second.MainMenu;
        // The slot is filled, yet the menu offers Play alone; Resume and Restart stay hidden.
        Assert.Equal((true, false, false), (menu.ButtonPlay!.GameObject.ActiveSelf,
            menu.ButtonResume!.GameObject.ActiveSelf, menu.ButtonRestart!.GameObject.ActiveSelf));
        Assert.Empty(second.LevelStarts);
        Assert.Equal(9, second.Manager.UserHintCount);

        // Current is used instead of Do because the result of the click is needed.
        Assert.True(second.Current(() => menu.ButtonPlay.Click()));
        Assert.True(second.GamePlayShown);
        Assert.Equal(["progression:start:Level:0:0"], second.LevelStarts);
        // Score 12 and 4 matches come from the first run, which shows that play resumed the slot
        // instead of starting level zero afresh.
        Assert.Equal((12, 4), (second.Manager.SavedScore, second.Manager.SavedMatchCount));
    }

    [Fact]
    public void Level_report_is_sent_one_second_after_each_set_with_the_level_at_that_moment()
    {
        using var run = new GameRun(ints: GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 7)));
        // Loading the stored level counts as a set, so its report is due after one second: nothing
        // at 0.9, one report at 1.1.
        run.Host.Step(0.9f);
        Assert.DoesNotContain(run.Host.Analytics.Events, e => e.StartsWith("design:UserCurrentLevelID:"));
        run.Host.Step(0.2f);
        Assert.Equal(["design:UserCurrentLevelID:7"], Reports(run));

        run.Do(() => run.Manager.CurrentLevelID = 8);
        run.Host.Step(0.5f);
        // The second set neither cancels nor restarts the first delay. The two reports fall due
        // 1.0 and 1.5 seconds after level 8 was set; both read the level when they fire, so 9 is
        // sent twice and 8 not at all.
        run.Do(() => run.Manager.CurrentLevelID = 9);
        run.Host.Step(1.1f);
        Assert.Equal(["design:UserCurrentLevelID:7", "design:UserCurrentLevelID:9", "design:UserCurrentLevelID:9"],
            Reports(run));
        Assert.Equal(9, run.Prefs.GetInt("PrefKeyCurrentLevelID"));
    }

    private static List<string> Reports(GameRun run) =>
        run.Host.Analytics.Events.Where(e => e.StartsWith("design:UserCurrentLevelID:")).ToList();

    /// <summary>
    /// The first column only labels a failure. The rows cover levels below zero and at the integer
    /// limit, a slot with an unknown picture set, no enabled picture set, and negative or
    /// non-finite numbers.
    /// </summary>
    public static TheoryData<string, Dictionary<string, int>, Dictionary<string, float>> AbsurdStores => new()
    {
        { "negative level", GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", -3)), new() },
        { "huge level", GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", int.MaxValue)), new() },
        {
            "slot naming a picture set that does not exist",
            GameRun.ReturningPlayer(("PrefKeyIsSavedLevelExist", 1), ("PrefKeySavedArcadeMode", 1),
                ("PrefKeySavedLevelAssetType", 99), ("PrefKeySavedLevelDifficulty", 10), ("PrefKeyCurrentLevelID", 3)),
            new() { ["PrefKeySavedRemaningTime"] = float.NaN }
        },
        {
            "every picture set off",
            GameRun.ReturningPlayer(Enumerable.Range(0, 19).Select(i => ("StateOfToggle_" + i, 0)).ToArray()),
            new()
        },
        {
            "absurd stocks and slot",
            GameRun.ReturningPlayer(("PrefKeyUserHintCount", -40), ("PrrefKeySavedMatchCount", -1),
                ("PrefKeyIsSavedLevelExist", 7), ("PrefKeySavedLevelDifficulty", -100000)),
            new() { ["PrefKeySavedRemaningTime"] = float.PositiveInfinity }
        },
    };

    [Theory]
    [MemberData(nameof(AbsurdStores))]
    public void Absurd_stored_values_still_start_a_level(string why, Dictionary<string, int> ints, Dictionary<string, float> floats)
    {
        using var run = new GameRun(ints: ints, floats: floats);
        run.Frames(1);
        run.Do(() => run.MainMenu.ButtonPlay!.Click());
        run.Frames(2);

        Assert.True(run.GamePlayShown, why);
        // One click must give exactly one start, even when the slot cannot be used as stored.
        Assert.Single(run.LevelStarts);
        // Holds even with every picture set switched off or with set 99 in the slot: the manager
        // must end up with one of the nineteen that exist.
        Assert.InRange(run.Manager.CurrentAssetType, 0, 18);
        // The stored NaN and infinity must not reach the counter, since counting down from either
        // would never arrive at zero.
        Assert.True(float.IsFinite(run.Time.TimeCounter));
        Assert.Empty(run.Errors);
    }
}
