namespace LexmoorSolitaire;

/// <summary>Puts the player on the solo board.</summary>
public sealed record LxEnrollPlayerRequest(string? EventId, int Tier) : LxServerRecord;

/// <summary>Takes the player off both boards.</summary>
public sealed record LxUnenrollRequest(string? PlayerEventId, string? TeamEventId, string? TeamId) : LxServerRecord;

/// <summary>Puts a team on the team board.</summary>
public sealed record LxEnrollTeamRequest(
    string? EventId,
    string? TeamId,
    string? InitialScoreDecoded,
    int TeamXp,
    int TeamLevel,
    bool ZeroPlayerStatsForTeam
) : LxServerRecord
{
    public long InitialScore => ToNumber(InitialScoreDecoded);
}

/// <summary>Carries the updated team board as JSON text.</summary>
public sealed record LxTeamUpdateEventLeaderboardResponse(string? EventLeaderboard) : LxRpcResponse;
