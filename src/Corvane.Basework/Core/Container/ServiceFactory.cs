using System.Collections;

namespace Corvane.Basework;

/// <summary>A factory table that keeps its rows in the order in which their types were first added.</summary>
public sealed class ServiceFactory<TContext> : IServiceFactory<TContext>
{
    private readonly OrderedDictionary<Type, IServiceFactory<TContext>.IFactory> _factories = [];

    public ServiceFactory(IEnumerable<IServiceFactory<TContext>.IFactory>? factories = null)
    {
        foreach (var factory in factories ?? [])
            Add(factory);
    }

    /// <summary>Adds a row, or replaces the row of that type in its place.</summary>
    public void Add(IServiceFactory<TContext>.IFactory factory) => _factories[factory.ObjectType] = factory;

    public void Add<T>(Func<TContext, T> create)
        where T : class => Add(Factory.Create(create));

    public bool TryAdd(IServiceFactory<TContext>.IFactory factory) => _factories.TryAdd(factory.ObjectType, factory);

    public bool TryAdd<T>(Func<TContext, T> create)
        where T : class => TryAdd(Factory.Create(create));

    public bool HasFactory(Type type) => _factories.ContainsKey(type);

    public object Create(Type type, TContext context) =>
        _factories.TryGetValue(type, out var factory)
            ? factory.FactoryFunc(context)
            : throw new InvalidOperationException($"The factory for type {type.FullName} is not registered!");

    public IEnumerator<IServiceFactory<TContext>.IFactory> GetEnumerator() => _factories.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A service type and the function that builds it.</summary>
    public sealed record Factory(Type ObjectType, Func<TContext, object> FactoryFunc)
        : IServiceFactory<TContext>.IFactory
    {
        public static Factory Create<T>(Func<TContext, T> create)
            where T : class => new(typeof(T), create);
    }
}
