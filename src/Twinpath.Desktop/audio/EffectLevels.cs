namespace Twinpath.Desktop.Audio;

/// <summary>Where the effects sit: every effect is made to the same integrated loudness.</summary>
public static class EffectLevels
{
    public const double Lufs = -17;
    public const double CeilingDbfs = -1;
}
