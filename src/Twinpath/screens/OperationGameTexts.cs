using System.Text;
using System.Text.Json;

namespace Twinpath.Screens;

/// <summary>Reads a language's file of further texts ("DE.extra.txt"): one JSON object of texts by key, UTF-8,
/// with or without the byte-order mark. The single entry point for that format.</summary>
public static class OperationGameTexts
{
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Bytes the format allows: a language file of this kind stays far below it.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>The texts by key. A member that is not a text, or is empty, is left out and named in
    /// <paramref name="skipped"/>; bytes that are not a JSON object of texts give no texts and an error.</summary>
    public static Dictionary<string, string> Load(byte[] bytes, out string error, out List<string> skipped)
    {
        skipped = new List<string>();
        error = "";
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        if (bytes.Length > MaxBytes) { error = $"larger than {MaxBytes} bytes"; return texts; }
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        string json;
        try { json = new UTF8Encoding(false, true).GetString(bytes, start, bytes.Length - start); }
        catch (DecoderFallbackException) { error = "not UTF-8 text"; return texts; }
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                AllowTrailingCommas = true,
                CommentHandling = JsonCommentHandling.Skip,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "not a JSON object"; return texts; }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String && member.Value.GetString() is { Length: > 0 } text)
                    texts[member.Name] = text;
                else skipped.Add(member.Name);
            }
        }
        // A lone surrogate escape ("\ud800") parses as JSON but cannot become a text.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            error = e.Message;
            texts.Clear();
        }
        return texts;
    }
}
