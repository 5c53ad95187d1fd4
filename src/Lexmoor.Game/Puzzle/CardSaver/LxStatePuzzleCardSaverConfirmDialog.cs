/*
 * Runs the dialog that unlocks the card saver. OnStart takes the saver from the payload, notes
 * whether a tutorial is running and fills in the dialog. OnButtonClick then either closes it or
 * starts ConfirmPressed, which opens the shop if coins are short, and otherwise plays the
 * animation, spends the coins and unlocks the saver. Saver and _isTutorial are set by OnStart, and
 * OnReset clears them.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Unlocks the card saver for coins, or for nothing during its tutorial; its payload is the level's resources.</summary>
public sealed class LxStatePuzzleCardSaverConfirmDialog
    : LxStateDialogBase<LxCardSaverConfirmDialog>,
        ILxTutorialState,
        ILxPuzzleStateTickTimer
{
    private readonly ClickBindings _clicks = new();
    private bool _isTutorial;

    /// <summary>
    /// AllowNull lets OnReset clear the property, while a read before OnStart throws instead of
    /// handing out null.
    /// </summary>
    [AllowNull]
    private LxCardSaverModel Saver
    {
        get => field ?? throw new InvalidOperationException($"{this} has not started.");
        set;
    }

    private static LxConsumableItemSaveController Coins => App.PlayerData.Inventory.Coins;

    private bool CanPay => _isTutorial || Coins.CanAfford(Saver.FeatureUnlockCost);

    /// <summary>The level's clock stands while the player decides.</summary>
    public bool TickGameTimer => false;

    /// <summary>A paid unlock sounds its purchase, and one short of coins the shop's opening, with no click before.</summary>
    protected override bool OkSoundsItself => true;

    public override void OnBackButtonPressed()
    {
        // The back button is dead during the tutorial, in step with the hidden close button, so
        // the player can go on only by unlocking.
        if (!_isTutorial)
            base.OnBackButtonPressed();
    }

    protected override UILayerableId[] GetDisplayState() =>
        [UILayerableId.DarkeningLayer, UILayerableId.CoinsWidgetHud, DialogId];

    protected override void OnReset()
    {
        Saver = null;
        _isTutorial = false;
    }

    protected override void OnStart(VtState? previous)
    {
        LxAnalytics.TrackPuzzleCardSaverPurchaseDialog("cardSaverPopupTriggered");
        var model = StateMachine.GetPayload<LxPuzzleResources>().GameModel;
        Saver = model.CardSaver;
        var tutorials = App.Tutorials;
        // Read before CheckNextTutorialStep, so it tells whether a tutorial was already running as
        // the dialog opened. The price text, CanPay and the spending all follow this one flag.
        _isTutorial = tutorials.TutorialRunning;
        tutorials.CheckNextTutorialStep(this, model, Layers, TutorialGroup.Puzzle);

        var dialog = Dialog;
        dialog.CloseButton?.Node.SetActive(!_isTutorial);
        dialog.PipParent.SetActive(Saver.CardSaverUses > 0);
        dialog.PipText.Text = $"{Saver.CardSaverUses}";
        dialog.PurchaseText.Text = _isTutorial ? "Free" : $"{Saver.FeatureUnlockCost}";
        Layers.CoinsWidget.UpdateFromPlayerData();
        _clicks.Bind(Layers.CoinsWidget.Button, OnUICoinsWidgetClicked);
        base.OnStart(previous);
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        Layers.CoinsWidget.UpdateFromPlayerData();
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        // The coins widget belongs to the shared layers, so its click must not go on reaching a
        // state that has stopped.
        _clicks.Clear();
    }

    protected override void OnButtonClick(ButtonType buttonType)
    {
        // Switched off before anything is awaited, so that a second press cannot start another
        // purchase during the animation.
        Dialog.Interactable(false);
        if (buttonType == ButtonType.Ok)
        {
            ConfirmPressed().Forget();
            return;
        }
        LxAnalytics.TrackPuzzleCardSaverPurchaseDialog("cardSaverPopupClose");
        CloseDialog();
    }

    private async Task ConfirmPressed()
    {
        LxAnalytics.TrackPuzzleCardSaverPurchaseDialog("cardSaverPopupConfirm");
        if (!CanPay)
        {
            // Nothing is unlocked on this path; OpenShopAsync presses Ok again if the coins
            // suffice afterwards.
            OpenShopAsync(Saver.FeatureUnlockCost).Forget();
            return;
        }

        LxAudioLocator.Sfx.PlaySfx(LxSoundId.PurchaseComplete);
        await Dialog.PurchaseAnimation.TryPlayAsync();
        // The tutorial unlock is free, so no coins are touched. Otherwise they are spent after the
        // animation and before the unlock.
        if (!_isTutorial)
            Coins.Spend(Saver.FeatureUnlockCost, pending: 0, "cardSaver");
        Layers.CoinsWidget.UpdateFromPlayerData();
        Saver.UnlockCardSaver();
        CloseDialog();
    }

    private void OnUICoinsWidgetClicked()
    {
        // A cost of 0 marks a visit without a purchase in mind, so coming back never unlocks the
        // saver.
        if (Dialog.IsInteractable())
            OpenShopAsync(0).Forget();
    }

    /// <summary>Opens the shop, and unlocks on coming back if it was opened for a price that now fits.</summary>
    private async Task OpenShopAsync(int coinsCost)
    {
        await PushModalAsync(Get<LxStateShopDialog>(), CoinShortfall.ShopPayload(Layers, coinsCost, "cardSaverUnlock"));
        // Going through OnButtonClick repeats the whole confirmation, with its price check. For a
        // price of 500, a return with 520 coins unlocks, while one with 400 leaves the offer open.
        if (coinsCost > 0 && CanPay)
            OnButtonClick(ButtonType.Ok);
    }
}
