namespace Corvane.Basework;

/// <summary>Lets services tell each other about changes without holding references to each other.</summary>
public interface ISignalBus
{
    void Register<T>(Action<T> handler);
    void Unregister<T>(Action<T> handler);
    void FireEvent<T>(T signal);
}
