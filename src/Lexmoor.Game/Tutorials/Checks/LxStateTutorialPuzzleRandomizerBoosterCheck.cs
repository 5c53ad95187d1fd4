/*
 * Runs tutorial steps inside the randomizer's dialog by passing its calls on to a
 * BoosterTutorialCheck. OnWillStart must supply the next state before hosting starts, or the check
 * throws.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the randomizer.</summary>
public sealed class LxStateTutorialPuzzleRandomizerBoosterCheck
    : LxStatePuzzleRandomizerBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState,
        IVtUpdater
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleRandomizerBoosterCheck> _check;

    /// <summary>
    /// The same object is the base class's gate, and it sets TutorialScreen when hosting starts.
    /// </summary>
    public LxStateTutorialPuzzleRandomizerBoosterCheck() => Gate = _check = new(App, this, TutorialScreen);

    public bool UpdateEnabled { get; set; } = true;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    public void Update() => _check.CheckSteps();

    public void OnTutorialsFinished() => _check.HandOver();
}
