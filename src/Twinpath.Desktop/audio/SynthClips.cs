using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Twinpath.Desktop.Outside;
using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// The game's effects, synthesised instead of shipped as files: 16-bit signed mono PCM at 44.1 kHz,
/// deterministic, all at one loudness with their peaks under full scale. The music is <see cref="MusicPieces"/>.
/// </summary>
public static class SynthClips
{
    public const int SampleRate = 44100;
    public const short Peak = 32000;

    // Soft, round timbres: mostly fundamental, a touch of the octave.
    private static readonly double[] ChimePartials = [1, 0.3, 0, 0.12];
    private static readonly double[] BonkPartials = [1, 0.12, 0.18, 0, 0.05];

    /// <summary>A bright rising two-note chime for a correct pair.</summary>
    public static short[] Correct()
    {
        using var mix = new MixBuffer(0.36);
        Chime(mix, 0, Hz(84), 0.24);
        Chime(mix, 0.085, Hz(91), 0.22);
        return mix.ToPcmAtLoudness(EffectLevels.Lufs, EffectLevels.CeilingDbfs);
    }

    /// <summary>A soft low "bonk" that sags in pitch, for a pair that doesn't connect.</summary>
    public static short[] Wrong()
    {
        using var mix = new MixBuffer(0.3);
        mix.Note(0, 0.18, 190, 1.0, 0.006, 0.09, 0.1, BonkPartials, glideToHz: 120);
        mix.Note(0.01, 0.15, 95, 0.5, 0.01, 0.1, 0.1, [1], glideToHz: 70);
        return mix.ToPcmAtLoudness(EffectLevels.Lufs, EffectLevels.CeilingDbfs);
    }

    /// <summary>A short brass fanfare for a cleared level, about 2.9 s.</summary>
    public static short[] Fanfare()
    {
        using var mix = new MixBuffer(2.9);
        (int Note, double Start, double Length)[] line =
        [
            (67, 0.00, 0.12), (72, 0.15, 0.12), (76, 0.30, 0.12), (79, 0.45, 0.36),
            (76, 0.84, 0.10), (79, 0.97, 0.10), (84, 1.12, 1.25),
        ];
        foreach (var (note, start, length) in line)
            mix.Brass(start, length, Hz(note), 0.22);

        // Harmony under the last note, and a drum under the arrivals.
        foreach (var note in new[] { 60, 64, 67, 72 })
            mix.Brass(1.12, 1.25, Hz(note), 0.1, release: 0.35);
        mix.Brass(0.45, 0.36, Hz(64), 0.09);
        mix.Thump(0.45, 0.45, 110, 50, 0.4);
        mix.Thump(1.12, 0.6, 110, 45, 0.6);
        var noise = new Xorshift(0xFA4FA4E);
        mix.Tick(1.12, 0.18, noise, decay: 0.12);
        return mix.ToPcmAtLoudness(EffectLevels.Lufs, EffectLevels.CeilingDbfs);
    }

    /// <summary>A RIFF/WAVE file image of 16-bit mono PCM, ready for LoadWaveFromMemory(".wav", …).</summary>
    /// <param name="log">Told when the sample rate cannot be used; the console when none is given.</param>
    public static byte[] ToWav(short[] pcm, int sampleRate = SampleRate, ILog? log = null)
    {
        pcm ??= [];
        return ToWav(pcm.Length, data => pcm.CopyTo(data), sampleRate, log);
    }

    /// <summary>The same for <paramref name="samples"/> samples that <paramref name="fill"/> writes straight into
    /// the file's data.</summary>
    public static byte[] ToWav(int samples, Action<Span<short>> fill, int sampleRate = SampleRate, ILog? log = null)
    {
        var wav = new byte[WavLength(samples)];
        WriteWav(wav, samples, fill, sampleRate, log);
        return wav;
    }

    private const int WavHeaderBytes = 44;

    /// <summary>How many bytes the WAV file of <paramref name="samples"/> samples takes.</summary>
    public static int WavLength(int samples) => WavHeaderBytes + samples * 2;

    /// <summary>Writes the WAV file into <paramref name="span"/>, <see cref="WavLength"/> bytes long.</summary>
    public static void WriteWav(Span<byte> span, int samples, Action<Span<short>> fill, int sampleRate = SampleRate, ILog? log = null)
    {
        if (sampleRate <= 0)
        {
            (log ?? ConsoleLog.Shared).Warning($"audio: sample rate {sampleRate} is invalid; writing {SampleRate} Hz");
            sampleRate = SampleRate;
        }
        const int headerSize = WavHeaderBytes;
        int dataBytes = samples * 2;
        span = span[..WavLength(samples)];
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);     // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);      // integer PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);      // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);      // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);     // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var data = MemoryMarshal.Cast<byte, short>(span[headerSize..]);
        fill(data);
        // The file holds its samples low byte first, whatever the machine.
        if (!BitConverter.IsLittleEndian) BinaryPrimitives.ReverseEndianness(data, data);
    }

    private static void Chime(MixBuffer mix, double start, double hz, double gain)
    {
        mix.Note(start, 0.05, hz, gain, 0.003, 0.09, 0.2, ChimePartials);
        // A quiet inharmonic partial gives the bell its shimmer.
        mix.Note(start, 0.03, hz * 2.76, gain * 0.12, 0.002, 0.04, 0.08, [1]);
    }

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
