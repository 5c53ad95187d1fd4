namespace LexmoorSolitaire;

/// <summary>What a line of a solo league table shows: a player's row in its zone, or the divider before a zone.</summary>
/// <remarks><see cref="Place"/> is the row's place in the table, counted from 1 (0 for a divider). The prized rows take
/// their chest and medal from it rather than from the rank the row holds, which is 0 for a free place.</remarks>
public sealed record LxLeagueTableLine(
    LxLeaderboardPlayerData Player,
    LxLeaderboardPlayerPanel.DisplayMode Mode,
    bool IsPlayer,
    LxLeagueTableLine.Divider Zone = LxLeagueTableLine.Divider.None,
    string DividerText = "",
    int Place = 0
)
{
    public enum Divider
    {
        None,
        Promotion,
        Demotion,
    }

    public bool IsDivider => Zone != Divider.None;
}
