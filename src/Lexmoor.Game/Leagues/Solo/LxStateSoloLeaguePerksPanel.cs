namespace LexmoorSolitaire;

/// <summary>Shows every solo league's first prize and bonus, the player's own league marked.</summary>
public sealed class LxStateSoloLeaguePerksPanel : LxStateDialogBase<LxSoloLeaguePerksPanel>
{
    /// <summary>The white of the amounts, which takes the team bonus line's colour while there is one.</summary>
    public static readonly Color AmountColor = Color.White;

    // The table stays in sight beneath the perks, which lie on its list, under its heading.
    protected override UILayerableId[] GetDisplayState() => [UILayerableId.LeaderboardDialog, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Prizes that cannot be looked up are not shown as none: the panel stays shut, and says why.
        try
        {
            SetupInfo();
        }
        catch (Exception error)
            when (error is InvalidOperationException or ArgumentException or IndexOutOfRangeException)
        {
            LxLeagueTable.ReportMissingRewards(error);
            PopModal();
            return;
        }
        Dialog.LayOver(LxStateHomeLeaderboardTab.TableArea(Layers));
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (Known(buttonType) == ButtonType.Cancel)
            CloseDialog();
    }

    private void SetupInfo()
    {
        var leagues = App.LeaguesService;
        var teamBonus = LxLeagueTable.SoloRewardsTeamBonus();
        var highlighted = leagues?.CachedLeagueData is { } league ? (int)league.LeaderboardData.BucketType - 1 : 0;
        var details = LxLeagueTable.RequiredDetails();
        var bonuses = App.Configs.GetFakeLeaguesServerConfig().TeamPointsBonusMultiplier;
        for (var i = 0; i < Dialog.WidgetsOrdered.Length; i++)
        {
            var bucket = (LxLeagueBucketType)(i + 1);
            var first = (details.GetBucketRewards(bucket).RankRewards ?? [])[0];
            SetupWidgetForBucket(
                Dialog.WidgetsOrdered[i],
                bucket,
                first,
                i == highlighted,
                bonuses.GetValueOrDefault(bucket),
                teamBonus
            );
        }
    }

    /// <summary>
    /// Fills one league's card with its first prize and its bonus on team points; when the player's team league adds to
    /// solo prizes, the amounts take the colour of the line that says so.
    /// </summary>
    public static void SetupWidgetForBucket(
        LxSoloLeaguePerkWidget perkWidget,
        LxLeagueBucketType bucket,
        LxLeagueRankRewardData? rankRewardData,
        bool highlighted,
        float teamPointsBonus,
        string? teamBonusString
    )
    {
        perkWidget.HighlightObject.SetHighlighted(highlighted);
        perkWidget.Trophy.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucket);
        perkWidget.NameLabel.Text = $"{App.Configs.GetLeaguesConfig().GetLeagueName(bucket)} League";
        var amountColor = AmountColor;
        perkWidget.TeamBonusParent.SetActive(teamBonusString is not null);
        if (teamBonusString is not null)
        {
            perkWidget.TeamBonusText.Text = teamBonusString;
            amountColor = perkWidget.TeamBonusText.Color;
        }
        foreach (var (type, slot) in perkWidget.RewardSlots)
        {
            var reward = rankRewardData?.Rewards?.FirstOrDefault(reward => reward.Type == type);
            slot.Parent.SetActive(reward is { Amount: >= 1 });
            if (reward is not { Amount: >= 1 })
                continue;
            slot.RewardText.Text = Utilities.FormatNumber(reward.Amount);
            slot.RewardText.Color = amountColor;
        }
        perkWidget.TeamPointsBonus.Parent.SetActive(teamPointsBonus > 0);
        if (teamPointsBonus > 0)
            perkWidget.TeamPointsBonus.RewardText.Text = $"{(int)(teamPointsBonus * 100f)}%";
    }
}
