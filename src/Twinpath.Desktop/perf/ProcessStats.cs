using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Perf;

/// <summary>What the process costs the machine: CPU time of all its threads (the software renderer's included)
/// and resident memory, read without making garbage.</summary>
public static class ProcessStats
{
    /// <summary>Seconds of CPU the whole process has used; 0 where the clock cannot be read.</summary>
    public static double CpuSeconds() => HostSystem.Current.CpuSeconds();

    /// <summary>Resident memory in bytes; 0 where it cannot be read.</summary>
    public static long ResidentBytes() => HostSystem.Current.ResidentBytes();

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
