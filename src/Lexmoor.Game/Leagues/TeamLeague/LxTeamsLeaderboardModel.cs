/*
 * Keeps a cached copy of the team board and routes the points of a win. GetLeaderboardData takes
 * the thresholds from a fetched board, refreshes the cache and packs it for the page.
 * UpdateScoreAndEnrollTeamAsync adds points to a running tournament or hands them to
 * EnrollOrStore, which enrols the team or stores the points on it. Both paths refresh the cache
 * through UpdateCohortWithRealLeagueScores, the second only when the board is in an active
 * tournament. The fields are shared by both, and the cohort's size and tier have to be set before
 * the thresholds are worked out.
 */
using System.Globalization;
using Lexmoor.Services;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>
/// The weekly team tournament as the game sees it: the team board turned into a table of teams and of the members'
/// contributions, and the road of the team points a win earns, onto the board, into the team's enrolment, or into
/// the team's stored weekly points while it does not qualify. The server decides places, tiers and rewards.
/// </summary>
public sealed class LxTeamsLeaderboardModel
{
    /// <summary>
    /// Both numbers are counts of places, used when the board has no change zone for its tier.
    /// </summary>
    public const int DefaultErrorCasePromotionPlaces = 8;
    public const int DefaultErrorCaseDemotionPlaces = 10;

    private static readonly VtLogger Logger = new(nameof(LxTeamsLeaderboardModel));

    /// <summary>
    /// One slot per place of the cohort, so it can be longer than the number of teams;
    /// _numTeamsInCohort says how many slots are filled.
    /// </summary>
    private LxLeaderboardPlayerData[] _cachedTeams = [];
    private LxLeaderboardPlayerData[] _cachedTeamContributions = [];
    private Dictionary<int, int> _prestigeRewards = [];
    private int _numTeamsInCohort;
    private string? _cohortId;
    private int _tier;
    private long _eventEndUnix;
    /// <summary>
    /// Changes only when the player's team is found among the scores; otherwise the earlier rank
    /// stays.
    /// </summary>
    private int _lastFetchedRank;
    private bool _canClaim;
    private bool _canRoll;
    private int _cohortSize;
    /// <summary>
    /// How many places from the top promote.
    /// </summary>
    private int _promotionPlace;
    /// <summary>
    /// The last place that is not demoted: with 50 places and 13 of them demoted, it is 37.
    /// </summary>
    private int _demotionPlace;

    private static LxApp App => LxApp.Instance;

    public readonly record struct TeamLeaderboardMetadata(int Xp, int Level, int AvatarId);

    public LxLeaderboardData GetLeaderboardData(EventLeaderboard teamsLeaderboard, string teamId)
    {
        // Called here in any case, because the refresh below works out the thresholds again only
        // when the cohort's size has changed.
        FetchHiroLeagueData(teamsLeaderboard);
        UpdateCohortWithRealLeagueScores(teamId, teamsLeaderboard);
        return new LxLeaderboardData(
            teamId,
            LxLeagueBucketType.Bucket01,
            _promotionPlace,
            _demotionPlace,
            _cachedTeams,
            _cachedTeamContributions,
            _numTeamsInCohort,
            _cohortId,
            _tier,
            _canClaim,
            _canRoll,
            _prestigeRewards,
            _eventEndUnix,
            _lastFetchedRank,
            LxServerTime.GetCurrentTimeUtc()
        );
    }

    /// <summary>Sends a win's team points where the team's standing lets them go.</summary>
    public async Task UpdateScoreAndEnrollTeamAsync(
        Team team,
        int teamPoints,
        bool isDuringJoinTooLateTeams,
        bool passesMinimumTeamRequirementsForLeagues
    )
    {
        var teams = App.TeamsService ?? throw new InvalidOperationException("There is no teams service.");
        var boards =
            App.EventLeaderboardsService
            ?? throw new InvalidOperationException("There is no event leaderboards client.");
        // The team data is refreshed before the board is read, since the enrolment reads the
        // team's members later on.
        await teams.LxRefreshAsync(false);
        var board = await boards.GetTeamsEventLeaderboardAsync(false, false);
        // A team in an active tournament has the points added to its board. Otherwise they go to
        // enrolment or storage, unless it is too late to join, when no call is made. Without
        // points the cache is merely refreshed.
        if (teamPoints > 0)
        {
            // Only a win with points needs a board; without points a missing board is let through.
            if (board is null)
                throw new InvalidOperationException("There is no team board to add points to.");
            if (LxHiroEventLeaderboardsService.IsInActiveTournament(board))
            {
                // The answer replaces the board, so the cache below gets the score with these
                // points in it.
                board = await boards.AddScoreTeamsEventLeaderboardAsync(teamPoints);
                // Not awaited, since the new board is already in hand and the caller need not wait
                // for the team data.
                teams.LxRefreshAsync(true).Forget();
            }
            else if (!isDuringJoinTooLateTeams)
                board = await EnrollOrStore(team, teamPoints, board, passesMinimumTeamRequirementsForLeagues);
        }
        // A board outside an active tournament, as after storing points, leaves the cache as it
        // was.
        if (board is not null && LxHiroEventLeaderboardsService.IsInActiveTournament(board))
            UpdateCohortWithRealLeagueScores(team.Id, board);
    }

    /// <summary>
    /// Gives back the board that the caller goes on with: the newly fetched one after an enrolment,
    /// or the one passed in when the points were stored.
    /// </summary>
    private async Task<EventLeaderboard?> EnrollOrStore(Team team, int teamPoints, EventLeaderboard board, bool passes)
    {
        // The only caller has already checked both services for null.
        var teams = App.TeamsService!;
        var boards = App.EventLeaderboardsService!;
        var metadata = LxTeamMetadataModel.FromJson(team.Metadata);
        // Stored points count for this event only when their expiry equals the board's end; any
        // other time marks them as another event's.
        var forThisEvent = metadata.TeamPointsWeeklyExpireUnixTimestamp == board.EndTimeSec;
        if (!passes)
        {
            teams.IncrementTeamPointsForUnqualifiedTeam(teamPoints, board.EndTimeSec, forThisEvent);
            return board;
        }

        // Points stored for another event count as 0, and a total beyond the int range is held at
        // its maximum.
        var initialPoints = forThisEvent ? (int)Math.Min(int.MaxValue, metadata.TeamPointsWeekly) : 0;
        // The call takes the win's points and a flag for stored ones, not their sum. With 300
        // stored and a win of 40 it sends 40 and true, while the analytics below report 340.
        var answer = App.GameServer is { } server
            ? await server.LeaderboardEnrollTeamAsync(team.Id, teamPoints, initialPoints > 0)
            : null;
        // Without a game server the answer is null too, so that case also ends in storing the
        // points.
        if (answer is null || answer.ErrorResult is { IsError: true })
        {
            // The points are not lost with a failed enrolment: they wait on the team until the next one.
            Logger.Warn(
                $"The team was not entered in its tournament: {answer?.ErrorResult?.ErrorString ?? "no answer"}."
            );
            teams.IncrementTeamPointsForUnqualifiedTeam(teamPoints, board.EndTimeSec, forThisEvent);
            return board;
        }
        // A reward of the team's last tournament still unclaimed: the enrolment settled it, so the chat hears of it.
        if (board.CanClaim && App.LeaguesService is { } leagues)
            leagues.AnnounceTeamLeagueResultInChat(board).Forget();
        // The board in hand dates from before the enrolment, so it is read again for the cohort;
        // the announcement above still needed the old one.
        var joined = await boards.GetTeamsEventLeaderboardAsync(true, false);
        teams.LxRefreshAsync(true).Forget();

        var members = teams.MemberSnapshots();
        var cohort = joined?.CohortId ?? "";
        LxAnalytics.TrackTeamJoinTournament(teams.Snapshot(team), members, cohort);
        LxAnalytics.TrackTeamTournamentPointsAdded(
            teams.Snapshot(team),
            members,
            teamPoints + initialPoints,
            SoloLeagueName(teams),
            cohort
        );
        return joined;
    }

    /// <summary>
    /// The league that the player's own member record says the player plays in alone: "N/A" for a record without one.
    /// </summary>
    /// <remarks>
    /// A tier past the last league is read as the last: a throw here, once the points were sent, would have them kept
    /// and sent again.
    /// </remarks>
    internal static string SoloLeagueName(LxTeamsService teams)
    {
        var config = App.Configs.GetLeaguesConfig();
        var soloTier = teams.MyTeamUser is { } me ? new LxPlayerMetadata(me.User).SoloTier : 0;
        // Tier 0 is the player without a league, so the upper bound is the number of names and not
        // one less: with 5 names, tier 9 is read as 5.
        return config.GetLeagueName((LxLeagueBucketType)Math.Clamp(soloTier, 0, config.LeagueNames.Length));
    }

    private void FetchHiroLeagueData(EventLeaderboard board)
    {
        // The thresholds are worked out from _tier and _cohortSize, so both are set first.
        _tier = board.Tier;
        _cohortSize = board.MaxCount;
        (_promotionPlace, _demotionPlace) = GetPromotionAndDemotionThresholds(board);
    }

    /// <summary>
    /// Shares are rounded up to whole places. With 50 places and 0.25 for both zones, 12.5 becomes
    /// 13: the top 13 promote, and the demotion place is 50 - 13 = 37. Without a zone for the tier
    /// the defaults give 8 and 40.
    /// </summary>
    private (int Promotion, int Demotion) GetPromotionAndDemotionThresholds(EventLeaderboard board)
    {
        if (board.ChangeZones.TryGetValue(_tier, out var zone))
            return (
                (int)Math.Ceiling(zone.Promotion * _cohortSize),
                _cohortSize - (int)Math.Ceiling(zone.Demotion * _cohortSize)
            );
        Logger.LogError("Error fetching promo/demo thresholds for team leaderboard");
        return (DefaultErrorCasePromotionPlaces, _cohortSize - DefaultErrorCaseDemotionPlaces);
    }

    private LxLeaderboardPlayerData? UpdateCohortWithRealLeagueScores(string teamId, EventLeaderboard board)
    {
        // The slots are made anew when the size is unknown or differs from the board's; otherwise
        // they are reused and overwritten from the top.
        if (_cohortSize == 0 || board.MaxCount != _cachedTeams.Length)
        {
            FetchHiroLeagueData(board);
            _cachedTeams = [.. Enumerable.Repeat(LxLeaderboardPlayerData.Empty, _cohortSize)];
        }
        LxLeaderboardPlayerData? mine = null;
        foreach (var (i, score) in board.Scores.Index())
        {
            // Scores beyond the cohort's size have no slot and are dropped.
            if (i >= _cachedTeams.Length)
                break;
            // A team counts as deleted only when avatar and name are both missing; with an avatar
            // but an empty name it gets a generated name on conversion.
            var name =
                string.IsNullOrEmpty(score.AvatarUrl) && string.IsNullOrWhiteSpace(score.DisplayName)
                    ? "[Deleted Team]"
                    : score.DisplayName;
            var metadata = DeserializeTeamLeaderboardMetadata(score.Metadata);
            // The avatar field carries a number as text here; anything that is not a whole number
            // gives 0. The avatar id in the metadata is not used.
            var avatar = int.TryParse(score.AvatarUrl, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                ? id
                : 0;
            _cachedTeams[i] = ConvertToLeaderboardTeamsData(
                score.Id,
                score.Score,
                score.Rank,
                name,
                avatar,
                metadata.Xp,
                metadata.Level
            );
            if (score.Id == teamId)
            {
                mine = _cachedTeams[i];
                _lastFetchedRank = score.Rank;
            }
        }
        // Reused slots past the last score can still hold earlier teams, so readers go by this
        // count.
        _numTeamsInCohort = Math.Min(board.Scores.Count, _cachedTeams.Length);
        // The tier is passed from the board because _tier is not updated until further down.
        SetPrestigeRewards(board.RewardTiers, board.Tier);
        UpdateTeamContributorData(board);
        (_cohortId, _tier, _eventEndUnix, _canClaim, _canRoll) = (
            board.CohortId,
            board.Tier,
            board.ExpiryTimeSec,
            board.CanClaim,
            board.CanRoll
        );
        // The cache is already refreshed at this point; a team missing from the scores is logged
        // and gives null.
        if (mine is null)
            Logger.LogError("Team is not in a league!");
        return mine;
    }

    private void SetPrestigeRewards(Dictionary<int, List<RankReward>> rewardTiers, int tier)
    {
        // Starts empty, so that no place keeps a reward from another tier.
        _prestigeRewards = [];
        if (!rewardTiers.TryGetValue(tier, out var rewards))
        {
            Logger.LogError($"No prestige rewards found for tier {tier}!");
            return;
        }
        // Entries that lack a usable amount are logged and skipped, and the rest still count.
        foreach (var reward in rewards)
        {
            if (reward.AvailableRewards?.Guaranteed?.Currencies is not { } currencies)
            {
                Logger.LogError($"No prestige available guaranteed rewards found for tier {tier}!");
                continue;
            }
            if (currencies.Count == 0)
            {
                Logger.LogError($"No prestige rewards found for tier {tier}, rank {reward.RankMin}!");
                continue;
            }
            // Only the first currency of an entry is read as prestige.
            if (currencies.First().Value?.Count is not { } count)
            {
                Logger.LogError($"Reward not defined for tier {tier}, rank {reward.RankMin}!");
                continue;
            }
            var prestige = (int)Math.Clamp(count.Min, int.MinValue, int.MaxValue);
            // A reward is spread over its places: ranks 4 to 10 with 50 give seven entries of 50.
            // Where ranges overlap, the later entry wins.
            for (var rank = reward.RankMin; rank <= reward.RankMax; rank++)
                _prestigeRewards[rank] = prestige;
        }
    }

    private void UpdateTeamContributorData(EventLeaderboard board)
    {
        var members = App.TeamsService?.TeamMembers;
        // Without members the contributions from the last refresh are kept.
        if (members is not { Count: > 0 })
        {
            Logger.LogError("no team members found!");
            return;
        }
        var contributions = new Dictionary<string, long>();
        // The first entry of a repeated id counts, where Add would throw.
        foreach (var contribution in board.Contributions)
            contributions.TryAdd(contribution.Id, contribution.Score);
        // The list follows the members, not the contributions: a member who gave nothing appears
        // with 0, and a contributor who is not in the team does not appear.
        _cachedTeamContributions =
        [
            .. members
                .Values.Select(member =>
                {
                    // The avatar in the player's metadata goes first; -1 there means none, and
                    // then a numeric avatar field is tried before 0.
                    var avatar =
                        new LxPlayerMetadata(member.User).PlayerAvatarId is var stat and not -1 ? stat
                        : int.TryParse(member.User.AvatarUrl, CultureInfo.InvariantCulture, out var id) ? id
                        : 0;
                    // Each row gets rank 1, with -1 for experience and level; a member's place
                    // comes from the sorted order instead.
                    return ConvertToLeaderboardTeamsData(
                        member.User.Id,
                        contributions.GetValueOrDefault(member.User.Id),
                        1,
                        member.User.DisplayName,
                        avatar,
                        -1,
                        -1
                    );
                })
                // Equal contributions keep the members' order: the sort is stable and reports equality.
                .OrderByDescending(row => row.CurrentScore),
        ];
    }

    /// <summary>
    /// Never throws on bad JSON: blank or unreadable text gives the fallback of level 1 and avatar
    /// -1.
    /// </summary>
    public static TeamLeaderboardMetadata DeserializeTeamLeaderboardMetadata(string? text)
    {
        var fallback = new TeamLeaderboardMetadata(0, 1, -1);
        if (string.IsNullOrWhiteSpace(text))
            return fallback;
        try
        {
            var json = JObject.Parse(text);
            // Keys match in any case, and numbers may be written as text: {"XP":"120","level":3}
            // gives 120, 3 and avatar 0. A missing key or a value that is not a whole number reads
            // as 0, so level 1 comes from the fallback alone.
            int Read(string key) =>
                json.GetValue(key, StringComparison.OrdinalIgnoreCase) is { } value
                && int.TryParse(value.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : 0;
            return new(Read("xp"), Read("level"), Read("avatarId"));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            Logger.LogError("Failed to parse team leaderboard metadata: " + text);
            return fallback;
        }
    }

    /// <summary>
    /// Builds the row for teams and members alike; a score beyond the int range is held at its
    /// limit rather than wrapping round.
    /// </summary>
    private static LxLeaderboardPlayerData ConvertToLeaderboardTeamsData(
        string id,
        long score,
        int rank,
        string? name,
        int avatarId,
        int xp,
        int level
    ) =>
        new(
            id,
            string.IsNullOrEmpty(name) ? LxProfileData.GenerateName() : name,
            avatarId,
            (int)Math.Clamp(score, int.MinValue, int.MaxValue),
            rank,
            xp,
            level
        );
}
