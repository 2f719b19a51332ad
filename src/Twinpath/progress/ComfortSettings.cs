namespace Twinpath.Progress;

/// <summary>
/// The player's comfort settings, stored and applied at once: less motion (no shakes, wiggles or flying pictures;
/// the game's timings for play stay as they are), silence while the window is not in front (on unless turned
/// off), and the size of the interface's texts.
/// </summary>
public sealed class ComfortSettings : Platform.Component
{
    public const string PrefKeyReducedMotion = "PrefKeyReducedMotion";
    public const string PrefKeyMuteWhenUnfocused = "PrefKeyMuteWhenUnfocused";
    public const string PrefKeyTextSize = "PrefKeyTextSize";

    /// <summary>The text sizes offered, in percent of the size the screens are laid out with.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150];

    private bool reducedMotion;
    private bool muteWhenUnfocused = true;
    private int textSize = 100;

    /// <summary>Raised after either setting changed.</summary>
    public event Action? Changed;

    protected internal override void Created()
    {
        reducedMotion = Scene.Prefs.GetInt(PrefKeyReducedMotion, 0) == 1;
        muteWhenUnfocused = Scene.Prefs.GetInt(PrefKeyMuteWhenUnfocused, 1) != 0;
        Scene.Tweens.ReducedMotion = reducedMotion;
        // A size the game does not offer (a hand-edited store) reads as the plain one.
        var stored = Scene.Prefs.GetInt(PrefKeyTextSize, 100);
        textSize = TextSizes.Contains(stored) ? stored : 100;
        Scene.TextScale = textSize / 100f;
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

    /// <summary>The text size in percent, one of <see cref="TextSizes"/>; another value is ignored.</summary>
    public int TextSize
    {
        get => textSize;
        set
        {
            if (!TextSizes.Contains(value)) return;
            textSize = value;
            Scene.TextScale = value / 100f;
            Scene.Prefs.SetInt(PrefKeyTextSize, value);
            Changed?.Invoke();
        }
    }

    /// <summary>Whether the music may sound now: always in front, and away only when the player wants it.</summary>
    public bool MusicMaySound => Scene.HasFocus || !muteWhenUnfocused;
}
