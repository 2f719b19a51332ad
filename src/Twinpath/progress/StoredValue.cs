namespace Twinpath.Progress;

/// <summary>A value the game keeps in the store: the value, the key it is kept under, and an event on every write
/// (a write of the same value too, so a control bound late still shows it).</summary>
public sealed class StoredValue<T>
{
    private readonly Action<string, T> store;
    private T value;

    public StoredValue(string key, T initial, Action<string, T> store)
    {
        Key = key;
        value = initial;
        this.store = store;
    }

    public string Key { get; }

    public T Value
    {
        get => value;
        set
        {
            this.value = value;
            store(Key, value);
            Changed?.Invoke(value);
        }
    }

    public event Action<T>? Changed;

    /// <summary>Calls the listener with the value now and with every later write.</summary>
    public void Bind(Action<T> listener)
    {
        Changed += listener;
        listener(value);
    }
}
