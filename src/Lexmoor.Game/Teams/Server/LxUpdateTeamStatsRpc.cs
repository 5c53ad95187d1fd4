/*
 * Hands the base class's CallFunctionAsync a lambda that passes the request to the link's
 * CustomUpdateTeamStatsAsync; the caller gets back a reply that may be null.
 */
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
