/*
 * Times the same four casts through two IRayQuery implementations of one physics world, so the
 * figures differ by the query alone. Setup fixes the origin and warms the grid index; both
 * benchmarks then go through Four.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>One ray query on a full 14 × 9 board: the grid index against looking at every box.</summary>
public class RayQueryBenchmarks
{
    private HeadlessHost host = null!;
    private Physics2D physics = null!;
    private Vector2 origin;

    [GlobalSetup]
    public void Setup()
    {
        host = BoardSetup.FullBoard();
        physics = host.Scene.Physics;
        // Column 4 of 0 to 8 and row 7 of 0 to 13: a tile in the middle of the board.
        var p = BoardSetup.Tile(4, 7).GameObject.Position;
        origin = new Vector2(p.X, p.Y);
        physics.Fast.Cast(origin, Vector2.UnitX); // build the index once
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Baseline = true, Description = "Brute force, 4 casts")]
    public int BruteForce() => Four(physics.BruteForce);

    [Benchmark(Description = "Grid, 4 casts")]
    public int Grid() => Four(physics.Fast);

    /// <summary>
    /// Returning the count keeps the casts' results in use, so the JIT cannot drop them.
    /// </summary>
    private int Four(IRayQuery query)
    {
        var hits = 0;
        if (query.Cast(origin, Vector2.UnitX) != null) hits++;
        if (query.Cast(origin, -Vector2.UnitX) != null) hits++;
        if (query.Cast(origin, Vector2.UnitY) != null) hits++;
        if (query.Cast(origin, -Vector2.UnitY) != null) hits++;
        return hits;
    }
}
