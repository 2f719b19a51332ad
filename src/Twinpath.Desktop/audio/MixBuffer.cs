using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// A mono mixing bus in seconds and Hz. In cyclic mode anything that runs past the end
/// wraps to the start, so a loop rendered into it joins without a seam.
/// The bus and the echo's copy of it live outside the managed heap and go back to the system the moment the
/// piece is made: a 98 s piece is 17 MB of floats, twice over while its echo is laid, and as garbage it would
/// stay resident until a full collection came along.
/// </summary>
internal sealed unsafe class MixBuffer : IDisposable
{
    public const int Rate = SynthClips.SampleRate;

    private float* samples;
    private readonly int length;
    private readonly bool cyclic;

    public MixBuffer(double seconds, bool cyclic = false)
    {
        length = Math.Max(1, (int)Math.Round(seconds * Rate));
        samples = (float*)NativeMemory.AllocZeroed((nuint)length, sizeof(float));
        this.cyclic = cyclic;
    }

    public int Length => length;

    /// <summary>The bus itself, for measuring.</summary>
    internal Span<float> Samples => samples != null ? new Span<float>(samples, length) : throw new ObjectDisposedException(nameof(MixBuffer));

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    ~MixBuffer() => Free();

    private void Free()
    {
        NativeMemory.Free(samples);
        samples = null;
    }

    /// <summary>
    /// A pitched note from harmonic partials. The envelope rises over <paramref name="attack"/>,
    /// decays with time constant <paramref name="decay"/> (infinity holds), and after
    /// <paramref name="hold"/> seconds falls to silence over <paramref name="release"/>.
    /// </summary>
    public void Note(double start, double hold, double hz, double gain, double attack, double decay, double release,
        double[] partials, double glideToHz = 0, double vibratoDepth = 0)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round((hold + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double f = glideToHz > 0 ? hz * Math.Pow(glideToHz / hz, Math.Min(1, t / (hold + release))) : hz;
            if (vibratoDepth > 0) f *= 1 + vibratoDepth * Math.Sin(2 * Math.PI * 5.2 * t) * Math.Min(1, t / 0.3);
            phase += 2 * Math.PI * f / Rate;

            double wave = 0;
            for (int p = 0; p < partials.Length; p++)
                if (partials[p] != 0 && f * (p + 1) < Rate * 0.45)
                    wave += partials[p] * Math.Sin(phase * (p + 1));
            Add(first + i, gain * Envelope(t, hold, attack, decay, release) * wave);
        }
    }

    /// <summary>Brass-like tone: a bright harmonic series whose upper partials open with the attack.</summary>
    public void Brass(double start, double hold, double hz, double gain, double release = 0.25)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round((hold + release) * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double env = Envelope(t, hold, 0.04, 2.5, release);
            double f = hz * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.4));
            phase += 2 * Math.PI * f / Rate;
            double brightness = 1.5 + 5 * Math.Min(1, t / 0.06) * env;
            double wave = 0;
            for (int n = 1; n <= 12 && f * n < Rate * 0.45; n++)
                wave += Math.Exp(-n / brightness) / n * Math.Sin(phase * n);
            Add(first + i, gain * env * wave);
        }
    }

    /// <summary>A soft kick: a sine that sweeps down in pitch and dies quickly.</summary>
    public void Thump(double start, double gain, double fromHz = 120, double toHz = 45, double length = 0.25)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(length * Rate);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double f = toHz + (fromHz - toHz) * Math.Exp(-t / 0.03);
            phase += 2 * Math.PI * f / Rate;
            double env = Math.Min(1, t / 0.003) * Math.Exp(-t / (length / 4)) * Fade(count - i, count / 8.0);
            Add(first + i, gain * env * Math.Sin(phase));
        }
    }

    /// <summary>A short noise tick, high-passed so it reads as a shaker rather than hiss.</summary>
    public void Tick(double start, double gain, Xorshift noise, double decay = 0.025)
    {
        int first = (int)Math.Round(start * Rate);
        int count = (int)Math.Round(decay * 8 * Rate);
        double prevIn = 0, prevOut = 0;
        for (int i = 0; i < count; i++)
        {
            double t = (double)i / Rate;
            double x = noise.NextSigned();
            double y = 0.85 * (prevOut + x - prevIn);
            prevIn = x;
            prevOut = y;
            double env = Math.Min(1, t / 0.002) * Math.Exp(-t / decay) * Fade(count - i, count / 4.0);
            Add(first + i, gain * env * y);
        }
    }

    /// <summary>
    /// Rotates a cyclic buffer so it begins at its quietest sample between the two times
    /// (seconds, may be negative to look before the end). Playback then starts near zero
    /// instead of with a step, and the loop itself is untouched.
    /// </summary>
    public void StartNearSilence(double earliest, double latest)
    {
        if (!cyclic) return;
        int from = (int)Math.Round(earliest * Rate), to = (int)Math.Round(latest * Rate);
        var bus = Samples;
        int best = from;
        for (int i = from; i < to; i++)
            if (Math.Abs(bus[Wrap(i)]) < Math.Abs(bus[Wrap(best)])) best = i;
        // Turned in place, without a second bus: the two parts reversed, then the whole.
        var start = Wrap(best);
        bus[..start].Reverse();
        bus[start..].Reverse();
        bus.Reverse();
    }

    /// <summary>Scales to <paramref name="peak"/>, with short fades at both ends unless cyclic.</summary>
    public short[] ToPcm(double peak, double fadeIn = 0.003, double fadeOut = 0.02)
    {
        var pcm = new short[length];
        ToPcm(pcm, peak, fadeIn, fadeOut);
        return pcm;
    }

    /// <summary>The same into <paramref name="pcm"/>, which holds <see cref="Length"/> samples.</summary>
    private void ToPcm(Span<short> pcm, double peak, double fadeIn, double fadeOut)
    {
        var bus = Samples;
        double max = 0;
        foreach (var s in bus) max = Math.Max(max, Math.Abs(s));
        double scale = max > 0 ? peak / max : 0;
        int inLen = (int)(fadeIn * Rate), outLen = (int)(fadeOut * Rate);
        for (int i = 0; i < pcm.Length; i++)
        {
            double v = bus[i] * scale;
            if (!cyclic) v *= Fade(i, inLen) * Fade(pcm.Length - 1 - i, outLen);
            pcm[i] = (short)Math.Clamp(Math.Round(v), -peak, peak);
        }
    }

    /// <summary>
    /// A soft echo: copies of the mix <paramref name="delay"/> seconds apart, each <paramref name="feedback"/>
    /// quieter and duller than the one before. In a cyclic buffer the echoes of the end fall on the start.
    /// </summary>
    public void Echo(double delay, double feedback, int repeats, double mix)
    {
        var bus = Samples;
        int n = bus.Length, d = Math.Clamp((int)Math.Round(delay * Rate), 1, n);
        var copy = (float*)NativeMemory.Alloc((nuint)n, sizeof(float));
        try
        {
            var tap = new Span<float>(copy, n);
            bus.CopyTo(tap);
            var carry = new float[d];
            double gain = mix;
            for (int r = 0; r < repeats; r++)
            {
                // Delay the last repeat in place (what falls off the end comes round to the start, or is lost),
                // then low-pass it, so the tail darkens as it fades.
                tap[(n - d)..].CopyTo(carry);
                tap[..(n - d)].CopyTo(tap[d..]);
                if (cyclic) carry.CopyTo(tap);
                else tap[..d].Clear();
                double lp = 0;
                // In a loop the filter runs on from the end, so the start carries no step.
                if (cyclic)
                    for (int i = Math.Max(0, n - 256); i < n; i++) lp += 0.35 * (tap[i] - lp);
                for (int i = 0; i < n; i++)
                {
                    lp += 0.35 * (tap[i] - lp);
                    tap[i] = (float)lp;
                    bus[i] += (float)(gain * lp);
                }
                gain *= feedback;
            }
        }
        finally
        {
            NativeMemory.Free(copy);
        }
    }

    /// <summary>Scales to the given integrated loudness, or lower when that would put a peak over
    /// <paramref name="ceilingDbfs"/>, with the same edge fades as <see cref="ToPcm"/>.</summary>
    public short[] ToPcmAtLoudness(double lufs, double ceilingDbfs, double fadeIn = 0.003, double fadeOut = 0.02)
    {
        var pcm = new short[length];
        ToPcmAtLoudness(pcm, lufs, ceilingDbfs, fadeIn, fadeOut);
        return pcm;
    }

    /// <summary>The same into <paramref name="pcm"/>, which holds <see cref="Length"/> samples (a WAV file's data,
    /// so a piece of music needs no array of samples besides its file).</summary>
    public void ToPcmAtLoudness(Span<short> pcm, double lufs, double ceilingDbfs, double fadeIn = 0.003, double fadeOut = 0.02)
    {
        var bus = Samples;
        double max = 0;
        foreach (var s in bus) max = Math.Max(max, Math.Abs(s));
        if (max == 0)
        {
            pcm[..length].Clear();
            return;
        }
        double measured = Loudness.Integrated(bus, Rate);
        double gain = Math.Pow(10, (lufs - measured) / 20);
        double ceiling = 32767 * Math.Pow(10, ceilingDbfs / 20);
        double peak = Math.Min(max * gain * 32768, ceiling);
        ToPcm(pcm, peak, fadeIn, fadeOut);
    }

    internal void Add(int index, double value)
    {
        if (cyclic) index = Wrap(index);
        else if ((uint)index >= (uint)length) return;
        Samples[index] += (float)value;
    }

    private int Wrap(int index) => ((index % length) + length) % length;

    private static double Envelope(double t, double hold, double attack, double decay, double release)
    {
        double env = t < attack ? Smooth(t / attack) : 1;
        if (!double.IsPositiveInfinity(decay)) env *= Math.Exp(-Math.Max(0, t - attack) / decay);
        if (t > hold) env *= release > 0 ? 1 - Smooth(Math.Min(1, (t - hold) / release)) : 0;
        return env;
    }

    /// <summary>Raised-cosine ramp 0..1 over <paramref name="length"/> samples from the edge.</summary>
    private static double Fade(double fromEdge, double length) =>
        length <= 0 || fromEdge >= length ? 1 : Smooth(Math.Max(0, fromEdge) / length);

    private static double Smooth(double x) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(x, 0, 1));
}
