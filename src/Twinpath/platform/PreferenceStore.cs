/*
 * Keeps small typed values in three dictionaries, one per kind, and mirrors them to a JSON file
 * with one section per kind. The constructor loads the file; after that reads and writes touch
 * memory only, and the setters and DeleteKey raise IsDirty when something really changes.
 * CommitIfChanged is the only route to disk and does nothing while that flag is down, so changes
 * last only if it is called after them. Loading keeps what it can and reports trouble through the
 * log.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Twinpath.Platform;

/// <summary>
/// Ints, floats and texts by key, held in memory and committed to one JSON file at the end of every frame that
/// changed something: a temp file is written, flushed to disk and renamed over the old one, so a frame's writes
/// land together or not at all. A file that cannot be read is moved aside and the game starts fresh.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>
    /// Lets NaN and the infinities be written as strings, which ReadFloat accepts back. Without it
    /// Serialize would throw on such a float, and CommitIfChanged does not catch that kind of
    /// exception.
    /// </summary>
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>
    /// The setters keep a key in at most one of these three, by calling Forget before they store.
    /// </summary>
    private readonly Dictionary<string, int> ints = new();
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, string> texts = new();
    private readonly ILog log;

    /// <summary>
    /// The log is assigned before Load runs because Load may warn. Loading fills the dictionaries
    /// directly, so a fresh store is not dirty.
    /// </summary>
    public PreferenceStore(string? path, ILog log)
    {
        Path = path;
        this.log = log;
        if (path != null) Load(path);
    }

    /// <summary>The file, or null for a store that lives in memory only.</summary>
    public string? Path { get; }
    public bool IsDirty { get; private set; }
    /// <summary>
    /// Counts files written; failed writes and commits of a memory-only store leave it alone.
    /// </summary>
    public int Commits { get; private set; }
    public string? MovedAsideTo { get; private set; }

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key) || texts.ContainsKey(key);
    /// <summary>
    /// A key held as another kind counts as absent: after SetInt("a", 1), GetFloat("a") returns its
    /// fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => ints.TryGetValue(key, out var v) ? v : fallback;
    public float GetFloat(string key, float fallback = 0) => floats.TryGetValue(key, out var v) ? v : fallback;
    public string GetString(string key, string fallback = "") => texts.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        Forget(key, except: ints);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        Forget(key, except: floats);
        // Equals treats NaN as equal to NaN, where == would mark the store dirty each time NaN is
        // set again.
        if (floats.TryGetValue(key, out var old) && old.Equals(value)) return;
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        Forget(key, except: texts);
        if (texts.TryGetValue(key, out var old) && old == value) return;
        texts[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key)
    {
        // The single | runs all three removals; || would stop at the first that succeeds.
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

    public void CommitIfChanged()
    {
        if (!IsDirty) return;
        // Lowered before the path check, so a memory-only store also becomes clean here.
        IsDirty = false;
        if (Path == null) return;
        try
        {
            Write(Path);
            Commits++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            IsDirty = true; // try again at the end of the next frame
            log.Error($"could not save preferences to {Path}: {e.Message}");
        }
    }

    public string Serialize()
    {
        // Ordinal sorting makes equal contents give equal text, whatever the insertion order or
        // culture.
        var doc = new SortedDictionary<string, object>
        {
            ["float"] = new SortedDictionary<string, float>(floats, StringComparer.Ordinal),
            ["int"] = new SortedDictionary<string, int>(ints, StringComparer.Ordinal),
            ["text"] = new SortedDictionary<string, string>(texts, StringComparer.Ordinal),
        };
        return JsonSerializer.Serialize(doc, WriteOptions);
    }

    private void Write(string path)
    {
        // The full path is taken first because a bare file name has an empty directory part, which
        // CreateDirectory rejects.
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = path + ".tmp";
        var bytes = Encoding.UTF8.GetBytes(Serialize());
        // The block closes the temp file before the rename, and the flush puts its bytes on disk
        // before they take over the real name.
        using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        File.Move(tmp, path, overwrite: true);
    }

    private void Load(string path)
    {
        if (!File.Exists(path)) return;
        string text;
        // A read failure leaves the file in place; only content that does not parse as a JSON
        // object is moved away.
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"preferences at {path} cannot be read ({e.Message}); starting fresh");
            return;
        }
        var problems = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("not a JSON object");
            // Fractions and numbers beyond the int range, such as 3000000000, are refused and
            // listed as problems.
            ReadSection(doc.RootElement, "int", problems,
                e => e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var v) ? (true, v) : (false, 0), ints);
            ReadSection(doc.RootElement, "float", problems, ReadFloat, floats);
            ReadSection(doc.RootElement, "text", problems,
                e => e.ValueKind == JsonValueKind.String ? (true, e.GetString()!) : (false, ""), texts);
        }
        catch (JsonException e)
        {
            ints.Clear(); floats.Clear(); texts.Clear();
            MoveAside(path, $"is not a readable preference file ({e.Message}); starting fresh");
            return;
        }
        // Copies instead of moving: the good entries are loaded but the store is not dirty, so a
        // move would leave no file until the next change.
        if (problems.Count > 0)
            MoveAside(path, "has entries of the wrong kind, which were dropped: " + string.Join(", ", problems.Take(5)),
                copy: true);
    }

    private static (bool, float) ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var d)) return (true, (float)d);
        // Takes the named values written as strings, and also quoted numbers such as "1.5".
        if (e.ValueKind == JsonValueKind.String &&
            float.TryParse(e.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return (true, f);
        return (false, 0);
    }

    /// <summary>
    /// A missing section is no problem, and a bad entry costs only itself: {"a": 1, "b": "x"} under
    /// "int" loads a and reports "int:b". If a name repeats, the last good value wins.
    /// </summary>
    private static void ReadSection<T>(JsonElement root, string name, List<string> problems,
        Func<JsonElement, (bool ok, T value)> read, Dictionary<string, T> into)
    {
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object) { problems.Add($"\"{name}\" is not an object"); return; }
        foreach (var p in section.EnumerateObject())
        {
            var (ok, v) = read(p.Value);
            if (ok) into[p.Name] = v;
            else problems.Add($"{name}:{p.Name}");
        }
    }

    /// <summary>
    /// Never overwrites an earlier copy. If the name is taken or the disk refuses, it only warns,
    /// MovedAsideTo stays as it was and loading goes on.
    /// </summary>
    private void MoveAside(string path, string why, bool copy = false)
    {
        var aside = $"{path}.corrupt-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            if (copy) File.Copy(path, aside, overwrite: false);
            else File.Move(path, aside);
            MovedAsideTo = aside;
            log.Warning($"preferences at {path} {why}; the original is kept as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"preferences at {path} {why}; could not keep the original aside: {e.Message}");
        }
    }
}
