namespace Twinpath.Desktop.Audio;

/// <summary>The game's sound clips by name, as WAV files in memory.</summary>
public interface IClipSource
{
    /// <summary>The clip's WAV bytes, or null when there is no such clip.</summary>
    byte[]? Wav(string clip);
}
