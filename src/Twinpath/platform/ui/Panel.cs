namespace Twinpath.Platform;

/// <summary>Marks an object shown and hidden as a whole; Show and Hide are its active flag.</summary>
public sealed class Panel : Component
{
    public bool IsShown => GameObject.ActiveSelf;
    public void Show() => GameObject.SetActive(true);
    public void Hide() => GameObject.SetActive(false);
}
