using System.Globalization;
using System.Text.Json;

namespace Twinpath.Fuzz;

/// <summary>An independent reading of a store file, strict where the game's reader is lenient: a file is clean
/// only when every entry is one the game would keep as it stands. A store that is not clean must be found kept
/// aside after the game has written; a clean one must come back entry for entry.</summary>
public static class StoreReference
{
    public sealed record Entries(Dictionary<string, int> Ints, Dictionary<string, float> Floats,
        Dictionary<string, string> Texts);

    /// <summary>The entries of a clean file, or null when the file is anything less.</summary>
    public static Entries? ReadClean(byte[] bytes, IReadOnlySet<string>? knownKeys)
    {
        var body = bytes.AsMemory();
        if (body.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) body = body[3..];
        try
        {
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var e = new Entries(new(), new(), new());
            var sections = new HashSet<string>();
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                if (!sections.Add(section.Name) || section.Value.ValueKind != JsonValueKind.Object) return null;
                var ok = section.Name switch
                {
                    "int" => Read(section.Value, knownKeys, e.Ints, v => v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? (true, i) : (false, 0)),
                    "float" => Read(section.Value, knownKeys, e.Floats, Float),
                    "text" => Read(section.Value, knownKeys, e.Texts, v => v.ValueKind == JsonValueKind.String ? (true, v.GetString()!) : (false, "")),
                    _ => false,
                };
                if (!ok) return null;
            }
            return e;
        }
        catch (Exception x) when (x is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>What differs between the entries a clean file held and a file written since; null when none.</summary>
    public static string? Missing(Entries original, byte[] written)
    {
        var now = ReadClean(written, null);
        if (now == null) return "the file written is not a clean store";
        foreach (var (k, v) in original.Ints)
            if (!now.Ints.TryGetValue(k, out var w) || w != v) return $"int {k} = {v} is gone";
        foreach (var (k, v) in original.Floats)
            if (!now.Floats.TryGetValue(k, out var w) || !w.Equals(v)) return $"float {k} = {v} is gone";
        foreach (var (k, v) in original.Texts)
            if (!now.Texts.TryGetValue(k, out var w) || w != v) return $"text {k} is gone";
        return null;
    }

    public static IReadOnlySet<string> Keys(byte[] store)
    {
        var e = ReadClean(store, null) ?? throw new InvalidOperationException("the sound store is not clean");
        return e.Ints.Keys.Concat(e.Floats.Keys).Concat(e.Texts.Keys).ToHashSet(StringComparer.Ordinal);
    }

    private static (bool, float) Float(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d)) return (true, (float)d);
        if (v.ValueKind == JsonValueKind.String &&
            float.TryParse(v.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return (true, f);
        return (false, 0);
    }

    private static bool Read<T>(JsonElement section, IReadOnlySet<string>? knownKeys, Dictionary<string, T> into,
        Func<JsonElement, (bool Ok, T Value)> value)
    {
        foreach (var p in section.EnumerateObject())
        {
            if (knownKeys != null && !knownKeys.Contains(p.Name)) return false;
            if (into.ContainsKey(p.Name)) return false;
            var (ok, v) = value(p.Value);
            if (!ok) return false;
            into[p.Name] = v;
        }
        return true;
    }
}
