/*
 * Wraps the calls that change the league boards on the server. Each class binds one RpcId, a
 * logger and a retry count, and its send method passes the inherited CallFunctionAsync a delegate
 * that picks the matching method on the link. Enrolling and unenrolling hand the response back
 * unexamined, null included, so their callers must check it; the score update checks it itself and
 * returns a board or throws.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Enrols the player in a solo league.</summary>
public sealed class LxLeaderboardEnrollPlayerRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.CustomEventLeaderboardRoll, parentLogger, retryCount)
{
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, int tier) =>
        CallFunctionAsync(
            service,
            link => link.CustomEventLeaderboardRollAsync(new(LxLeaguesService.HiroLeaderboardId, tier))
        );
}

/// <summary>Takes the player out of their leagues.</summary>
public sealed class LxLeaderboardUnenrollRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.CustomEventLeaderboardUnenroll, parentLogger, retryCount)
{
    /// <summary>
    /// One request names both the solo and the team board; the team id may be null and is sent that
    /// way.
    /// </summary>
    public Task<LxRpcResponse?> SendRequest(LxNakamaService service, string? teamId) =>
        CallFunctionAsync(
            service,
            link =>
                link.CustomEventLeaderboardUnenrollAsync(
                    new(LxLeaguesService.HiroLeaderboardId, LxLeaguesService.HiroTeamsLeaderboardId, teamId)
                )
        );
}

/// <summary>Enrols a team in a team league.</summary>
public sealed class LxLeaderboardEnrollTeamRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxRpcResponse>(RpcId.CustomTeamEventLeaderboardRoll, parentLogger, retryCount)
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
        // The score travels as text, 1500 as "1500", and the record's InitialScore turns it back
        // into a number. The invariant culture keeps that text the same on every device.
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

/// <summary>Adds to the team's score and returns the board; it throws when that fails.</summary>
public sealed class LxUpdateTeamEventLeaderboardRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamUpdateEventLeaderboardResponse>(
        RpcId.CustomUpdateTeamEventLeaderboard,
        parentLogger,
        retryCount
    )
{
    /// <summary>
    /// The token lets the caller end the wait, for instance after a time limit.
    /// </summary>
    public async Task<EventLeaderboard> SendRequestAsync(
        TeamEventLeaderboardUpdate update,
        LxNakamaService service,
        CancellationToken token
    )
    {
        var response = await CallFunctionAsync(
            service,
            link => link.CustomUpdateTeamEventLeaderboardAsync(update),
            token
        );
        // The board arrives as JSON text inside the response, so it needs a reading of its own. A
        // null response, or one without an error text, throws with the general message.
        return response.Succeeded()
            ? ServerJson.Read<EventLeaderboard>(response.EventLeaderboard)
            : throw new InvalidOperationException(response?.ErrorResult?.ErrorString ?? "unable to update leaderboard");
    }
}
