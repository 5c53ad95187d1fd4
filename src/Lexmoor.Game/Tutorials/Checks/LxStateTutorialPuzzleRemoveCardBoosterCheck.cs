/*
 * Runs tutorial steps inside the remove-card dialog through a BoosterTutorialCheck, which needs
 * OnWillStart first.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the remove-card booster.</summary>
public sealed class LxStateTutorialPuzzleRemoveCardBoosterCheck
    : LxStatePuzzleRemoveCardBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleRemoveCardBoosterCheck> _check;

    /// <summary>
    /// No screen is passed, so the check leaves the global tutorial screen state as it was.
    /// </summary>
    public LxStateTutorialPuzzleRemoveCardBoosterCheck() => Gate = _check = new(App, this);

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    public override void Update()
    {
        base.Update();
        _check.CheckSteps();
    }

    public void OnTutorialsFinished() => _check.HandOver();
}
