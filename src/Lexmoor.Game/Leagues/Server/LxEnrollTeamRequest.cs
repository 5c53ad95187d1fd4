namespace LexmoorSolitaire;

/// <summary>Puts a team on the team board.</summary>
public sealed record LxEnrollTeamRequest(
    string? EventId,
    string? TeamId,
    string? InitialScoreDecoded,
    int TeamXp,
    int TeamLevel,
    bool ZeroPlayerStatsForTeam
) : LxServerRecord
{
    public long InitialScore => ToNumber(InitialScoreDecoded);
}
