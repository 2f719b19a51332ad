using SkiaSharp;

namespace Twinpath.Desktop.Text;

/// <summary>
/// The fonts a release carries in its <c>fonts/</c> folder, cut down to the characters the game's texts use, so
/// every language draws on a machine without the Noto fonts. Installed fonts win: they cover everything.
/// </summary>
internal sealed class BundledFonts
{
    private readonly Dictionary<(string Family, bool Bold), SKTypeface> faces = new();

    public BundledFonts(string folder)
    {
        Folder = folder;
        if (!Directory.Exists(folder)) return;
        foreach (var file in Directory.EnumerateFiles(folder).Where(IsFontFile).Order(StringComparer.Ordinal))
        {
            var face = Load(file);
            if (face is null) continue;
            var key = (face.FamilyName.ToLowerInvariant(), face.FontStyle.Weight >= (int)SKFontStyleWeight.SemiBold);
            faces.TryAdd(key, face);
        }
    }

    public static BundledFonts BesideProgram { get; } = new(Path.Combine(Hosting.ProgramFiles.Folder, "fonts"));

    public string Folder { get; }
    public int Count => faces.Count;

    public SKTypeface? Family(string family, bool bold) =>
        faces.GetValueOrDefault((family.ToLowerInvariant(), bold)) ?? faces.GetValueOrDefault((family.ToLowerInvariant(), !bold));

    /// <summary>A carried face that has the character, the same weight first.</summary>
    public SKTypeface? ForCodepoint(int codepoint, bool bold) =>
        faces.Where(f => f.Key.Bold == bold).Concat(faces.Where(f => f.Key.Bold != bold))
            .Select(f => f.Value).FirstOrDefault(f => f.ContainsGlyph(codepoint));

    private static bool IsFontFile(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    private static SKTypeface? Load(string file)
    {
        try
        {
            // A font file is small; anything over a few MB here is not one of ours.
            var info = new FileInfo(file);
            if ((info.Attributes & FileAttributes.ReparsePoint) != 0 || info.Length > 32 << 20) return null;
            return SKTypeface.FromFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TextLog.WarnOnce($"cannot read the font {file}: {e.Message}");
            return null;
        }
    }
}
