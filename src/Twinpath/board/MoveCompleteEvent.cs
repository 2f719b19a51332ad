namespace Twinpath.Board;

/// <summary>Raised when a tile's move ends; listeners run in the order they were added.</summary>
public sealed class MoveCompleteEvent
{
    private readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void Invoke()
    {
        foreach (var listener in listeners.ToArray()) listener();
    }
}
