using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Changes the stats of the player's team.</summary>
public sealed class LxUpdateTeamStatsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxTeamFunctions.CustomUpdateTeamStats, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequestAsync(
        TeamStatUpdateRequest request,
        LxNakamaService service,
        CancellationToken token
    ) => CallFunctionAsync(service, link => link.CustomUpdateTeamStatsAsync(request), token);
}

/// <summary>Asks for teams to join.</summary>
public sealed record LxGetTeamSuggestionsRequest(int DesiredCount) : LxServerRecord;

/// <summary>Suggested teams, as the JSON text of an array.</summary>
public sealed record LxGetTeamSuggestionsResponse(string? TeamsEncoded) : LxRpcResponse;

/// <summary>Fetches teams that the player might join.</summary>
public sealed class LxGetTeamSuggestionsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxGetTeamSuggestionsResponse>(LxTeamFunctions.GetTeamSuggestions, parentLogger, retryCount)
{
    public Task<LxGetTeamSuggestionsResponse?> SendRequest(
        LxGetTeamSuggestionsRequest request,
        LxNakamaService service,
        CancellationToken token
    ) => CallFunctionAsync(service, link => link.GetTeamSuggestionsAsync(request), token);
}

/// <summary>The teams found, as the JSON text of an array.</summary>
public sealed record LxSearchTeamsResponse(string? TeamsEncoded) : LxRpcResponse;

/// <summary>Searches teams by name.</summary>
public sealed class LxSearchTeamsRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxSearchTeamsResponse>(LxTeamFunctions.SearchTeams, parentLogger, retryCount)
{
    public Task<LxSearchTeamsResponse?> SendRequest(
        TeamSearchRequest request,
        LxNakamaService service,
        CancellationToken token
    ) => CallFunctionAsync(service, link => link.SearchTeamsAsync(request), token);
}
