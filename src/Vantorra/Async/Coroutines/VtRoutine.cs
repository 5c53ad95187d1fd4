using System.Collections;

namespace Vantorra;

/// <summary>
/// A plain sequence stepped by <see cref="VtMotorCoroutineRunner"/> on the async system. What it yields is waited for:
/// null for the next frame, another sequence to run in its place until that ends, a wait, a length of time, a phase, a
/// task, a coroutine, a timeline, a wrapper to finish, or an engine wait object for as long as it keeps waiting; anything
/// else waits a frame. Yielding
/// <see cref="VtYieldInstruction.Stop"/> ends it. Like the engine's own frame, it takes at most one step a frame. It can be stopped and awaited.
/// </summary>
public sealed class VtRoutine : IVtContinuation, IVtContinueNotifier
{
    private const int MaxImmediateSteps = 1000;

    private readonly Stack<IEnumerator> _steps = new();
    private VtTaskId _waitingOn;

    // A frame wait made before the async system's pass of the same frame is released in that pass; the step is
    // not taken before the frame after the one that yielded.
    private int _yieldedAtFrame = -1;

    internal VtRoutine(IEnumerator steps)
    {
        _steps.Push(steps);
        IsRunning = true;
        VtAsyncEnvironment.Required.RegisterContinueNotifier(this);
        Step();
    }

    public bool IsRunning { get; private set; }

    internal event Action<VtRoutine>? Ended;

    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        var system = VtAsyncEnvironment.Required;
        system.CancelContinuation(_waitingOn);
        system.OnContinueNotifierFinished(this);
        Ended?.Invoke(this);
    }

    void IVtContinuation.InvokeContinuation()
    {
        if (_yieldedAtFrame == Time.Frame)
            Wait(new VtWaitForMotorPhase(VtMotorPhase.Update));
        else
            Step();
    }

    public override string ToString() => $"{nameof(VtRoutine)}: {(IsRunning ? "running" : "ended")}";

    private void Step()
    {
        try
        {
            Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void Advance()
    {
        for (var immediate = 0; IsRunning && _steps.TryPeek(out var top); )
        {
            if (!top.MoveNext())
            {
                _steps.Pop();
                continue;
            }
            if (top.Current is IEnumerator inner)
            {
                _steps.Push(inner);
                continue;
            }
            if (top.Current is VtYieldInstruction { WaitOnTaskId: VtTaskId.Undefined })
                break;
            var id = WaitFor(top.Current);
            if (id != VtTaskId.ContinueImmediately)
            {
                Wait(id);
                return;
            }
            if (++immediate > MaxImmediateSteps)
                throw new VtInfiniteLoopException($"Infinite Loop caused by Continue Immediately in {this}");
        }
        Stop();
    }

    private void Wait(VtTaskId id)
    {
        _waitingOn = id;
        _yieldedAtFrame = Time.Frame;
        VtAsyncEnvironment.Required.RegisterContinuation(id, new VtContinuation(this, null));
    }

    private static VtTaskId WaitFor(object? yielded) =>
        yielded switch
        {
            VtYieldInstruction instruction => instruction,
            Seconds seconds => (VtYieldInstruction)seconds,
            SecondsUnscaled seconds => (VtYieldInstruction)seconds,
            VtMotorPhase phase => new VtWaitForMotorPhase(phase),
            VtWaitForSeconds wait => (VtYieldInstruction)wait,
            VtWaitForSecondsUnscaled wait => (VtYieldInstruction)wait,
            VtWaitForMotorPhase wait => wait.TaskId,
            VtWaitForComplete wait => (VtYieldInstruction)wait,
            Task task => (VtYieldInstruction)task,
            VtCoroutine coroutine => (VtYieldInstruction)coroutine,
            VtTimelineDirector director => (VtYieldInstruction)director,
            VtRoutine routine => (VtYieldInstruction)VtWaitForComplete.On(routine, !routine.IsRunning),
            VtMotorCoroutineWrapper wrapper => (VtYieldInstruction)VtWaitForComplete.On(wrapper, !wrapper.IsRunning),
            IWaitObject wait => wait.KeepWaiting
                ? (VtYieldInstruction)VtWait.Until(() => !wait.KeepWaiting)
                : VtYieldInstruction.ContinueImmediately,
            _ => new VtWaitForMotorPhase(VtMotorPhase.Update),
        };
}
