using System.Text.Json;
using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>
/// A store the game wrote, then damaged the way disks and editors damage files (bytes cut out or changed) so that
/// it is still valid JSON: such a file reads without complaint and yet may have lost entries (a key's name cut,
/// a value turned into text, a section renamed). No entry of the store the game wrote may be missing after the
/// next start.
/// </summary>
public sealed class DamagedStoreCampaign : Campaign
{
    private const int Tries = 64;

    public override string Name => "store-damage";
    public override string Description => "prefs.json damaged but still valid JSON: no entry may vanish";

    public override CaseResult Run(FuzzCase c)
    {
        var path = Path.Combine(c.Dir, "prefs.json");
        File.WriteAllBytes(path, Shipped.Store);
        var known = StoreReference.Keys(Shipped.Store);
        using (var store = new PreferenceStore(path, new RecordingLog()))
        {
            store.ExpectKeys(known);
            store.SetInt("PrefKeyCurrentLevelID", 40 + c.Rng.Next(300));
            store.CommitIfChanged();
        }
        var written = File.ReadAllBytes(path);
        var before = StoreReference.ReadClean(written, null)!;
        if (Damaged(written, c.Rng) is not { } damaged) return CaseResult.Ok;
        File.WriteAllBytes(path, damaged);

        var log = new RecordingLog();
        using (var store = new PreferenceStore(path, log))
        {
            store.ExpectKeys(known);
            store.CommitIfChanged(); // the first commit, where entries the game does not know are said
            var gone = before.Ints.Keys.Concat(before.Floats.Keys).Concat(before.Texts.Keys)
                .Where(k => !store.HasKey(k)).Order(StringComparer.Ordinal).ToList();
            if (gone.Count == 0) return CaseResult.Ok;
            var said = gone.All(k => log.Lines.Any(l => l.Contains(k, StringComparison.Ordinal)));
            return CaseResult.Lost((said ? "entries vanished (logged)" : "entries vanished in silence") +
                                   $": {string.Join(", ", gone.Take(3))}");
        }
    }

    /// <summary>The store with one to three spans cut out or bytes changed, still a JSON object; null when no try
    /// gave one.</summary>
    private static byte[]? Damaged(byte[] store, Random rng)
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var data = new List<byte>(store);
            var changes = 1 + rng.Next(3);
            for (var i = 0; i < changes && data.Count > 0; i++)
            {
                var at = rng.Next(data.Count);
                if (rng.Next(2) == 0) data.RemoveRange(at, Math.Min(data.Count - at, 1 + rng.Next(16)));
                else data[at] = (byte)" \"0123456789abcdefgxyz:,{}"[rng.Next(26)];
            }
            var bytes = data.ToArray();
            if (bytes.AsSpan().SequenceEqual(store) || !IsObject(bytes)) continue;
            return bytes;
        }
        return null;
    }

    private static bool IsObject(byte[] bytes)
    {
        try
        {
            using var doc = JsonDocument.Parse(bytes);
            return doc.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }
}
