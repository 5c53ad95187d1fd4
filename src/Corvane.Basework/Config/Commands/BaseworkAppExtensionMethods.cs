/*
 * Lets a caller run a command straight from the app, through the command manager configured among
 * its services.
 */
namespace Corvane.Basework;

public static partial class BaseworkAppExtensionMethods
{
    public static Task<TResult> Execute<TResult>(
        this BaseworkApp app,
        ICommand<TResult> command,
        CancellationToken token = default
    ) => app.GetConfiguredService<ICommandManager>().Execute(command, token);
}
