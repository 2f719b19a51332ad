/*
 * Maps text keys to fixed English strings held in one table, which a lookup reads. The table has
 * two kinds of key: those that LocalizationData also lists, which its English method copies from
 * here into a fresh object, and those such as "records" or "tiphint" that have no field there and
 * so cannot come from a language file read into that class. A key must be spelled the same in both
 * classes.
 */
namespace Twinpath.Screens;

/// <summary>The interface's English texts, by key: the built-in copy of EN.txt, shown until a language file fills the
/// controls and whenever none can be read.</summary>
public static class DefaultTexts
{
    /// <summary>
    /// Keys are matched exactly, case included. The index form of the initializer lets a repeated
    /// key overwrite the earlier text without an error, whereas Add would throw, so check that a
    /// new key is not already taken.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        ["htp0"] = "Tap two tiles that show the same picture.",
        ["htp1"] = "They vanish if a line with no more than two turns joins them through empty cells.",
        ["htp2"] = "The line may also run round the outside edge of the board.",
        ["htp3"] = "On many levels the other tiles slide along after each match.",
        ["htp4"] = "Match a bomb tile before its countdown runs out, or it goes off!",
        ["htp5"] = "Stuck? Use a hint to spot a pair, or shuffle the board.",
        ["htp6"] = "Clear the board before time runs out. Your stars become hints and shuffles to collect!",
        ["rate1"] = "Enjoying Twinpath?",
        ["rate2"] = "Tap a star to rate it.",
        ["rate3"] = "Thank you!",
        ["rate4"] = "Later",
        ["nfhint"] = "No hints left.\nWatch a video to get 3 hints.",
        ["nfshuffle"] = "No shuffles left.\nWatch a video to get a shuffle.",
        ["gofbomb1"] = "BOOM!",
        ["gofbomb2"] = "The bomb went off.\nDefuse it and play on?",
        ["goftime1"] = "TIME'S UP",
        ["goftime21"] = "Play on with#more seconds?",
        ["gofshuffle1"] = "NO MOVES",
        ["gofshuffle"] = "No pair can be joined.\nWatch a video to shuffle.",
        ["bplay"] = "PLAY",
        ["bresume"] = "RESUME",
        ["brestart"] = "RESTART",
        ["menutext1"] = "Find the twins, draw the path!",
        ["menutext2"] = "Two turns are all you get.",
        ["cisp"] = "Change the pictures\non the board?",
        ["chsimg"] = "Picture sets",
        ["atlstfive"] = "Keep at least five sets on.",
        ["setsunavailable"] = "Dimmed sets need the emoji pictures, missing here.",
        ["network"] = "No internet connection",
        ["storeunread"] = "Your saved progress cannot be read. It is left as it is, and this game will not be saved.",
        ["reducedmotion"] = "Less motion",
        ["muteaway"] = "Mute in background",
        ["tiphint"] = "Hint",
        ["tipshuffle"] = "Shuffle",
        ["tippause"] = "Pause",
        ["tipback"] = "Back",
        ["records"] = "Records",
        ["statslevels"] = "Levels cleared",
        ["statsmatches"] = "Pairs matched",
        ["statshints"] = "Hints used",
        ["statsshuffles"] = "Shuffles used",
        ["statstime"] = "Time played",
        ["statsdailyrun"] = "Daily gifts in a row",
        ["statsdailybest"] = "Longest run of daily gifts",
        ["statsbest"] = "Best times on the clock",
        ["statsboard"] = "Board # tiles high",
        ["statsreset"] = "Reset records",
        ["statsresetask"] = "Clear all your records? Your levels and stars stay.",
        ["statsresetyes"] = "Clear",
        ["statsresetno"] = "Keep",
        ["storenosave"] = "Your progress cannot be saved right now. Play on: it is saved once saving works again.",
    };

    /// <summary>
    /// A missing key comes back as its own name, so Get("bplay") gives "PLAY" but Get("Bplay")
    /// gives "Bplay". The result is therefore not empty for a misspelled key, and a caller cannot
    /// test for "" to learn that a text is missing. A null key makes TryGetValue throw.
    /// </summary>
    public static string Get(string key) => English.TryGetValue(key, out var t) ? t : key;
}
