namespace Twinpath.Desktop.Hosting;

/// <summary>How fast the window's loop should go, from what the last frames drew and whether the player touched
/// anything: the full rate while things change or the player is at it; the gentle rate while all that moves is
/// small (the menu's pulsing buttons) and nobody touches anything; the idle rate once nothing has been drawn for a
/// while. A lone small change on an idle screen (the countdown's next second) takes the loop off the idle rate
/// for only <see cref="FramesAfterLoneChange"/> frames, enough to catch an animation it starts.</summary>
public sealed class LoopPace
{
    /// <summary>Frames without drawing before the loop goes down to the idle rate.</summary>
    public const int IdleAfterFrames = 30;

    /// <summary>Frames at the full rate after a lone small change on an idle screen.</summary>
    public const int FramesAfterLoneChange = 2;

    /// <summary>The share of the canvas under which a frame's change counts as small.</summary>
    public const float GentleShare = 0.25f;

    /// <summary>Frames without drawing before the screen counts as settled (memory may be given back).</summary>
    public const int SettleAfterFrames = 6;

    private int stillFrames, idleFrames, gentleFrames;

    /// <summary>The loop may go at the idle rate.</summary>
    public bool Idle => idleFrames >= IdleAfterFrames;

    /// <summary>The loop may go at the gentle rate.</summary>
    public bool Gentle => gentleFrames >= IdleAfterFrames;

    /// <summary>Nothing has been drawn for a few frames.</summary>
    public bool Settled => stillFrames >= SettleAfterFrames;

    /// <summary>A frame drew <paramref name="share"/> of the canvas.</summary>
    public void Drawn(float share)
    {
        var small = share < GentleShare;
        idleFrames = Idle && small ? IdleAfterFrames - FramesAfterLoneChange : 0;
        stillFrames = 0;
        gentleFrames = small ? gentleFrames + 1 : 0;
    }

    /// <summary>A frame drew nothing.</summary>
    public void Still()
    {
        stillFrames++;
        idleFrames++;
    }

    /// <summary>The player moved the pointer or holds a button down: the full rate at once.</summary>
    public void Touched() => stillFrames = idleFrames = gentleFrames = 0;
}
