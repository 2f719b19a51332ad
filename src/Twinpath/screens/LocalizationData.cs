/*
 * Keeps one language's interface texts in public fields and also lets code reach them by key. Keys
 * lists the names, Get reads a field and Set writes one, each through its own switch, so no
 * reflection is needed here. English uses all of these to fill a new object from DefaultTexts. A
 * new text therefore needs a field, an entry in Keys, a case in both switches and an entry in
 * DefaultTexts; the compiler reports none of these if it is forgotten.
 */
namespace Twinpath.Screens;

/// <summary>The texts of one language file. The fields carry the file's keys as their names, so the file reads
/// straight into them; a key the file leaves out stays empty.</summary>
public sealed class LocalizationData
{
    /// <summary>
    /// The empty initial value covers only a key that is absent. A null written over it stays in
    /// the field until Get turns it into "", so code that reads a field directly has to allow for
    /// null.
    /// </summary>
    public string htp0 = "";
    public string htp1 = "";
    public string htp2 = "";
    public string htp3 = "";
    public string htp4 = "";
    public string htp5 = "";
    public string htp6 = "";
    public string rate1 = "";
    public string rate2 = "";
    public string rate3 = "";
    public string rate4 = "";
    public string nfhint = "";
    public string nfshuffle = "";
    public string gofbomb1 = "";
    public string gofbomb2 = "";
    public string goftime1 = "";
    public string goftime21 = "";
    /// <summary>
    /// This key and gofshuffle are separate texts despite the near-identical names: in English the
    /// first is the short "NO MOVES", the second the longer message offering a video.
    /// </summary>
    public string gofshuffle1 = "";
    public string gofshuffle = "";
    public string bplay = "";
    public string bresume = "";
    public string brestart = "";
    public string menutext1 = "";
    public string menutext2 = "";
    public string cisp = "";
    public string chsimg = "";
    public string atlstfive = "";
    public string network = "";

    /// <summary>The keys in the file's order.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "htp0", "htp1", "htp2", "htp3", "htp4", "htp5", "htp6", "rate1", "rate2", "rate3", "rate4", "nfhint",
        "nfshuffle", "gofbomb1", "gofbomb2", "goftime1", "goftime21", "gofshuffle1", "gofshuffle", "bplay",
        "bresume", "brestart", "menutext1", "menutext2", "cisp", "chsimg", "atlstfive", "network",
    ];

    /// <summary>The text under a key ("" for an unknown key or one the file left out or set to null).</summary>
    public string Get(string key) => (key switch
    {
        "htp0" => htp0, "htp1" => htp1, "htp2" => htp2, "htp3" => htp3, "htp4" => htp4, "htp5" => htp5,
        "htp6" => htp6, "rate1" => rate1, "rate2" => rate2, "rate3" => rate3, "rate4" => rate4,
        "nfhint" => nfhint, "nfshuffle" => nfshuffle, "gofbomb1" => gofbomb1, "gofbomb2" => gofbomb2,
        "goftime1" => goftime1, "goftime21" => goftime21, "gofshuffle1" => gofshuffle1, "gofshuffle" => gofshuffle,
        "bplay" => bplay, "bresume" => bresume, "brestart" => brestart, "menutext1" => menutext1,
        "menutext2" => menutext2, "cisp" => cisp, "chsimg" => chsimg, "atlstfive" => atlstfive,
        "network" => network, _ => "",
    }) ?? "";

    /// <summary>
    /// Stores the text as given, replacing what the field held; null is not converted here but in
    /// Get.
    /// </summary>
    public void Set(string key, string text)
    {
        // With no default case, an unknown key is ignored without an error, just as Get answers ""
        // for one. A key listed in Keys but missing here would leave its field empty after
        // English.
        switch (key)
        {
            case "htp0": htp0 = text; break;
            case "htp1": htp1 = text; break;
            case "htp2": htp2 = text; break;
            case "htp3": htp3 = text; break;
            case "htp4": htp4 = text; break;
            case "htp5": htp5 = text; break;
            case "htp6": htp6 = text; break;
            case "rate1": rate1 = text; break;
            case "rate2": rate2 = text; break;
            case "rate3": rate3 = text; break;
            case "rate4": rate4 = text; break;
            case "nfhint": nfhint = text; break;
            case "nfshuffle": nfshuffle = text; break;
            case "gofbomb1": gofbomb1 = text; break;
            case "gofbomb2": gofbomb2 = text; break;
            case "goftime1": goftime1 = text; break;
            case "goftime21": goftime21 = text; break;
            case "gofshuffle1": gofshuffle1 = text; break;
            case "gofshuffle": gofshuffle = text; break;
            case "bplay": bplay = text; break;
            case "bresume": bresume = text; break;
            case "brestart": brestart = text; break;
            case "menutext1": menutext1 = text; break;
            case "menutext2": menutext2 = text; break;
            case "cisp": cisp = text; break;
            case "chsimg": chsimg = text; break;
            case "atlstfive": atlstfive = text; break;
            case "network": network = text; break;
        }
    }

    /// <summary>The built-in English texts, for when no language file can be read.</summary>
    public static LocalizationData English()
    {
        // Each call builds a separate object, so a caller may change the result without altering
        // DefaultTexts or another caller's copy.
        var data = new LocalizationData();
        // For "bplay", DefaultTexts.Get returns "PLAY" and Set puts it in the bplay field. A key
        // missing from DefaultTexts would get its own name as its text.
        foreach (var key in Keys) data.Set(key, DefaultTexts.Get(key));
        return data;
    }
}
