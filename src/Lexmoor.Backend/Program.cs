using System.Runtime.InteropServices;

namespace Lexmoor.Backend;

/// <summary>Runs the backend alone, so that several players can share it.</summary>
/// <remarks>
/// Its settings come, each later source winning, from appsettings.json and appsettings.ENVIRONMENT.json in the working
/// folder, from the environment (<c>LEXMOOR_DATABASE</c>, <c>ASPNETCORE_URLS</c> and the like) and from the command
/// line (<c>--data DIR</c> or <c>--data=DIR</c>).
/// </remarks>
internal static class Program
{
    private const string Usage =
        "usage: Lexmoor.Backend --data DIR [--urls URL[;URL]] [--database CONNECTION] [--development]\n"
        + "         [--instance NAME] [--drainGraceSeconds N]\n"
        + "       Lexmoor.Backend gift ...\n"
        + "Each setting may also come from appsettings.json or the environment (LEXMOOR_DATA, ASPNETCORE_URLS, ...).";

    private static async Task<int> Main(string[] args)
    {
        if (args is [GiftCommand.Verb, ..])
            return await GiftCommand.RunAsync(args.AsMemory(1), TimeProvider.System);
        BackendOptions? options;
        try
        {
            options = StandaloneSettings.Read(args, Environment.CurrentDirectory);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine(error.Message);
            options = null;
        }
        if (options is null)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var log = new BackendLog(options.Log, options.Instance);
        if (OperatingSystem.IsLinux() && !ServerScheduling.TakeTurnsInBatches())
            log.Warn("Some of the backend's threads could not be put under the scheduler's batch policy.");
        var stop = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            // In development the clock can be moved forward, to end a league week on a shared server.
            TimeProvider clock = options.Development ? new ShiftedClock(TimeProvider.System) : TimeProvider.System;
            await using (var host = BackendHost.Start(options, clock))
            {
                await host.Ready;
                var listening =
                    $"Listening on {options.Urls}. The app token is in {BackendHost.AppTokenPath(options.DataFolder)}.";
                log.Info(listening);
                // Whatever starts the backend waits for this line on the standard output to know that it is ready.
                Console.WriteLine(listening);
                log.Info($"Stopping on {await stop.Task}.");
            }
            log.Info("Stopped.");
            return 0;
        }
        catch (Exception error)
        {
            log.Error($"The backend could not run: {error.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult(signal.Signal.ToString());
        }
    }
}
