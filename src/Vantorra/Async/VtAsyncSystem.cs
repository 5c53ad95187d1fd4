namespace Vantorra;

/// <summary>
/// Releases waits and runs their continuations on the main thread, in a fixed order within the frame:
/// scaled time, real time, the frame phase, then waits on things that finished. Its waits are the engine's
/// <see cref="FrameWait"/>s, held in a set for each moment of its pass at which it checks them: a wait on something that
/// finished waits for the signal of that thing's notifier id, raised until the end of the frame pass.
/// </summary>
public sealed class VtAsyncSystem : IVtFixedUpdateLoop, IVtUpdateLoop, IVtLateUpdateLoop
{
    private const int MaxSettlePasses = 1000;
    private const int InitialCapacity = 1000;

    private readonly FrameWaits _fixedUpdate = new(InitialCapacity);
    private readonly FrameWaits _scaledTime = new(InitialCapacity);
    private readonly FrameWaits _realTime = new(InitialCapacity);
    private readonly FrameWaits _update = new(InitialCapacity);
    private readonly FrameWaits _lateUpdate = new(InitialCapacity / 4);

    // Engine objects that cannot report their own end, by the notifier id they were given.
    private readonly FrameWaits _watched = new();
    private readonly FrameWaits _waitForComplete = new(InitialCapacity);
    private readonly Dictionary<object, VtNotifierId> _runningNotifiers = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<VtNotifierId> _finishedCallbacks = new(InitialCapacity);
    private readonly Dictionary<VtTaskId, VtContinuation> _waitingContinuations = new(InitialCapacity);
    private readonly Queue<VtTaskId> _continuationQueue = new(InitialCapacity);
    private readonly Releaser _releaser;
    private readonly Watcher _watcher;
    private VtCoroutine? _context;

    public VtAsyncSystem(IVtTimeSource timeSource, bool manuallyTicked)
    {
        TimeSource = timeSource;
        (_releaser, _watcher) = (new Releaser(this), new Watcher(this));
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

    /// <summary>Releases the waits on an engine timeline player once its playback ends, and stops listening to it.</summary>
    public void OnContinueNotifierFinished(TimelinePlayer player)
    {
        player.Stopped -= OnContinueNotifierFinished;
        Finish(player);
    }

    /// <summary>
    /// An engine timeline player is over when it reports its stop, not when it is merely found idle: one that is
    /// paused, or held at its end, goes on waiting.
    /// </summary>
    internal VtNotifierId RegisterContinueNotifier(TimelinePlayer player)
    {
        player.Stopped -= OnContinueNotifierFinished;
        player.Stopped += OnContinueNotifierFinished;
        return Register(player);
    }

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

    internal void Start(VtWaitForSeconds wait) =>
        _scaledTime.Add(FrameWait.Countdown(wait.Seconds, wait.Token), _releaser, (int)wait.TaskId);

    internal void Start(VtWaitForSecondsUnscaled wait) =>
        _realTime.Add(FrameWait.Countdown(wait.Seconds, wait.Token), _releaser, (int)wait.TaskId);

    internal void Start(VtWaitForComplete wait) =>
        _waitForComplete.Add(FrameWait.Signal(_releaser, (int)wait.NotifierId), _releaser, (int)wait.TaskId);

    internal void Start(VtWaitForMotorPhase wait, VtMotorPhase phase)
    {
        var waits = phase switch
        {
            VtMotorPhase.FixedUpdate => _fixedUpdate,
            VtMotorPhase.Update => _update,
            VtMotorPhase.LateUpdate => _lateUpdate,
            _ => throw new ArgumentOutOfRangeException(nameof(phase), phase, null),
        };
        waits.Add(FrameWait.NextCheck(waits, wait.Token), _releaser, (int)wait.TaskId);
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
    internal void Watch(VtNotifierId notifier, FrameWait until) => _watched.Add(until, _watcher, (int)notifier);

    internal void SetCurrentContext(VtCoroutine coroutine) => _context = coroutine;

    internal string GetCurrentContext() => _context?.ToString() ?? "[none]";

    private void RunFrame()
    {
        ProcessWaitForSeconds();
        ProcessWaitForSecondsUnscaled();
        Tick();
        RunPhase(_update);
        _watched.Check(0);
        SettleNotifiers();
        _finishedCallbacks.Clear();
        _context = null;
    }

    private void RunPhase(FrameWaits waits)
    {
        ProcessPhase(waits);
        Tick();
    }

    // The release passes only queue the ids of the waits that are over; their continuations run at the next tick.
    private void ProcessWaitForSeconds() => _scaledTime.Check(TimeSource.DeltaTime);

    private void ProcessWaitForSecondsUnscaled() => _realTime.Check(TimeSource.UnscaledDeltaTime);

    // What a continuation of the following tick waits for is not part of this check: it is released at the next one.
    private void ProcessPhase(FrameWaits waits) => waits.Check(0);

    private void ProcessWaitOnTask() => _waitForComplete.Check(0);

    private void FinishWatched(VtNotifierId notifier)
    {
        foreach (var (peer, id) in _runningNotifiers)
        {
            if (id != notifier)
                continue;
            Finish(peer);
            return;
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

    private void Tick()
    {
        while (_continuationQueue.TryDequeue(out var id))
        {
            if (_waitingContinuations.Remove(id, out var continuation))
                continuation.Invoke();
        }
    }

    // Queues the continuation of a wait that is over, and raises the signal of a notifier while it is in the finished set.
    private sealed class Releaser(VtAsyncSystem system) : IFrameWaiter, IFrameSignals
    {
        public void OnWaitOver(int id) => system._continuationQueue.Enqueue((VtTaskId)id);

        public bool IsRaised(int id) => system._finishedCallbacks.Contains((VtNotifierId)id);
    }

    private sealed class Watcher(VtAsyncSystem system) : IFrameWaiter
    {
        public void OnWaitOver(int id) => system.FinishWatched((VtNotifierId)id);
    }
}
