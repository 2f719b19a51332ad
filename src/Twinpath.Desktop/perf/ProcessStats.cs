using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Perf;

/// <summary>What the process costs the machine: CPU time of all its threads (the software renderer's included)
/// and resident memory, read without making garbage.</summary>
public static partial class ProcessStats
{
    private const int ProcessCpuClock = 2; // CLOCK_PROCESS_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    private static readonly byte[] StatmBuffer = new byte[128];

    /// <summary>Seconds of CPU the whole process has used; 0 where the clock cannot be read.</summary>
    public static double CpuSeconds()
    {
        try
        {
            return ClockGetTime(ProcessCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds / 1e9 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>Resident memory in bytes from /proc/self/statm; 0 where it cannot be read.</summary>
    public static long ResidentBytes()
    {
        try
        {
            using var f = new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            var n = f.Read(StatmBuffer, 0, StatmBuffer.Length);
            return ParseResidentPages(StatmBuffer.AsSpan(0, n)) * Environment.SystemPageSize;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    /// <summary>The second field of statm ("size resident shared …"), in pages.</summary>
    internal static long ParseResidentPages(ReadOnlySpan<byte> statm)
    {
        var field = 0;
        long value = 0;
        foreach (var b in statm)
        {
            if (b == (byte)' ')
            {
                if (field == 1) return value;
                field++;
                continue;
            }
            if (field == 1 && b is >= (byte)'0' and <= (byte)'9') value = value * 10 + (b - '0');
        }
        return field == 1 ? value : 0;
    }
}
