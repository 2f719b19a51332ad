namespace Twinpath.Desktop.Audio;

/// <summary>Plays a <see cref="Piece"/> into a looping bus and returns it as 16-bit mono at a set loudness.</summary>
public static class PieceRenderer
{
    /// <summary>The music's integrated loudness: 6 LU under the effects, so it sits under play.</summary>
    public const double MusicLufs = EffectLevels.Lufs - 6;
    public const double CeilingDbfs = -1;

    private const int BassFloor = 40;      // E2: the lowest root the bass plays
    private const int ChordFloor = 53;     // F3: the lowest root of the held chords
    private const int BrokenFloor = 60;    // C4: the broken chords start from here

    public static short[] Render(Piece piece)
    {
        using var mix = Mix(piece);
        return mix.ToPcmAtLoudness(MusicLufs, CeilingDbfs);
    }

    /// <summary>The piece as a WAV file, its samples written straight into the file's bytes.</summary>
    public static byte[] RenderWav(Piece piece)
    {
        using var wav = RenderNativeWav(piece);
        return wav.Bytes.ToArray();
    }

    /// <summary>The same outside the managed heap, so its bytes go back to the system the moment they are
    /// written out rather than at a full collection.</summary>
    public static NativeWav RenderNativeWav(Piece piece)
    {
        using var mix = Mix(piece);
        var wav = new NativeWav(SynthClips.WavLength(mix.Length));
        try
        {
            SynthClips.WriteWav(wav.Bytes, mix.Length, pcm => mix.ToPcmAtLoudness(pcm, MusicLufs, CeilingDbfs));
        }
        catch
        {
            wav.Dispose();
            throw;
        }
        return wav;
    }

    private static MixBuffer Mix(Piece piece)
    {
        var mix = new MixBuffer(piece.Seconds, cyclic: true);
        try
        {
            double beat = piece.SecondsPerBeat, at = 0;
            var noise = new Xorshift(Seed(piece.Name));
            foreach (var entry in piece.Form)
            {
                var (section, shift) = piece.Entry(entry);
                double beats = NoteLine.Length(section.Chords, piece.BeatsPerBar);
                if (Math.Abs(NoteLine.Length(section.Melody, piece.BeatsPerBar) - beats) > 1e-9)
                    throw new FormatException($"{piece.Name} '{entry}': the tune and the chords differ in length");
                PlayChords(mix, piece, section, shift, at);
                PlayTune(mix, section.Lead ?? piece.Lead, section.Melody, section.LeadLevel, piece, shift, at);
                if (section.Drums) PlayDrums(mix, piece, beats, at, noise);
                at += beats * beat;
            }
            if (piece.Echo > 0) mix.Echo(beat * 0.75, 0.45, 3, piece.Echo);
            // Begin on a quiet sample near the top, so the first play doesn't start with a step.
            mix.StartNearSilence(-0.08, 0.02);
        }
        catch
        {
            mix.Dispose();
            throw;
        }
        return mix;
    }

    private static void PlayChords(MixBuffer mix, Piece piece, Section section, int shift, double at)
    {
        double beat = piece.SecondsPerBeat;
        foreach (var e in NoteLine.Parse(section.Chords, piece.BeatsPerBar))
        {
            var chord = Chord.Parse(e.What);
            int root = (chord.Root + shift + 120) % 12;
            double start = at + e.Start * beat, length = e.Beats * beat;
            int padRoot = Above(root, ChordFloor);
            foreach (var interval in chord.Intervals)
                NoteSynth.Play(mix, piece.Pad, start, length, Hz(padRoot + interval), interval == 0 ? 0.8 : 1);
            if (section.Bass) PlayBass(mix, piece, Above(root, BassFloor), start, e.Beats);
            if (section.Arpeggio) PlayBroken(mix, piece, chord, Above(root, BrokenFloor), start, e.Beats);
        }
    }

    private static void PlayBass(MixBuffer mix, Piece piece, int root, double start, double beats)
    {
        double beat = piece.SecondsPerBeat, period = NoteLine.Length(piece.BassPattern, NoteLine.FreeBars);
        var pattern = NoteLine.Parse(piece.BassPattern, NoteLine.FreeBars);
        for (double offset = 0; offset < beats - 1e-9; offset += period)
            foreach (var e in pattern)
            {
                double at = offset + e.Start;
                if (at >= beats - 1e-9) break;
                int semis = int.Parse(e.What, System.Globalization.CultureInfo.InvariantCulture);
                NoteSynth.Play(mix, piece.BassVoice, start + at * beat, Math.Min(e.Beats, beats - at) * beat * 0.92,
                    Hz(root + semis), at == 0 ? 1 : 0.8);
            }
    }

    private static void PlayBroken(MixBuffer mix, Piece piece, Chord chord, int root, double start, double beats)
    {
        double beat = piece.SecondsPerBeat;
        int steps = (int)Math.Round(beats / piece.BrokenStep);
        for (int s = 0; s < steps; s++)
        {
            int index = piece.BrokenPattern[s % piece.BrokenPattern.Length];
            int octave = index / chord.Intervals.Length, tone = index % chord.Intervals.Length;
            double velocity = s % 2 == 0 ? 1 : 0.75;
            NoteSynth.Play(mix, piece.Broken, start + s * piece.BrokenStep * beat, piece.BrokenStep * beat,
                Hz(root + chord.Intervals[tone] + 12 * octave), velocity);
        }
    }

    private static void PlayTune(MixBuffer mix, Instrument lead, string melody, double level, Piece piece, int shift, double at)
    {
        double beat = piece.SecondsPerBeat;
        foreach (var e in NoteLine.Parse(melody, piece.BeatsPerBar))
            NoteSynth.Play(mix, lead, at + e.Start * beat, e.Beats * beat * 0.95, Hz(NoteLine.Midi(e.What) + shift), level);
    }

    private static void PlayDrums(MixBuffer mix, Piece piece, double beats, double at, Xorshift noise)
    {
        var steps = piece.DrumBar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        double bar = piece.BeatsPerBar * piece.SecondsPerBeat, step = bar / steps.Length;
        int bars = (int)Math.Round(beats / piece.BeatsPerBar);
        for (int b = 0; b < bars; b++)
            for (int s = 0; s < steps.Length; s++)
            {
                double t = at + b * bar + s * step;
                switch (steps[s])
                {
                    case "K": mix.Thump(t, 0.3); break;
                    case "k": mix.Thump(t, 0.17); break;
                    case "H": mix.Tick(t, 0.09, noise); break;
                    case "h": mix.Tick(t, 0.05, noise); break;
                    case ".": break;
                    default: throw new FormatException($"{piece.Name}: unknown drum step '{steps[s]}'");
                }
            }
    }

    /// <summary>A seed from the piece's name that is the same in every run (string hashes are not).</summary>
    private static uint Seed(string name)
    {
        uint hash = 2166136261;
        foreach (var c in name) hash = (hash ^ c) * 16777619;
        return hash;
    }

    /// <summary>The pitch of <paramref name="pitchClass"/> at or just above <paramref name="floor"/>.</summary>
    private static int Above(int pitchClass, int floor) => floor + ((pitchClass - floor) % 12 + 12) % 12;

    private static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);
}
