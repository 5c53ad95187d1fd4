/*
 * Turns the command line into a run of the game or a print of the help, and the outcome into an
 * exit code. A LaunchException thrown while parsing or starting becomes one line on standard error
 * and its own code, 2 for a bad argument; other exceptions are not caught here.
 */
using System.Runtime.InteropServices;
using Motor;

namespace Lexmoor.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        DriverProbe.AnswerIfAsked();
        try
        {
            var options = LaunchOptions.Parse(args);
            if (options.WantsHelp)
                Console.WriteLine(
                    $"{GameLauncher.Title}\n\n{LaunchOptions.Help}\n\nThe default DIR is {LaunchOptions.DefaultDataFolder}"
                );
            else
                Play(options);
            return 0;
        }
        catch (LaunchException error)
        {
            Console.Error.WriteLine(error.Message);
            return error.ExitCode;
        }
    }

    private static void Play(LaunchOptions options)
    {
        ConsoleLog.Show(options.Development ? LogKind.Info : LogKind.Error);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var game = new GameLauncher(options, TimeProvider.System);
        game.StartGame();
        game.Host.Run();
    }

    // The first signal lets the game save; a second one ends a game that does not answer.
    private static void QuitInOrder(PosixSignalContext signal)
    {
        // Read before Quit below: on the first signal no quit is requested yet, so Cancel is true
        // and holds off the default termination. On a later one Cancel is false and the process
        // ends.
        signal.Cancel = !Application.IsQuitRequested;
        Application.Quit();
    }
}
