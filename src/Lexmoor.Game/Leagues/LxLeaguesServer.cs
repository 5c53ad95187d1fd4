/*
 * Runs each league request through UpdateCurrentLeague, which picks real boards or bots, settles
 * an ended week, applies the score, saves the solo record and only then tries the team's points.
 * GetLeagueData then turns the saved record into what screens read, so it relies on the mode and
 * the league that the update has just set. The current league and the held-back score live in
 * memory, while the player's record and bots live in the save. Team rewards take a separate path:
 * claim the board, fetch the notification, then build the reward from it.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>
/// The league logic that the game runs for the player: which week's league runs, real or against bots, the player's
/// way through enrolment, the table and the results, and a score held back while last week's results wait.
/// </summary>
public sealed class LxLeaguesServer(LxApp app, LxNetworkStatusService networkStatusService)
{
    private static readonly VtLogger Logger = new(nameof(LxLeaguesServer));

    private readonly LxLeagueGhostFactory _ghostDataProvider = new();
    /// <summary>
    /// The league resolved by the last update, or null when none runs. UpdateCurrentLeague alone
    /// replaces it, so GetLeagueData and GetCurrentLeagueStartTime are only as fresh as that call.
    /// </summary>
    private LxLeagueModel? _currentLeague;
    /// <summary>
    /// Held in memory only, not in the save; SetPendingBrillianceIfResultsPending adds to it and
    /// GetAndResetPendingScore empties it.
    /// </summary>
    private int _pendingScore;

    private LxApp App => app;
    private LxFakeLeaguesServerDB Store => App.PlayerData.FakeLeaguesServerSave;
    private static DateTime Now => LxServerTime.GetCurrentTimeUtc();

    /// <summary>
    /// Throws rather than returning null, so a path that reaches it needs the client. The solo
    /// update of a bots' league does not touch it.
    /// </summary>
    private LxHiroEventLeaderboardsService Boards =>
        App.EventLeaderboardsService ?? throw new InvalidOperationException("There is no event leaderboards client.");

    /// <summary>The default record when offline.</summary>
    public async Task<LxLeagueData> GetLeagueDataAsync(bool eligibleToEnroll) =>
        await networkStatusService.CheckConnection()
            ? await GetLeagueData(await UpdateCurrentLeague(eligibleToEnroll, 0, 0))
            : Default;

    /// <summary>
    /// Takes the same path as a plain read, but with the win's score and team points; autoEnroll is
    /// handed on as the permission to enrol. Offline, the points reach neither the record nor the
    /// pending score.
    /// </summary>
    public async Task<LxLeagueData> UpdatePlayerScoreAsync(int score, int teamPoints, bool autoEnroll) =>
        await networkStatusService.CheckConnection()
            ? await GetLeagueData(await UpdateCurrentLeague(autoEnroll, score, teamPoints))
            : Default;

    /// <summary>What the ended league's place earns, with the team's bonus; the default record when nothing is due.</summary>
    public async Task<LxLeagueRankRewardData> GetPlayerRewardsAsync()
    {
        // A zero-score update first, so that a league which has ended since the last call is
        // settled and its RewardsPending status is seen now.
        var record = await UpdateCurrentLeague(false, 0, 0);
        if (record.PlayerStatus == LxLeaguePlayerStatus.RewardsPending)
        {
            var rewards = (await GetRewardsConfigAsync()).GetBucketRewards(record.CurrentBucket);
            if (rewards.TryGetRankRewards(record.CurrentRank, out var rank))
                return rank.ConvertToRewardData(SoloRewardsMultiplier());
            Logger.LogError(
                "Can't get league rewards!\n"
                    + $"Player has status {record.PlayerStatus}, but no rewards available for rank {record.CurrentRank}"
            );
        }
        else
            Logger.Log("No rewards pending.");
        // An empty reward, not null, covers both the case with nothing due and the logged one
        // where the rank has no entry.
        return new LxLeagueRankRewardData(0, []);
    }

    public async Task<LxLeagueData> ConfirmPlayerRewardsAsync()
    {
        var record = await UpdateCurrentLeague(false, 0, 0);
        if (record.PlayerStatus != LxLeaguePlayerStatus.RewardsPending)
        {
            Logger.Log("No rewards pending.");
            return await GetLeagueData(record);
        }
        // The save is read again because the update above may have written it. Moving to
        // EligibleToEnroll ends the claim and lets the next score of 1 or more enrol the player,
        // if it is not too late in the week.
        var confirmed = UpdateCurrentServerData(
            Store.GetFakeLeaguesPlayerSaveData(),
            record with
            {
                PlayerStatus = LxLeaguePlayerStatus.EligibleToEnroll,
            }
        );
        return await GetLeagueData(confirmed);
    }

    /// <summary>
    /// Claims the ended team tournament once it can be claimed, and builds what the player receives of it from the
    /// result that the server then leaves for every member; null when no result of the player's team is waiting.
    /// </summary>
    public async Task<LxTeamLeagueRewardData?> FetchTeamRewardsAsync()
    {
        var board = await Boards.GetTeamsEventLeaderboardAsync(true, false);
        LxTeamRewardNotification? notification = null;
        // Order matters: only a claimable board is claimed, and only a successful claim announces
        // the result in chat. If the claim does not go through here, the notification may still be
        // waiting and is looked up below.
        if (board is { CanClaim: true } && await Boards.ClaimTeamsEventLeaderboardAsync())
            notification = await AnnounceTeamLeagueResultInChat(board);
        if (App.TeamsService is not { } teams)
            return null;
        // Refreshed before the level is read below, since the level-up check compares the team's
        // present level with the old one in the reward.
        await teams.LxRefreshAsync(true);
        notification ??= GetTeamRewardsFromNotificationsService();
        if (notification is null)
            return null;
        var rewards = new LxTeamLeagueRewardData(
            notification,
            App.Configs.GetTeamsConfig(),
            await App.Configs.GetTeamLeaguesBigCoinRewardsConfigAsync(),
            await App.Configs.GetTeamLeaguesContributorRewardsConfigAsync()
        );
        var level = teams.GetMyTeamXpAndLevel();
        // The old level comes from the reward and the new one from the refreshed team: 4 against 5
        // stores a level-up, 5 against 5 does not. Assigning the property also persists it and
        // raises TeamLevelUpStored.
        if (rewards.TeamOldLevel < level.TeamLevel && teams.MyTeam is { } team)
            LxLeaguesService.TeamLevelUpData = LxTeamLevelUpData.FromTeamRewardNotification(
                notification,
                level.PrestigeToNextLevel,
                team.MaxCount,
                team.EdgeCount
            );
        return rewards;
    }

    /// <summary>Tells the team's chat how its tournament ended, once the server has left the result.</summary>
    public async Task<LxTeamRewardNotification?> AnnounceTeamLeagueResultInChat(EventLeaderboard teamLeaderboard)
    {
        // Fetched before the lookup, as the result of a claim made a moment ago would otherwise be
        // missing from the local list.
        if (App.NotificationService is { } notifications)
            await notifications.TryFetchNotifications(true);
        var notification = GetTeamRewardsFromNotificationsService();
        var teamConfig = await App.Configs.GetTeamLeaguesServerConfigAsync();
        if (notification is null)
            return null;
        // Not awaited, so a slow chat does not hold up the reward that the caller is building.
        App.TeamsService?.ChatService.AnnounceTeamLeaderboardEventInfoAsync(
                teamLeaderboard,
                notification,
                teamConfig.DefaultLeagueConfig
            )
            .Forget();
        return notification;
    }

    /// <summary>The latest result left for the player's current team; results of other teams are let go.</summary>
    private LxTeamRewardNotification? GetTeamRewardsFromNotificationsService()
    {
        if (App.NotificationService is not { } service)
            return null;
        var listed = service.ListNotificationsForHandler(LxNotificationType.TeamRewards);
        // Without a team there is nothing to match, and returning here also keeps the listed
        // results from being let go below.
        if (App.TeamsService?.MyTeam?.Id is not { Length: > 0 } teamId)
            return null;
        LxTeamRewardNotification? latest = null;
        foreach (var notification in listed)
        {
            var data = notification.GetData<LxTeamRewardNotification>();
            // The latest expiry wins, and on a tie the later entry in the list, because of >=.
            // Expiries 100, 300, 300 give the third.
            if (data.TeamId == teamId && (latest is null || data.ExpiryTimeUnix >= latest.ExpiryTimeUnix))
                latest = data;
        }
        // Let go only when no listed result is for the current team; one match leaves the whole
        // list in place.
        if (latest is null && listed.Count > 0)
            service.ProcessNotificationsForHandler(LxNotificationType.TeamRewards, false);
        return latest;
    }

    public async Task<LxLeaguesDetailsData> GetLeaguesDetailsDataAsync() =>
        new((await GetRewardsConfigAsync()).ConvertToBucketRewardsData(SoloRewardsMultiplier()));

    /// <summary>
    /// Saves a changed record, stamped with the time; an unchanged one is left as it is, but bots drawn anew are saved.
    /// </summary>
    public LxLeaguePlayerData UpdateCurrentServerData(
        LxLeaguesServerSaveData serverData,
        LxLeaguePlayerData newPlayerData
    )
    {
        var previous = serverData.CurrentPlayerData;
        // Compared before the new time is stamped: stamping first would make every record differ
        // and be saved on each call. An unchanged record thus keeps its old TimeUpdatedUtc, which
        // UpdateCurrentLeague compares with the league's start.
        if (newPlayerData.Equals(previous))
        {
            Logger.Log("Current data:\n" + newPlayerData);
            // Bots drawn anew, for a cohort whose saved ones were lost or unusable, are kept even when the record
            // stands: else every restart until the record changes would draw other opponents.
            if (!SameGhosts(serverData.GhostPlayerData, Store.GetFakeLeaguesPlayerSaveData().GhostPlayerData))
                Store.UpdateFakeLeaguesPlayerSaveData(serverData);
            return previous;
        }
        newPlayerData = newPlayerData with { TimeUpdatedUtc = Now };
        serverData.CurrentPlayerData = newPlayerData;
        Store.UpdateFakeLeaguesPlayerSaveData(serverData);
        Logger.Log("Previous data:\n" + previous);
        Logger.Log("Updated data:\n" + newPlayerData);
        return newPlayerData;
    }

    /// <summary>
    /// Order counts, and null equals only null: null against an empty array is a difference, so the
    /// bots are saved.
    /// </summary>
    private static bool SameGhosts(LxLeagueGhostSaveData[]? a, LxLeagueGhostSaveData[]? b) =>
        a is null || b is null ? a is null && b is null : a.SequenceEqual(b);

    /// <summary>
    /// The start of the window is excluded and the finish included. With a finish at 12:00:00 and a
    /// cutoff of 3600 seconds, 11:00:00 is still in time, while 11:00:01 and 12:00:00 are too late.
    /// </summary>
    public bool IsDuringJoinTooLatePeriod(DateTime finishDateTime, int cutoffSeconds)
    {
        var now = Now;
        return now <= finishDateTime && now > finishDateTime.AddSeconds(-cutoffSeconds);
    }

    public DateTime GetCurrentLeagueStartTime() => _currentLeague?.StartTime ?? default;

    public async Task<DateTime> GetLeagueFinishTime(DateTime startTime) =>
        (await GetLeagueConfigAsync()).GetFinishTime(startTime);

    /// <summary>
    /// Reading empties it, so the caller must use the value: after held scores of 120 and 80 the
    /// first call gives 200, the next 0.
    /// </summary>
    public int GetAndResetPendingScore()
    {
        var score = _pendingScore;
        _pendingScore = 0;
        return score;
    }

    public static bool HasRewardsPending(
        LxLeagueBucketType bucket,
        int rank,
        LxLeaguesServerRewardsConfig rewardsConfig
    ) => rewardsConfig.GetBucketRewards(bucket).TryGetRankRewards(rank, out _);

    /// <summary>
    /// One shared instance stands for "no league known". IsDefault recognises it, and
    /// LxLeaguesService then caches null in its place.
    /// </summary>
    private static LxLeagueData Default { get; } =
        new(
            default,
            default,
            default,
            0,
            0,
            new("", LxLeagueBucketType.None, 0, 0, null, null, 0, null, 0, false, false, null, 0, 0, default),
            null,
            null,
            default
        );

    public static bool IsDefault(LxLeagueData? data) =>
        data is null || ReferenceEquals(data, Default) || data.Equals(Default);

    /// <summary>
    /// Gives 0, meaning no bonus, when the player is in no team league and also while the app has
    /// no leagues service yet.
    /// </summary>
    private float SoloRewardsMultiplier() =>
        App.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
            LxTeamLeaguesServerConfig.MultiplierType.SoloLeagueRewards,
            out _,
            out _
        ) ?? 0;

    private async Task<LxLeagueConfig> GetLeagueConfigAsync() =>
        (await App.Configs.GetFakeLeaguesServerConfigAsync()).DefaultLeagueConfig;

    private Task<LxLeaguesServerRewardsConfig> GetRewardsConfigAsync() =>
        App.Configs.GetFakeLeaguesRewardsConfigAsync();

    /// <summary>Resolves this week's league for the player and records the score in it.</summary>
    private async Task<LxLeaguePlayerData> UpdateCurrentLeague(bool eligibleToEnroll, int score, int teamPoints)
    {
        var saved = Store.GetFakeLeaguesPlayerSaveData().CurrentPlayerData;
        // A bots' league that is being played, or whose rewards wait, must be finished against
        // bots; switching to real boards midway would leave its record without a matching board.
        var mustFinishBotsLeague =
            !saved.IsRealLeague
            && saved.PlayerStatus is LxLeaguePlayerStatus.Participating or LxLeaguePlayerStatus.RewardsPending;
        // Also stores the mode on the service, where UpdatePastLeaguePlayerData and GetLeagueData
        // read it later, so this must come before both.
        var useRealLeagues = App.LeaguesService?.SetUseRealLeagues(mustFinishBotsLeague) ?? false;
        var board = useRealLeagues ? await Boards.GetEventLeaderboardAsync(false, false) : null;

        var leagueConfig = await GetLeagueConfigAsync();
        var now = Now;
        // Read again after the awaits above, in which another call may have saved; the copy from
        // the start of the method served only to choose the mode.
        var serverData = Store.GetFakeLeaguesPlayerSaveData();
        var serverPlayerData = serverData.CurrentPlayerData;

        // Resolved anew when there is no league, when it has ended, or when the record was last
        // stamped before it began. A league still running is otherwise reused.
        if (
            _currentLeague is null
            || now > _currentLeague.FinishTime
            || _currentLeague.StartTime > serverPlayerData.TimeUpdatedUtc
        )
        {
            // Real leagues take their window from the board's event. Bots' leagues, and real ones
            // whose board did not arrive, reckon it from the config and the present time.
            var (start, finish) =
                useRealLeagues && board is not null
                    ? LxLeagueModel.GetHiroEventStartAndEnd(board)
                    : (leagueConfig.GetStartTime(now), leagueConfig.GetFinishTime(now));
            if (start <= now && now < finish)
                _currentLeague = new(leagueConfig, await GetRewardsConfigAsync(), _ghostDataProvider, start, finish);
            else
            {
                Logger.Log($"No league is configured to run at {now}");
                _currentLeague = null;
            }
        }

        var profile = Store.GetPlayerProfileData();
        // A participant whose record was stamped before this league began played in an earlier
        // one. Stamped Sunday with a league starting Monday, the record is settled first, so that
        // no new score is added to last week's.
        if (
            serverPlayerData.PlayerStatus == LxLeaguePlayerStatus.Participating
            && (_currentLeague is null || _currentLeague.StartTime > serverPlayerData.TimeUpdatedUtc)
        )
        {
            serverPlayerData = UpdatePastLeaguePlayerData(serverPlayerData, await GetRewardsConfigAsync(), board);
            if (!serverPlayerData.Equals(serverData.PreviousPlayerData))
            {
                Logger.Log(
                    "Updating the saved data!\n"
                        + $"Previous save: {serverData.PreviousPlayerData}\n"
                        + "New save: "
                        + serverPlayerData
                );
                // The settled record is kept as the previous one and saved at once, before the
                // steps below can change the current one.
                serverData.PreviousPlayerData = serverPlayerData;
                Store.UpdateFakeLeaguesPlayerSaveData(serverData);
            }
        }

        // With no league running, the record is still stored, so a week settled just above is not
        // lost.
        if (_currentLeague is not { } league)
            return UpdateCurrentServerData(serverData, serverPlayerData);

        var newPlayerData = await league.UpdatePlayerDataAsync(
            serverPlayerData,
            profile,
            score,
            serverData,
            eligibleToEnroll
        );
        var joinTooLate = IsDuringJoinTooLatePeriod(league.FinishTime, leagueConfig.JoinTooLateCutoffSeconds);
        if (newPlayerData.PlayerStatus == LxLeaguePlayerStatus.EligibleToEnroll && !joinTooLate)
        {
            // Enrolment in this branch takes a real score: a plain read passes 0 and leaves the
            // player eligible.
            if (score >= 1)
            {
                // The old cohort's bots go; the new cohort's are written into the working copy by the enrolment and
                // saved with the record, so that a restart meets the same opponents.
                serverData.GhostPlayerData = null;
                newPlayerData = await league.EnrollNewPlayerAsync(score, newPlayerData, profile, serverData);
            }
        }
        else if (score >= 1 && newPlayerData.PlayerStatus != LxLeaguePlayerStatus.Participating)
            SetPendingBrillianceIfResultsPending(score);

        // The solo record is stored before anything of the team's is tried, so that no team failure can lose it.
        var stored = UpdateCurrentServerData(serverData, newPlayerData);
        await UpdateTeamAsync(league, teamPoints);
        return stored;
    }

    /// <summary>
    /// A win's team points, for a player in a team, whatever kind of solo league runs; a failure costs only these
    /// points.
    /// </summary>
    private async Task UpdateTeamAsync(LxLeagueModel league, int teamPoints)
    {
        if (App.TeamsService is not { MyTeam: { } team } teams)
            return;
        try
        {
            var teamConfig = await App.Configs.GetTeamLeaguesServerConfigAsync();
            var tooLate = IsDuringJoinTooLatePeriod(league.FinishTime, teamConfig.JoinTooLateCutoffSeconds);
            await league.UpdateTeamAsync(team, teamPoints, tooLate, teams.CheckMinReqForTeamLeagues());
        }
        catch (Exception e)
        {
            Logger.Warn($"The team's points were not recorded: {e.Message}");
        }
    }

    /// <summary>The ended league's record: its final place and whether the place earned anything.</summary>
    private LxLeaguePlayerData UpdatePastLeaguePlayerData(
        LxLeaguePlayerData pastPlayerData,
        LxLeaguesServerRewardsConfig rewardsConfig,
        EventLeaderboard? eventLeaderboard
    )
    {
        // Results older than the configured number of days are dropped: they skip the board's rank
        // and, below, leave no reward pending.
        var outdated = App.PlayerData.Metagame.AreLeagueResultsOutdated(
            Now,
            App.Configs.GetLeaguesConfig().IgnoreResultsAfterDays
        );
        int rank;
        if (!App.LeaguesService!.UseRealLeagues || outdated || !pastPlayerData.IsRealLeague)
            rank = pastPlayerData.PredictedRank;
        else
        {
            if (eventLeaderboard is { CanClaim: false } && !LxServerTime.IsTimeOffsetGreaterThanZero())
                Logger.Warn("The finished league's board should be claimable once its event has ended.");
            // A missing board gives -1. The error is logged, but the record is settled all the
            // same, so the player is not stuck in an ended league.
            rank = eventLeaderboard is null ? -1 : LxLeaderboardModel.GetPlayerRank(eventLeaderboard, App.PlayerId);
            if (rank < 1)
                Logger.LogError("The player was not found in the cohort of the finished league.");
        }
        var status =
            !outdated && HasRewardsPending(pastPlayerData.CurrentBucket, rank, rewardsConfig)
                ? LxLeaguePlayerStatus.RewardsPending
                : LxLeaguePlayerStatus.NotParticipating;
        // The past results are built from the record as it was, with its bucket, start and score,
        // together with the final rank found here.
        return pastPlayerData with
        {
            PlayerStatus = status,
            CurrentRank = rank,
            PastResults = new(
                pastPlayerData.CurrentBucket,
                pastPlayerData.TimeStartedUtc,
                pastPlayerData.CurrentScore,
                rank
            ),
        };
    }

    /// <summary>Scores earned while last week's results wait are added up and held until the results are claimed.</summary>
    private void SetPendingBrillianceIfResultsPending(int score)
    {
        var metagame = App.PlayerData.Metagame;
        // Both conditions are needed: the week last played is over and its results are unseen.
        // Otherwise the score is not held.
        if (Now > metagame.LeagueParticipatedFinishTime && !metagame.WereLeagueResultsShown)
            _pendingScore += score;
    }

    private async Task<LxLeagueData> GetLeagueData(LxLeaguePlayerData currentPlayerData)
    {
        EventLeaderboard? board = null;
        EventLeaderboard? teamBoard = null;
        var teamId = App.TeamsService?.MyTeam?.Id;
        if (App.LeaguesService?.UseRealLeagues == true)
        {
            // A real league cannot be shown without its board, so the default record is returned,
            // which the service treats as no league.
            if ((board = await Boards.GetEventLeaderboardAsync(false, false)) is null)
                return Default;
            if (teamId is not null)
                teamBoard = await Boards.GetTeamsEventLeaderboardAsync(true, false);
        }
        // The league set by the preceding update is used; with none running, the player gets the
        // upcoming one, without a team board.
        if (_currentLeague is { } league)
            return league.GetLeagueData(currentPlayerData, teamId, board, teamBoard);
        return LxLeagueModel.GetUpcomingSoloLeagueData(currentPlayerData, await GetLeagueConfigAsync(), board, null);
    }
}
