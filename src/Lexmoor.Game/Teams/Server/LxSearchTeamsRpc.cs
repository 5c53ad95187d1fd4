/*
 * Sends a team search through CallFunctionAsync with the caller's token, and returns the reply, or
 * null, with the teams still as JSON text.
 */
using Lexmoor.Services;

namespace LexmoorSolitaire;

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
