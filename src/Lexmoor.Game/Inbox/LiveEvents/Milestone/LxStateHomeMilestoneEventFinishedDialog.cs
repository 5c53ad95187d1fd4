namespace LexmoorSolitaire;

/// <summary>Pays every prize that the ended milestone event still owes, and makes room for the next event.</summary>
public sealed class LxStateHomeMilestoneEventFinishedDialog : LxStateDialogBase<LxHomeMilestoneEventFinishedDialog>
{
    private const string ClaimContext = "milestoneEventAutoClaim";

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.MilestoneEventFinishedDialog];

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackMilestoneEventEndedDialogOpened();
        var granted = new List<InventoryItem>();
        if (App.LiveEventsService is { MilestoneEvent: { } handler } events)
        {
            granted = ClaimAll(handler);
            events.DiscardEvent(LxLiveEventType.Milestone, shouldTryStartNextEvent: true);
        }
        Dialog.Rewards.UpdateVisuals(granted);
        if (App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false) is not { } home)
            return;
        home.CoinsWidget.UpdateFromPlayerData();
        home.LiveEventButtonsManager.UpdateLiveEventButton(LxLiveEventType.Milestone, null);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    private static List<InventoryItem> ClaimAll(LxMilestoneEventHandler handler)
    {
        var player = App.PlayerData;
        var granted = new List<InventoryItem>();
        var milestones = handler.Config.MilestoneList;
        for (var index = 0; index < milestones.Length; index++)
        {
            if (!handler.TryClaimReward(index))
                continue;
            var source = Guid.NewGuid().ToString();
            foreach (var item in LxMilestoneRewards.ItemsOf(milestones[index], player.CardBackController))
            {
                if (item.Type == CurrencyRewardType.Cardback && item.CollectableId is { } id)
                    player.CardBackController.AddCardBack(new CardBackId(id));
                else if (item.Type.HasInventoryId())
                    player
                        .Inventory.GetCurrencyController(item.Type.ConvertToInventoryId())
                        .Add(
                            item.Amount,
                            0,
                            ClaimContext,
                            LxAnalytics.HelperCollectMilestoneResourceTransactionMetadata(index),
                            source
                        );
                granted.Add(item);
            }
        }
        // Several milestones may pay the same kind; the panel shows one slot a kind.
        return granted
            .GroupBy(item => (item.Type, item.CollectableId))
            .Select(group => group.First() with { Amount = group.Sum(item => item.Amount) })
            .ToList();
    }
}
