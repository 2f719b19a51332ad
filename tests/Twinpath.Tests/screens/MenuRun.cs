using Twinpath.Board;
using Twinpath.Platform;
using Twinpath.Screens;
using Twinpath.Tests.Progress;

namespace Twinpath.Tests.Screens;

/// <summary>A returning player's game on the main menu, with the moves the menu tests need: play, pause, make a
/// match through real taps.</summary>
internal static class MenuRun
{
    public static GameRun OnLevel(int level, string? dataDir = null, params (string key, int value)[] more) =>
        new(dataDir, ints: GameRun.ReturningPlayer([("PrefKeyCurrentLevelID", level), .. more]));

    public static ControllerLevel Board(this GameRun run) => run.Current(() => ControllerLevel.Instance);

    /// <summary>Taps a control where it is drawn, through the input path.</summary>
    public static void Press(this GameRun run, Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.IsActive && button.Interactable, $"{button.GameObject.Name} cannot be pressed");
        run.Host.Tap(button.GameObject);
        run.Frames(1);
    }

    /// <summary>Plays from the menu and lets the board settle.</summary>
    public static void Play(this GameRun run)
    {
        run.Press(run.MainMenu.ButtonPlay);
        run.Host.Step(1.5f);
    }

    public static void Pause(this GameRun run) => run.Press(run.GamePlay.ButtonPause);

    /// <summary>Marks a connectable pair with the hint search and taps its two tiles.</summary>
    public static void MatchAPair(this GameRun run)
    {
        var board = run.Board();
        var before = board.ItemList.Count;
        run.Do(() => board.CheckHint());
        var pair = board.ItemList.Where(i => i.HintAnimation?.Playing == true).ToList();
        Assert.Equal(2, pair.Count);
        run.Host.Tap(pair[0].GameObject);
        run.Frames(1);
        run.Host.Tap(pair[1].GameObject);
        run.Host.Step(2f);
        Assert.Equal(before - 2, board.ItemList.Count);
    }
}
