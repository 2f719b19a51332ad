/*
 * Runs the program once with --sound-sheet and keeps its outcome and every decoded clip, so the
 * tests that share this fixture need only one run. The constructor fills Clips, keyed by file name
 * without extension, and Pieces and Effects split it by the "music-" prefix. An assertion that
 * fails in ReadWav fails the constructor, and with it every test that uses the fixture.
 */
using System.Buffers.Binary;
using System.Text;
using Twinpath.Desktop.Audio;

namespace Twinpath.Tests.Desktop;

/// <summary>The sound sheet the program writes, read back from its WAV files.</summary>
public sealed class SoundSheetFixture : IDisposable
{
    public SoundSheetFixture()
    {
        Dir = Path.Combine(Path.GetTempPath(), "twinpath-sounds-" + Guid.NewGuid().ToString("N"));
        Run = DesktopProgram.Run(["--sound-sheet", Dir], underXvfb: false);
        // The exit code is not checked here: if no folder was made, Clips stays empty and Run
        // still tells a test why.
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
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(SynthClips.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        int bytes = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // The samples must start at byte 44 and fill the rest of the file: 48 bytes hold 4 bytes
        // of data, so two samples.
        Assert.Equal(wav.Length - 44, bytes);
        var pcm = new short[bytes / 2];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i));
        return pcm;
    }

    public void Dispose()
    {
        // A folder that was never made raises DirectoryNotFoundException, which is an IOException.
        try { Directory.Delete(Dir, recursive: true); }
        catch (IOException) { }
    }
}
