namespace Twinpath.Screens;

/// <summary>A language tag as the game understands it: a language ("pt"), and optionally a script ("Hant") and a
/// region ("BR"). Reads the forms players and systems write: "pt-BR", "pt_BR", "pt_BR.UTF-8", "zh-Hant-TW",
/// "sr@latin". The one place in the game that takes language codes apart.</summary>
public sealed record LanguageTag(string Language, string Script, string Region)
{
    /// <summary>The interface languages, each with its own name for itself, in the settings panel's order.</summary>
    public static readonly IReadOnlyList<(string Code, string Name)> Shipped =
    [
        ("en", "English"), ("de", "Deutsch"), ("es", "Español"), ("fr", "Français"), ("it", "Italiano"),
        ("pt", "Português"), ("tr", "Türkçe"), ("ru", "Русский"), ("ar", "العربية"), ("ja", "日本語"),
        ("ko", "한국어"), ("zh", "简体中文"),
    ];

    private static readonly HashSet<string> RightToLeftLanguages = ["ar", "fa", "ur", "he", "yi", "ps", "sd", "ug"];
    private static readonly HashSet<string> TraditionalChineseRegions = ["TW", "HK", "MO"];

    public static readonly LanguageTag English = new("en", "", "");

    /// <summary>The tag, or null when the text is not a language tag (empty, "C", "POSIX", stray characters).</summary>
    public static LanguageTag? Parse(string? text)
    {
        var code = (text ?? "").Trim();
        // A POSIX locale carries an encoding and a modifier after the tag: "de_DE.UTF-8@euro".
        var cut = code.IndexOfAny(['.', '@']);
        if (cut >= 0) code = code[..cut];
        if (code.Length == 0 || code is "C" or "POSIX") return null;
        var parts = code.Replace('_', '-').Split('-');
        var language = parts[0].ToLowerInvariant();
        if (language.Length is < 2 or > 3 || !language.All(char.IsAsciiLetterLower)) return null;
        string script = "", region = "";
        foreach (var part in parts.Skip(1))
        {
            if (part.Length == 0 || !part.All(char.IsAsciiLetterOrDigit)) return null;
            if (part.Length == 4 && script.Length == 0 && region.Length == 0 && part.All(char.IsAsciiLetter))
                script = char.ToUpperInvariant(part[0]) + part[1..].ToLowerInvariant();
            else if (region.Length == 0 && (part.Length == 2 && part.All(char.IsAsciiLetter) || part.Length == 3 && part.All(char.IsAsciiDigit)))
                region = part.ToUpperInvariant();
            // Variants and extensions ("-valencia", "-u-nu-latn") change nothing the game shows.
        }
        return new LanguageTag(language, script, region);
    }

    /// <summary>The tag written the standard way: "zh-Hant-TW".</summary>
    public string Code => string.Join('-', new[] { Language, Script, Region }.Where(p => p.Length > 0));

    public bool IsRightToLeft => Script.Length > 0
        ? Script is "Arab" or "Hebr" or "Syrc" or "Thaa" or "Nkoo"
        : RightToLeftLanguages.Contains(Language);

    /// <summary>Chinese in the traditional script: named by its script, or by a region that writes it.</summary>
    public bool IsTraditionalChinese => Language == "zh" &&
        (Script == "Hant" || Script.Length == 0 && TraditionalChineseRegions.Contains(Region));

    /// <summary>The interface language this tag is read in ("pt-BR" → "pt", "zh-CN" → "zh"), or null when the game
    /// has no texts for it (Traditional Chinese included).</summary>
    public string? ShippedCode =>
        IsTraditionalChinese ? null : Shipped.Any(s => s.Code == Language) ? Language : null;

    /// <summary>The interface language of a tag, English for anything the game does not speak.</summary>
    public static string ShippedCodeOf(string? text) => Parse(text)?.ShippedCode ?? "en";

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, bool> RightToLeftCodes = new();

    /// <summary>Whether the language reads right to left; asked on every drawn text, so answered from a cache.</summary>
    public static bool IsRightToLeftCode(string? text) =>
        text != null && RightToLeftCodes.GetOrAdd(text, t => Parse(t)?.IsRightToLeft ?? false);

    /// <summary>The language's own name for itself, for a shipped code; the code otherwise.</summary>
    public static string NativeName(string code) =>
        Shipped.FirstOrDefault(s => s.Code == code).Name ?? code;
}
