using System.Text.Json;
using Twinpath.Platform;

namespace Twinpath.Desktop.Outside;

/// <summary>Reports meant for outside services (analytics, push tags, attribution, social), one JSON object a
/// line in a bounded file.</summary>
public sealed class EventLog
{
    public const int MaxLineBytes = 16 * 1024;

    private static readonly JsonSerializerOptions Options = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly BoundedFile file;
    private readonly Func<DateTime> now;

    public EventLog(string path, Func<DateTime>? now = null)
    {
        file = new BoundedFile(path);
        var clock = new SystemClock();
        this.now = now ?? (() => clock.Now);
    }

    public string Path => file.Path;

    public void Write(string service, string kind, IReadOnlyDictionary<string, object?>? fields = null)
    {
        var record = new Dictionary<string, object?>
        {
            ["time"] = now().ToString("O"),
            ["service"] = service,
            ["event"] = kind,
        };
        if (fields != null)
            foreach (var (k, v) in fields) record[k] = v;
        file.Append(Line(record));
    }

    /// <summary>The record as one JSON line, or, when it cannot be written or is too long, the record without its
    /// fields and a note why: a line never runs past <see cref="MaxLineBytes"/>.</summary>
    private static string Line(Dictionary<string, object?> record)
    {
        string? line = null;
        string why;
        try
        {
            line = JsonSerializer.Serialize(record, Options);
            why = $"fields of {System.Text.Encoding.UTF8.GetByteCount(line)} bytes left out";
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            why = $"fields left out: {e.Message}";
        }
        if (line != null && System.Text.Encoding.UTF8.GetByteCount(line) <= MaxLineBytes) return line;
        var bare = new Dictionary<string, object?>
        {
            ["time"] = record["time"], ["service"] = record["service"], ["event"] = record["event"], ["dropped"] = why,
        };
        return JsonSerializer.Serialize(bare, Options);
    }
}
