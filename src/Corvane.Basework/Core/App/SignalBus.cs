namespace Corvane.Basework;

/// <summary>Lets services tell each other about changes without holding references to each other.</summary>
public interface ISignalBus
{
    void Register<T>(Action<T> handler);
    void Unregister<T>(Action<T> handler);
    void FireEvent<T>(T signal);
}

/// <summary>The signed-in player changed; an id is null when nobody was, or is, signed in.</summary>
public sealed record PlayerIdChangedSignal(AccessTokenChangeSource Source, string? PreviousPlayerId, string? PlayerId);

/// <summary>Calls the handlers of a signal type in registration order, shielding each from the others' failures.</summary>
public sealed class SignalBus : ISignalBus
{
    private readonly Dictionary<Type, Delegate?> _handlers = [];

    public void Register<T>(Action<T> handler) => _handlers[typeof(T)] = HandlersOf<T>() + handler;

    public void Unregister<T>(Action<T> handler) => _handlers[typeof(T)] = HandlersOf<T>() - handler;

    public void FireEvent<T>(T signal) => Shielded.InvokeEach(HandlersOf<T>(), handler => handler(signal));

    private Action<T>? HandlersOf<T>() => (Action<T>?)_handlers.GetValueOrDefault(typeof(T));
}
