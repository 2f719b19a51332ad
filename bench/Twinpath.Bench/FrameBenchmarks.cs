using BenchmarkDotNet.Attributes;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>One game frame of a steady scene: the main menu, a still full board, the board with 200 score stars
/// flying, and a gravity level (the board pulled every frame, a hint pulsing, 200 stars flying).</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost host = null!;

    [Params("menu", "still", "stars", "gravity")]
    public string Scene { get; set; } = "still";

    [GlobalSetup]
    public void Setup() => host = FrameScenes.Build(Scene);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "Scene.Step")]
    public void Frame()
    {
        Platform.Scene.Current = host.Scene;
        host.Scene.Step(1f / 60f);
    }
}
