/*
 * Enrols a player by handing the base class's call helper one server function and a request that
 * pairs the solo board's id with the tier.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Enrols the player in a solo league.</summary>
public sealed class LxLeaderboardEnrollPlayerRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxLeagueFunctions.CustomEventLeaderboardRoll, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, int tier) =>
        CallFunctionAsync(
            service,
            link => link.CustomEventLeaderboardRollAsync(new(LxLeaguesService.HiroLeaderboardId, tier))
        );
}
