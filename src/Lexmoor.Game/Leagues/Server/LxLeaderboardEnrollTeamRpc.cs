/*
 * Enrols a team by packing its id, score and level figures into one request for the team board.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Enrols a team in a team league.</summary>
public sealed class LxLeaderboardEnrollTeamRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(LxLeagueFunctions.CustomTeamEventLeaderboardRoll, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(
        LxNakamaService service,
        string teamId,
        int score,
        int teamXp,
        int teamLevel,
        bool zeroOutWeeklyTP
    )
    {
        // The score travels as text, and the invariant culture keeps its form the same on each
        // device, whatever the player's locale.
        var request = new LxEnrollTeamRequest(
            LxLeaguesService.HiroTeamsLeaderboardId,
            teamId,
            score.ToString(CultureInfo.InvariantCulture),
            teamXp,
            teamLevel,
            zeroOutWeeklyTP
        );
        return CallFunctionAsync(service, link => link.CustomTeamEventLeaderboardRollAsync(request));
    }
}
