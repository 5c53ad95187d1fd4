/*
 * Switches the puzzle's buttons, top HUD and tile rack off or on to suit a tutorial step. Both
 * public methods go through SetLocks, where a step's flags decide each lock and a null step
 * releases them. The clear button is the exception: it follows its feature flag, whatever the
 * step.
 */
namespace LexmoorSolitaire;

/// <summary>Takes the board's controls away for a tutorial step, and gives them back.</summary>
public static class TutorialLocks
{
    public static void ApplyTutorialLocks(this LxGameView view, TutorialStepConfig step, LxGameModel model)
    {
        view.SetLocks(model, step);
        view.BottomHUD.UpdateBoosters(model);
        if (step.NotifySubmitButtonToPlayFirstTimeAnimationOnAwake)
            view.TileRack.SubmitButtonFirstTimeAnimator.SetFirstAnimationToPlayOnAwake();
    }

    public static void ClearTutorialLocks(this LxGameView view, LxGameModel model) => view.SetLocks(model, null);

    private static void SetLocks(this LxGameView view, LxGameModel model, TutorialStepConfig? step)
    {
        // A property pattern does not match null, so the same expression both applies a step's
        // lock and clears it.
        view.SetUndoButtonTutorialDisabled(step is { DisableInGameUndoButton: true });
        view.SetHintButtonTutorialDisabled(step is { DisableInGameHintButton: true });
        // The top HUD has two separate locks, and the model decides which one is set.
        if (model.PvBModeModel is null)
            view.SetTopHudTutorialDisabled(step is { DisableInGameTopHud: true });
        else
            view.SetTopHudPvBTutorialDisabled(step is { DisableInGameTopHud: true });
        view.SetSubmitButtonTutorialDisabled(step is { DisableInGameSubmitButton: true });
        view.Deck.SetUndoButtonTutorialDisabled(step is { DisableInGameUndoDrawCardButton: true });
        view.TileRack.SetTutorialDisabled(step is { DisableInGameTileRack: true });
        view.SetClearButtonTutorialDisabled(!GameFeature.ClearButton.IsEnabled());
    }
}
