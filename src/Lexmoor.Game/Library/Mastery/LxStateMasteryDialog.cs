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

    // Either button closes with the close sound alone, which the way out plays once the mode has changed.
    protected override bool OkSoundsItself => true;

    protected override void OnButtonClick(ButtonType buttonType) => Exit().Forget();

    private async Task Exit()
    {
        try
        {
            Dialog.Interactable(false);
            await ChangeMode();
            PlaySound(LxSoundId.CloseScreen);
            await Dialog.PlayOutAsync(animate: true);
        }
        catch (Exception error)
        {
            Logger.LogErrorDetails(error);
            return;
        }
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
