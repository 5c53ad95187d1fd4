namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the randomizer.</summary>
public sealed class LxStateTutorialPuzzleRandomizerBoosterCheck
    : LxStatePuzzleRandomizerBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState,
        IVtUpdater
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleRandomizerBoosterCheck> _check;

    public LxStateTutorialPuzzleRandomizerBoosterCheck() => _check = new(this, TutorialScreen);

    public bool UpdateEnabled { get; set; } = true;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    public void Update() => _check.CheckSteps();

    public void OnTutorialsFinished() => _check.HandOver();

    protected override void OnReset()
    {
        base.OnReset();
        _check.Reset();
    }

    protected override void OnStart(VtState? previous)
    {
        if (_check.TryStartHosting())
            base.OnStart(previous);
    }

    protected override void OnStop(VtState? next)
    {
        if (_check.IsHosting)
            base.OnStop(next);
    }
}
