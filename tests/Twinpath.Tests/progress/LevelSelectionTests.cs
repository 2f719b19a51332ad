/*
 * Checks which level the manager picks when play is pressed and what it writes to the saved slot.
 * Levels below 500 come from the block files by position, while higher ones, and those whose file
 * or record is unusable, are generated. Returning builds a run that opens on the main menu at a
 * chosen level, and Play then asks the manager for the level data. The tests compare the slot in
 * the preferences with the manager's live values, the countdown and the log, using in-memory files
 * whose values show which entry was read.
 */
using Twinpath.Platform;
using Twinpath.Progress;

namespace Twinpath.Tests.Progress;

public class LevelSelectionTests
{
    /// <summary>
    /// Five of the nineteen picture sets; used both to switch sets on and as the list of allowed
    /// results.
    /// </summary>
    private static readonly int[] FiveSets = [0, 3, 7, 9, 12];

    /// <summary>Only the given picture sets switched on.</summary>
    private static (string, int)[] OnlySets(params int[] on) =>
        Enumerable.Range(0, 19).Select(i => ("StateOfToggle_" + i, on.Contains(i) ? 1 : 0)).ToArray();

    /// <summary>
    /// The extra pairs come after the level, so they can override it. No level starts until the
    /// test calls Play or clicks the button.
    /// </summary>
    private static GameRun Returning(int level, IAssetSource? assets = null, int seed = 12345,
        params (string, int)[] more) =>
        new(assets: assets, seed: seed,
            ints: GameRun.ReturningPlayer([("PrefKeyCurrentLevelID", level), .. more]));

    private static void Play(GameRun run) => run.Do(() => run.Manager.GetLevelData());

    [Fact]
    public void Levels_are_read_by_position_across_the_block_boundary()
    {
        // Entry ids out of order: the position decides, not the id.
        var assets = FixtureLevels.With(
            (0, i => new LevelData { Id = 900 + i, Difficulty = 8, AssetType = i % 19, Movement = i % 7, BombCardCount = i % 3 }, 50),
            (50, i => new LevelData { Id = 700 - i, Difficulty = 12, AssetType = 2, Movement = 4, BombCardCount = 5 - i % 6 }, 50));
        using var run = Returning(49, assets);
        run.Frames(1);

        Play(run);
        // Entry 49 of the first block has id 900 + 49 = 949, picture set 11, movement 0 and one
        // bomb.
        Assert.Equal((949, 8, 49 % 19, 49 % 7, 49 % 3), Tuple(run.SavedLevel));

        run.Do(() =>
        {
            // The slot still holds level 49 as a game to resume, so it must be emptied before the
            // next Play can read level 50.
            run.Manager.IsSavedLevelExist = false;
            run.Manager.CurrentLevelID = 50;
        });
        Play(run);
        // Level 50 is entry 0 of the second block: id 700 - 0 and 5 - 0 = 5 bombs. The remaining
        // bombs start at the full count.
        Assert.Equal((700, 12, 2, 4, 5), Tuple(run.SavedLevel));
        Assert.Equal(5, run.Manager.SavedRemainingBombCardCount);
        Assert.DoesNotContain("error: Can't read", run.Host.Log.Lines);
    }

    private static (int, int, int, int, int) Tuple(LevelData l) => (l.Id, l.Difficulty, l.AssetType, l.Movement, l.BombCardCount);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Levels_from_five_hundred_are_generated_within_their_ranges(int seed)
    {
        for (var level = 500; level < 540; level++)
        {
            // Gives each pair of seed and level its own random sequence, for example 2510 for seed
            // 2 and level 510, so the five cases cover 200 different runs.
            using var run = Returning(level, seed: seed * 1000 + level);
            run.Frames(1);
            Play(run);

            var generated = run.SavedLevel;
            Assert.Equal(level, generated.Id);
            Assert.Contains(generated.Difficulty, FixtureLevels.GeneratedDifficulties);
            Assert.InRange(generated.Movement, 0, 5);
            Assert.InRange(generated.BombCardCount, 0, 5);
            Assert.InRange(generated.AssetType, 0, 18);
            // The live values must agree with the slot, or a resumed level would differ from the
            // one first shown.
            Assert.Equal(generated.AssetType, run.Manager.CurrentAssetType);
            Assert.Equal(generated.BombCardCount, run.Manager.SavedRemainingBombCardCount);
        }
    }

    [Fact]
    public void Generated_levels_use_only_enabled_picture_sets()
    {
        // One run cannot show how a random pick behaves, so the sets from sixty seeds are
        // collected. They must stay within the five enabled ones and include at least two of them.
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 60; seed++)
        {
            using var run = Returning(500, seed: seed, more: OnlySets(FiveSets));
            run.Frames(1);
            Play(run);
            seen.Add(run.SavedLevel.AssetType);
        }
        Assert.Subset(FiveSets.ToHashSet(), seen);
        Assert.True(seen.Count > 1, "the substitute set is always the same one");
    }

    /// <summary>
    /// Set 5 is switched off, so any of the five enabled sets may replace it. Sets 3 and 12 are on
    /// and must be kept as the file has them.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 0, 3, 7, 9, 12 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(12, new[] { 12 })]
    public void File_level_of_a_disabled_set_gets_an_enabled_one(int levelSet, int[] allowed)
    {
        var assets = FixtureLevels.With((0, FixtureLevels.All(8, levelSet), 50));
        using var run = Returning(4, assets, more: OnlySets(FiveSets));
        run.Frames(1);
        Play(run);

        Assert.Contains(run.Manager.CurrentAssetType, allowed);
        // The replacement goes into the slot as well, so resuming shows the same pictures and not
        // the disabled set from the file.
        Assert.Equal(run.Manager.CurrentAssetType, run.SavedLevel.AssetType);
    }

    /// <summary>
    /// For height 10 the start is 2 * 10 * 10 + 2 = 202; heights 12 and 14 give 290 and 394 in the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(10, 202f)]
    [InlineData(12, 290f)]
    [InlineData(14, 394f)]
    public void New_arcade_level_starts_its_countdown_at_twice_the_height_squared_plus_two(int difficulty, float start)
    {
        using var run = Returning(1, FixtureLevels.With((0, FixtureLevels.All(difficulty), 50)));
        run.Frames(1);
        Play(run);

        Assert.Equal(start, run.Time.TimeCounter);
        // The slot keeps one second less than the running counter, 201 against 202 for height 10.
        // Resuming adds that second back.
        Assert.Equal(start - 1, run.Prefs.GetFloat("PrefKeySavedRemaningTime"));
        Assert.True(run.TimeBorderShown);
        Assert.True(run.Manager.Play.IsPlaying);
    }

    [Fact]
    public void Level_outside_arcade_mode_has_no_countdown()
    {
        using var run = Returning(1, FixtureLevels.With((0, FixtureLevels.All(10), 50)), more: ("PrefKeyIsArcadeModeOn", 0));
        run.Frames(1);
        Play(run);

        Assert.Equal(0f, run.Time.TimeCounter);
        Assert.False(run.TimeBorderShown);
    }

    /// <summary>Quit in the middle of level 3 (difficulty 10, 120 s left), then play in either mode.</summary>
    [Theory]
    [InlineData(true, 40, 6, 121f, 2)]
    [InlineData(false, 0, 0, 0f, 4)]
    public void Saved_arcade_slot_resumes_in_arcade_and_starts_over_when_arcade_is_off(bool arcadeNow, int score, int removed,
        float countdown, int bombs)
    {
        // The slot belongs to an arcade game with 2 of its 4 bombs left. In arcade mode it resumes
        // with its score and matches, and 120 stored seconds become 121. With arcade off the same
        // board starts over: score and matches at zero and all 4 bombs back.
        var ints = GameRun.ReturningPlayer(("PrefKeyCurrentLevelID", 3), ("PrefKeyIsArcadeModeOn", arcadeNow ? 1 : 0),
            ("PrefKeyIsSavedLevelExist", 1), ("PrefKeySavedArcadeMode", 1),
            ("PrefKeySavedLevelID", 3), ("PrefKeySavedLevelDifficulty", 10), ("PrefKeySavedLevelAssetType", 6),
            ("PrefKeySavedLevelMovement", 2), ("PrefKeySavedLevelBombCardCount", 4),
            ("PrefKeySavedScore", 40), ("PrrefKeySavedMatchCount", 6), ("PrefKeySavedRemaningBombCardCount", 2));
        using var run = new GameRun(ints: ints, floats: new Dictionary<string, float> { ["PrefKeySavedRemaningTime"] = 120f });
        run.Frames(1);
        run.Do(() => run.MainMenu.ButtonPlay!.Click());

        var manager = run.Manager;
        Assert.Equal((score, removed, bombs), (manager.SavedScore, manager.SavedMatchCount, manager.SavedRemainingBombCardCount));
        Assert.Equal(countdown, run.Time.TimeCounter);
        // The board's own parameters survive in both cases; only the progress on it is kept or
        // dropped.
        Assert.Equal((3, 10, 6, 2, 4), Tuple(run.SavedLevel));
        Assert.Equal(6, manager.CurrentAssetType);
        Assert.Equal(arcadeNow ? 1 : 0, run.Prefs.GetInt("PrefKeySavedArcadeMode"));
        // Starting over stores 2 * 10 * 10 + 1 = 201 even though no countdown runs outside arcade
        // mode.
        Assert.Equal(arcadeNow ? 120f : 201f, run.Prefs.GetFloat("PrefKeySavedRemaningTime"));
    }

    /// <summary>
    /// Null content means the file is not added at all. In the last row the JSON is valid but holds
    /// a single level, so position 20 lies past its end.
    /// </summary>
    public static TheoryData<string, string?> DamagedFiles => new()
    {
        { "missing file", null },
        { "not JSON", "{ this is not a level list" },
        { "no levels", "{ \"LevelDataList\": [] }" },
        { "too short for the level", Json.Write(new LevelDataWrapper { LevelDataList = [new LevelData { Difficulty = 8 }] }) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_level_file_is_reported_and_the_level_is_generated(string why, string? content)
    {
        // The English texts are present so that the one read error counted below can come only
        // from the level file.
        var assets = FixtureLevels.WithEnglishTexts(new MemoryAssets());
        if (content != null) assets.Files["LevelData_0_49.json"] = content;
        using var run = Returning(20, assets);
        run.Frames(1);
        Play(run);

        Assert.True(run.Host.Log.Count("error: Can't read") == 1, why);
        // The fallback must start the level once, not once for the failed read and again for the
        // generated board.
        Assert.Single(run.LevelStarts);
        Assert.Contains(run.SavedLevel.Difficulty, FixtureLevels.GeneratedDifficulties);
        Assert.Equal(20, run.SavedLevel.Id);
        Assert.True(run.GamePlayShown);
        Assert.DoesNotContain(run.Errors, l => l != "error: Can't read"); // nothing else went wrong
    }

    /// <summary>
    /// Each record has one bad value. A missing Difficulty reads as 0, and so does the misspelt
    /// one, because the JSON reader ignores unknown members.
    /// </summary>
    [Theory]
    [InlineData("""{"Id":20,"AssetType":1}""", "Difficulty 0")]
    [InlineData("""{"Id":20,"Dificulty":10,"AssetType":1}""", "Difficulty 0")]
    [InlineData("""{"Id":20,"Difficulty":-10,"AssetType":1}""", "Difficulty -10")]
    [InlineData("""{"Id":20,"Difficulty":400,"AssetType":1}""", "Difficulty 400")]
    [InlineData("""{"Id":20,"Difficulty":10,"AssetType":77}""", "AssetType 77")]
    [InlineData("""{"Id":20,"Difficulty":10,"AssetType":1,"Movement":-2}""", "Movement -2")]
    [InlineData("""{"Id":20,"Difficulty":10,"AssetType":1,"BombCardCount":9000}""", "BombCardCount 9000")]
    public void A_level_record_outside_the_shipped_ranges_is_reported_and_the_level_is_generated(string record, string fault)
    {
        var assets = FixtureLevels.WithEnglishTexts(new MemoryAssets());
        var sound = """{"Id":0,"Difficulty":8,"AssetType":1}""";
        // Only position 20 gets the bad record. The other 49 are valid and share id 0, which does
        // no harm because levels are found by position.
        var list = string.Join(",", Enumerable.Range(0, 50).Select(i => i == 20 ? record : sound));
        assets.Files["LevelData_0_49.json"] = $$"""{"LevelDataList":[{{list}}]}""";
        using var run = Returning(20, assets);
        run.Frames(1);
        Play(run);

        // The warning must name both the level and the faulty value, so that the record can be
        // found in its file.
        Assert.Contains(run.Host.Log.Lines, l => l.StartsWith("warning:") && l.Contains(fault) && l.Contains("level 20"));
        Assert.Contains(run.SavedLevel.Difficulty, FixtureLevels.GeneratedDifficulties);
        // Generated heights of 10 or more start at 202 seconds or above, while a height of 0 taken
        // from the record would give just 2.
        Assert.True(run.Time.TimeCounter > 100, "the countdown runs from the generated level's height");
        Assert.True(run.GamePlayShown);
        // A bad record is logged as a warning only, unlike an unreadable file, which is an error.
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void First_run_without_level_files_still_plays_level_zero()
    {
        // There is no first-session entry in the store, so the first frame starts level zero by
        // itself and Play is not called.
        using var run = new GameRun(assets: new MemoryAssets());
        run.Frames(1);

        Assert.Contains("error: Can't read", run.Host.Log.Lines);
        Assert.Equal(["progression:start:Level:0:0"], run.LevelStarts);
        Assert.False(run.TimeBorderShown);
        Assert.DoesNotContain(run.Errors, l => l != "error: Can't read"); // nothing else went wrong
    }

    [Fact]
    public void Negative_level_plays_the_first_entry_of_the_first_file()
    {
        // Heights and ids differ between neighbouring entries, so a wrong pick shows: merely
        // dropping the sign of -7 would give id 7 and height 8.
        var assets = FixtureLevels.With((0, i => new LevelData { Id = i, Difficulty = 6 + i % 5, AssetType = 1 }, 50));
        using var run = Returning(-7, assets);
        run.Frames(1);
        Play(run);

        Assert.Equal((0, 6), (run.SavedLevel.Id, run.SavedLevel.Difficulty));
        Assert.DoesNotContain("error: Can't read", run.Host.Log.Lines);
        Assert.Empty(run.Errors);
    }
}
