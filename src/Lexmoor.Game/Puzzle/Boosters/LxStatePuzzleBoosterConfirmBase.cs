using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>Shows a booster's dialog, takes a token or coins for it, and then lets the booster do its work. The dialog is
/// a state of the level rather than a modal: it leaves by starting the next state of play.</summary>
public abstract class LxStatePuzzleBoosterConfirmBase
    : LxStateDialogBase<LxBoosterConfirmationDialog>,
        ILxPuzzleStateTickTimer,
        ILXAnalyticsScreenViewSource
{
    private bool _showCoinsHud;
    private bool _isDisplayed;

    public virtual bool TickGameTimer => true;

    public new (string Name, string Category) AnalyticsScreenNameAndCategory =>
        (App.GlobalLogic.GetAnalyticsActiveLevelIdentifier(), "inLevel");

    /// <summary>The puzzle screen's stack, whichever state of play started this one.</summary>
    public override UILayerStack Layers => GameView.Layers;

    /// <summary>Why the shop was opened, when the coins did not reach.</summary>
    protected abstract string AnalyticsBoosterTrigger { get; }

    /// <summary>What analytics call a payment for this booster, by token and by coins.</summary>
    protected abstract (string Token, string Coins) SpendContexts { get; }

    protected abstract LxTutorialScreenState TutorialScreen { get; }

    /// <summary>Stands in place of the price when a token will pay.</summary>
    protected virtual string FreeDisplayText => "Use";

    // One panel class serves every booster: the payload says whose it is.
    protected override UILayerableId DialogId => Booster.DialogId;

    protected override LxSoundId OpenSfx { get; set; } = LxSoundId.None;

    protected override LxSoundId CloseSfx { get; set; } = LxSoundId.None;

    /// <summary>The player has confirmed or cancelled, and this state will leave by itself.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>Set by a tutorial check, which lets the dialog start only while one of its steps is due.</summary>
    protected IBoosterDialogGate? Gate { get; init; }

    /// <summary>The board, as this state plays commands on it and asks it which card was pressed.</summary>
    protected LxPuzzleBoardAccess Board { get; } = new(App);

    protected static LxGameModel GameModel => LxPuzzle.GameModel;

    protected static LxGameView GameView => LxPuzzle.GameView;

    [AllowNull]
    private LxBoosterPayload Booster
    {
        get => field ?? throw new InvalidOperationException($"{this} has not started.");
        set;
    }

    private static LxCoinsHudDialog CoinsHud => GameView.Layers.Get<LxCoinsHudDialog>(UILayerableId.CoinsWidgetHud);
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
        Board.ClickedTile.Reset();
        Booster = null;
        _showCoinsHud = IsClosing = false;
    }

    protected virtual void StartBooster(VtState? previous)
    {
        Booster = StateMachine.GetPayload<LxBoosterPayload>();
        App.GlobalLogic.TutorialScreenState = TutorialScreen;

        var dialog = Dialog;
        dialog.CloseButton!.Node.SetActive(!App.Tutorials.HidePowerUpUseConfirmScreenQuitButton);
        OnClick(CoinsHud.CoinsWidget.Button, OnUICoinsWidgetClicked);
        if (dialog.SubmitButton is { } submit)
            OnClickAnyTime(submit, DoConfirmButtonAction);

        dialog.UpdateFromData(Booster.FreeTokens.Current, FreeDisplayText, Booster.Cost);
        _showCoinsHud = Booster.FreeTokens.Current < 1;
        base.OnStart(previous);
    }

    protected virtual void StopBooster(VtState? next)
    {
        base.OnStop(next);
        PopDisplay();
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Game;
    }

    // The shop may open over the dialog; it comes back to a dialog that may already be on its way out.
    protected override void OnResume(VtState previous)
    {
        if (!IsClosing)
            Dialog.Interactable(true);
    }

    protected override UILayerableId[] GetDisplayState()
    {
        UILayerableId[] coins = _showCoinsHud ? [UILayerableId.CoinsWidgetHud] : [];
        return [UILayerableId.DarkeningLayer, UILayerableId.EmptyContainer, .. coins, DialogId];
    }

    protected override async Task TransitionInAsync()
    {
        _isDisplayed = true;
        var hudTransition = _showCoinsHud && !Booster.SkipConfirmHudTransition ? CoinsHud.InTransition : null;
        await Task.WhenAll(hudTransition.TryPlayAsync(), base.TransitionInAsync());
    }

    // The close button and the back key cancel; the booster's own button, or a card, confirms.
    protected override void OnButtonClick(ButtonType buttonType)
    {
        if (!IsClosing)
            Close(confirmedUse: false);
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
        if (IsClosing)
            return;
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

    /// <summary>Gives the board back to the player, in the level's own mode.</summary>
    protected void ReturnToPlay() =>
        StartNextState(LxPuzzle.Mode.ThroughTutorialCheck(this, LxPuzzle.Mode.UserInputState(this)));

    /// <summary>The end of the turn that this booster has taken.</summary>
    protected VtState GetPuzzleTurnEndState()
    {
        var end = LxPuzzle.Mode.TurnEndState(this);
        end.AfterBooster = true;
        return end;
    }

    protected static void RefreshPiles(bool updateBoosters = true, bool tableau = true) =>
        LxPuzzle.RefreshPiles(updateBoosters, tableau);

    protected Queue<LxPuzzleViewCommand> GetViewCommandQueue(bool ensureEmpty = true) =>
        Board.GetViewCommandQueue(ensureEmpty, Logger);

    protected void ProcessViewCommands(VtLogger? logger = null) => Board.ProcessViewCommands(logger);

    private void Close(bool confirmedUse)
    {
        IsClosing = true;
        CancelTransitionAnimation();
        Dialog.Interactable(false);
        CoinsHud.CoinsWidget.UpdateFromPlayerData();
        TransitionOut(confirmedUse).Forget();
    }

    private void PopDisplay()
    {
        if (_isDisplayed)
            Layers.PopState();
        _isDisplayed = false;
    }

    // The coins are also on show in the shop, and while the dialog comes and goes.
    private void OnUICoinsWidgetClicked() => OpenShopAsync(0).Forget();

    /// <summary>Opens the shop, and uses the booster on coming back if it was opened for a price that now fits.</summary>
    private async Task OpenShopAsync(int coinsCost)
    {
        await PushModalAsync(
            Get<LxStateShopDialog>(),
            CoinShortfall.ShopPayload(Booster.LayerStack, coinsCost, AnalyticsBoosterTrigger)
        );
        CoinsHud.CoinsWidget.UpdateFromPlayerData();
        var autoUseBooster = coinsCost > 0 && Coins.CanAfford(Booster.Cost);
        OnResumedFromShopDialog(autoUseBooster);
        if (autoUseBooster)
            DoConfirmButtonAction();
    }

    /// <summary>The shop has closed; the booster is used at once when <paramref name="autoUseBooster"/> is true, and
    /// otherwise the dialog waits for the player again.</summary>
    protected virtual void OnResumedFromShopDialog(bool autoUseBooster) { }
}
