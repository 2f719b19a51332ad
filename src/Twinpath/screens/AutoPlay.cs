using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>
/// What a player who only wants to go on does next, read off the screens, and the presses that do it through
/// the game's commands, as the keys' do (the cursor and the focus ring show them): presses play on the main
/// menu, takes a joinable pair, goes on to the next level, answers the rate-us prompt with "later" and replays a
/// level that ran out of time or blew up. It never touches the tiles or the handlers directly. The self-playing
/// game and the headless bot both play through it, each at its own pace.
/// </summary>
public sealed class AutoPlay(GameCommands commands, ControllerLevel board, ControllerUIGamePlay play,
    ControllerUIMainMenu menu, ControllerRateUs rateUs)
{
    /// <summary>The one of the scene's: where a host enters the game.</summary>
    public static AutoPlay Of(Scene scene)
    {
        Scene.Current = scene;
        return new AutoPlay(GameCommands.Instance, ControllerLevel.Instance, ControllerUIGamePlay.Instance,
            ControllerUIMainMenu.Instance, ControllerRateUs.Instance);
    }

    public ControllerLevel Board => board;

    /// <summary>The level-end panel that is open, if any.</summary>
    public LevelEnd Ended =>
        play.PanelGameOverSuccess.IsShown ? LevelEnd.Completed :
        play.PanelGameOverTime.IsShown ? LevelEnd.TimeUp :
        play.PanelGameOverBomb.IsShown ? LevelEnd.Bomb : LevelEnd.None;

    /// <summary>A panel lies over the board: its tiles take no pick.</summary>
    public bool BoardCovered => play.PanelGlass.IsShown;

    /// <summary>The pair the hint would show (tap First, then Second); none when stuck.</summary>
    public (Item First, Item Second)? FindPair() => board.FindConnectablePair();

    /// <summary>The control that moves the game on from whatever panel covers the board, topmost first; none
    /// while the board is being played.</summary>
    public Button? NextControl()
    {
        if (rateUs.IsOpen) return Ready(rateUs.ButtonRateUsLater);
        return Ended switch
        {
            LevelEnd.Completed => Ready(play.ButtonNext),
            LevelEnd.TimeUp => Ready(play.ButtonReplayTime),
            LevelEnd.Bomb => Ready(play.ButtonReplayBomb),
            _ => Ready(menu.ButtonPlay),
        };
    }

    /// <summary>The play control of the main menu, when it can be pressed.</summary>
    public Button? PlayControl => Ready(menu.ButtonPlay);

    /// <summary>Whether pressing the control sets a level going (play on the menu, next on a completed level).</summary>
    public bool Starts(Button control) => control == menu.ButtonPlay || control == play.ButtonNext;

    /// <summary>Points the keys at a tile or a control and confirms; false when it could not be pointed at or did
    /// nothing.</summary>
    public bool Press(Component target) => commands.Aim(target) && commands.Confirm();

    private static Button? Ready(Button button) => button is { IsActive: true, Interactable: true } ? button : null;
}
