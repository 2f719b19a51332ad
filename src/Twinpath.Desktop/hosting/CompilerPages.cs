using System.Globalization;
using System.Runtime.InteropServices;

namespace Twinpath.Desktop.Hosting;

/// <summary>Hands the code of the two compilers in the process back to the system between compiles: the software
/// GL driver's shader compiler (LLVM: some 50 MB of machine code once the first shaders are built) and the .NET
/// JIT. They run only when a new shader variant or a method not yet compiled is met, rarely once the first levels
/// are played, yet their pages would stay resident all along. Only the libraries' code is let go: pages mapped
/// straight from the file and never written, so dropping them loses nothing; the next compile maps them again from
/// the file cache, at the cost of a few page faults.</summary>
public static partial class CompilerPages
{
    private const int DontNeed = 4; // MADV_DONTNEED

    private static readonly string[] Compilers = ["libLLVM", "libclrjit"];

    private static bool unavailable = !OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "madvise")]
    private static partial int MAdvise(nint address, nuint length, int advice);

    /// <summary>Lets the compilers' code pages go; how many bytes of mappings it covered (0 where there is no such
    /// library or the system does not allow it).</summary>
    public static long Release()
    {
        if (unavailable) return 0;
        try
        {
            long covered = 0;
            foreach (var (start, length) in CodeMappings(File.ReadLines("/proc/self/maps")))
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

    /// <summary>The read-and-execute, private, file-backed mappings of the compiler libraries in a maps listing:
    /// its machine code, which nothing writes (its data and relocated tables are other mappings, left alone).</summary>
    internal static IEnumerable<(nint Start, nuint Length)> CodeMappings(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            // "start-end perms offset dev inode path"
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length < 6 || fields[1] != "r-xp" || fields[4] == "0") continue;
            var file = Path.GetFileName(fields[5].Trim());
            if (!Compilers.Any(c => file.StartsWith(c, StringComparison.Ordinal))) continue;
            var range = fields[0].Split('-');
            if (range.Length != 2
                || !ulong.TryParse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start)
                || !ulong.TryParse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end)
                || end <= start) continue;
            yield return ((nint)start, (nuint)(end - start));
        }
    }
}
