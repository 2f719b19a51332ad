using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Marks a text control as one of the game's texts: the language component fills it by <see cref="Key"/>,
/// from the language's first file when the key is one of that file's, else from its second file of further texts,
/// showing <see cref="English"/> when neither that file nor the English one has the key.</summary>
public sealed class LocalizedText : Component
{
    public string Key { get; set; } = "";
    public string English { get; set; } = "";

    public Text? Target => GameObject.GetComponent<Text>();
}
