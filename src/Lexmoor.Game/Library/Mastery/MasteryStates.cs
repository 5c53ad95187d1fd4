namespace LexmoorSolitaire;

/// <summary>Announces a change between the main path and mastery, and makes it however the dialog is closed.</summary>
public abstract class LxStateMasteryDialog<T> : LxStateHomeDialog<T>
    where T : LxUILayerableDialog
{
    public override Button? DefaultBackButton => Dialog.CloseButton;

    protected virtual LxSoundId StartSound => LxSoundId.MasteryLevelComplete;
    protected virtual LxSubmitButtonFirstTimeAnimator PlayButtonAnimator => View.PlayNextPuzzleButtonFirstTimeAnimator;

    protected override void OnStart(VtState? previous)
    {
        TransitionInAsync().Forget();
        foreach (var button in new[] { Dialog.OkButton, Dialog.CloseButton }.OfType<Button>())
            Clicks.Bind(button, OnCloseDialogClicked);
        PlaySound(StartSound);
    }

    protected virtual Task ChangeMode()
    {
        App.MasteryLevels.EndMasteryLevelsContest();
        return Task.CompletedTask;
    }

    private void OnCloseDialogClicked() => Exit().Forget();

    private async Task Exit()
    {
        Dialog.Interactable(false);
        await ChangeMode();
        PlaySound(LxSoundId.CloseScreen);
        await Dialog.PlayOutAsync(animate: true);
        try
        {
            await View.ScreenBackground.Initialize(isHome: true);
        }
        catch (Exception error)
        {
            // The old backdrop is better than a player stranded under the darkening.
            Logger.LogErrorDetails(error);
        }
        View.Layers.PopState();
        View.UpdateButtonState();
        View.RefreshLevelTextDisplay();
        PlayButtonAnimator.SetFirstAnimationToPlayOnAwake();
        PopModal();
    }
}

/// <summary>Starts a mastery contest.</summary>
public sealed class LxStateMasteryLevelsBegin : LxStateMasteryDialog<LxMasteryLevelsStartDialog>
{
    protected override UILayerableId DialogId => UILayerableId.MasteryLevelsStartDialog;
    protected override LxSoundId StartSound => LxSoundId.MasteryLevelAvailable;
    protected override LxSubmitButtonFirstTimeAnimator PlayButtonAnimator =>
        View.PlayNextMasteryPuzzleButtonFirstTimeAnimator;

    protected override Task ChangeMode() => App.MasteryLevels.StartMasteryLevelsContest();
}

/// <summary>Ends a mastery contest in which levels were won.</summary>
public sealed class LxStateMasteryLevelsEnd : LxStateMasteryDialog<LxMasteryLevelsEndDialog>
{
    protected override UILayerableId DialogId => UILayerableId.MasteryLevelsEndDialog;

    protected override void OnStart(VtState? previous)
    {
        Dialog.ShowDiplomas(Player.MasteryLevels.CurrentContestNumCompletedLevels);
        base.OnStart(previous);
    }
}

/// <summary>Ends a mastery contest in which no level was won.</summary>
public sealed class LxStateMasteryLevelsEndedDidntPlay : LxStateMasteryDialog<LxMasteryLevelsEndedDidntPlay>
{
    protected override UILayerableId DialogId => UILayerableId.MasteryLevelsEndedDidntPlayDialog;
}
