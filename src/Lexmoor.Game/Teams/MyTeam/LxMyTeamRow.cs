namespace LexmoorSolitaire;

/// <summary>One row of the my-team list: the team league banner, the points that former members left, or a member.</summary>
public sealed record LxMyTeamRow(LxTeamRankedMember? Member, int Rank, long OrphanedPoints = 0)
{
    /// <summary>The banner of the team league, which heads the list while a tournament runs.</summary>
    public static LxMyTeamRow LeagueBanner { get; } = new(null, 0) { IsLeagueBanner = true };

    public bool IsLeagueBanner { get; private init; }
}
