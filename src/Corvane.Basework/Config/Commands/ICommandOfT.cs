namespace Corvane.Basework;

/// <summary>A command with a result.</summary>
public interface ICommand<TResult> : ICommand
{
    Task<TResult> Execute(ICommandManager manager, CancellationToken token);
}
