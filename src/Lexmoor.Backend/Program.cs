using System.Runtime.InteropServices;

namespace Lexmoor.Backend;

/// <summary>Runs the backend alone, so that several players can share it.</summary>
internal static class Program
{
    private const string Usage =
        "usage: Lexmoor.Backend --data DIR [--urls URL[;URL]] [--database CONNECTION] [--development]\n       Lexmoor.Backend gift ...";
    private const string DefaultUrls = "http://127.0.0.1:7480";

    private static async Task<int> Main(string[] args)
    {
        if (args is [GiftCommand.Verb, ..])
            return await GiftCommand.RunAsync(args.AsMemory(1), TimeProvider.System);
        if (ParseArguments(args) is not { } options)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        var stop = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            // In development the clock can be moved forward, to end a league week on a shared server.
            TimeProvider clock = options.Development ? new ShiftedClock(TimeProvider.System) : TimeProvider.System;
            await using var host = BackendHost.Start(options, clock);
            await host.Ready;
            Console.WriteLine(
                $"Listening on {options.Urls}. The app token is in {BackendHost.AppTokenPath(options.DataFolder)}."
            );
            await stop.Task;
            return 0;
        }
        catch (Exception error)
        {
            Console.Error.WriteLine($"The backend could not run: {error.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.TrySetResult();
        }
    }

    private static BackendOptions? ParseArguments(ReadOnlySpan<string> args)
    {
        var options = new BackendOptions("")
        {
            Urls = DefaultUrls,
            Database = Environment.GetEnvironmentVariable(Database.ConnectionVariable),
        };
        while (!args.IsEmpty)
        {
            (var next, var used) = args switch
            {
                ["--data", var folder, ..] => (options with { DataFolder = folder }, 2),
                ["--urls", var urls, ..] => (options with { Urls = urls }, 2),
                ["--database", var connection, ..] => (options with { Database = connection }, 2),
                ["--development", ..] => (options with { Development = true }, 1),
                _ => (null, 0),
            };
            if (next is null)
                return null;
            options = next;
            args = args[used..];
        }
        return options.DataFolder.Length > 0 ? options : null;
    }
}
