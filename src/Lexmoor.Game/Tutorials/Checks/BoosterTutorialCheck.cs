namespace LexmoorSolitaire;

/// <summary>The work of a booster's check, which each holds because they derive from different confirm states.</summary>
public sealed class BoosterTutorialCheck<TCheck>(LxApp app, TCheck check, LxTutorialScreenState? screen = null)
    : IBoosterDialogGate
    where TCheck : LxStatePuzzleBoosterConfirmBase, ILxTutorialState
{
    private VtState? _nextState;
    private object? _payload;

    /// <summary>A step was due, so the check has stayed as the booster's dialog.</summary>
    public bool IsHosting { get; private set; }

    private LxApp App => app;

    public void OnWillStart(VtState nextState) =>
        (_nextState, _payload) = (nextState, App.StateMachine.GetPayloadAllowNull<object>());

    public void Reset() => (_nextState, _payload, IsHosting) = (null, null, false);

    /// <summary>True when the confirm state must start; otherwise the check has handed over.</summary>
    public bool TryStartHosting()
    {
        if (_nextState is null)
            throw TutorialChecks.NoNextState(check);
        if (screen is { } shown)
            App.GlobalLogic.TutorialScreenState = shown;
        if (!CheckSteps())
            return false;
        App.StateMachine.SetPayload(_payload);
        return IsHosting = true;
    }

    /// <summary>True while a step runs. Once the booster is confirmed or cancelled, its state leaves by itself.</summary>
    public bool CheckSteps()
    {
        if (check.IsClosing || check.Phase == VtStatePhase.Paused || LxStatePuzzleGroup.CurrentLevel is not { } level)
            return false;
        App.Tutorials.CheckNextTutorialStep(check, level.GameModel, level.GameView.Layers, TutorialGroup.Puzzle);
        if (App.Tutorials.TutorialRunning)
            return true;
        check.OnTutorialsFinished();
        return false;
    }

    public void HandOver()
    {
        App.StateMachine.SetPayload(_payload);
        App.StateMachine.StartNextState(_nextState ?? throw TutorialChecks.NoNextState(check));
    }
}
