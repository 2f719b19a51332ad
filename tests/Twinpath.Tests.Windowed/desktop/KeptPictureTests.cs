using SkiaSharp;
using Twinpath.Desktop.Render;

namespace Twinpath.Tests.Desktop;

/// <summary>The window keeps its picture and draws again only what changed; while a panel or the menu covers the
/// board, what lies under the cover is kept apart and copied. Whatever came and went, the kept picture must be
/// the frame drawn afresh, to the pixel; and the window's back buffer, which where frames are shown part by part
/// is never swapped and only gets the parts drawn again, must hold the kept picture whole.</summary>
[Collection(WindowedCollection.Name)]
public sealed class KeptPictureTests : IDisposable
{
    private const string PicturesButton = "602,1870";
    private const string PanelClose = "950,570";
    private const string PauseButton = "936,1820";
    private const string ResumeButton = "760,1050";
    private const string SettingsButton = "939,1619";
    private const string SettingsClose = "958,170";

    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-kept-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string, string[]> Scripts => new()
    {
        { "the board alone", ["--frames", "90"] },
        { "a dimmed panel just come up over the board", ["--click", PicturesButton + "@30", "--frames", "34"] },
        { "the panel held up a while", ["--click", PicturesButton + "@30", "--frames", "75"] },
        { "the panel closed again", ["--click", PicturesButton + "@30", "--click", PanelClose + "@75", "--frames", "120"] },
        { "the menu over the board", ["--click", PauseButton + "@30", "--frames", "70"] },
        { "the board back from the menu", ["--click", PauseButton + "@30", "--click", ResumeButton + "@80", "--frames", "130"] },
        // The opaque menu hides the board's moving parts, which are then drawn neither under it nor through it:
        // whatever moved meanwhile must be there the moment the menu starts to go, and once it has gone.
        { "the menu held up while the board under it moves", ["--click", PauseButton + "@30", "--frames", "240"] },
        { "the board back after a long while on the menu", ["--click", PauseButton + "@30", "--click", ResumeButton + "@220", "--frames", "222"] },
        { "the board settled after a long while on the menu", ["--click", PauseButton + "@30", "--click", ResumeButton + "@220", "--frames", "280"] },
        // A level won, the rating prompt answered from the keys and shrunk away: its button kept the focus to
        // the end, and no ring may stay behind where it vanished.
        // The settings over the menu over the board: the menu's buttons were pulsing when the panel came up and hold
        // still under its dim, wherever their pulse had them.
        { "a panel over the menu while its buttons pulse", ["--click", PauseButton + "@30", "--click", SettingsButton + "@70", "--frames", "130"] },
        // Once the settings go, the buttons pulse on from there: they must be where they belong the moment it
        // starts to go, and once it has gone.
        { "the settings going after the menu pulsed under them", ["--click", PauseButton + "@30", "--click", SettingsButton + "@70", "--click", SettingsClose + "@160", "--frames", "163"] },
        { "the settings gone after the menu pulsed under them", ["--click", PauseButton + "@30", "--click", SettingsButton + "@70", "--click", SettingsClose + "@160", "--frames", "220"] },
        { "the rating prompt gone after the first level", ["--autoplay", "--seed", "1", "--frames", "760"] },
    };

    [XvfbTheory]
    [MemberData(nameof(Scripts))]
    public void The_kept_picture_is_the_frame_drawn_afresh(string what, string[] script)
    {
        var data = Directory.CreateDirectory(Path.Combine(dir, Guid.NewGuid().ToString("N"))).FullName;
        var run = DesktopProgram.Run(
            ["--data-dir", data, "--seed", "7", "--screenshot", Path.Combine(data, "shot.png"), "--check-picture", .. script],
            underXvfb: true);
        Assert.True(run.ExitCode == 0, $"{what}: exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        Assert.Contains("the kept picture differs from the frame drawn afresh in 0 pixels", run.Stdout);
        Assert.Contains("the window differs from the kept picture in 0 pixels", run.Stdout);
    }

    public static TheoryData<string, string[]> PathScripts => new()
    {
        { "the board alone", ["--frames", "90"] },
        { "the panel held up a while", ["--click", PicturesButton + "@30", "--frames", "75"] },
        { "the board back from the menu", ["--click", PauseButton + "@30", "--click", ResumeButton + "@80", "--frames", "130"] },
    };

    /// <summary>Where the GL lacks a function of the fast paths, raylib's own calls draw: the same picture, to the
    /// pixel, and a kept picture still true.</summary>
    [XvfbTheory]
    [MemberData(nameof(PathScripts))]
    public void The_plain_paths_draw_the_picture_the_fast_ones_do(string what, string[] script)
    {
        var shots = new Dictionary<string, SKBitmap>();
        foreach (var paths in new[] { "fast", "plain" })
        {
            var data = Directory.CreateDirectory(Path.Combine(dir, paths)).FullName;
            var shot = Path.Combine(data, "shot.png");
            var run = DesktopProgram.Run(["--data-dir", data, "--seed", "7", "--screenshot", shot, "--check-picture", .. script],
                underXvfb: true, env => env[GlFunctions.PathsVariable] = paths);
            Assert.True(run.ExitCode == 0, $"{what}, {paths}: exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains("the kept picture differs from the frame drawn afresh in 0 pixels", run.Stdout);
            Assert.Contains("the window differs from the kept picture in 0 pixels", run.Stdout);
            shots[paths] = SKBitmap.Decode(shot);
        }
        using var fast = shots["fast"];
        using var plain = shots["plain"];
        Assert.Equal((fast.Width, fast.Height), (plain.Width, plain.Height));
        var differing = 0;
        for (var y = 0; y < fast.Height; y++)
        for (var x = 0; x < fast.Width; x++)
            if (fast.GetPixel(x, y) != plain.GetPixel(x, y)) differing++;
        Assert.True(differing == 0, $"{what}: the plain paths' picture differs in {differing} pixels");
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < fast.Height; y += 7) colours.Add(fast.GetPixel(fast.Width / 3, y));
        Assert.True(colours.Count > 10, $"{what}: a flat picture ({colours.Count} colours down a column)");
    }
}
