using System.Text;
using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Picks the language file for the system language when the scene is made, reads it and writes its
/// texts into the menus and panels. A file that cannot be read, or parsed, leaves the game in English rather than
/// with blank controls.</summary>
public sealed partial class ControllerLocalization : Component
{
    public const string FallbackFile = "EN.txt";
    private const string ReadFailure = "Can't read";

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    private sealed class SharedState
    {
        public string Offer = "";
        public Dictionary<string, string> Texts = new(StringComparer.Ordinal);
        public Dictionary<string, string> EnglishTexts = new(StringComparer.Ordinal);
    }

    private static SharedState? stateWithoutScene;

    private static SharedState State => Scene.HasCurrent
        ? Scene.Current.SingletonState<SharedState>(typeof(ControllerLocalization))
        : stateWithoutScene ??= new SharedState();

    /// <summary>The time-up offer, "before#after", which the time-up panel fills with the offered seconds; empty
    /// until a file has been read. Kept per scene, like the controllers' instances.</summary>
    public static string GofTime21
    {
        get => State.Offer;
        set => State.Offer = value;
    }

    private LocalizationData? localizationData;
    private int menuTextChoice;


    /// <summary>The record the texts came from (after any English stand-ins); null before the first read.</summary>
    public LocalizationData? LocalizationData => localizationData;

    protected internal override void Created()
    {
        // A language given for the run leaves the stored one unread, and stored.
        Scene.Prefs.ExpectKeys([PrefKeyLanguage]);
        if (!Scene.LanguageFixed && StoredLanguage(Scene.Prefs, Scene.Services.Log) is { } stored) Scene.Language = stored;
        menuTextChoice = Scene.Random.Next(0, 2);
        ApplyLanguage();
    }

    /// <summary>The language file for a system language code ("de", "pt-BR", "zh-CN"). Chinese reads the
    /// simplified file unless the code names the traditional script or a region that writes it.</summary>
    public static string FileName(string? systemLanguage) =>
        LanguageTag.Parse(systemLanguage)?.ShippedCode is { } code ? code.ToUpperInvariant() + ".txt" : FallbackFile;

    /// <summary>Reads the named file and writes its texts into the controls. When it cannot be read or parsed the
    /// English file stands in, and the built-in English when that fails too; a text the file leaves empty is
    /// taken from English as well.</summary>
    public void ReadFromFile(string fileName)
    {
        var data = Read(fileName);
        if (data == null && fileName != FallbackFile) data = Read(FallbackFile);
        var english = LocalizationData.English();
        data ??= english;
        foreach (var key in LocalizationData.Keys)
        {
            if (!string.IsNullOrEmpty(data.Get(key))) continue;
            Scene.Services.Log.Warning($"{fileName} has no text for \"{key}\"; showing the English one");
            data.Set(key, english.Get(key));
        }
        if (data.Goftime21.Count(c => c == '#') != 1)
        {
            Scene.Services.Log.Warning($"{fileName}: the time-up offer needs one '#' for the seconds; showing the English one");
            data.Goftime21 = english.Goftime21;
        }
        localizationData = data;
        Apply(data);
    }

    /// <summary>The file's record, or null (logged) when it cannot be read or is not a record of texts.</summary>
    private LocalizationData? Read(string fileName)
    {
        var log = Scene.Services.Log;
        var (bytes, error) = Scene.Assets.ReadBytes(fileName);
        if (!string.IsNullOrEmpty(error))
        {
            log.Error(ReadFailure);
            log.Warning($"{fileName}: {error}");
            return null;
        }
        // Files are saved with the byte-order mark; one saved without it is read whole rather than cut short.
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var text = new UTF8Encoding(false, false).GetString(bytes, start, bytes.Length - start);
        var data = OperationLocalizationData.Load(text, out var parseError);
        if (string.IsNullOrEmpty(parseError)) return data;
        log.Error(ReadFailure);
        log.Warning($"{fileName} is not a language file: {parseError}");
        return null;
    }

    /// <summary>The key of the menu's tagline: it shows one of the file's two taglines, chosen when the scene is made.</summary>
    public const string TaglineKey = "menutext";

    private static readonly HashSet<string> FirstFileKeys = [.. LocalizationData.Keys, TaglineKey];

    /// <summary>The key is one of the first file's: its text comes from that file, not from the further texts.</summary>
    public static bool IsFirstFileKey(string key) => FirstFileKeys.Contains(key);

    private void Apply(LocalizationData data)
    {
        GofTime21 = data.Goftime21;
        foreach (var localized in Scene.FindComponents<LocalizedText>(activeOnly: false))
        {
            if (!IsFirstFileKey(localized.Key) || localized.Target is not { } text) continue;
            var key = localized.Key == TaglineKey ? (menuTextChoice == 0 ? "menutext1" : "menutext2") : localized.Key;
            text.Content = data.Get(key);
        }
    }
}
