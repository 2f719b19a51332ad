/*
 * Checks the archives named in two environment variables by unpacking each into a temporary folder
 * and reading its files directly: the plist as XML, the program headers and embedded strings as
 * bytes. The Wine test goes further and runs the Windows program, comparing its screenshots pixel
 * by pixel with those of the Linux build given the same seed, frames and clicks. Outside programs
 * other than the Linux build go through Run, which Wine wraps with a prefix and, if need be, a
 * virtual display. The Wine prefix lives under the same temporary folder, so Dispose stops its
 * server before deleting.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using System.Xml.Linq;
using SkiaSharp;
using Twinpath.Desktop.Hosting;

namespace Twinpath.Tests.Desktop;

/// <summary>The Windows and macOS archives as tools/package.sh builds them: what their tops hold, the Windows exe's
/// kind and icon, the macOS bundle's description of itself; and the Windows build run under Wine, drawing what the
/// Linux build draws.</summary>
[Collection(WindowedCollection.Name)]
public sealed class OtherArchiveTests : IDisposable
{
    private const string Windows = OtherArchiveFactAttribute.WindowsVariable;
    private const string Mac = OtherArchiveFactAttribute.MacVariable;
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
    private readonly string root = Directory.CreateTempSubdirectory("twinpath-archives-").FullName;
    /// <summary>
    /// Null until the Wine test sets it; a non-null value tells Dispose that there is a server to
    /// stop.
    /// </summary>
    private string? winePrefix;

    public void Dispose()
    {
        if (winePrefix != null) Run("wineserver", ["-k"], WineEnvironment(), root); // the prefix's own server
        Directory.Delete(root, recursive: true);
    }

    [OtherArchiveFact(Mac)]
    public void The_mac_bundle_describes_itself_and_holds_every_file_its_plist_names()
    {
        var top = Unpack(Mac);
        // The whole list is compared, so an extra entry at the top fails just as a missing one
        // does.
        Assert.Equal(["LICENSE", "README.txt", "THIRD-PARTY-NOTICES.md", "Twinpath.app"], Entries(top));
        var contents = Path.Combine(top, "Twinpath.app", "Contents");
        var plist = ReadPlist(Path.Combine(contents, "Info.plist"));
        Assert.Equal("io.github.twinpath.twinpath", plist["CFBundleIdentifier"].Value);
        Assert.Equal("APPL", plist["CFBundlePackageType"].Value);
        Assert.Equal(RepositoryVersion(), plist["CFBundleShortVersionString"].Value);
        Assert.Equal(RepositoryVersion(), plist["CFBundleVersion"].Value);
        // A plist writes a boolean as an empty element, true or false, so the value is the
        // element's name and not its text.
        Assert.Equal("true", plist["NSHighResolutionCapable"].Name.LocalName);
        Assert.Matches(@"^\d+\.\d+$", plist["LSMinimumSystemVersion"].Value);

        var exe = Path.Combine(contents, "MacOS", plist["CFBundleExecutable"].Value);
        // A Mach-O file opens with a four-byte magic number and then a four-byte processor type.
        // Read as little-endian, the bytes CF FA ED FE give 0xFEEDFACF, and 0C 00 00 01 give
        // 0x0100000C.
        var head = File.ReadAllBytes(exe).AsSpan(0, 8);
        Assert.Equal(0xFEEDFACFu, BinaryPrimitives.ReadUInt32LittleEndian(head)); // a 64-bit Mach-O program …
        Assert.Equal(0x0100000Cu, BinaryPrimitives.ReadUInt32LittleEndian(head[4..])); // … for arm64
        // GetUnixFileMode is not supported on Windows, hence the guard.
        if (!OperatingSystem.IsWindows())
            Assert.True(File.GetUnixFileMode(exe).HasFlag(UnixFileMode.UserExecute), "the program is executable");
        Assert.True(File.Exists(Path.Combine(contents, "MacOS", "libraylib.dylib")));
        var icon = Path.Combine(contents, "Resources", plist["CFBundleIconFile"].Value);
        Assert.Equal("icns", Encoding.ASCII.GetString(File.ReadAllBytes(icon), 0, 4));
        // What the game carries is found in Resources, from where the program runs.
        var resources = Path.Combine(contents, "Resources");
        Assert.Equal(Path.GetFullPath(resources), ProgramFiles.Find(Path.Combine(contents, "MacOS")));
        Assert.True(File.Exists(Path.Combine(resources, "assets", "LevelData_0_49.json")));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(resources, "fonts"), "*.otf"));
    }

    [OtherArchiveFact(Windows)]
    public void The_windows_zip_holds_a_windowed_exe_with_the_icon_beside_one_folder()
    {
        var top = Unpack(Windows);
        Assert.Equal(["LICENSE.txt", "README.txt", "THIRD-PARTY-NOTICES.md", "Twinpath.exe", ProgramFiles.WindowsFolder],
            Entries(top));
        var exe = File.ReadAllBytes(Path.Combine(top, "Twinpath.exe"));
        Assert.Equal(2, PeSubsystem(exe)); // IMAGE_SUBSYSTEM_WINDOWS_GUI: no console comes with it
        Assert.True(exe.AsSpan().IndexOf(PngSignature) > 0, "the game's icon (its large image is a PNG) is in the exe");
        // The closing NUL is part of the search, so a longer file name that merely starts the same
        // way does not match.
        Assert.True(exe.AsSpan().IndexOf(Encoding.UTF8.GetBytes($"{ProgramFiles.WindowsFolder}\\Twinpath.Desktop.dll\0")) > 0,
            "the exe runs the program in the folder beside it");
        var files = Path.Combine(top, ProgramFiles.WindowsFolder);
        Assert.True(File.Exists(Path.Combine(files, "Twinpath.Desktop.dll")));
        Assert.True(File.Exists(Path.Combine(files, "raylib.dll")));
        // Here the folder of the program is itself the answer, where in the macOS bundle Find
        // leads from MacOS to Resources.
        Assert.Equal(Path.GetFullPath(files), ProgramFiles.Find(files));
        Assert.True(File.Exists(Path.Combine(files, "assets", "LevelData_0_49.json")));
    }


    /// <summary>The Windows program started as on Windows: no DISPLAY in its environment. Wine 8's runtime support
    /// cannot free generated code with write-xor-execute on (the finalizer of a dynamic method fails), so that
    /// alone is turned off here.</summary>
    [OtherArchiveFact(Windows, needsWine: true)]
    public void Under_wine_the_windows_build_starts_draws_what_the_linux_build_draws_and_names_a_missing_gl()
    {
        var top = Unpack(Windows);
        // Has to be set before the first call to Wine, because WineEnvironment reads it for
        // WINEPREFIX.
        winePrefix = Path.Combine(root, "wine");
        var version = Wine(top, "--version");
        Assert.True(version.Code == 0 && version.Output.Contains($"Twinpath {RepositoryVersion()}"), version.Output);
        foreach (var (screen, script) in new[] { ("menu", new[] { "--click", "936,1820@30" }), ("board", Array.Empty<string>()) })
        {
            string[] common = ["--seed", "7", "--frames", "90", .. script];
            var linuxShot = Path.Combine(root, $"linux-{screen}.png");
            // Uses a virtual display only when DISPLAY is unset or empty, the same choice Wine
            // makes, so both builds draw on the same kind of display.
            var linux = DesktopProgram.Run(["--data-dir", Path.Combine(root, $"linux-{screen}"), "--screenshot", linuxShot, .. common],
                underXvfb: Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 });
            Assert.True(linux.ExitCode == 0, linux.Stderr);
            var windowsShot = Path.Combine(root, $"windows-{screen}.png");
            // The arguments become one piece of a cmd command line without quoting, so none of
            // them may contain a space.
            var windows = Wine(top, string.Join(' ', ["--data-dir", WindowsPath(Path.Combine(root, $"windows-{screen}")),
                "--screenshot", WindowsPath(windowsShot), .. common]));
            Assert.True(windows.Code == 0 && File.Exists(windowsShot), $"{screen}: exit {windows.Code}\n{windows.Output}");
            using var a = SKBitmap.Decode(linuxShot);
            using var b = SKBitmap.Decode(windowsShot);
            // Compare walks the first picture's size and reads the second at the same points, so
            // the sizes must agree first.
            Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
            var (differing, colours) = Compare(a, b);
            // Text edges may differ a little (the Windows build draws with the fonts it carries).
            Assert.True(differing < 0.01, $"{screen}: {differing:P2} of the pixels differ from the Linux build's");
            // The colours are counted in the Windows picture. Without this check, two equally
            // blank screenshots would pass as identical.
            Assert.True(colours > 10, $"{screen}: a flat picture under Wine ({colours} colours down a column)");
        }
        // A GL that cannot be had (Mesa's Vulkan-backed driver without a Vulkan device, under Wine's GL): said in
        // one line, exit 1, where the window library would end the process.
        var noGl = Wine(top, $"--data-dir {WindowsPath(Path.Combine(root, "no-gl"))} --screenshot {WindowsPath(Path.Combine(root, "no-gl.png"))}",
            new() { ["GALLIUM_DRIVER"] = "zink", ["MESA_LOADER_DRIVER_OVERRIDE"] = "zink" });
        Assert.True(noGl.Code == 1 && noGl.Output.Contains("twinpath: no window can be opened: the OpenGL driver"), noGl.Output);
    }

    /// <summary>
    /// Runs Twinpath.exe through Wine's cmd from its own folder and returns the exit code with all
    /// output. Wine itself needs DISPLAY, so the variable is cleared only inside cmd; there is no
    /// space before "&amp;&amp;" because cmd would make it part of the value. Entries in "more"
    /// override the common ones, except for the write-xor-execute setting, which is written last.
    /// </summary>
    private (int Code, string Output) Wine(string folder, string arguments, Dictionary<string, string?>? more = null)
    {
        var env = WineEnvironment();
        foreach (var (k, v) in more ?? []) env[k] = v;
        env["DOTNET_EnableWriteXorExecute"] = "0";
        string[] command = ["wine", "cmd", "/c", $"set DISPLAY=&& Twinpath.exe {arguments}"];
        return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            ? Run(command[0], command[1..], env, folder)
            : Run("xvfb-run", VirtualDisplay.Arguments(root, "1280x1024x24", command), env, folder);
    }

    /// <summary>
    /// Builds a new dictionary on each call, so what Wine adds for one run does not carry over to
    /// the next.
    /// </summary>
    private Dictionary<string, string?> WineEnvironment() => new()
    {
        ["WINEPREFIX"] = winePrefix,
        ["WINEDEBUG"] = "-all",
        // No browser engine to offer, and no debugger to wait on a crash: a failing program simply ends.
        ["WINEDLLOVERRIDES"] = "mshtml=d;winedbg.exe=d",
    };

    /// <summary>The path as the Windows program sees it: Wine's Z: drive is the root folder.</summary>
    private static string WindowsPath(string path) => "Z:" + path.Replace('/', '\\');

    /// <summary>
    /// Unpacks the archive and returns the one folder at its top; none or several fail the test.
    /// The variable must name an existing archive, which OtherArchiveFact has checked before the
    /// test runs.
    /// </summary>
    private string Unpack(string variable)
    {
        var archive = OtherArchiveFactAttribute.Archive(variable)!;
        var into = Directory.CreateDirectory(Path.Combine(root, "unpacked")).FullName;
        if (archive.EndsWith(".zip", StringComparison.Ordinal)) ZipFile.ExtractToDirectory(archive, into);
        else
        {
            // tar restores the permission bits, which the macOS test needs for its check that the
            // program is executable.
            var tar = Run("tar", ["-xzf", archive, "-C", into], null, root);
            Assert.True(tar.Code == 0, tar.Output);
        }
        return Assert.Single(Directory.GetDirectories(into));
    }

    /// <summary>
    /// Ordinal order puts capitals before small letters, so "THIRD-PARTY-NOTICES.md" comes before
    /// "Twinpath.exe" ('H' before 'w'); expected lists must be written in that order.
    /// </summary>
    private static string[] Entries(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    /// <summary>A property list's top dictionary: each key with the element after it.</summary>
    private static Dictionary<string, XElement> ReadPlist(string path)
    {
        var dict = XDocument.Load(path).Root!.Element("dict")!.Elements().ToList();
        var entries = new Dictionary<string, XElement>();
        // Keys and values alternate as siblings, so each step takes two elements. A repeated key
        // makes Add throw.
        for (var i = 0; i + 1 < dict.Count; i += 2)
        {
            Assert.Equal("key", dict[i].Name.LocalName);
            entries.Add(dict[i].Value, dict[i + 1]);
        }
        return entries;
    }

    /// <summary>
    /// Single throws unless the file holds exactly one Version element.
    /// </summary>
    private static string RepositoryVersion() =>
        XDocument.Load(Path.Combine(RepoFolder.Root(), "Directory.Build.props")).Descendants("Version").Single().Value;

    /// <summary>The Subsystem field of a PE file's optional header.</summary>
    private static int PeSubsystem(byte[] exe)
    {
        // The four bytes at 0x3C give the offset of the PE signature. The signature (4) and the
        // file header (20) make up the 24, and Subsystem lies 68 bytes into the optional header:
        // with the signature at 128, it is read at 220.
        var pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        Assert.Equal("PE\0\0", Encoding.ASCII.GetString(exe, pe, 4));
        return BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 24 + 68));
    }

    /// <summary>
    /// Returns the share of pixels that differ visibly, from 0 to 1, and the number of distinct
    /// colours in one column of the second picture.
    /// </summary>
    private static (double Differing, int Colours) Compare(SKBitmap a, SKBitmap b)
    {
        var n = 0;
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < a.Height; y++)
        for (var x = 0; x < a.Width; x++)
        {
            var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
            // The three channel differences are added up and alpha is left out: 8 + 8 + 8 = 24
            // still counts as equal, 9 + 8 + 8 = 25 does not.
            if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 24) n++;
            if (x == a.Width / 3) colours.Add(q);
        }
        return (n / (double)(a.Width * a.Height), colours.Count);
    }

    /// <summary>
    /// Entries in env are laid over the environment inherited from the test process; null leaves
    /// that as it is.
    /// </summary>
    private static (int Code, string Output) Run(string program, IEnumerable<string> args,
        IDictionary<string, string?>? env, string workingDirectory)
    {
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true,
            WorkingDirectory = workingDirectory,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (env != null) foreach (var (k, v) in env) start.Environment[k] = v;
        using var process = Process.Start(start)!;
        // Both streams are read while the program runs. If they were read only after the wait, a
        // full pipe could block the program and the wait would run into its timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(DesktopProgram.Timeout))
        {
            // The whole tree is killed, since xvfb-run and wine start further processes that would
            // otherwise live on.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{program} did not finish within {DesktopProgram.Timeout.TotalSeconds} s");
        }
        // Result waits for each stream to end; the error text follows all of the standard output
        // and is not interleaved with it.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
