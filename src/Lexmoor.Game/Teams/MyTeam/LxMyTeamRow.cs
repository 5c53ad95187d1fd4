namespace LexmoorSolitaire;

/// <summary>One row of the my-team list: a member, or the points that former members left.</summary>
public sealed record LxMyTeamRow(LxTeamRankedMember? Member, int Rank, long OrphanedPoints = 0);
