namespace LexmoorSolitaire;

/// <summary>Carries the updated team board as JSON text.</summary>
public sealed record LxTeamUpdateEventLeaderboardResponse(string? EventLeaderboard) : LxRpcResponse;
