namespace Lexmoor.Services;

/// <summary>The player's team as of the last refresh, and the calls that find, join and run teams.</summary>
public sealed class TeamsSystem(ServerSystem server)
{
    private static readonly State NoTeam = new([], [], []);

    private State _state = NoTeam;

    public IReadOnlyList<TeamMembership> Memberships => _state.Memberships;
    public Team? Team => Own?.Team;
    public bool IsSuperAdmin => Own?.State == TeamRole.SuperAdmin;
    public bool IsAdmin => Own?.State == TeamRole.Admin;

    /// <summary>By user id in ordinal order, join requests included.</summary>
    public IReadOnlyDictionary<string, TeamMember> Members { get; private set; } = new Dictionary<string, TeamMember>();
    public IReadOnlyList<TeamMember> JoinRequests =>
        [.. Members.Values.Where(member => member.State == TeamRole.JoinRequested)];
    public IReadOnlyList<ChatMessage> ChatHistory => _state.ChatHistory;

    private TeamMembership? Own => Memberships.FirstOrDefault(entry => entry.State != TeamRole.JoinRequested);

    /// <summary>"Not found" means that the player has no team.</summary>
    public async Task RefreshAsync(CancellationToken token = default)
    {
        try
        {
            _state = await server.CallAsync<State>("teams/mine", null, token);
        }
        catch (ServerRefusalException e) when (e.Status == ServerStatus.NotFound)
        {
            _state = NoTeam;
        }
        Members = new SortedDictionary<string, TeamMember>(
            _state.Members.ToDictionary(member => member.User.Id),
            StringComparer.Ordinal
        );
    }

    public Task<Team> GetAsync(string id, CancellationToken token = default) =>
        server.CallAsync<Team>("teams/get", new { id }, token);

    public Task<TeamPage> ListAsync(string? location, int limit, string? cursor, CancellationToken token = default) =>
        server.CallAsync<TeamPage>(
            "teams/list",
            new
            {
                location,
                limit,
                cursor,
            },
            token
        );

    public Task<TeamPage> SearchAsync(TeamSearchRequest request, CancellationToken token = default) =>
        server.CallAsync<TeamPage>("teams/search", request, token);

    public Task<List<TeamMember>> GetMembersAsync(string id, CancellationToken token = default) =>
        server.CallAsync<List<TeamMember>>("teams/members", new { id }, token);

    public Task<Team> CreateAsync(TeamDetails details, CancellationToken token = default) =>
        server.CallAsync<Team>("teams/create", details, token);

    public Task<Team> UpdateAsync(TeamDetails details, CancellationToken token = default) =>
        server.CallAsync<Team>("teams/update", details, token);

    /// <summary>Joins an open team, and asks to join a closed one.</summary>
    public Task JoinAsync(string id, CancellationToken token = default) =>
        server.CallAsync("teams/join", new { id }, token);

    public Task LeaveAsync(string id, CancellationToken token = default) =>
        server.CallAsync("teams/leave", new { id }, token);

    public Task PromoteAsync(string id, IEnumerable<string> userIds, CancellationToken token = default) =>
        server.CallAsync("teams/promote", new { id, userIds }, token);

    public Task ApproveAsync(string id, IEnumerable<string> userIds, CancellationToken token = default) =>
        server.CallAsync("teams/approve", new { id, userIds }, token);

    public Task RejectAsync(string id, IEnumerable<string> userIds, CancellationToken token = default) =>
        server.CallAsync("teams/reject", new { id, userIds }, token);

    public Task<StatSheet> GetStatsAsync(CancellationToken token = default) =>
        server.CallAsync<StatSheet>("teams/stats", null, token);

    public Task<List<TeamGift>> ListGiftsAsync(CancellationToken token = default) =>
        server.CallAsync<List<TeamGift>>("teams/gifts/list", null, token);

    public Task<TeamGift> ContributeAsync(string giftId, long count, CancellationToken token = default) =>
        server.CallAsync<TeamGift>("teams/gifts/contribute", new { giftId, count }, token);

    public Task<TeamGift> ClaimGiftAsync(string giftId, long endTimeSec, CancellationToken token = default) =>
        server.CallAsync<TeamGift>("teams/gifts/claim", new { giftId, endTimeSec }, token);

    public Task<List<EventLeaderboard>> ListLeaderboardsAsync(CancellationToken token = default) =>
        server.CallAsync<List<EventLeaderboard>>("teams/leaderboards/list", null, token);

    public Task<EventLeaderboard> GetLeaderboardAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("teams/leaderboards/get", new { id }, token);

    public Task<EventLeaderboard> ClaimLeaderboardAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("teams/leaderboards/claim", new { id }, token);

    private sealed record State(
        IReadOnlyList<TeamMembership> Memberships,
        IReadOnlyList<TeamMember> Members,
        IReadOnlyList<ChatMessage> ChatHistory
    );
}
