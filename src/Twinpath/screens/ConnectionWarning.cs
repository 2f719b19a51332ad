using System.Numerics;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>The no-connection banner: checks the network on the first frame and then every 55 s, slides in from
/// the top while there is none and slides out again after 5 s or when a check finds the network back. Play goes
/// on underneath; the banner only informs.</summary>
/// <remarks>Vertical positions are screen units from the bottom edge; the banner's own position is its bottom
/// edge, so at the screen height it rests wholly above the top of the screen.</remarks>
public sealed partial class ConnectionWarning : Component
{
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.2f;

    /// <summary>The banner. Deliberately no <see cref="Panel"/>: it is never hidden, only moved, and it covers
    /// nothing the player needs, so nothing should take it for the panel on top.</summary>
    public GameObject PanelConnectionWarning { get; private set; } = null!;

    private float offset;
    private float onScreenPos;
    private float offScreenPos;
    private readonly float cooldown = 55f;
    private float counter;
    private readonly float cooldownOpen = 5f;
    private float counterOpen;
    private bool isOpened;

    public bool IsOpened => isOpened;

    /// <summary>The banner's vertical position, in screen units from the bottom edge.</summary>
    public float BannerPosition => ScreenHeight - PanelConnectionWarning.Position.Y;

    public float OnScreenPos => onScreenPos;
    public float OffScreenPos => offScreenPos;

    // A fixed height: only differences of positions matter, and the board's screen may change shape meanwhile.
    private static float ScreenHeight => Stage.Height;

    protected internal override void FirstFrame() => Delayer();

    /// <summary>Remembers where the banner was laid out, puts it above the screen and makes the first check.</summary>
    public void Delayer()
    {
        onScreenPos = BannerPosition;
        offset = ScreenHeight - onScreenPos;
        offScreenPos = onScreenPos + offset;
        OnUpdate(offScreenPos);
        Logic();
    }

    /// <summary>One look at the network: the banner comes in when it is gone and goes when it is back.</summary>
    public void Logic()
    {
        if (IsReachable())
        {
            if (isOpened) Close();
        }
        else if (!isOpened)
        {
            Open();
        }
    }

    public void Open()
    {
        isOpened = true;
        // Every opening stays up its full time, also after a check closed the previous one early.
        counterOpen = 0;
        Slide(onScreenPos, OpenSeconds);
    }

    public void Close()
    {
        isOpened = false;
        Slide(offScreenPos, CloseSeconds);
    }

    /// <summary>Tween step: the banner's vertical position, its horizontal position kept.</summary>
    public void OnUpdate(float f)
    {
        var o = PanelConnectionWarning;
        var p = o.Position;
        o.Position = new Vector3(p.X, ScreenHeight - f, p.Z);
    }

    protected internal override void EveryFrame()
    {
        var t = DeltaTime;
        counter += t;
        if (counter >= cooldown)
        {
            counter = 0;
            Logic();
        }
        if (!isOpened) return;
        counterOpen += t;
        if (counterOpen >= cooldownOpen)
        {
            counterOpen = 0;
            Close();
        }
    }

    /// <summary>A slide from where the banner is; it replaces one still running, so a close that comes during
    /// the opening turns the banner back instead of fighting it.</summary>
    private void Slide(float to, float seconds)
    {
        var o = PanelConnectionWarning;
        Scene.Tweens.KillAll(o);
        Scene.Tweens.Value(o, BannerPosition, to, seconds, OnUpdate).SetEase(EaseType.OutCubic);
    }

    /// <summary>A status service that fails counts as connected: a warning that cannot be sure stays quiet.</summary>
    private bool IsReachable()
    {
        try { return Scene.Services.Network.IsReachable; }
        catch (Exception e)
        {
            Scene.Services.Log.Warning($"Network status unavailable: {e.Message}");
            return true;
        }
    }
}
