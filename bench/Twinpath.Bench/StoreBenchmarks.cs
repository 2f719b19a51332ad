using BenchmarkDotNet.Attributes;
using Twinpath.Platform;

namespace Twinpath.Bench;

/// <summary>What a match costs the game thread at the end of its frame: the store's commit with the game's
/// 40-odd keys, written at once (temp file, flush to disk, rename) or handed to the background writer.</summary>
[MemoryDiagnoser]
public class StoreBenchmarks
{
    private PreferenceStore store = null!;
    private string dir = null!;
    private int frame;

    [Params(false, true)]
    public bool Background { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        dir = Directory.CreateTempSubdirectory("twinpath-bench-store-").FullName;
        store = new PreferenceStore(Path.Combine(dir, "prefs.json"), new RecordingLog(), Background);
        for (var k = 0; k < 36; k++) store.SetInt("PrefKeyStored" + k, k);
        for (var k = 0; k < 19; k++) store.SetInt("StateOfToggle_" + k, 1);
        store.SetFloat("PrefKeySavedRemaningTime", 201f);
        store.SetString("PrefKeyLastRewardTime", "2026-12-24T08:00:00.0000000+00:00");
        store.CommitIfChanged();
        store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        store.Dispose();
        Directory.Delete(dir, recursive: true);
    }

    [Benchmark(Description = "commit after a match (game thread)")]
    public void Commit()
    {
        frame++;
        store.SetInt("PrefKeySavedScore", frame);
        store.SetInt("PrrefKeySavedMatchCount", frame);
        store.CommitIfChanged();
    }
}
