using Twinpath.Board;
using Twinpath.Screens;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The arcade countdown: seconds left, shown as m:ss, running while play runs on levels after the first.</summary>
public sealed class ControllerTime : Singleton<ControllerTime>
{
    private float timeCounter;

    public float TimeCounter
    {
        get => timeCounter;
        set
        {
            if (!(value > 0)) value = 0; // also turns NaN into 0
            timeCounter = value;
            var text = ControllerUIGamePlay.Instance.TextTime;
            if (text != null) text.Content = Format(value);
        }
    }

    /// <summary>Whole minutes (not capped), ":", seconds in two digits.</summary>
    public static string Format(float seconds)
    {
        var whole = (int)Math.Min(seconds, int.MaxValue);
        var minutes = (int)Math.Min(seconds / 60f, int.MaxValue);
        var s = whole % 60;
        return minutes + ":" + (s < 10 ? "0" : "") + s;
    }

    protected internal override void EveryFrame()
    {
        var manager = Manager.Instance;
        if (!manager.IsArcadeModeOn || !manager.IsGaming || manager.CurrentLevelID == 0) return;
        if (timeCounter > 0)
        {
            TimeCounter = timeCounter - DeltaTime;
        }
        else if (ControllerLevel.Instance.ItemList.Count > 0)
        {
            manager.IsGaming = false;
            manager.OpenPanelGameOverTime();
        }
    }
}
