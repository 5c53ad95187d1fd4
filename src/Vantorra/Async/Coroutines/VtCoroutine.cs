/*
 * Drives an iterator by hand: Start obtains the enumerator and takes the first steps on the
 * caller's stack, then MoveNext registers the coroutine as the continuation of whatever was
 * yielded. When that wait ends, InvokeContinuation re-enters MoveNext. A run that completes or is
 * stopped goes through StopInternal, which cancels the pending wait and reports the end to the
 * async system. The enumerator stays in _action afterwards, which is how a later Start recognises
 * a restart.
 */
namespace Vantorra;

/// <summary>Steps a sequence on the async system; it can be stopped, started again and awaited.</summary>
public sealed class VtCoroutine : VtRestartable, IVtContinuation, IVtContinueNotifier
{
    private const int MaxImmediateSteps = 1000;

    private readonly Delegate _actionCreator;
    private IEnumerator<VtYieldInstruction>? _action;

    public VtCoroutine(Action action, string? coroutineName = null) =>
        (_actionCreator, Name) = (action, coroutineName ?? "Unnamed");

    public VtCoroutine(RestartableAction action, string? coroutineName = null) =>
        (_actionCreator, Name) = (action, coroutineName ?? "Unnamed");

    public delegate IEnumerator<VtYieldInstruction> Action();

    /// <summary>A sequence that is reused: it tests the flag after every yield, and ends by yielding Stop.</summary>
    public delegate IEnumerator<VtYieldInstruction> RestartableAction(VtRestartable restart);

    public enum CoroutineStatus
    {
        Created,
        Running,
        RanToCompletion,
        Canceled,
    }

    public string Name { get; }
    public CoroutineStatus Status { get; private set; }

    /// <summary>Runs up to the first wait. A run that is still going is cancelled first.</summary>
    public VtCoroutine Start()
    {
        Stop();
        Restart = _action is not null;
        // A RestartableAction keeps its enumerator, so a second Start resumes just after the last
        // yield with Restart true; a plain Action gets a fresh enumerator each time.
        var action = _action = _actionCreator switch
        {
            RestartableAction create => _action ?? create(this),
            Action create => create(),
            _ => throw new InvalidOperationException($"Invalid action creator {_actionCreator}"),
        };
        // Registered before the first step, because that step may already end the run and report
        // it finished.
        VtAsyncEnvironment.Required.RegisterContinueNotifier(this);
        Status = CoroutineStatus.Running;
        MoveNext(action);
        return this;
    }

    public void Stop()
    {
        if (Status == CoroutineStatus.Running)
            StopInternal(CoroutineStatus.Canceled);
    }

    public void InvokeContinuation()
    {
        if (_action is not null)
            MoveNext(_action);
    }

    public override string ToString() => $"{Name}: {Status}";

    private void MoveNext(IEnumerator<VtYieldInstruction> action)
    {
        var system = VtAsyncEnvironment.Required;
        // The counter runs from 0 to 1000, so the 1001st ContinueImmediately in a row throws.
        for (var immediateSteps = 0; immediateSteps <= MaxImmediateSteps; immediateSteps++)
        {
            system.SetCurrentContext(this);
            var yielded = action.MoveNext();
            // A first run may simply end, as Restart is false; the next Start then reuses the
            // finished enumerator, MoveNext returns false at once, and this throws.
            if (!yielded && Restart && _actionCreator is RestartableAction)
            {
                throw new VtInvalidRestartException(
                    "RestartableAction coroutine finished execution without yielding on Stop.  Make sure the method uses a goto "
                        + $"statement to begin fresh when restarted and explicitly stops when done. Coroutine={this}"
                );
            }

            if (!yielded || action.Current == VtYieldInstruction.Stop)
            {
                StopInternal(CoroutineStatus.RanToCompletion);
                return;
            }
            // The body stopped its own coroutine during this step, so no new wait may be
            // registered.
            if (Status == CoroutineStatus.Canceled)
                return;
            if (action.Current != VtYieldInstruction.ContinueImmediately)
            {
                system.RegisterContinuation(action.Current, new VtContinuation(this, null));
                Restart = false;
                return;
            }
        }
        throw new VtInfiniteLoopException($"Infinite Loop caused by Continue Immediately in coroutine {this}");
    }

    private void StopInternal(CoroutineStatus status)
    {
        // Set before the waiters are released, so that they see the final status.
        Status = status;
        var system = VtAsyncEnvironment.Required;
        if (_action is not null)
            system.CancelContinuation(_action.Current);
        system.OnContinueNotifierFinished(this);
    }
}
