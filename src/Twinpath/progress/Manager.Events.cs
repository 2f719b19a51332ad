using Twinpath.Services;

namespace Twinpath.Progress;

// What the level's course announces; the screens listen and show it.
public sealed partial class Manager
{
    /// <summary>Raised at start-up, before the stored progress is read: the picture-set switches restore
    /// <see cref="AllToggleState"/> from the store.</summary>
    public event Action? PictureSetSwitchesRestoring;

    /// <summary>The course turns to the main menu: the menu shows and the board's screen goes, before anything
    /// else follows.</summary>
    public event Action? MainMenuShowing;

    /// <summary>The course turns to the board: the menu goes and the board's screen shows, before play goes on.</summary>
    public event Action? GamePlayShowing;

    /// <summary>The main menu came up, over a paused level (true) or not.</summary>
    public event Action<bool>? MainMenuOpened;

    /// <summary>The gameplay screen came up; true when the countdown shows on this level.</summary>
    public event Action<bool>? GamePlayOpened;

    /// <summary>The countdown started running: a level began or extra time was granted.</summary>
    public event Action? CountdownStarted;

    /// <summary>A level's board was built: its height, and whether it was taken up again from a save.</summary>
    public event Action<int, bool>? LevelStarted;

    /// <summary>The level was completed: its score, the whole seconds left, and the score that fills the bar.</summary>
    public event Action<int, int, float>? LevelCompleted;

    /// <summary>The time ran out; the seconds an extra-time offer would give.</summary>
    public event Action<int>? TimeRanOut;

    /// <summary>A finished advert's reward was granted, with what it was for.</summary>
    public event Action<ControllerPlugin.EnumRewardedType>? RewardGranted;

    internal void AnnounceRewardGranted(ControllerPlugin.EnumRewardedType purpose) => RewardGranted?.Invoke(purpose);
}
