using System.Globalization;
using Twinpath.Desktop.Systems;

namespace Twinpath.Desktop.Hosting;

/// <summary>Hands machine code the process no longer runs back to the system. Two kinds: the code of the two
/// compilers in the process, the software GL driver's shader compiler (LLVM: some 50 MB once the first shaders are
/// built) and the .NET JIT, which run only when a new shader variant or a method not compiled yet comes along; and,
/// once, when the game has started, the code of every library that ran only to load it (reading the picture
/// package, the levels, the fonts). Only pages mapped straight from their file and never written are let go, so
/// dropping them loses nothing: what runs again is mapped again from the file cache, at the cost of a page fault.
/// </summary>
public static class CodePages
{
    private static readonly string[] Compilers = ["libLLVM", "libclrjit"];

    private static bool unavailable = !HostSystem.Current.CanReleaseCode;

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
            using var smaps = new StreamReader("/proc/self/smaps");
            long covered = 0;
            foreach (var (start, length) in CleanCode(smaps, compilersOnly))
                if (HostSystem.Current.ReleasePages(start, length)) covered += (long)length;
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
    internal static List<(nint Start, nuint Length)> CleanCode(ReadOnlySpan<char> smaps, bool compilersOnly)
    {
        var scan = new Scan(compilersOnly);
        foreach (var line in smaps.EnumerateLines()) scan.Line(line);
        return scan.Found;
    }

    /// <summary>The same, read through one small buffer: the listing runs to tens of thousands of lines, and a
    /// string for each made megabytes of garbage a time, collections that paused the game. A line longer than the
    /// buffer (none is, in a real listing) is passed over.</summary>
    internal static List<(nint Start, nuint Length)> CleanCode(TextReader reader, bool compilersOnly)
    {
        var scan = new Scan(compilersOnly);
        var buffer = new char[BufferChars];
        var kept = 0;
        var skipping = false; // through the rest of a line longer than the buffer
        while (true)
        {
            var read = reader.Read(buffer, kept, buffer.Length - kept);
            var text = buffer.AsSpan(0, kept + read);
            if (read == 0)
            {
                if (!skipping && !text.IsEmpty) scan.Line(text);
                return scan.Found;
            }
            var last = text.LastIndexOf('\n');
            if (last < 0)
            {
                kept = text.Length == buffer.Length ? 0 : text.Length;
                skipping |= kept == 0;
                continue;
            }
            foreach (var line in text[..last].EnumerateLines())
            {
                if (!skipping) scan.Line(line);
                skipping = false;
            }
            var rest = text[(last + 1)..];
            rest.CopyTo(buffer);
            kept = rest.Length;
        }
    }

    // Characters read at a time: under the size the runtime keeps apart for large objects.
    private const int BufferChars = 16 * 1024;

    /// <summary>Goes through an smaps listing line by line, keeping the clean code mappings.</summary>
    private sealed class Scan(bool compilersOnly)
    {
        private (nint Start, nuint Length)? candidate;
        private long dirty;

        public List<(nint Start, nuint Length)> Found { get; } = new();

        public void Line(ReadOnlySpan<char> line)
        {
            if (Mapping(line, compilersOnly, out var mapping))
            {
                candidate = mapping;
                dirty = 0;
                return;
            }
            if (candidate == null) return;
            if (line.StartsWith("Private_Dirty:", StringComparison.Ordinal) ||
                line.StartsWith("Shared_Dirty:", StringComparison.Ordinal)) dirty += Kilobytes(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (dirty == 0 && Kilobytes(line) == 0) Found.Add(candidate.Value);
                candidate = null;
            }
        }
    }

    /// <summary>True when the line heads a mapping: "start-end perms offset dev inode path"; the mapping is given
    /// when it is one to consider, else null.</summary>
    private static bool Mapping(ReadOnlySpan<char> line, bool compilersOnly, out (nint, nuint)? mapping)
    {
        mapping = null;
        Span<Range> fields = stackalloc Range[6]; // the last one holds the rest: the path, spaces and all
        var count = line.Split(fields, ' ', StringSplitOptions.RemoveEmptyEntries);
        var range = line[fields[0]];
        var dash = count < 5 ? -1 : range.IndexOf('-');
        if (dash <= 0 ||
            !ulong.TryParse(range[..dash], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var start) ||
            !ulong.TryParse(range[(dash + 1)..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var end))
            return false;
        var path = count == 6 ? line[fields[5]].Trim() : [];
        if (end <= start || !line[fields[1]].SequenceEqual("r-xp") || line[fields[4]].SequenceEqual("0") ||
            !path.StartsWith('/') || path.EndsWith("(deleted)", StringComparison.Ordinal) ||
            path.StartsWith("/memfd:", StringComparison.Ordinal))
            return true;
        var file = path[(path.LastIndexOf('/') + 1)..];
        if (compilersOnly && !IsCompiler(file)) return true;
        mapping = ((nint)start, (nuint)(end - start));
        return true;
    }

    private static bool IsCompiler(ReadOnlySpan<char> file)
    {
        foreach (var c in Compilers)
            if (file.StartsWith(c, StringComparison.Ordinal)) return true;
        return false;
    }

    private static long Kilobytes(ReadOnlySpan<char> line)
    {
        Span<Range> parts = stackalloc Range[3];
        return line.Split(parts, ' ', StringSplitOptions.RemoveEmptyEntries) >= 2 &&
               long.TryParse(line[parts[1]], CultureInfo.InvariantCulture, out var kb) ? kb : -1;
    }
}
