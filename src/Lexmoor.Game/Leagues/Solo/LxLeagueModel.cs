/*
 * Keeps one player's cohort table for a league and turns scores into updated player records.
 * EnrollNewPlayerAsync builds a fresh table for the bucket that the last result leads to, while
 * UpdatePlayerDataAsync builds one only if a participating player has none yet. GetLeagueData
 * reads that table, or previews the next league when there is none. Updates and enrolments split
 * on UseRealLeagues: either the server supplies the player's row, or the table is filled with bots
 * whose identities travel through the save data passed in. Records are immutable, so a caller must
 * keep the one returned.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>One solo league week: the player's cohort in it, the enrolment into a bucket, and the snapshots for the screens.</summary>
public sealed class LxLeagueModel(
    LxLeagueConfig leagueConfig,
    LxLeaguesServerRewardsConfig rewardsConfig,
    LxLeagueGhostFactory ghostProvider,
    DateTime serverStartTime,
    DateTime serverFinishTime
)
{
    private static readonly VtLogger Logger = new(nameof(LxLeagueModel));

    /// <summary>
    /// Null until a participating player is updated or a player is enrolled, and GetPredictedRank
    /// throws before that. It keeps the bucket it was built with.
    /// </summary>
    private LxLeaderboardModel? _leaderboardLogic;
    private LxTeamsLeaderboardModel? _teamLeaderboard;

    public DateTime StartTime { get; } = serverStartTime;
    public DateTime FinishTime { get; } = serverFinishTime;

    /// <summary>
    /// Asks the service on each read and is false without one. Updating and enrolling copy it once,
    /// so that a single call does not mix server rows with bots.
    /// </summary>
    private static bool UseRealLeagues => LxApp.Instance.LeaguesService?.UseRealLeagues ?? false;

    private static DateTime Now => LxServerTime.GetCurrentTimeUtc();

    /// <summary>Adds a score, possibly 0, to the record of a player who takes part; others may become eligible.</summary>
    public async Task<LxLeaguePlayerData> UpdatePlayerDataAsync(
        LxLeaguePlayerData playerData,
        ProfileInfo profile,
        int score,
        LxLeaguesServerSaveData tempServerSaveData,
        bool eligibleToEnroll
    )
    {
        var status = playerData.PlayerStatus;
        var real = UseRealLeagues;
        // The two patterns are joined before the && applies, so None and NotParticipating both
        // need eligibleToEnroll. EligibleToEnroll and RewardsPending pass through unchanged.
        if (status is LxLeaguePlayerStatus.None or LxLeaguePlayerStatus.NotParticipating && eligibleToEnroll)
            status = LxLeaguePlayerStatus.EligibleToEnroll;
        // The score is dropped here: without a seat in a cohort there is no row to add it to.
        if (status != LxLeaguePlayerStatus.Participating)
            return playerData with { PlayerStatus = status, IsRealLeague = real };

        _leaderboardLogic ??= new(leagueConfig.GetBucketConfig(playerData.CurrentBucket), real ? null : ghostProvider);
        LxLeaderboardPlayerData row;
        if (real)
        {
            // Without a row from the server the record goes back as it came, so the last known
            // score and rank survive.
            if (await _leaderboardLogic.UpdateScoreRealServerAsync(score) is not { } fetched)
                return playerData;
            row = fetched;
        }
        else
        {
            // Saved bots are put back before the score is applied, so that the player meets the
            // same rivals. If none are saved, or the board refuses them, the board's own are
            // written to the save data instead.
            if (
                tempServerSaveData.GhostPlayerData is not { } saved
                || !_leaderboardLogic.SetSeralizedGhostPlayerData(saved)
            )
                tempServerSaveData.GhostPlayerData = _leaderboardLogic.GetSerializedGhostPlayerData();
            row = _leaderboardLogic.UpdateScore(playerData, profile.DisplayName, profile.AvatarId, score);
        }

        var predicted = real ? -1 : GetPredictedRank(row.CurrentScore, Now, playerData.TimeStartedUtc);
        // TimeUpdatedUtc keeps its old value; the record's equality ignores it.
        return playerData with
        {
            PlayerStatus = status,
            CurrentScore = row.CurrentScore,
            CurrentRank = row.CurrentRank,
            PredictedRank = predicted,
            IsRealLeague = real,
        };
    }

    /// <summary>Seats the player in a new cohort of the bucket that last week's place earned.</summary>
    /// <remarks>In a bot league the new bots are written to <paramref name="tempServerSaveData"/>, to be saved with the record.</remarks>
    public async Task<LxLeaguePlayerData> EnrollNewPlayerAsync(
        int score,
        LxLeaguePlayerData playerData,
        ProfileInfo profile,
        LxLeaguesServerSaveData tempServerSaveData
    )
    {
        // Reads the bucket and rank of the league before, so the record passed in must still hold
        // them.
        var newBucket = NextBucket(playerData, leagueConfig);
        var real = UseRealLeagues;
        _leaderboardLogic = new(newBucket, real ? null : ghostProvider);
        LxLeaderboardPlayerData row;
        if (real)
        {
            // The enrolment needs the event's board first. If no row comes back, the record is
            // returned unchanged and its status does not become Participating.
            var board = await Boards.GetEventLeaderboardAsync(true, false);
            if (
                await _leaderboardLogic.EnrollAndUpdateScoreRealServerAsync((int)newBucket.Type, score, board)
                is not { } enrolled
            )
                return playerData;
            row = enrolled;
        }
        else
        {
            row = _leaderboardLogic.UpdateScore(profile.DisplayName, profile.AvatarId, score, 0, TimeSpan.Zero);
            tempServerSaveData.GhostPlayerData = _leaderboardLogic.GetSerializedGhostPlayerData();
        }

        // One clock reading serves as both enrolment and current time, so the elapsed time given
        // to the prediction is exactly 0.
        var now = Now;
        return playerData with
        {
            PlayerStatus = LxLeaguePlayerStatus.Participating,
            TimeStartedUtc = now,
            CurrentBucket = newBucket.Type,
            CurrentScore = row.CurrentScore,
            CurrentRank = row.CurrentRank,
            PredictedRank = real ? -1 : GetPredictedRank(row.CurrentScore, now, now),
        };
    }

    /// <summary>Hands a win's team points to the team tournament, creating its model on first need.</summary>
    public Task UpdateTeamAsync(Team team, int teamPoints, bool isDuringJoinTooLateTeams, bool passes) =>
        (_teamLeaderboard ??= new()).UpdateScoreAndEnrollTeamAsync(team, teamPoints, isDuringJoinTooLateTeams, passes);

    /// <summary>
    /// Measures from the enrolment, not from the league's start: a player who joined 48 hours
    /// before the finish, and did so 12 hours ago, gives 172800 seconds in total and 43200 elapsed.
    /// </summary>
    public int GetPredictedRank(int currentScore, DateTime currentTime, DateTime enrolledTime) =>
        (_leaderboardLogic ?? throw new InvalidOperationException("No cohort to predict a place in.")).GetPredictedRank(
            currentScore,
            WholeSeconds(FinishTime - enrolledTime),
            WholeSeconds(currentTime - enrolledTime)
        );

    public LxLeagueData GetLeagueData(
        LxLeaguePlayerData currentPlayerData,
        string? teamId,
        EventLeaderboard? eventLeaderboard,
        EventLeaderboard? teamEventLeaderboard
    )
    {
        // Only a team seated in this week's tournament has a table; others see how to join one.
        var teamLeaderboard =
            teamId is not null && teamEventLeaderboard is { CohortId.Length: > 0 }
                ? (_teamLeaderboard ??= new()).GetLeaderboardData(teamEventLeaderboard, teamId)
                : null;
        if (_leaderboardLogic is null)
        {
            Logger.Log(
                $"No leaderboard available for the current league started at: {StartTime}\n"
                    + $"Status: {currentPlayerData.PlayerStatus}\nCurrent time: {Now}"
            );
            return GetUpcomingSoloLeagueData(currentPlayerData, leagueConfig, eventLeaderboard, teamLeaderboard);
        }

        var leaderboard = _leaderboardLogic.GetLeaderboardData();
        // The tier passed on is null without a team table, and the multiplier is 0 when there is
        // no leagues service.
        var multiplier =
            LxApp.Instance.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.SoloLeagueRewards,
                out _,
                out _,
                teamLeaderboard?.GetTeamLeagueTier()
            )
            ?? 0;
        return new(
            currentPlayerData.PlayerStatus,
            StartTime,
            FinishTime,
            leagueConfig.TallyingDurationSeconds,
            leagueConfig.JoinTooLateCutoffSeconds,
            leaderboard,
            teamLeaderboard,
            rewardsConfig.GetBucketRewards(leaderboard.BucketType).ConvertToRankRewardsData(multiplier),
            currentPlayerData.PastResults
        );
    }

    /// <summary>The league the player would enter next: its week and bucket, and an empty table.</summary>
    public static LxLeagueData GetUpcomingSoloLeagueData(
        LxLeaguePlayerData currentPlayerData,
        LxLeagueConfig leagueConfig,
        EventLeaderboard? eventLeaderboard,
        LxLeaderboardData? teamsLeaderboardData
    )
    {
        // Chosen the same way as in EnrollNewPlayerAsync, so the preview matches the later seat as
        // long as the record's bucket and rank stay the same.
        var bucket = NextBucket(currentPlayerData, leagueConfig);
        var now = Now;
        // The server's event dates count only in a real league with a board at hand; otherwise the
        // configured weekly schedule gives them.
        var (start, finish) =
            eventLeaderboard is not null && UseRealLeagues
                ? GetHiroEventStartAndEnd(eventLeaderboard)
                : (leagueConfig.GetStartTime(now), leagueConfig.GetFinishTime(now));
        return new(
            currentPlayerData.PlayerStatus,
            start,
            finish,
            leagueConfig.TallyingDurationSeconds,
            leagueConfig.JoinTooLateCutoffSeconds,
            LxLeaderboardModel.DefaultLeaderboard(bucket, eventLeaderboard),
            teamsLeaderboardData,
            null,
            currentPlayerData.PastResults
        );
    }

    /// <summary>One step up from a promoting place, one down from a demoting one, else the same bucket.</summary>
    public static LxLeagueBucketConfig AssignNewBucket(
        LxLeagueBucketConfig previousBucket,
        int previousRank,
        LxLeagueConfig leagueConfig
    )
    {
        // Buckets run highest first, so -1 is a step up. With thresholds of 3 and 8, ranks up to 3
        // go up, 4 to 7 stay, and 8 or more go down. Promotion is tested first, so it wins where
        // the thresholds overlap.
        int step;
        if (previousRank <= previousBucket.PromotionThreshold)
            step = -1;
        else if (previousRank < previousBucket.DemotionThreshold)
            return previousBucket;
        else
            step = 1;
        // Clamping holds the ends: a promotion at index 0 gives -1 and stays at 0, and a demotion
        // from the last bucket stays there. GetBucketIndex throws if the config lacks the previous
        // bucket's type.
        var index = Math.Clamp(
            leagueConfig.GetBucketIndex(previousBucket.Type) + step,
            0,
            leagueConfig.Buckets.Length - 1
        );
        return leagueConfig.Buckets[index];
    }

    /// <summary>The repetition of the server's weekly event that holds now.</summary>
    public static (DateTime Start, DateTime End) GetHiroEventStartAndEnd(EventLeaderboard board)
    {
        var start = DateTimeOffset.FromUnixTimeSeconds(board.StartTimeSec).UtcDateTime;
        var end = DateTimeOffset.FromUnixTimeSeconds(board.EndTimeSec).UtcDateTime;
        var length = end - start;
        // An event without a positive length cannot be repeated, and dividing by zero would give
        // no usable count.
        if (length <= TimeSpan.Zero)
            return (start, end);
        // The cast drops the fraction: for a 7-day event, 17 days after its start gives 2 repeats
        // and moves both ends by 14 days. At exactly the end, the next repetition already counts.
        var repeats = (long)((Now - start) / length);
        return (start + repeats * length, end + repeats * length);
    }

    private static LxLeagueBucketConfig NextBucket(LxLeaguePlayerData playerData, LxLeagueConfig config)
    {
        var previous = config.GetBucketConfig(playerData.CurrentBucket);
        // An unranked player counts as last in the cohort. A newcomer, with bucket None and rank
        // 0, is thus placed at rank MaxPlayers of the last bucket, where the clamp in
        // AssignNewBucket absorbs a step down.
        var rank = playerData.CurrentRank < 1 ? previous.MaxPlayers : playerData.CurrentRank;
        return AssignNewBucket(previous, rank, config);
    }

    private static LxHiroEventLeaderboardsService Boards =>
        LxApp.Instance.EventLeaderboardsService
        ?? throw new InvalidOperationException("There is no event leaderboards client.");

    /// <summary>
    /// Clamped before the cast because an int of seconds spans only about 68 years. The cast cuts
    /// fractions, so 90.9 becomes 90.
    /// </summary>
    private static int WholeSeconds(TimeSpan span) => (int)Math.Clamp(span.TotalSeconds, int.MinValue, int.MaxValue);
}
