/*
 * Writes the team's points and chest counts, keeps the player's own share in step, and finds the
 * daily chest that is open. Team stats go straight to the groups service, whereas the player's
 * figures are queued on PlayerStatsService and sent by UpdatePendingStats. After team points are
 * added, a forced refresh follows the send. The chest found open lands in _currentTeamGiftCached,
 * which the Teams badge reads.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

// The team's stats that members write, the player's own team figures, and the daily team chest.
public sealed partial class LxTeamsService
{
    private static long NowUnix => Time.Provider.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Throws without a groups service, so an awaiting caller stops here. Null private stats become
    /// an empty list in StatTypeConversion.
    /// </summary>
    public async Task UpdateStats(IReadOnlyList<StatChange> publicStats, IReadOnlyList<StatChange>? privateStats)
    {
        if (GroupsService is not { } groups)
            throw new InvalidOperationException("There is no game server.");
        var request = new TeamStatUpdateRequest(
            MyTeam?.Id ?? "",
            StatTypeConversion(publicStats),
            StatTypeConversion(privateStats)
        );
        await groups.UpdateTeamStats(request);
    }

    public Task UpdatePublicStat(StatChange stat) => UpdateStats([stat], null);

    /// <summary>Counts one more chest opened, from the metadata the caller holds.</summary>
    public void IncrementChestOpeningStat(string metadataStr) =>
        UpdatePublicStat(
                new StatChange(
                    LxTeamStatType.TeamChestsOpened.StoredName(),
                    LxTeamMetadataModel.FromJson(metadataStr).TeamChestsOpened + 1,
                    StatOperator.Set
                )
            )
            .Forget();

    /// <summary>Adds team points while the team takes no part in a team tournament.</summary>
    public void IncrementTeamPointsForUnqualifiedTeam(int teamPoints, long eventEndUnix, bool isTpStatForThisEvent) =>
        IncrementTeamPointsAsync(teamPoints, eventEndUnix, isTpStatForThisEvent).Forget();

    /// <summary>
    /// The team's write comes first: if it throws, nothing is queued for the player. With 50
    /// points, a weekly total of 200 becomes 250 when isTpStatForThisEvent is true and 50 when it
    /// is false; the global total grows by 50 either way.
    /// </summary>
    private async Task IncrementTeamPointsAsync(int teamPoints, long eventEndUnix, bool isTpStatForThisEvent)
    {
        await UpdateStats(
            [
                new(
                    LxTeamStatType.TeamPointsWeekly.StoredName(),
                    teamPoints,
                    isTpStatForThisEvent ? StatOperator.Delta : StatOperator.Set
                ),
                new(LxTeamStatType.TeamPointsWeeklyExpireUnixTimestamp.StoredName(), eventEndUnix, StatOperator.Set),
                new(LxTeamStatType.TeamPointsGlobal.StoredName(), teamPoints, StatOperator.Delta),
            ],
            null
        );
        if (MyTeamUser is not { } me || PlayerStatsService is not { } stats)
            return;
        // The player's week is judged by their own stored expiration, not by the flag used for the
        // team: if it equals eventEndUnix the points are added, otherwise they replace the old
        // figure.
        var sameWeek = new LxPlayerMetadata(me.User).PlayerTeamPointsExpiration == eventEndUnix;
        stats.QueueUpdatePlayerTeamPointsWeekly(sameWeek ? StatOperator.Delta : StatOperator.Set, teamPoints);
        stats.QueueUpdatePlayerTeamPointsWeeklyExpireTimestamp(eventEndUnix);
        UpdatePendingStatsAndRefresh(true);
    }

    public void UpdatePendingStatsAndRefresh(bool forceRefresh) =>
        UpdatePendingStatsAndRefreshAsync(forceRefresh).Forget();

    /// <summary>
    /// The send is awaited before the refresh starts, so that the refresh can read the new figures.
    /// The refresh itself is not awaited.
    /// </summary>
    private async Task UpdatePendingStatsAndRefreshAsync(bool forceRefresh)
    {
        if (PlayerStatsService is { } stats)
            await stats.UpdatePendingStats();
        LxRefreshAsync(forceRefresh).Forget();
    }

    /// <summary>A player starts in a new team with no chests and no team points of their own.</summary>
    public async Task ResetPlayerTeamStats()
    {
        if (PlayerStatsService is not { } stats)
            return;
        stats.QueueUpdatePlayerLastActiveTimestamp();
        stats.QueueResetPlayerTeamChestOpen();
        stats.QueueResetPlayerTotalTeamPoints();
        stats.QueueResetPlayerWeeklyTeamPoints();
        await stats.UpdatePendingStats();
    }

    public async Task<long> GetOrphanedTeamWeeklyPointsAsync(Team team)
    {
        // A failed fetch gives 0 as well, so 0 does not prove that the members account for all the
        // points.
        try
        {
            return GetOrphanedTeamWeeklyPoints(team, await GetTeamMembersAsync(team, CancellationToken.None));
        }
        catch (Exception e)
        {
            Logger.LogError(e);
            return 0;
        }
    }

    public Task<List<TeamGift>> GiftListAsync(CancellationToken canceller) =>
        Call(teams => teams.GiftListAsync(canceller), "GiftListAsync");

    public Task<TeamGift> GiftContributeAsync(string giftId, long count, CancellationToken canceller) =>
        Call(teams => teams.GiftContributeAsync(giftId, count, canceller), "GiftContributeAsync");

    public Task<TeamGift> GiftClaimAsync(string giftId, long endTimeSec, CancellationToken canceller) =>
        Call(teams => teams.GiftClaimAsync(giftId, endTimeSec, canceller), "GiftClaimAsync");

    /// <summary>
    /// Null means no team or a failed call; an empty list means the server answered without a daily
    /// chest.
    /// </summary>
    public async Task<List<LxTeamGift>?> GetTeamGiftListAsync()
    {
        if (Teams is not { Team: not null })
            return null;
        try
        {
            var gifts = await GiftListAsync(CancellationToken.None);
            return [.. gifts.Where(gift => gift.Id == TeamDailyGiftId).Select(gift => new LxTeamGift(gift))];
        }
        catch (Exception e)
        {
            Logger.LogError($"Error getting team gifts: {e}");
            return null;
        }
    }

    /// <summary>The team chest open now, which the Teams badge counts; null when none is.</summary>
    public async Task<LxTeamGift?> GetCurrentTeamDailyGiftAsync()
    {
        if (await GetTeamGiftListAsync() is not { } gifts)
            return null;
        // One reading of the clock serves every gift. The start counts and the end does not: a
        // chest from 100 to 200 is open at 199 but not at 200.
        var now = NowUnix;
        if (gifts.FirstOrDefault(gift => gift.Gift.StartTimeSec <= now && now < gift.Gift.EndTimeSec) is not { } open)
            return null;
        // Only an open chest replaces the cached one; the null returns above leave the cache as it
        // was.
        _currentTeamGiftCached = open;
        return open;
    }
}
