namespace Twinpath.Platform;

/// <summary>A pressable control. A click is a press and a release on the same control while it is interactable.</summary>
public sealed class Button : Component
{
    private readonly List<Action> handlers = new();

    public bool Interactable { get; set; } = true;
    public IReadOnlyList<Action> Handlers => handlers;

    public void AddClickHandler(Action handler) => handlers.Add(handler);
    public void RemoveAllClickHandlers() => handlers.Clear();

    /// <summary>Runs the handlers as a tap would; does nothing when not interactable or not shown.</summary>
    public bool Click()
    {
        if (!Interactable || !IsActive) return false;
        foreach (var h in handlers.ToArray())
        {
            try { h(); }
            catch (Exception e) { Scene.Services.Log.Error($"{GameObject.Name} handler failed: {e}"); }
        }
        return true;
    }
}
