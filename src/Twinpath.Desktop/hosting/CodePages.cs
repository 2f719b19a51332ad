using System.Globalization;
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Hosting;

/// <summary>Hands machine code the process no longer runs back to the system. Two kinds: the code of the two
/// compilers in the process, the software GL driver's shader compiler (LLVM: some 50 MB once the first shaders are
/// built) and the .NET JIT, which run only when a new shader variant or a method not compiled yet comes along; and,
/// once, when the game has started, the code of every library that ran only to load it (reading the picture
/// package, the levels, the fonts). Only pages mapped straight from their file and never written are let go, so
/// dropping them loses nothing: what runs again is mapped again from the file cache, at the cost of a page fault.
/// </summary>
public static partial class CodePages
{
    private const int DontNeed = 4; // MADV_DONTNEED

    private static readonly string[] Compilers = ["libLLVM", "libclrjit"];

    private static bool unavailable = !OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);

    /// <summary>Lets the compilers' code go; how many bytes of mappings that covered (0 where the system does not
    /// allow it).</summary>
    public static long ReleaseCompilers() => Release(compilersOnly: true);

    /// <summary>Lets all the libraries' code go.</summary>
    public static long ReleaseAll() => Release(compilersOnly: false);

    private static long Release(bool compilersOnly)
    {
        if (unavailable) return 0;
        try
        {
            long covered = 0;
            foreach (var (start, length) in CleanCode(File.ReadLines("/proc/self/smaps"), compilersOnly))
                if (MAdvise(start, length, DontNeed) == 0) covered += (long)length;
            return covered;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException
                                      or EntryPointNotFoundException)
        {
            unavailable = true;
            return 0;
        }
    }

    /// <summary>The read-and-execute, private mappings of library files in an smaps listing that hold no page of
    /// their own (none written, none relocated in place): pages that are the file's, which may be dropped and read
    /// again. Memory shared with another mapping (the JIT's double-mapped code) and deleted files are left alone.
    /// </summary>
    internal static IEnumerable<(nint Start, nuint Length)> CleanCode(IEnumerable<string> smaps, bool compilersOnly)
    {
        (nint Start, nuint Length)? candidate = null;
        long dirty = 0;
        foreach (var line in smaps)
        {
            if (Mapping(line, compilersOnly, out var mapping))
            {
                candidate = mapping;
                dirty = 0;
                continue;
            }
            if (candidate == null) continue;
            if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal) ||
                line.StartsWith("Shared_Dirty:", StringComparison.Ordinal)) dirty += Kilobytes(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (dirty == 0 && Kilobytes(line) == 0) yield return candidate.Value;
                candidate = null;
            }
        }
    }

    /// <summary>True when the line heads a mapping: "start-end perms offset dev inode path"; the mapping is given
    /// when it is one to consider, else null.</summary>
    private static bool Mapping(string line, bool compilersOnly, out (nint, nuint)? mapping)
    {
        mapping = null;
        var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
        var dash = fields.Length < 5 ? -1 : fields[0].IndexOf('-');
        if (dash <= 0 ||
            !ulong.TryParse(fields[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) ||
            !ulong.TryParse(fields[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return false;
        var path = fields.Length == 6 ? fields[5].Trim() : "";
        if (end <= start || fields[1] != "r-xp" || fields[4] == "0" || !path.StartsWith('/') ||
            path.EndsWith("(deleted)", StringComparison.Ordinal) || path.StartsWith("/memfd:", StringComparison.Ordinal))
            return true;
        var file = Path.GetFileName(path);
        if (compilersOnly && !Compilers.Any(c => file.StartsWith(c, StringComparison.Ordinal))) return true;
        mapping = ((nint)start, (nuint)(end - start));
        return true;
    }

    private static long Kilobytes(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && long.TryParse(parts[1], CultureInfo.InvariantCulture, out var kb) ? kb : -1;
    }
}
