using Lexmoor.Backend;

/// <summary>The backend as the benchmark runs it: alone, until its standard input closes.</summary>
internal static class Server
{
    // In development, as the shared load test runs it, the instances' one clock can be moved to end a league week.
    public static async Task<int> RunAsync(
        string folder,
        string urls,
        string? database = null,
        bool development = false
    )
    {
        // As the backend's own program does.
        ServerScheduling.TakeTurnsInBatches();
        await using var host = BackendHost.Start(
            new BackendOptions(folder)
            {
                Urls = urls,
                Database = database,
                Development = development,
                Log = Console.Error.WriteLine,
            },
            development ? new ShiftedClock(TimeProvider.System) : TimeProvider.System
        );
        await host.Ready;
        Console.WriteLine("server-key " + host.ClientSettings["server.key"]);
        Console.WriteLine("ready");
        await StandardInputClosed();
        return 0;
    }

    // The console's input has no read of its own that does not block: ReadToEndAsync would hold one of the pool's
    // threads for as long as the server runs, one of the two or four that serve its requests, so a thread of its own
    // waits for the end instead.
    private static Task StandardInputClosed()
    {
        var closed = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(() =>
        {
            Console.In.ReadToEnd();
            closed.SetResult();
        })
        {
            IsBackground = true,
            Name = "Standard input",
        }.Start();
        return closed.Task;
    }
}
