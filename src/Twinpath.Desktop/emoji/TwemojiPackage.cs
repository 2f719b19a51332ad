using System.Text.Json;
using Twinpath.Platform;

namespace Twinpath.Desktop.Emoji;

/// <summary>
/// The Twemoji graphics in Iconify JSON form (the npm package @iconify-json/twemoji, fetched by tools/deps.sh
/// and copied beside the program as emoji/icons.json). Only the icons the game asks for are kept. A missing,
/// damaged or oversized file gives no package and a reason, never an exception.
/// </summary>
public sealed class TwemojiPackage
{
    public const long MaxFileBytes = 64L * 1024 * 1024;
    private const int MaxAliasHops = 4;
    private const float DefaultSide = 16; // Iconify's default when a file names no size

    private readonly Dictionary<string, EmojiIcon> icons;

    private TwemojiPackage(Dictionary<string, EmojiIcon> icons) => this.icons = icons;

    /// <summary>Where the game looks for the package: one file beside the program.</summary>
    public static string DefaultPath => Path.Combine(Hosting.ProgramFiles.Folder, "emoji", "icons.json");

    public int Count => icons.Count;

    public EmojiIcon? Find(string name) => icons.GetValueOrDefault(name);

    /// <summary>Reads the wanted icons from <paramref name="path"/>. On failure returns null and says why.</summary>
    public static TwemojiPackage? Load(string path, IEnumerable<string> wanted, out string problem)
    {
        try
        {
            // Looked at before it is opened: a FIFO would wait for a writer for ever, a device never end.
            switch (FileGuard.Default.KindOf(path, follow: true))
            {
                case FileKind.Missing:
                    problem = $"no emoji package at {path} (tools/deps.sh fetches it)";
                    return null;
                case not FileKind.Regular:
                    problem = $"emoji package {path} is not a regular file";
                    return null;
            }
            var file = new FileInfo(path);
            if (file.Length > MaxFileBytes)
            {
                problem = $"emoji package {path} is {file.Length} bytes, more than the {MaxFileBytes} allowed";
                return null;
            }
            using var stream = file.OpenRead();
            var names = wanted.ToHashSet(StringComparer.Ordinal);
            var read = IconifyReader.Read(stream, names, MaxFileBytes);
            // An alias whose icon was not among the names asked for: one more pass for those icons alone.
            var parents = names.Where(n => !read.Icons.ContainsKey(n)).SelectMany(n => AliasChain(read, n))
                .Where(n => !read.Icons.ContainsKey(n)).ToHashSet(StringComparer.Ordinal);
            if (parents.Count > 0)
            {
                stream.Position = 0;
                foreach (var (name, icon) in IconifyReader.Read(stream, parents, MaxFileBytes).Icons) read.Icons.TryAdd(name, icon);
            }
            return FromReader(read, names, path, out problem);
        }
        // Text that is not valid UTF-8 inside a string throws InvalidOperationException when it is read.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException
                                      or NotSupportedException or InvalidOperationException)
        {
            problem = $"emoji package {path} cannot be read: {e.Message}";
            return null;
        }
    }

    /// <summary>The names an alias leads to, nearest first.</summary>
    private static IEnumerable<string> AliasChain(IconifyReader read, string name)
    {
        for (var hop = 0; hop < MaxAliasHops && read.Aliases.TryGetValue(name, out var parent); hop++)
            yield return name = parent;
    }

    private static TwemojiPackage? FromReader(IconifyReader read, IEnumerable<string> wanted, string path,
        out string problem)
    {
        if (!read.RootIsObject || !read.HasIcons)
        {
            problem = $"emoji package {path} has no icons";
            return null;
        }
        float side = Side(read.Width, DefaultSide), height = Side(read.Height, side);
        var found = new Dictionary<string, EmojiIcon>(StringComparer.Ordinal);
        foreach (var name in wanted)
            if (Resolve(read, name) is { } icon && Icon(name, icon, side, height) is { } made)
                found[name] = made;
        problem = "";
        return new TwemojiPackage(found);
    }

    private static IconifyReader.RawIcon? Resolve(IconifyReader read, string name)
    {
        if (read.Icons.TryGetValue(name, out var icon)) return icon;
        foreach (var parent in AliasChain(read, name))
            if (read.Icons.TryGetValue(parent, out icon)) return icon;
        return null;
    }

    private static EmojiIcon? Icon(string name, IconifyReader.RawIcon icon, float width, float height)
    {
        if (!SvgGuard.IsSafeBody(icon.Body)) return null;
        return new EmojiIcon(name, icon.Body!, Number(icon.Left, 0), Number(icon.Top, 0),
            Side(icon.Width, width), Side(icon.Height, height));
    }

    private static float Side(float? v, float fallback) => Number(v, fallback) is var f and > 0 ? f : fallback;

    private static float Number(float? v, float fallback) =>
        v is { } f && float.IsFinite(f) && Math.Abs(f) <= 4096 ? f : fallback;
}
