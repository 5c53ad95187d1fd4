namespace LexmoorSolitaire;

/// <summary>
/// Lays the team tournament out: every team of the cohort between its promotion and demotion dividers, or the
/// player's team's members by what they gave this week, with the line before those who gave nothing.
/// </summary>
public static class LxTeamLeagueTable
{
    public const string NotEarningText = "Not getting rewards without contribution!";

    public static List<LxTeamLeagueLine> TournamentLines(LxLeaderboardData board, string? myTeamId)
    {
        var rows = board.PlayersData ?? [];
        var count = rows.Length;
        var promoted = board.PromotionThreshold < 1 ? 0 : Math.Min(board.PromotionThreshold, count);
        // Zones that overlap leave the demotion zone what the promotion zone did not take.
        var demoted = Math.Min(count > board.DemotionThreshold ? count - board.DemotionThreshold : 0, count - promoted);
        var lines = new List<LxTeamLeagueLine>();
        for (var i = 0; i < count; i++)
        {
            if (i == promoted && promoted >= 1)
                lines.Add(Divider(LxTeamLeagueLine.Kind.PromotionDivider, $"Promotion Zone (Top {promoted} Teams)"));
            if (i == count - demoted && demoted >= 1)
                lines.Add(Divider(LxTeamLeagueLine.Kind.DemotionDivider, $"Demotion Zone (Bottom {demoted} Teams)"));
            // A place beyond the teams of the cohort is free, whatever the array still holds.
            if (i + 1 > board.NumPlayers)
                rows[i] = LxLeaderboardPlayerData.Empty;
            var row = rows[i];
            lines.Add(
                new(
                    LxTeamLeagueLine.Kind.Team,
                    row,
                    i + 1,
                    IsOwn: !row.IsEmpty && row.PlayerId == myTeamId,
                    Prestige: board.PrestigeRewards?.GetValueOrDefault(i + 1) ?? 0
                )
            );
        }
        if (promoted == count && promoted >= 1)
            lines.Add(Divider(LxTeamLeagueLine.Kind.PromotionDivider, $"Promotion Zone (Top {promoted} Teams)"));
        return lines;
    }

    public static List<LxTeamLeagueLine> MyTeamLines(LxLeaderboardData board, string playerId, long orphanedPoints)
    {
        var lines = new List<LxTeamLeagueLine>();
        if (orphanedPoints > 0)
            lines.Add(new(LxTeamLeagueLine.Kind.OrphanedPoints, LxLeaderboardPlayerData.Empty, Points: orphanedPoints));
        var dividerPlaced = false;
        var rows = board.TeamContributorsPlayersData ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            // The line goes by what the member gave, before a place past the board's count is emptied.
            if (!dividerPlaced && rows[i].CurrentScore == 0)
            {
                lines.Add(Divider(LxTeamLeagueLine.Kind.NotEarningDivider, NotEarningText));
                dividerPlaced = true;
            }
            // Places past the board's player count are free, in this list as in the tournament's.
            if (i + 1 > board.NumPlayers)
                rows[i] = LxLeaderboardPlayerData.Empty;
            var row = rows[i];
            lines.Add(new(LxTeamLeagueLine.Kind.Member, row, i + 1, IsOwn: !row.IsEmpty && row.PlayerId == playerId));
        }
        return lines;
    }

    private static LxTeamLeagueLine Divider(LxTeamLeagueLine.Kind kind, string text) =>
        new(kind, LxLeaderboardPlayerData.Empty, Text: text);
}
