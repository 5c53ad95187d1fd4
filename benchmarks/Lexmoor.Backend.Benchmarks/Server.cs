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
        await Console.In.ReadToEndAsync();
        return 0;
    }
}
