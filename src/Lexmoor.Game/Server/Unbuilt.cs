/*
 * Answers the game's calls about server config, connectivity, stats and cloud sync on the spot.
 * The queue methods do nothing, the tasks come back already completed, and the checks give a
 * constant true, so callers go on as if online.
 */
namespace LexmoorSolitaire;

/// <summary>The game server.</summary>
public sealed class LxNakamaService
{
    public LxNotificationService? NotificationDelegate { get; set; }

    public Task<bool> UpdatePlayerConfigDataAsync(LxServerConfigs configs) => Task.FromResult(true);
}

/// <summary>The server's metagame module.</summary>
public sealed class LxHiroService
{
    public LxHiroService(LxNakamaService server, LxNakamaConfig config) { }
}

/// <summary>Tells whether the server answers.</summary>
public sealed class LxInternetConnectivityService
{
    public bool Connected() => true;

    public void BeginInternetConnectionCheck() { }
}

/// <summary>Tells whether there is a network.</summary>
public sealed class LxNetworkStatusService;

/// <summary>The player's public stats.</summary>
public sealed class LxPlayerStatsService
{
    public void QueueBrillianceUpdate() { }

    public Task SendPendingStatsAsync() => Task.CompletedTask;

    public void QueueIncrementLevelsCompletedCurrentWeek() { }

    public void QueueUpdatePlayerLastActiveTimestamp() { }

    public void QueueUpdatePlayerCurrentLevel() { }
}

/// <summary>Cloud sync.</summary>
public static class LxPlayerDataSyncService
{
    /// <summary>
    /// Neither argument is used, and each call makes a new object, so a caller that needs one
    /// shared instance must keep it.
    /// </summary>
    public static ILxPlayerDataSyncService Create(LxNakamaService server, LxNakamaConfig config) =>
        new LxNoopPlayerDataSyncService();
}
