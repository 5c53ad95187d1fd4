/*
 * Offers a level from within the puzzle and then hands over to another state. Confirming with a
 * heart spends it, closes the dialog and replays; declining closes it and starts the exit state.
 * Without a heart a modal is pushed, and _waitingOnUserPurchaseHearts tells OnResume to settle the
 * matter once that closes. With the skip feature on, OnStart confirms at once.
 */
using static LexmoorSolitaire.LxPuzzle;

namespace LexmoorSolitaire;

/// <summary>Introduces the next level, or a replay, without leaving the board, and takes its heart.</summary>
public class LxStatePuzzlePreGameDialog : LxStateDialogBase<LxPreGameDialog>, ILxPuzzleStateTickTimer
{
    private bool _waitingOnUserPurchaseHearts;
    private bool _preGameDialogSkip;

    public override Button DefaultBackButton => Dialog.ShownQuitButton;

    protected sealed override UILayerableId DialogId => GetDialogId();

    private HeartsManagementHelper HeartsHelper { get; } = new(App);

    private PreGamePresenter Presenter => new(App, this, Layers, GameView.TooltipLayer, DialogId);

    protected virtual UILayerableId GetDialogId() => UILayerableId.PreGameDialog;

    protected virtual void OnPreGameDialogStarting() { }

    protected virtual void OnStarsClicked() => Presenter.ExplainStars();

    protected override void OnReset() => _waitingOnUserPurchaseHearts = _preGameDialogSkip = false;

    protected override void OnStart(VtState? previous)
    {
        _preGameDialogSkip = LxGameFeature.PreGameDialogSkip.IsEnabled();
        if (_preGameDialogSkip)
        {
            HandleConfirmSelected();
            return;
        }

        // Runs only when the dialog is really shown; the skip branch above returns before this
        // hook.
        OnPreGameDialogStarting();
        OnClick(Dialog.PlayButton, HandleConfirmSelected);
        OnClick(Dialog.QuitButton, OnNoButtonClicked, soundsItself: true);
        OnClick(Dialog.MasteryLevelsQuitButton, OnNoButtonClicked, soundsItself: true);
        OnClick(Dialog.StarsGoalButton, OnStarsClicked, soundsItself: true);
        OnClick(HeartsWidget.Button, () => PushModal(Presenter.GetHeartsCounterState()));
        foreach (var (button, handler) in Presenter.GoalHandlers)
            OnClick(button, handler, soundsItself: true);
        Presenter.ShowAsync().Forget();
    }

    protected override void OnResume(VtState previous)
    {
        base.OnResume(previous);
        Presenter.RefreshCounters();
        if (!_waitingOnUserPurchaseHearts)
            return;

        _waitingOnUserPurchaseHearts = false;
        // The close, with its interstitial, runs on while the next state is already under way.
        if (HasHeart)
        {
            SpendStartingCurrency();
            // The exit animation is dropped but the layer state is still popped if the dialog was
            // shown, which is why LeaveAsync takes two separate flags.
            LeaveAsync(skipAnimOut: true, skipLayerState: _preGameDialogSkip).Forget();
            ReplayPuzzle();
        }
        else if (_preGameDialogSkip)
        {
            LeaveAsync(skipAnimOut: true, skipLayerState: true).Forget();
            ExitPuzzle();
        }
    }

    private void HandleConfirmSelected()
    {
        _waitingOnUserPurchaseHearts = !HasHeart;
        if (_waitingOnUserPurchaseHearts)
            PushModal(Presenter.GetInsufficientHeartsState(_preGameDialogSkip));
        else
            ConfirmAsync().Forget();
    }

    /// <summary>
    /// The heart is spent first, and the replay waits until the interstitial and the dialog's exit
    /// are over.
    /// </summary>
    private async Task ConfirmAsync()
    {
        SpendStartingCurrency();
        await LeaveAsync(skipAnimOut: _preGameDialogSkip, skipLayerState: _preGameDialogSkip);
        ReplayPuzzle();
    }

    private void OnNoButtonClicked() => QuitAsync().Forget();

    private async Task QuitAsync()
    {
        PlaySound(LxSoundId.CloseScreen);
        await LeaveAsync(skipAnimOut: false, skipLayerState: false);
        ExitPuzzle();
    }

    private void SpendStartingCurrency() => HeartsHelper.SpendStartingHeartsAndAddVisualToken("levelReplay");

    private void ReplayPuzzle()
    {
        LxAudioLocator.Music.PlayMusicTrack(Mode.Music);
        // The state started is whatever ThroughTutorialCheck returns when given the reset state,
        // so it need not be the reset itself.
        StartNextState(Mode.ThroughTutorialCheck(this, Get<LxStatePuzzleReset>()));
    }

    private void ExitPuzzle() => StartNextState<LxStatePuzzleExit>();

    private async Task LeaveAsync(bool skipAnimOut, bool skipLayerState)
    {
        // Turned off before the awaits, so that no button can confirm or quit a second time during
        // the close.
        Dialog.Interactable(false);
        if (App.AdManager is { } ads)
            await ads.TryShowLevelStartInterstitial("puzzlePreGame");
        if (!skipAnimOut)
            await Dialog.PlayOutAsync();
        if (!skipLayerState)
            Layers.PopState();
    }
}
