namespace LexmoorSolitaire;

/// <summary>What a line of a solo league table shows: a player's row in its zone, or the divider before a zone.</summary>
public sealed record LxLeagueTableLine(
    LxLeaderboardPlayerData Player,
    LxLeaderboardPlayerPanel.DisplayMode Mode,
    bool IsPlayer,
    LxLeagueTableLine.Divider Zone = LxLeagueTableLine.Divider.None,
    string DividerText = ""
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
