/*
 * Drives the card style dialog from one value, _state, which OnStart derives from the card backs
 * model and SetupDisplay draws. The green button does whatever _state calls for: pay, watch a
 * video, equip or close. Both ways of unlocking end in Activate, while ToggleEquipped derives the
 * state anew after each switch. OnStop cancels a pending help page and puts _state back to its
 * first value, so the next start begins clean.
 */
namespace LexmoorSolitaire;

/// <summary>Unlocks today's card style for a while, for coins or a video, and switches it on and off while it runs.
/// Closing with <c>true</c> asks the home screen to open the shop.</summary>
public sealed class LxStateHomeCardBacksDialog : LxStateDialogBase<LxCardBacksDialog>, ILxTutorialState
{
    public const string CardBackHelpFtueID = "FTUE_CardBacks_Help";

    public enum CardBackDialogState
    {
        LockedCoins,
        LockedRv,
        Equipped,
        Unequipped,
        /// <summary>
        /// Set by Activate alone and not returned by GetCurrentDialogState; in this state the green
        /// button closes the dialog.
        /// </summary>
        JustUnlocked,
    }

    private CardBackDialogState _state;
    /// <summary>
    /// Belongs to the latest delayed opening of the help page. A newer delay or OnStop cancels it,
    /// so the page is not pushed once this dialog has stopped.
    /// </summary>
    private CancellationTokenSource? _helpDelay;

    public CardBackDialogState State => _state;

    private static LxCardBacksModel CardBackModel => App.GlobalLogic.CardBacksModel;

    /// <summary>
    /// The coin balance is on show only where coins are the price.
    /// </summary>
    protected override UILayerableId[] GetDisplayState() =>
        _state == CardBackDialogState.LockedCoins
            ? [UILayerableId.DarkeningLayer, UILayerableId.CoinsWidgetHud, DialogId]
            : [UILayerableId.DarkeningLayer, DialogId];

    protected override void OnStart(VtState? previous)
    {
        // Comes first because SetupDisplay and GetDisplayState both read _state.
        _state = GetCurrentDialogState();
        SetupDisplay();
        OnClick(CoinsWidget.Button, ExitToShop);
        // The green button's press sounds what it leads to: the celebration, the closing, or else a click.
        OnClick(Dialog.ConfirmButtonGreen, OnGreenClicked, soundsItself: true);
        OnClick(Dialog.ConfirmButtonRed, ToggleEquipped);
        OnClick(Dialog.HelpButton, () => GoToHelpDialog(0));
        App.Tutorials.CheckNextTutorialStep(this, null, Layers, TutorialGroup.Home);
        LxAnalytics.TrackCardBackDialogAction("cardBackPopupOpen");
        base.OnStart(previous);
    }

    /// <summary>
    /// A running tutorial keeps the dialog locked even after it has come in.
    /// </summary>
    protected override void TransitionInFinished() => Dialog.Interactable(!App.Tutorials.TutorialRunning);

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _helpDelay?.Cancel();
        _helpDelay = null;
        _state = CardBackDialogState.LockedCoins;
        Dialog.StopCelebration();
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    public void TutorialStepStarted(TutorialStepConfig step)
    {
        if (step.Id == CardBackHelpFtueID)
            GoToHelpDialog(step.TutorialVisibilityDelay);
    }

    /// <summary>
    /// The timer is asked first, so the equipped flag counts only while the style runs: with the
    /// timer out and the flag still set, the result is a locked state chosen by the unlock method.
    /// </summary>
    public CardBackDialogState GetCurrentDialogState() =>
        CardBackModel.CardBackTimerActive
            ? CardBackModel.CardBackEquipped
                ? CardBackDialogState.Equipped
                : CardBackDialogState.Unequipped
            : CardBackModel.UnlockMethod == LxCardBacksModel.UnlockType.Coins
                ? CardBackDialogState.LockedCoins
                : CardBackDialogState.LockedRv;

    private void SetupDisplay() =>
        Dialog.SetupDisplay(
            _state,
            LxCardBacksSpriteReference.GetCardBackSprite(App, CardBackModel.GetCurrentOfferedCardType()),
            CardBackModel.UnlockCostCoins,
            CardBackModel.UnlockDurationHours
        );

    /// <summary>
    /// Goes by the state last drawn, not by a fresh look at the model. Equipped has no case, so a
    /// green press does nothing there.
    /// </summary>
    private void OnGreenClicked()
    {
        switch (_state)
        {
            case CardBackDialogState.LockedCoins:
                UnlockWithCoins();
                break;
            case CardBackDialogState.LockedRv:
                PlaySound(LxSoundId.ButtonClick);
                UnlockWithVideoAsync().Forget();
                break;
            case CardBackDialogState.Unequipped:
                // Equipping celebrates; a style that ran out while the dialog stood open only clicks.
                if (!CardBackModel.CardBackTimerActive)
                    PlaySound(LxSoundId.ButtonClick);
                ToggleEquipped();
                break;
            case CardBackDialogState.JustUnlocked:
                CloseDialog();
                break;
        }
    }

    private void UnlockWithCoins()
    {
        // Read once, so that the check and the payment use the same amount.
        var cost = CardBackModel.UnlockCostCoins;
        if (!Inventory.Coins.CanAfford(cost))
        {
            PlaySound(LxSoundId.ButtonClick);
            ExitToShop();
            return;
        }
        // Payment comes before Activate, so the style starts only after the coins are spent.
        Inventory.Coins.Spend(
            cost,
            0,
            "cardBack",
            new Dictionary<string, object?> { ["card_back_id"] = (int)CardBackModel.GetCurrentOfferedCardType() }
        );
        CoinsWidget.UpdateFromPlayerData(animate: true);
        LxAnalytics.TrackCardBackDialogAction("cardBackPopupCoin");
        Activate();
    }

    private async Task UnlockWithVideoAsync()
    {
        Dialog.Interactable(false);
        // Without an ad manager both flags are false, and the dialog is simply unlocked again with
        // nothing granted.
        var (shown, rewarded) = App.AdManager is { } ads
            ? await ads.ShowRewarded(LxGlobalLogic.PLACEMENT_CARD_BACKS)
            : default;
        // The state may have gone back to its pool during the video; it must then neither activate
        // the style nor touch the dialog.
        if (Phase == VtStatePhase.Pooled)
            return;
        if (shown && rewarded)
        {
            LxAnalytics.TrackCardBackDialogAction("cardBackPopupRV");
            Activate();
        }
        Dialog.Interactable(true);
    }

    private void ToggleEquipped()
    {
        if (!CardBackModel.CardBackTimerActive)
            return;
        // Logged before the switch, so the flag still holds the old value: equipped now means the
        // action is an unequip.
        LxAnalytics.TrackCardBackDialogAction(
            CardBackModel.CardBackEquipped ? "cardBackPopupUnequip" : "cardBackPopupEquip"
        );
        CardBackModel.ToggleCardBackEquippedStatus();
        // Read again after the switch, so only putting the style on celebrates.
        if (CardBackModel.CardBackEquipped)
            PlayCelebration();
        _state = GetCurrentDialogState();
        SetupDisplay();
    }

    private void Activate()
    {
        PlayCelebration();
        // The model is activated before SetupDisplay, which reads the offered type, cost and
        // duration from it.
        CardBackModel.OnActivateCurrentCardBack();
        _state = CardBackDialogState.JustUnlocked;
        SetupDisplay();
    }

    private void PlayCelebration()
    {
        PlaySound(LxSoundId.MysteryBoxOpen);
        Dialog.Celebrate();
    }

    private void ExitToShop() => CloseDialog(true, animate: false);

    private void GoToHelpDialog(float delay) => GoToHelpDialogAsync(delay).Forget();

    private async Task GoToHelpDialogAsync(float delay)
    {
        if (delay > 0)
        {
            _helpDelay?.Cancel();
            _helpDelay = new CancellationTokenSource();
            // Kept locally, since _helpDelay may be null or a newer source by the time the wait
            // ends.
            var token = _helpDelay.Token;
            await new VtWaitForSeconds(delay, token);
            if (token.IsCancellationRequested)
                return;
        }
        PushModal<LxStateCardBacksHelpDialog>();
    }
}
