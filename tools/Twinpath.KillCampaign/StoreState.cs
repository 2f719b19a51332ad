using Twinpath.Platform;

namespace Twinpath.KillCampaign;

/// <summary>What a store file held, read through the game's own reader on a copy (the reader moves a bad file
/// aside, which must not happen to the campaign's own store). <see cref="Problem"/> is null for a whole store.</summary>
public sealed record StoreState(string? Problem, int Level, int Exist, int Removed, int Score)
{
    public static StoreState Read(string prefsFile)
    {
        if (!File.Exists(prefsFile)) return new StoreState(null, 0, 0, 0, 0);
        var copy = Directory.CreateTempSubdirectory("twinpath-kill-store-").FullName;
        try
        {
            var file = Path.Combine(copy, "prefs.json");
            File.Copy(prefsFile, file);
            var log = new RecordingLog();
            var store = new PreferenceStore(file, log);
            var problem = store.MovedAsideTo != null
                ? "the store was unreadable: " + string.Join(" ", log.Lines)
                : log.Lines.FirstOrDefault(l => l.StartsWith("warning:") || l.StartsWith("error:"));
            return new StoreState(problem, store.GetInt("PrefKeyCurrentLevelID"), store.GetInt("PrefKeyIsSavedLevelExist"),
                store.GetInt("PrrefKeySavedMatchCount"), store.GetInt("PrefKeySavedScore"));
        }
        finally
        {
            try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A quick look while the game runs, without the full reader: null while the file is being replaced.</summary>
    public static (int Level, int Removed)? Peek(string prefsFile)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(prefsFile));
            var ints = doc.RootElement.GetProperty("int");
            int Get(string key) => ints.TryGetProperty(key, out var v) ? v.GetInt32() : 0;
            return (Get("PrefKeyCurrentLevelID"), Get("PrrefKeySavedMatchCount"));
        }
        catch (Exception e) when (e is IOException or System.Text.Json.JsonException or KeyNotFoundException
                                      or InvalidOperationException or FormatException)
        {
            return null;
        }
    }
}
