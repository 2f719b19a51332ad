using SkiaSharp;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

/// <summary>Only a strip of the backdrop is kept and laid side by side across a wide window: no seam may show
/// where one copy meets the next, on either way of drawing it.</summary>
[Collection(WindowedCollection.Name)]
public sealed class BackdropStripTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-strip-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbTheory]
    [InlineData("fast")]
    [InlineData("plain")]
    public void The_backdrop_repeats_evenly_across_a_wide_window(string paths)
    {
        var shot = Path.Combine(dir, paths + ".png");
        var run = DesktopProgram.Run(["--data-dir", dir, "--seed", "7", "--window", "1600x900", "--screenshot", shot, "--frames", "30"],
            underXvfb: true, env => env[GlFunctions.PathsVariable] = paths);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        using var picture = SKBitmap.Decode(shot);
        Assert.True(picture.Width > 3 * SceneRenderer.BackdropStripWidth, $"too narrow to hold strips: {picture.Width}");
        // The rows above the board show the backdrop alone: its lattice repeats every so many pixels, strips or not.
        var step = ShapeArt.BackgroundRepeat;
        var seams = 0;
        foreach (var y in new[] { 4, 20, 40 })
            for (var x = 0; x + step < picture.Width; x++)
                if (picture.GetPixel(x, y) != picture.GetPixel(x + step, y)) seams++;
        Assert.True(seams == 0, $"{paths}: the backdrop breaks its repeat at {seams} pixels");
    }
}
