using System.Globalization;
using Twinpath.Platform;

namespace Twinpath.Progress;

/// <summary>
/// A timed game stops when its window is left: losing the front (another window, or minimised) during play opens
/// the paused menu, as the pause button does, so the countdown and the bombs stand still. Coming back changes
/// nothing: the player resumes by hand.
/// </summary>
public sealed class WindowLeftPause : Component
{
    private Manager manager = null!;
    private ControllerTime countdown = null!;

    public void Connect(Manager manager, ControllerTime countdown)
    {
        this.manager = manager;
        this.countdown = countdown;
    }

    protected internal override void ApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            if (manager.Play.State == PlayState.Paused) Scene.Services.Log.Info($"focus: back; the level waits paused with {TimeLeft} s left");
            return;
        }
        if (!manager.Play.IsPlaying) return;
        manager.OpenMainMenu(withPaused: true);
        Scene.Services.Log.Info($"focus: the window was left; the level pauses with {TimeLeft} s left");
    }

    private string TimeLeft => countdown.TimeCounter.ToString("0.000", CultureInfo.InvariantCulture);
}
