/*
 * Runs tutorial steps inside the best-word dialog through a BoosterTutorialCheck, which needs
 * OnWillStart before hosting starts.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the best-word booster.</summary>
public sealed class LxStateTutorialPuzzleShowBestWordBoosterCheck
    : LxStatePuzzleShowBestWordBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState,
        IVtUpdater
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleShowBestWordBoosterCheck> _check;

    public LxStateTutorialPuzzleShowBestWordBoosterCheck() => Gate = _check = new(App, this, TutorialScreen);

    public bool UpdateEnabled { get; set; } = true;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    /// <summary>
    /// Does nothing while the dialog is closing or paused, or without a current level; once no step
    /// runs, it calls OnTutorialsFinished.
    /// </summary>
    public void Update() => _check.CheckSteps();

    public void OnTutorialsFinished() => _check.HandOver();
}
