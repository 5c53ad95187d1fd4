namespace Lexmoor.Services;

/// <summary>Where the metagame systems write what they have to say, with composite formats.</summary>
public interface IMetagameLogger
{
    void DebugFormat(string format, params object?[] args);
    void InfoFormat(string format, params object?[] args);
    void WarnFormat(string format, params object?[] args);
    void ErrorFormat(string format, params object?[] args);
}

/// <summary>The client of the server's stats, teams and event leaderboards, which share one session.</summary>
public sealed class MetagameSystems(ServerSystem server, IMetagameLogger logger)
{
    public ServerSystem Server { get; } = server;
    public EventLeaderboardsSystem EventLeaderboards { get; } = new(server);
    public TeamsSystem Teams { get; } = new(server);
    public StatsSystem Stats { get; } = new(server);

    /// <summary>Gets a session and the player's stats. Without a session the systems stay uninitialised.</summary>
    public async Task InitializeAsync()
    {
        await Server.RefreshAsync();
        if (Server.Session is null)
        {
            logger.WarnFormat("{0} has no session", nameof(MetagameSystems));
            return;
        }
        await Stats.RefreshAsync();
        logger.InfoFormat("Loaded {0} public stats", Stats.PublicStats.Count);
    }
}
