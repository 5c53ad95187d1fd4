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

    private sealed record State(
        IReadOnlyList<TeamMembership> Memberships,
        IReadOnlyList<TeamMember> Members,
        IReadOnlyList<ChatMessage> ChatHistory
    );
}
