using System.Text.Json;
using Twinpath.Platform;

namespace Twinpath.Desktop.Hosting;

/// <summary>Deployment identifiers (service keys, tokens, page addresses) from assets/settings.json: one flat JSON
/// object of texts. A missing or broken file is a warning and an empty set; the game falls back to its defaults.</summary>
public static class DeploymentSettings
{
    public const string FileName = "settings.json";

    public static Dictionary<string, string> Load(string? assetsFolder, ILog log)
    {
        var settings = new Dictionary<string, string>();
        if (assetsFolder == null)
        {
            log.Warning($"no assets folder, so no {FileName}; using defaults");
            return settings;
        }
        var path = Path.Combine(assetsFolder, FileName);
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String) settings[p.Name] = p.Value.GetString()!;
                else log.Warning($"{path}: \"{p.Name}\" is not a text; ignored");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"cannot read {path} ({e.Message}); using defaults");
            settings.Clear();
        }
        return settings;
    }
}
