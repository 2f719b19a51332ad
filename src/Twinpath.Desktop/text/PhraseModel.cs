using System.Collections.Concurrent;
using System.Text.Json;

namespace Twinpath.Desktop.Text;

/// <summary>
/// Where a Japanese or Chinese sentence may break between phrases, from a BudouX model (npm budoux,
/// Apache-2.0, fetched by tools/deps.sh and copied beside the program as phrases/ja.js and phrases/zh-hans.js).
/// The model is a JSON object of feature groups, each mapping a string of one, two or three characters to a
/// weight: the characters around a position (UW1 … UW6: three before to three after, one by one; BW1 … BW3: pairs;
/// TW1 … TW4: triples). A position is a phrase boundary when the weights that match there, added to the base
/// score (minus half of all weights), come out above zero. A missing or damaged model gives no model, and the
/// line breaker keeps to its plain rules.
/// </summary>
public sealed class PhraseModel
{
    public const long MaxFileBytes = 4L * 1024 * 1024;

    // Each group: the offset of its first character from the position, and its length.
    private static readonly (string Name, int From, int Length)[] Groups =
    [
        ("UW1", -3, 1), ("UW2", -2, 1), ("UW3", -1, 1), ("UW4", 0, 1), ("UW5", 1, 1), ("UW6", 2, 1),
        ("BW1", -2, 2), ("BW2", -1, 2), ("BW3", 0, 2),
        ("TW1", -3, 3), ("TW2", -2, 3), ("TW3", -1, 3), ("TW4", 0, 3),
    ];

    private static readonly ConcurrentDictionary<string, PhraseModel?> Shipped = new();

    // Looked up by spans of the text, so scoring a position makes no strings.
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>>[] weights;
    private readonly long totalWeight;

    private PhraseModel(Dictionary<string, int>[] weights, long totalWeight)
    {
        this.weights = weights.Select(w => new Dictionary<string, int>(w, StringComparer.Ordinal)
            .GetAlternateLookup<ReadOnlySpan<char>>()).ToArray();
        this.totalWeight = totalWeight;
    }

    /// <summary>The model shipped for a language ("ja", "zh"), loaded once; null for other languages or when the
    /// file is missing or damaged (said once on the console).</summary>
    public static PhraseModel? For(string language) =>
        FileFor(language) is { } name ? Shipped.GetOrAdd(name, LoadShipped) : null;

    private static string? FileFor(string language) => FontCatalog.Normalize(language) switch
    {
        "ja" => "ja.js",
        "zh-Hans" => "zh-hans.js",
        _ => null,
    };

    private static PhraseModel? LoadShipped(string name)
    {
        var path = Path.Combine(Hosting.ProgramFiles.Folder, "phrases", name);
        var model = Load(path, out var problem);
        if (model == null) TextLog.WarnOnce(problem + "; lines break between any two characters");
        return model;
    }

    /// <summary>Reads a model: a JSON object, bare or inside the package's "export const model = {…};".</summary>
    public static PhraseModel? Load(string path, out string problem)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                problem = $"no phrase model at {path} (tools/deps.sh fetches it)";
                return null;
            }
            if (file.Length > MaxFileBytes)
            {
                problem = $"phrase model {path} is {file.Length} bytes, more than the {MaxFileBytes} allowed";
                return null;
            }
            return Parse(File.ReadAllText(path), path, out problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"phrase model {path} cannot be read: {e.Message}";
            return null;
        }
    }

    private static PhraseModel? Parse(string text, string path, out string problem)
    {
        int start = text.IndexOf('{'), end = text.LastIndexOf('}');
        if (start < 0 || end < start)
        {
            problem = $"phrase model {path} holds no JSON object";
            return null;
        }
        Dictionary<string, Dictionary<string, int>>? groups;
        try
        {
            groups = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, int>>>(text.AsSpan(start, end - start + 1));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            problem = $"phrase model {path} is not a model: {e.Message}";
            return null;
        }
        var weights = new Dictionary<string, int>[Groups.Length];
        long sum = 0;
        for (var g = 0; g < Groups.Length; g++)
        {
            weights[g] = groups?.GetValueOrDefault(Groups[g].Name) ?? [];
            foreach (var w in weights[g].Values) sum += w;
        }
        // Groups the reader does not know still count towards the base, as they do for the model's own parser.
        foreach (var (name, group) in groups ?? [])
            if (Array.FindIndex(Groups, g => g.Name == name) < 0 && group != null)
                foreach (var w in group.Values) sum += w;
        if (weights.All(w => w.Count == 0))
        {
            problem = $"phrase model {path} has no weights";
            return null;
        }
        problem = "";
        return new PhraseModel(weights, sum);
    }

    /// <summary>True when a phrase begins at <paramref name="i"/> (0 &lt; i &lt; text length).</summary>
    public bool BreaksBefore(string text, int i)
    {
        // The score doubled, so the base of minus half the weights stays a whole number.
        var score = -totalWeight;
        for (var g = 0; g < Groups.Length; g++)
        {
            var (_, from, length) = Groups[g];
            var at = i + from;
            if (at < 0 || at + length > text.Length) continue;
            if (weights[g].TryGetValue(text.AsSpan(at, length), out var w)) score += 2L * w;
        }
        return score > 0;
    }
}
