namespace Corvane.Basework;

/// <summary>Calls the handlers of a signal type in registration order, shielding each from the others' failures.</summary>
public sealed class SignalBus : ISignalBus
{
    // Kept as lists, not multicast delegates: removing from a delegate takes its last equal entry, and a handler
    // registered twice must lose its first registration.
    private readonly Dictionary<Type, List<Delegate>> _handlers = [];

    public void Register<T>(Action<T> handler)
    {
        if (!_handlers.TryGetValue(typeof(T), out var handlers))
            _handlers[typeof(T)] = handlers = [];
        handlers.Add(handler);
    }

    public void Unregister<T>(Action<T> handler) => _handlers.GetValueOrDefault(typeof(T))?.Remove(handler);

    public void FireEvent<T>(T signal)
    {
        if (!_handlers.TryGetValue(typeof(T), out var handlers))
            return;
        // Over a copy, so that a handler that unregisters itself does not rob the ones after it of the signal.
        foreach (var handler in handlers.ToArray())
            Shielded.Run(() => ((Action<T>)handler)(signal));
    }
}
