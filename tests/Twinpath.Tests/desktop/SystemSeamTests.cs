/*
 * Guards the boundary between the program and the operating system, and tries out the host system
 * behind it. Two tests look for native imports outside the seam, one in the compiled assemblies
 * and one in the source text. The others call HostSystem.Current on the machine running the tests,
 * so what they exercise depends on that platform. A temporary folder made for each test serves the
 * folder sync and is deleted afterwards.
 */
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Twinpath.Desktop.Systems;
using Twinpath.Platform;

namespace Twinpath.Tests.Desktop;

public sealed class SystemSeamTests : IDisposable
{
    private const string SeamNamespace = "Twinpath.Desktop.Systems";
    /// <summary>
    /// xUnit builds a new instance for each test, so no two tests share this folder.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-seam-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Only_the_system_seam_imports_native_functions()
    {
        // Looks at compiled methods, where a native import carries the PinvokeImpl flag whatever
        // its source looked like. A type without a namespace counts as outside the seam.
        var outside = new[] { typeof(FileGuard).Assembly, typeof(HostSystem).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(m => m.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            .Where(m => !(m.DeclaringType!.Namespace ?? "").StartsWith(SeamNamespace, StringComparison.Ordinal))
            .Select(m => $"{m.DeclaringType!.FullName}.{m.Name}");
        Assert.Empty(outside);
    }

    [Fact]
    public void Only_the_system_seam_loads_native_libraries_in_the_source()
    {
        // Reflection does not show calls made inside method bodies, such as NativeLibrary.Load, so
        // the source text is searched as well. The match is plain text: one of these words in a
        // comment outside the seam fails the test too.
        var src = Path.Combine(RepoFolder.Root(), "src");
        // The closing separator keeps a sibling folder whose name merely begins with "system" from
        // passing as the seam.
        var seam = Path.Combine(src, "Twinpath.Desktop", "system") + Path.DirectorySeparatorChar;
        var native = new Regex(@"\b(DllImport|LibraryImport|NativeLibrary\.)");
        var found = Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") &&
                        !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"))
            .Where(f => !f.StartsWith(seam, StringComparison.Ordinal))
            .Where(f => native.IsMatch(File.ReadAllText(f)))
            .Select(f => Path.GetRelativePath(src, f));
        Assert.Empty(found);
    }

    [Fact]
    public void The_core_asks_this_system_about_files()
    {
        // Compares references: the core must hold this very instance, not an equal one.
        Assert.Same(HostSystem.Current, SystemFiles.Current);
        Assert.Equal(OperatingSystem.IsLinux() ? SystemKind.Linux : OperatingSystem.IsWindows() ? SystemKind.Windows
            : SystemKind.MacOS, HostSystem.Current.Kind);
    }

    /// <summary>Freed, a large block goes back to the system only when it had a mapping of its own; left to
    /// itself, glibc serves the blocks under the largest one freed so far from its heaps, which keep them.</summary>
    [Fact]
    public void On_Linux_a_large_block_gets_a_mapping_of_its_own_however_large_the_last_one_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Has to come before the allocations. Freeing the 24 MB block would otherwise lift glibc's
        // moving threshold above 2 MB, and the next block would come from the heap.
        HostSystem.Current.MapLargeBlocksApart();
        Marshal.FreeHGlobal(Marshal.AllocHGlobal(24 << 20));
        var block = Marshal.AllocHGlobal(2 << 20);
        try
        {
            // glibc's header before the block: its size, with bit 1 set when the block is mapped apart.
            Assert.True((Marshal.ReadInt64(block, -8) & 2) != 0, "a 2 MB block came from the heap");
        }
        finally
        {
            Marshal.FreeHGlobal(block);
        }
    }

    [Theory]
    [InlineData(null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set")]
    [InlineData("", "wayland-0", "Wayland-only session")]
    [InlineData(":4711", null, "cannot open the display \":4711\"")]
    public void Linux_names_why_no_window_can_open(string? display, string? wayland, string expected)
    {
        // The variables are handed in through a lookup, so the test need not alter the environment
        // of its own process; a name not listed gives null.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        var problem = HostSystem.Current.DisplayProblem(k => env.GetValueOrDefault(k));
        Assert.NotNull(problem);
        Assert.Contains(expected, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_folder_is_synced_and_a_missing_one_is_an_io_error()
    {
        HostSystem.Current.SyncFolder(dir);
        // "gone" is never created. The error must name the folder, so that a report tells which
        // one was missing.
        var e = Assert.Throws<IOException>(() => HostSystem.Current.SyncFolder(Path.Combine(dir, "gone")));
        Assert.Contains("gone", e.Message);
    }

    [Fact]
    public void Clocks_run_and_a_sleep_lasts_until_its_deadline()
    {
        var system = HostSystem.Current;
        var start = system.MonotonicNanoseconds();
        // The deadline is a point on the monotonic clock, 2 ms after start, not a duration. Only
        // the lower bound is checked, since a busy machine may wake the thread later.
        system.SleepUntil(start + 2_000_000);
        Assert.True(system.MonotonicNanoseconds() >= start + 2_000_000);
        system.SleepUntil(start); // a deadline gone by returns at once
        Assert.True(system.CpuSeconds() > 0);
        // The shift binds tighter than the comparison, so this asks for more than 1 MB.
        Assert.True(system.ResidentBytes() > 1 << 20);
    }
}
