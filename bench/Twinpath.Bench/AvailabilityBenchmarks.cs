using BenchmarkDotNet.Attributes;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>The availability check's worst case — a full 14-row board with no joinable pair, so every tile is
/// searched from — beside a plain breadth-first search over the same board.</summary>
[MemoryDiagnoser]
public class AvailabilityBenchmarks
{
    private HeadlessHost host = null!;
    private ControllerLevel level = null!;
    private BfsAvailability bfs = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BoardSetup.FullBoard();
        level = ControllerLevel.Instance;
        BoardSetup.MakeStuck();
        bfs = new BfsAvailability(level);
        if (bfs.HasAvailableMove() || level.HasAvailableMove()) throw new InvalidOperationException("board not stuck");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true, Description = "Plain BFS from every tile, no pair")]
    public bool Bfs() => bfs.HasAvailableMove();

    [Benchmark(Description = "Availability check, no pair (worst case)")]
    public bool Game()
    {
        Scene.Current = host.Scene;
        return level.HasAvailableMove();
    }
#if !BASELINE // the benchmark also builds against an older game, for before-and-after figures

    [Benchmark(Description = "Availability check, no pair, every leg a ray cast")]
    public bool GameRaysOnly()
    {
        Scene.Current = host.Scene;
        level.SearchByCells = false;
        try { return level.HasAvailableMove(); }
        finally { level.SearchByCells = true; }
    }
#endif
}
