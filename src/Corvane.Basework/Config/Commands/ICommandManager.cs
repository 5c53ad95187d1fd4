namespace Corvane.Basework;

/// <summary>Runs commands against the app's services. A failure always comes through the task.</summary>
public interface ICommandManager
{
    IServiceContext Context { get; }

    Task<TResult> Execute<TResult>(ICommand<TResult> command, CancellationToken token = default);

    /// <summary>Runs a function with the token that fires when the manager is disposed.</summary>
    Task<TResult> Execute<TResult>(Func<ICommandManager, CancellationToken, Task<TResult>> commandFactory);
}
