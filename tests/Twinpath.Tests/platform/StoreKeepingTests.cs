/*
 * Exercises PreferenceStore against real files in a temporary folder. xUnit builds a new instance
 * of this class for each test and disposes it afterwards, so no test sees another's prefs.json or
 * log. Tests write through Committed, then inspect or damage the file by hand and open another
 * store on the same path to see what the next start would find. The log field is shared by the
 * stores a test passes it to, so assertions on it cover several openings at once.
 */
using System.Text;
using Twinpath.Platform;

namespace Twinpath.Tests.Platform;

/// <summary>What the store writes and keeps: text as UTF-8 and never a file it would refuse, one copy kept aside
/// per damage and no more than a few, and entries a damaged file lost brought back from the last good copy.</summary>
public sealed class StoreKeepingTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("twinpath-keeping-").FullName;
    private readonly RecordingLog log = new();

    private string Prefs => Path.Combine(dir, "prefs.json");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Opens a store on whatever prefs.json holds now, applies the change and commits it. The store
    /// is returned still open, so the caller can look at its state and has to dispose it.
    /// </summary>
    private PreferenceStore Committed(Action<PreferenceStore> change)
    {
        var store = new PreferenceStore(Prefs, log);
        change(store);
        store.CommitIfChanged();
        return store;
    }

    [Fact]
    public void Text_is_written_as_utf8_and_reads_back_the_same()
    {
        const string text = "a+b <é> \"q\" \\ 日本 😀 \u0001";
        Committed(s => s.SetString("k", text)).Dispose();
        var file = File.ReadAllText(Prefs, Encoding.UTF8);
        Assert.Contains("a+b <é>", file);
        Assert.Contains("日本 😀", file);
        Assert.Equal(text, new PreferenceStore(Prefs, log).GetString("k"));
    }

    [Fact]
    public void A_store_the_reader_would_refuse_is_not_written_and_the_old_file_stays()
    {
        Committed(s => s.SetInt("PrefKeyCurrentLevelID", 344)).Dispose();
        var before = File.ReadAllBytes(Prefs);
        // The value alone takes MaxFileBytes bytes, one per 'x' in UTF-8, so the key and the JSON
        // around it push the file over the limit.
        using var store = Committed(s => s.SetString("huge", new string('x', (int)PreferenceStore.MaxFileBytes)));
        Assert.Equal(StoreProblem.CannotSave, store.Problem);
        Assert.Contains(log.Lines, l => l.StartsWith("error:") && l.Contains("can be read back"));
        Assert.Equal(before, File.ReadAllBytes(Prefs));
        Assert.Equal(344, new PreferenceStore(Prefs, new RecordingLog()).GetInt("PrefKeyCurrentLevelID"));
    }

    [Fact]
    public void The_same_damage_is_kept_aside_once_and_the_copies_stay_bounded()
    {
        for (var start = 0; start < 3; start++)
        {
            // The damage is written anew in each round, because the commit that follows replaces
            // the file with a sound one.
            File.WriteAllText(Prefs, """{"int":{"a":1},"oops":2}""");
            Committed(s => s.SetInt("a", 2)).Dispose();
        }
        Assert.Single(Directory.GetFiles(dir, "prefs.json.corrupt-*"));
        // Each round names a different "oops" key, so each damage counts as new and the limit has
        // to drop older copies.
        for (var start = 0; start < PreferenceStore.KeptAsideCopies + 4; start++)
        {
            File.WriteAllText(Prefs, $$"""{"int":{"a":1},"oops{{start}}":2}""");
            Committed(s => s.SetInt("a", 2)).Dispose();
        }
        var kept = Directory.GetFiles(dir, "prefs.json.corrupt-*");
        Assert.Equal(PreferenceStore.KeptAsideCopies, kept.Length);
        // The last round has start equal to KeptAsideCopies + 3, so this requires the newest
        // damage to be among the copies that remain.
        Assert.Contains(kept, k => File.ReadAllText(k).Contains($"oops{PreferenceStore.KeptAsideCopies + 3}"));
    }

    /// <summary>Damages that leave valid JSON yet lose an entry: a cut key name, a value of the wrong kind, a
    /// section renamed. Each lost entry comes back from the last good copy, and the log says so.</summary>
    [Theory]
    [InlineData("\"PrrefKeySavedMatchCount\"", "\"PrrefKeySavedMatchCoun\"")]
    [InlineData("\"PrefKeyCurrentLevelID\": 344", "\"PrefKeyCurrentLevelID\": \"344\"")]
    [InlineData("\"text\"", "\"texx\"")]
    public void Entries_a_damaged_store_lost_come_back_from_the_last_good_copy(string sound, string damaged)
    {
        Committed(s =>
        {
            s.SetInt("PrefKeyCurrentLevelID", 344);
            s.SetInt("PrrefKeySavedMatchCount", 12);
            s.SetString("PrefKeyLanguage", "ja");
        }).Dispose();
        var file = File.ReadAllText(Prefs);
        // Replace does nothing when the text is not found, so this makes sure the damage really
        // lands. The second case relies on the writer putting a space after the colon.
        Assert.Contains(sound, file);
        File.WriteAllText(Prefs, file.Replace(sound, damaged));

        using var store = new PreferenceStore(Prefs, log);
        Assert.Equal(344, store.GetInt("PrefKeyCurrentLevelID"));
        Assert.Equal(12, store.GetInt("PrrefKeySavedMatchCount"));
        Assert.Equal("ja", store.GetString("PrefKeyLanguage"));
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("brought back") && l.Contains("kept as"));
    }

    [Fact]
    public void An_entry_the_game_deleted_stays_deleted()
    {
        Committed(s => { s.SetInt("a", 1); s.SetInt("b", 2); }).Dispose();
        Committed(s => s.DeleteKey("b")).Dispose();
        // The copy from the first commit still had "b", so a missing key must not be mistaken for
        // a lost one. The empty log shows that nothing was brought back.
        Assert.False(new PreferenceStore(Prefs, log).HasKey("b"));
        Assert.Empty(log.Lines);
    }
}
