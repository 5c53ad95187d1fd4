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
