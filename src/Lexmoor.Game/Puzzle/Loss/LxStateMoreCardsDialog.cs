/*
 * Takes payment for a draw pile refill in coins or by a rewarded video. Either path must succeed
 * before CountRefill runs, and only then does the dialog close with the matching result. A failed
 * payment pushes another state on top and leaves this dialog open, and OnResume then brings the
 * coin display up to date.
 */
using static LexmoorSolitaire.LxPuzzle;
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Takes payment for more draw cards, and closes with a <see cref="DrawCardsRefillResult"/>; the opener deals them.</summary>
public sealed class LxStateMoreCardsDialog : LxStateDialogBase<LxMoreCardsDialog>, ILxPuzzleStateTickTimer
{
    // The way out is silent: each press sounds what it does, once.
    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    public override Button DefaultBackButton => Dialog.QuitButton;

    protected override void OnStart(VtState? previous)
    {
        var dialog = Dialog;
        // The test is strict: with a limit of 3, the offer shows at 2 refills and is hidden at 3.
        dialog.RVContent.SetActive(
            App.GlobalLogic.IsDrawPileRVEnabled()
                && GameModel.Deck.DrawPileRefills < App.Configs.GetAdRewardsConfig().DrawPileRVLimit
        );
        dialog.BuyCardsCost.Text = VtLocalizationManager.Instance.FormatNumber(GameModel.Deck.GetMoreCardsCost);
        CoinsWidget.UpdateFromPlayerData();
        OnClick(dialog.QuitButton, OnCloseClicked, soundsItself: true);
        // A purchase that goes through makes no sound of its own; only the way on to more coins clicks.
        OnClick(dialog.BuyWithCoinsButton, OnBuyWithCoinsClicked, soundsItself: true);
        OnClick(dialog.ViewRvButton, () => OnVideoClicked().Forget(), soundsItself: true);
        // The shop sounds as it opens.
        OnClick(CoinsWidget.Button, OnCoinsButtonClicked, soundsItself: true);
        base.OnStart(previous);
    }

    protected override UILayerableId[] GetDisplayState() => [DarkeningLayer, CoinsWidgetHud, MoreCardsDialog];

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        CoinsWidget.UpdateFromPlayerData();
    }

    /// <summary>
    /// Shared by both payment paths, after the payment and before the close, so the opener finds
    /// the refill already counted. The difficulty change is skipped when there is no PvBModeModel.
    /// </summary>
    private static void CountRefill()
    {
        GameModel.Deck.OnDrawPileRefilled();
        GameModel.PvBModeModel?.AdjustDifficultyWhenDrawPileRefilled();
    }

    private void OnCloseClicked()
    {
        PlaySound(LxSoundId.CloseScreen);
        CloseDialog(DrawCardsRefillResult.NotRefilled);
    }

    private void OnCoinsButtonClicked()
    {
        // The payload goes in before the push, because the state machine carries it to the state
        // that opens next.
        StateMachine.SetPayload(new LxStateShopDialog.LxShopPayload("coinsTap", Layers, LxShopDisplayType.Default, 0));
        PushModal<LxStateShopDialog>();
    }

    private void OnBuyWithCoinsClicked()
    {
        // Read once, so the affordability check, the payload for the shortfall and the amount
        // spent agree.
        var price = GameModel.Deck.GetMoreCardsCost;
        if (!Inventory.Coins.CanAfford(price))
        {
            PlaySound(LxSoundId.ButtonClick);
            StateMachine.SetPayload(
                new LxStateStartInsufficientCoins.Payload(
                    "outOfCoinsDrawPileTap",
                    price,
                    CoinsWidget,
                    Layers,
                    [DarkeningLayer, CoinsWidgetHud, MoreCardsDialog, BasicInfoDialog]
                )
            );
            PushModal<LxStateStartInsufficientCoins>();
            return;
        }

        Inventory.Coins.Spend(price, pending: 0, "levelRefillDraw");
        // Runs before CountRefill, so the event gets the model as it stood before this refill was
        // counted.
        LxAnalytics.TrackDrawPileRefilledWithCoins(GameModel);
        CoinsWidget.UpdateFromPlayerData();
        CountRefill();
        CloseDialog(DrawCardsRefillResult.RefilledCoins);
    }

    private async Task OnVideoClicked()
    {
        Dialog.Interactable(false);
        PlaySound(LxSoundId.CollectRvReward);
        LxAnalytics.TrackDrawPileRefillRVClicked(GameModel);
        // Without an ad manager the default tuple is (false, false), which takes the same way out
        // as a video that brought no reward.
        var (shown, rewarded) = App.AdManager is { } ads
            ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_MOREDRAWPILECARDS)
            : default;
        // Shown and rewarded are separate: a video that was shown but not rewarded is tracked
        // here, yet refills nothing.
        if (shown)
            LxAnalytics.TrackDrawPileRefillRVShown(GameModel);
        if (!rewarded)
        {
            PushModal<LxStateDrawMoreCardsNoAdsNowDialog>();
            return;
        }

        CountRefill();
        LxAnalytics.TrackDrawPileRefillRVRewarded(GameModel);
        await CloseDialogAsync(DrawCardsRefillResult.RefilledRv);
    }
}
