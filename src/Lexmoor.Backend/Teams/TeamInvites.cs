namespace Lexmoor.Backend;

/// <summary>Invites made beside the game's screens, by code that holds the database, as the pilot does.</summary>
public static class TeamInvites
{
    /// <summary>The leader of the team of that name invites the player; false when there is no such team or player,
    /// or the invite exists already.</summary>
    public static bool FromLeaderOf(Transaction db, string teamName, string playerId, DateTimeOffset now) =>
        TeamService.InviteFromLeaderOf(db, teamName, playerId, now);
}
