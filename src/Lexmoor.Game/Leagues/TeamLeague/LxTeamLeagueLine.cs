namespace LexmoorSolitaire;

/// <summary>What a line of the team league page shows: a team, a member, a divider or the retired members' points.</summary>
public sealed record LxTeamLeagueLine(
    LxTeamLeagueLine.Kind Type,
    LxLeaderboardPlayerData Row,
    int Place = 0,
    bool IsOwn = false,
    int Prestige = 0,
    string Text = "",
    long Points = 0
)
{
    public enum Kind
    {
        Team,
        Member,
        PromotionDivider,
        DemotionDivider,
        NotEarningDivider,
        OrphanedPoints,
    }

    public bool IsDivider => Type is Kind.PromotionDivider or Kind.DemotionDivider or Kind.NotEarningDivider;
}
