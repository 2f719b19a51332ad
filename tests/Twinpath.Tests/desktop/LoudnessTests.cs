using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class LoudnessTests
{
    /// <summary>A sine of the given level in dBFS (peak), or silence for null, one entry per span of seconds.</summary>
    private static double[] Signal(int rate, params (double Seconds, double? Dbfs, double Hz)[] spans)
    {
        var x = new List<double>();
        foreach (var (seconds, dbfs, hz) in spans)
            for (int i = 0; i < (int)(seconds * rate); i++)
                x.Add(dbfs is { } d ? Math.Pow(10, d / 20) * Math.Sin(2 * Math.PI * hz * i / rate) : 0);
        return [.. x];
    }

    [Theory]
    // The reference: a 997 Hz sine 20 dB under full scale reads -23 LUFS in one channel, at either rate.
    [InlineData(48000, 5.0, -20.0, 997.0, -23.0)]
    [InlineData(44100, 5.0, -20.0, 997.0, -23.0)]
    // K-weighting as the published 48 kHz filters weigh it: low notes count for less, the presence region for more.
    [InlineData(48000, 5.0, -20.0, 40.0, -29.27)]
    [InlineData(48000, 5.0, -20.0, 100.0, -24.83)]
    [InlineData(48000, 5.0, -20.0, 4000.0, -19.73)]
    [InlineData(44100, 5.0, -20.0, 4000.0, -19.73)]
    // A clip shorter than one block is measured as one block of its own length.
    [InlineData(44100, 0.2, -20.0, 997.0, -23.0)]
    public void A_steady_tone_reads_its_known_loudness(int rate, double seconds, double dbfs, double hz, double lufs)
    {
        Assert.Equal(lufs, Loudness.Integrated(Signal(rate, (seconds, dbfs, hz)), rate), 0.1);
    }

    [Fact]
    public void Silence_and_quiet_passages_are_gated_out()
    {
        const int rate = 44100;
        // Silence is under the absolute gate, a passage 30 dB down under the relative one: neither pulls the figure down.
        var withSilence = Signal(rate, (4, -20, 997), (4, null, 0));
        var withQuiet = Signal(rate, (4, -20, 997), (4, -50, 997));

        Assert.Equal(-23.0, Loudness.Integrated(withSilence, rate), 0.3);
        Assert.Equal(-23.0, Loudness.Integrated(withQuiet, rate), 0.3);
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(new double[rate], rate));
        Assert.Equal(double.NegativeInfinity, Loudness.Integrated(ReadOnlySpan<double>.Empty, rate));
    }

    [Fact]
    public void Sixteen_bit_samples_read_as_full_scale_fractions()
    {
        var x = Signal(44100, (2, -20, 997));
        var pcm = x.Select(v => (short)Math.Round(v * 32768)).ToArray();

        Assert.Equal(Loudness.Integrated(x, 44100), Loudness.Integrated(pcm, 44100), 0.01);
        Assert.Equal(-20.0, Loudness.PeakDbfs(pcm), 0.05);
    }
}
