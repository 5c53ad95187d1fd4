using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Suggested teams, as the JSON text of an array.</summary>
public sealed record LxGetTeamSuggestionsResponse(string? TeamsEncoded) : LxRpcResponse;
