namespace LexmoorSolitaire;

/// <summary>One league's card of the perks panel: its trophy, its first prize and its bonus on team points.</summary>
public sealed class LxSoloLeaguePerkWidget : VtPanel
{
    /// <summary>One kind of prize on the card: its picture and amount, shown only when the league gives it.</summary>
    public sealed record SoloLeagueReward(Node Parent, Label RewardText);

    public readonly LxTeamTierPerksBenefitPanel HighlightObject;
    public readonly Image Trophy;
    public readonly Label NameLabel;
    public readonly Node TeamBonusParent;
    public readonly Label TeamBonusText;
    public readonly SoloLeagueReward CoinsReward;
    public readonly SoloLeagueReward RandomizerReward;
    public readonly SoloLeagueReward WildReward;
    public readonly SoloLeagueReward HammerReward;
    public readonly SoloLeagueReward BestWordReward;
    public readonly SoloLeagueReward TeamPointsBonus;

    public LxSoloLeaguePerkWidget()
    {
        var content = Kit.Row(
                Kit.Icon(null, 120).AsIcon(out Trophy),
                Kit.Column(
                        Kit.Text(out NameLabel, TextStyle.Strong.Left),
                        Kit.Row(
                                Slot(Art.Coins, out CoinsReward),
                                Slot(Art.Of(CurrencyRewardType.Randomizer), out RandomizerReward),
                                Slot(Art.Of(CurrencyRewardType.WildCard), out WildReward),
                                Slot(Art.Of(CurrencyRewardType.RemoveCard), out HammerReward),
                                Slot(Art.Of(CurrencyRewardType.ShowBestWord), out BestWordReward)
                            )
                            .Spaced(Theme.Gap)
                            .Aligned(Anchor.Left),
                        Kit.Text(
                                out TeamBonusText,
                                TextStyle.Caption.Left with
                                {
                                    Color = Tone.Green.Lip,
                                    Wrap = false,
                                }
                            )
                            .As(out TeamBonusParent)
                    )
                    .Spaced(4)
                    .Aligned(Anchor.Left)
                    .Growing(),
                Kit.Pill("", Art.TeamPoints, 60).As(out Node teamPoints)
            )
            .Padded(Theme.Gap, Theme.SmallGap);
        Kit.Layout(this, Kit.View(new LxTeamTierPerksBenefitPanel(content, 200), out HighlightObject));
        TeamPointsBonus = new SoloLeagueReward(teamPoints, teamPoints.GetInChildren<Label>()!);
    }

    private static Node Slot(Sprite? icon, out SoloLeagueReward slot)
    {
        var node = Kit.Row(Kit.Icon(icon, 52), Kit.Text(out var amount, TextStyle.Strong)).Spaced(4);
        slot = new SoloLeagueReward(node, amount);
        return node;
    }

    /// <summary>The prize slots in the order they are filled, with the kind each shows.</summary>
    public IEnumerable<(LxLeagueRewardType Type, SoloLeagueReward Slot)> RewardSlots =>
        [
            (LxLeagueRewardType.Coins, CoinsReward),
            (LxLeagueRewardType.Randomizer, RandomizerReward),
            (LxLeagueRewardType.WildCard, WildReward),
            (LxLeagueRewardType.RemoveCard, HammerReward),
            (LxLeagueRewardType.ShowBestWord, BestWordReward),
        ];
}

/// <summary>The seven solo leagues side by side, with what first place in each earns.</summary>
public sealed class LxSoloLeaguePerksPanel : LxUILayerableDialog
{
    public readonly LxSoloLeaguePerkWidget[] WidgetsOrdered;

    public LxSoloLeaguePerksPanel()
    {
        WidgetsOrdered = [.. Enumerable.Range(0, 7).Select(_ => new LxSoloLeaguePerkWidget())];
        Layout(
            Kit.Dialog(
                DialogStyle.Tall,
                "League Perks",
                out CloseButton,
                Kit.Scroll(
                        out _,
                        WidgetsOrdered.Reverse().Select(widget => Kit.View(widget, out LxSoloLeaguePerkWidget _))
                    )
                    .Growing()
            )
        );
    }
}

/// <summary>Shows every solo league's first prize and bonus, the player's own league marked.</summary>
public sealed class LxStateSoloLeaguePerksPanel : LxStateDialogBase<LxSoloLeaguePerksPanel>
{
    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.LeaderboardDialog, UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        SetupInfo();
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (buttonType == ButtonType.Cancel)
            CloseDialog();
    }

    private void SetupInfo()
    {
        var leagues = App.LeaguesService;
        var teamBonus = LxLeagueTable.SoloRewardsTeamBonus();
        var highlighted = leagues?.CachedLeagueData is { } league ? (int)league.LeaderboardData.BucketType - 1 : 0;
        var details = leagues?.GetLeaguesDetailsData();
        var bonuses = App.Configs.GetFakeLeaguesServerConfig().TeamPointsBonusMultiplier;
        for (var i = 0; i < Dialog.WidgetsOrdered.Length; i++)
        {
            var bucket = (LxLeagueBucketType)(i + 1);
            var first = details
                ?.BucketRewards.FirstOrDefault(rewards => rewards.BucketType == bucket)
                ?.RankRewards.FirstOrDefault();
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
        var amountColor = TextStyle.Strong.Color;
        perkWidget.TeamBonusParent.SetActive(teamBonusString is not null);
        if (teamBonusString is not null)
        {
            perkWidget.TeamBonusText.Text = teamBonusString;
            amountColor = perkWidget.TeamBonusText.Color;
        }
        foreach (var (type, slot) in perkWidget.RewardSlots)
        {
            var reward = rankRewardData?.Rewards.FirstOrDefault(reward => reward.Type == type);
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
