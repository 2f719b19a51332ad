using System.Numerics;
using BenchmarkDotNet.Attributes;
using Twinpath.Board;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>One game frame with a full 126-tile board and 200 score stars in flight.</summary>
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = BoardSetup.FullBoard();
        var random = new Random(5);
        for (var i = 0; i < 200; i++)
        {
            var p = new Vector3((float)(random.NextDouble() * 20 - 10), (float)(random.NextDouble() * 30 - 15), 0);
            var star = host.Scene.Instantiate(StarTemplate.Template, null, p).GetRequired<DeathStar>();
            // Far away, so the flight outlasts the benchmark.
            star.TargetPosition = new Vector3(0, 1_000_000, -10);
        }
        host.Frames(40); // grown in, paused and flying
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "Scene.Step, 126 tiles, 200 stars flying")]
    public void Frame()
    {
        Scene.Current = host.Scene;
        host.Scene.Step(1f / 60f);
    }
}
