namespace LexmoorSolitaire;

/// <summary>Runs the steps that are due in the dialog of the wild card.</summary>
public sealed class LxStateTutorialPuzzleWildBoosterCheck
    : LxStatePuzzleWildBooster,
        ILxStateTutorialPuzzleCheck,
        ILxTutorialState,
        IVtUpdater
{
    private readonly BoosterTutorialCheck<LxStateTutorialPuzzleWildBoosterCheck> _check;

    public LxStateTutorialPuzzleWildBoosterCheck() => _check = new(this);

    public bool UpdateEnabled { get; set; } = true;

    public VtState MyState => this;

    public void OnWillStart(VtState nextState) => _check.OnWillStart(nextState);

    public void Update() => _check.CheckSteps();

    public void TutorialStepStarted(TutorialStepConfig step) => GameView.ApplyTutorialLocks(step, GameModel);

    public void ResetTutorialState() => GameView.ClearTutorialLocks(GameModel);

    public void OnTutorialsFinished()
    {
        ResetTutorialState();
        _check.HandOver();
    }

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
