using Twinpath.Platform;

namespace Twinpath.Screens;

/// <summary>Marks a text control as one of the game's further texts: the language component fills it from the
/// language's second file by <see cref="Key"/>, and shows <see cref="English"/> when neither that file nor the
/// English one has the key.</summary>
public sealed class LocalizedText : Component
{
    public string Key { get; set; } = "";
    public string English { get; set; } = "";

    public Text? Target => GameObject.GetComponent<Text>();
}
