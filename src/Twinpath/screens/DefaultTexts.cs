namespace Twinpath.Screens;

/// <summary>The interface's English texts, by key; used until a language file fills the controls.</summary>
public static class DefaultTexts
{
    public static readonly IReadOnlyDictionary<string, string> English = new Dictionary<string, string>
    {
        ["htp0"] = "Tap two tiles with the same picture.",
        ["htp1"] = "They vanish when a line with at most two turns can join them.",
        ["htp2"] = "The line may run round the outside of the board.",
        ["htp3"] = "On many levels the tiles slide after each match.",
        ["htp4"] = "A bomb tile must be matched before its time runs out.",
        ["htp5"] = "Stuck? Use a hint or shuffle the board.",
        ["htp6"] = "Clear the board before the clock reaches zero!",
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
        ["network"] = "No internet connection",
    };

    public static string Get(string key) => English.TryGetValue(key, out var t) ? t : key;
}
