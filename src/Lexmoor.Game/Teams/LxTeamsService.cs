/*
 * Holds what the game knows of the player's team and answers the screens' questions about it. The
 * team itself is read live from the server's teams system, while members, stats and the chest are
 * copies from the last successful fetch. LxRefreshAsync fetches the team and passes its members to
 * ParseTeamMembers, which sorts them into members and join requests. Chat messages come back
 * through the delegate methods and either force a refresh or remove one member. Screens hear of
 * changes through Delegate.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The player's team as the game sees it: its members, stats, level, crest and chat.</summary>
public sealed partial class LxTeamsService : ILxChatServiceDelegate
{
    public const string KickConfirmationValue = "KickConfirmation";
    public const string JoinErrorTeamFull = "Group is full.";
    public const string JoinErrorAlreadyOnTeam = "already part of a team";
    public const int TimeoutToOfflineSeconds = 5;
    public const string TeamDailyGiftId = "team_daily_gift";
    public const string TeamPrestigeToLevelName = "prestigeToLevel";
    public const int TeamCacheExpirationMinutes = 5;
    /// <summary>
    /// After a successful refresh, unforced calls to LxRefreshAsync return at once for this many
    /// seconds.
    /// </summary>
    public const int RefreshThrottleSeconds = 30;
    public const int TeamSuggestionThrottleSeconds = 120;
    public const int RandomAvatarRange = 156;
    public const int DefaultPrestigeToLevel2 = 10;

    private static readonly VtLogger Logger = new(nameof(LxTeamsService));

    /// <summary>A kick that the server refused; the message says why, and how long to wait.</summary>
    public sealed class KickException(string message) : Exception(message);

    /// <summary>
    /// Here -1 means no team, while 0 is what GetTeamIcon gives for a team whose avatar is not a
    /// number, so the two must not be mixed up.
    /// </summary>
    public static VtAppPrefInt LastKnownTeamCrest { get; } = VtAppPref.Int(-1, "LxTeamsService.LastKnownTeamCrest");
    public static VtAppPrefInt LastKnownTeamTier { get; } = VtAppPref.Int(-1, "LxTeamsService.LastKnownTeamTier");

    /// <summary>
    /// Renewed only after a refresh succeeds; a failed one leaves it untouched and so does not hold
    /// back the next try.
    /// </summary>
    private VtTimer _throttler;
    private VtTimer _teamSuggestionThrottle;
    private List<Team> _cachedTeamSuggestions = [];
    /// <summary>
    /// This index and the two below remember the last draw, which GenerateRandomTeam passes on as
    /// the one to ignore; -1 stands for no draw yet.
    /// </summary>
    private int _randomTeamAdjectiveIndex = -1;
    private int _randomTeamNounIndex = -1;
    private int _randomTeamMottoIndex = -1;
    private Team? _pendingTeam;
    /// <summary>
    /// Covers the server fetch alone; whoever started it does the parsing afterwards. A caller that
    /// finds it running awaits it instead of starting a second fetch.
    /// </summary>
    private Task<bool>? _refreshTask;
    private readonly MemoryCache<Team> _teamCache = new();
    private LxTeamGift? _currentTeamGiftCached;
    private string? _prestigeToLevelMap;

    private readonly LxApp _app;

    /// <param name="app">The app, whose game server, leagues and configs the teams read.</param>
    public LxTeamsService(LxApp app)
    {
        _app = app;
        // Setting the delegate here is what brings chat messages to OnReceiveChatMessage; without
        // it, joins and departures told by chat would not reach the member lists.
        ChatService = new LxChatService(app) { Delegate = this };
    }

    public int DefaultTeamXp => 0;
    public int DefaultTeamLevel => 1;

    public LxChatService ChatService { get; }
    public bool InitialDataLoaded { get; private set; }
    /// <summary>
    /// Replaced as a whole, not edited in place, so code still looping over the former dictionary
    /// is not disturbed. RemoveTeamMember looks up user ids in it, so the keys must be user ids.
    /// </summary>
    public IReadOnlyDictionary<string, TeamMember> TeamMembers { get; private set; } =
        new Dictionary<string, TeamMember>();
    public IReadOnlyDictionary<string, TeamMember> PendingTeamMembers { get; private set; } =
        new Dictionary<string, TeamMember>();
    public TeamMember? MyTeamUser { get; private set; }
    public StatSheet? TeamStats { get; private set; }
    public ILxTeamsServiceDelegate? Delegate { get; set; }
    public DateTime LastRefreshTime { get; private set; } = DateTime.MinValue;

    /// <summary>The team chest as last found open.</summary>
    public LxTeamGift? CurrentTeamGift => _currentTeamGiftCached;

    private LxApp App => _app;

    /// <summary>The server's teams system; null before the game server's systems exist.</summary>
    public TeamsSystem? Teams => App.HiroService?.FindTeamsSystem();

    public LxNakamaGroupsService? GroupsService => App.GameServer?.Groups;
    public LxPlayerStatsService? PlayerStatsService => App.PlayerStatsService;
    public LxNakamaService? GameServer => App.GameServer;
    public LxHiroService? HiroService => App.HiroService;

    /// <summary>
    /// Looked up afresh on each read, so it can change across an await; take it into a local when
    /// several steps must speak of the same team.
    /// </summary>
    public Team? MyTeam => Teams?.Team;
    public string? PlayerTeamId => MyTeam?.Id;
    /// <summary>
    /// Each read parses the JSON again, so keep the result in a local if more than one field is
    /// needed.
    /// </summary>
    public LxTeamMetadataModel? TeamMetadata => MyTeam is { } team ? LxTeamMetadataModel.FromJson(team.Metadata) : null;
    public LxTeamMetadataModel? PlayerTeamMetadata => TeamMetadata;

    /// <summary>The team league the player's team plays in: this week's board where the leagues hold it, else the tier
    /// the team's own stats name; 0 without a team.</summary>
    public int MyTeamLeagueTier =>
        Math.Max(
            0,
            App.LeaguesService?.GetCachedTeamLeaderboardData()?.GetTeamLeagueTier()
                ?? TeamMetadata?.TeamLeaderboardTier
                ?? 0
        );
    public bool IsTeamAdmin => Teams is { IsAdmin: true } or { IsSuperAdmin: true };
    public LxTeamUserState? MyRole => MyTeamUser is { } me ? RoleOf(me) : null;

    /// <summary>The player's own team points of this week.</summary>
    public long MyActiveTeamPoints =>
        MyTeamUser is { } me ? new LxPlayerMetadata(me.User).GetActivePlayerTeamPoints() : 0;

    /// <summary>
    /// The cast goes by number, so both enums must give the same role the same value.
    /// </summary>
    public static LxTeamUserState RoleOf(TeamMember member) => (LxTeamUserState)(int)member.State;

    /// <summary>
    /// The avatar field holds the icon's number as text, as UpdateTeamAsync writes it: "42" gives
    /// 42. Missing or other text gives 0, and so does having no team at all.
    /// </summary>
    public int GetTeamIcon(Team? team = null) =>
        (team ?? MyTeam) is { } shown && int.TryParse(shown.AvatarUrl, CultureInfo.InvariantCulture, out var id)
            ? id
            : 0;

    /// <summary>
    /// Both dictionaries are filled first and published together at the end, so a reader does not
    /// meet a half-filled list.
    /// </summary>
    public void ParseTeamMembers(IReadOnlyDictionary<string, TeamMember> members)
    {
        var (teamMembers, pending) = (new Dictionary<string, TeamMember>(), new Dictionary<string, TeamMember>());
        foreach (var (id, member) in members)
        {
            (member.State == TeamRole.JoinRequested ? pending : teamMembers)[id] = member;
            // The player is looked for among join requests too, so MyTeamUser may be someone still
            // waiting for an answer.
            if (member.User.Id == App.PlayerId)
                MyTeamUser = member;
        }
        (TeamMembers, PendingTeamMembers) = (teamMembers, pending);
    }

    public void RemoveTeamMember(string userId)
    {
        // The search stops at the first list that holds the user. A repeated message about the
        // same departure finds nothing and so raises no second update.
        var removed =
            TryRemove(TeamMembers, userId, members => TeamMembers = members)
            || TryRemove(PendingTeamMembers, userId, members => PendingTeamMembers = members);
        if (removed)
            Delegate?.OnTeamMemberListUpdated();
    }

    /// <summary>
    /// The lists are properties and cannot be passed by reference, so the caller supplies the
    /// setter as replace. It runs only when the user was found.
    /// </summary>
    private static bool TryRemove(
        IReadOnlyDictionary<string, TeamMember> members,
        string userId,
        Action<Dictionary<string, TeamMember>> replace
    )
    {
        if (!members.ContainsKey(userId))
            return false;
        replace(members.Where(entry => entry.Key != userId).ToDictionary());
        return true;
    }

    /// <summary>The member who would lead if the player left: the highest role, the first met among equals.</summary>
    public TeamMember? GetNextEligibleLeader() =>
        TeamMembers
            .Values.Where(member => member.User.Id != App.PlayerId && member.State < TeamRole.JoinRequested)
            .OrderBy(member => member.State)
            .FirstOrDefault();

    /// <summary>
    /// The minimum is set even when the answer is false, so a screen can show it. Join requests do
    /// not count: with a minimum of 5, five members pass, and four members with two requests fail.
    /// </summary>
    public bool CheckMinReqForTeamLeagues(out int minMembers)
    {
        minMembers = App.Configs.GetTeamsConfig().MinMemberCountForLeagues;
        return TeamMembers.Count >= minMembers;
    }

    public bool CheckMinReqForTeamLeagues() => CheckMinReqForTeamLeagues(out _);

    /// <summary>The number on the Teams tab: unread chat, join requests for those who answer them, and the chest.</summary>
    public int GetTeamsPipCountAsync()
    {
        if (MyTeam is null)
            return 0;
        // For an admin with 3 unread messages, 2 join requests and a chest ready to claim the
        // count is 6; a plain member in the same team gets 4.
        var count = ChatService.UnreadMessageCount;
        if (MyTeamUser is null)
            return count;
        if (MyTeamUser.State is TeamRole.SuperAdmin or TeamRole.Admin)
            count += Teams?.JoinRequests.Count ?? 0;
        if (_currentTeamGiftCached?.State is LxTeamGiftState.Contribution or LxTeamGiftState.ReadyToClaim)
            count++;
        return count;
    }

    /// <summary>The players who ask to join the player's team.</summary>
    public IReadOnlyList<TeamMember> PendingJoinRequests => [.. PendingTeamMembers.Values];

    /// <summary>Whether the player has asked to join that team and waits for an answer.</summary>
    public bool IsPendingForTeamId(string teamId) =>
        Teams?.Memberships.Any(entry => entry.State == TeamRole.JoinRequested && entry.Team.Id == teamId) == true;

    public string? GetTeamBonusString()
    {
        if (TeamMetadata is not { } metadata)
            return null;
        var tier = metadata.TeamLeaderboardTier;
        var buckets = App.Configs.GetTeamLeaguesServerConfig().DefaultLeagueConfig.Buckets;
        // Tiers index the buckets from zero: with 5 buckets, 0 to 4 give a text, while -1 and 5
        // give null.
        if (tier < 0 || tier >= buckets.Length)
            return null;
        return $"<size=72>+ <sprite name={buckets[tier].GlyphName}></size> {buckets[tier].Name} Team League Bonus";
    }

    /// <summary>
    /// Without custom metadata there is no entry rule to check, and the team is refused. The
    /// minimum itself is enough: a rule of 20 admits 20 and refuses 19. An unknown kind of
    /// requirement refuses everyone.
    /// </summary>
    public bool IsEligibleForTeam(Team team, bool includeFullTeams)
    {
        if (!includeFullTeams && team.EdgeCount >= team.MaxCount)
            return false;
        if (LxTeamMetadataModel.FromJson(team.Metadata).CustomMetadata is not { } rule)
            return false;
        return rule.Requirement switch
        {
            LxTeamRequirementType.Level => App.PlayerData.MainPath.UnlockedLevelIndex >= rule.MinimumEntryAmount,
            LxTeamRequirementType.Brilliance => LxTeamCustomMetadataModel.PlayerBrilliance >= rule.MinimumEntryAmount,
            _ => false,
        };
    }

    /// <summary>
    /// Full teams stay in the list and are ranked by PriorityOf. The numeric order of
    /// ResultPriority decides the sorting, so reordering that enum reorders the results; teams of
    /// equal priority keep their incoming order.
    /// </summary>
    public List<LxTeamSearchResult> GetSortedTeamResults(IEnumerable<Team> teams) =>
        [
            .. teams
                .Where(team => IsEligibleForTeam(team, includeFullTeams: true))
                .Select(team => new LxTeamSearchResult(PriorityOf(team), team))
                .OrderBy(result => result.Priority),
        ];

    /// <summary>
    /// The order of the tests matters: a full team is reported as full even if it is closed, and
    /// free places are weighed only for open teams. Of 50 places, 30 taken leaves 20 and gives
    /// TeamIsOpen, 38 taken leaves 12 and gives FewerThanFifteenSlots, and 47 taken leaves 3 and
    /// gives FewerThanFiveSlots.
    /// </summary>
    private static LxTeamSearchResult.ResultPriority PriorityOf(Team team)
    {
        if (team.EdgeCount >= team.MaxCount)
            return LxTeamSearchResult.ResultPriority.TeamIsFull;
        if (!team.Open)
            return LxTeamSearchResult.ResultPriority.AnyJoinType;
        return (team.MaxCount - team.EdgeCount) switch
        {
            >= 15 => LxTeamSearchResult.ResultPriority.TeamIsOpen,
            >= 10 => LxTeamSearchResult.ResultPriority.FewerThanFifteenSlots,
            >= 5 => LxTeamSearchResult.ResultPriority.FewerThanTenSlots,
            _ => LxTeamSearchResult.ResultPriority.FewerThanFiveSlots,
        };
    }

    /// <summary>
    /// Only builds a Team in memory; nothing is sent to the server.
    /// </summary>
    public Team GenerateRandomTeam()
    {
        var config = App.Configs.GetTeamsConfig();
        _randomTeamAdjectiveIndex = config.TeamNameAdjectives.GetRandomIndexIgnoring(_randomTeamAdjectiveIndex);
        _randomTeamNounIndex = config.TeamNameNouns.GetRandomIndexIgnoring(_randomTeamNounIndex);
        _randomTeamMottoIndex = config.TeamMottos.GetRandomIndexIgnoring(_randomTeamMottoIndex);
        return new Team
        {
            Name =
                config.TeamNameAdjectives[_randomTeamAdjectiveIndex] + " " + config.TeamNameNouns[_randomTeamNounIndex],
            Description = config.TeamMottos[_randomTeamMottoIndex],
            Open = true,
            AvatarUrl = Dice.Shared.Next(RandomAvatarRange).ToString(CultureInfo.InvariantCulture),
            Metadata = LxTeamCustomMetadataModel.DefaultNewTeam().ToJson(),
        };
    }

    /// <summary>
    /// Returns the same draft on each call until ClearPendingTeam drops it; the next call then
    /// draws a new one.
    /// </summary>
    public Team GetPendingTeam() => _pendingTeam ??= GenerateRandomTeam();

    public void ClearPendingTeam() => _pendingTeam = null;

    /// <summary>
    /// Uses the members of the last refresh, without a server call. If the team has 500 weekly
    /// points and its members' active points are 300 and 150, 50 are orphaned.
    /// </summary>
    public long GetOrphanedMyTeamWeeklyPoints() =>
        MyTeam is { } team ? GetOrphanedTeamWeeklyPoints(team, TeamMembers.Values) : 0;

    /// <summary>The week's points that members who left took no share of; it can be below zero.</summary>
    public static long GetOrphanedTeamWeeklyPoints(Team team, IEnumerable<TeamMember> members) =>
        LxTeamMetadataModel.FromJson(team.Metadata).TeamPointsWeekly
        - members.Sum(member => new LxPlayerMetadata(member.User).GetActivePlayerTeamPoints());

    /// <summary>
    /// The operator travels as its number, so the values of StatOperator must match what the server
    /// expects.
    /// </summary>
    public static List<TeamStatUpdate> StatTypeConversion(IEnumerable<StatChange>? stats) =>
        [.. (stats ?? []).Select(stat => new TeamStatUpdate(stat.Name, stat.Value, (int)stat.Operator))];

    /// <summary>
    /// The handler may await a refresh, so the chat service gets control back before the message is
    /// fully handled.
    /// </summary>
    public void OnReceiveChatMessage(LxChatMessage message) => OnReceiveChatMessageAsync(message).Forget();

    public void OnChatHistoryRefreshed() => Delegate?.OnChatHistoryRefreshed();
}
