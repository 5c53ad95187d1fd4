namespace LexmoorSolitaire;

/// <summary>One row of the my-team list: the team league banner, the points that former members left, or a member.</summary>
public sealed record LxMyTeamRow(LxTeamRankedMember? Member, int Rank, long OrphanedPoints = 0)
{
    /// <summary>The banner of the team league, which heads the list while a tournament runs.</summary>
    public static LxMyTeamRow LeagueBanner { get; } = new(null, 0) { IsLeagueBanner = true };

    public bool IsLeagueBanner { get; private init; }

    /// <summary>The list in its order: the banner while a tournament runs, the points former members left when there
    /// are any, then the members as ranked, from 1.</summary>
    public static List<LxMyTeamRow> Layout(
        bool leagueBanner,
        long orphanedPoints,
        IEnumerable<LxTeamRankedMember> ranked
    )
    {
        var rows = new List<LxMyTeamRow>();
        if (leagueBanner)
            rows.Add(LeagueBanner);
        if (orphanedPoints > 0)
            rows.Add(new LxMyTeamRow(null, 0, orphanedPoints));
        rows.AddRange(ranked.Select((member, index) => new LxMyTeamRow(member, index + 1)));
        return rows;
    }
}
