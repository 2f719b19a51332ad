using Twinpath.Platform;
using Twinpath.Progress;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The main menu: play, resume and restart, and the switches.</summary>
public sealed class ControllerUIMainMenu : Singleton<ControllerUIMainMenu>
{
    public Button? ButtonPlay { get; set; }
    public Button? ButtonResume { get; set; }
    public Button? ButtonRestart { get; set; }

    public bool isArcadeModeOnWhenPaused { get; set; }

    protected internal override void Created()
    {
        ButtonPlay?.AddClickHandler(ButtonPlayClickHandler);
    }

    /// <summary>Plays the current level, resuming the saved one when there is one.</summary>
    public void ButtonPlayClickHandler() => Manager.Instance.StartLevel();
}
