namespace Corvane.Basework;

/// <summary>A table of the functions that build services, keyed by service type.</summary>
public interface IServiceFactory<TContext> : IEnumerable<IServiceFactory<TContext>.IFactory>
{
    /// <summary>One row of the table.</summary>
    public interface IFactory
    {
        Type ObjectType { get; }
        Func<TContext, object> FactoryFunc { get; }
    }

    bool HasFactory(Type type);
    object Create(Type type, TContext context);
}
