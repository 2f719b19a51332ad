namespace Twinpath.Board;

/// <summary>Raised by a connection line when its display time is over; the argument is the line itself.</summary>
public sealed class LineCompleteEvent
{
    private readonly List<Action<ControllerLine>> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<ControllerLine> listener) => listeners.Add(listener);

    public void RemoveListener(Action<ControllerLine> listener) => listeners.Remove(listener);

    public void Invoke(ControllerLine line)
    {
        foreach (var listener in listeners.ToArray()) listener(line);
    }
}
