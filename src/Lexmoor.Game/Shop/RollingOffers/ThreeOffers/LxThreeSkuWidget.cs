namespace LexmoorSolitaire;

/// <summary>
/// One of the three offers: as any offer widget, with a tick once it is taken, and the portrait that it may hold, unless
/// the player owned that portrait before the event, when what replaces it is shown with the other rewards.
/// </summary>
public sealed class LxThreeSkuWidget : LxRollingSkuWidget
{
    public readonly Node ClaimedParent;
    public readonly Node ClaimedCheckmark;
    public readonly Node UnclaimedParent;
    public readonly LxMultiRewardsPanel.RewardPanel PortraitRewardPanel;
    public readonly LxCollectionItemWidget PortraitWidget;
    public readonly LxCollectionItemWidget PortraitDooberWidget;

    public LxThreeSkuWidget(int index)
        : base(new Vector2(300, 520), slotSize: 96, columns: 2)
    {
        Index = index;
        UnclaimedParent = ClaimButton.Node;
        ClaimedCheckmark = Kit.Icon(Art.Check, 96);
        ClaimedParent = Kit.Overlay(ClaimedCheckmark.At(Anchor.Center)).Hidden();
        ClaimArea.Containing(ClaimedParent);
        ClaimButton.Node.Named($"ThreeOfferClaim{index}");

        // The portrait stands beside the rewards in a slot of its own; its fly-up carries the same picture.
        PortraitRewardPanel = new LxMultiRewardsPanel.RewardPanel(CurrencyRewardType.Cardback, 96);
        PortraitRewardPanel.Icon.Node.SetActive(false);
        PortraitRewardPanel.Container.Containing(
            Kit.View(new LxCollectionItemWidget(76, 76), out PortraitWidget).At(Anchor.Center, y: 8)
        );
        var flyUp = PortraitRewardPanel.Doober.Doobers[0];
        flyUp.DooberImage.Color = Color.Clear;
        flyUp.RootObject.Containing(Kit.View(new LxCollectionItemWidget(76, 76), out PortraitDooberWidget).Stretched());
        MultiContainer.Containing(PortraitRewardPanel.Container.Named("Portrait").Floating().At(Anchor.Bottom, y: -60));
        ClaimAnimation = Motion.Together(Motion.Stamp(ClaimedCheckmark), Motion.Sparkle(Card)).ToController();
    }

    public override void SetupContainersForState(State state)
    {
        base.SetupContainersForState(state);
        ClaimedParent.SetActive(state == State.Collected);
        ClaimedCheckmark.SetActive(state == State.Collected);
        UnclaimedParent.SetActive(state != State.Collected);
    }

    public override int SetupMultiContainer(LxProductBundleConfig bundle)
    {
        var count = base.SetupMultiContainer(bundle);
        PortraitRewardPanel.Container.SetActive(false);
        var portrait = bundle.CollectableRewards.FirstOrDefault(reward =>
            reward.CollectableType == CollectionType.Portraits
        );
        var handler = LxApp.Instance.LiveEventsService?.ThreeSkuEvent;
        if (
            portrait is null
            || !(
                portrait.IsRewardAbleToBeClaimed()
                || handler?.HasClaimedCollectableInEvent(portrait.CollectableId) == true
            )
            || !LxApp
                .Instance.Configs.GetPortraitsConfig()
                .Portraits.TryGetValue(portrait.CollectableId, out var config)
        )
            return count;
        PortraitRewardPanel.Container.SetActive(true);
        var icon = new LxPortraitCollectionItemIconReference(config.Icon);
        PortraitWidget.SetIconReference(icon);
        PortraitDooberWidget.SetIconReference(icon);
        return count + 1;
    }

    /// <summary>What replaces collectables the player cannot have, less those claimed in this very event.</summary>
    public override List<LxProductRewardConfig> GetBackupRewards(LxProductBundleConfig bundle) =>
        bundle.GetBackupRewardsForClaimedCollectables(
            LxApp.Instance.LiveEventsService?.ThreeSkuEvent?.ClaimedCollectableIDs
        );
}
