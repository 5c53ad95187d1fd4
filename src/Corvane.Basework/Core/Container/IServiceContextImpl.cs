namespace Corvane.Basework;

/// <summary>A context as its owner sees it.</summary>
public interface IServiceContextImpl : IServiceContext
{
    void Initialize(StartupConfig config);
}
