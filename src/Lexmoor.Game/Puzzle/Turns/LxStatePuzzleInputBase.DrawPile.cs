/*
 * Draws cards, undoes a draw and refills an empty-handed player's draw pile, keeping the coin
 * display in step. The handlers change the model first, then refresh the deck view and play the
 * queued view commands. A refill is either bought here with coins or granted by a dialog, whose
 * answer comes back through OnRefillAnswered; both ways end in GrantNewDrawPileCards. That method
 * runs on after its caller has returned, and marks the level as refilling while its animation
 * plays. TrySpend guards the coin purchases, opening the shortfall dialog itself when the coins do
 * not suffice.
 */
namespace LexmoorSolitaire;

public abstract partial class LxStatePuzzleInputBase
{
    private static LxConsumableItemSaveController Coins => App.PlayerData.Inventory.Coins;

    /// <summary>Brings in the cards that a dialog has granted, if it granted any.</summary>
    protected void OnRefillAnswered(DrawCardsRefillResult result)
    {
        if (result != DrawCardsRefillResult.NotRefilled)
            GrantNewDrawPileCards(rewardedVideoUsed: result == DrawCardsRefillResult.RefilledRv).Forget();
    }

    private void OnDrawPileClicked()
    {
        Play(LxSoundId.DrawCard);
        GameModel.DrawCard(GetViewCommandQueue(ensureEmpty: true), userDrawn: true);
        GameView.Deck.UpdateFromModel(GameModel.Deck);
        GameView.BottomHUD.UpdateFromModel(GameModel, updateBoosters: true);
        UpdateCoinsDisplay();
        ProcessViewCommands(Logger.Create(nameof(OnDrawPileClicked)));
        // A tutorial turn stays in this state and only checks its progress. Any other turn passes
        // through the tutorial check with this same state as its target, so the turn starts afresh
        // after a draw.
        if (this is ILxStateTutorialPuzzleCheck)
            TryCheckTutorial();
        else
            ExitThroughTutorialCheck(this);
    }

    private void UndoWasteCardClicked()
    {
        // The cost is read once, before the undo changes the deck, so the amount spent and the
        // amount shown at the end agree.
        var cost = GameModel.Deck.UndoButtonCost;
        if (!TrySpend(cost, "levelBackDraw", shortfallTrigger: "outOfCoinsDrawPileUndoTap"))
            return;
        Play(LxSoundId.UndoCost);
        Play(LxSoundId.UndoButton);
        GameModel.UndoDrawCard(GetViewCommandQueue(ensureEmpty: true));
        LxAnalytics.TrackUndoDrawPile(GameModel);
        GameView.Deck.UpdateFromModel(GameModel.Deck);
        ProcessViewCommands(Logger.Create(nameof(UndoWasteCardClicked)));

        TopHud.CoinsWidget.UpdateFromPlayerData();
        TopHud.CoinsWidget.SetClickableState(false);
        TopHud.ShowCoinHudForTransaction();
        GameView.BottomHUD.UpdateShowBestWordBooster(GameModel);
        GameView.ShowCoinSpend(cost);
    }

    private void BuyMoreCardsClicked()
    {
        if (!GameFeature.DrawPile.IsEnabled())
        {
            Play(LxSoundId.ButtonClick);
            Logger.LogError("Error: Cannot activate Buy More Cards ability while DrawPile feature is not enabled.");
        }
        else if (RefillsThroughDialog)
            ExitToDrawMoreCardsDialog();
        else if (
            TrySpend(GameModel.Deck.GetMoreCardsCost, "levelRefillDraw", shortfallTrigger: "outOfCoinsDrawPileTap")
        )
        {
            LxAnalytics.TrackDrawPileRefilledWithCoins(GameModel);
            GrantNewDrawPileCards(rewardedVideoUsed: false, paidHere: true).Forget();
        }
    }

    /// <summary>Takes the coins, or else opens the dialog that offers more.</summary>
    private bool TrySpend(int cost, string context, string shortfallTrigger)
    {
        if (Coins.CanAfford(cost))
        {
            Coins.Spend(cost, pending: 0, context);
            return true;
        }

        // A shortfall takes nothing, and the caller must stop on false. The purchase is not
        // retried when the dialog closes, so the player has to press the button again.
        ExitToInsufficientFundsDialog(shortfallTrigger, cost);
        return false;
    }

    private void ExitToDrawMoreCardsDialog()
    {
        Play(LxSoundId.ButtonClick);
        AskAsync<DrawCardsRefillResult>(Get<LxStateMoreCardsDialog>(), OnRefillAnswered).Forget();
    }

    private void ExitToInsufficientFundsDialog(string trigger, int cost)
    {
        Play(LxSoundId.ButtonClick);
        AskWithCoins<LxStateStartInsufficientCoins>(
            new LxStateStartInsufficientCoins.Payload(
                trigger,
                cost,
                GameView.Layers.CoinsWidget,
                GameView.Layers,
                [UILayerableId.DarkeningLayer, UILayerableId.CoinsWidgetHud, UILayerableId.BasicInfoDialog]
            )
        );
    }

    private async Task GrantNewDrawPileCards(bool rewardedVideoUsed, bool paidHere = false)
    {
        // These are captured before the first await, since the shared properties may point to
        // another level by the time the animation ends. The finally block must clear the flag on
        // the level where it was set.
        var (level, model, view) = (Resources, GameModel, GameView);
        // The model receives its cards before any animation, so a view destroyed midway costs only
        // the effects.
        var cards = model.Deck.ActivateBuyMoreCards(rewardedVideoUsed);
        if (model.CollectionEventModel is { } collection)
        {
            model.Deck.SeedEventCards(
                collection.EventCardsConfig,
                collection.CollectionThemeAssetKey,
                isRefill: true,
                forceFirstDrawTileCollectionTile: false
            );
        }
        view.Deck.AddDrawPileRefillFromModels(model.Deck, cards);
        TopHud.CoinsWidget.UpdateFromPlayerData();

        level.IsRefillingDrawPile = true;
        try
        {
            await view.Deck.DrawPileRefillFx.TryPlayAsync();
            // Returning from inside the try still runs the finally block, so the refilling flag is
            // cleared on this path too.
            if (view.IsDestroyed)
                return;
            Play(LxSoundId.FillDrawPile);
            await new LxDealingCardsAnimationController(model, view, this).PlayDealNewDrawPileCardsAnim();
        }
        finally
        {
            level.IsRefillingDrawPile = false;
        }
        // Only a coin purchase made here refreshes the offer afterwards; a refill granted by a
        // dialog skips this.
        if (paidHere && !view.IsDestroyed)
            UpdateCoinsDisplay();
    }

    /// <summary>The coins stay on show for as long as more cards are offered for them.</summary>
    private void UpdateCoinsDisplay()
    {
        // The panel can also be showing when rewarded videos are enabled, but then the coins are
        // not held on display for it.
        var isOffering = GameView.Deck.DrawMoreCardsPanel.IsShowing && !App.GlobalLogic.IsDrawPileRVEnabled();
        TopHud.CoinsWidget.SetClickableState(isOffering);
        if (isOffering)
        {
            TopHud.SetCoinHudDisplayed(true);
            TopHud.CoinsWidget.UpdateFromPlayerData();
        }
        else
            TopHud.SetAutoHideHudDisplay(instant: true);
    }
}
