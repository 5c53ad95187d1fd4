namespace Corvane.Basework;

/// <summary>A container whose factories receive the container itself.</summary>
public sealed class ServiceContainer(IServiceFactory<IServiceLocator>? factory = null)
    : ServiceContainer<IServiceLocator>(factory)
{
    protected override IServiceLocator CreateContext() => this;
}
