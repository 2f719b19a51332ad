using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The game's central controller: progress, stocks, the saved level and the running level.
/// Every stored value is written the moment it changes, so a level survives the app being closed.</summary>
public sealed partial class Manager : Singleton<Manager>
{
    /// <summary>
    /// The first level number without a level file: 0 to 499 are looked up in the files, 500 and up
    /// are generated.
    /// </summary>
    public const int LastLevelID = 500;

    /// <summary>
    /// Board heights for generated levels, all within LevelData's 6 to 14. The next two constants
    /// are exclusive upper bounds: movement is drawn from 0 to 5, which leaves out Marathon (6),
    /// and bombs from 0 to 5.
    /// </summary>
    private static readonly int[] GeneratedDifficulties = [10, 12, 14];
    private const int GeneratedMovementKinds = 6;
    private const int GeneratedMaxBombCards = 6;

    private readonly string prefKeyCurrentLevelID = "PrefKeyCurrentLevelID";
    private readonly string prefKeyUserHintCount = "PrefKeyUserHintCount";
    private readonly string prefKeyUserShuffleCount = "PrefKeyUserShuffleCount";
    private readonly string prefKeyIsArcadeModeOn = "PrefKeyIsArcadeModeOn";
    private readonly string prefKeyIsSavedLevelExist = "PrefKeyIsSavedLevelExist";
    private readonly string prefKeySavedLevelID = "PrefKeySavedLevelID";
    private readonly string prefKeySavedLevelDifficulty = "PrefKeySavedLevelDifficulty";
    private readonly string prefKeySavedLevelAssetType = "PrefKeySavedLevelAssetType";
    private readonly string prefKeySavedLevelMovement = "PrefKeySavedLevelMovement";
    private readonly string prefKeySavedLevelBombCardCount = "PrefKeySavedLevelBombCardCount";
    private readonly string prefKeySavedScore = "PrefKeySavedScore";
    private readonly string prefKeySavedMatchCount = "PrrefKeySavedMatchCount";
    private readonly string prefKeySavedRemainingBombCardCount = "PrefKeySavedRemaningBombCardCount";
    private readonly string prefKeySavedRemainingTime = "PrefKeySavedRemaningTime";
    private readonly string prefKeySavedArcadeMode = "PrefKeySavedArcadeMode";
    private readonly string prefKeyDailyChangeImageCount = "PrefKeyDailyChangeImageCount";
    private readonly string prefKeyDailyDefuseKitCount = "PrefKeyDailyDefuseKitCount";
    private readonly string prefKeyDailyTimeExtensionCount = "PrefKeyDailyTimeExtensionCount";
    private readonly string prefKeyIsFirstSession = "PrefKeyIsFirstSession";

    private LevelDataWrapper? levelDataWrapper;
    private LevelData levelData = new();
    private int currentLevelID;
    private bool isArcadeModeOn;
    private bool isSavedLevelExist;
    private int savedScore;
    private int savedMatchCount;
    private int savedRemainingBombCardCount;
    private float savedRemainingTime;
    private bool savedArcadeMode;

    public List<bool> AllToggleState { get; set; } = Enumerable.Repeat(true, PictureSets.Count).ToList();
    /// <summary>The level's play state: playing, paused, an offer or advert up, time up, a bomb gone off, complete.</summary>
    public LevelPlay Play { get; } = new();
    public int CurrentAssetType { get; set; }

    private PreferenceStore Prefs => Scene.Prefs;
    private GameServices Services => Scene.Services;

    public int CurrentLevelID
    {
        get => currentLevelID;
        set
        {
            var previous = currentLevelID;
            currentLevelID = value;
            // Loads a file only when the level enters another block or sits on a block's first
            // level. Going 49 to 50 or 50 to 49 changes the block and loads; 50 to 51 keeps the
            // list. From 500 on there is no file, so the old list stays in memory unused.
            if (value < LastLevelID && (value % OperationLevelData.LevelsPerFile == 0 || Block(value) != Block(previous)))
                levelDataWrapper = OperationLevelData.Load(value);
            Prefs.SetInt(prefKeyCurrentLevelID, value);
            Invoke(DelayerCurrentLevelIDEvent, 1.0f);
        }
    }

    // The board, countdown and picture sets the level's course drives, handed over where the scene is assembled.
    private ControllerLevel board = null!;
    private ControllerTime countdown = null!;
    private ControllerFactory pictureFactories = null!;

    public void Connect(ControllerLevel board, ControllerTime countdown, ControllerFactory pictureFactories)
    {
        this.board = board;
        this.countdown = countdown;
        this.pictureFactories = pictureFactories;
        board.BoardCleared += LevelCompletedSuccess;
    }

    /// <summary>The adverts and outside services, made once the stored progress is read.</summary>
    public ControllerPlugin Plugin { get; private set; } = null!;

    public Manager()
    {
        HintStock = new StoredValue<int>(prefKeyUserHintCount, 0, StoreInt);
        ShuffleStock = new StoredValue<int>(prefKeyUserShuffleCount, 0, StoreInt);
        DailyChangeImageStock = new StoredValue<int>(prefKeyDailyChangeImageCount, 0, StoreInt);
        DailyDefuseKitStock = new StoredValue<int>(prefKeyDailyDefuseKitCount, 0, StoreInt);
        DailyTimeExtensionStock = new StoredValue<int>(prefKeyDailyTimeExtensionCount, 0, StoreInt);
        HintStock.Changed += n => Services.Push.SetTag("HintCount", Decimal(n));
        ShuffleStock.Changed += n => Services.Push.SetTag("ShuffleCount", Decimal(n));
    }

    /// <summary>The hints and shuffles the player holds.</summary>
    public StoredValue<int> HintStock { get; }
    public StoredValue<int> ShuffleStock { get; }

    /// <summary>Today's free picture changes, defuse kits and time extensions.</summary>
    public StoredValue<int> DailyChangeImageStock { get; }
    public StoredValue<int> DailyDefuseKitStock { get; }
    public StoredValue<int> DailyTimeExtensionStock { get; }

    private void StoreInt(string key, int value) => Prefs.SetInt(key, value);

    public int UserHintCount
    {
        get => HintStock.Value;
        set => HintStock.Value = value;
    }

    public int UserShuffleCount
    {
        get => ShuffleStock.Value;
        set => ShuffleStock.Value = value;
    }

    public bool IsArcadeModeOn
    {
        get => isArcadeModeOn;
        set
        {
            isArcadeModeOn = value;
            Prefs.SetInt(prefKeyIsArcadeModeOn, value ? 1 : 0);
            Services.Push.SetTag("IsArcadeModeOn", value ? "True" : "False");
        }
    }

    public bool IsSavedLevelExist
    {
        get => isSavedLevelExist;
        // While true, GetLevelData resumes the slot; false makes it prepare a new level and
        // overwrite the slot.
        set { isSavedLevelExist = value; Prefs.SetInt(prefKeyIsSavedLevelExist, value ? 1 : 0); }
    }

    public int SavedScore
    {
        get => savedScore;
        set { savedScore = value; Prefs.SetInt(prefKeySavedScore, value); }
    }

    public int SavedMatchCount
    {
        get => savedMatchCount;
        set { savedMatchCount = value; Prefs.SetInt(prefKeySavedMatchCount, value); }
    }

    public int SavedRemainingBombCardCount
    {
        get => savedRemainingBombCardCount;
        set { savedRemainingBombCardCount = value; Prefs.SetInt(prefKeySavedRemainingBombCardCount, value); }
    }

    public float SavedRemainingTime
    {
        get => savedRemainingTime;
        set { savedRemainingTime = value; Prefs.SetFloat(prefKeySavedRemainingTime, value); }
    }

    public bool SavedArcadeMode
    {
        get => savedArcadeMode;
        // The mode the slot was saved in, as opposed to isArcadeModeOn, the mode chosen now.
        // TakeSavedLevel restarts the level when the two differ.
        set { savedArcadeMode = value; Prefs.SetInt(prefKeySavedArcadeMode, value ? 1 : 0); }
    }

    public int DailyChangeImageCount
    {
        get => DailyChangeImageStock.Value;
        set => DailyChangeImageStock.Value = value;
    }

    public int DailyDefuseKitCount
    {
        get => DailyDefuseKitStock.Value;
        set => DailyDefuseKitStock.Value = value;
    }

    public int DailyTimeExtensionCount
    {
        get => DailyTimeExtensionStock.Value;
        set => DailyTimeExtensionStock.Value = value;
    }

    protected internal override void Created()
    {
        // The slot's level is read when a level starts, which may be long after the first commit.
        Prefs.ExpectKeys([prefKeySavedLevelID, prefKeySavedLevelDifficulty, prefKeySavedLevelAssetType,
            prefKeySavedLevelMovement, prefKeySavedLevelBombCardCount]);
        RestoreToggleStates();
        DailyChangeImageCount = Prefs.GetInt(prefKeyDailyChangeImageCount, 0);
        DailyDefuseKitCount = Prefs.GetInt(prefKeyDailyDefuseKitCount, 0);
        DailyTimeExtensionCount = Prefs.GetInt(prefKeyDailyTimeExtensionCount, 0);
        RestoreSavedLevelFlag();
        RestoreSavedProgress();
        CurrentLevelID = Prefs.GetInt(prefKeyCurrentLevelID, 0);
        UserHintCount = Prefs.GetInt(prefKeyUserHintCount, 15);
        UserShuffleCount = Prefs.GetInt(prefKeyUserShuffleCount, 3);
        IsArcadeModeOn = ReadBool(prefKeyIsArcadeModeOn, true);
        SavedArcadeMode = ReadBool(prefKeySavedArcadeMode, isArcadeModeOn);
        if (levelDataWrapper == null && currentLevelID < LastLevelID)
            levelDataWrapper = OperationLevelData.Load(currentLevelID);
        Plugin = ControllerPlugin.Instance;
        Plugin.Connect(this, board);
    }

    protected internal override void FirstFrame()
    {
        Services.Analytics.Initialize();
        // The key's presence alone decides, whatever its value.
        if (!Prefs.HasKey(prefKeyIsFirstSession)) FirstSessionAction();
        else OpenMainMenu(false);
    }

    private void RestoreToggleStates()
    {
        if (PictureSetSwitchesRestoring != null)
        {
            PictureSetSwitchesRestoring();
            return;
        }
        Services.Log.Warning("Manager has no picture-set panel; every picture set stays on");
    }

    private void RestoreSavedLevelFlag()
    {
        if (Prefs.HasKey(prefKeyIsSavedLevelExist))
        {
            IsSavedLevelExist = Prefs.GetInt(prefKeyIsSavedLevelExist) != 0;
            return;
        }
        IsSavedLevelExist = false;
    }

    /// <summary>Reads the slot's progress values and writes each back, so every key exists from now on.</summary>
    private void RestoreSavedProgress()
    {
        SavedScore = Prefs.GetInt(prefKeySavedScore, 0);
        SavedMatchCount = Prefs.GetInt(prefKeySavedMatchCount, 0);
        SavedRemainingTime = Prefs.GetFloat(prefKeySavedRemainingTime, 0f);
        SavedRemainingBombCardCount = Prefs.GetInt(prefKeySavedRemainingBombCardCount, 0);
    }

    public void FirstSessionAction()
    {
        // Stored before the level starts, so leaving during the first level still leads to the
        // main menu next time.
        Prefs.SetInt(prefKeyIsFirstSession, 1);
        OpenGamePlayMenu();
        GetLevelData();
    }

    public void OpenMainMenu(bool withPaused)
    {
        MainMenuShowing?.Invoke();
        if (withPaused) Play.Enter(PlayState.Paused);
        MainMenuOpened?.Invoke(withPaused);
    }

    public void OpenGamePlayMenu()
    {
        Play.Enter(PlayState.Playing);
        GamePlayShowing?.Invoke();
        GamePlayOpened?.Invoke(isArcadeModeOn && currentLevelID != 0);
    }


    /// <summary>Chooses the level's parameters (saved slot, level file or generator) and starts it.</summary>
    public void GetLevelData()
    {
        var resumed = isSavedLevelExist;
        if (isSavedLevelExist) TakeSavedLevel();
        else PrepareNewLevel();

        EnsureBuildablePictureSet();
        var factory = pictureFactories.CreateFactory(levelData.AssetType);
        CurrentAssetType = levelData.AssetType;
        Services.Analytics.Progression("start", "Level", Decimal(currentLevelID), 0);
        board.CreateLevel(currentLevelID, levelData.Difficulty, factory, levelData.Movement,
            levelData.BombCardCount);
        OpenGamePlayMenu();
        Play.Enter(PlayState.Playing);
        LevelStarted?.Invoke(levelData.Difficulty, resumed);
        if (isArcadeModeOn && currentLevelID != 0)
        {
            countdown.TimeCounter = CountdownStart();
            CountdownStarted?.Invoke();
        }
    }

    /// <summary>The slot's time left plus a second; a damaged store's non-number gets the full time.</summary>
    private float CountdownStart()
    {
        if (float.IsFinite(savedRemainingTime)) return savedRemainingTime + 1.0f;
        Services.Log.Warning($"the saved time left ({savedRemainingTime}) is not a number of seconds; the level gets its full time");
        return FullTime(levelData.Difficulty) + 1.0f;
    }

    private void TakeSavedLevel()
    {
        // Also reloads savedArcadeMode from the store, which the comparison below needs, and sets
        // levelData, which SaveResetData writes back to the slot.
        levelData = SaveGetData();
        if (savedArcadeMode == isArcadeModeOn) return;
        // The mode changed since the slot was saved: the level starts over in the current mode.
        SaveResetData();
        levelData = SaveGetData();
    }

    private void PrepareNewLevel()
    {
        levelData = currentLevelID < LastLevelID ? FileEntry() ?? GenerateLevel() : GenerateLevel();
        // A slot dropped in the middle of a level (a notification that sets the level) still holds that level's
        // score; the new level starts from nothing.
        SavedScore = 0;
        SavedMatchCount = 0;
        SavedRemainingBombCardCount = levelData.BombCardCount;
        SavedRemainingTime = FullTime(levelData.Difficulty);
        if (!IsPictureSetOn(levelData.AssetType)) levelData.AssetType = RandomEnabledPictureSet();
        SaveSetData();
        IsSavedLevelExist = true;
    }

    /// <summary>The level file's own entry for the current level, or null when the file has none for it.
    /// A negative level (only a bad notification or store can make one) plays the first level's entry.</summary>
    private LevelData? FileEntry()
    {
        // The CurrentLevelID setter changes blocks; this load only covers a list that has not been
        // read yet.
        levelDataWrapper ??= OperationLevelData.Load(currentLevelID);
        var list = levelDataWrapper.LevelDataList;
        // Position within the block: level 123 is entry 23 of the file for 100 to 149. The
        // negative case needs its own branch because % keeps the sign in C#, so -3 % 50 is -3 and
        // would not be a valid index.
        var index = currentLevelID < 0 ? 0 : currentLevelID % OperationLevelData.LevelsPerFile;
        if (index < list.Count)
        {
            // OutOfRange gives null for a usable record, so the pattern fails and the entry is
            // returned; otherwise fault holds the description used in the warning. The entry is
            // the list's own object, not a copy.
            if (list[index].OutOfRange() is not { } fault) return list[index];
            // A missing "Difficulty" reads as 0: a board of two tiles whose countdown is gone in two seconds.
            Services.Log.Warning($"{OperationLevelData.FileName(currentLevelID)} has a record for level {currentLevelID} " +
                                 $"outside the ranges of the shipped files ({fault}); making one up");
            return null;
        }
        // An empty list was already reported by the load; a short file was not.
        if (list.Count > 0) Services.Log.Error("Can't read");
        Services.Log.Warning($"{OperationLevelData.FileName(currentLevelID)} has no entry for level " +
                             $"{currentLevelID}; making one up");
        return null;
    }

    /// <summary>
    /// Each call draws anew, so a generated level stays the same across a resume only because
    /// PrepareNewLevel stores it in the slot. AssetType is drawn from all sets, switched on or not;
    /// PrepareNewLevel replaces one that is off.
    /// </summary>
    private LevelData GenerateLevel()
    {
        var random = Scene.Random;
        return new LevelData
        {
            Id = currentLevelID,
            Difficulty = GeneratedDifficulties[random.Next(0, GeneratedDifficulties.Length)],
            AssetType = random.Next(0, PictureSets.Count),
            Movement = random.Next(0, GeneratedMovementKinds),
            BombCardCount = random.Next(0, GeneratedMaxBombCards),
        };
    }

    /// <summary>
    /// The buildable check comes first because it rules out negative numbers, and the count check
    /// guards the index where there are more templates than toggles.
    /// </summary>
    private bool IsPictureSetOn(int assetType) =>
        IsBuildablePictureSet(assetType) && assetType < AllToggleState.Count && AllToggleState[assetType];

    private bool IsBuildablePictureSet(int assetType) =>
        assetType >= 0 && assetType < pictureFactories.FactoryImageTemplateList.Count &&
        Services.Pictures.CanDraw(assetType);

    /// <summary>A slot from a damaged store can name a set that does not exist; play an enabled one instead.</summary>
    private void EnsureBuildablePictureSet()
    {
        if (IsBuildablePictureSet(levelData.AssetType)) return;
        Services.Log.Warning($"level {currentLevelID} names picture set {levelData.AssetType}, which does not exist " +
                             "or cannot be drawn here");
        levelData.AssetType = RandomEnabledPictureSet();
    }

    private int RandomEnabledPictureSet()
    {
        var enabled = new List<int>();
        for (var i = 0; i < AllToggleState.Count; i++)
            if (AllToggleState[i] && IsBuildablePictureSet(i)) enabled.Add(i);
        if (enabled.Count == 0)
        {
            // The panel keeps five sets on; only a damaged store gets here. Any set beats no level.
            Services.Log.Warning("no picture set is switched on; choosing among all of them");
            enabled.AddRange(Enumerable.Range(0, pictureFactories.FactoryImageTemplateList.Count)
                .Where(Services.Pictures.CanDraw));
            if (enabled.Count == 0) enabled.Add(0);
        }
        return enabled[Scene.Random.Next(0, enabled.Count)];
    }

    /// <summary>Stores the level being played and its progress, with the mode it runs in now.</summary>
    public void SaveSetData()
    {
        StoreSlotLevel(levelData);
        Prefs.SetInt(prefKeySavedScore, savedScore);
        Prefs.SetInt(prefKeySavedMatchCount, savedMatchCount);
        Prefs.SetInt(prefKeySavedRemainingBombCardCount, savedRemainingBombCardCount);
        Prefs.SetFloat(prefKeySavedRemainingTime, savedRemainingTime);
        Prefs.SetInt(prefKeySavedArcadeMode, isArcadeModeOn ? 1 : 0);
    }

    /// <summary>The slot's level, with the slot's progress reloaded into the manager.</summary>
    public LevelData SaveGetData()
    {
        var saved = new LevelData
        {
            Id = Prefs.GetInt(prefKeySavedLevelID, 0),
            Difficulty = Prefs.GetInt(prefKeySavedLevelDifficulty, 0),
            AssetType = Prefs.GetInt(prefKeySavedLevelAssetType, 0),
            Movement = Prefs.GetInt(prefKeySavedLevelMovement, 0),
            BombCardCount = Prefs.GetInt(prefKeySavedLevelBombCardCount, 0),
        };
        RestoreSavedProgress();
        SavedArcadeMode = ReadBool(prefKeySavedArcadeMode, isArcadeModeOn);
        return saved;
    }

    /// <summary>Puts the slot back to the start of the level being played, in the current mode.</summary>
    public void SaveResetData()
    {
        StoreSlotLevel(levelData);
        SavedScore = 0;
        SavedMatchCount = 0;
        SavedRemainingTime = FullTime(levelData.Difficulty);
        SavedRemainingBombCardCount = levelData.BombCardCount;
        SavedArcadeMode = isArcadeModeOn;
    }

    /// <summary>
    /// Writes the level's parameters only; progress is stored by the callers. A further level
    /// parameter would have to be added here, in SaveGetData and in the key list in Created.
    /// </summary>
    private void StoreSlotLevel(LevelData level)
    {
        Prefs.SetInt(prefKeySavedLevelID, level.Id);
        Prefs.SetInt(prefKeySavedLevelDifficulty, level.Difficulty);
        Prefs.SetInt(prefKeySavedLevelAssetType, level.AssetType);
        Prefs.SetInt(prefKeySavedLevelMovement, level.Movement);
        Prefs.SetInt(prefKeySavedLevelBombCardCount, level.BombCardCount);
    }

    public int GetDifficulty() => levelData.Difficulty;

    /// <summary>Replaces the level list in memory.</summary>
    public void SetLevelDataWrapper(LevelDataWrapper ldw) => levelDataWrapper = ldw ?? new LevelDataWrapper();

    /// <summary>A fresh level's countdown: twice the board height squared, plus a second.</summary>
    private static float FullTime(int difficulty)
    {
        // Height 10 gives 2 * 10 * 10 + 1 = 201 seconds. Converting to float first keeps a huge
        // height from a damaged slot from overflowing int.
        var d = (float)difficulty;
        return 2f * d * d + 1f;
    }

    /// <summary>
    /// Levels 0 to 49 give 0 and 123 gives 2. Negative levels count as block 0, in step with
    /// OperationLevelData.FileName.
    /// </summary>
    private static int Block(int levelID) => Math.Max(levelID, 0) / OperationLevelData.LevelsPerFile;

    /// <summary>
    /// Flags are stored as integers, and any value other than 0 reads as true. The fallback applies
    /// only when the key is missing.
    /// </summary>
    private bool ReadBool(string key, bool fallback) => Prefs.HasKey(key) ? Prefs.GetInt(key) != 0 : fallback;

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
