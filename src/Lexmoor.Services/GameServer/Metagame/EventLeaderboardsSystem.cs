namespace Lexmoor.Services;

/// <summary>The boards on which the player competes alone.</summary>
public sealed class EventLeaderboardsSystem(ServerSystem server)
{
    public Task<EventLeaderboard> GetAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/get", new IdBody(id), token);

    /// <summary>Adds the score to the player's entry of this week's cohort, and answers the board after it.</summary>
    public Task<EventLeaderboard> UpdateAsync(
        string id,
        long score,
        long subscore,
        string? metadata,
        bool conditionalMetadataUpdate,
        CancellationToken token = default
    ) =>
        server.CallAsync<EventLeaderboard>(
            "leaderboards/update",
            new ScoreUpdate(id, score, subscore, metadata, conditionalMetadataUpdate),
            token
        );

    public Task<EventLeaderboard> ClaimAsync(string id, CancellationToken token = default) =>
        server.CallAsync<EventLeaderboard>("leaderboards/claim", new IdBody(id), token);
}
