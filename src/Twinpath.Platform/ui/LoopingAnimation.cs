using System.Numerics;

namespace Twinpath.Platform;

public enum LoopStyle { Pulse, Wiggle, Bob, Glow }

/// <summary>An animation that can be switched on and off; while on it moves its target every frame. With Loop
/// off it plays once when switched on and then rests.</summary>
public sealed class LoopingAnimation : Component
{
    private bool playing;
    private Vector3 restScale = Vector3.One;
    private float restRotation;
    private Vector3 restPosition;

    public GameObject? Target { get; set; }
    public LoopStyle Style { get; set; } = LoopStyle.Pulse;
    public float Period { get; set; } = 0.8f;
    public float Amount { get; set; } = 0.08f;
    public bool Loop { get; set; } = true;
    public float Phase { get; private set; }

    /// <summary>The animation is switched on (it may have finished a single play).</summary>
    public bool Playing
    {
        get => playing;
        set
        {
            if (playing == value) return;
            var t = Target ?? GameObject;
            if (value) { restScale = t.LocalScale; restRotation = t.LocalRotation; restPosition = t.LocalPosition; Phase = 0; }
            else Rest(t);
            playing = value;
        }
    }

    public bool IsMovingNow => playing && (Loop || Phase < Period);

    private void Rest(GameObject t)
    {
        t.LocalScale = restScale;
        t.LocalRotation = restRotation;
        if (Style == LoopStyle.Bob) t.LocalPosition = restPosition;
    }

    protected internal override void EveryFrame()
    {
        if (!playing) return;
        var t = Target ?? GameObject;
        // With less motion asked for, wiggles and bobs keep still; pulses and glows only breathe in place.
        if (Scene.Tweens.ReducedMotion && Style is LoopStyle.Wiggle or LoopStyle.Bob)
        {
            Rest(t);
            return;
        }
        // A pulse under a panel (the Play button under the records card) holds where it is until the panel goes:
        // it cannot be pressed meanwhile, and the screen can stand still. It goes on from there, without a jump.
        if (Style is LoopStyle.Pulse or LoopStyle.Glow && t.IsUI && PanelOrder.Covers(Scene, t)) return;
        Phase += DeltaTime;
        if (!Loop && Phase >= Period) { Rest(t); return; }
        var wave = MathF.Sin(Phase / Period * MathF.Tau);
        switch (Style)
        {
            case LoopStyle.Pulse:
            case LoopStyle.Glow:
                t.LocalScale = restScale * (1 + Amount * (0.5f + 0.5f * wave));
                break;
            case LoopStyle.Wiggle:
                t.LocalRotation = restRotation + Amount * 100 * wave * (Loop ? 1 : 1 - Phase / Period);
                break;
            case LoopStyle.Bob:
                t.LocalPosition = restPosition + new Vector3(0, Amount * wave, 0);
                break;
        }
    }
}
