using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>Hands out services by type.</summary>
public interface IServiceLocator
{
    T Get<T>();
    object Get(Type type);
    bool TryGet<T>([NotNullWhen(true)] out T? service);
}
