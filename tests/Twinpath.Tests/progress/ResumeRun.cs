using Twinpath.Board;
using Twinpath.Bot;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Tests.Progress;

/// <summary>One run of the real game on a data folder that outlives it: a returning player standing at a level,
/// the main menu open after the first frame. A second run on the same folder is "the next time the game starts".</summary>
internal sealed class ResumeRun : IDisposable
{
    public ResumeRun(string dataDir, IAssetSource assets, int level, bool arcade = true, int seed = 1)
    {
        Host = new HeadlessHost(GameScene.Build, seed, dataDir, assets, beforeBuild: scene =>
        {
            if (scene.Prefs.HasKey(GameRun.FirstSessionKey)) return;
            scene.Prefs.SetInt(GameRun.FirstSessionKey, 1);
            scene.Prefs.SetInt("PrefKeyCurrentLevelID", level);
            scene.Prefs.SetInt("PrefKeyIsArcadeModeOn", arcade ? 1 : 0);
        });
        Host.Frames(1);
    }

    public HeadlessHost Host { get; }
    public PreferenceStore Prefs => Host.Prefs;
    public Manager Manager => Current(() => Manager.Instance);
    public ControllerLevel Board => Current(() => ControllerLevel.Instance);
    public ControllerUIGamePlay UI => Current(() => ControllerUIGamePlay.Instance);
    public ControllerUIMainMenu Menu => Current(() => ControllerUIMainMenu.Instance);
    public ControllerTime Clock => Current(() => ControllerTime.Instance);

    public List<string> LevelStarts =>
        Host.Analytics.Events.Where(e => e.StartsWith("progression:start:")).ToList();

    /// <summary>The main menu as a player finds it after leaving a level: play shown, resume and restart not.</summary>
    public bool MenuOffersPlayOnly =>
        Menu.PanelMainMenu.IsShown && Menu.ButtonPlay!.GameObject.ActiveSelf &&
        !Menu.ButtonResume!.GameObject.ActiveSelf && !Menu.ButtonRestart!.GameObject.ActiveSelf;

    public void Press(Button? button)
    {
        Scene.Current = Host.Scene;
        Host.Tap(button!.GameObject);
        Host.Frames(1);
    }

    public void PressPlay() => Press(Menu.ButtonPlay);

    /// <summary>Taps a joinable pair; the countdown shows <paramref name="timeLeft"/> when the second tile is tapped.</summary>
    public (Item First, Item Second) TakePair(float? timeLeft = null)
    {
        var pair = Board.FindConnectablePair() ?? throw new InvalidOperationException("no joinable pair");
        Host.Tap(pair.First.GameObject);
        Host.Frames(1);
        if (timeLeft is { } t) Clock.TimeCounter = t;
        Host.Tap(pair.Second.GameObject);
        Host.Frames(1);
        return pair;
    }

    /// <summary>Lets the stars of the matches so far reach the score.</summary>
    public void LetStarsLand() => Assert.True(Host.StepUntil(() => Board.StarsInFlight == 0, 5));

    /// <summary>Plays pairs until the board is empty.</summary>
    public void ClearBoard()
    {
        var bot = new LevelBot(Host);
        for (var i = 0; i < 500 && Board.ItemList.Count > 0; i++) bot.TakePair(Board);
        Assert.Empty(Board.ItemList);
    }

    /// <summary>Every picture left on the board shows on an even number of tiles.</summary>
    public bool EveryPictureInPairs => Board.ItemList.GroupBy(t => t.ID).All(g => g.Count() % 2 == 0);

    /// <summary>The level the slot names, as stored.</summary>
    public (int Id, int Difficulty, int AssetType, int Movement, int Bombs) SavedLevel =>
        (Prefs.GetInt("PrefKeySavedLevelID"), Prefs.GetInt("PrefKeySavedLevelDifficulty"),
            Prefs.GetInt("PrefKeySavedLevelAssetType"), Prefs.GetInt("PrefKeySavedLevelMovement"),
            Prefs.GetInt("PrefKeySavedLevelBombCardCount"));

    /// <summary>The "column_row" name of the cell the tile stands in.</summary>
    public string CellName(Item tile)
    {
        var board = Board;
        var p = tile.GameObject.Position;
        var column = (int)MathF.Round((p.X - board.MinPoint.X) / board.Distance2items);
        var row = (int)MathF.Round((board.MinPoint.Y - p.Y) / board.Distance2items);
        return column + "_" + row;
    }

    public int FullBoard => Board.HorizontalSize * Board.VerticalSize;

    /// <summary>Closing the window: the scene ends and its last changes are committed.</summary>
    public void CloseWindow() => Host.Scene.Shutdown();

    public T Current<T>(Func<T> get) => Host.Current(get);

    public void Do(Action action) => Host.Do(action);

    public void Dispose() => Host.Dispose();
}
