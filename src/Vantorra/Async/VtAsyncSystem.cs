namespace Vantorra;

/// <summary>
/// Releases waits and runs their continuations on the main thread, in a fixed order within the frame:
/// scaled time, real time, the frame phase, then waits on things that finished.
/// </summary>
public sealed class VtAsyncSystem : IVtFixedUpdateLoop, IVtUpdateLoop, IVtLateUpdateLoop
{
    // Finished waits are left in their list until this many have piled up; releasing one again does nothing.
    private const int CompactThreshold = 5;
    private const int MaxSettlePasses = 1000;
    private const int InitialCapacity = 1000;

    private readonly VtReferenceList<VtWaitForMotorPhase> _fixedUpdate = new(InitialCapacity);
    private readonly VtReferenceList<VtWaitForMotorPhase> _update = new(InitialCapacity);
    private readonly VtReferenceList<VtWaitForMotorPhase> _lateUpdate = new(InitialCapacity / 4);
    private readonly VtReferenceList<VtWaitForSeconds> _waitForSeconds = new(InitialCapacity);
    private readonly VtReferenceList<VtWaitForSecondsUnscaled> _waitForSecondsUnscaled = new(InitialCapacity);
    private readonly VtReferenceList<VtWaitForComplete> _waitForComplete = new(InitialCapacity);
    private readonly Dictionary<object, VtNotifierId> _runningNotifiers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<VtNotifierId> _finishedCallbacks = new(InitialCapacity);
    private readonly List<(object Peer, FrameWait Until)> _watched = [];
    private readonly Dictionary<VtTaskId, VtContinuation> _waitingContinuations = new(InitialCapacity);
    private readonly Queue<VtTaskId> _continuationQueue = new(InitialCapacity);
    private VtCoroutine? _context;

    public VtAsyncSystem(IVtTimeSource timeSource, bool manuallyTicked)
    {
        TimeSource = timeSource;
        if (manuallyTicked)
            return;

        VtLoopRunner.StartLoop((IVtFixedUpdateLoop)this);
        VtLoopRunner.StartLoop((IVtUpdateLoop)this);
        VtLoopRunner.StartLoop((IVtLateUpdateLoop)this);
    }

    public IVtTimeSource TimeSource { get; }

    /// <summary>Runs one frame of a system that the loop runner does not tick.</summary>
    public void ManuallyTickLoop()
    {
        RunPhase(_fixedUpdate);
        RunPhase(_fixedUpdate);
        RunFrame();
        RunPhase(_lateUpdate);
    }

    public VtNotifierId RegisterContinueNotifier(IVtContinueNotifier notifier) => Register(notifier);

    /// <summary>Releases every wait on the notifier in the next settling step; one that nobody registered is ignored.</summary>
    public void OnContinueNotifierFinished(IVtContinueNotifier notifier) => Finish(notifier);

    bool IVtFixedUpdateLoop.FixedUpdateLoop()
    {
        RunPhase(_fixedUpdate);
        return true;
    }

    bool IVtUpdateLoop.UpdateLoop()
    {
        RunFrame();
        return true;
    }

    bool IVtLateUpdateLoop.LateUpdateLoop()
    {
        RunPhase(_lateUpdate);
        return true;
    }

    internal void Start(VtWaitForSeconds wait) => _waitForSeconds.Add(wait);

    internal void Start(VtWaitForSecondsUnscaled wait) => _waitForSecondsUnscaled.Add(wait);

    internal void Start(VtWaitForComplete wait) => _waitForComplete.Add(wait);

    internal void Start(VtWaitForMotorPhase wait, VtMotorPhase phase)
    {
        var waits = phase switch
        {
            VtMotorPhase.FixedUpdate => _fixedUpdate,
            VtMotorPhase.Update => _update,
            VtMotorPhase.LateUpdate => _lateUpdate,
            _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, null),
        };
        waits.Add(wait);
    }

    internal void RegisterContinuation(VtTaskId waitOnTaskId, VtContinuation continuation) =>
        _waitingContinuations[waitOnTaskId] = continuation;

    internal void CancelContinuation(VtTaskId waitOnTaskId) => _waitingContinuations.Remove(waitOnTaskId);

    /// <summary>A notifier keeps its id until it finishes, so that all who wait for one run are released together.</summary>
    internal VtNotifierId Register(object notifier) =>
        _runningNotifiers.TryGetValue(notifier, out var id)
            ? id
            : _runningNotifiers[notifier] = VtAsyncIdGenerator.NextNotifierId();

    internal void Finish(object notifier)
    {
        if (_runningNotifiers.Remove(notifier, out var id))
            _finishedCallbacks.Add(id);
    }

    /// <summary>Asks once a frame whether an engine object, which cannot report it itself, has finished.</summary>
    internal void Watch(object peer, FrameWait until) => _watched.Add((peer, until));

    internal void SetCurrentContext(VtCoroutine coroutine) => _context = coroutine;

    internal string GetCurrentContext() => _context?.ToString() ?? "[none]";

    private static void Compact<T>(VtReferenceList<T> waits, int finishedCount, Func<T, bool> isFinished)
    {
        if (finishedCount < CompactThreshold)
            return;
        for (var i = waits.Count - 1; i >= 0; i--)
        {
            if (isFinished(waits[i]))
                waits.RemoveAt(i);
        }
    }

    private void RunFrame()
    {
        ProcessWaitForSeconds(_waitForSeconds, TimeSource.DeltaTime);
        ProcessWaitForSeconds(_waitForSecondsUnscaled, TimeSource.UnscaledDeltaTime);
        Tick();
        RunPhase(_update);
        FinishWatched();
        SettleNotifiers();
        _finishedCallbacks.Clear();
        _context = null;
    }

    private void RunPhase(VtReferenceList<VtWaitForMotorPhase> waits)
    {
        ProcessPhase(waits);
        Tick();
    }

    // What a continuation of this tick waits for is not part of the pass: it is released at the next occurrence.
    private void ProcessPhase(VtReferenceList<VtWaitForMotorPhase> waits)
    {
        var count = waits.Count;
        for (var i = 0; i < count; i++)
        {
            if (waits[i].TaskId != VtTaskId.Undefined)
                _continuationQueue.Enqueue(waits[i].TaskId);
        }
        waits.RemoveRange(0, count);
    }

    private void ProcessWaitForSeconds<T>(VtReferenceList<T> waits, float delta)
        where T : struct, IVtCountdown
    {
        var finished = 0;
        for (var i = 0; i < waits.Count; i++)
        {
            waits[i].Elapse(delta);
            if (!waits[i].IsCompleted)
                continue;
            _continuationQueue.Enqueue(waits[i].TaskId);
            finished++;
        }

        // A wait that another thread cancels during the pass must stay until it has been released.
        if (finished >= CompactThreshold)
            Compact(waits, finished, wait => _continuationQueue.Contains(wait.TaskId));
    }

    private void FinishWatched()
    {
        for (var i = _watched.Count - 1; i >= 0; i--)
        {
            if (!_watched[i].Until.IsOver)
                continue;
            Finish(_watched[i].Peer);
            _watched.RemoveAt(i);
        }
    }

    // A continuation may finish another notifier, whose waiters then resume in this same frame.
    private void SettleNotifiers()
    {
        for (var pass = 0; pass < MaxSettlePasses; pass++)
        {
            var finishedBefore = _finishedCallbacks.Count;
            ProcessWaitOnTask();
            Tick();
            if (_finishedCallbacks.Count == finishedBefore)
                return;
        }
        throw new InvalidOperationException("Infinite Loop of processing wait on tasks");
    }

    private void ProcessWaitOnTask()
    {
        var finished = 0;
        for (var i = 0; i < _waitForComplete.Count; i++)
        {
            ref var wait = ref _waitForComplete[i];
            if (_finishedCallbacks.Contains(wait.NotifierId))
            {
                _continuationQueue.Enqueue(wait.TaskId);
                wait = default;
            }
            if (wait.Peer is null)
                finished++;
        }
        Compact(_waitForComplete, finished, static wait => wait.Peer is null);
    }

    private void Tick()
    {
        while (_continuationQueue.TryDequeue(out var id))
        {
            if (_waitingContinuations.Remove(id, out var continuation))
                continuation.Invoke();
        }
    }
}
