namespace Twinpath.Desktop.Audio;

/// <summary>
/// How a voice of the music sounds: the strengths of its harmonics, split into a body that follows the
/// envelope and a brightness that dies away faster (so a struck note darkens as it rings), its envelope in
/// seconds (attack, decay towards <see cref="Sustain"/>, release after the note ends), and its movement.
/// </summary>
public sealed record Instrument(string Name, double[] Partials, double Attack, double Decay, double Sustain, double Release,
    double Gain)
{
    /// <summary>Harmonics heard only at the start of a note; they fade with <see cref="BrightDecay"/>.</summary>
    public double[] BrightPartials { get; init; } = [];
    public double BrightDecay { get; init; } = 0.15;

    /// <summary>Copies of every note this many cents off, for the slow beating of a chorus.</summary>
    public double[] DetuneCents { get; init; } = [0];

    /// <summary>Pitch wobble as a fraction of the frequency, reached after a short delay.</summary>
    public double Vibrato { get; init; }

    /// <summary>Loudness wobble (0..1), as a vibraphone's fan gives.</summary>
    public double Tremolo { get; init; }

    private float[]? body, bright;

    internal float[] BodyTable => body ??= Wavetable.Of(Partials);
    internal float[] BrightTable => bright ??= Wavetable.Of(BrightPartials);

    public static readonly Instrument WarmPad = new("warm pad", [1, 0.32, 0.12, 0.06, 0.03], 0.9, 2.5, 0.75, 1.6, 0.09)
    {
        DetuneCents = [-7, 6],
        Vibrato = 0.0015,
    };

    public static readonly Instrument GlassPad = new("glass pad", [1, 0.1, 0.22, 0, 0.08], 1.4, 3, 0.8, 2.2, 0.08)
    {
        DetuneCents = [-9, 0, 8],
    };

    public static readonly Instrument StringPad = new("string pad", [1, 0.45, 0.3, 0.18, 0.1, 0.06], 1.1, 4, 0.85, 1.8, 0.07)
    {
        DetuneCents = [-5, 5],
        Vibrato = 0.003,
    };

    public static readonly Instrument Vibes = new("vibes", [1, 0, 0, 0.08], 0.004, 1.4, 0, 0.5, 0.32)
    {
        BrightPartials = [0, 0, 0, 0.25, 0, 0, 0, 0, 0, 0.06],
        BrightDecay = 0.12,
        Tremolo = 0.18,
    };

    public static readonly Instrument MusicBox = new("music box", [1, 0.12, 0.05], 0.002, 0.9, 0, 0.6, 0.3)
    {
        BrightPartials = [0, 0, 0, 0.3, 0, 0.12, 0, 0.05],
        BrightDecay = 0.08,
    };

    public static readonly Instrument Flute = new("flute", [1, 0.18, 0.06, 0.02], 0.12, 3, 0.85, 0.35, 0.26)
    {
        BrightPartials = [0, 0.15, 0.05],
        BrightDecay = 0.2,
        Vibrato = 0.004,
    };

    public static readonly Instrument Reed = new("reed", [1, 0.05, 0.4, 0.04, 0.2, 0.02, 0.08], 0.08, 3, 0.8, 0.3, 0.22)
    {
        Vibrato = 0.003,
    };

    public static readonly Instrument Keys = new("electric keys", [1, 0.35, 0.08, 0.03], 0.005, 1.8, 0.15, 0.4, 0.3)
    {
        BrightPartials = [0, 0.1, 0.2, 0.12, 0, 0.05, 0, 0.04],
        BrightDecay = 0.09,
        Tremolo = 0.08,
    };

    public static readonly Instrument Pluck = new("soft pluck", [1, 0.4, 0.16, 0.08, 0.04], 0.003, 0.35, 0, 0.2, 0.14)
    {
        BrightPartials = [0, 0.1, 0.1, 0.06, 0.04],
        BrightDecay = 0.05,
    };

    public static readonly Instrument Bell = new("bell", [1, 0, 0.1], 0.002, 2.2, 0, 1.2, 0.16)
    {
        BrightPartials = [0, 0.5, 0, 0.3, 0, 0, 0, 0.1],
        BrightDecay = 0.4,
    };

    public static readonly Instrument RoundBass = new("round bass", [1, 0.3, 0.08], 0.01, 1.2, 0.35, 0.25, 0.34);

    public static readonly Instrument PluckedBass = new("plucked bass", [1, 0.45, 0.15, 0.05], 0.006, 0.6, 0.1, 0.2, 0.36)
    {
        BrightPartials = [0, 0, 0.2, 0.1],
        BrightDecay = 0.06,
    };

    public static readonly Instrument SubBass = new("sub bass", [1, 0.15], 0.03, 2, 0.6, 0.3, 0.38);
}
