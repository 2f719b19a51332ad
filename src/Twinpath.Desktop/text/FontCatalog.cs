/*
 * Chooses the typeface for a language and weight, then a substitute for characters that face
 * lacks. Callers fold a language tag with Normalize, get the main face from Primary, and pass both
 * to ForCodepoint for each character. Lookups go through Family, which prefers an installed font
 * of the exact name and then a bundled one. Results are cached for the life of the catalog, so a
 * font installed later is not noticed for a name or character already looked up.
 */
using SkiaSharp;
using Twinpath.Screens;

namespace Twinpath.Desktop.Text;

/// <summary>
/// Picks typefaces per language and per character. Typefaces are shared process-wide and
/// never disposed: SkiaSharp hands out the same managed object for the same native face,
/// so disposing one here would break any other holder of it.
/// </summary>
internal sealed class FontCatalog
{
    public static readonly FontCatalog Shared = new();

    private const string LatinFamily = "Noto Sans";

    /// <summary>
    /// Guards the three caches below. Family and FindFallback take no lock themselves and rely on
    /// their callers holding it.
    /// </summary>
    private readonly object gate = new();
    /// <summary>
    /// A null value records that a family was not found, so the system is not asked again.
    /// </summary>
    private readonly Dictionary<(string Family, bool Bold), SKTypeface?> families = new();
    private readonly Dictionary<(string Language, bool Bold), SKTypeface> primary = new();
    private readonly Dictionary<(int Codepoint, string Language, bool Bold), SKTypeface> fallback = new();

    /// <summary>Folds a language tag to the handful of cases that change the face.</summary>
    public static string Normalize(string? language)
    {
        if (LanguageTag.Parse(language) is not { } tag) return "";
        if (tag.IsRightToLeft && tag.Language is "ar" or "fa" or "ur") return "ar";
        // The order of the zh cases matters: Hong Kong is tested first and needs a tag without a
        // script, then traditional, and whatever is left counts as simplified.
        return tag.Language switch
        {
            "ja" => "ja",
            "ko" => "ko",
            "zh" when tag.Script.Length == 0 && tag.Region == "HK" => "zh-HK",
            "zh" when tag.IsTraditionalChinese => "zh-Hant",
            "zh" => "zh-Hans",
            _ => "",
        };
    }

    /// <summary>Preferred families, best first, for a normalized language.</summary>
    public static string[] FamiliesFor(string normalized) => normalized switch
    {
        "ja" => ["Noto Sans CJK JP", "Noto Sans JP"],
        "ko" => ["Noto Sans CJK KR", "Noto Sans KR"],
        "zh-Hans" => ["Noto Sans CJK SC", "Noto Sans SC"],
        "zh-Hant" => ["Noto Sans CJK TC", "Noto Sans TC", "Noto Sans CJK SC"],
        "zh-HK" => ["Noto Sans CJK HK", "Noto Sans HK", "Noto Sans CJK TC", "Noto Sans CJK SC"],
        "ar" => ["Noto Sans Arabic", "Noto Naskh Arabic"],
        _ => [LatinFamily],
    };

    public SKTypeface Primary(string normalized, bool bold)
    {
        lock (gate)
        {
            if (primary.TryGetValue((normalized, bold), out var face)) return face;
            // The query is lazy, so it stops at the first family found and later names are not
            // looked up. The Latin family is the last try before the system default.
            face = FamiliesFor(normalized).Select(f => Family(f, bold)).FirstOrDefault(f => f is not null)
                ?? Family(LatinFamily, bold);
            if (face is null)
            {
                TextLog.WarnOnce($"no font for language '{(normalized.Length == 0 ? "default" : normalized)}' " +
                    $"(wanted {string.Join(" / ", FamiliesFor(normalized))}); using the system default face");
                face = SKTypeface.Default;
            }
            // The system default is cached too, so a language without a font is searched for once.
            primary[(normalized, bold)] = face;
            return face;
        }
    }

    /// <summary>The face that should draw <paramref name="codepoint"/>: the primary one when it can.</summary>
    public SKTypeface ForCodepoint(int codepoint, SKTypeface primary, string normalized, bool bold)
    {
        // Answered before taking the lock, since no cache is touched; this is the usual path.
        if (primary.ContainsGlyph(codepoint)) return primary;
        lock (gate)
        {
            // The key leaves out the primary face, so callers must pass the one Primary returns
            // for the same language and weight; otherwise a cached answer may belong to another
            // face.
            var key = (codepoint, normalized, bold);
            if (fallback.TryGetValue(key, out var face)) return face;
            face = FindFallback(codepoint, primary, normalized, bold);
            fallback[key] = face;
            return face;
        }
    }

    /// <summary>
    /// Tries the Latin family, the system's match, the bundled fonts and the default face, in that
    /// order. It never returns null: when all fail, the primary comes back and is cached like any
    /// other answer.
    /// </summary>
    private SKTypeface FindFallback(int codepoint, SKTypeface primary, string normalized, bool bold)
    {
        var latin = Family(LatinFamily, bold);
        if (latin is not null && latin.ContainsGlyph(codepoint)) return latin;

        var style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        // The language hint steers the system's choice where languages share code points, as
        // Chinese and Japanese do; an empty language gives no hint.
        string[] bcp47 = normalized.Length == 0 ? [] : [normalized];
        var matched = SKFontManager.Default.MatchCharacter(primary.FamilyName, style, bcp47, codepoint);
        // The match is checked again, because the system may offer a face without the glyph.
        if (matched is not null && matched.ContainsGlyph(codepoint)) return matched;
        if (BundledFonts.BesideProgram.ForCodepoint(codepoint, bold) is { } carried) return carried;
        if (SKTypeface.Default.ContainsGlyph(codepoint)) return SKTypeface.Default;

        TextLog.WarnOnce($"no installed font has U+{codepoint:X4}; it will show as a box");
        return primary;
    }

    private SKTypeface? Family(string family, bool bold)
    {
        if (families.TryGetValue((family, bold), out var face)) return face;
        face = SKFontManager.Default.MatchFamily(family, bold ? SKFontStyle.Bold : SKFontStyle.Normal);
        // fontconfig may substitute something else for an unknown name; only an exact family counts.
        if (face is not null && !string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase))
            face = null;
        // A bundled face may come back in the other weight, as BundledFonts.Family falls back to
        // it; the result is still stored under the weight asked for.
        face ??= BundledFonts.BesideProgram.Family(family, bold);
        families[(family, bold)] = face;
        return face;
    }
}
