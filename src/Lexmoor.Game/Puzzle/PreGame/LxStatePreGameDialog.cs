namespace LexmoorSolitaire;

/// <summary>Introduces a level on the home screen, and closes with true once a player who has a heart confirms it.</summary>
public class LxStatePreGameDialog : LxStateHomeGroup, ILxBackButtonConsumer, ILXAnalyticsScreenViewSource
{
    private readonly ClickBindings _clicks = new();
    private bool _waitingOnUserPurchaseHearts;
    private bool _preGameDialogSkip;
    private bool _libraryTransition;

    public Button DefaultBackButton => Dialog.ShownQuitButton;

    public (string Name, string Category) AnalyticsScreenNameAndCategory
    {
        get
        {
            var (name, category) = App.GlobalLogic.GetAnalyticsTutorialPassthroughData(reset: true);
            return (name ?? "", category ?? "");
        }
    }

    protected LxPreGameDialog Dialog => Presenter.Dialog;

    private static bool HasHeart => Player.Inventory.Hearts.Current > 0;
    private PreGamePresenter Presenter => new(this, View.Layers, View.TooltipLayer, GetDialogLayerableId());

    protected virtual UILayerableId GetDialogLayerableId() => UILayerableId.PreGameDialog;

    protected virtual void OnPreGameDialogStarting() { }

    protected virtual void OnTransitionOutFinished(bool confirmed) { }

    protected virtual void OnStarsClicked() => Presenter.ExplainStars();

    protected override void OnReset() => _waitingOnUserPurchaseHearts = _preGameDialogSkip = false;

    protected override void OnStart(VtState? previous)
    {
        OnPreGameDialogStarting();
        _libraryTransition = previous is LxStateLibraryLevels;
        _preGameDialogSkip = LxGameFeature.PreGameDialogSkip.IsEnabled();
        if (_preGameDialogSkip)
        {
            Dialog.Show(false);
            HandleConfirmSelected();
            return;
        }

        OnClick(Dialog.PlayButton, HandleConfirmSelected);
        OnClick(Dialog.QuitButton, OnNoButtonClicked);
        OnClick(Dialog.MasteryLevelsQuitButton, OnNoButtonClicked);
        OnClick(Dialog.StarsGoalButton, OnStarsClicked);
        OnClick(View.Layers.HeartsHud.HeartsWidget.Button, () => PushModal(Presenter.GetHeartsCounterState()));
        foreach (var (button, handler) in Presenter.GoalHandlers)
            OnClick(button, handler);
        App.GlobalLogic.SetAnalyticsTutorialPassthroughData(UiFlowUtility.ScreenOf(previous, Logger));
        Presenter.ShowAsync().Forget();
    }

    protected override void OnPause(VtState next) => Dialog.Interactable(false);

    protected override void OnResume(VtState previous)
    {
        Dialog.Interactable(true);
        Presenter.RefreshCounters();
        if (!_waitingOnUserPurchaseHearts)
            return;

        _waitingOnUserPurchaseHearts = false;
        if (HasHeart || _preGameDialogSkip)
            TransitionOutAsync(confirmed: HasHeart, animate: HasHeart).Forget();
    }

    protected override void OnStop(VtState? next) => _clicks.Clear();

    private void OnClick(Button button, Action handler) =>
        _clicks.Bind(button, handler, () => IsOnTop && Dialog.IsInteractable());

    private void HandleConfirmSelected()
    {
        PreGamePresenter.Track(LxAnalytics.TrackHomePlayConfirmed, LxAnalytics.TrackPlacesLevelPlayConfirmed);
        App.PerformanceAnalytics.StartTransition("gameplay_start", "LxStateHomeStartPuzzleDialog");
        _waitingOnUserPurchaseHearts = !HasHeart;
        if (_waitingOnUserPurchaseHearts)
            PushModal(Presenter.GetInsufficientHeartsState(_preGameDialogSkip));
        else
            TransitionOutAsync(confirmed: true, animate: !_preGameDialogSkip).Forget();
    }

    private void OnNoButtonClicked()
    {
        PreGamePresenter.Track(LxAnalytics.TrackHomePlayCanceled, LxAnalytics.TrackPlacesLevelPlayCanceled);
        PlaySound(LxSoundId.CloseScreen);
        TransitionOutAsync(confirmed: false, animate: true).Forget();
    }

    private async Task TransitionOutAsync(bool confirmed, bool animate)
    {
        if (confirmed)
            await LeaveHomeAsync(animate);
        await Dialog.PlayOutAsync(animate);

        var logic = App.GlobalLogic;
        if (logic.MainPathMode == LxMainPathMode.ReplayFomLocations)
            logic.LastReplayedLevelIndex = Player.MainPath.ActiveLevelIndex;
        if (!_preGameDialogSkip)
            View.Layers.PopState();
        OnTransitionOutFinished(confirmed);
        StateMachine.SetPayload(confirmed);
        PopModal();
    }

    private async Task LeaveHomeAsync(bool animate)
    {
        // In place of the dialog's own state, so that the counters do not come back when it is popped.
        View.Layers.SetDisplayStack();
        View.Layers.PushDisplayState(UILayerableId.DarkeningLayer, GetDialogLayerableId());
        View.Show(true);
        Dialog.Interactable(false);
        if (App.AdManager is { } ads)
            await ads.TryShowLevelStartInterstitial("homePreGame");
        if (!animate)
            return;

        if (_libraryTransition)
            View.ShowNavBar(false);
        await (_libraryTransition ? View.PregameReplayOutTransition : View.OutTransition).TryPlayAsync();
    }
}
