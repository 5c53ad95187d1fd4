/*
 * Holds two milestone dialogs and the states that run them. The help pair is plain: its state
 * fills three labels on start and closes on a click. The finished pair does real work: on start
 * its state claims every milestone reward still open, adds the items to the player's data,
 * discards the event, and only then shows the merged list and refreshes the home screen. The
 * payment is therefore complete before the player can press anything.
 */
namespace LexmoorSolitaire;

/// <summary>How the milestone event works, in three lines.</summary>
public sealed class LxHomeMilestoneEventHelpDialog : LxUILayerableDialog
{
    public readonly Label Help01Label;
    public readonly Label Help02Label;
    public readonly Label Help03Label;

    public LxHomeMilestoneEventHelpDialog()
    {
        Layout(
            Kit.Dialog(
                    "How It Works",
                    out CloseButton,
                    Kit.ListRow(Art.Star, "").As(out Help01Label),
                    Kit.ListRow(Art.Gift, "").As(out Help02Label),
                    Kit.ListRow(Art.Bell, "").As(out Help03Label),
                    Kit.Button("Got It", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        // The transitions animate the dialog node captured by the layout above, so they can only
        // be built after it.
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }
}

/// <summary>Says that the milestone event is over, while its last prizes fly home.</summary>
public sealed class LxHomeMilestoneEventFinishedDialog : LxUILayerableDialog
{
    /// <summary>
    /// Starts without rewards; the finished state fills it through UpdateVisuals once the claims
    /// are done.
    /// </summary>
    public readonly LxMultiRewardsPanel Rewards;

    public LxHomeMilestoneEventFinishedDialog()
    {
        Layout(
            Kit.Dialog(
                    "Event Over!",
                    out CloseButton,
                    Kit.Hero(Art.Star),
                    Kit.Text("The Star Trail has ended. Here are the prizes you earned and had not claimed yet:"),
                    Kit.View(new LxMultiRewardsPanel(140, columns: 4, LxMilestoneEventWidget.Kinds), out Rewards),
                    Kit.Button("Collect", Tone.Green, out OkButton)
                )
                .As(out Node dialog)
        );
        InTransition = Motion.DialogIn(dialog).ToController();
        OutTransition = Motion.DialogOut(dialog).ToController();
    }
}

/// <summary>Explains the milestone event.</summary>
public sealed class LxStateHomeMilestoneEventHelpDialog : LxStateDialogBase<LxHomeMilestoneEventHelpDialog>
{
    protected override UILayerableId[] GetDisplayState() =>
        [
            UILayerableId.CoinsWidgetHud,
            UILayerableId.MilestoneEventDialog,
            UILayerableId.DarkeningLayer,
            UILayerableId.MilestoneEventHelpDialog,
        ];

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackMilestoneEventInfoOpened();
        var dialog = Dialog;
        dialog.Help01Label.Text = "Play levels and earn stars to win prizes!";
        dialog.Help02Label.Text = "The more stars you earn the better the prizes!";
        dialog.Help03Label.Text = "Icon pips indicate you have prizes to claim!";
        base.OnStart(previous);
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        LxAnalytics.TrackMilestoneEventInfoClosed();
        CloseDialog();
    }
}

/// <summary>Pays every prize that the ended milestone event still owes, and makes room for the next event.</summary>
public sealed class LxStateHomeMilestoneEventFinishedDialog : LxStateDialogBase<LxHomeMilestoneEventFinishedDialog>
{
    /// <summary>
    /// Passed with each currency added here, so that these automatic claims carry their own
    /// context.
    /// </summary>
    private const string ClaimContext = "milestoneEventAutoClaim";

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.MilestoneEventFinishedDialog];

    protected override void OnStart(VtState? previous)
    {
        base.OnStart(previous);
        LxAnalytics.TrackMilestoneEventEndedDialogOpened();
        var granted = new List<InventoryItem>();
        // Without a service or a milestone event nothing is claimed or discarded, and the panel is
        // given the empty list.
        if (App.LiveEventsService is { MilestoneEvent: { } handler } events)
        {
            // Claiming comes before the discard, because it reads the milestones and their claim
            // state from the handler of the event about to be dropped.
            granted = ClaimAll(handler);
            events.DiscardEvent(LxLiveEventType.Milestone, shouldTryStartNextEvent: true);
        }
        Dialog.Rewards.UpdateVisuals(granted);
        // The prizes are already paid here, so a home view that is not loaded only skips the
        // refresh of its widgets.
        if (App.Scenes.Home.GetView<LxHomeView>(enforceLoaded: false) is not { } home)
            return;
        home.CoinsWidget.UpdateFromPlayerData();
        home.LiveEventButtonsManager.UpdateLiveEventButton(LxLiveEventType.Milestone, null);
    }

    /// <summary>
    /// "Collect" and the close button do the same thing: OnStart has already paid the prizes, so a
    /// click grants nothing.
    /// </summary>
    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    /// <summary>
    /// Walks the milestones in order, pays the items of each one that can be claimed, and returns
    /// what was paid, merged for display.
    /// </summary>
    private static List<InventoryItem> ClaimAll(LxMilestoneEventHandler handler)
    {
        var player = App.PlayerData;
        var granted = new List<InventoryItem>();
        var milestones = handler.Config.MilestoneList;
        for (var index = 0; index < milestones.Length; index++)
        {
            // TryClaimReward decides for each index; a refused milestone pays nothing and the loop
            // goes on to the next.
            if (!handler.TryClaimReward(index))
                continue;
            // One id for each milestone, shared by all its currency items, so that they can be
            // traced to the same claim.
            var source = Guid.NewGuid().ToString();
            foreach (var item in LxMilestoneRewards.ItemsOf(milestones[index], player.CardBackController))
            {
                // A card back with an id goes to the card back controller; other items are added
                // to the inventory if their type has an inventory id.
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
