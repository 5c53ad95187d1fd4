/*
 * Shows a card for each of the seven solo leagues with its first prize and bonuses. The state's
 * SetupInfo gathers what the cards share once, then calls Fill on each widget. Position i in
 * WidgetsOrdered stands for the bucket with value i + 1, and both the highlight and the rewards
 * rely on that. The panel lists the cards in reverse, but the array keeps its order.
 */
namespace LexmoorSolitaire;

/// <summary>One league's card of the perks panel: its trophy, its first prize and its bonus on team points.</summary>
public sealed class LxSoloLeaguePerkWidget : VtPanel
{
    /// <summary>
    /// Sets both which prizes a card can show and their order; a reward of a type missing here is
    /// left out.
    /// </summary>
    private static readonly LxLeagueRewardType[] Shown =
    [
        LxLeagueRewardType.Coins,
        LxLeagueRewardType.Randomizer,
        LxLeagueRewardType.WildCard,
        LxLeagueRewardType.RemoveCard,
        LxLeagueRewardType.ShowBestWord,
    ];

    public readonly LxTeamTierPerksBenefitPanel HighlightObject;
    public readonly Image Trophy;
    public readonly Label NameLabel;
    public readonly Node TeamBonusParent;
    public readonly Label TeamBonusText;
    public readonly Node Rewards;
    public readonly Node TeamPointsBonus;
    public readonly Label TeamPointsBonusText;

    public LxSoloLeaguePerkWidget()
    {
        var content = Kit.Row(
                Kit.Icon(null, 120).AsIcon(out Trophy),
                Kit.Column(
                        Kit.Text(out NameLabel, TextStyle.Strong.Left),
                        Kit.Row().Spaced(Theme.Gap).Aligned(Anchor.Left).As(out Rewards),
                        Kit.Text(out TeamBonusText, TextStyle.Caption.Left).As(out TeamBonusParent)
                    )
                    .Spaced(4)
                    .Aligned(Anchor.Left)
                    .Growing(),
                Kit.Pill("", Art.TeamPoints, 60).As(out TeamPointsBonus)
            )
            .Padded(Theme.Gap, Theme.SmallGap);
        Kit.Layout(this, Kit.View(new LxTeamTierPerksBenefitPanel(content, 170), out HighlightObject));
        TeamPointsBonusText = TeamPointsBonus.GetInChildren<Label>()!;
    }

    /// <summary>Fills the card with the first prize of the league, and the bonuses it gives.</summary>
    public void Fill(
        LxLeagueBucketType bucket,
        LxLeagueRankRewardData? firstPlace,
        bool highlighted,
        float teamPointsBonus,
        string? teamBonus
    )
    {
        HighlightObject.SetHighlighted(highlighted);
        Trophy.Sprite = LxLeagueTrophySpriteReference.GetTrophySpriteForBucket(bucket);
        NameLabel.Text = $"{LxApp.Instance.Configs.GetLeaguesConfig().GetLeagueName(bucket)} League";
        TeamBonusParent.SetActive(teamBonus is not null);
        TeamBonusText.Text = teamBonus ?? "";
        // Fill appends its prizes, so the old ones must go first or a second call would show them
        // twice.
        Rewards.DestroyChildren();
        foreach (var type in Shown)
        {
            // Takes the first reward of this type. A null first place, a missing type or an amount
            // below 1 adds nothing.
            if (firstPlace?.Rewards.FirstOrDefault(reward => reward.Type == type) is { Amount: >= 1 } reward)
                Rewards.AddChild(
                    Kit.Row(
                            Kit.Icon(Art.Of(type.ConvertToRewardType()), 52),
                            Kit.Text(Utilities.FormatNumber(reward.Amount), TextStyle.Strong)
                        )
                        .Spaced(4)
                );
        }
        // A bonus of zero or less hides the pill. The cast drops the fraction, so 0.125 becomes
        // 12.5 and reads 12%.
        TeamPointsBonus.SetActive(teamPointsBonus > 0);
        TeamPointsBonusText.Text = $"{(int)(teamPointsBonus * 100f)}%";
    }
}

/// <summary>The seven solo leagues side by side, with what first place in each earns.</summary>
public sealed class LxSoloLeaguePerksPanel : LxUILayerableDialog
{
    public readonly LxSoloLeaguePerkWidget[] WidgetsOrdered;

    public LxSoloLeaguePerksPanel()
    {
        // The widgets are stored in an array, so the cards laid out below are the same objects
        // that SetupInfo fills later.
        WidgetsOrdered = [.. Enumerable.Range(0, 7).Select(_ => new LxSoloLeaguePerkWidget())];
        // Reverse yields the widgets from last to first without changing the array, so index 6 is
        // listed first and index 0 last.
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
        // The cards are filled before the base start runs, so the dialog does not begin with empty
        // ones.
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
        // Given a value up front because the call below is skipped when there is no service, and
        // the out argument is then not set.
        var tierName = "";
        var multiplier =
            leagues?.GetMultiplierForCurrencyIfInTeamLeague(
                LxTeamLeaguesServerConfig.MultiplierType.SoloLeagueRewards,
                out _,
                out tierName
            ) ?? 0;
        // Null hides the bonus line on every card. A multiplier of 0.25 reads +25%, followed by
        // the tier name.
        string? teamBonus = multiplier > 0 ? $"+{(int)(multiplier * 100)}% {tierName} team bonus" : null;
        // Turns the bucket value into an array position: value 3 marks index 2, and value 0 gives
        // -1, which marks no card. Without a cached league the first widget is marked.
        var highlighted = leagues?.CachedLeagueData is { } league ? (int)league.LeaderboardData.BucketType - 1 : 0;
        var details = leagues?.GetLeaguesDetailsData();
        var bonuses = App.Configs.GetFakeLeaguesServerConfig().TeamPointsBonusMultiplier;
        for (var i = 0; i < Dialog.WidgetsOrdered.Length; i++)
        {
            var bucket = (LxLeagueBucketType)(i + 1);
            // The first entry in RankRewards is taken as first place, so this depends on the order
            // of that list. Missing details or an unknown bucket give null, and the card then
            // shows no prizes.
            var first = details
                ?.BucketRewards.FirstOrDefault(rewards => rewards.BucketType == bucket)
                ?.RankRewards.FirstOrDefault();
            // A bucket without a configured bonus gets 0, which hides its points pill.
            Dialog
                .WidgetsOrdered[i]
                .Fill(bucket, first, i == highlighted, bonuses.GetValueOrDefault(bucket), teamBonus);
        }
    }
}
