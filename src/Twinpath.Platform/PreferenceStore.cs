using System.Globalization;
using System.Text.Json;

namespace Twinpath.Platform;

/// <summary>
/// Ints, floats and texts by key, held in memory and committed to one JSON file at the end of every frame that
/// changed something: a temp file is written, flushed to disk and renamed over the old one, so a frame's writes
/// land together or not at all (in the background when asked, so the frame never waits for the disk).
/// A file that cannot be made sense of is kept aside and the game starts with what was sound in it; a file that
/// is there but may not be read is never written over.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    /// <summary>A store is a few kilobytes; anything past this is not one.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private static readonly string[] Sections = ["int", "float", "text"];
    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, string> texts = new();
    private readonly ILog log;
    private readonly StoreWriter? writer;
    private readonly FileGuard files;
    // Names the copies of a damaged file kept aside.
    private readonly SystemClock clock = new();
    private bool writesHeld;
    private readonly HashSet<string> touched = new(StringComparer.Ordinal);
    private readonly HashSet<string> loaded = new(StringComparer.Ordinal);
    private HashSet<string>? expected;
    private bool firstCommitDone;
    private bool keptAside;
    private long generation;
    private string? reportedFailure;

    public PreferenceStore(string? path, ILog log, bool background = false, FileGuard? files = null)
    {
        Path = path;
        this.log = log;
        this.files = files ?? FileGuard.Default;
        if (path == null) return;
        Load(path, this.files);
        if (!writesHeld) writer = new StoreWriter(path, background);
    }

    /// <summary>The file, or null for a store that lives in memory only.</summary>
    public string? Path { get; }
    public bool IsDirty { get; private set; }
    public int Commits { get; private set; }
    public string? MovedAsideTo { get; private set; }

    /// <summary>What stands in the way of keeping the player's progress, for the game to tell the player.</summary>
    public StoreProblem Problem { get; private set; }

    /// <summary>Whether commits are written by a thread of their own.</summary>
    public bool InBackground => writer?.InBackground == true;

    /// <summary>The generation of the latest commit known to be on disk (commits count from 1).</summary>
    public long Durable => writer?.Written ?? 0;

    public bool HasKey(string key) { Touch(key); return ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key); }
    public int GetInt(string key, int fallback = 0) { Touch(key); return ints.TryGetValue(key, out var v) ? v : fallback; }
    public float GetFloat(string key, float fallback = 0) { Touch(key); return floats.TryGetValue(key, out var v) ? v : fallback; }
    public string GetString(string key, string fallback = "") { Touch(key); return texts.TryGetValue(key, out var v) ? v : fallback; }

    /// <summary>Turns on the check for keys the game does not know: at the first commit, a loaded key that the
    /// game has neither asked for by then nor named here (keys it reads later) means the file was damaged or
    /// comes from elsewhere, so the original is kept aside whole before anything is written over it.</summary>
    public void ExpectKeys(IEnumerable<string> readLater)
    {
        expected ??= new HashSet<string>(StringComparer.Ordinal);
        expected.UnionWith(readLater);
    }

    private void Touch(string key)
    {
        if (!firstCommitDone) touched.Add(key);
    }

    public void SetInt(string key, int value)
    {
        Touch(key);
        Forget(key, except: ints);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Touch(key);
        Forget(key, except: floats);
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Touch(key);
        Forget(key, except: texts);
        if (texts.TryGetValue(key, out var old) && old == value) return;
        texts[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        Touch(key);
        if (ints.Remove(key) | floats.Remove(key) | texts.Remove(key)) IsDirty = true;
    }

    private void Forget(string key, object except)
    {
        // A key holds one kind of value; writing another kind replaces it.
        if (!ReferenceEquals(except, ints) && ints.Remove(key)) IsDirty = true;
        if (!ReferenceEquals(except, floats) && floats.Remove(key)) IsDirty = true;
        if (!ReferenceEquals(except, texts) && texts.Remove(key)) IsDirty = true;
    }

    public IReadOnlyDictionary<string, int> Ints => ints;
    public IReadOnlyDictionary<string, float> Floats => floats;
    public IReadOnlyDictionary<string, string> Texts => texts;

    /// <summary>End of frame: hands the store to the writer when something changed, and turns the writer's news
    /// (a failure, or saving working again) into one log line per change of cause.</summary>
    public void CommitIfChanged()
    {
        if (!firstCommitDone) FirstCommit();
        if (writer == null || writesHeld) { IsDirty = false; return; }
        if (IsDirty)
        {
            IsDirty = false;
            writer.Submit(Snapshot());
            // Written at once, a failed write is tried again next frame; the background writer retries itself.
            if (!writer.InBackground && writer.Failure != null) IsDirty = true;
            else Commits++;
        }
        ReportWriter();
    }

    /// <summary>Waits until every commit so far is on disk (or has failed).</summary>
    public void Flush()
    {
        if (writer == null) return;
        writer.Flush();
        ReportWriter();
    }

    public void Dispose() => writer?.Dispose();

    private StoreSnapshot Snapshot() => new(++generation, ints.ToArray(), floats.ToArray(), texts.ToArray());

    public string Serialize() => new StoreSnapshot(generation, ints.ToArray(), floats.ToArray(), texts.ToArray()).ToJson();

    private void ReportWriter()
    {
        var failure = writer!.Failure;
        if (failure == reportedFailure) return;
        if (failure != null)
        {
            log.Error($"could not save preferences to {Path}: {failure}; progress is kept in memory and saved once this works again");
            Problem = StoreProblem.CannotSave;
        }
        else
        {
            log.Info($"preferences are saved to {Path} again");
            Problem = StoreProblem.None;
        }
        reportedFailure = failure;
    }

    private void FirstCommit()
    {
        firstCommitDone = true;
        if (expected == null || Path == null || keptAside) return;
        var unknown = loaded.Where(k => !touched.Contains(k) && !expected.Contains(k)).Order(StringComparer.Ordinal).ToList();
        touched.Clear();
        if (unknown.Count == 0) return;
        KeepAside(Path, "holds entries the game does not know, which will not be kept: " + Listed(unknown), copy: true);
        if (writesHeld) return;
        // Dropped as said: kept, they would be written back and found strange again at every start.
        foreach (var key in unknown)
            if (ints.Remove(key) | floats.Remove(key) | texts.Remove(key)) IsDirty = true;
    }

    private static string Listed(List<string> names) =>
        string.Join(", ", names.Take(5)) + (names.Count > 5 ? $" and {names.Count - 5} more" : "");

    private void Load(string path, FileGuard files)
    {
        var read = files.Read(path, MaxFileBytes, followLinks: true);
        if (!read.Exists) return;
        if (!read.Ok && !read.TooLarge)
        {
            // Not ours to replace: the player may hold progress there that this run cannot see.
            HoldWrites();
            log.Warning($"preferences at {path} {read.Refusal}; playing on without saving, so the file is left as it is");
            return;
        }
        var linked = files.KindOf(path) == FileKind.Link;
        if (read.TooLarge)
        {
            KeepAside(path, $"{read.Refusal}, too large to be a preference file; starting fresh", copy: linked);
            return;
        }
        var problems = new List<string>();
        try
        {
            ReadDocument(read.Bytes!, problems);
        }
        catch (JsonException e)
        {
            ints.Clear(); floats.Clear(); texts.Clear(); loaded.Clear();
            KeepAside(path, $"is not a readable preference file ({e.Message}); starting fresh", copy: linked);
            return;
        }
        var restored = RestoreVanished(path, files);
        if (problems.Count > 0)
            KeepAside(path, "has entries that cannot be used, which were dropped: " + Listed(problems) +
                            (restored.Count > 0 ? $"; brought back from the last good copy: {Listed(restored)}" : ""), copy: true);
        else if (restored.Count > 0)
            KeepAside(path, $"had lost entries the last good copy holds, brought back from it: {Listed(restored)}", copy: true);
    }

    /// <summary>A damaged store can still parse and yet have lost entries (a key's name cut, a section broken).
    /// The writer keeps a copy of the latest store it wrote; every entry of that copy the store lacks comes back
    /// from it. Entries the game deleted are gone from both.</summary>
    private List<string> RestoreVanished(string path, FileGuard files)
    {
        var restored = new List<string>();
        var read = files.Read(StoreWriter.LastGoodPath(Resolved(path, files)), MaxFileBytes, followLinks: false);
        if (!read.Ok) return restored;
        var good = new PreferenceStore(null, log);
        try
        {
            good.ReadDocument(read.Bytes!, []);
        }
        catch (JsonException)
        {
            return restored; // a copy cut short by a crash: nothing to go by
        }
        foreach (var key in good.loaded.Where(k => !loaded.Contains(k)).Order(StringComparer.Ordinal))
        {
            if (good.ints.TryGetValue(key, out var i)) ints[key] = i;
            else if (good.floats.TryGetValue(key, out var f)) floats[key] = f;
            else if (good.texts.TryGetValue(key, out var t)) texts[key] = t;
            else continue;
            loaded.Add(key);
            restored.Add(key);
            IsDirty = true;
        }
        return restored;
    }

    /// <summary>The file a store behind a link is written to (its copy is kept beside that).</summary>
    private static string Resolved(string path, FileGuard files)
    {
        if (files.KindOf(path) != FileKind.Link) return path;
        try { return new FileInfo(path).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path; }
        catch (IOException) { return path; }
    }

    private void ReadDocument(byte[] bytes, List<string> problems)
    {
        var body = bytes.AsMemory();
        if (body.Span.StartsWith(ByteOrderMark)) body = body[ByteOrderMark.Length..];
        using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { AllowTrailingCommas = true });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var member in root.EnumerateObject())
        {
            var name = NameOf(member);
            if (name == null) problems.Add("a section whose name is not text");
            else if (!Sections.Contains(name)) problems.Add($"the section \"{name}\"");
            else if (!seen.Add(name)) problems.Add($"a second \"{name}\" section");
            else if (name == "int")
                ReadSection(member.Value, name, problems,
                    e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? (true, v) : (false, 0), ints);
            else if (name == "float") ReadSection(member.Value, name, problems, ReadFloat, floats);
            else
                ReadSection(member.Value, name, problems,
                    e => e.ValueKind == JsonValueKind.String ? (true, e.GetString()!) : (false, ""), texts);
        }
    }

    /// <summary>A name as text; null when it holds half of a surrogate pair, which no string can carry.</summary>
    private static string? NameOf(JsonProperty p)
    {
        try { return p.Name; }
        catch (InvalidOperationException) { return null; }
    }

    private static (bool, float) ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d)) return (true, (float)d);
        if (e.ValueKind == JsonValueKind.String &&
            float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return (true, f);
        return (false, 0);
    }

    private void ReadSection<T>(JsonElement section, string name, List<string> problems,
        Func<JsonElement, (bool ok, T value)> read, Dictionary<string, T> into)
    {
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"\"{name}\" is not an object"); return; }
        foreach (var p in section.EnumerateObject())
        {
            var key = NameOf(p);
            if (key == null) { problems.Add($"{name}: a key that is not text"); continue; }
            (bool ok, T value) entry;
            try { entry = read(p.Value); }
            catch (InvalidOperationException) { entry = (false, default!); }
            if (!entry.ok) problems.Add($"{name}:{key}");
            else if (!loaded.Add(key)) problems.Add($"{name}:{key} (a second time)");
            else into[key] = entry.value;
        }
    }

    /// <summary>At most this many copies are kept aside; the oldest go first.</summary>
    public const int KeptAsideCopies = 8;

    private void KeepAside(string path, string why, bool copy)
    {
        var aside = $"{path}.corrupt-{clock.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            if (KeptAlready(path) is { } same)
            {
                // The same bytes are kept aside already: one copy of each damage is enough.
                if (!copy) File.Delete(path);
                MovedAsideTo = same;
                keptAside = true;
                log.Warning($"preferences at {path} {why}; the original was kept already as {same}");
                return;
            }
            files.Keep(path, aside, copy);
            PruneKeptAside(path);
            MovedAsideTo = aside;
            keptAside = true;
            log.Warning($"preferences at {path} {why}; the original is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a copy, writing would lose what the file held: leave it for the player to look at.
            HoldWrites();
            log.Warning($"preferences at {path} {why}; could not keep the original aside ({e.Message}), so it is " +
                        "left as it is and this game will not be saved");
        }
    }

    private static string[] KeptAsideFiles(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        var kept = Directory.GetFiles(dir, System.IO.Path.GetFileName(path) + ".corrupt-*");
        Array.Sort(kept, StringComparer.Ordinal); // the names carry the time, so this is oldest first
        return kept;
    }

    private string? KeptAlready(string path)
    {
        if (files.KindOf(path, follow: true) != FileKind.Regular) return null;
        var length = new FileInfo(path).Length;
        if (length > MaxFileBytes) return null; // not read to compare; kept as it comes
        byte[]? bytes = null;
        foreach (var kept in KeptAsideFiles(path).Reverse())
        {
            if (files.KindOf(kept) != FileKind.Regular || new FileInfo(kept).Length != length) continue;
            bytes ??= File.ReadAllBytes(path);
            if (File.ReadAllBytes(kept).AsSpan().SequenceEqual(bytes)) return kept;
        }
        return null;
    }

    private static void PruneKeptAside(string path)
    {
        var kept = KeptAsideFiles(path);
        foreach (var old in kept.Take(Math.Max(0, kept.Length - KeptAsideCopies)))
        {
            try { File.Delete(old); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    private void HoldWrites()
    {
        writesHeld = true;
        Problem = StoreProblem.Unreadable;
    }
}
