/*
 * Stands between a caller and NextState to run any tutorial step that is due in the library. With
 * no step due, OnStart goes straight on to NextState; otherwise it starts the hall it inherits and
 * Update drives the tutorial until none is running. MoveOn then starts NextState, which must be
 * set before this state starts.
 */
namespace LexmoorSolitaire;

/// <summary>Runs the steps due on entering the library; while one runs, it is the hall.</summary>
public sealed class LxStateTutorialLibraryEnterCheck : LxStateLibraryEnter, ILxTutorialState, IVtUpdater
{
    /// <summary>
    /// Tells OnStop whether the hall was started, and so whether there is anything for the base to
    /// take down.
    /// </summary>
    private bool _wasRunning;
    private (string Name, string Category)? _passthrough;

    public VtState? NextState { get; set; }

    public bool UpdateEnabled { get; set; } = true;

    public override (string Name, string Category) AnalyticsScreenNameAndCategory
    {
        get
        {
            var screen = _passthrough ?? base.AnalyticsScreenNameAndCategory;
            // Reading the property uses the value up: the first read after a start may give the
            // previous state's screen, later ones the hall's own.
            _passthrough = null;
            return screen;
        }
    }

    private static LxTutorialManager Tutorials => App.Tutorials;

    public void TutorialStepStarted(TutorialStepConfig step) { }

    public void ResetTutorialState() { }

    public void SetNextGoToState(VtState state) { }

    public void OnTutorialsFinished() => MoveOn();

    public void Update()
    {
        if (!IsOnTop)
            return;
        if (Tutorials.TutorialRunning)
            Tutorials.Update(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            MoveOn();
    }

    protected override void OnReset() => (NextState, _wasRunning) = (null, false);

    protected override void OnStart(VtState? previous)
    {
        if (NextState is null)
            throw new InvalidOperationException(
                "Cannot start LxStateTutorialLibraryEnterCheck without nextState being set."
            );
        App.GlobalLogic.TutorialScreenState = LxTutorialScreenState.MainMenuLibrary;
        // A step points at the doors, which must be there for it to find them.
        if (Player.Metagame.FeatureEnabled(GameFeature.Library))
            Library.ShowEntranceOnly();
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        _wasRunning = Tutorials.TutorialRunning;
        if (!_wasRunning)
        {
            StartNextState(NextState);
            return;
        }
        StartEntrance(previous);
        _passthrough = UiFlowUtility.ScreenOf(previous, Logger);
        App.PerformanceAnalytics.StartHomeScreenMeasurement(nameof(LxStateTutorialLibraryEnterCheck));
    }

    protected override void OnStop(VtState? next)
    {
        if (_wasRunning)
            base.OnStop(next);
    }

    /// <summary>
    /// Called by the inherited entrance once its animation is over, when another step may have
    /// become due.
    /// </summary>
    protected override void TryCheckTutorial()
    {
        Tutorials.CheckNextTutorialStep(this, null, View.Layers, TutorialGroup.Home);
        if (!Tutorials.TutorialRunning)
            MoveOn();
    }

    private void MoveOn()
    {
        // Update, OnTutorialsFinished and TryCheckTutorial can all lead here, so a call while
        // another state is on top does nothing.
        if (IsOnTop && NextState is { } next)
            StartNextState(next);
    }
}
