namespace Lexmoor.Backend;

/// <summary>Answers to requests to join a team, given beside the game's screens by code that holds the backend, as the
/// pilot does when it plays a leader on another device.</summary>
public static class TeamRequests
{
    /// <summary>The leader of the team of that name lets the player in, by the same rules and with the same news as the
    /// leader's own call, the push to the player's open sockets included. False when there is no such team or leader, or
    /// the player has not asked to join it.</summary>
    public static bool ApproveAsLeaderOf(BackendContext context, Transaction db, string teamName, string playerId) =>
        context.Services.OfType<TeamService>().Single().ApproveAsLeaderOf(context, db, teamName, playerId);
}
