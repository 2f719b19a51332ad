/*
 * Adds a note to the bus sample by sample, once for each entry in the instrument's DetuneCents.
 * Each pass reads the wavetables at a running phase and shapes the result by attack, decay towards
 * Sustain, and release. PieceRenderer calls Play for every pitched note, and notes overlap because
 * each is added to the bus.
 */
namespace Twinpath.Desktop.Audio;

/// <summary>Plays one note of an <see cref="Instrument"/> into a mixing bus.</summary>
internal static class NoteSynth
{
    private const double VibratoHz = 5.1;
    private const double TremoloHz = 4.3;

    /// <param name="hold">Seconds the note is held; the release follows.</param>
    /// <param name="velocity">Loudness of this note against the instrument's own, 0..1.</param>
    public static void Play(MixBuffer mix, Instrument instrument, double start, double hold, double hz, double velocity)
    {
        int rate = MixBuffer.Rate;
        int first = (int)Math.Round(start * rate);
        int holdSamples = (int)Math.Round(hold * rate);
        int count = holdSamples + (int)Math.Round(instrument.Release * rate);
        var body = instrument.BodyTable;
        var bright = instrument.BrightPartials.Length > 0 ? instrument.BrightTable : null;
        // Shared among the detuned copies, so adding more does not raise the summed level.
        double gain = instrument.Gain * velocity / instrument.DetuneCents.Length;
        // Multiplied in once per sample, this leaves 1/e (about 0.37) of the decay after Decay
        // seconds.
        double decayStep = Math.Exp(-1.0 / (instrument.Decay * rate));
        double brightStep = Math.Exp(-1.0 / (instrument.BrightDecay * rate));
        int attack = Math.Max(1, (int)Math.Round(instrument.Attack * rate));
        // At least 1, as the release fade divides by it.
        int release = Math.Max(1, count - holdSamples);

        foreach (var cents in instrument.DetuneCents)
        {
            // Phase counts in cycles; 1200 cents double the pitch.
            double step = hz * Math.Pow(2, cents / 1200) / rate, phase = cents == 0 ? 0 : 0.37;
            double decay = 1, shine = 1, held = 0;
            for (int i = 0; i < count; i++)
            {
                double t = (double)i / rate;
                double env = instrument.Sustain + (1 - instrument.Sustain) * decay;
                if (i < attack) env *= Smooth((double)i / attack);
                // The last held level is where the release starts, so a note let go mid-attack
                // fades without a jump.
                if (i < holdSamples) held = env;
                else env = held * (1 - Smooth((double)(i - holdSamples) / release));
                double s = Wavetable.Read(body, phase);
                if (bright != null) s += shine * Wavetable.Read(bright, phase);
                if (instrument.Tremolo > 0) s *= 1 - instrument.Tremolo * (0.5 - 0.5 * Math.Cos(2 * Math.PI * TremoloHz * t));
                mix.Add(first + i, gain * env * s);

                double f = step;
                // Vibrato deepens over the first 0.6 seconds.
                if (instrument.Vibrato > 0) f *= 1 + instrument.Vibrato * Math.Sin(2 * Math.PI * VibratoHz * t) * Math.Min(1, t / 0.6);
                phase += f;
                phase -= Math.Floor(phase);
                decay *= decayStep;
                shine *= brightStep;
            }
        }
    }

    private static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
