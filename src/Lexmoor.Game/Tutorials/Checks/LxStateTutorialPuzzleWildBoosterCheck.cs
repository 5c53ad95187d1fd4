/*
 * Runs tutorial steps inside the wild card's dialog through a BoosterTutorialCheck, which needs
 * OnWillStart first. It also puts each step's locks on the game view and takes them off again.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the wild card.</summary>
public sealed class LxStateTutorialPuzzleWildBoosterCheck
    : LxStatePuzzleWildBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState,
        IVtUpdater
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleWildBoosterCheck> _check;

    public LxStateTutorialPuzzleWildBoosterCheck() => Gate = _check = new(App, this);

    public bool UpdateEnabled { get; set; } = true;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    public void Update() => _check.CheckSteps();

    public void TutorialStepStarted(TutorialStepConfig step) => GameView.ApplyTutorialLocks(step, GameModel);

    public void ResetTutorialState() => GameView.ClearTutorialLocks(GameModel);

    public void OnTutorialsFinished()
    {
        // The locks must go before HandOver starts the next state, or they would still be on the
        // board there.
        ResetTutorialState();
        _check.HandOver();
    }
}
