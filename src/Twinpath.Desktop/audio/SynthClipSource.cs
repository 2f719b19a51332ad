namespace Twinpath.Desktop.Audio;

/// <summary>The synthesised effects by the names the scene's audio sources use, made on first use.</summary>
public sealed class SynthClipSource : IClipSource
{
    private readonly Dictionary<string, byte[]> made = new();

    public byte[]? Wav(string clip)
    {
        var name = clip.ToLowerInvariant();
        if (made.TryGetValue(name, out var wav)) return wav;
        short[]? pcm = name switch
        {
            "correct" => SynthClips.Correct(),
            "wrong" => SynthClips.Wrong(),
            // The effects' player asks for the fanfare as "mars".
            "fanfare" or "mars" => SynthClips.Fanfare(),
            _ => null,
        };
        if (pcm == null) return null;
        return made[name] = SynthClips.ToWav(pcm);
    }
}
