using Twinpath.Platform;

namespace Twinpath.Screens;

// The game's further texts (the second file of each language), the reading direction, and the language the player
// picks in the settings, which is stored and applied at once.
public sealed partial class ControllerLocalization
{
    public const string PrefKeyLanguage = "PrefKeyLanguage";
    private const string EnglishTextsFile = "EN.extra.txt";

    /// <summary>Raised after a language has been applied to every text.</summary>
    public event Action? LanguageChanged;

    /// <summary>The file of further texts for a language code: "DE.extra.txt"; English for anything else.</summary>
    public static string TextsFileName(string? language) =>
        Path.GetFileNameWithoutExtension(FileName(language)) + ".extra.txt";

    /// <summary>A further text by key in the current language: its file's text, else the English file's, else
    /// <paramref name="english"/>. A "#" in it stands for a number the caller puts in its place.</summary>
    public static string Text(string key, string english)
    {
        var state = State;
        return state.Texts.TryGetValue(key, out var t) ? t
            : state.EnglishTexts.TryGetValue(key, out var e) ? e
            : english;
    }

    /// <summary>The text with its "#" replaced by the number, exactly where it stands.</summary>
    public static string Text(string key, string english, int number) =>
        Text(key, english).Replace("#", number.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>The stored language, when one is stored and the game speaks it; a bad value is logged and ignored.</summary>
    public static string? StoredLanguage(PreferenceStore prefs, ILog log)
    {
        if (!prefs.HasKey(PrefKeyLanguage)) return null;
        var stored = prefs.GetString(PrefKeyLanguage);
        if (LanguageTag.Parse(stored)?.ShippedCode is { } code) return code;
        log.Warning($"the stored language \"{stored}\" is not one the game speaks; using the system's");
        return null;
    }

    /// <summary>Switches every text to the language and keeps the choice for the next start.</summary>
    public void ChangeLanguage(string code)
    {
        var shipped = LanguageTag.Parse(code)?.ShippedCode;
        if (shipped == null)
        {
            Scene.Services.Log.Warning($"no texts for the language \"{code}\"; it stays {Scene.Language}");
            return;
        }
        Scene.Prefs.SetString(PrefKeyLanguage, shipped);
        Scene.Language = shipped;
        ApplyLanguage();
    }

    /// <summary>Reads the scene language's two files and writes their texts into every control.</summary>
    private void ApplyLanguage()
    {
        ReadFromFile(FileName(Scene.Language));
        ReadTexts(Scene.Language);
        var rightToLeft = LanguageTag.IsRightToLeftCode(Scene.Language);
        foreach (var control in Scene.FindComponents<ReadingDirection>(activeOnly: false)) control.Apply(rightToLeft);
        LanguageChanged?.Invoke();
    }

    private void ReadTexts(string language)
    {
        var state = State;
        state.EnglishTexts = ReadTextsFile(EnglishTextsFile);
        var fileName = TextsFileName(language);
        state.Texts = fileName == EnglishTextsFile ? state.EnglishTexts : ReadTextsFile(fileName);
        var missing = new List<string>();
        foreach (var localized in Scene.FindComponents<LocalizedText>(activeOnly: false))
        {
            if (IsFirstFileKey(localized.Key)) continue;
            if (!state.Texts.ContainsKey(localized.Key)) missing.Add(localized.Key);
            if (localized.Target is { } text) text.Content = Text(localized.Key, localized.English);
        }
        if (missing.Count > 0)
            Scene.Services.Log.Warning($"{fileName} has no text for {string.Join(", ", missing.Distinct())}; showing the English");
    }

    /// <summary>The file's texts; none (logged) when it is missing or unreadable.</summary>
    private Dictionary<string, string> ReadTextsFile(string fileName)
    {
        var log = Scene.Services.Log;
        var (bytes, error) = Scene.Assets.ReadBytes(fileName);
        if (!string.IsNullOrEmpty(error))
        {
            log.Error(ReadFailure);
            log.Warning($"{fileName}: {error}");
            return new Dictionary<string, string>(StringComparer.Ordinal);
        }
        var texts = OperationGameTexts.Load(bytes, out var parseError, out var skipped);
        if (parseError.Length > 0)
        {
            log.Error(ReadFailure);
            log.Warning($"{fileName} is not a file of texts: {parseError}");
        }
        if (skipped.Count > 0) log.Warning($"{fileName}: {string.Join(", ", skipped)} hold no text; showing the English");
        return texts;
    }
}
