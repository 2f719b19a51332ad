using Twinpath.Platform;
using Twinpath.Services;

namespace Twinpath.Screens;

/// <summary>The main menu: play, resume and restart, and the switches.</summary>
public sealed class ControllerUIMainMenu : Singleton<ControllerUIMainMenu>
{
    public Button? ButtonPlay { get; set; }
    public Button? ButtonResume { get; set; }
    public Button? ButtonRestart { get; set; }

    public bool isArcadeModeOnWhenPaused { get; set; }
}
