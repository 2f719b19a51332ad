namespace Twinpath.Desktop.Art;

/// <summary>The index of the drawn picture sets: for each set its folder and its 36 picture names in play order.
/// The file reads "folder = set number" lines, each followed by that set's names, separated by spaces or lines;
/// '#' starts a comment. A set line ending in "same-size" marks a set whose pictures keep the sizes they are
/// drawn at (digits of one height), rather than each being enlarged to fill the tile. A set that is malformed (unknown number, wrong count, a name that is not a plain file
/// name) is left out and the problem said, so one bad entry never takes the others down.</summary>
public sealed class DrawnSetIndex
{
    public const string FileName = "sets.txt";
    public const int MaxBytes = 64 * 1024;

    public const string SameSize = "same-size";

    private readonly Dictionary<int, (string Folder, string[] Names)> sets;
    private readonly HashSet<int> sameSize;

    private DrawnSetIndex(Dictionary<int, (string, string[])> sets, HashSet<int> sameSize, IReadOnlyList<string> problems)
    {
        this.sets = sets;
        this.sameSize = sameSize;
        Problems = problems;
    }

    public static DrawnSetIndex Empty { get; } = new([], [], []);

    /// <summary>True when the pictures of <paramref name="set"/> keep the sizes they are drawn at.</summary>
    public bool KeepsSizes(int set) => sameSize.Contains(set) && sets.ContainsKey(set);

    public IReadOnlyList<string> Problems { get; }

    public IEnumerable<int> Sets => sets.Keys;

    public (string Folder, string[] Names)? Find(int set) => sets.TryGetValue(set, out var s) ? s : null;

    public static DrawnSetIndex Parse(string text)
    {
        var problems = new List<string>();
        var found = new Dictionary<int, (string, string[])>();
        var sameSize = new HashSet<int>();
        (string Folder, int Set, List<string> Names)? current = null;
        void Finish()
        {
            if (current is not { } c) return;
            if (c.Names.Count != PictureArt.PicturesPerSet)
                problems.Add($"set {c.Folder} lists {c.Names.Count} pictures, not {PictureArt.PicturesPerSet}");
            else if (c.Names.Distinct(StringComparer.Ordinal).Count() != c.Names.Count)
                problems.Add($"set {c.Folder} lists a picture twice");
            else if (!found.TryAdd(c.Set, (c.Folder, c.Names.ToArray())))
                problems.Add($"set number {c.Set} is given twice");
        }
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            var eq = line.IndexOf('=');
            if (eq >= 0)
            {
                Finish();
                current = null;
                var folder = line[..eq].Trim();
                var value = line[(eq + 1)..].Trim();
                var keep = value.EndsWith(" " + SameSize, StringComparison.Ordinal);
                if (keep) value = value[..^SameSize.Length].Trim();
                if (!IsPlainName(folder) || !int.TryParse(value, out var set) || set < 0 || set >= PictureArt.SetCount)
                    problems.Add($"\"{Shorten(line)}\" is not a set line");
                else
                {
                    current = (folder, set, []);
                    if (keep) sameSize.Add(set);
                }
                continue;
            }
            if (current is not { } open) continue;
            foreach (var name in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (IsPlainName(name)) open.Names.Add(name);
                else problems.Add($"\"{Shorten(name)}\" in set {open.Folder} is not a picture name");
            }
        }
        Finish();
        return new DrawnSetIndex(found, sameSize, problems);
    }

    /// <summary>Letters, digits and inner dashes only, so a name can never reach outside its folder.</summary>
    public static bool IsPlainName(string name) =>
        name.Length is > 0 and <= 64 && name[0] != '-' && name[^1] != '-' &&
        name.All(ch => ch is >= 'a' and <= 'z' or >= '0' and <= '9' or '-');

    private static string Shorten(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
