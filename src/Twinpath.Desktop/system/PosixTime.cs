using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Systems;

/// <summary>The C library's time value, shared by Linux and macOS.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct PosixTime
{
    public long Seconds;
    public long Nanoseconds;

    public static PosixTime FromNanoseconds(long ns) => new() { Seconds = ns / 1_000_000_000, Nanoseconds = ns % 1_000_000_000 };

    public readonly long TotalNanoseconds => Seconds * 1_000_000_000 + Nanoseconds;
}
