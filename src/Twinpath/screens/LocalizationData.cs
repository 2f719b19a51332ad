/*
 * Holds one language's texts as one field per key, and gives access to them by key name as well.
 * The data arrives in one of two ways: a JSON reader fills the fields through their attributes, or
 * English walks the key list and stores each built-in text through Set. Get then reads the same
 * fields back. The key list, the attributes and the two switches each spell out the keys
 * separately, so a new text needs an entry in all of them, and one in DefaultTexts as well.
 */
using System.Text.Json.Serialization;

namespace Twinpath.Screens;

/// <summary>The texts of one language file. The fields carry the file's keys as their names, so the file reads
/// straight into them; a key the file leaves out stays empty.</summary>
public sealed class LocalizationData
{
    /// <summary>
    /// These are fields, not properties, and System.Text.Json passes over fields unless its options
    /// set IncludeFields or the field carries JsonInclude. The name attribute alone does not bring
    /// them in, so a reader without that option would leave them at "". The "" initializer covers a
    /// key that is absent, but an explicit null in the JSON can still replace it. Get turns that
    /// null into "", while code that reads a field directly would see the null.
    /// </summary>
    [JsonPropertyName("htp0")] public string Htp0 = "";
    [JsonPropertyName("htp1")] public string Htp1 = "";
    [JsonPropertyName("htp2")] public string Htp2 = "";
    [JsonPropertyName("htp3")] public string Htp3 = "";
    [JsonPropertyName("htp4")] public string Htp4 = "";
    [JsonPropertyName("htp5")] public string Htp5 = "";
    [JsonPropertyName("htp6")] public string Htp6 = "";
    [JsonPropertyName("rate1")] public string Rate1 = "";
    [JsonPropertyName("rate2")] public string Rate2 = "";
    [JsonPropertyName("rate3")] public string Rate3 = "";
    [JsonPropertyName("rate4")] public string Rate4 = "";
    [JsonPropertyName("nfhint")] public string Nfhint = "";
    [JsonPropertyName("nfshuffle")] public string Nfshuffle = "";
    [JsonPropertyName("gofbomb1")] public string Gofbomb1 = "";
    [JsonPropertyName("gofbomb2")] public string Gofbomb2 = "";
    [JsonPropertyName("goftime1")] public string Goftime1 = "";
    [JsonPropertyName("goftime21")] public string Goftime21 = "";
    [JsonPropertyName("gofshuffle1")] public string Gofshuffle1 = "";
    [JsonPropertyName("gofshuffle")] public string Gofshuffle = "";
    [JsonPropertyName("bplay")] public string Bplay = "";
    [JsonPropertyName("bresume")] public string Bresume = "";
    [JsonPropertyName("brestart")] public string Brestart = "";
    [JsonPropertyName("menutext1")] public string Menutext1 = "";
    [JsonPropertyName("menutext2")] public string Menutext2 = "";
    [JsonPropertyName("cisp")] public string Cisp = "";
    [JsonPropertyName("chsimg")] public string Chsimg = "";
    [JsonPropertyName("atlstfive")] public string Atlstfive = "";
    [JsonPropertyName("network")] public string Network = "";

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
        "htp0" => Htp0, "htp1" => Htp1, "htp2" => Htp2, "htp3" => Htp3, "htp4" => Htp4, "htp5" => Htp5,
        "htp6" => Htp6, "rate1" => Rate1, "rate2" => Rate2, "rate3" => Rate3, "rate4" => Rate4,
        "nfhint" => Nfhint, "nfshuffle" => Nfshuffle, "gofbomb1" => Gofbomb1, "gofbomb2" => Gofbomb2,
        "goftime1" => Goftime1, "goftime21" => Goftime21, "gofshuffle1" => Gofshuffle1, "gofshuffle" => Gofshuffle,
        "bplay" => Bplay, "bresume" => Bresume, "brestart" => Brestart, "menutext1" => Menutext1,
        "menutext2" => Menutext2, "cisp" => Cisp, "chsimg" => Chsimg, "atlstfive" => Atlstfive,
        "network" => Network, _ => "",
    }) ?? "";

    /// <summary>
    /// Stores a text in the field that belongs to the key, replacing what was there. It is the
    /// counterpart of Get, and the two must pair the same key with the same field, or a text stored
    /// under one key would be read under another.
    /// </summary>
    public void Set(string key, string text)
    {
        // There is no default case, so an unknown key is dropped without an error: Set("records",
        // "x") changes nothing, and Get("records") still returns "".
        switch (key)
        {
            case "htp0": Htp0 = text; break;
            case "htp1": Htp1 = text; break;
            case "htp2": Htp2 = text; break;
            case "htp3": Htp3 = text; break;
            case "htp4": Htp4 = text; break;
            case "htp5": Htp5 = text; break;
            case "htp6": Htp6 = text; break;
            case "rate1": Rate1 = text; break;
            case "rate2": Rate2 = text; break;
            case "rate3": Rate3 = text; break;
            case "rate4": Rate4 = text; break;
            case "nfhint": Nfhint = text; break;
            case "nfshuffle": Nfshuffle = text; break;
            case "gofbomb1": Gofbomb1 = text; break;
            case "gofbomb2": Gofbomb2 = text; break;
            case "goftime1": Goftime1 = text; break;
            case "goftime21": Goftime21 = text; break;
            case "gofshuffle1": Gofshuffle1 = text; break;
            case "gofshuffle": Gofshuffle = text; break;
            case "bplay": Bplay = text; break;
            case "bresume": Bresume = text; break;
            case "brestart": Brestart = text; break;
            case "menutext1": Menutext1 = text; break;
            case "menutext2": Menutext2 = text; break;
            case "cisp": Cisp = text; break;
            case "chsimg": Chsimg = text; break;
            case "atlstfive": Atlstfive = text; break;
            case "network": Network = text; break;
        }
    }

    /// <summary>The built-in English texts, for when no language file can be read.</summary>
    public static LocalizationData English()
    {
        // Each call builds a new object, so a caller may change the result without affecting
        // another caller's texts or the shared table.
        var data = new LocalizationData();
        // For "bplay", DefaultTexts.Get returns "PLAY" and Set puts it in Bplay. Only names in
        // Keys are visited, so a field left out of that list stays "". A name in Keys with no
        // entry in DefaultTexts would get the key itself as its text.
        foreach (var key in Keys) data.Set(key, DefaultTexts.Get(key));
        return data;
    }
}
