namespace Corvane.Basework;

/// <summary>An operation of several steps that carries its own settings.</summary>
public interface ICommand;

/// <summary>A command with a result.</summary>
public interface ICommand<TResult> : ICommand
{
    Task<TResult> Execute(ICommandManager manager, CancellationToken token);
}

/// <summary>Runs commands against the app's services. A failure always comes through the task.</summary>
public interface ICommandManager
{
    IServiceContext Context { get; }

    Task<TResult> Execute<TResult>(ICommand<TResult> command, CancellationToken token = default);

    /// <summary>Runs a function with the token that fires when the manager is disposed.</summary>
    Task<TResult> Execute<TResult>(Func<ICommandManager, CancellationToken, Task<TResult>> commandFactory);
}

/// <summary>Runs commands, and cancels those still running when the app is disposed.</summary>
public sealed class CommandManager : ICommandManager, IDisposable
{
    private readonly CancellationTokenSource _disposal = new();
    private readonly CancellationToken _disposed;

    public CommandManager(IServiceContext context) => (Context, _disposed) = (context, _disposal.Token);

    public IServiceContext Context { get; }

    public async Task<TResult> Execute<TResult>(ICommand<TResult> command, CancellationToken token = default)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(_disposed, token);
        return await command.Execute(this, linked.Token);
    }

    public async Task<TResult> Execute<TResult>(
        Func<ICommandManager, CancellationToken, Task<TResult>> commandFactory
    ) => await commandFactory(this, _disposed);

    public void Dispose()
    {
        if (_disposed.IsCancellationRequested)
            return;
        _disposal.Cancel();
        _disposal.Dispose();
    }
}

public static partial class BaseworkAppExtensionMethods
{
    public static Task<TResult> Execute<TResult>(
        this BaseworkApp app,
        ICommand<TResult> command,
        CancellationToken token = default
    ) => app.GetConfiguredService<ICommandManager>().Execute(command, token);
}
