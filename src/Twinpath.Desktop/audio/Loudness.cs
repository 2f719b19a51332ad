using System.Numerics;

namespace Twinpath.Desktop.Audio;

/// <summary>
/// Integrated loudness of a mono signal in LUFS, the broadcast way: K-weighting (a high shelf and a high pass,
/// derived for any sample rate from their analogue prototypes), mean square over 400 ms blocks overlapping by
/// 75 %, an absolute gate at -70 LUFS and a relative gate 10 LU under the loudness of the blocks that pass it.
/// A clip shorter than one block is measured as a single block of its own length, so short effects get a figure
/// comparable with the music's.
/// </summary>
public static class Loudness
{
    public const double AbsoluteGate = -70;
    public const double RelativeGate = -10;
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;

    /// <summary>Integrated loudness of samples in full-scale units (±1); -∞ for silence.</summary>
    public static double Integrated(ReadOnlySpan<double> samples, int rate) => Integrated(samples, 1.0, rate);

    public static double Integrated(ReadOnlySpan<float> samples, int rate) => Integrated(samples, 1.0, rate);

    /// <summary>The same for 16-bit samples.</summary>
    public static double Integrated(ReadOnlySpan<short> pcm, int rate) => Integrated(pcm, 1 / 32768.0, rate);

    /// <summary>Highest absolute sample in dBFS (-∞ for silence).</summary>
    public static double PeakDbfs(ReadOnlySpan<short> pcm)
    {
        int peak = 0;
        foreach (var s in pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return 20 * Math.Log10(peak / 32768.0);
    }

    private static double Integrated<T>(ReadOnlySpan<T> x, double scale, int rate) where T : unmanaged, INumberBase<T>
    {
        var blocks = BlockPowers(x, scale, rate);
        var loud = blocks.Where(p => Lufs(p) > AbsoluteGate).ToList();
        if (loud.Count == 0) return double.NegativeInfinity;
        var gate = Lufs(loud.Average()) + RelativeGate;
        return Lufs(loud.Where(p => Lufs(p) > gate).Average());
    }

    private static double Lufs(double meanSquare) => -0.691 + 10 * Math.Log10(meanSquare);

    /// <summary>Mean squares of the K-weighted signal over each block. The signal is filtered as it is read
    /// and summed per 100 ms step, so a long piece needs no copy of itself.</summary>
    private static List<double> BlockPowers<T>(ReadOnlySpan<T> x, double scale, int rate) where T : unmanaged, INumberBase<T>
    {
        int step = (int)Math.Round(StepSeconds * rate), perBlock = (int)Math.Round(BlockSeconds / StepSeconds);
        var shelf = Shelf(rate);
        var pass = HighPass(rate);
        double s1 = 0, s2 = 0, p1 = 0, p2 = 0, chunk = 0, all = 0;
        var chunks = new List<double>();
        for (int i = 0; i < x.Length; i++)
        {
            double v = double.CreateTruncating(x[i]) * scale;
            // Two biquads in transposed direct form II.
            double a = shelf.B0 * v + s1;
            s1 = shelf.B1 * v - shelf.A1 * a + s2;
            s2 = shelf.B2 * v - shelf.A2 * a;
            double b = pass.B0 * a + p1;
            p1 = pass.B1 * a - pass.A1 * b + p2;
            p2 = pass.B2 * a - pass.A2 * b;
            chunk += b * b;
            all += b * b;
            if ((i + 1) % step == 0)
            {
                chunks.Add(chunk);
                chunk = 0;
            }
        }
        var powers = new List<double>();
        if (x.Length == 0) return powers;
        if (chunks.Count < perBlock)
        {
            powers.Add(all / x.Length);
            return powers;
        }
        for (int start = 0; start + perBlock <= chunks.Count; start++)
        {
            double sum = 0;
            for (int k = 0; k < perBlock; k++) sum += chunks[start + k];
            powers.Add(sum / (perBlock * step));
        }
        return powers;
    }

    private readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2);

    // The head's acoustic effect: about +4 dB above 1.5 kHz.
    private static Biquad Shelf(int rate)
    {
        const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
        double k = Math.Tan(Math.PI * f0 / rate);
        double vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
        double a0 = 1 + k / q + k * k;
        return new Biquad((vh + vb * k / q + k * k) / a0, 2 * (k * k - vh) / a0, (vh - vb * k / q + k * k) / a0,
            2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }

    // Low frequencies count for little: a second-order high pass near 38 Hz.
    private static Biquad HighPass(int rate)
    {
        const double f0 = 38.13547087602444, q = 0.5003270373238773;
        double k = Math.Tan(Math.PI * f0 / rate);
        double a0 = 1 + k / q + k * k;
        return new Biquad(1, -2, 1, 2 * (k * k - 1) / a0, (1 - k / q + k * k) / a0);
    }
}
