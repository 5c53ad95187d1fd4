namespace Lexmoor.Backend;

/// <summary>How a backend is started; the data folder holds its database, key and settings.</summary>
public sealed record BackendOptions(string DataFolder)
{
    /// <summary>Addresses to listen on, separated by semicolons; null picks a free loopback port.</summary>
    public string? Urls { get; init; }

    /// <summary>
    /// A PostgreSQL connection string, which several instances may share; null or empty keeps the rows in the data
    /// folder's embedded file. It may hold a password, so it is never logged.
    /// </summary>
    public string? Database { get; init; }

    /// <summary>
    /// The most of the embedded file that its connection keeps in memory, in kilobytes; null leaves SQLite's own
    /// 2 MB. A backend inside the game's process keeps less, as the game's few calls seldom need it.
    /// </summary>
    public int? DatabaseCacheKilobytes { get; init; }

    /// <summary>Opens the debug routes and the custom login, with which anyone can act as any player.</summary>
    public bool Development { get; init; }

    /// <summary>Receives what the operator should know, from any thread, one line at a time (see <see cref="BackendLog"/>).</summary>
    public Action<string> Log { get; init; } = Console.Error.WriteLine;

    /// <summary>
    /// Whether <see cref="Log"/> also receives what goes as planned (level <c>info</c>), such as a drain; a backend
    /// inside the game's process gives its log only what went wrong.
    /// </summary>
    public bool LogInfo { get; init; }

    /// <summary>This instance's name in its log lines; by default the machine's name and the process id.</summary>
    public string Instance { get; init; } = $"{Environment.MachineName}-{Environment.ProcessId}";

    /// <summary>
    /// How long a stop waits for the requests in flight to finish, once the sockets are closed and no new request is
    /// taken; what is still running then is cut off.
    /// </summary>
    public TimeSpan DrainGrace { get; init; } = TimeSpan.FromSeconds(1);
}
