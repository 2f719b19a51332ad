/*
 * Runs the desktop program with --sound-sheet and judges the WAV files it writes. The fixture runs
 * it once, reads each clip into memory and serves all of SoundSheetTests, which split the clips
 * into pieces and effects by name and measure length, loudness, peaks, the loop seam and the tone
 * over time; they only read the shared samples. Rms, Db and Band serve the seam and tone tests.
 * The target tests stand apart: each case starts its own run on a path prepared to be refused.
 */
using System.Buffers.Binary;
using System.Text;
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

/// <summary>The sound sheet the program writes, read back from its WAV files.</summary>
public sealed class SoundSheetFixture : IDisposable
{
    /// <summary>
    /// The program has to make Dir itself. If it does not, Clips stays empty instead of this
    /// constructor throwing, and the exit code check reports the run.
    /// </summary>
    public SoundSheetFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "twinpath-sounds-" + Guid.NewGuid().ToString("N"));
        Run = DesktopProgram.Run(["--sound-sheet", Dir], underXvfb: false);
        if (Directory.Exists(Dir))
            foreach (var file in Directory.GetFiles(Dir, "*.wav"))
                Clips[Path.GetFileNameWithoutExtension(file)] = ReadWav(File.ReadAllBytes(file));
    }

    public string Dir { get; }
    public DesktopProgram.Outcome Run { get; }
    public Dictionary<string, short[]> Clips { get; } = new();

    public IEnumerable<KeyValuePair<string, short[]>> Pieces => Clips.Where(c => c.Key.StartsWith("music-", StringComparison.Ordinal));
    public IEnumerable<KeyValuePair<string, short[]>> Effects => Clips.Where(c => !c.Key.StartsWith("music-", StringComparison.Ordinal));

    /// <summary>The samples of a 44.1 kHz 16-bit mono PCM file; anything else fails the test.</summary>
    private static short[] ReadWav(byte[] wav)
    {
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        // Format 1 is plain PCM, then come one channel, the rate and 16 bits. Finding the data tag
        // at 36 means a 16 byte format chunk with nothing after it, so samples start at 44 and
        // must fill the file to its end.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(SynthClips.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        Assert.Equal(wav.Length - 44, bytes);
        var pcm = new short[bytes / 2];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        return pcm;
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}

public sealed class SoundSheetTests(SoundSheetFixture sheet) : IClassFixture<SoundSheetFixture>
{
    private const int Rate = SynthClips.SampleRate;

    [Fact]
    public void The_sheet_holds_every_piece_and_effect_and_prints_what_each_measures()
    {
        Assert.Equal(0, sheet.Run.ExitCode);
        // Listed in ordinal order, as the sorted names are compared one by one; a new clip has to
        // go in at its sorted place.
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
        foreach (var (name, pcm) in pieces) Assert.True(pcm.Length >= 90 * Rate, $"{name} lasts {pcm.Length / (double)Rate:0.0} s");
        Assert.Equal(3, MusicPieces.All.Select(p => (p.Bpm, p.BeatsPerBar)).Distinct().Count());
        Assert.Equal(3, MusicPieces.All.Select(p => p.Lead).Distinct().Count());
        Assert.Equal(3, MusicPieces.All.Select(p => Chord.Parse(p.Sections["A"].Chords.Split(':')[0]).Root).Distinct().Count());
    }

    [Fact]
    public void The_music_sits_six_loudness_units_under_the_effects()
    {
        var effects = sheet.Effects.Select(e => Loudness.Integrated(e.Value, Rate)).ToList();
        foreach (var e in effects) Assert.InRange(e, effects.Average() - 1, effects.Average() + 1);
        foreach (var (name, pcm) in sheet.Pieces)
        {
            // Loudness units are logarithmic, so the gap is a plain difference: effects averaging
            // -16 allow a piece between -23 and -21.
            var under = effects.Average() - Loudness.Integrated(pcm, Rate);
            Assert.True(under is > 5 and < 7, $"{name} is {under:0.0} LU under the effects");
        }
    }

    [Fact]
    public void Nothing_clips()
    {
        foreach (var (name, pcm) in sheet.Clips)
        {
            // -0.9 dBFS is about 0.90 of full scale, and -20 is 0.1.
            Assert.True(Loudness.PeakDbfs(pcm) <= -0.9, $"{name} peaks at {Loudness.PeakDbfs(pcm):0.0} dBFS");
            Assert.True(Loudness.PeakDbfs(pcm) > -20, $"{name} is nearly silent");
        }
    }

    [Fact]
    public void The_loudest_effect_over_two_pieces_crossfading_does_not_clip_either()
    {
        // At full volume the players add up: one effect at a time, and at worst two pieces each at 1/√2 mid-fade.
        double Peak(short[] pcm) => pcm.Max(s => Math.Abs((int)s)) / 32768.0;
        double effect = sheet.Effects.Max(e => Peak(e.Value)), music = sheet.Pieces.Max(p => Peak(p.Value));

        Assert.True(effect + Math.Sqrt(2) * music < 1, $"effect peak {effect:0.00} + crossfade peak {Math.Sqrt(2) * music:0.00}");
    }

    [Fact]
    public void Every_piece_loops_without_a_seam()
    {
        foreach (var (name, pcm) in sheet.Pieces)
        {
            // The step across the seam may be twice its neighbours' plus 64, a margin that matters
            // where the neighbours are almost still.
            var seam = ClipMeasure.Of(name, pcm, Rate);
            Assert.True(seam.SeamJump <= 2 * seam.SeamNeighbour + 64, $"{name}: seam step {seam.SeamJump}, neighbours {seam.SeamNeighbour}");
            // The first play starts from near silence too, not with a step.
            Assert.InRange(Math.Abs((int)pcm[0]), 0, 300);
            // No drop or swell where the end meets the start.
            int window = Rate / 20;
            // Takes 50 ms on each side. A silent end makes the ratio infinite or not a number, and
            // both fail the range.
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
            // Compares seconds 66 to 72 with the first 45 and keeps the band that moved most; 3 dB
            // is a factor of about 1.41 in RMS. A piece under 72 s would make the slice throw.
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
    /// The small term keeps silence finite, at -180 dB. Levels are relative to one sample step, not
    /// to full scale, so only differences between them mean anything.
    /// </summary>
    private static double Db(double rms) => 20 * Math.Log10(rms + 1e-9);

    /// <summary>RMS between two frequencies (0 for no limit), through one-pole filters, two each side.</summary>
    private static double Band(ReadOnlySpan<short> pcm, double lowHz, double highHz)
    {
        // One-pole coefficients: a low limit of 250 Hz gives an hp of about 0.965, a high limit of
        // 250 Hz an lp of about 0.035. A limit of 0 skips its loop, so that side lets everything
        // through.
        double hp = Math.Exp(-2 * Math.PI * lowHz / Rate), lp = highHz > 0 ? 1 - Math.Exp(-2 * Math.PI * highHz / Rate) : 1;
        // Slots 0 to 3 hold the last output and last input of each high-pass stage, 4 and 5 the
        // low-pass outputs; they have to carry over from sample to sample.
        Span<double> state = stackalloc double[6];
        double sum = 0;
        foreach (var sample in pcm)
        {
            double x = sample;
            for (int k = 0; k < 2 && lowHz > 0; k++)
            {
                double y = hp * (state[2 * k] + x - state[2 * k + 1]);
                state[2 * k + 1] = x;
                state[2 * k] = y;
                x = y;
            }
            for (int k = 4; k < 6 && highHz > 0; k++) x = state[k] += lp * (x - state[k]);
            sum += x * x;
        }
        return Math.Sqrt(sum / pcm.Length);
    }
}

public sealed class SoundSheetTargetTests
{
    [Theory]
    [InlineData("file", "is not a folder")]
    [InlineData("fifo", "not a regular file")]
    [InlineData("folder", "not a regular file")]
    [InlineData("link", "not a regular file")]
    public void A_target_that_is_not_a_regular_folder_or_file_is_refused_with_exit_1(string what, string reason)
    {
        var root = Directory.CreateTempSubdirectory("twinpath-sound-target-").FullName;
        try
        {
            var dir = Path.Combine(root, "sheet");
            var wav = Path.Combine(dir, "wrong.wav");
            // In the file case the folder's own name is taken; in the others the folder exists and
            // wrong.wav inside it is taken by something else.
            if (what == "file") File.WriteAllText(dir, "not a folder");
            else Directory.CreateDirectory(dir);
            switch (what)
            {
                case "fifo":
                    using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [wav])) Assert.True(mkfifo.WaitForExit(30_000));
                    break;
                case "folder": Directory.CreateDirectory(wav); break;
                // The link's target does not exist, so finding elsewhere.wav after the run would
                // mean the program had written through the link.
                case "link": File.CreateSymbolicLink(wav, Path.Combine(root, "elsewhere.wav")); break;
            }

            var run = DesktopProgram.Run(["--sound-sheet", dir], underXvfb: false);

            Assert.Equal(1, run.ExitCode);
            Assert.Contains(reason, run.Stderr);
            Assert.False(File.Exists(Path.Combine(root, "elsewhere.wav")));
            // Nothing was made before the refusal.
            if (what != "file") Assert.DoesNotContain(Directory.GetFiles(dir, "*.wav"), f => f != wav);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
