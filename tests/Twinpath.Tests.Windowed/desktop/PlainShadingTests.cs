using SkiaSharp;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

/// <summary>The quick shading of cards, pictures, texts and plain rects must draw what raylib's own shader draws:
/// the same screens, one shaded each way, are the same but for the odd pixel of a card's shadow where the ring
/// drawn in four bands rounds its filtering a level or two the other way. A tint lost on the way (a panel drawn
/// white, a text gone), a texture read from the wrong level or a seam between a card's face and its ring
/// shows here.</summary>
[Collection(WindowedCollection.Name)]
public sealed class PlainShadingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-shading-").FullName;

    /// <summary>How far a pixel may be off, in levels of 255.</summary>
    private const int MostLevels = 2;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbTheory]
    // A board being played: picked and matched tiles, the joining line, stars, the side panels' texts.
    [InlineData("board", "--autoplay", "--frames", "75")]
    // The settings panel over the pause menu: its dim over the whole canvas, its card, buttons, icons and texts
    // in three scripts.
    [InlineData("settings", "--autoplay", "--key", "P@70", "--click", "2898,1268@115", "--frames", "150")]
    public void Both_shadings_draw_the_same_picture(string screen, params string[] script)
    {
        var quick = Shot(screen, "quick", script);
        var plain = Shot(screen, "default", script);
        using var a = SKBitmap.Decode(quick);
        using var b = SKBitmap.Decode(plain);
        Assert.Equal((b.Width, b.Height), (a.Width, a.Height));
        var (differing, most) = (0, 0);
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (p == q) continue;
                differing++;
                most = Math.Max(most, new[] { p.Red - q.Red, p.Green - q.Green, p.Blue - q.Blue, p.Alpha - q.Alpha }.Max(Math.Abs));
            }
        Assert.True(most <= MostLevels && differing <= a.Width * a.Height / 10_000,
            $"{screen}: the quick shading differs in {differing} pixels, by up to {most} levels");
    }

    private string Shot(string screen, string shading, string[] script)
    {
        var shot = Path.Combine(dir, $"{screen}-{shading}.png");
        var data = Path.Combine(dir, $"data-{screen}-{shading}");
        var run = DesktopProgram.Run(
            ["--data-dir", data, "--seed", "7", "--window", "1600x900", .. script, "--screenshot", shot],
            underXvfb: true, env => env[PlainShading.Variable] = shading);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        return shot;
    }
}
