using System.Collections;

namespace Vantorra;

/// <summary>A sequence on the coroutine runner that can be stopped, paused, restarted and awaited.</summary>
public sealed class VtMotorCoroutineWrapper : IVtContinueNotifier, IWaitObject
{
    private readonly Func<IEnumerator>? _actionCreator;
    private IEnumerator? _action;
    private VtRoutine? _peer;

    public VtMotorCoroutineWrapper(Func<IEnumerator> actionCreator, bool autoStart)
    {
        _actionCreator = actionCreator;
        if (autoStart)
            Start();
    }

    /// <summary>Starts at once, and cannot be started again.</summary>
    public VtMotorCoroutineWrapper(IEnumerator action) => Run(action);

    public bool IsPaused { get; private set; }
    public bool IsRunning => _action is not null;

    /// <summary>An engine routine that yields this wrapper waits for as long as it runs.</summary>
    public bool KeepWaiting => IsRunning;

    internal Action? AwaitCompleted { get; set; }

    public void Start()
    {
        if (_actionCreator is null)
        {
            throw new InvalidOperationException(
                "Cannot explicitly start or restart an instance created from an IEnumerator instead of Func<IEnumerator>"
            );
        }

        EndRun(stopRoutine: true);
        Run(_actionCreator());
    }

    public void Stop() => EndRun(stopRoutine: true);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    private void Run(IEnumerator action)
    {
        _action = action;
        VtAsyncEnvironment.Required.RegisterContinueNotifier(this);
        var routine = VtMotorCoroutineRunner.StartCoroutine(Step(action));
        // The first step has already run, and may have ended this run.
        if (_action == action)
            _peer = routine;
    }

    private IEnumerator Step(IEnumerator action)
    {
        while (_action == action)
        {
            if (IsPaused)
                yield return null;
            else if (action.MoveNext())
                yield return action.Current;
            else if (_action == action)
                // The routine is ending by itself; stopping it from inside its own step would cut that short.
                EndRun(stopRoutine: false);
        }
    }

    private void EndRun(bool stopRoutine)
    {
        if (stopRoutine)
            _peer?.Stop();
        var (completed, wasRunning) = (AwaitCompleted, IsRunning);
        (_action, _peer, IsPaused, AwaitCompleted) = (null, null, false, null);
        if (wasRunning)
            VtAsyncEnvironment.Required.OnContinueNotifierFinished(this);
        completed?.Invoke();
    }
}
