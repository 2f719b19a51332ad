using System.Diagnostics;
using SkiaSharp;

namespace Twinpath.Tests.Desktop;

/// <summary>The Linux release archive as a player gets it: unpacked into a folder with a space in its name and run
/// through its launcher on a PATH without dotnet, with the machine's fonts hidden; installed for one user and
/// removed again without touching the player's progress.</summary>
[Collection(WindowedCollection.Name)]
public sealed class ReleaseArchiveTests : IDisposable
{
    private static readonly TimeSpan Timeout = DesktopProgram.Timeout;
    private readonly string root = Directory.CreateTempSubdirectory("twinpath-release-").FullName;
    private readonly string unpacked;
    private readonly string bareBin;

    public ReleaseArchiveTests()
    {
        var into = Directory.CreateDirectory(Path.Combine(root, "un packed")).FullName;
        var tar = Run("tar", ["-xzf", ReleaseArchiveFactAttribute.Archive ?? "", "-C", into], null);
        Assert.True(tar.Code == 0, tar.Output);
        unpacked = Directory.GetDirectories(into).Single();
        // Only what the launcher itself needs: no dotnet anywhere on this PATH.
        bareBin = Directory.CreateDirectory(Path.Combine(root, "bin")).FullName;
        foreach (var tool in new[] { "sh", "dirname", "readlink" })
            File.CreateSymbolicLink(Path.Combine(bareBin, tool), DesktopProgram.FindOnPath(tool)!);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [ReleaseArchiveFact]
    public void The_unpacked_launcher_runs_without_dotnet_and_draws_every_script_with_its_own_fonts()
    {
        var home = Path.Combine(root, "home");
        var version = Game(home, ["--version"], hideFonts: false);
        Assert.True(version.Code == 0, version.Output);
        Assert.Matches(@"^Twinpath \d+\.\d+\.\d+", version.Output);
        Assert.Contains(Path.GetFileName(unpacked)["twinpath-".Length..].Split('-')[0], version.Output);
        var help = Game(home, ["--help"], hideFonts: false);
        Assert.True(help.Code == 0 && help.Output.Contains("--version"), help.Output);

        foreach (var language in new[] { "ja", "ar", "ko", "zh", "ru" })
        {
            // The paused main menu: its texts in the language, drawn once with the machine's Noto fonts and once
            // with none visible, so only the fonts carried in the archive can draw them.
            var withSystem = Shot(home, language, hideFonts: false);
            var carried = Shot(home, language, hideFonts: true);
            Assert.True(withSystem.Width > 0 && carried.Width == withSystem.Width);
            var differing = Differing(withSystem, carried);
            Assert.True(differing < 0.002, $"{language}: {differing:P2} of the pixels differ with only the carried fonts");
            withSystem.Dispose();
            carried.Dispose();
        }
    }

    [ReleaseArchiveFact]
    public void Install_for_one_user_puts_the_game_in_the_menu_and_uninstall_leaves_only_the_progress()
    {
        var home = Directory.CreateDirectory(Path.Combine(root, "scratch home")).FullName;
        var env = new Dictionary<string, string?> { ["HOME"] = home, ["PATH"] = "/usr/bin:/bin" };
        var install = Run("sh", [Path.Combine(unpacked, "install.sh"), "--user"], env);
        Assert.True(install.Code == 0, install.Output);

        var id = "io.github.twinpath.twinpath";
        var desktop = File.ReadAllText(Path.Combine(home, ".local/share/applications", id + ".desktop"));
        Assert.Contains($"Exec=\"{home}/.local/lib/twinpath-game/twinpath\"", desktop);
        foreach (var size in new[] { "48x48", "128x128", "256x256", "512x512" })
            Assert.True(File.Exists(Path.Combine(home, ".local/share/icons/hicolor", size, "apps", id + ".png")), size);
        Assert.True(File.Exists(Path.Combine(home, ".local/share/icons/hicolor/scalable/apps", id + ".svg")));
        Assert.True(File.Exists(Path.Combine(home, ".local/share/metainfo", id + ".metainfo.xml")));

        // Play once through the installed command, so there is progress to keep.
        var command = Path.Combine(home, ".local/bin/twinpath");
        var played = Windowed(["env", $"HOME={home}", $"PATH={bareBin}", $"XDG_CACHE_HOME={root}/cache",
            command, "--screenshot", Path.Combine(root, "played.png"), "--frames", "30"]);
        Assert.True(played.Code == 0, played.Output);
        Assert.True(File.Exists(Path.Combine(home, ".local/share/twinpath/prefs.json")), played.Output);

        var uninstall = Run("sh", [Path.Combine(home, ".local/lib/twinpath-game/uninstall.sh"), "--user"], env);
        Assert.True(uninstall.Code == 0, uninstall.Output);
        var left = Directory.EnumerateFiles(home, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(home, f))
            .Where(f => !f.StartsWith(".local/share/twinpath/") && !f.StartsWith(".local/state/twinpath/"))
            .ToList();
        Assert.True(left.Count == 0, "left behind: " + string.Join(", ", left));
        Assert.True(File.Exists(Path.Combine(home, ".local/share/twinpath/prefs.json")), "the progress is kept");
    }

    private SKBitmap Shot(string home, string language, bool hideFonts)
    {
        var data = Path.Combine(root, $"data-{language}-{hideFonts}");
        var file = Path.Combine(root, $"shot-{language}-{hideFonts}.png");
        var run = Game(home, ["--data-dir", data, "--seed", "3", "--lang", language, "--screenshot", file,
            "--frames", "90", "--click", "936,1820@30"], hideFonts, xvfb: true);
        Assert.True(run.Code == 0, run.Output);
        return SKBitmap.Decode(file);
    }

    private (int Code, string Output) Game(string home, string[] args, bool hideFonts, bool xvfb = false)
    {
        var env = new List<string> { $"HOME={home}", $"PATH={bareBin}", $"XDG_CACHE_HOME={root}/cache" };
        if (hideFonts)
        {
            // A fontconfig that knows no font folder: the machine's fonts are out of sight.
            var conf = Path.Combine(root, "no-fonts.conf");
            File.WriteAllText(conf, $"<?xml version=\"1.0\"?><fontconfig><cachedir>{root}/fc</cachedir></fontconfig>");
            env.Add($"FONTCONFIG_FILE={conf}");
        }
        // The display comes from xvfb-run; everything that could lead to a .NET install is dropped.
        string[] command = ["env", "-u", "DOTNET_ROOT", "-u", "DOTNET_HOST_PATH", "-u", "MSBuildExtensionsPath", .. env,
            Path.Combine(unpacked, "twinpath"), .. args];
        return xvfb ? Windowed(command) : Run(command[0], command[1..], null);
    }

    /// <summary>On the display the test run already has (tools/test.sh runs inside one), else in a virtual display
    /// of its own: a second server per run only adds a race for display numbers.</summary>
    private (int Code, string Output) Windowed(string[] command) =>
        Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? Run(command[0], command[1..], null)
            : Run("xvfb-run", VirtualDisplay.Arguments(root, "1280x1024x24", command), null);

    private static double Differing(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        for (var y = 0; y < a.Height; y += 2)
            for (var x = 0; x < a.Width; x += 2)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24) n++;
            }
        return n / (double)((a.Width / 2) * (a.Height / 2));
    }

    private static (int Code, string Output) Run(string program, IEnumerable<string> args, IDictionary<string, string?>? env)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {Timeout.TotalSeconds} s");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
