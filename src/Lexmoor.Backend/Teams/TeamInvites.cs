namespace Lexmoor.Backend;

/// <summary>Invites made beside the game's screens, by code that holds the database, as the pilot does.</summary>
public static class TeamInvites
{
    /// <summary>The leader of the team of that name invites the player; false when there is no such team or player,
    /// or the invite exists already.</summary>
    public static bool FromLeaderOf(Transaction db, string teamName, string playerId, DateTimeOffset now) =>
        TeamService.InviteFromLeaderOf(db, teamName, playerId, now);

    /// <summary>Gives the team of that name no room beyond its members, so that an invite to it is refused as full;
    /// false when there is no such team.</summary>
    public static bool FillTeam(Transaction db, string teamName) =>
        db.Execute(
            """
            UPDATE teams SET max_count =
                (SELECT count(*) FROM team_members WHERE team_id = teams.id AND state < 3)
            WHERE name_key = @key
            """,
            new { key = teamName.ToUpperInvariant() }
        ) > 0;
}
