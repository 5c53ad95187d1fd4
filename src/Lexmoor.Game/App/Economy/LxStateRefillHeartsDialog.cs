/*
 * Runs the hearts shop over its opener's dialogs: OnWillStart stores the context, OnStart binds
 * the buttons, and Update redraws hearts, countdown and offers from the inventory. Both buy
 * buttons go through Purchase, which closes at full hearts, turns to a coin gift or the shop when
 * coins are short, and otherwise trades coins for hearts. OnStop undoes the bindings and the
 * locked hearts counter.
 */
using static LexmoorSolitaire.UILayerableId;

namespace LexmoorSolitaire;

/// <summary>Sells hearts for coins and counts down to the next free one.</summary>
/// <param name="layersBehind">The opener's dialogs, which stay in sight.</param>
public abstract class LxStateRefillHeartsDialog(params UILayerableId[] layersBehind)
    : LxStateDialogBase<LxHeartsRefillDialog>,
        IVtUpdater
{
    private readonly ClickBindings _clicks = new();
    private LxHeartsRefillDialog.DialogContext _context;
    private bool _popStateOnPurchase;
    /// <summary>
    /// Freezes the panel from a closing purchase until the next OnWillStart.
    /// </summary>
    private bool _preventVisualUpdate;
    private (string Name, string Category) _prevScreen;

    public bool UpdateEnabled { get; set; } = true;
    public int CurrentLives => Inventory.Hearts.VisualAmount;
    public long TimeTillFilled => Inventory.Hearts.TimeTillNextFill;
    public bool AtMaxLives => CurrentLives >= LxInventorySaveController.MaxHearts;
    /// <summary>
    /// The full refill is offered only at 0 or 1 hearts; the single heart at any amount below the
    /// maximum.
    /// </summary>
    public bool ShowRefillButton => CurrentLives < 2;
    public bool ShowPurchaseOneButton => !AtMaxLives;

    private static LxEconomyCoreConfig Economy => App.Configs.GetEconomyVarietyConfig();
    private int MissingHearts => LxInventorySaveController.MaxHearts - CurrentLives;
    /// <summary>
    /// With a maximum of 5, 2 hearts left and 10 coins per heart, this is 3 * 10 = 30.
    /// </summary>
    private int RefillCost => MissingHearts * Economy.RefillCostPerHeart;

    /// <summary>
    /// The order matters: LxStateEconomyPopup checks the entry just before its own dialog to decide
    /// how to lay itself out.
    /// </summary>
    private UILayerableId[] FreeCoinsGiftDisplayLayers =>
        [.. layersBehind, HeartsRefillDialog, CoinsWidgetHud, HeartsWidgetHud, DarkeningLayer, BasicInfoDialog];

    public void OnWillStart(LxHeartsRefillDialog.DialogContext context, bool popStateOnPurchase) =>
        (_context, _popStateOnPurchase, _preventVisualUpdate) = (context, popStateOnPurchase, false);

    public void Update() => UpdateFromPlayerData();

    protected override UILayerableId[] GetDisplayState() =>
        [.. layersBehind, DarkeningLayer, HeartsRefillDialog, CoinsWidgetHud, HeartsWidgetHud];

    protected override void OnReset() => _prevScreen = default;

    protected override void OnStart(VtState? previous)
    {
        Dialog.UpdateForContext(_context);
        UpdateFromPlayerData();
        base.OnStart(previous);
        _clicks.Bind(Dialog.BuyOneButton, OnPurchaseOneClicked);
        _clicks.Bind(Dialog.RefillButton, OnPurchaseRefillClicked);
        // The counter sits outside the dialog, so its click also requires this state to be on top
        // and the dialog to be interactable.
        _clicks.Bind(Layers.CoinsWidget.Button, OnCoinsWidgetClicked, when: () => IsOnTop && Dialog.IsInteractable());
        Layers.HeartsWidget.SetClickableState(false);
        RefreshCounters();
        // Kept for the shop payload, which reports the screen the player came from.
        _prevScreen = UiFlowUtility.ScreenOf(previous, Logger);
    }

    protected override void OnStop(VtState? next)
    {
        base.OnStop(next);
        _clicks.Clear();
        Layers.HeartsWidget.SetClickableState(true);
    }

    protected override void OnButtonClick(ButtonType buttonType) => CloseDialog();

    /// <summary>The panel appears with its display state, unanimated; only the way out plays.</summary>
    protected override Task TransitionInAsync()
    {
        CancelTransitionAnimation();
        Layers.PushDisplayState(GetDisplayState());
        PlaySound(OpenSfx);
        Dialog.Interactable(true);
        TransitionInFinished();
        return Task.CompletedTask;
    }

    private void UpdateFromPlayerData()
    {
        if (_preventVisualUpdate)
            return;

        // The next fill is a point in epoch seconds, not a duration: 1030 at time 1000 gives 30
        // seconds, and a moment already past gives zero.
        var wait = TimeSpan.FromSeconds(Math.Max(TimeTillFilled - Utilities.EpochInSecondsLocal(), 0));
        Dialog.ShowHearts(CurrentLives, wait, AtMaxLives);
        Dialog.ShowOffers(ShowPurchaseOneButton ? Economy.SingleHeartCost : null, ShowRefillButton ? RefillCost : null);
    }

    private void OnPurchaseOneClicked() => Purchase(1, Economy.SingleHeartCost, "HeartSingle");

    private void OnPurchaseRefillClicked() => Purchase(MissingHearts, RefillCost, "HeartRefill");

    private void Purchase(int hearts, int cost, string what)
    {
        // Hearts can refill while the dialog is open, so a late click closes it without charging.
        if (AtMaxLives)
        {
            CloseDialog();
            return;
        }

        if (!Inventory.Coins.CanAfford(cost))
        {
            ShowNotEnoughCoins(cost);
            return;
        }

        // Set before the balances change, so that a dialog about to close keeps its old numbers;
        // the HUD counters still refresh below.
        _preventVisualUpdate = _popStateOnPurchase;
        var source = UiFlowUtility.SourceHere(what);
        Inventory.Coins.Spend(cost, pending: 0, source);
        Inventory.Hearts.Add(hearts, pending: 0, source);
        LxAudioLocator.Sfx.PlaySfx(LxSoundId.HeartFilled);
        UpdateFromPlayerData();
        RefreshCounters();
        if (_popStateOnPurchase)
            CloseDialog();
    }

    private void ShowNotEnoughCoins(int cost)
    {
        // The shop opens only when no free gift is granted.
        if (this.TryGrantFreeCoins(FreeCoinsGiftDisplayLayers) is { } gift)
            PushModal(gift);
        else
            OpenShopAsync("outOfCoinsHeartsTap", LxShopDisplayType.OutOfCoins, cost).Forget();
    }

    private void OnCoinsWidgetClicked() =>
        OpenShopAsync("coinsTap", LxShopDisplayType.Default, coinThreshold: 0).Forget();

    private async Task OpenShopAsync(string trigger, LxShopDisplayType displayType, int coinThreshold)
    {
        await PushModalAsync(
            Get<LxStateShopDialog>(),
            new LxStateShopDialog.LxShopPayload(
                trigger,
                Layers,
                displayType,
                coinThreshold,
                _prevScreen.Name,
                _prevScreen.Category
            )
        );
        // Waits for the shop modal to finish, so that the counter animates to the balance left by
        // it.
        Layers.CoinsWidget.UpdateFromPlayerData(animate: true);
    }

    private void RefreshCounters()
    {
        Layers.CoinsWidget.UpdateFromPlayerData();
        Layers.HeartsWidget.UpdateFromPlayerData();
    }
}
