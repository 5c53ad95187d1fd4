namespace Lexmoor.Backend;

public sealed partial class LeagueService
{
    /// <summary>Puts the team of a player in a team league tier, as an operator's correction does, kept within the
    /// tiers there are; false when the player is in no team.</summary>
    public static bool SetTeamTierOfPlayer(Transaction db, string playerId, int tier, DateTimeOffset now)
    {
        var team = db.Find<string>(
            "SELECT team_id FROM team_members WHERE player_id = @playerId AND state < @requested",
            new { playerId, requested = TeamRole.JoinRequested }
        );
        if (team is null)
            return false;
        var stats = TeamStats(db, team);
        SetStat(stats, TierStat, Math.Clamp(tier, 0, TeamTiers - 1), now);
        WriteTeamStats(db, team, stats);
        return true;
    }
}
