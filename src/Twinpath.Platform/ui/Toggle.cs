namespace Twinpath.Platform;

/// <summary>An on/off switch. The value-changed event is raised by taps and by code, but not when the value is set
/// to what it already is.</summary>
public sealed class Toggle : Component
{
    private readonly List<Action<bool>> handlers = new();
    private bool isOn;

    public bool Interactable { get; set; } = true;

    /// <summary>Shown while the switch is on (the check mark).</summary>
    public GameObject? Graphic { get; set; }

    /// <summary>Shown while the switch is off.</summary>
    public GameObject? OffGraphic { get; set; }

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value) return;
            isOn = value;
            ShowState();
            foreach (var h in handlers.ToArray())
            {
                try { h(value); }
                catch (Exception e) { Scene.Services.Log.Error($"{GameObject.Name} handler failed: {e}"); }
            }
        }
    }

    public void SetWithoutNotify(bool value)
    {
        isOn = value;
        ShowState();
    }

    /// <summary>Brings the on and off graphics in line with the value.</summary>
    public void ShowState()
    {
        Graphic?.SetActive(isOn);
        OffGraphic?.SetActive(!isOn);
    }
    public void AddValueChangedHandler(Action<bool> handler) => handlers.Add(handler);

    public bool Click()
    {
        if (!Interactable || !IsActive) return false;
        IsOn = !IsOn;
        return true;
    }
}
