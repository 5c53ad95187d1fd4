namespace LexmoorSolitaire;

/// <summary>Runs the steps due in an open book; while one runs, it is the open book.</summary>
public sealed class LxStateTutorialLibraryBookOpenDialogCheck
    : LxStateLibraryBookOpenDialog,
        ILxTutorialState,
        IVtUpdater
{
    private LxLibraryBookOpenPayload? _payload;
    private VtState? _nextState;
    private bool _wasRunning;
    private bool _finishing;

    public bool UpdateEnabled { get; set; } = true;

    private static LxTutorialManager Tutorials => App.Tutorials;

    /// <summary>Keeps the book that is the payload now, and the state that shows it once no step runs.</summary>
    public void OnWillStart(VtState next)
    {
        _payload = StateMachine.GetPayload<LxLibraryBookOpenPayload>();
        _nextState = next;
    }

    public void TutorialStepStarted(TutorialStepConfig step) { }

    public void ResetTutorialState() { }

    public void SetNextGoToState(VtState state) => _nextState = state;

    public void OnTutorialsFinished() => FinishAsync().Forget();

    public void Update()
    {
        if (!IsOnTop || _finishing)
            return;
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (Tutorials.TutorialRunning)
            Tutorials.Update(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }

    protected override void OnReset()
    {
        base.OnReset();
        (_payload, _nextState, _wasRunning, _finishing) = (null, null, false, false);
    }

    protected override void OnStart(VtState? previous)
    {
        if (_nextState is null || _payload is not { } payload)
            throw new InvalidOperationException(
                "Cannot start LxStateTutorialLibraryBookOpenDialogCheck without nextState being set."
            );
        _finishing = false;
        // A step may point at the book's buttons, so the book is in sight before the steps are looked at.
        Dialog.Show(true);
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.Book;
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        _wasRunning = Tutorials.TutorialRunning;
        if (_wasRunning)
            StartBookOpen(payload);
        else
            Advance();
    }

    protected override void OnStop(VtState? next)
    {
        if (_wasRunning)
            base.OnStop(next);
    }

    protected override void TryCheckTutorial()
    {
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            OnTutorialsFinished();
    }

    // The frame's own check can ask again while this waits for its frame; only the first request counts.
    private async Task FinishAsync()
    {
        if (_finishing)
            return;
        _finishing = true;
        CancelInscriptions();
        await VtWait.NextFrame();
        Player.MainPath.AdvanceActiveLevel();
        Advance();
    }

    private void Advance()
    {
        StateMachine.SetPayload(_payload);
        StartNextState(_nextState!);
    }
}
