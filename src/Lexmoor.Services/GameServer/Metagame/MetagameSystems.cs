namespace Lexmoor.Services;

/// <summary>The client of the server's stats, teams and event leaderboards, which share one session.</summary>
/// <param name="name">How the log lines name these systems.</param>
/// <param name="monitor">Asked first whether the server can be reached at all.</param>
public sealed class MetagameSystems(string name, NetworkMonitor monitor, ServerSystem server, IMetagameLogger logger)
{
    public string Name => name;
    public NetworkMonitor Monitor => monitor;
    public ServerSystem Server { get; } = server;
    public EventLeaderboardsSystem EventLeaderboards { get; } = new(server);
    public TeamsSystem Teams { get; } = new(server);
    public StatsSystem Stats { get; } = new(server);

    /// <summary>
    /// Gets a session and the player's stats. Without a session, or without a server to ask, the systems stay
    /// uninitialised.
    /// </summary>
    public async Task InitializeAsync()
    {
        if (!await monitor.CheckAsync())
        {
            logger.WarnFormat("{0} cannot reach the server", name);
            return;
        }
        await Server.RefreshAsync();
        if (Server.Session is null)
        {
            logger.WarnFormat("{0} has no session", name);
            return;
        }
        await Stats.RefreshAsync();
        logger.InfoFormat("Loaded {0} public stats", Stats.PublicStats.Count);
    }
}
