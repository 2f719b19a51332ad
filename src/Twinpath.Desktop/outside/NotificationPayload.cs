using System.Text.Json;

namespace Twinpath.Desktop.Outside;

/// <summary>Reads one notification payload: a JSON object of plain values, the way a push service hands them
/// over. What the game could not pass on faithfully is refused whole, with the reason: a key given twice, a text
/// holding half of a surrogate pair, a number too large for a double, anything but an object.</summary>
public static class NotificationPayload
{
    /// <summary>A push service's payload is a few kilobytes at most.</summary>
    public const int MaxBytes = 64 * 1024;

    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 16 };

    public static IReadOnlyDictionary<string, object?>? Parse(ReadOnlyMemory<byte> json, out string error)
    {
        error = "";
        if (json.Length > MaxBytes) { error = $"it is larger than {MaxBytes} bytes"; return null; }
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "it is not a JSON object"; return null; }
            var values = new Dictionary<string, object?>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                var name = p.Name;
                if (values.ContainsKey(name)) { error = $"the key \"{name}\" comes twice"; return null; }
                values[name] = Plain(p.Value);
            }
            return values;
        }
        catch (JsonException e) { error = e.Message; }
        catch (InvalidOperationException) { error = "a text holds half of a surrogate pair"; }
        catch (Exception e) when (e is OverflowException or FormatException) { error = e.Message; }
        return null;
    }

    public static IReadOnlyDictionary<string, object?>? Parse(string json, out string error)
    {
        // Half a surrogate pair in the text itself cannot be encoded: refuse it rather than send U+FFFD on.
        if (HasLoneSurrogate(json)) { error = "a text holds half of a surrogate pair"; return null; }
        return Parse(System.Text.Encoding.UTF8.GetBytes(json), out error);
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return true;
        }
        return false;
    }

    private static object? Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => Number(e),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => Nested(e),
    };

    /// <summary>Nested objects and lists pass on as their JSON text, checked for the same faults.</summary>
    private static string Nested(JsonElement e)
    {
        foreach (var child in e.ValueKind == JsonValueKind.Object
                     ? e.EnumerateObject().Select(p => { _ = p.Name; return p.Value; })
                     : e.EnumerateArray())
            Plain(child);
        return e.GetRawText();
    }

    private static object Number(JsonElement e)
    {
        if (e.TryGetInt32(out var i)) return i;
        if (e.TryGetInt64(out var l)) return l;
        var d = e.GetDouble();
        if (!double.IsFinite(d)) throw new OverflowException($"the number {e.GetRawText()} is too large");
        return d;
    }
}
