/*
 * Runs the level introduction over the home screen and ends with a payload of true or false.
 * OnStart wires the buttons, or with the skip feature on confirms at once with the dialog hidden.
 * Confirming without a heart pushes a modal and sets _waitingOnUserPurchaseHearts, which OnResume
 * reads to carry on afterwards. Confirming and declining both end in LeaveAsync, which plays the
 * exits, sets the payload and pops the modal.
 */
using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Introduces a level on the home screen, and closes with true once a player who has a heart confirms it.</summary>
public class LxStatePreGameDialog : LxStateDialogBase<LxPreGameDialog>, ILXAnalyticsScreenViewSource
{
    private bool _waitingOnUserPurchaseHearts;
    private bool _preGameDialogSkip;

    /// <summary>Set by the library's levels, which open the introduction as a replay and leave it its own way out.</summary>
    public bool FromLibrary { get; set; }

    public override Button DefaultBackButton => Dialog.ShownQuitButton;

    public new (string Name, string Category) AnalyticsScreenNameAndCategory
    {
        // Reading this is not free of effects: it passes reset: true when it takes the data that
        // OnStart stored from the previous screen.
        get
        {
            var (name, category) = App.GlobalLogic.GetAnalyticsTutorialPassthroughData(reset: true);
            return (name ?? "", category ?? "");
        }
    }

    protected override UILayerableId DialogId => GetDialogId();

    /// <summary>
    /// A new presenter is built on each access, so nothing can be kept in it from one use to the
    /// next.
    /// </summary>
    private PreGamePresenter Presenter => new(App, this, Layers, View.TooltipLayer, DialogId);

    protected virtual UILayerableId GetDialogId() => UILayerableId.PreGameDialog;

    protected virtual void OnPreGameDialogStarting() { }

    protected virtual void OnTransitionOutFinished(bool confirmed) { }

    protected virtual void OnStarsClicked() => Presenter.ExplainStars();

    /// <summary>
    /// FromLibrary is cleared too, so it has to be set after a reset, or the library's own way out
    /// is lost.
    /// </summary>
    protected override void OnReset() => _waitingOnUserPurchaseHearts = _preGameDialogSkip = FromLibrary = false;

    protected override void OnStart(VtState? previous)
    {
        OnPreGameDialogStarting();
        _preGameDialogSkip = LxGameFeature.PreGameDialogSkip.IsEnabled();
        if (_preGameDialogSkip)
        {
            Dialog.Show(false);
            HandleConfirmSelected();
            return;
        }

        OnClick(Dialog.PlayButton, HandleConfirmSelected);
        OnClick(Dialog.QuitButton, OnNoButtonClicked, soundsItself: true);
        OnClick(Dialog.MasteryLevelsQuitButton, OnNoButtonClicked, soundsItself: true);
        OnClick(Dialog.StarsGoalButton, OnStarsClicked, soundsItself: true);
        OnClick(HeartsWidget.Button, () => PushModal(Presenter.GetHeartsCounterState()));
        foreach (var (button, handler) in Presenter.GoalHandlers)
            OnClick(button, handler, soundsItself: true);
        App.GlobalLogic.SetAnalyticsTutorialPassthroughData(UiFlowUtility.ScreenOf(previous, Logger));
        Presenter.ShowAsync().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        Presenter.RefreshCounters();
        if (!_waitingOnUserPurchaseHearts)
            return;

        _waitingOnUserPurchaseHearts = false;
        // Without a heart the dialog simply stays open for another try. In skip mode there is no
        // dialog to go back to, so the state leaves with false and no animation.
        if (HasHeart || _preGameDialogSkip)
            LeaveAsync(confirmed: HasHeart, animate: HasHeart).Forget();
    }

    private void HandleConfirmSelected()
    {
        // Tracked before the hearts are checked, so a confirmation that then lacks a heart is
        // counted as well.
        PreGamePresenter.TrackPlayConfirmed(App);
        _waitingOnUserPurchaseHearts = !HasHeart;
        if (_waitingOnUserPurchaseHearts)
            PushModal(Presenter.GetInsufficientHeartsState(_preGameDialogSkip));
        else
            LeaveAsync(confirmed: true, animate: !_preGameDialogSkip).Forget();
    }

    private void OnNoButtonClicked()
    {
        PreGamePresenter.Track(App, LxAnalytics.TrackHomePlayCanceled, LxAnalytics.TrackPlacesLevelPlayCanceled);
        PlaySound(LxSoundId.CloseScreen);
        LeaveAsync(confirmed: false, animate: true).Forget();
    }

    /// <summary>
    /// The order matters: the home leaves first, then the dialog, and the payload is set before
    /// PopModal gives control back to the state beneath.
    /// </summary>
    private async Task LeaveAsync(bool confirmed, bool animate)
    {
        if (confirmed)
            await LeaveHomeAsync(animate);
        await Dialog.PlayOutAsync(animate);

        var logic = App.GlobalLogic;
        if (logic.MainPathMode == LxMainPathMode.ReplayFomLocations)
            logic.LastReplayedLevelIndex = Player.MainPath.ActiveLevelIndex;
        if (!_preGameDialogSkip)
            Layers.PopState();
        OnTransitionOutFinished(confirmed);
        StateMachine.SetPayload(confirmed);
        PopModal();
    }

    private async Task LeaveHomeAsync(bool animate)
    {
        // Over the dialog's own state, which comes back for the moment the level takes to load once this is popped.
        Layers.PushDisplayState(UILayerableId.DarkeningLayer, DialogId);
        // The home itself leaves for the level, so what lies over it (the competitions tab, the library's places) goes
        // at once; their states show them again when they next start.
        View.Show(true);
        View.ShowCompetitionsPanel(false);
        LxHome.Resources.Library.LevelsPanel.Show(false);
        LxHome.Resources.Library.LocationsPanel.Show(false);
        // Input goes off before the first await, so a second tap on Play cannot start another
        // leave while the interstitial is up.
        Dialog.Interactable(false);
        if (App.AdManager is { } ads)
            await ads.TryShowLevelStartInterstitial("homePreGame");
        if (!animate)
            return;

        // A replay from the library has a transition of its own, and the nav bar is hidden
        // separately for it.
        if (FromLibrary)
            View.ShowNavBar(false);
        await (FromLibrary ? View.PregameReplayOutTransition : View.OutTransition).TryPlayAsync();
    }
}
