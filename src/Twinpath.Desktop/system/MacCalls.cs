/*
 * Binds the libSystem functions that MacSystem uses for CPU time, sleeping, heap trimming, file
 * kinds and folder syncs, with the constants they take. Results come back raw; where SetLastError
 * is set, the caller reads errno through Marshal.GetLastPInvokeError.
 */
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>The macOS system library's functions the game calls (libSystem).</summary>
internal static partial class MacCalls
{
    private const string System = "/usr/lib/libSystem.dylib";

    public const int ProcessCpuClock = 12; // CLOCK_PROCESS_CPUTIME_ID
    public const int Interrupted = 4; // EINTR
    /// <summary>
    /// The buffer is larger than the structure, which leaves room to spare.
    /// </summary>
    public const int StatSize = 256; // struct stat is 144 bytes
    public const int StatModeOffset = 4; // after st_dev
    public const int ReadOnly = 0;

    [LibraryImport(System, EntryPoint = "clock_gettime")]
    public static partial int ClockGetTime(int clock, out PosixTime time);

    /// <summary>
    /// Fails with -1 and puts the reason in errno, unlike clock_nanosleep, so SetLastError is
    /// needed to recognise an interruption.
    /// </summary>
    [LibraryImport(System, EntryPoint = "nanosleep", SetLastError = true)]
    public static partial int Nanosleep(in PosixTime request, out PosixTime remain);

    /// <summary>
    /// A zero zone means every zone, and a zero goal means as much as can be given back.
    /// </summary>
    [LibraryImport(System, EntryPoint = "malloc_zone_pressure_relief")]
    public static partial nuint MallocZonePressureRelief(IntPtr zone, nuint goal);

    /// <summary>
    /// Describes a link itself, where Stat describes what it points to.
    /// </summary>
    [LibraryImport(System, EntryPoint = "lstat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int LStat(string path, Span<byte> buffer);

    [LibraryImport(System, EntryPoint = "stat", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Stat(string path, Span<byte> buffer);

    [LibraryImport(System, EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int Open(string path, int flags);

    [LibraryImport(System, EntryPoint = "fsync", SetLastError = true)]
    public static partial int FSync(int fd);

    [LibraryImport(System, EntryPoint = "close")]
    public static partial int Close(int fd);
}
