using System.Globalization;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Progress;

/// <summary>
/// The player's records: levels cleared, pairs matched, hints and shuffles spent, time spent playing, the best
/// time of a timed level per board height, and the run of days on which the daily reward was collected. Kept
/// under keys of their own, apart from the game's progress; a reset clears only these. Every change is
/// announced, so the records panel shows them while open.
/// </summary>
public sealed class PlayerRecords : Component
{
    public const string KeyLevelsCleared = "StatsLevelsCleared";
    public const string KeyMatchesMade = "StatsMatchesMade";
    public const string KeyHintsUsed = "StatsHintsUsed";
    public const string KeyShufflesUsed = "StatsShufflesUsed";
    public const string KeyPlaySeconds = "StatsPlaySeconds";
    public const string KeyBestTimePrefix = "StatsBestTime";
    public const string KeyDailyRun = "StatsDailyRun";
    public const string KeyDailyRunLongest = "StatsDailyRunLongest";
    public const string KeyDailyLastDay = "StatsDailyLastDay";
    private const string DayForm = "yyyy-MM-dd";

    /// <summary>Board heights a level can have; a best time is kept for each.</summary>
    public const int LowestBoard = 2, HighestBoard = 30;

    private Manager manager = null!;
    private readonly SortedDictionary<int, float> bestTimes = new();
    private int hintStock, shuffleStock;
    private float levelSeconds;
    private int levelRows;
    private bool levelTimed;
    private float unstoredSeconds;

    public int LevelsCleared { get; private set; }
    public int MatchesMade { get; private set; }
    public int HintsUsed { get; private set; }
    public int ShufflesUsed { get; private set; }
    public float PlaySeconds { get; private set; }
    public int DailyRun { get; private set; }
    public int DailyRunLongest { get; private set; }
    private DateTime? lastDailyDay;

    /// <summary>Best time in seconds of a timed level, by board height.</summary>
    public IReadOnlyDictionary<int, float> BestTimes => bestTimes;

    /// <summary>Raised after any record changed (and after a reset).</summary>
    public event Action? Changed;

    public void Connect(Manager manager, ControllerLevel board, ControllerDailyReward daily)
    {
        this.manager = manager;
        Load();
        hintStock = manager.UserHintCount;
        shuffleStock = manager.UserShuffleCount;
        // A stock only falls when the player spends from it; grants raise it.
        manager.HintStock.Changed += v => hintStock = Spent(v, hintStock, () => HintsUsed++, KeyHintsUsed, () => HintsUsed);
        manager.ShuffleStock.Changed += v => shuffleStock = Spent(v, shuffleStock, () => ShufflesUsed++, KeyShufflesUsed, () => ShufflesUsed);
        manager.LevelStarted += StartLevel;
        manager.LevelCompleted += (_, _, _) => ClearLevel();
        manager.Play.Changed += (was, _) => { if (was == PlayState.Playing) StorePlayTime(); };
        board.PairMatched += () => Count(KeyMatchesMade, ++MatchesMade);
        daily.Collected += CollectDaily;
    }

    /// <summary>The current run counts only while it is unbroken: collected today or yesterday.</summary>
    public int CurrentDailyRun(DateTime now) =>
        lastDailyDay is { } last && (now.Date - last).TotalDays <= 1 ? DailyRun : 0;

    protected internal override void EveryFrame()
    {
        if (!manager.Play.IsPlaying) return;
        levelSeconds += DeltaTime;
        PlaySeconds += DeltaTime;
        unstoredSeconds += DeltaTime;
        // Kept every so often as well, so a game that is killed loses a minute at most.
        if (unstoredSeconds >= 60) StorePlayTime();
    }

    /// <summary>Clears every record, and only the records.</summary>
    public void Reset()
    {
        foreach (var key in Keys()) Prefs.DeleteKey(key);
        Load();
        Changed?.Invoke();
    }

    private IEnumerable<string> Keys() =>
        new[] { KeyLevelsCleared, KeyMatchesMade, KeyHintsUsed, KeyShufflesUsed, KeyPlaySeconds, KeyDailyRun,
            KeyDailyRunLongest, KeyDailyLastDay }
        .Concat(Enumerable.Range(LowestBoard, HighestBoard - LowestBoard + 1).Select(BestTimeKey));

    private static string BestTimeKey(int rows) => KeyBestTimePrefix + rows.ToString(CultureInfo.InvariantCulture);

    private PreferenceStore Prefs => Scene.Prefs;

    private void Load()
    {
        LevelsCleared = Count(KeyLevelsCleared);
        MatchesMade = Count(KeyMatchesMade);
        HintsUsed = Count(KeyHintsUsed);
        ShufflesUsed = Count(KeyShufflesUsed);
        DailyRun = Count(KeyDailyRun);
        DailyRunLongest = Math.Max(DailyRun, Count(KeyDailyRunLongest));
        var seconds = Prefs.GetFloat(KeyPlaySeconds, 0);
        PlaySeconds = float.IsFinite(seconds) && seconds > 0 ? seconds : 0;
        lastDailyDay = DateTime.TryParseExact(Prefs.GetString(KeyDailyLastDay, ""), DayForm, CultureInfo.InvariantCulture,
            DateTimeStyles.None, out var day) ? day : null;
        bestTimes.Clear();
        for (var rows = LowestBoard; rows <= HighestBoard; rows++)
            if (Prefs.GetFloat(BestTimeKey(rows), 0) is var best && float.IsFinite(best) && best > 0) bestTimes[rows] = best;
        unstoredSeconds = 0;
    }

    // A stored count that is damaged (negative) reads as none.
    private int Count(string key) => Math.Max(0, Prefs.GetInt(key, 0));

    private void Count(string key, int value)
    {
        Prefs.SetInt(key, value);
        Changed?.Invoke();
    }

    private int Spent(int now, int before, Action count, string key, Func<int> value)
    {
        if (now < before)
        {
            count();
            Count(key, value());
        }
        return now;
    }

    private void StartLevel(int rows, bool resumed)
    {
        levelSeconds = 0;
        levelRows = rows;
        // A level taken up again from a save has an unknown time behind it: it sets no best time.
        levelTimed = manager.IsArcadeModeOn && manager.CurrentLevelID != 0 && !resumed;
    }

    private void ClearLevel()
    {
        StorePlayTime();
        LevelsCleared++;
        Prefs.SetInt(KeyLevelsCleared, LevelsCleared);
        if (levelTimed && levelSeconds > 0 && (!bestTimes.TryGetValue(levelRows, out var best) || levelSeconds < best))
        {
            bestTimes[levelRows] = levelSeconds;
            Prefs.SetFloat(BestTimeKey(levelRows), levelSeconds);
        }
        levelTimed = false;
        Changed?.Invoke();
    }

    private void StorePlayTime()
    {
        unstoredSeconds = 0;
        Prefs.SetFloat(KeyPlaySeconds, PlaySeconds);
    }

    private void CollectDaily(DateTime now)
    {
        var today = now.Date;
        if (lastDailyDay == today) return;
        DailyRun = lastDailyDay is { } last && (today - last).TotalDays == 1 ? DailyRun + 1 : 1;
        DailyRunLongest = Math.Max(DailyRunLongest, DailyRun);
        lastDailyDay = today;
        Prefs.SetInt(KeyDailyRun, DailyRun);
        Prefs.SetInt(KeyDailyRunLongest, DailyRunLongest);
        Prefs.SetString(KeyDailyLastDay, today.ToString(DayForm, CultureInfo.InvariantCulture));
        Changed?.Invoke();
    }
}
