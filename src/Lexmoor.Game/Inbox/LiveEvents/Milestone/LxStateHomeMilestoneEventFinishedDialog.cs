/*
 * Settles an ended milestone event as soon as its dialog starts. OnStart claims and pays each
 * milestone that was reached but not claimed, then discards the event and lets the next one try to
 * start, and last refreshes the home screen if it is loaded. The payment does not wait for the
 * Collect button, which only closes the dialog.
 */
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
        if (App.LiveEventsService is { MilestoneEvent: { } handler } events)
        {
            // Paying comes before the discard, because the claims are checked against the event's
            // saved score and claim flags.
            ClaimAll(handler);
            events.DiscardEvent(LxLiveEventType.Milestone, shouldTryStartNextEvent: true);
        }
        if (App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false) is not { } home)
            return;
        home.CoinsWidget.UpdateFromPlayerData();
        home.LiveEventButtonsManager.UpdateLiveEventButton(LxLiveEventType.Milestone, null);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    private static void ClaimAll(LxMilestoneEventHandler handler)
    {
        var player = App.PlayerData;
        var milestones = handler.Config.MilestoneList;
        for (var index = 0; index < milestones.Length; index++)
        {
            // Refuses milestones not reached and those already claimed in the event dialog, so
            // neither is paid here.
            if (!handler.TryClaimReward(index))
                continue;
            var source = Guid.NewGuid().ToString();
            // Worked out milestone by milestone, after the earlier grants: if two milestones hold
            // the same card back, the second pays its plain amount.
            foreach (var item in LxMilestoneRewards.ItemsOf(milestones[index], player.CardBackController))
            {
                if (item.Type == CurrencyRewardType.Cardback && item.CollectableId is { } id)
                {
                    player.CardBackController.AddCardBack(new CardBackId(id));
                    LxMilestoneRewards.MarkCollectionEncountered(App.CollectionsService, id);
                }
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
            }
        }
    }
}
