using static LexmoorSolitaire.LxHome;

namespace LexmoorSolitaire;

/// <summary>Announces a change between the main path and mastery, and makes it however the dialog is closed.</summary>
public abstract class LxStateMasteryDialog<T> : LxStateDialogBase<T>
    where T : LxUILayerableDialog
{
    protected override LxSoundId OpenSfx => LxSoundId.MasteryLevelComplete;

    protected virtual LxSubmitButtonFirstTimeAnimator PlayButtonAnimator => View.PlayNextPuzzleButtonFirstTimeAnimator;

    protected virtual Task ChangeMode()
    {
        App.MasteryLevels.EndMasteryLevelsContest();
        return Task.CompletedTask;
    }

    protected override void OnButtonClick(ButtonType buttonType) => Exit().Forget();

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
        Layers.PopState();
        View.UpdateButtonState();
        View.RefreshLevelTextDisplay();
        PlayButtonAnimator.SetFirstAnimationToPlayOnAwake();
        PopModal();
    }
}

/// <summary>Starts a mastery contest.</summary>
public sealed class LxStateMasteryLevelsBegin : LxStateMasteryDialog<LxMasteryLevelsStartDialog>
{
    protected override LxSoundId OpenSfx => LxSoundId.MasteryLevelAvailable;
    protected override LxSubmitButtonFirstTimeAnimator PlayButtonAnimator =>
        View.PlayNextMasteryPuzzleButtonFirstTimeAnimator;

    protected override Task ChangeMode() => App.MasteryLevels.StartMasteryLevelsContest();
}

/// <summary>Ends a mastery contest in which levels were won.</summary>
public sealed class LxStateMasteryLevelsEnd : LxStateMasteryDialog<LxMasteryLevelsEndDialog>
{
    protected override void OnStart(VtState? previous)
    {
        Dialog.ShowDiplomas(Player.MasteryLevels.CurrentContestNumCompletedLevels);
        base.OnStart(previous);
    }
}

/// <summary>Ends a mastery contest in which no level was won.</summary>
public sealed class LxStateMasteryLevelsEndedDidntPlay : LxStateMasteryDialog<LxMasteryLevelsEndedDidntPlay>;
