namespace LexmoorSolitaire;

/// <summary>
/// Lays a league's table out in its zones: the rewarded places, the promotion zone, the middle and the demotion zone,
/// with a divider before each zone that moves players. Shared by the home leaderboard and the standings after a win.
/// </summary>
public static class LxLeagueTable
{
    public static List<LxLeagueTableLine> Lines(LxLeagueData league, bool realLeague)
    {
        var board = league.LeaderboardData;
        var rows = board.PlayersData ?? [];
        var playerCount = realLeague ? board.NumPlayers : rows.Length;
        var lines = new List<LxLeagueTableLine>();
        var index = 0;

        void Add(LxLeaderboardPlayerPanel.DisplayMode mode, int end)
        {
            for (; index < end && index < rows.Length; index++)
            {
                // A place beyond the players of a real cohort is free, whatever the array still holds.
                if (index >= playerCount)
                    rows[index] = LxLeaderboardPlayerData.Empty;
                var row = rows[index];
                lines.Add(new(row, mode, !row.IsEmpty && row.PlayerId == board.PlayerId, Place: index + 1));
            }
        }

        var rewarded = league.RankRewards?.Length ?? 0;
        Add(LxLeaderboardPlayerPanel.DisplayMode.Top3, rewarded);
        if (board.PromotionThreshold >= 1)
        {
            Add(LxLeaderboardPlayerPanel.DisplayMode.Promoted, board.PromotionThreshold);
            lines.Add(
                new(
                    LxLeaderboardPlayerData.Empty,
                    LxLeaderboardPlayerPanel.DisplayMode.Default,
                    false,
                    LxLeagueTableLine.Divider.Promotion,
                    $"Promotion Zone (Top {board.PromotionThreshold} Players)"
                )
            );
        }
        var demotes = board.DemotionThreshold >= 1 && board.DemotionThreshold < rows.Length;
        Add(LxLeaderboardPlayerPanel.DisplayMode.Default, demotes ? board.DemotionThreshold - 1 : rows.Length);
        if (demotes)
        {
            lines.Add(
                new(
                    LxLeaderboardPlayerData.Empty,
                    LxLeaderboardPlayerPanel.DisplayMode.Default,
                    false,
                    LxLeagueTableLine.Divider.Demotion,
                    $"Demotion Zone (Bottom {DemotedCount(rows.Length, board.DemotionThreshold)} Players)"
                )
            );
            Add(LxLeaderboardPlayerPanel.DisplayMode.Demoted, rows.Length);
        }
        return lines;
    }

    public static int DemotedCount(int rowCount, int demotionThreshold) => rowCount - demotionThreshold + 1;

    /// <summary>What the promotion divider says: the place that promotes, or in the top league the last place that keeps
    /// the player there, the one above the demotion threshold (that place itself demotes). Only the board and the league
    /// names are read.</summary>
    public static string PromotionTooltip(LxLeagueData league)
    {
        var board = league.LeaderboardData;
        var names = LxApp.Instance.Configs.GetLeaguesConfig();
        return board.BucketType == LxLeagueBucketType.Bucket07
            ? $"Place in the top {board.DemotionThreshold - 1} to stay in the {names.GetLeagueName(board.BucketType)} League!"
            : $"Place in the top {board.PromotionThreshold} to be promoted to the {names.GetLeagueName(board.BucketType + 1)} League!";
    }

    public static string DemotionTooltip(LxLeagueData league)
    {
        var board = league.LeaderboardData;
        var names = LxApp.Instance.Configs.GetLeaguesConfig();
        return board.BucketType == LxLeagueBucketType.Bucket01
            ? "This is the lowest league, there's nowhere to go but up!"
            : $"The bottom {DemotedCount(board.PlayersData?.Length ?? 0, board.DemotionThreshold)} will be demoted to the {names.GetLeagueName(board.BucketType - 1)} League.";
    }

    /// <summary>What a tap on a zone's divider says.</summary>
    public static string ZoneTooltip(LxLeagueData league, LxLeagueTableLine.Divider zone) =>
        zone == LxLeagueTableLine.Divider.Promotion ? PromotionTooltip(league) : DemotionTooltip(league);

    /// <summary>A tapped text or chest of the table, in the screen's tooltip layer.</summary>
    public static void ShowTooltip(LxToolTipLayer layer, Control control, string text)
    {
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.TooltipClicked);
        layer.Display(control, text, shouldSplitChars: true);
    }

    /// <summary>The rewards of a top place at its chest.</summary>
    public static void ShowRankRewardsTooltip(LxToolTipLayer layer, Control control, LxLeagueData league, int rank)
    {
        var bucket = league.LeaderboardData.BucketType;
        var rewards = RankRewards(bucket, rank);
        if (rewards.Count == 0)
            return;
        layer.Display(control, rewards, teamBonusText: SoloRewardsTeamBonus());
    }

    /// <summary>
    /// The rewards of a top place at its chest, where they must exist: without the league details, or without the
    /// bucket or the place among them, the lookup's error is raised and nothing is shown.
    /// </summary>
    public static void ShowRequiredRankRewardsTooltip(
        LxToolTipLayer layer,
        Control control,
        LxLeagueData league,
        int rank
    ) =>
        layer.Display(
            control,
            RequiredRankRewards(league.LeaderboardData.BucketType, rank),
            teamBonusText: SoloRewardsTeamBonus()
        );

    /// <summary>The line that says the team's league adds to the solo league's prizes, while it does.</summary>
    public static string? SoloRewardsTeamBonus()
    {
        var app = LxApp.Instance;
        var multiplier =
            app.LeaguesService?.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.SoloLeagueRewards,
                out _,
                out _
            ) ?? 0;
        return multiplier > 0 ? app.TeamsService?.GetTeamBonusString() : null;
    }

    /// <summary>
    /// The rewards of a top place of a bucket where they must exist: without the league details, the bucket or the place,
    /// the lookup's error is reported (<see cref="ReportMissingRewards"/>) and nothing is answered.
    /// </summary>
    public static bool TryRequiredRankRewards(LxLeagueBucketType bucket, int rank, out List<InventoryItem> rewards)
    {
        rewards = [];
        try
        {
            rewards = RequiredRankRewards(bucket, rank);
            return true;
        }
        catch (Exception error)
            when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            ReportMissingRewards(error);
            return false;
        }
    }

    /// <summary>
    /// Prizes that could not be looked up: an error, sent with the crash reports, except in a game started offline,
    /// which has had no network to fetch the league details and expects to have none.
    /// </summary>
    public static void ReportMissingRewards(Exception error)
    {
        if (Application.IsOffline)
            VtDebug.Warn(error);
        else
            VtDebug.LogError(error);
    }

    /// <summary>The rewards of a top place of a bucket, or the lookup's error: the details, the bucket or the place
    /// missing.</summary>
    public static List<InventoryItem> RequiredRankRewards(LxLeagueBucketType bucket, int rank)
    {
        var ranks = RequiredDetails().GetBucketRewards(bucket).RankRewards ?? [];
        return [.. (ranks[Math.Max(rank, 1) - 1].Rewards ?? []).Select(reward => new InventoryItem(reward))];
    }

    /// <summary>The cached league details, which the reward views cannot do without.</summary>
    public static LxLeaguesDetailsData RequiredDetails() =>
        LxApp.Instance.LeaguesService?.GetLeaguesDetailsData()
        ?? throw new InvalidOperationException("League details are unavailable.");

    /// <summary>The rewards of a top place of a bucket, as the chest tooltips show them; none where there are none.</summary>
    public static List<InventoryItem> RankRewards(LxLeagueBucketType bucket, int rank)
    {
        var details = LxApp.Instance.LeaguesService?.GetLeaguesDetailsData();
        if (details is null)
            return [];
        var ranks = details.GetBucketRewards(bucket).RankRewards ?? [];
        var index = Math.Max(rank, 1) - 1;
        return index < ranks.Length
            ? [.. (ranks[index].Rewards ?? []).Select(reward => new InventoryItem(reward))]
            : [];
    }
}
