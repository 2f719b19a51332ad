/*
 * Binds native functions from libc, libX11.so.6 and libGL.so.1, with the constants passed to them.
 * LinuxSystem uses them for clocks, memory, file kinds, folder syncs and window queries, and
 * GlxProbe for its trial context. Nothing is wrapped: results come back raw, and callers check
 * them and release what they were given. A library is loaded at the first call into it, so a
 * missing one shows up there as a DllNotFoundException, and a missing function as an
 * EntryPointNotFoundException.
 */
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>The Linux libraries' functions the game calls (glibc, Xlib, GLX).</summary>
internal static partial class LinuxCalls
{
    public const int MonotonicClock = 1; // CLOCK_MONOTONIC
    public const int ProcessCpuClock = 2; // CLOCK_PROCESS_CPUTIME_ID
    public const int AbsoluteTime = 1; // TIMER_ABSTIME
    public const int Interrupted = 4; // EINTR
    public const int DontNeed = 4; // MADV_DONTNEED
    /// <summary>
    /// Stands in for a directory descriptor, so that a relative path is resolved against the
    /// current directory.
    /// </summary>
    public const int AtCurrentDirectory = -100;
    /// <summary>
    /// Makes statx describe a link itself instead of its target; KindOf passes it when follow is
    /// false.
    /// </summary>
    public const int AtNoFollow = 0x100;
    public const uint WantType = 0x1;
    /// <summary>
    /// The full size of the kernel's struct statx, which is written whole, so a smaller buffer
    /// would be overrun.
    /// </summary>
    public const int StatxSize = 256;
    /// <summary>
    /// The 16-bit mode follows mask (4), block size (4), attributes (8), link count (4), uid (4)
    /// and gid (4): 28 bytes.
    /// </summary>
    public const int StatxModeOffset = 28;
    public const int ReadOnlyDirectory = 0x10000; // O_RDONLY | O_DIRECTORY

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    public static partial int ClockGetTime(int clock, out PosixTime time);

    /// <summary>
    /// Returns the error number itself and leaves errno alone, so the result is compared with
    /// Interrupted directly and SetLastError is not needed.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "clock_nanosleep")]
    public static partial int ClockNanosleep(int clock, int flags, in PosixTime request, IntPtr remain);

    public const int MmapThreshold = -3; // M_MMAP_THRESHOLD

    [LibraryImport("libc", EntryPoint = "mallopt")]
    public static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    public static partial int MallocTrim(nuint pad);

    [LibraryImport("libc", EntryPoint = "madvise")]
    public static partial int MAdvise(nint address, nuint length, int advice);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Statx(int dirfd, string path, int flags, uint mask, Span<byte> buffer);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static partial int FSync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    public static partial int Close(int fd);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    public static partial int XDefaultScreen(IntPtr display);

    /// <summary>
    /// Returns once the server has handled all requests sent so far, so their errors have reached
    /// the current handler. GlxProbe needs that before it puts the previous handler back.
    /// </summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    public static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XFree")]
    public static partial int XFree(IntPtr data);

    /// <summary>
    /// The handler is process-wide; the result is the one it replaces, to be set again afterwards.
    /// </summary>
    [LibraryImport("libX11.so.6", EntryPoint = "XSetErrorHandler")]
    public static unsafe partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr GlxGetProcAddress(string name);

    /// <summary>
    /// The attributes are name and value pairs ended by a zero. The returned array belongs to the
    /// caller, who frees it with XFree.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXChooseFBConfig")]
    public static partial IntPtr GlxChooseFbConfig(IntPtr display, int screen, ReadOnlySpan<int> attributes, out int count);

    [LibraryImport("libGL.so.1", EntryPoint = "glXDestroyContext")]
    public static partial void GlxDestroyContext(IntPtr display, IntPtr context);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    public static partial IntPtr GlxGetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    public static partial IntPtr GlxGetCurrentDrawable();

    /// <summary>
    /// The string is GLX's own: callers copy it and do not free it.
    /// </summary>
    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    public static partial IntPtr GlxQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryDrawable")]
    public static partial void GlxQueryDrawable(IntPtr display, IntPtr drawable, int attribute, out uint value);
}
