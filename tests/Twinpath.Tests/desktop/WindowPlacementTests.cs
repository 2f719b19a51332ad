/*
 * Tests WindowPlacement on files in a temporary folder and on plain numbers, and samples a few
 * pixels of WindowIcon. Load answers null both for a missing file and for one it refuses, so the
 * tests read the recording log to tell the two apart. FitTo and ShrinkToFit need no files: they
 * turn a wanted place or size into one that suits the given screens. Each test has its own folder
 * and log, and Dispose deletes the folder.
 */
using Twinpath.Desktop.Hosting;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-window-").FullName;
    private readonly RecordingLog log = new();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Inside this class the name File means this method, so the framework's class has to be
    /// written as System.IO.File.
    /// </summary>
    private string File(string text)
    {
        var path = Path.Combine(dir, WindowPlacement.FileName);
        System.IO.File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void A_placement_comes_back_as_it_was_saved()
    {
        // The folder "sub" does not exist yet, so Save has to create it.
        var path = Path.Combine(dir, "sub", WindowPlacement.FileName);
        var saved = new WindowPlacement(700, 1000, 1930, 40, true);
        saved.Save(path, log);
        Assert.Equal(saved, WindowPlacement.Load(path, log));
        // A missing file is the normal first start: null, and no warning.
        Assert.Null(WindowPlacement.Load(Path.Combine(dir, "none.json"), log));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"width\":\"wide\",\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":50,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":99999999,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    public void A_bad_file_is_ignored_with_a_warning(string text)
    {
        // Sizes out of range, such as width 50 or 99999999, make Load refuse the whole file; they
        // are not clamped.
        Assert.Null(WindowPlacement.Load(File(text), log));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("window settings"));
    }

    /// <summary>
    /// The screens cover x from 0 to 1920 and from 1920 to 3200. A window at x = 3300 touches
    /// neither, so it is centred on the first: (1920 - 540) / 2 = 690 and (1024 - 960) / 2 = 32. At
    /// x = 1600 it reaches 2140, across both, and stays. The int.MaxValue rows catch sums such as y
    /// + height that overflow to a negative number and seem to lie on a screen.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 540, 960, 100, 100, 540, 960)] // on the screen: as it was
    [InlineData(3300, 100, 540, 960, 690, 32, 540, 960)] // its screen is gone: centred on the first
    [InlineData(-3000, -3000, 540, 960, 690, 32, 540, 960)]
    [InlineData(1600, 100, 540, 960, 1600, 100, 540, 960)] // across two screens: kept
    [InlineData(100, 100, 3000, 2000, 0, 0, 1920, 1024)] // larger than its screen: cut down to it
    [InlineData(100, int.MaxValue - 10, 540, 960, 690, 32, 540, 960)] // far below: no wrap round onto a screen
    [InlineData(int.MaxValue - 10, 100, 540, 960, 690, 32, 540, 960)]
    [InlineData(int.MinValue, int.MinValue, 540, 960, 690, 32, 540, 960)]
    public void A_placement_is_made_safe_for_the_screens_there_are(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        (int, int, int, int)[] screens = [(0, 0, 1920, 1024), (1920, 0, 1280, 1024)];
        var fit = new WindowPlacement(w, h, x, y, false).FitTo(screens);
        Assert.Equal(new WindowPlacement(ew, eh, ex, ey, false), fit);
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    [InlineData("folder")]
    public async Task A_file_trick_in_its_place_is_refused_unread(string trick)
    {
        var path = Path.Combine(dir, WindowPlacement.FileName);
        if (trick == "fifo") await System.Diagnostics.Process.Start("mkfifo", path)!.WaitForExitAsync();
        else if (trick == "folder") Directory.CreateDirectory(path);
        else System.IO.File.CreateSymbolicLink(path, trick);
        // Opening a fifo without a writer blocks and the devices have no end, so Load runs on
        // another thread with a time limit: a hang fails the test and does not stall the run.
        Assert.Null(await Task.Run(() => WindowPlacement.Load(path, log)).WaitAsync(TimeSpan.FromSeconds(60)));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("window settings"));
    }

    /// <summary>
    /// The smaller of the two ratios scales both sides: 1280 / 1600 = 0.8 turns 1600 x 900 into
    /// 1280 x 720. For 100 x 8000 the ratio is 0.128, which would leave a width of about 13, so the
    /// width is held at 100.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1280, 1024, 1280, 720)] // its shape kept
    [InlineData(8192, 8192, 1280, 1024, 1024, 1024)]
    [InlineData(540, 960, 1280, 1024, 540, 960)] // fits: as asked
    [InlineData(100, 8000, 1280, 1024, 100, 1024)] // never below the smallest side
    public void An_asked_size_is_shrunk_to_the_screen_with_its_shape_kept(int w, int h, int sw, int sh, int ew, int eh) =>
        Assert.Equal((ew, eh), WindowPlacement.ShrinkToFit(w, h, sw, sh));

    [Fact]
    public void The_window_icon_is_the_packaged_one_two_twins_joined_by_a_golden_path()
    {
        var icon = WindowIcon.Draw();
        (int r, int g, int b, int a) At(int x, int y)
        {
            // Four bytes a pixel, row after row.
            var i = (y * icon.Width + x) * 4;
            return (icon.Rgba[i], icon.Rgba[i + 1], icon.Rgba[i + 2], icon.Rgba[i + 3]);
        }
        Assert.Equal((WindowIcon.Side, WindowIcon.Side), (icon.Width, icon.Height));
        Assert.Equal(0, At(0, 0).a); // the rounded corner
        var sky = At(32, 6);
        // Colours are tested by ranges, so a slight change of shade still passes.
        Assert.True(sky.b > sky.r + 40 && sky.a == 255, $"the blue ground: {sky}");
        var path = At(32, 15);
        Assert.True(path.r > 220 && path.g > 180 && path.b < 120, $"the golden path: {path}");
        var star = At(19, 48);
        Assert.True(star.r > 200 && star.g < 120, $"the picture on a tile: {star}");
    }
}
