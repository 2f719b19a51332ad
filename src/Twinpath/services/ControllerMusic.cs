using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Background music and its stored switch.</summary>
public sealed class ControllerMusic : Singleton<ControllerMusic>
{
    private readonly string prefKeyIsMusicOn = "PrefKeyIsMusicOn";
    private AudioSource? audioSource;
    private bool isMusicOn;

    public bool IsMusicOn
    {
        get => isMusicOn;
        set
        {
            isMusicOn = value;
            Scene.Prefs.SetInt(prefKeyIsMusicOn, value ? 1 : 0);
            if (value) EnabledMusic();
            else DisabledMusic();
        }
    }

    protected internal override void Created()
    {
        audioSource = GameObject.GetComponent<AudioSource>();
        if (audioSource == null) Scene.Services.Log.Warning($"{GameObject.Name} has no audio player; no music");
        var prefs = Scene.Prefs;
        IsMusicOn = !prefs.HasKey(prefKeyIsMusicOn) || prefs.GetInt(prefKeyIsMusicOn) != 0;
    }

    /// <summary>Turns the player on and starts the music from the top.</summary>
    public void EnabledMusic()
    {
        if (audioSource == null) return;
        audioSource.Enabled = true;
        audioSource.Play();
    }

    /// <summary>Turns the player off, which silences it.</summary>
    public void DisabledMusic()
    {
        if (audioSource == null) return;
        audioSource.Enabled = false;
    }
}
