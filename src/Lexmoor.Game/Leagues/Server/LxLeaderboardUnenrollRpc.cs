/*
 * Takes the player off the solo board and the team board in one server call that names both; a
 * null teamId is passed on as null.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Takes the player out of their leagues.</summary>
public sealed class LxLeaderboardUnenrollRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxLeagueFunctions.CustomEventLeaderboardUnenroll, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, string? teamId) =>
        CallFunctionAsync(
            service,
            link =>
                link.CustomEventLeaderboardUnenrollAsync(
                    new(LxLeaguesService.HiroLeaderboardId, LxLeaguesService.HiroTeamsLeaderboardId, teamId)
                )
        );
}
