using SkiaSharp;
using Twinpath.Screens;

namespace Twinpath.Tests.Desktop;

/// <summary>The real program on a damaged store: the banner that says a copy was kept reaches the window.</summary>
[Collection(WindowedCollection.Name)]
public sealed class DamagedStoreWindowTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-damaged-window-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [XvfbFact]
    public void A_damaged_store_is_kept_aside_and_the_window_says_so()
    {
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "this is not a store");
        var shot = Path.Combine(dir, "out.png");
        var run = DesktopProgram.Run(["--data-dir", dir, "--seed", "7", "--screenshot", shot, "--frames", "60"], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");

        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        using var png = SKBitmap.Decode(shot);
        // The banner's red, left of its text, above the bottom bar.
        var c = png.GetPixel(90, 1560);
        var distance = Math.Abs(c.Red - (int)(Theme.Bad >> 24)) + Math.Abs(c.Green - (int)((Theme.Bad >> 16) & 0xFF)) +
                       Math.Abs(c.Blue - (int)((Theme.Bad >> 8) & 0xFF));
        Assert.True(distance < 60, $"the banner's red at 90,1560: found {c}");
    }
}
