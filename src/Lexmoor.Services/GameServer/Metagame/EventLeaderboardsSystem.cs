namespace Lexmoor.Services;

/// <summary>The boards on which the player competes alone.</summary>
public sealed class EventLeaderboardsSystem(ServerSystem server)
{
    public Task<EventLeaderboard> GetAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/get", new { id }, token);

    public Task<EventLeaderboard> ClaimAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/claim", new { id }, token);
}
