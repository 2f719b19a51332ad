using SkiaSharp;
using Twinpath.Screens;

namespace Twinpath.Tests.Desktop;

/// <summary>The real program in a real window inside a virtual display: it draws the gameplay screen, and a
/// click on the pause button reaches the button through the window's input path.</summary>
[Collection(WindowedCollection.Name)]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-smoke-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private DesktopProgram.Outcome RunGame(string shot, params string[] more) => RunGameIn(dir, shot, more);

    private static DesktopProgram.Outcome RunGameIn(string data, string shot, params string[] more) =>
        DesktopProgram.Run(["--data-dir", data, "--seed", "7", "--screenshot", shot, .. more], underXvfb: true);

    [XvfbFact]
    public void The_gameplay_frame_shows_its_bars_and_a_click_on_pause_opens_the_main_menu()
    {
        var shot = Path.Combine(dir, "out.png");
        var run = RunGame(shot, "--frames", "90");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        // Without a sound card the sound library stays quiet: one line of ours says the game runs silent.
        Assert.DoesNotContain("ALSA lib", run.Stderr);
        Assert.DoesNotContain("WARNING: AUDIO", run.Stderr);

        using var png = SKBitmap.Decode(shot);
        Assert.Equal((1080, 1920), (png.Width, png.Height));
        AssertDark(png.GetPixel(540, 12), "top bar");
        AssertNear(png.GetPixel(428, 52), 0xFF, 0xC8, 0x3D, "the score star");
        AssertNear(png.GetPixel(74, 1870), 0xF2, 0x9F, 0x05, "hint button");
        AssertNear(png.GetPixel(338, 1870), 0x8E, 0x5B, 0xD9, "shuffle button");
        AssertNear(png.GetPixel(602, 1870), 0x17, 0xA3, 0x98, "pictures button");
        AssertNear(png.GetPixel(866, 1870), 0x4C, 0x6A, 0x85, "pause button");
        var edge = png.GetPixel(20, 960);
        Assert.True(edge.Blue > edge.Red + 20, $"the backdrop is blue: {edge}");

        // A fresh install again (the first run drops straight into level 0), paused by a click.
        var second = Directory.CreateDirectory(Path.Combine(dir, "second")).FullName;
        var paused = Path.Combine(dir, "paused.png");
        run = RunGameIn(second, paused, "--frames", "90", "--click", "936,1820@30");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var log = File.ReadAllText(Path.Combine(second, "twinpath.log"));
        Assert.Contains("pointer: release at 936,1820 on ButtonPause", log);
        using var menu = SKBitmap.Decode(paused);
        AssertNear(menu.GetPixel(760, 1050), (int)(Theme.Good >> 24), (int)((Theme.Good >> 16) & 0xFF), (int)((Theme.Good >> 8) & 0xFF),
            "the main menu's resume button");
    }

    [XvfbFact]
    public void A_landscape_window_is_filled_and_its_board_stands_taller()
    {
        // The first level in the default portrait window, as it stood in any window before, and in a 16:9 one.
        var portrait = Path.Combine(dir, "portrait.png");
        var run = RunGame(portrait, "--frames", "60");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var wide = Directory.CreateDirectory(Path.Combine(dir, "wide")).FullName;
        var landscape = Path.Combine(dir, "landscape.png");
        run = RunGameIn(wide, landscape, "--frames", "60", "--window", "1600x900");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");

        using var before = SKBitmap.Decode(portrait);
        using var after = SKBitmap.Decode(landscape);
        // The canvas is the window's shape: 1920 units high, as wide as 16:9 asks.
        Assert.Equal((3414, 1920), (after.Width, after.Height));
        var dark = NearBlackShare(after);
        Assert.True(dark < 0.10, $"{dark:P1} of the window is near-black");
        // Both canvases are 1920 units high and were shown 900 pixels high in this window, before and now.
        var growth = (double)BoardHeight(after) / BoardHeight(before);
        Assert.True(growth >= 1.4, $"the board is {growth:0.00} times as tall as before");
    }

    /// <summary>Rows holding a tile's cream face near the middle, from the first to the last.</summary>
    private static int BoardHeight(SKBitmap png)
    {
        int first = -1, last = -1;
        for (var y = 0; y < png.Height; y++)
            for (var x = png.Width / 2 - 300; x <= png.Width / 2 + 300; x += 3)
            {
                var c = png.GetPixel(x, y);
                // The tile card's face as drawn (#FFEFCF), told apart from white text.
                if (Math.Abs(c.Red - 0xFF) + Math.Abs(c.Green - 0xEF) + Math.Abs(c.Blue - 0xCF) > 12) continue;
                if (first < 0) first = y;
                last = y;
                break;
            }
        Assert.True(first >= 0, "no tile on the screen");
        return last - first + 1;
    }

    private static double NearBlackShare(SKBitmap png)
    {
        long dark = 0, all = 0;
        for (var y = 0; y < png.Height; y += 2)
            for (var x = 0; x < png.Width; x += 2)
            {
                var c = png.GetPixel(x, y);
                all++;
                if (Math.Max(c.Red, Math.Max(c.Green, c.Blue)) < 32) dark++;
            }
        return (double)dark / all;
    }

    [XvfbFact]
    public void The_text_sample_sheet_is_drawn_in_place_of_the_game()
    {
        var shot = Path.Combine(dir, "sample.png");
        var run = DesktopProgram.Run(["--data-dir", dir, "--text-sample", "--screenshot", shot, "--frames", "3"], underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stderr}");
        using var png = SKBitmap.Decode(shot);
        var centre = png.GetPixel(540, 960);
        Assert.True(centre.Red > 200 && centre.Green > 200, $"the sheet's light face is in the middle: {centre}");
        AssertDark(png.GetPixel(540, 1800), "no bottom bar, only the backdrop");
    }

    [XvfbFact]
    public void Playing_itself_through_the_window_clears_level_two_and_goes_on_to_the_next()
    {
        // A returning player standing at the second level (index 1), which has a countdown.
        File.WriteAllText(Path.Combine(dir, "prefs.json"),
            "{\"int\": {\"PrefKeyIsFirstSession\": 1, \"PrefKeyCurrentLevelID\": 1}, \"float\": {}, \"text\": {}}");
        var shot = Path.Combine(dir, "done.png");
        var run = RunGame(shot, "--autoplay", "--frames", "1500");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var log = File.ReadAllText(Path.Combine(dir, "twinpath.log"));
        // The autoplayer presses and picks through the game's commands, as the keys do.
        Assert.Contains("keys: pressed ButtonPlay", log);
        Assert.Matches(@"keys: pressed \d+_\d+", log);
        Assert.Contains("keys: pressed ButtonNext", log); // the level-complete panel was passed
        Assert.Matches("\"PrefKeyCurrentLevelID\": [2-9],", File.ReadAllText(Path.Combine(dir, "prefs.json")));
        using var png = SKBitmap.Decode(shot);
        AssertNear(png.GetPixel(74, 1870), 0xF2, 0x9F, 0x05, "the next level's hint button");
    }

    [XvfbFact]
    public void A_performance_report_plays_in_the_window_at_the_real_clock_and_writes_its_figures()
    {
        var report = Path.Combine(dir, "perf.json");
        var run = DesktopProgram.Run(["--data-dir", dir, "--seed", "7", "--perf-report", report, "--seconds", "4"],
            underXvfb: true);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(report));
        var r = doc.RootElement;
        Assert.True(r.GetProperty("frames").GetInt32() > 0);
        Assert.True(r.GetProperty("seconds").GetDouble() > 2, "about the seconds asked for, at the real clock");
        Assert.True(r.GetProperty("fps_median").GetDouble() > 0);
        Assert.True(r.GetProperty("rss_mb_max").GetDouble() > 10);
        Assert.True(r.GetProperty("cpu_ms_per_frame_p99").GetDouble() >= r.GetProperty("cpu_ms_per_frame_median").GetDouble());
        Assert.Equal("540x960", r.GetProperty("window").GetString());
        Assert.Matches(@"on \d+_\d+", File.ReadAllText(Path.Combine(dir, "twinpath.log"))); // it played
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_1()
    {
        var run = DesktopProgram.Run(["--data-dir", dir, "--screenshot", Path.Combine(dir, "x.png")], underXvfb: false,
            env => { env.Remove("DISPLAY"); env.Remove("WAYLAND_DISPLAY"); });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("no display", run.Stderr);
        Assert.False(File.Exists(Path.Combine(dir, "x.png")));
    }

    /// <summary>Where the window library cannot make its window it ends the process (rc 139); each of these is
    /// caught before it tries, with one line naming the cause.</summary>
    [XvfbTheory]
    [InlineData("wayland", "Wayland-only session")]
    [InlineData("dead-x", "cannot open the display \":4711\"")]
    [InlineData("no-gl", "no window can be opened on \":")]
    public void A_window_that_cannot_open_says_why_and_exits_1(string setting, string cause)
    {
        var run = DesktopProgram.Run(["--data-dir", dir, "--screenshot", Path.Combine(dir, "x.png")],
            underXvfb: setting == "no-gl", env =>
            {
                switch (setting)
                {
                    case "wayland": env.Remove("DISPLAY"); env["WAYLAND_DISPLAY"] = "wayland-0"; break;
                    case "dead-x": env["DISPLAY"] = ":4711"; break;
                    // Mesa's Vulkan-backed GL on a machine without a Vulkan device: no context can be made.
                    case "no-gl": env["GALLIUM_DRIVER"] = "zink"; env["MESA_LOADER_DRIVER_OVERRIDE"] = "zink"; break;
                }
            });
        Assert.Equal(1, run.ExitCode);
        var ours = run.Stderr.Split('\n').Where(l => l.StartsWith("twinpath:", StringComparison.Ordinal)).ToList();
        Assert.True(ours.Count == 1 && ours[0].Contains(cause, StringComparison.Ordinal), run.Stderr);
        Assert.False(File.Exists(Path.Combine(dir, "x.png")));
    }

    [Fact]
    public void A_notification_is_dropped_in_the_inbox_without_a_window()
    {
        var run = DesktopProgram.Run(["--data-dir", dir, "--notify", "{\"Hint\":2}"], underXvfb: false,
            env => env.Remove("DISPLAY"));
        Assert.Equal(0, run.ExitCode);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(dir, "inbox"), "*.json"));
        Assert.Equal("{\"Hint\":2}", File.ReadAllText(file));
        Assert.Contains(file, run.Stdout);
    }

    private static void AssertNear(SKColor c, int r, int g, int b, string what) =>
        Assert.True(Math.Abs(c.Red - r) + Math.Abs(c.Green - g) + Math.Abs(c.Blue - b) < 60,
            $"{what}: expected about #{r:X2}{g:X2}{b:X2}, found {c}");

    private static void AssertDark(SKColor c, string what) =>
        Assert.True(c.Red < 60 && c.Green < 70 && c.Blue < 90, $"{what}: expected dark, found {c}");
}
