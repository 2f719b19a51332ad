/*
 * Checks the sheet that the shared fixture rendered: its names and printed measures, then the
 * length, loudness, peaks, loop seam and tonal change of the clips. Most checks work on the
 * decoded samples, while tempo, lead and opening chord are compared in MusicPieces. Rms, Db and
 * Band at the end supply the levels for the seam and balance tests.
 */
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

public sealed class SoundSheetTests(SoundSheetFixture sheet) : IClassFixture<SoundSheetFixture>
{
    private const int Rate = SynthClips.SampleRate;

    [Fact]
    public void The_sheet_holds_every_piece_and_effect_and_prints_what_each_measures()
    {
        Assert.Equal(0, sheet.Run.ExitCode);
        Assert.Equal(["correct", "fanfare", "music-1-harbour-light", "music-2-paper-garden", "music-3-lantern-walk", "wrong"],
            sheet.Clips.Keys.Order(StringComparer.Ordinal));
        foreach (var name in sheet.Clips.Keys) Assert.Contains(name, sheet.Run.Stdout);
        Assert.Contains("LUFS", sheet.Run.Stdout);
    }

    [Fact]
    public void Every_piece_lasts_a_minute_and_a_half_and_is_a_piece_of_its_own()
    {
        var pieces = sheet.Pieces.ToList();
        Assert.Equal(3, pieces.Count);
        // Samples divided by Rate give seconds, so 90 s at 44.1 kHz is 3,969,000 samples.
        foreach (var (name, pcm) in pieces) Assert.True(pcm.Length >= 90 * Rate, $"{name} lasts {pcm.Length / (double)Rate:0.0} s");
        // Tempo and bar length count as a pair: two pieces may share one of them as long as the
        // other differs.
        Assert.Equal(3, MusicPieces.All.Select(p => (p.Bpm, p.BeatsPerBar)).Distinct().Count());
        Assert.Equal(3, MusicPieces.All.Select(p => p.Lead).Distinct().Count());
        // Takes the text before the first colon in section A's chords and compares the roots, so
        // each piece must open that section on a different note.
        Assert.Equal(3, MusicPieces.All.Select(p => Chord.Parse(p.Sections["A"].Chords.Split(':')[0]).Root).Distinct().Count());
    }

    [Fact]
    public void The_music_sits_six_loudness_units_under_the_effects()
    {
        var effects = sheet.Effects.Select(e => Loudness.Integrated(e.Value, Rate)).ToList();
        // The effects must agree within one unit first, or their average would be no fair
        // reference for the music below.
        foreach (var e in effects) Assert.InRange(e, effects.Average() - 1, effects.Average() + 1);
        foreach (var (name, pcm) in sheet.Pieces)
        {
            var under = effects.Average() - Loudness.Integrated(pcm, Rate);
            Assert.True(under is > 5 and < 7, $"{name} is {under:0.0} LU under the effects");
        }
    }

    [Fact]
    public void Nothing_clips()
    {
        foreach (var (name, pcm) in sheet.Clips)
        {
            // -0.9 dBFS is about 0.90 of full scale, and the -20 below is 0.10.
            Assert.True(Loudness.PeakDbfs(pcm) <= -0.9, $"{name} peaks at {Loudness.PeakDbfs(pcm):0.0} dBFS");
            Assert.True(Loudness.PeakDbfs(pcm) > -20, $"{name} is nearly silent");
        }
    }

    [Fact]
    public void The_loudest_effect_over_two_pieces_crossfading_does_not_clip_either()
    {
        // At full volume the players add up: one effect at a time, and at worst two pieces each at 1/√2 mid-fade.
        double Peak(short[] pcm) => pcm.Max(s => Math.Abs((int)s)) / 32768.0;
        // Each maximum is taken on its own, so the sum covers the worst pairing even if those
        // peaks never meet in play.
        double effect = sheet.Effects.Max(e => Peak(e.Value)), music = sheet.Pieces.Max(p => Peak(p.Value));

        // Two pieces at 1/√2 add up to √2 times one peak: an effect at 0.50 with music at 0.30
        // gives 0.92 and passes, while music at 0.36 gives 1.01 and fails.
        Assert.True(effect + Math.Sqrt(2) * music < 1, $"effect peak {effect:0.00} + crossfade peak {Math.Sqrt(2) * music:0.00}");
    }

    [Fact]
    public void Every_piece_loops_without_a_seam()
    {
        foreach (var (name, pcm) in sheet.Pieces)
        {
            var seam = ClipMeasure.Of(name, pcm, Rate);
            // The step across the loop may be twice its neighbours plus 64, which leaves room for
            // quiet passages: neighbours of 100 allow 264.
            Assert.True(seam.SeamJump <= 2 * seam.SeamNeighbour + 64, $"{name}: seam step {seam.SeamJump}, neighbours {seam.SeamNeighbour}");
            // The first play starts from near silence too, not with a step.
            Assert.InRange(Math.Abs((int)pcm[0]), 0, 300);
            // No drop or swell where the end meets the start.
            int window = Rate / 20;
            // Compares the first and last twentieth of a second, 2,205 samples each; a ratio
            // between 0.5 and 2 is within about 6 dB either way.
            double head = Rms(pcm.AsSpan(0, window)), tail = Rms(pcm.AsSpan(pcm.Length - window));
            Assert.True(head / tail is > 0.5 and < 2.0, $"{name}: {head:0} RMS after the seam, {tail:0} before");
        }
    }

    [Fact]
    public void Every_piece_changes_a_little_after_the_first_minute()
    {
        // One bar looped would sound the same all through; here the sound's balance across low, middle and
        // high bands moves by a few decibels where the new section comes in.
        (double Low, double High)[] bands = [(0, 250), (250, 5000), (5000, 0)];
        foreach (var (name, pcm) in sheet.Pieces)
        {
            // Compares seconds 66 to 72 with the first 45, so a clip under 72 s would throw here.
            // Max means one band moving by 3 dB is enough.
            var shift = bands.Max(b => Math.Abs(Db(Band(pcm.AsSpan(66 * Rate, 6 * Rate), b.Low, b.High))
                - Db(Band(pcm.AsSpan(0, 45 * Rate), b.Low, b.High))));
            Assert.True(shift >= 3, $"{name}: after a minute the bands move by {shift:0.0} dB at most");
        }
    }

    private static double Rms(ReadOnlySpan<short> pcm)
    {
        double sum = 0;
        foreach (var s in pcm) sum += (double)s * s;
        return Math.Sqrt(sum / Math.Max(1, pcm.Length));
    }

    /// <summary>
    /// The tiny offset keeps the logarithm finite: pure silence gives -180 dB instead of minus
    /// infinity.
    /// </summary>
    private static double Db(double rms) => 20 * Math.Log10(rms + 1e-9);

    /// <summary>RMS between two frequencies (0 for no limit), through one-pole filters, two each side.</summary>
    private static double Band(ReadOnlySpan<short> pcm, double lowHz, double highHz)
    {
        // At 44.1 kHz, 250 Hz gives hp of about 0.965 and 5000 Hz gives lp of about 0.51.
        double hp = Math.Exp(-2 * Math.PI * lowHz / Rate), lp = highHz > 0 ? 1 - Math.Exp(-2 * Math.PI * highHz / Rate) : 1;
        // Slots 0 to 3 hold the last output and last input of each high-pass stage, slots 4 and 5
        // the output of each low-pass stage; they carry over from sample to sample.
        Span<double> state = stackalloc double[6];
        double sum = 0;
        foreach (var sample in pcm)
        {
            double x = sample;
            for (int k = 0; k < 2 && lowHz > 0; k++)
            {
                // Only changes get through: a steady 1000 from the start gives 965, then 931, and
                // fades towards zero.
                double y = hp * (state[2 * k] + x - state[2 * k + 1]);
                state[2 * k + 1] = x;
                state[2 * k] = y;
                x = y;
            }
            // The assignment stores the stage's new output and also hands it on as the next
            // stage's input.
            for (int k = 4; k < 6 && highHz > 0; k++) x = state[k] += lp * (x - state[k]);
            sum += x * x;
        }
        return Math.Sqrt(sum / pcm.Length);
    }
}
