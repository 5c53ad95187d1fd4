namespace Corvane.Basework;

/// <summary>A service that is built at start-up and takes a second step once all such services exist.</summary>
public interface IServiceContextInit
{
    void Initialize(IServiceContext context);
}
