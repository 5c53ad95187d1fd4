/*
 * Sends a team's score update and turns the reply's JSON text into a board, so that callers get
 * either a board or an exception.
 */
using System.Globalization;
using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Adds to the team's score and returns the board; it throws when that fails.</summary>
public sealed class LxUpdateTeamEventLeaderboardRpc(VtLogger parentLogger, int retryCount)
    : LxNakamaRpc<LxTeamUpdateEventLeaderboardResponse>(
        LxLeagueFunctions.CustomUpdateTeamEventLeaderboard,
        parentLogger,
        retryCount
    )
{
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
        // The board is parsed only when the call succeeded; otherwise the server's error text
        // becomes the exception's message, or the fixed text if there is none.
        return response.Succeeded()
            ? ServerJson.Read<EventLeaderboard>(response.EventLeaderboard)
            : throw new InvalidOperationException(response?.ErrorResult?.ErrorString ?? "unable to update leaderboard");
    }
}
