using Twinpath.Platform;

namespace Twinpath.Desktop.Audio;

/// <summary>Every piece of music and every effect as a WAV file, to be measured and heard without a sound device.</summary>
public static class SoundSheet
{
    /// <summary>The clips by file name, each made when asked for, and whether it plays as a loop.</summary>
    public static IReadOnlyList<(string Name, Func<short[]> Make, bool Loops)> Clips() =>
    [
        .. MusicPieces.All.Select((p, i) => ($"music-{i + 1}-{p.Name}", (Func<short[]>)(() => PieceRenderer.Render(p)), true)),
        ("correct", SynthClips.Correct, false),
        ("wrong", SynthClips.Wrong, false),
        ("fanfare", SynthClips.Fanfare, false),
    ];

    /// <summary>Writes each clip as NAME.wav into <paramref name="dir"/> (made when missing) and returns what
    /// each measures. Throws IOException when the folder or a file in it is not a regular one or cannot be written.</summary>
    public static IReadOnlyList<ClipMeasure> WriteAll(string dir, FileGuard? guard = null)
    {
        guard ??= FileGuard.Default;
        var kind = guard.KindOf(dir, follow: true);
        if (kind is not (FileKind.Missing or FileKind.Directory))
            throw new IOException($"{dir} is not a folder");
        Directory.CreateDirectory(dir);
        var clips = Clips();
        // Look before making anything: opening a FIFO to write would wait for a reader.
        foreach (var clip in clips)
        {
            var file = Path.Combine(dir, clip.Name + ".wav");
            if (guard.KindOf(file) is not (FileKind.Missing or FileKind.Regular))
                throw new IOException($"{file} is there and is not a regular file");
        }
        var made = new short[clips.Count][];
        // The pieces take a while each; make them side by side.
        Parallel.For(0, clips.Count, new ParallelOptions { MaxDegreeOfParallelism = 4 }, i => made[i] = clips[i].Make());
        var measures = new List<ClipMeasure>();
        for (int i = 0; i < clips.Count; i++)
        {
            var file = Path.Combine(dir, clips[i].Name + ".wav");
            File.WriteAllBytes(file, SynthClips.ToWav(made[i]));
            measures.Add(ClipMeasure.Of(clips[i].Name, made[i], SynthClips.SampleRate, clips[i].Loops));
        }
        return measures;
    }
}
