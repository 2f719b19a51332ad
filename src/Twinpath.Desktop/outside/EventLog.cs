using System.Text.Json;

namespace Twinpath.Desktop.Outside;

/// <summary>Reports meant for outside services (analytics, push tags, attribution, social), one JSON object a
/// line in a bounded file.</summary>
public sealed class EventLog
{
    private readonly BoundedFile file;
    private readonly Func<DateTime> now;

    public EventLog(string path, Func<DateTime>? now = null)
    {
        file = new BoundedFile(path);
        this.now = now ?? (() => DateTime.Now);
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
        file.Append(JsonSerializer.Serialize(record));
    }
}
