using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>Damaged stores: the reader must not throw, must keep aside whatever it cannot carry over as it
/// stands, and the game started on the damaged store must not fail or fall behind the stored level.</summary>
public sealed class StoreCampaign : Campaign
{
    /// <summary>The reader sees every case; the whole game one case in this many.</summary>
    public const int GameEvery = 4;

    public override string Name => "store";
    public override string Description => "prefs.json: the store reader, its first commit, and the game on it";

    public override CaseResult Run(FuzzCase c)
    {
        var original = c.Rng.Next(20) == 0 ? Shipped.Store : Mutator.Mutate(Shipped.Store, c.Rng);
        var known = StoreReference.Keys(Shipped.Store);
        var reader = Reader(c, original, known);
        if (reader.Verdict != Verdict.Ok || c.Index % GameEvery != 0) return reader;
        return Game(c, original, known);
    }

    private static CaseResult Reader(FuzzCase c, byte[] original, IReadOnlySet<string> known)
    {
        var dir = Directory.CreateDirectory(Path.Combine(c.Dir, "reader")).FullName;
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(path, original);
        using (var store = new PreferenceStore(path, new RecordingLog()))
        {
            store.ExpectKeys(known);
            store.SetInt("PrefKeyFuzzCommit", 1);
            store.CommitIfChanged();
            store.Flush();
        }
        return Kept(dir, original, known, path);
    }

    private static CaseResult Game(FuzzCase c, byte[] original, IReadOnlySet<string> known)
    {
        var dir = Directory.CreateDirectory(Path.Combine(c.Dir, "game")).FullName;
        var path = Path.Combine(dir, "prefs.json");
        File.WriteAllBytes(path, original);
        var failures = FuzzGame.Play(new FuzzGame.Options(dir, Shipped.Assets()), c.Index);
        if (failures.Count > 0) return CaseResult.Crash(failures[0]);
        if (KeptWhole(dir, original)) return CaseResult.Ok;
        var clean = StoreReference.ReadClean(original, known);
        if (clean == null) return CaseResult.Lost("a damaged store was written over without a copy");
        var now = StoreReference.ReadClean(File.ReadAllBytes(path), null);
        var level = clean.Ints.GetValueOrDefault("PrefKeyCurrentLevelID");
        if (now == null || now.Ints.GetValueOrDefault("PrefKeyCurrentLevelID") < level)
            return CaseResult.Lost($"the game came back behind level {level}");
        return CaseResult.Ok;
    }

    /// <summary>Either the original bytes are still there (in place or kept aside), or the file was clean and
    /// every entry came through the commit.</summary>
    public static CaseResult Kept(string dir, byte[] original, IReadOnlySet<string>? known, string path)
    {
        if (KeptWhole(dir, original)) return CaseResult.Ok;
        var clean = StoreReference.ReadClean(original, known);
        if (clean == null) return CaseResult.Lost("a damaged store was written over without a copy");
        var missing = File.Exists(path) ? StoreReference.Missing(clean, File.ReadAllBytes(path)) : "the store is gone";
        return missing == null ? CaseResult.Ok : CaseResult.Lost(missing);
    }

    private static bool KeptWhole(string dir, byte[] original) =>
        Directory.GetFiles(dir).Any(f => FileGuard.Default.KindOf(f) == FileKind.Regular &&
                                         new FileInfo(f).Length == original.Length &&
                                         File.ReadAllBytes(f).AsSpan().SequenceEqual(original));
}
