using System.Numerics;
using BenchmarkDotNet.Attributes;
using Twinpath.Desktop.Render;
using Twinpath.Desktop.Text;
using PlatformText = Twinpath.Platform.Text;

namespace Twinpath.Bench;

/// <summary>What the larger text size costs the renderer: the size of a text drawn again as it was (every drawn frame),
/// and the first time (shaping at up to eight sizes, once per text, box and wish).</summary>
[MemoryDiagnoser]
public class TextFitBenchmarks : IDisposable
{
    private static readonly Vector2 Box = new(780, 250);
    private readonly TextRasterizer rasterizer = new();
    private readonly PlatformText body = new() { Content = "No hints left.\nWatch a video to get 3 hints.", FontSize = 50, Wrap = true };
    private TextFit fit = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        fit = TextFit.Shaped(rasterizer);
        fit.SizeFor(body, Box, "en", 1.5f);
    }

    [Benchmark(Description = "At 100 %: the text's own size")]
    public float Plain() => fit.SizeFor(body, Box, "en", 1f);

    [Benchmark(Description = "At 150 %: a text drawn again as it was")]
    public float Again() => fit.SizeFor(body, Box, "en", 1.5f);

    [Benchmark(Description = "At 150 %: a new text (a panel's body, wrapped)")]
    public float First()
    {
        // A box a little narrower each time, so the size is searched afresh.
        var box = Box - new Vector2((++round % 100_000) * 1e-3f, 0);
        return fit.SizeFor(body, box, "en", 1.5f);
    }

    public void Dispose() => rasterizer.Dispose();
}
