using Twinpath.Board;
using Twinpath.Services;

namespace Twinpath.Progress;

/// <summary>The arcade countdown: seconds left, shown as m:ss, running while play runs on levels after the first.</summary>
public sealed class ControllerTime : Singleton<ControllerTime>
{
    private float timeCounter;

    // The rules the countdown reads, handed over where the scene is assembled.
    private Manager manager = null!;
    private ControllerLevel board = null!;

    public void Connect(Manager manager, ControllerLevel board)
    {
        this.manager = manager;
        this.board = board;
    }

    // The countdown text last shown and the whole seconds and minutes it reads: the text changes once a second,
    // so the frames in between make no new one.
    private string? shownText;
    private int shownWhole = -1;
    private int shownMinutes = -1;

    public float TimeCounter
    {
        get => timeCounter;
        set
        {
            if (!(value > 0)) value = 0; // also turns NaN into 0
            timeCounter = value;
            CountdownShown?.Invoke(Shown(value));
        }
    }

    /// <summary>Raised with the countdown as m:ss on every write of the time left.</summary>
    public event Action<string>? CountdownShown;

    private string Shown(float seconds)
    {
        var whole = (int)Math.Min(seconds, int.MaxValue);
        var minutes = (int)Math.Min(seconds / 60f, int.MaxValue);
        if (shownText == null || whole != shownWhole || minutes != shownMinutes)
        {
            shownText = Format(seconds);
            shownWhole = whole;
            shownMinutes = minutes;
        }
        return shownText;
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
        if (!manager.IsArcadeModeOn || !manager.Play.IsPlaying || manager.CurrentLevelID == 0) return;
        if (timeCounter > 0)
        {
            TimeCounter = timeCounter - DeltaTime;
        }
        else if (board.ItemList.Count > 0)
        {
            manager.Play.Enter(PlayState.TimeUp);
            manager.OpenPanelGameOverTime();
        }
    }
}
