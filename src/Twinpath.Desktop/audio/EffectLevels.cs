namespace Twinpath.Desktop.Audio;

/// <summary>Where the effects sit: every effect is made to the same integrated loudness, low enough that the
/// loudest effect over two pieces crossfading at their peaks still stays under full scale.</summary>
public static class EffectLevels
{
    public const double Lufs = -20;
    public const double CeilingDbfs = -1;
}
