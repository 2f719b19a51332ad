using SkiaSharp;
using Twinpath.Desktop.Emoji;
using Twinpath.Platform;

namespace Twinpath.Desktop.Art;

/// <summary>The drawn picture sets: SVG files in one folder per set, listed with their play order in the
/// folder's <see cref="DrawnSetIndex"/>. A picture is read when first drawn and kept; one that is missing or
/// will not draw shows the "?" marker and is said once in the log.</summary>
public sealed class DrawnArt
{
    private readonly string folder;
    private readonly DrawnSetIndex index;
    private readonly ILog? log;
    private readonly Dictionary<(int, int), (EmojiIcon Icon, SKPicture Picture)?> pictures = new();
    private readonly Lock gate = new();

    private DrawnArt(string folder, DrawnSetIndex index, ILog? log)
    {
        this.folder = folder;
        this.index = index;
        this.log = log;
    }

    /// <summary>The sets beside the program.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "art");

    public static DrawnArt Load(string folder, ILog? log = null)
    {
        var path = Path.Combine(folder, DrawnSetIndex.FileName);
        var text = "";
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.LinkTarget != null) log?.Warning($"pictures: no picture index at {path}");
            else if (info.Length > DrawnSetIndex.MaxBytes) log?.Warning($"pictures: {path} is too large to be an index");
            else text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"pictures: cannot read {path}: {e.Message}");
        }
        var index = DrawnSetIndex.Parse(text);
        foreach (var problem in index.Problems) log?.Warning($"pictures: {path}: {problem}");
        return new DrawnArt(folder, index, log);
    }

    /// <summary>True when <paramref name="set"/> is listed in the index.</summary>
    public bool Has(int set) => index.Find(set) is not null;

    /// <summary>True when the pictures of <paramref name="set"/> keep the sizes they are drawn at.</summary>
    public bool KeepsSizes(int set) => index.KeepsSizes(set);

    /// <summary>Draws the picture as large as fits, centred in <paramref name="bounds"/>; false when it cannot.</summary>
    public bool Draw(SKCanvas canvas, int set, int picture, SKRect bounds)
    {
        lock (gate)
        {
            if (Picture(set, picture) is not var (icon, recorded)) return false;
            EmojiArt.DrawFitted(canvas, icon, recorded, bounds);
            return true;
        }
    }

    private (EmojiIcon, SKPicture)? Picture(int set, int picture)
    {
        if (pictures.TryGetValue((set, picture), out var known)) return known;
        (EmojiIcon, SKPicture)? made = null;
        if (index.Find(set) is var (dir, names) && picture >= 0 && picture < names.Length)
        {
            var name = $"{dir}/{names[picture]}";
            var icon = SvgFile.Read(Path.Combine(folder, dir, names[picture] + ".svg"), name, out var problem);
            if (icon is not null && EmojiArt.Parse(icon) is { } recorded) made = (icon, recorded);
            else log?.Warning($"pictures: {problem ?? $"{name}: does not draw"}; it shows as \"?\"");
        }
        pictures[(set, picture)] = made;
        return made;
    }
}
