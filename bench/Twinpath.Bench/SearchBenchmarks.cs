using BenchmarkDotNet.Attributes;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>Match search and gravity pass on a full 14-row board: stepping through cells, or with either ray
/// query.</summary>
[MemoryDiagnoser]
public class SearchBenchmarks
{
    private HeadlessHost host = null!;
    private ControllerLevel level = null!;
    private Item searcher = null!;

    /// <summary>"cells": the game as it runs; "grid" and "brute": every leg a cast with that ray query.</summary>
    [Params("cells", "grid", "brute")]
    public string Query { get; set; } = "cells";

    [GlobalSetup]
    public void Setup()
    {
        host = BoardSetup.FullBoard(EnumMovement.Left);
        level = ControllerLevel.Instance;
        BoardSetup.MakeStuck();
        // Opposite corners with the same picture: only ring paths are candidates, and none joins them.
        var start = BoardSetup.Tile(0, 0);
        searcher = BoardSetup.Tile(8, 13);
        searcher.ID = start.ID;
        level.StartItem = start;
        var physics = host.Scene.Physics;
        physics.Query = Query == "brute" ? physics.BruteForce : physics.Fast;
#if !BASELINE // the benchmarks also build against an older game, for before-and-after figures
        level.SearchByCells = Query == "cells";
#endif
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "CheckCollide match search, corner to corner, no path")]
    public bool MatchSearch()
    {
        Scene.Current = host.Scene;
        return searcher.SearchMatch();
    }

    [Benchmark(Description = "Gravity pass, resting board")]
    public void GravityResting()
    {
        Scene.Current = host.Scene;
        level.ArcadeMode();
    }

    [Benchmark(Description = "Gravity pass after tiles moved (query index rebuilt)")]
    public void GravityAfterMove()
    {
        Scene.Current = host.Scene;
        host.Scene.Physics.MarkDirty();
        level.ArcadeMode();
    }
}
