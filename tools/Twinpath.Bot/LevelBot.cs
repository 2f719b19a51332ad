using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Screens;

namespace Twinpath.Bot;

/// <summary>
/// Plays a level as a player would, through <see cref="AutoPlay"/>: it asks the board for a pair that can be
/// joined, picks both tiles through the game's commands and lets game time run. It never moves or removes tiles
/// itself; when the board is stuck it waits for the free shuffle.
/// </summary>
public sealed class LevelBot
{
    private readonly HeadlessHost host;
    private readonly AutoPlay play;

    public LevelBot(HeadlessHost host)
    {
        this.host = host;
        play = host.Current(() => AutoPlay.Of(host.Scene));
    }

    /// <summary>Seconds between the two taps of a pair, and after a pair.</summary>
    public float TapGap { get; set; } = 0.15f;
    public float ThinkTime { get; set; } = 0.35f;

    /// <summary>A fresh install that has played before, standing at the given level, main menu open.</summary>
    public static HeadlessHost NewGame(int level, int seed, bool arcade = true, string? dataDir = null,
        bool backgroundStore = false) =>
        new(GameScene.Build, seed, dataDir, backgroundStore: backgroundStore, beforeBuild: scene =>
        {
            if (scene.Prefs.HasKey("PrefKeyIsFirstSession")) return;
            scene.Prefs.SetInt("PrefKeyIsFirstSession", 1);
            scene.Prefs.SetInt("PrefKeyCurrentLevelID", level);
            scene.Prefs.SetInt("PrefKeyIsArcadeModeOn", arcade ? 1 : 0);
        });

    public static LevelResult Play(int level, int seed, bool arcade = true, float maxSeconds = 1800)
    {
        using var host = NewGame(level, seed, arcade);
        return new LevelBot(host).PressPlayAndFinish(maxSeconds);
    }

    public LevelResult PressPlayAndFinish(float maxSeconds = 1800)
    {
        host.Frames(2);
        host.Do(() => play.Press(play.PlayControl!));
        return Finish(maxSeconds);
    }

    /// <summary>Plays the level on screen until a level-end panel opens or the time runs out.</summary>
    public LevelResult Finish(float maxSeconds = 1800)
    {
        var board = play.Board;
        var ui = ControllerUIGamePlay.Instance;
        var level = Manager.Instance.CurrentLevelID;
        var rows = Manager.Instance.GetDifficulty();
        var movement = board.LevelMovementType;
        var bombs = board.LevelBombCardCount;
        var start = host.Time;
        var shufflesBefore = ui.FreeShuffles;
        var matches = 0;
        var outcome = LevelOutcome.Stuck;
        while (host.Time - start < maxSeconds)
        {
            var ended = play.Ended;
            if (ended != LevelEnd.None)
            {
                outcome = ended switch
                {
                    LevelEnd.Completed => LevelOutcome.Completed,
                    LevelEnd.TimeUp => LevelOutcome.TimeUp,
                    _ => LevelOutcome.Bomb,
                };
                break;
            }
            if (TakePair(board)) matches++;
        }
        return new LevelResult(level, rows, movement, bombs, matches, ui.FreeShuffles - shufflesBefore,
            board.Score, host.Time - start, outcome);
    }

    /// <summary>Takes one joinable pair if the board offers one; otherwise lets a moment pass.</summary>
    public bool TakePair(ControllerLevel board)
    {
        var pair = play.FindPair();
        if (pair is not { } p || play.BoardCovered)
        {
            host.Step(ThinkTime);
            return false;
        }
        var before = board.ItemList.Count;
        host.Do(() => play.Press(p.First));
        host.Step(TapGap);
        if (!p.Second.IsDestroyed && !p.First.IsDestroyed) host.Do(() => play.Press(p.Second));
        var matched = board.ItemList.Count < before;
        host.Step(ThinkTime);
        return matched;
    }
}
