namespace Corvane.Basework;

/// <summary>Lets a package add its own service to the app.</summary>
public interface IStartupConfigServices
{
    void RegisterService<T>(Func<IServiceContext, T> factory)
        where T : class;
}
