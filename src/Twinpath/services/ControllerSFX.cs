namespace Twinpath.Services;

/// <summary>Sound effects and their stored switch.</summary>
public sealed class ControllerSFX : Singleton<ControllerSFX>
{
    public void PlayCorrectSFX() { }
    public void PlayWrongSFX() { }
    public void PlayIstiklalMarsi() { }
}
