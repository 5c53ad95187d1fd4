namespace Vantorra;

public sealed partial class VtStateMachine
{
    private void Activate(VtState next, VtStateExecutionPath path, VtState? previous, VtLogger logger)
    {
        if (path == VtStateExecutionPath.Modal)
            _modal.Push(next);
        else
        {
            _game = next;
            // Told as the state takes over, before its start can move on to another, so that the crash report lists
            // each change once and in the order the states ran.
            _reporting.OnChangeState(_game, _modal);
        }
        Enter(next, path, previous, logger);
    }

    /// <summary>Starts or resumes the new active state, and ends the life of the payload that was set for it.</summary>
    private void Enter(VtState next, VtStateExecutionPath path, VtState? previous, VtLogger logger)
    {
        _newPayload = false;
        Run(next, path, previous, logger);
        if (!_newPayload)
            _payload = null;
    }

    private void Run(VtState state, VtStateExecutionPath path, VtState? previous, VtLogger logger)
    {
        if (state.Phase == VtStatePhase.Running)
            throw new VtStatePhaseException(state);

        var resumedFrom = state.Phase == VtStatePhase.Paused ? previous : null;
        logger.Create(resumedFrom is null ? "Start" : "Resume").Log(state);
        state.Phase = VtStatePhase.Running;
        state.Interactable = true;
        TrySetUpdateEnabled(state, true);
        Announce(state, VtStatePhase.Running, path);
        if (resumedFrom is null)
        {
            state.Opener = previous;
            state.OnStart(previous);
        }
        else
        {
            state.OnResume(resumedFrom);
            // A resume that has already led elsewhere leaves the next step to where it led.
            if (!resumedFrom.IsAwaitedBy(state) && state.Phase == VtStatePhase.Running && Active == state)
                state.OnModalClosed(resumedFrom);
        }
    }

    private void Pause(VtState state, VtStateExecutionPath path, VtState next, VtLogger logger)
    {
        Leave(state, VtStatePhase.Paused, path, logger.Create(nameof(Pause)));
        state.OnPause(next);
        TrySetUpdateEnabled(state, false);
    }

    private void Stop(VtState state, VtStateExecutionPath path, VtState? next, VtLogger logger)
    {
        Leave(state, VtStatePhase.Stopped, path, logger.Create(nameof(Stop)));
        state.OnStop(next);
        TrySetUpdateEnabled(state, false);
        Announce(state, VtStatePhase.Pooled, path);
        Pool.ReturnToPool(state);
    }

    private void Leave(VtState state, VtStatePhase phase, VtStateExecutionPath path, VtLogger logger)
    {
        if (state.Phase != VtStatePhase.Running)
            throw new VtStatePhaseException(state);

        logger.Log(state.GetType().Name);
        state.Phase = phase;
        Announce(state, phase, path);
    }

    private void Announce(VtState state, VtStatePhase phase, VtStateExecutionPath path) =>
        StatePhaseWillChange?.Invoke(this, new StateChangedPhaseEventArgs(state, phase, path));
}
