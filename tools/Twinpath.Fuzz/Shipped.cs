using Twinpath.Platform;

namespace Twinpath.Fuzz;

/// <summary>The shipped files the campaigns start from, read once, and a sound store made by the real game.</summary>
public static class Shipped
{
    private static readonly Lazy<string> FolderLazy = new(() =>
        FolderAssets.Locate() ?? throw new InvalidOperationException("the assets folder was not found above " + AppContext.BaseDirectory));

    private static readonly Lazy<Dictionary<string, byte[]>> FilesLazy = new(() =>
        Directory.GetFiles(Folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes));

    private static readonly Lazy<byte[]> StoreLazy = new(MakeStore);

    public static string Folder => FolderLazy.Value;
    public static IReadOnlyDictionary<string, byte[]> Files => FilesLazy.Value;

    /// <summary>A store as the game leaves it: level 37, 99 hints, a saved level, every switch and the comfort
    /// settings away from their defaults (the largest text size among them).</summary>
    public static byte[] Store => StoreLazy.Value;

    public static IEnumerable<string> Named(Func<string, bool> which) => Files.Keys.Where(which).Order(StringComparer.Ordinal);

    /// <summary>Every shipped file in memory, with the given ones put in or replaced.</summary>
    public static MemoryAssets Assets(params (string Name, byte[] Bytes)[] replaced)
    {
        var assets = new MemoryAssets();
        foreach (var (name, bytes) in Files) assets.ByteFiles[name] = bytes;
        foreach (var (name, bytes) in replaced) assets.ByteFiles[name] = bytes;
        return assets;
    }

    /// <summary>A store for a returning player standing at the level, main menu first.</summary>
    public static byte[] ReturningPlayer(int level) => System.Text.Encoding.UTF8.GetBytes(
        "{\"int\":{\"PrefKeyIsFirstSession\":1,\"PrefKeyCurrentLevelID\":" + level + ",\"PrefKeyIsSavedLevelExist\":0}}");

    private static byte[] MakeStore()
    {
        var dir = Directory.CreateTempSubdirectory("twinpath-fuzz-store-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(dir, "prefs.json"), System.Text.Encoding.UTF8.GetBytes(
                """{"int":{"PrefKeyIsFirstSession":1,"PrefKeyCurrentLevelID":37,"PrefKeyUserHintCount":99""" +
                ""","PrefKeyTextSize":150,"PrefKeyReducedMotion":1,"PrefKeyMuteWhenUnfocused":0},"text":""" +
                """{"PrefKeyLastRewardTime":"2026-12-20T10:00:00.0000000+00:00"}}"""));
            FuzzGame.Play(new FuzzGame.Options(dir, Assets()), seed: 7);
            return File.ReadAllBytes(Path.Combine(dir, "prefs.json"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
