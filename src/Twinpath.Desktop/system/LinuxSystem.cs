using System.Runtime.InteropServices;
using Twinpath.Platform;

namespace Twinpath.Desktop.Systems;

/// <summary>Linux: glibc's clocks, sleep, heap trim and page advice, statx for file kinds, Xlib for the display
/// check and GLX for GL functions (the window library's context there is a GLX one).</summary>
internal sealed class LinuxSystem : IOperatingSystem
{
    private const int TypeMask = 0xF000, TypeRegular = 0x8000, TypeDirectory = 0x4000, TypeLink = 0xA000;

    public SystemKind Kind => SystemKind.Linux;

    public void UseParentConsole() { }

    public string? DisplayProblem(Func<string, string?> environment)
    {
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? "no display to open a window on (neither DISPLAY nor WAYLAND_DISPLAY is set); start it from a desktop session, or under xvfb-run for screenshots."
                : "this is a Wayland-only session (WAYLAND_DISPLAY is set, DISPLAY is not) and the window needs an X server; turn XWayland on in the desktop's settings.";
        return XProblem(display) is { } problem ? problem + "." : null;
    }

    /// <summary>The display check's connection, kept until the window is open: an X server left with no client
    /// starts itself afresh, and a window asked for meanwhile waits for that (some 40 ms on a bare virtual display)
    /// or finds no display at all.</summary>
    private IntPtr checkedDisplay;

    public void EndDisplayCheck()
    {
        if (checkedDisplay == IntPtr.Zero) return;
        LinuxCalls.XCloseDisplay(checkedDisplay);
        checkedDisplay = IntPtr.Zero;
    }

    /// <summary>Why no window with a GL context can be had on the X display, or null. Without Xlib to ask, the
    /// window library gets its own try.</summary>
    private string? XProblem(string name)
    {
        IntPtr display;
        try
        {
            display = LinuxCalls.XOpenDisplay(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return null;
        }
        if (display == IntPtr.Zero)
            return $"cannot open the display \"{name}\" (no X server answers there); start it from a desktop session, or under xvfb-run for screenshots";
        if (GlxProbe.Problem(display) is { } gl)
        {
            LinuxCalls.XCloseDisplay(display);
            return $"no window can be opened on \"{name}\": {gl}";
        }
        EndDisplayCheck();
        checkedDisplay = display;
        return null;
    }

    public IntPtr GlFunction(string name)
    {
        try
        {
            return LinuxCalls.GlxGetProcAddress(name);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return IntPtr.Zero;
        }
    }

    private unsafe delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;
    private bool lookedForParts;

    /// <summary>Mesa's GLX offers a copy of part of the back buffer to the window (GLX_MESA_copy_sub_buffer).</summary>
    public unsafe bool CanShowWindowParts
    {
        get
        {
            if (lookedForParts) return copySubBuffer != null;
            lookedForParts = true;
            try
            {
                var display = LinuxCalls.GlxGetCurrentDisplay();
                if (display == IntPtr.Zero || LinuxCalls.GlxGetCurrentDrawable() == IntPtr.Zero) return false;
                var names = Marshal.PtrToStringUTF8(LinuxCalls.GlxQueryExtensionsString(display, LinuxCalls.XDefaultScreen(display)));
                // The loader hands out an address for any name: only the list says the driver has it.
                if (names == null || !names.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return false;
                copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)
                    LinuxCalls.GlxGetProcAddress("glXCopySubBufferMESA");
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                copySubBuffer = null;
            }
            return copySubBuffer != null;
        }
    }

    private const int GlxWidth = 0x801D, GlxHeight = 0x801E;

    public (int Width, int Height)? WindowSize()
    {
        try
        {
            var display = LinuxCalls.GlxGetCurrentDisplay();
            var drawable = LinuxCalls.GlxGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return null;
            // The window library draws into a GLX window of its own: GLX, not Xlib, knows its size.
            LinuxCalls.GlxQueryDrawable(display, drawable, GlxWidth, out var width);
            LinuxCalls.GlxQueryDrawable(display, drawable, GlxHeight, out var height);
            return width > 0 && height > 0 ? ((int)width, (int)height) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public unsafe void ShowWindowPart(int x, int y, int width, int height)
    {
        if (!CanShowWindowParts || width <= 0 || height <= 0) return;
        copySubBuffer(LinuxCalls.GlxGetCurrentDisplay(), LinuxCalls.GlxGetCurrentDrawable(), x, y, width, height);
    }

    public long MonotonicNanoseconds() =>
        LinuxCalls.ClockGetTime(LinuxCalls.MonotonicClock, out var t) == 0 ? t.TotalNanoseconds : 0;

    public void SleepUntil(long deadline)
    {
        var at = PosixTime.FromNanoseconds(deadline);
        while (LinuxCalls.ClockNanosleep(LinuxCalls.MonotonicClock, LinuxCalls.AbsoluteTime, at, IntPtr.Zero) ==
               LinuxCalls.Interrupted) { }
    }

    public double CpuSeconds() =>
        LinuxCalls.ClockGetTime(LinuxCalls.ProcessCpuClock, out var t) == 0 ? t.TotalNanoseconds / 1e9 : 0;

    private static readonly byte[] StatmBuffer = new byte[128];

    /// <summary>From /proc/self/statm, read without making garbage.</summary>
    public long ResidentBytes()
    {
        try
        {
            lock (StatmBuffer)
            {
                using var f = new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
                var n = f.Read(StatmBuffer, 0, StatmBuffer.Length);
                return Perf.ProcessStats.ParseResidentPages(StatmBuffer.AsSpan(0, n)) * Environment.SystemPageSize;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    private bool notGlibc;

    public void TrimHeap()
    {
        if (notGlibc) return;
        try
        {
            LinuxCalls.MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            notGlibc = true; // musl and the like: the allocator keeps to its own ways
        }
    }

    /// <summary>Blocks from this size up are mapped apart.</summary>
    public const int LargeBlockBytes = 1 << 20;

    /// <summary>glibc raises the size from which it maps blocks apart to that of each large block freed, up to
    /// 32 MB, and then serves blocks under it from its heaps, which keep them when freed: a thread's heap is never
    /// trimmed below its top, so the 17 MB buses a piece of music is mixed in stayed resident after the piece was
    /// made (33 MB with sound on), and a window-sized layer stayed in the main heap after its panel went. A fixed
    /// size also keeps the heaps' own trimming at its small default.</summary>
    public void MapLargeBlocksApart()
    {
        if (notGlibc) return;
        try
        {
            LinuxCalls.MallOpt(LinuxCalls.MmapThreshold, LargeBlockBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            notGlibc = true;
        }
    }

    public bool CanReleaseCode => true;

    public bool ReleasePages(nint start, nuint length) => LinuxCalls.MAdvise(start, length, LinuxCalls.DontNeed) == 0;

    public void SilenceSoundLibrary() => AlsaHandler.SetSilent();

    private bool noStatx;

    public FileKind? KindOf(string path, bool follow)
    {
        if (noStatx) return null;
        Span<byte> buffer = stackalloc byte[LinuxCalls.StatxSize];
        try
        {
            if (LinuxCalls.Statx(LinuxCalls.AtCurrentDirectory, path, follow ? 0 : LinuxCalls.AtNoFollow,
                    LinuxCalls.WantType, buffer) != 0)
                return FileKind.Missing;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            noStatx = true;
            return null; // an old C library: .NET's own answer
        }
        return (BitConverter.ToUInt16(buffer[LinuxCalls.StatxModeOffset..]) & TypeMask) switch
        {
            TypeRegular => FileKind.Regular,
            TypeDirectory => FileKind.Directory,
            TypeLink => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    public void SyncFolder(string folder)
    {
        var fd = LinuxCalls.Open(folder, LinuxCalls.ReadOnlyDirectory);
        if (fd < 0) throw new IOException($"cannot open the folder {folder} to sync it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (LinuxCalls.FSync(fd) != 0)
                throw new IOException($"cannot sync the folder {folder} (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            LinuxCalls.Close(fd);
        }
    }
}
