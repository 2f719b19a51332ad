using BenchmarkDotNet.Attributes;
using Twinpath.Desktop.Audio;

namespace Twinpath.Bench;

/// <summary>Making one piece of music (what the worker thread does before a piece can play) and one effect.</summary>
[MemoryDiagnoser]
public class MusicBenchmarks
{
    [Benchmark(Description = "Make the first piece (about 98 s of 16-bit mono)")]
    public short[] Piece() => PieceRenderer.Render(MusicPieces.HarbourLight);

    [Benchmark(Description = "Make the correct-pair chime")]
    public short[] Effect() => SynthClips.Correct();
}
