namespace Twinpath.Progress;

/// <summary>
/// The player's comfort settings, stored and applied at once: less motion (no shakes, wiggles or flying pictures;
/// the game's timings for play stay as they are), and silence while the window is not in front (on unless turned
/// off).
/// </summary>
public sealed class ComfortSettings : Platform.Component
{
    public const string PrefKeyReducedMotion = "PrefKeyReducedMotion";
    public const string PrefKeyMuteWhenUnfocused = "PrefKeyMuteWhenUnfocused";

    private bool reducedMotion;
    private bool muteWhenUnfocused = true;

    /// <summary>Raised after either setting changed.</summary>
    public event Action? Changed;

    protected internal override void Created()
    {
        reducedMotion = Scene.Prefs.GetInt(PrefKeyReducedMotion, 0) == 1;
        muteWhenUnfocused = Scene.Prefs.GetInt(PrefKeyMuteWhenUnfocused, 1) != 0;
        Scene.Tweens.ReducedMotion = reducedMotion;
    }

    public bool ReducedMotion
    {
        get => reducedMotion;
        set
        {
            reducedMotion = value;
            Scene.Tweens.ReducedMotion = value;
            Scene.Prefs.SetInt(PrefKeyReducedMotion, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    public bool MuteWhenUnfocused
    {
        get => muteWhenUnfocused;
        set
        {
            muteWhenUnfocused = value;
            Scene.Prefs.SetInt(PrefKeyMuteWhenUnfocused, value ? 1 : 0);
            Changed?.Invoke();
        }
    }

    /// <summary>Whether the music may sound now: always in front, and away only when the player wants it.</summary>
    public bool MusicMaySound => Scene.HasFocus || !muteWhenUnfocused;
}
