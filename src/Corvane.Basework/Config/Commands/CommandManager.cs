/*
 * Hands a command this manager and a token that fires when either the caller cancels or the
 * manager is disposed. A function gets the disposal token alone.
 */
namespace Corvane.Basework;

/// <summary>Runs commands, and cancels those still running when the app is disposed.</summary>
public sealed class CommandManager : ICommandManager, IDisposable
{
    private readonly CancellationTokenSource _disposal = new();
    /// <summary>
    /// Kept apart from its source because CancellationTokenSource.Token throws once the source is
    /// disposed, while this copy can still be read.
    /// </summary>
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
        // Makes a second call harmless: Cancel would throw on a disposed source.
        if (_disposed.IsCancellationRequested)
            return;
        _disposal.Cancel();
        _disposal.Dispose();
    }
}
