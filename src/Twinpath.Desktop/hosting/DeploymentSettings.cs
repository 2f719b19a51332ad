using System.Text.Json;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Deployment identifiers (service keys, tokens, page addresses) from assets/settings.json: one flat JSON
/// object of texts. A missing or broken file is a warning and an empty set; the game falls back to its defaults.</summary>
public static class DeploymentSettings
{
    public const string FileName = "settings.json";
    public const long MaxFileBytes = 64 * 1024;

    public static Dictionary<string, string> Load(string? assetsFolder, ILog log, FileGuard? files = null)
    {
        var settings = new Dictionary<string, string>();
        if (assetsFolder == null)
        {
            log.Warning($"no assets folder, so no {FileName}; using defaults");
            return settings;
        }
        var path = Path.Combine(assetsFolder, FileName);
        var read = (files ?? FileGuard.Default).Read(path, MaxFileBytes, followLinks: true);
        if (!read.Ok)
        {
            log.Warning($"cannot read {path}: it {read.Refusal}; using defaults");
            return settings;
        }
        try
        {
            using var doc = JsonDocument.Parse(read.Bytes.AsMemory());
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject()) Take(p, path, settings, log);
        }
        catch (JsonException e)
        {
            log.Warning($"cannot read {path} ({e.Message}); using defaults");
            settings.Clear();
        }
        return settings;
    }

    /// <summary>One setting; one that is not a text, or holds half of a surrogate pair, is left out.</summary>
    private static void Take(JsonProperty p, string path, Dictionary<string, string> settings, ILog log)
    {
        try
        {
            if (p.Value.ValueKind == JsonValueKind.String) settings[p.Name] = p.Value.GetString()!;
            else log.Warning($"{path}: \"{p.Name}\" is not a text; ignored");
        }
        catch (InvalidOperationException)
        {
            log.Warning($"{path}: a setting holds half of a surrogate pair, which is no text; ignored");
        }
    }
}
