using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Shows a booster's dialog, takes a token or coins for it, and then lets the booster do its work.</summary>
public abstract class LxStatePuzzleBoosterConfirmBase : LxStatePuzzleGroup, ILxBackButtonConsumer
{
    private readonly ClickBindings _clicks = new();
    private bool _showCoinsHud;
    private bool _isDisplayed;

    public override bool TickGameTimer => true;

    public Button? DefaultBackButton => Dialog.CloseButton;

    /// <summary>Why the shop was opened, when the coins did not reach.</summary>
    protected abstract string AnalyticsBoosterTrigger { get; }

    /// <summary>What analytics call a payment for this booster, by token and by coins.</summary>
    protected abstract (string Token, string Coins) SpendContexts { get; }

    protected abstract LxTutorialScreenState TutorialScreen { get; }

    /// <summary>Stands in place of the price when a token will pay.</summary>
    protected virtual string FreeDisplayText => "Use";

    protected LxBoosterConfirmationDialog Dialog => GameView.Layers.Get<LxBoosterConfirmationDialog>(Booster.DialogId);

    /// <summary>The player has confirmed or cancelled, and this state will leave by itself.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Set by a tutorial check, which lets the dialog start only while one of its steps is due.</summary>
    protected IBoosterDialogGate? Gate { get; init; }

    [AllowNull]
    private LxBoosterPayload Booster
    {
        get => field ?? throw new InvalidOperationException($"{this} has not started.");
        set;
    }

    private static LxCoinsHudDialog CoinsHud => GameView.Layers.CoinsHud;
    private static LxConsumableItemSaveController Coins => App.PlayerData.Inventory.Coins;

    /// <summary>The booster's effect and its animation.</summary>
    protected abstract Task AnimateUseBooster();

    protected sealed override void OnReset()
    {
        ResetBooster();
        Gate?.Reset();
    }

    protected sealed override void OnStart(VtState? previous)
    {
        if (Gate?.TryStartHosting() ?? true)
            StartBooster(previous);
    }

    protected sealed override void OnStop(VtState? next)
    {
        if (Gate?.IsHosting ?? true)
            StopBooster(next);
    }

    protected virtual void ResetBooster()
    {
        ResetCardClickData();
        Booster = null;
        _showCoinsHud = IsClosing = false;
    }

    protected virtual void StartBooster(VtState? previous)
    {
        Booster = StateMachine.GetPayload<LxBoosterPayload>();
        App.GlobalLogic.TutorialScreenState = TutorialScreen;

        var dialog = Dialog;
        dialog.RegisterAllInteractables();
        dialog.CloseButton!.Node.SetActive(!App.Tutorials.HidePowerUpUseConfirmScreenQuitButton);
        _clicks.Bind(CoinsHud.CoinsWidget.Button, OnUICoinsWidgetClicked);
        _clicks.Bind(dialog.CloseButton, OnCancelButtonClicked);
        if (dialog.SubmitButton is { } submit)
            _clicks.Bind(submit, DoConfirmButtonAction);

        dialog.UpdateFromData(Booster.FreeTokens.Current, FreeDisplayText, Booster.Cost);
        _showCoinsHud = Booster.FreeTokens.Current < 1;
        TransitionIn(Booster.SkipConfirmHudTransition).Forget();
    }

    protected virtual void StopBooster(VtState? next)
    {
        _clicks.Clear();
        PopDisplay();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Game;
    }

    protected virtual async Task TransitionOut(bool confirmedUse)
    {
        await PlayDialogOut();
        PopDisplay();
        if (confirmedUse)
            await AnimateUseBooster();
        ReturnToPlay();
    }

    protected Task PlayDialogOut() =>
        Task.WhenAll(
            Dialog.OutTransition.TryPlayAsync(),
            (_showCoinsHud ? CoinsHud.OutTransition : null).TryPlayAsync()
        );

    /// <summary>Pays and goes on to use the booster, or opens the shop when the coins do not reach.</summary>
    protected void DoConfirmButtonAction()
    {
        if (Booster.FreeTokens.CanAfford(1))
            Booster.FreeTokens.Spend(1, pending: 0, SpendContexts.Token);
        else if (Coins.CanAfford(Booster.Cost))
            Coins.Spend(Booster.Cost, pending: 0, SpendContexts.Coins);
        else
        {
            OpenShopAsync(Booster.Cost).Forget();
            return;
        }
        Close(confirmedUse: true);
    }

    private async Task TransitionIn(bool skipHudTransition)
    {
        UILayerableId[] coins = _showCoinsHud ? [UILayerableId.CoinsWidgetHud] : [];
        GameView.Layers.PushDisplayState([
            UILayerableId.DarkeningLayer,
            UILayerableId.EmptyContainer,
            .. coins,
            Booster.DialogId,
        ]);
        _isDisplayed = true;

        var hudTransition = _showCoinsHud && !skipHudTransition ? CoinsHud.InTransition : null;
        await Task.WhenAll(hudTransition.TryPlayAsync(), Dialog.PlayInAsync());
    }

    private void OnCancelButtonClicked() => Close(confirmedUse: false);

    private void Close(bool confirmedUse)
    {
        IsClosing = true;
        Dialog.Interactable(false);
        CoinsHud.CoinsWidget.UpdateFromPlayerData();
        TransitionOut(confirmedUse).Forget();
    }

    private void PopDisplay()
    {
        if (_isDisplayed)
            GameView.Layers.PopState();
        _isDisplayed = false;
    }

    private void OnUICoinsWidgetClicked()
    {
        // The coins are also on show in the shop, and while the dialog comes and goes.
        if (Phase == VtStatePhase.Running && Dialog.IsInteractable())
            OpenShopAsync(0).Forget();
    }

    /// <summary>Opens the shop, and uses the booster on coming back if it was opened for a price that now fits.</summary>
    private async Task OpenShopAsync(int coinsCost)
    {
        await PushModalAsync(
            Get<LxStateShopDialog>(),
            CoinShortfall.ShopPayload(Booster.LayerStack, coinsCost, AnalyticsBoosterTrigger)
        );
        CoinsHud.CoinsWidget.UpdateFromPlayerData();
        if (coinsCost > 0 && Coins.CanAfford(Booster.Cost))
            DoConfirmButtonAction();
    }
}

/// <summary>Holds a booster's dialog back while no tutorial step is due for it.</summary>
public interface IBoosterDialogGate
{
    /// <summary>The dialog started, so it has to stop.</summary>
    bool IsHosting { get; }

    /// <summary>True when the dialog is to start.</summary>
    bool TryStartHosting();

    void Reset();
}
