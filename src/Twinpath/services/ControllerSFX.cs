using Twinpath.Platform;

namespace Twinpath.Services;

/// <summary>Sound effects and their stored switch. One player, so a new effect cuts off the previous one.</summary>
public sealed class ControllerSFX : Singleton<ControllerSFX>
{
    public string Correct { get; set; } = "correct";
    public string Wrong { get; set; } = "wrong";
    public string Mars { get; set; } = "mars";

    private readonly string prefKeyIsSfxOn = "PrefKeyIsSfxOn";
    private AudioSource? audioSource;
    private bool isSfxOn;
    private readonly string prefKeySfxVolume = "PrefKeySfxVolume";
    private int volume = StoredVolume.Default;

    /// <summary>The effects' loudness in percent, 0 to 100, stored; the switch still turns them on and off.</summary>
    public int Volume
    {
        get => volume;
        set
        {
            volume = StoredVolume.Clamp(value);
            Scene.Prefs.SetInt(prefKeySfxVolume, volume);
            if (audioSource != null) audioSource.Volume = volume / 100f;
        }
    }

    public bool IsSfxOn
    {
        get => isSfxOn;
        set
        {
            isSfxOn = value;
            Scene.Prefs.SetInt(prefKeyIsSfxOn, value ? 1 : 0);
            if (value) EnabledMusic();
            else DisabledMusic();
        }
    }

    protected internal override void Created()
    {
        audioSource = GameObject.GetComponent<AudioSource>();
        if (audioSource == null) Scene.Services.Log.Warning($"{GameObject.Name} has no audio player; no effects");
        var prefs = Scene.Prefs;
        volume = StoredVolume.Read(prefs, prefKeySfxVolume, Scene.Services.Log);
        if (audioSource != null) audioSource.Volume = volume / 100f;
        IsSfxOn = !prefs.HasKey(prefKeyIsSfxOn) || prefs.GetInt(prefKeyIsSfxOn) != 0;
    }

    /// <summary>Turns the effects' player on; it stays quiet until the next effect.</summary>
    public void EnabledMusic()
    {
        if (audioSource != null) audioSource.Enabled = true;
    }

    public void DisabledMusic()
    {
        if (audioSource != null) audioSource.Enabled = false;
    }

    public void PlayCorrectSFX() => PlayEffect(Correct);
    public void PlayWrongSFX() => PlayEffect(Wrong);
    public void PlayIstiklalMarsi() => PlayEffect(Mars);

    private void PlayEffect(string clip)
    {
        if (!isSfxOn || audioSource == null) return;
        audioSource.Clip = clip;
        audioSource.Play();
    }
}
