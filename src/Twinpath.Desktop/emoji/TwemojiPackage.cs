using System.Text.Json;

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
    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "emoji", "icons.json");

    public int Count => icons.Count;

    public EmojiIcon? Find(string name) => icons.GetValueOrDefault(name);

    /// <summary>Reads the wanted icons from <paramref name="path"/>. On failure returns null and says why.</summary>
    public static TwemojiPackage? Load(string path, IEnumerable<string> wanted, out string problem)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                problem = $"no emoji package at {path} (tools/deps.sh fetches it)";
                return null;
            }
            if (file.Length > MaxFileBytes)
            {
                problem = $"emoji package {path} is {file.Length} bytes, more than the {MaxFileBytes} allowed";
                return null;
            }
            using var stream = file.OpenRead();
            using var doc = JsonDocument.Parse(stream, new JsonDocumentOptions { MaxDepth = 16 });
            return FromDocument(doc.RootElement, wanted, path, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = $"emoji package {path} cannot be read: {e.Message}";
            return null;
        }
    }

    private static TwemojiPackage? FromDocument(JsonElement root, IEnumerable<string> wanted, string path,
        out string problem)
    {
        if (root.ValueKind != JsonValueKind.Object ||
            !root.TryGetProperty("icons", out var all) || all.ValueKind != JsonValueKind.Object)
        {
            problem = $"emoji package {path} has no icons";
            return null;
        }
        var aliases = root.TryGetProperty("aliases", out var a) && a.ValueKind == JsonValueKind.Object ? a : default;
        float side = Side(root, "width", DefaultSide), height = Side(root, "height", side);
        var found = new Dictionary<string, EmojiIcon>(StringComparer.Ordinal);
        foreach (var name in wanted.Distinct())
            if (Resolve(all, aliases, name) is { } icon && Icon(name, icon, side, height) is { } made)
                found[name] = made;
        problem = "";
        return new TwemojiPackage(found);
    }

    private static JsonElement? Resolve(JsonElement icons, JsonElement aliases, string name)
    {
        for (var hop = 0; hop <= MaxAliasHops; hop++)
        {
            if (icons.TryGetProperty(name, out var icon) && icon.ValueKind == JsonValueKind.Object) return icon;
            if (aliases.ValueKind != JsonValueKind.Object || !aliases.TryGetProperty(name, out var alias) ||
                alias.ValueKind != JsonValueKind.Object || !alias.TryGetProperty("parent", out var parent) ||
                parent.ValueKind != JsonValueKind.String)
                return null;
            name = parent.GetString()!;
        }
        return null;
    }

    private static EmojiIcon? Icon(string name, JsonElement icon, float width, float height)
    {
        if (!icon.TryGetProperty("body", out var b) || b.ValueKind != JsonValueKind.String) return null;
        var body = b.GetString();
        if (!EmojiBody.IsSafe(body)) return null;
        float left = Number(icon, "left", 0), top = Number(icon, "top", 0);
        width = Side(icon, "width", width);
        height = Side(icon, "height", height);
        return new EmojiIcon(name, body!, left, top, width, height);
    }

    private static float Side(JsonElement e, string key, float fallback)
    {
        var v = Number(e, key, fallback);
        return v is > 0 and <= 4096 ? v : fallback;
    }

    private static float Number(JsonElement e, string key, float fallback) =>
        e.TryGetProperty(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) &&
        float.IsFinite(f) && Math.Abs(f) <= 4096 ? f : fallback;
}
