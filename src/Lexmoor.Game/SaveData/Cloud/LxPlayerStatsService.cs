using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Collects changes of the player's stats, and sends them together when a feature asks.</summary>
public sealed class LxPlayerStatsService(LxApp app, LxHiroService metagame)
{
    private static readonly VtLogger Logger = new(nameof(LxPlayerStatsService));

    private List<StatChange> _pendingPublicUpdates = [];
    private List<StatChange> _pendingPrivateUpdates = [];

    private LxApp App => app;
    private static long Now => Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    public void QueuePublicUpdate(StatChange stat) => _pendingPublicUpdates.Add(stat);

    public void QueuePrivateUpdate(StatChange stat) => _pendingPrivateUpdates.Add(stat);

    public void QueueUpdatePlayerBrilliance() =>
        Queue(LxPlayerPublicStats.brilliance, App.PlayerData.MainPath.Brilliance);

    public void QueueUpdatePlayerCurrentLevel() =>
        Queue(LxPlayerPublicStats.level, App.PlayerData.MainPath.UnlockedLevelIndex);

    public void QueueUpdatePlayerTeamChestOpen() => Queue(LxPlayerPublicStats.teamChestsOpened, 1, StatOperator.Delta);

    public void QueueResetPlayerTeamChestOpen() => Queue(LxPlayerPublicStats.teamChestsOpened, 0);

    public void QueueResetPlayerTotalTeamPoints() => Queue(LxPlayerPublicStats.playerTeamPointsTotal, 0);

    public void QueueResetPlayerWeeklyTeamPoints()
    {
        QueueUpdatePlayerTeamPointsWeekly(StatOperator.Set, 0);
        QueueUpdatePlayerTeamPointsWeeklyExpireTimestamp(0);
    }

    public void QueueUpdatePlayerTeamJoinTimestamp() => Queue(LxPlayerPublicStats.teamJoinDate, Now);

    public void QueueUpdatePlayerLastActiveTimestamp() => Queue(LxPlayerPublicStats.lastActiveUnix, Now);

    public void QueueUpdatePlayerTeamPointsWeekly(StatOperator op, long points) =>
        Queue(LxPlayerPublicStats.playerTeamPointsWeekly, points, op);

    public void QueueUpdatePlayerTeamPointsWeeklyExpireTimestamp(long eventEndUnix) =>
        Queue(LxPlayerPublicStats.playerTeamPointsWeeklyExpireUnixTimestamp, eventEndUnix);

    public void QueueUpdatePlayerAvatarId(int avatarId) => Queue(LxPlayerPublicStats.avatarId, avatarId);

    /// <summary>Counts a win in the league's week, and starts a new count when that week is over.</summary>
    public void QueueIncrementLevelsCompletedCurrentWeek()
    {
        if ((ServerValue(LxPlayerPublicStats.currentWeekLevelExpiration) ?? 0) >= Now)
        {
            Queue(LxPlayerPublicStats.levelsCompletedCurrentWeek, 1, StatOperator.Delta);
            return;
        }
        if (App.LeaguesService?.GetLeagueFinishTimeUtc() is not { } finish || finish <= Time.UtcNow)
            return;
        Queue(
            LxPlayerPublicStats.levelsCompletedLastWeek,
            ServerValue(LxPlayerPublicStats.levelsCompletedCurrentWeek) ?? 0
        );
        Queue(LxPlayerPublicStats.levelsCompletedCurrentWeek, 1);
        Queue(LxPlayerPublicStats.currentWeekLevelExpiration, (long)(finish - DateTime.UnixEpoch).TotalSeconds);
    }

    /// <summary>
    /// Sends what is queued. When that fails it throws, and the changes it took are lost: a stat goes again only when a
    /// later change queues it. Changes queued while a send is in flight wait for the next call.
    /// </summary>
    public async Task UpdatePendingStats()
    {
        if (_pendingPublicUpdates.Count + _pendingPrivateUpdates.Count == 0)
            return;
        var (publicUpdates, privateUpdates) = (_pendingPublicUpdates, _pendingPrivateUpdates);
        (_pendingPublicUpdates, _pendingPrivateUpdates) = ([], []);
        if (Application.IsOffline)
        {
            // A run offline by choice cannot send them, and expects as much: a warning, as for its other calls.
            Logger.Warn(
                $"{nameof(UpdatePendingStats)}: {publicUpdates.Count + privateUpdates.Count} changes not sent, the game is offline"
            );
            return;
        }
        await metagame.CallWithSessionRefreshIfNeeded(
            () => metagame.GetStatsSystem().UpdateAsync(privateUpdates, publicUpdates),
            nameof(UpdatePendingStats)
        );
    }

    /// <summary>Makes the avatar that others see match the profile's.</summary>
    public async Task SyncPlayerAvatarIdWhenStatsSystemReady(LxProfileSaveController profileSaveController)
    {
        // Also while the metagame systems do not exist yet, as after a start whose server set-up failed.
        while (metagame.FindStatsSystem() is not { IsInitialized: true })
            await VtMotorPhase.Update;
        var avatarId = profileSaveController.GetProfile().AvatarId;
        if (avatarId == (ServerValue(LxPlayerPublicStats.avatarId) ?? -1))
            return;
        QueueUpdatePlayerAvatarId(avatarId);
        await UpdatePendingStats();
    }

    private void Queue(LxPlayerPublicStats stat, long value, StatOperator op = StatOperator.Set) =>
        QueuePublicUpdate(new StatChange(stat.ToString(), value, op));

    private long? ServerValue(LxPlayerPublicStats stat) =>
        metagame.GetStatsSystem().PublicStats.GetValueOrDefault(stat.ToString())?.Value;
}
