namespace LexmoorSolitaire;

/// <summary>The services that the features build for themselves, one of each type, which their folders' members reach.</summary>
public sealed class LxFeatureServices
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>The service of type <typeparamref name="T"/>; null until its feature has built it.</summary>
    public T? Get<T>()
        where T : class => _services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Keeps <paramref name="service"/> as the one <typeparamref name="T"/>, or forgets it when null.</summary>
    public void Set<T>(T? service)
        where T : class
    {
        if (service is null)
            _services.Remove(typeof(T));
        else
            _services[typeof(T)] = service;
    }
}
