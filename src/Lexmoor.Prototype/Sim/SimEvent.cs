namespace LexmoorPrototype;

/// <summary>
/// A list of subscribers run in the order they came. Changing the list replaces it whole, so a subscriber may come or
/// go from any thread, or from inside a raise.
/// </summary>
public sealed class SimEvent<T>
{
    private volatile Action<T>[] _handlers = [];

    public int Count => _handlers.Length;

    public void Add(Action<T> handler)
    {
        lock (this)
            _handlers = [.. _handlers, handler];
    }

    public void Remove(Action<T> handler)
    {
        lock (this)
        {
            var index = Array.IndexOf(_handlers, handler);
            if (index >= 0)
                _handlers = [.. _handlers[..index], .. _handlers[(index + 1)..]];
        }
    }

    /// <summary>Adds the handler and returns what takes exactly that handler off again.</summary>
    public Action Register(Action<T> handler)
    {
        Add(handler);
        return () => Remove(handler);
    }

    public void Clear() => _handlers = [];

    public void Raise(T argument)
    {
        foreach (var handler in _handlers)
            handler(argument);
    }
}
