/*
 * Builds four short clips as sine tones and returns each as a mono 16-bit WAV image. The
 * lower-cased name picks pitch, length and level for Tone, and ToWav puts the 44-byte header
 * before the samples. Nothing is cached, so each call builds a new array.
 */
using System.Text;

namespace Twinpath.Desktop.Audio;

/// <summary>Plain tones standing in until the synthesised clips are wired in.</summary>
public sealed class PlaceholderClips : IClipSource
{
    private const int Rate = 44100;

    public byte[]? Wav(string clip) => clip.ToLowerInvariant() switch
    {
        "music" => ToWav(Tone(220, 2.0f, 0.15f)),
        "correct" => ToWav(Tone(880, 0.15f, 0.4f)),
        "wrong" => ToWav(Tone(180, 0.2f, 0.4f)),
        "fanfare" => ToWav(Tone(660, 0.6f, 0.4f)),
        _ => null,
    };

    private static short[] Tone(float hz, float seconds, float level)
    {
        var n = (int)(Rate * seconds);
        var s = new short[n];
        for (var i = 0; i < n; i++)
        {
            // Fades in over the first 441 samples and out over the last 441 so the tone doesn't
            // click: i = 0 gives 0, i = 441 gives 1.
            var fade = Math.Min(1f, Math.Min(i, n - i) / (Rate * 0.01f));
            s[i] = (short)(MathF.Sin(MathF.Tau * hz * i / Rate) * level * fade * short.MaxValue);
        }
        return s;
    }

    private static byte[] ToWav(short[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms, Encoding.ASCII);
        w.Write("RIFF"u8); w.Write(36 + samples.Length * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(Rate); w.Write(Rate * 2);
        w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples.Length * 2);
        foreach (var v in samples) w.Write(v);
        w.Flush();
        return ms.ToArray();
    }
}
