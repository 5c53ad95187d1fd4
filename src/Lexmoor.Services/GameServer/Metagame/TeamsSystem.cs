namespace Lexmoor.Services;

/// <summary>The player's team as of the last refresh.</summary>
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

    /// <summary>The team tournaments open to the player's team, in the server's order.</summary>
    public Task<List<EventLeaderboard>> ListEventLeaderboardsAsync(CancellationToken token = default) =>
        server.CallAsync<List<EventLeaderboard>>("teams/leaderboards", null, token);

    /// <summary>The tournament board of the player's team: one without a cohort while the team sits in none.</summary>
    public Task<EventLeaderboard> GetEventLeaderboardAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/get", new IdBody(id), token);

    /// <summary>Settles the team's finished tournament, and answers the board after it.</summary>
    public Task<EventLeaderboard> ClaimEventLeaderboardAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/claim", new IdBody(id), token);

    /// <summary>A page of teams in a steady order, those of one language only when a location is given; the page's
    /// cursor, null on the last page, asks for the next.</summary>
    public Task<TeamPage> ListAsync(string? location, int limit, string? cursor, CancellationToken token = default) =>
        server.CallAsync<TeamPage>("teams/list", new TeamListQuery(location, limit, cursor), token);

    /// <summary>Teams whose name holds the text, those that begin with it first; a short code, when given, is the text
    /// looked for. A language tag keeps to teams of that language, and a least activity to teams of that many members.</summary>
    public Task<TeamPage> SearchAsync(
        string? name,
        string? shortCode,
        string? langTag,
        int limit,
        long minActivity,
        CancellationToken token = default
    ) =>
        server.CallAsync<TeamPage>(
            "teams/search",
            new TeamSearchQuery(name, shortCode, langTag, limit, minActivity),
            token
        );

    public Task<Team> GetAsync(string id, CancellationToken token = default) =>
        server.CallAsync<Team>("teams/get", new IdBody(id), token);

    /// <summary>The current team's stats; its experience and level are the server's.</summary>
    public Task<StatSheet> GetStatsAsync(CancellationToken token = default) =>
        server.CallAsync<StatSheet>("teams/stats", new IdBody(Team?.Id ?? ""), token);

    /// <summary>Members first by role, requests only for a member of the team.</summary>
    public Task<List<TeamMember>> GetMembersAsync(string id, CancellationToken token = default) =>
        server.CallAsync<List<TeamMember>>("teams/members", new IdBody(id), token);

    /// <summary>The metadata is the team's entry rule, as JSON text; the player becomes the team's leader.</summary>
    public Task<Team> CreateAsync(
        string name,
        string description,
        bool open,
        string avatarUrl,
        string langTag,
        string metadata,
        CancellationToken token = default
    ) =>
        server.CallAsync<Team>(
            "teams/create",
            new TeamCreation(name, description, open, avatarUrl, langTag, metadata),
            token
        );

    /// <summary>Changes the current team; what is null stays as it is.</summary>
    public Task<Team> UpdateAsync(
        string? name,
        string? description,
        bool? open,
        string? avatarUrl,
        string? langTag,
        string? metadata,
        CancellationToken token = default
    ) =>
        server.CallAsync<Team>(
            "teams/update",
            new TeamChange(Team?.Id ?? "", name, description, open, avatarUrl, langTag, metadata),
            token
        );

    /// <summary>Joins an open team, or asks to join a closed one.</summary>
    public Task JoinAsync(string id, CancellationToken token = default) =>
        server.CallAsync("teams/join", new IdBody(id), token);

    /// <summary>Leaves a team; once out of the player's own, the player has no team until the next refresh says
    /// otherwise, and the requests sent to other teams still stand.</summary>
    public async Task LeaveAsync(string id, CancellationToken token = default)
    {
        await server.CallAsync("teams/leave", new IdBody(id), token);
        if (Team?.Id != id)
            return;
        _state = new State([.. Memberships.Where(entry => entry.Team.Id != id)], [], []);
        Members = new Dictionary<string, TeamMember>();
    }

    /// <summary>One role up; a co-leader made leader takes the leader's place. Once the server has it, so does the roster
    /// of the player's team, which need not wait for its next refresh.</summary>
    public async Task PromoteAsync(string id, IEnumerable<string> userIds, CancellationToken token = default)
    {
        var ids = userIds.ToList();
        await server.CallAsync("teams/promote", new MembersBody(id, ids), token);
        if (Team?.Id == id)
            ApplyPromotions(ids);
    }

    // The server's rule, step by step: after a transfer the player is a co-leader, who makes no further leader.
    private void ApplyPromotions(IEnumerable<string> userIds)
    {
        var members = new SortedDictionary<string, TeamMember>(Members.ToDictionary(), StringComparer.Ordinal);
        var memberships = Memberships.ToList();
        foreach (var userId in userIds)
        {
            var own = memberships.FindIndex(entry => entry.State != TeamRole.JoinRequested);
            switch (members.GetValueOrDefault(userId))
            {
                case { State: TeamRole.Member } member:
                    members[userId] = member with { State = TeamRole.Admin };
                    break;
                case { State: TeamRole.Admin } member when own >= 0 && memberships[own].State == TeamRole.SuperAdmin:
                    foreach (var leader in members.Values.Where(entry => entry.State == TeamRole.SuperAdmin).ToList())
                        members[leader.User.Id] = leader with { State = TeamRole.Admin };
                    members[userId] = member with { State = TeamRole.SuperAdmin };
                    memberships[own] = memberships[own] with { State = TeamRole.Admin };
                    break;
            }
        }
        _state = _state with { Memberships = memberships, Members = [.. members.Values] };
        Members = members;
    }

    public Task ApproveAsync(string id, IEnumerable<string> userIds, CancellationToken token = default) =>
        server.CallAsync("teams/approve", new MembersBody(id, userIds), token);

    public Task RejectAsync(string id, IEnumerable<string> userIds, CancellationToken token = default) =>
        server.CallAsync("teams/reject", new MembersBody(id, userIds), token);

    /// <summary>The current team's gifts, the daily one among them.</summary>
    public Task<List<TeamGift>> GiftListAsync(CancellationToken token = default) =>
        server.CallAsync<List<TeamGift>>("teams/gifts", new IdBody(Team?.Id ?? ""), token);

    /// <summary>Helps a gift of the current team; the answer is the gift as it now stands.</summary>
    public Task<TeamGift> GiftContributeAsync(string giftId, long count, CancellationToken token = default) =>
        server.CallAsync<TeamGift>(
            "teams/gifts/contribute",
            new GiftContribution(Team?.Id ?? "", giftId, count),
            token
        );

    /// <summary>Claims the gift that ends at that time, once it is full.</summary>
    public Task<TeamGift> GiftClaimAsync(string giftId, long endTimeSec, CancellationToken token = default) =>
        server.CallAsync<TeamGift>("teams/gifts/claim", new GiftClaim(Team?.Id ?? "", giftId, endTimeSec), token);

    internal sealed record State(
        IReadOnlyList<TeamMembership> Memberships,
        IReadOnlyList<TeamMember> Members,
        IReadOnlyList<ChatMessage> ChatHistory
    );
}
