using System.Buffers.Binary;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesised at start-up instead of shipped as files:
/// 16-bit signed mono PCM at 44.1 kHz, deterministic, peaks kept under full scale.
/// </summary>
public static class SynthClips
{
    public const int SampleRate = 44100;
    public const short Peak = 32000;

    private const double Bpm = 100;
    private const double Beat = 60 / Bpm;
    private const int Bars = 8;

    // Soft, round timbres: mostly fundamental, a touch of the octave.
    private static readonly double[] PadPartials = [1, 0.28, 0.09, 0.04];
    private static readonly double[] MalletPartials = [1, 0.22, 0.05, 0.02];
    private static readonly double[] BassPartials = [1, 0.35, 0.1];
    private static readonly double[] ChimePartials = [1, 0.3, 0, 0.12];
    private static readonly double[] BonkPartials = [1, 0.12, 0.18, 0, 0.05];

    /// <summary>Looping background music: 8 bars at 100 BPM (19.2 s), its end flows into its start.</summary>
    public static short[] Music()
    {
        var mix = new MixBuffer(Bars * 4 * Beat, cyclic: true);

        // One chord per bar, voiced close together so the pad barely moves.
        int[][] chords =
        [
            [53, 57, 60], [53, 57, 62], [53, 58, 62], [52, 55, 60],
            [53, 57, 60], [52, 57, 60], [53, 58, 62], [52, 55, 60],
        ];
        int[] roots = [41, 38, 46, 48, 41, 45, 46, 48];
        for (int bar = 0; bar < Bars; bar++)
        {
            double t0 = bar * 4 * Beat;
            // Pads overlap the next bar by their release so chord changes crossfade.
            foreach (var note in chords[bar])
                foreach (var cents in new[] { -6.0, 5.0 })
                    mix.Note(t0, 4 * Beat, Hz(note) * Math.Pow(2, cents / 1200), 0.05, 0.6, double.PositiveInfinity, 0.9, PadPartials);

            mix.Note(t0, 1.6 * Beat, Hz(roots[bar]), 0.2, 0.02, 1.2, 0.3, BassPartials);
            mix.Note(t0 + 2.5 * Beat, 1.5 * Beat, Hz(roots[bar] + (bar % 2 == 0 ? 7 : 12)), 0.13, 0.02, 1.0, 0.3, BassPartials);
        }

        // (midi note, start beat, length in beats); the last bar's pickup leads back into the first.
        (int Note, double Start, double Length)[] melody =
        [
            (72, 0, 1.5), (69, 1.5, 0.5), (67, 2, 1), (69, 3, 1),
            (65, 4, 1), (69, 5, 1), (74, 6, 1.5), (72, 7.5, 0.5),
            (74, 8, 1.5), (72, 9.5, 0.5), (70, 10, 1), (74, 11, 1),
            (72, 12, 2), (67, 14, 1), (70, 15, 1),
            (69, 16, 1), (72, 17, 0.5), (74, 17.5, 0.5), (72, 18, 1.5), (69, 19.5, 0.5),
            (72, 20, 1), (76, 21, 1), (74, 22, 1), (72, 23, 1),
            (70, 24, 1), (74, 25, 1), (77, 26, 1.5), (74, 27.5, 0.5),
            (76, 28, 1), (74, 29, 1), (72, 30, 1), (67, 31, 0.5), (69, 31.5, 0.5),
        ];
        foreach (var (note, start, length) in melody)
            mix.Note(start * Beat, length * Beat * 0.9, Hz(note), 0.16, 0.012, 0.9, 0.35, MalletPartials);

        // Light kit: a soft thump on 1 and 3, a quiet shaker on the off-beats.
        var noise = new Xorshift(0x5EED1234);
        for (int beat = 0; beat < Bars * 4; beat++)
        {
            if (beat % 2 == 0) mix.Thump(beat * Beat, beat % 4 == 0 ? 0.22 : 0.14);
            mix.Tick((beat + 0.5) * Beat, beat % 4 == 3 ? 0.14 : 0.1, noise);
        }
        // Begin a moment before the downbeat, on a quiet sample, so the first play doesn't click.
        mix.StartNearSilence(-0.12, -0.06);
        return mix.ToPcm(Peak * 0.8);
    }

    /// <summary>A bright rising two-note chime for a correct pair.</summary>
    public static short[] Correct()
    {
        var mix = new MixBuffer(0.36);
        Chime(mix, 0, Hz(84), 0.24);
        Chime(mix, 0.085, Hz(91), 0.22);
        return mix.ToPcm(Peak * 0.7);
    }

    /// <summary>A soft low "bonk" that sags in pitch, for a pair that doesn't connect.</summary>
    public static short[] Wrong()
    {
        var mix = new MixBuffer(0.3);
        mix.Note(0, 0.18, 190, 1.0, 0.006, 0.09, 0.1, BonkPartials, glideToHz: 120);
        mix.Note(0.01, 0.15, 95, 0.5, 0.01, 0.1, 0.1, [1], glideToHz: 70);
        return mix.ToPcm(Peak * 0.55);
    }

    /// <summary>A short brass fanfare for a cleared level, about 2.9 s.</summary>
    public static short[] Fanfare()
    {
        var mix = new MixBuffer(2.9);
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
        return mix.ToPcm(Peak * 0.85);
    }

    /// <summary>A RIFF/WAVE file image of 16-bit mono PCM, ready for LoadWaveFromMemory(".wav", …).</summary>
    public static byte[] ToWav(short[] pcm, int sampleRate = SampleRate)
    {
        pcm ??= [];
        if (sampleRate <= 0)
        {
            Console.Error.WriteLine($"twinpath: audio: sample rate {sampleRate} is invalid; writing {SampleRate} Hz");
            sampleRate = SampleRate;
        }
        const int headerSize = 44;
        int dataBytes = pcm.Length * 2;
        var wav = new byte[headerSize + dataBytes];
        var span = wav.AsSpan();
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
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(headerSize + 2 * i)..], pcm[i]);
        return wav;
    }

    private static void Chime(MixBuffer mix, double start, double hz, double gain)
    {
        mix.Note(start, 0.05, hz, gain, 0.003, 0.09, 0.2, ChimePartials);
        // A quiet inharmonic partial gives the bell its shimmer.
        mix.Note(start, 0.03, hz * 2.76, gain * 0.12, 0.002, 0.04, 0.08, [1]);
    }

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
