/*
 * Runs the real game scene headless for the tests and gives short access to its controllers,
 * preferences and logs. The constructor passes the host a callback that fills settings, language
 * and stored preferences before the scene is built, so start-up code finds them as if an earlier
 * run had left them. A test then advances time through Frames or the host's Step, acts through Do,
 * and reads the outcome from the properties. Disposing the run disposes the host.
 */
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath.Tests.Progress;

/// <summary>The real game scene run headless on a store prepared by the test.</summary>
internal sealed class GameRun : IDisposable
{
    /// <summary>
    /// With this key absent the first frame goes straight into level zero. The game stores 1 here
    /// during that run, which is what ReturningPlayer imitates.
    /// </summary>
    public const string FirstSessionKey = "PrefKeyIsFirstSession";

    public GameRun(string? dataDir = null, IAssetSource? assets = null, int seed = 12345,
        IReadOnlyDictionary<string, int>? ints = null, IReadOnlyDictionary<string, float>? floats = null,
        IReadOnlyDictionary<string, string>? settings = null, string? language = null)
    {
        Host = new HeadlessHost(GameScene.Build, seed, dataDir, assets, beforeBuild: scene =>
        {
            if (settings != null) scene.Services.Settings = settings;
            if (language != null) scene.Language = language;
            foreach (var (key, value) in ints ?? new Dictionary<string, int>()) scene.Prefs.SetInt(key, value);
            foreach (var (key, value) in floats ?? new Dictionary<string, float>()) scene.Prefs.SetFloat(key, value);
        });
    }

    /// <summary>A store of a player who has been here before, so the first frame opens the main menu.</summary>
    public static Dictionary<string, int> ReturningPlayer(params (string key, int value)[] more)
    {
        // Extra pairs are written by index, so a repeated key takes the later value instead of
        // throwing, and a test may override the first-session entry too.
        var ints = new Dictionary<string, int> { [FirstSessionKey] = 1 };
        foreach (var (key, value) in more) ints[key] = value;
        return ints;
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Prefs;

    /// <summary>
    /// The static Instance is read inside Host.Current at each access and not cached here. A test
    /// may hold two runs at once, and each goes through its own host.
    /// </summary>
    public Manager Manager => Current(() => Manager.Instance);
    public ControllerUIGamePlay GamePlay => Current(() => ControllerUIGamePlay.Instance);
    public ControllerUIMainMenu MainMenu => Current(() => ControllerUIMainMenu.Instance);
    public ControllerTime Time => Current(() => ControllerTime.Instance);
    public ControllerMusic Music => Current(() => ControllerMusic.Instance);
    public ControllerSFX Sfx => Current(() => ControllerSFX.Instance);

    public bool TimeBorderShown => GamePlay.ImageBorderTime!.ActiveSelf;
    public bool GamePlayShown => GamePlay.PanelGamePlay.IsShown;
    public bool MainMenuShown => MainMenu.PanelMainMenu.IsShown;

    /// <summary>Levels started so far, as their analytics start events.</summary>
    public List<string> LevelStarts => Host.Analytics.Events.Where(e => e.StartsWith("progression:start:")).ToList();

    /// <summary>
    /// Warnings are left out, so a test that expects a warning can still assert that this is empty.
    /// </summary>
    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.StartsWith("error:"));

    /// <summary>The level in the saved slot, as stored.</summary>
    public LevelData SavedLevel => new()
    {
        Id = Prefs.GetInt("PrefKeySavedLevelID"),
        Difficulty = Prefs.GetInt("PrefKeySavedLevelDifficulty"),
        AssetType = Prefs.GetInt("PrefKeySavedLevelAssetType"),
        Movement = Prefs.GetInt("PrefKeySavedLevelMovement"),
        BombCardCount = Prefs.GetInt("PrefKeySavedLevelBombCardCount"),
    };

    public void Frames(int count) => Host.Frames(count);

    public T Current<T>(Func<T> get) => Host.Current(get);

    public void Do(Action action) => Host.Do(action);

    public void Dispose() => Host.Dispose();
}
