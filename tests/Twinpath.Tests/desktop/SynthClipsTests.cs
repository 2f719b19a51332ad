/*
 * Checks the generated game sounds and the WAV wrapper around them. The clip tests look a
 * generator up by name in a shared table, call it, and judge the 16-bit samples by length, peak,
 * mean, quiet ends and repeatability. The WAV tests pass ToWav small sample arrays and read the
 * header fields back at fixed byte offsets.
 */
using System.Buffers.Binary;
using System.Text;
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class SynthClipsTests
{
    private const int Rate = SynthClips.SampleRate;

    /// <summary>
    /// Theory rows can hold only constants, so a row carries a key and this table turns it into the
    /// generator. The values are methods, not finished arrays, so each lookup and call generates
    /// the clip again.
    /// </summary>
    private static readonly Dictionary<string, Func<short[]>> Clips = new()
    {
        ["correct"] = SynthClips.Correct,
        ["wrong"] = SynthClips.Wrong,
        ["fanfare"] = SynthClips.Fanfare,
    };

    [Theory]
    [InlineData("correct", 0.25, 0.45)]
    [InlineData("wrong", 0.2, 0.4)]
    [InlineData("fanfare", 2.0, 4.0)]
    public void Clip_length_and_peak_are_in_range(string name, double minSeconds, double maxSeconds)
    {
        var pcm = Clips[name]();
        // Widened to int first, because Math.Abs on short.MinValue throws an OverflowException.
        int peak = pcm.Max(s => Math.Abs((int)s));

        Assert.InRange(pcm.Length / (double)Rate, minSeconds, maxSeconds);
        Assert.InRange(peak, 8000, 32000);
        Assert.InRange(Math.Abs(pcm.Average(s => (double)s)), 0, 150); // no DC offset
    }

    [Theory]
    [InlineData("correct")]
    [InlineData("wrong")]
    [InlineData("fanfare")]
    public void One_shots_start_and_end_in_silence(string name)
    {
        var pcm = Clips[name]();

        Assert.InRange(Math.Abs((int)pcm[0]), 0, 100);
        Assert.InRange(Math.Abs((int)pcm[^1]), 0, 100);
        // The fade-in must not jump: the first millisecond stays well under the clip's peak.
        Assert.InRange(pcm.Take(Rate / 1000).Max(s => Math.Abs((int)s)), 0, pcm.Max(s => Math.Abs((int)s)) / 2);
    }

    [Theory]
    [InlineData("correct")]
    [InlineData("wrong")]
    [InlineData("fanfare")]
    public void Same_clip_every_time(string name)
    {
        // Assert.Equal compares the two arrays sample by sample, so a generator drawing on
        // unseeded random noise would fail here.
        var first = Clips[name]();

        Assert.Equal(first, Clips[name]());
    }

    [Fact]
    public void Wav_has_a_standard_pcm_header_and_the_samples_little_endian()
    {
        // Both extremes and -1 test the sign; 12345 is 0x3039, stored as 39 30, so swapped bytes
        // would show.
        short[] pcm = [0, 1, -1, short.MaxValue, short.MinValue, 12345];
        var wav = SynthClips.ToWav(pcm, 22050);

        Assert.Equal(44 + pcm.Length * 2, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 6 samples make 44 + 12 = 56 bytes, and
        // 48 stands here.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));   // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));   // mono
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28))); // byte rate
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(pcm.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        var back = Enumerable.Range(0, pcm.Length).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)));
        Assert.Equal(pcm, back);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-8000)]
    public void Wav_with_a_bad_rate_falls_back_to_the_game_rate(int rate)
    {
        var wav = SynthClips.ToWav([1, 2], rate);

        Assert.Equal(Rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
    }

    [Fact]
    public void Wav_of_no_samples_is_a_bare_header()
    {
        // Null counts as no samples and must not throw; the data size is then 0.
        var wav = SynthClips.ToWav(null!);

        Assert.Equal(44, wav.Length);
        Assert.Equal(0, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
    }
}
