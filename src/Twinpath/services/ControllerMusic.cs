using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Background music and its stored switch.</summary>
public sealed class ControllerMusic : Singleton<ControllerMusic>
{
    private readonly string prefKeyIsMusicOn = "PrefKeyIsMusicOn";
    private AudioSource? audioSource;
    private bool isMusicOn;
    private readonly string prefKeyMusicVolume = "PrefKeyMusicVolume";
    private int volume = StoredVolume.Default;

    /// <summary>The music's loudness in percent, 0 to 100, stored; the switch still turns the music on and off.</summary>
    public int Volume
    {
        get => volume;
        set
        {
            volume = StoredVolume.Clamp(value);
            Scene.Prefs.SetInt(prefKeyMusicVolume, volume);
            if (audioSource != null) audioSource.Volume = volume / 100f;
        }
    }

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
        volume = StoredVolume.Read(prefs, prefKeyMusicVolume, Scene.Services.Log);
        if (audioSource != null) audioSource.Volume = volume / 100f;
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
