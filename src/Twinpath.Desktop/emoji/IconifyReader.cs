using System.Text.Json;

namespace Twinpath.Desktop.Emoji;

/// <summary>Reads an Iconify JSON file as a stream through a small buffer, keeping only the icons asked for and
/// the alias table: the package is ten megabytes of text of which the game wants a few hundred icons, and holding
/// it whole (as a parsed document) would cost the process some 30 MB at start-up. Malformed JSON throws
/// <see cref="JsonException"/>.</summary>
internal sealed class IconifyReader
{
    private const int FirstBufferBytes = 64 * 1024;

    /// <summary>An icon's fields as they stand in the file; the file's default sizes apply at the end, since they
    /// may come after the icons.</summary>
    internal sealed record RawIcon(string? Body, float? Left, float? Top, float? Width, float? Height);

    private readonly HashSet<string> wanted;

    // Where the reader stands: the root member, the entry of "icons" or "aliases", the field of that entry.
    private string? rootMember, entry, field;
    private RawIcon? icon;
    private string? parent;

    private IconifyReader(HashSet<string> wanted) => this.wanted = wanted;

    public bool RootIsObject { get; private set; }
    public bool HasIcons { get; private set; }
    public float? Width { get; private set; }
    public float? Height { get; private set; }
    public Dictionary<string, RawIcon> Icons { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Aliases { get; } = new(StringComparer.Ordinal);

    /// <summary>Reads the file's icons named in <paramref name="wanted"/>, its aliases and default sizes; a file
    /// that grows past <paramref name="maxBytes"/> while it is read throws <see cref="IOException"/>.</summary>
    public static IconifyReader Read(Stream stream, HashSet<string> wanted, long maxBytes)
    {
        var reader = new IconifyReader(wanted);
        reader.ReadAll(stream, maxBytes);
        return reader;
    }

    private void ReadAll(Stream stream, long maxBytes)
    {
        long total = 0;
        var buffer = new byte[FirstBufferBytes];
        var length = 0;
        var final = false;
        var state = new JsonReaderState(new JsonReaderOptions { MaxDepth = 16 });
        while (true)
        {
            if (!final)
            {
                var n = stream.Read(buffer, length, buffer.Length - length);
                length += n;
                final = n == 0;
                if ((total += n) > maxBytes) throw new IOException($"it is larger than {maxBytes} bytes");
            }
            var json = new Utf8JsonReader(buffer.AsSpan(0, length), final, state);
            while (json.Read()) Take(ref json);
            if (final) return; // a final block that stops early has thrown already
            state = json.CurrentState;
            var used = (int)json.BytesConsumed;
            // The rest is an unfinished token: keep it, and make room for it when it fills the buffer (a long body).
            Array.Copy(buffer, used, buffer, 0, length - used);
            length -= used;
            if (length == buffer.Length) Array.Resize(ref buffer, buffer.Length * 2);
        }
    }

    private void Take(ref Utf8JsonReader json)
    {
        var depth = json.CurrentDepth;
        switch (json.TokenType)
        {
            case JsonTokenType.StartObject when depth == 0:
                RootIsObject = true;
                break;
            case JsonTokenType.PropertyName when depth == 1:
                rootMember = json.GetString();
                break;
            case JsonTokenType.PropertyName when depth == 2 && InSection:
                entry = json.GetString();
                field = null;
                break;
            case JsonTokenType.PropertyName when depth == 3:
                field = json.GetString();
                break;
            case JsonTokenType.StartObject when depth == 1 && rootMember == "icons":
                HasIcons = true;
                break;
            case JsonTokenType.StartObject when depth == 2 && InSection:
                icon = rootMember == "icons" && entry != null && wanted.Contains(entry) ? Empty : null;
                parent = null;
                field = null;
                break;
            case JsonTokenType.EndObject when depth == 2 && InSection:
                EndEntry();
                break;
            case JsonTokenType.EndObject when depth == 1:
                rootMember = null;
                break;
            case JsonTokenType.Number when depth == 1 && rootMember is "width" or "height":
                if (rootMember == "width") Width = Number(ref json);
                else Height = Number(ref json);
                break;
            case JsonTokenType.String or JsonTokenType.Number when depth == 3 && InSection:
                Field(ref json);
                break;
        }
    }

    private static readonly RawIcon Empty = new(null, null, null, null, null);

    private bool InSection => rootMember is "icons" or "aliases";

    private void Field(ref Utf8JsonReader json)
    {
        if (rootMember == "aliases")
        {
            if (field == "parent" && json.TokenType == JsonTokenType.String) parent = json.GetString();
            return;
        }
        if (icon == null) return;
        icon = (field, json.TokenType) switch
        {
            ("body", JsonTokenType.String) => icon with { Body = json.GetString() },
            ("left", JsonTokenType.Number) => icon with { Left = Number(ref json) },
            ("top", JsonTokenType.Number) => icon with { Top = Number(ref json) },
            ("width", JsonTokenType.Number) => icon with { Width = Number(ref json) },
            ("height", JsonTokenType.Number) => icon with { Height = Number(ref json) },
            _ => icon,
        };
    }

    private void EndEntry()
    {
        if (entry != null)
        {
            if (icon != null) Icons[entry] = icon;
            else if (rootMember == "aliases" && parent != null) Aliases[entry] = parent;
        }
        icon = null;
        parent = null;
        entry = null;
    }

    private static float? Number(ref Utf8JsonReader json) => json.TryGetSingle(out var f) ? f : null;
}
