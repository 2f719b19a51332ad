using System.Text.Json;

namespace Twinpath.Desktop.Outside;

/// <summary>A folder of notification payloads (one JSON object a file). Dropping writes a file atomically;
/// collecting reads each new file in name order and moves it to "opened/" so it is taken only once.</summary>
public sealed class NotificationInbox(string folder)
{
    public string Folder { get; } = folder;
    public string OpenedFolder => Path.Combine(Folder, "opened");

    public string Drop(string json)
    {
        Directory.CreateDirectory(Folder);
        var name = $"{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Guid.NewGuid().ToString("N")[..8]}.json";
        var path = Path.Combine(Folder, name);
        var tmp = path + ".tmp";
        File.WriteAllText(tmp, json);
        File.Move(tmp, path);
        return path;
    }

    /// <summary>The payloads waiting in the inbox; unreadable files are moved aside and reported through warn.</summary>
    public List<IReadOnlyDictionary<string, object?>> Collect(Action<string> warn)
    {
        var found = new List<IReadOnlyDictionary<string, object?>>();
        if (!Directory.Exists(Folder)) return found;
        string[] files;
        try { files = Directory.GetFiles(Folder, "*.json"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { warn($"inbox: {e.Message}"); return found; }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var payload = Read(file, warn);
            if (payload != null) found.Add(payload);
            MoveToOpened(file, warn);
        }
        return found;
    }

    private static IReadOnlyDictionary<string, object?>? Read(string file, Action<string> warn)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                warn($"inbox: {file} is not a JSON object; skipped");
                return null;
            }
            return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => Plain(p.Value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            warn($"inbox: cannot read {file}: {e.Message}; skipped");
            return null;
        }
    }

    /// <summary>JSON values as plain numbers, texts and flags, the way a push service hands them over.</summary>
    internal static object? Plain(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => e.GetString(),
        JsonValueKind.Number => Number(e),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Null => null,
        _ => e.GetRawText(),
    };

    private static object Number(JsonElement e)
    {
        if (e.TryGetInt32(out var i)) return i;
        if (e.TryGetInt64(out var l)) return l;
        return e.GetDouble();
    }

    private void MoveToOpened(string file, Action<string> warn)
    {
        try
        {
            Directory.CreateDirectory(OpenedFolder);
            File.Move(file, Path.Combine(OpenedFolder, Path.GetFileName(file)), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"inbox: cannot move {file} out of the way: {e.Message}");
        }
    }
}
