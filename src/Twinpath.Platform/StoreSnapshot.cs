using System.Text;
using System.Text.Json;

namespace Twinpath.Platform;

/// <summary>The store's values at the end of one frame, copied so the writer can turn them into the file's
/// text off the frame.</summary>
public sealed class StoreSnapshot(long generation, KeyValuePair<string, int>[] ints,
    KeyValuePair<string, float>[] floats, KeyValuePair<string, string>[] texts)
{
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = StoreTextEncoder.Instance,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public long Generation { get; } = generation;

    /// <summary>One JSON object with the three sections, keys in ordinal order.</summary>
    public string ToJson()
    {
        var doc = new SortedDictionary<string, object>
        {
            ["float"] = Sorted(floats),
            ["int"] = Sorted(ints),
            ["text"] = Sorted(texts),
        };
        return JsonSerializer.Serialize(doc, WriteOptions);
    }

    public byte[] ToBytes() => Encoding.UTF8.GetBytes(ToJson());

    private static SortedDictionary<string, T> Sorted<T>(KeyValuePair<string, T>[] pairs)
    {
        var sorted = new SortedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (k, v) in pairs) sorted[k] = v;
        return sorted;
    }
}
