namespace Corvane.Basework;

/// <summary>Calls the handlers of a signal type in registration order, shielding each from the others' failures.</summary>
public sealed class SignalBus : ISignalBus
{
    private readonly Dictionary<Type, Delegate?> _handlers = [];

    public void Register<T>(Action<T> handler) => _handlers[typeof(T)] = HandlersOf<T>() + handler;

    public void Unregister<T>(Action<T> handler) => _handlers[typeof(T)] = HandlersOf<T>() - handler;

    public void FireEvent<T>(T signal) => Shielded.InvokeEach(HandlersOf<T>(), handler => handler(signal));

    private Action<T>? HandlersOf<T>() => (Action<T>?)_handlers.GetValueOrDefault(typeof(T));
}
