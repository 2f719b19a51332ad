namespace Twinpath.Platform;

/// <summary>Marks an object shown and hidden as a whole; Show and Hide are its active flag.</summary>
public sealed class Panel : Component
{
    public bool IsShown => GameObject.ActiveSelf;
    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);

    /// <summary>The control that backs out of the panel (Esc, the pad's B). A panel without one is left only
    /// through its own controls.</summary>
    public Button? Back { get; set; }

    /// <summary>The control the keyboard focus starts on when the panel comes up; the first one otherwise.</summary>
    public Component? Default { get; set; }
}
