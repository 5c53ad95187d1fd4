using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>The teams found, as the JSON text of an array.</summary>
public sealed record LxSearchTeamsResponse(string? TeamsEncoded) : LxRpcResponse;
