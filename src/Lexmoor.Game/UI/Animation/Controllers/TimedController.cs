namespace LexmoorSolitaire;

/// <summary>
/// Plays one piece of presentation that code can wait for. A play passes Start (after its delay), Continue (awaiting
/// code resumes) and Finish (the full length has elapsed), unless it is cancelled; cancelling is never an error.
/// </summary>
/// <remarks>An event whose name ends in Once is emptied when it fires.</remarks>
public abstract partial class TimedController : VtFixture
{
    private Tween? _finishTimer;
    private Action? _onAssetFinish;

    public new event Action? OnStart;
    public event Action? OnStartOnce;
    public event Action? OnContinue;
    public event Action? OnContinueOnce;
    public event Action? OnFinish;
    public event Action? OnFinishOnce;
    public event Action? OnCancelled;
    public event Action? OnCancelledOnce;
    public event Action? OnContinueOrCancel;
    public event Action? OnContinueOrCancelOnce;
    public event Action? OnFinishOrCancel;
    public event Action? OnFinishOrCancelOnce;

    public OptionsBase Options { get; set; } = new();
    public TimedControllerState CompletedStates { get; private set; }

    /// <summary>True from Start until Finish or a cancel.</summary>
    public bool IsActive =>
        CompletedStates != TimedControllerState.NotStarted
        && !Has(TimedControllerState.Finished | TimedControllerState.Canceled);

    /// <summary>The animated pieces that features may prepare before a play.</summary>
    protected virtual IEnumerable<object?> Pieces => [];

    public void Play(float delay = 0, CancellationToken ct = default) => PlayAsync(delay, ct).Forget();

    /// <summary>Completes at Continue or after a cancel; fails only when the controller is set up wrongly.</summary>
    public virtual Task PlayAsync(float delay = 0, CancellationToken ct = default) => RunCancellable(delay, ct);

    public virtual T? GetTarget<T>()
        where T : class => Pieces.OfType<T>().FirstOrDefault();

    public virtual List<T> GetTargets<T>(List<T>? result = null)
        where T : class
    {
        result ??= [];
        result.AddRange(Pieces.OfType<T>());
        return result;
    }

    protected internal void PrepareForPlay() => CompletedStates = TimedControllerState.NotStarted;

    /// <summary>The one path that every cancelled play takes.</summary>
    protected internal void OnCancelHandler()
    {
        if (IsDestroyed)
        {
            CompletedStates |= TimedControllerState.Finished;
            Logger.Warn("Object is trying to cancel after it has been destroyed.");
            return;
        }

        _finishTimer?.Kill();
        OnStartOnce = OnContinueOnce = OnFinishOnce = null;
        CompletedStates |= TimedControllerState.Canceled;
        Raise(OnCancelled, ref OnCancelledOnce);
        if (!Has(TimedControllerState.Continued))
            Raise(OnContinueOrCancel, ref OnContinueOrCancelOnce);
        if (!Has(TimedControllerState.Finished))
            Raise(OnFinishOrCancel, ref OnFinishOrCancelOnce);
        CompletedStates |= TimedControllerState.Finished;
        HandleCancel();
    }

    /// <summary>Waits on the scaled clock, or less when cancelled; it never fails.</summary>
    protected static Task DelayedTask(float seconds, CancellationToken ct) =>
        seconds > 0 ? KeptWait(seconds).WaitAsync(ct) : Task.CompletedTask;

    /// <summary>The steps of one play. A cancellation thrown from here is turned into the cancel path.</summary>
    protected abstract Task RunAsync(float delay, CancellationToken ct);

    /// <summary>Stops the asset after a cancel.</summary>
    protected virtual void HandleCancel() { }

    protected virtual void DoDestroy() { }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DoDestroy();
    }

    protected async Task Cancellable(Func<Task> steps, CancellationToken ct, Action? afterCancel = null)
    {
        try
        {
            ct.ThrowIfCancellationRequested();
            await steps();
        }
        catch (OperationCanceledException)
        {
            OnCancelHandler();
            afterCancel?.Invoke();
        }
    }

    // What Cancellable does for RunAsync, without a closure: every card flight plays a controller.
    private async Task RunCancellable(float delay, CancellationToken ct)
    {
        try
        {
            ct.ThrowIfCancellationRequested();
            await RunAsync(delay, ct);
        }
        catch (OperationCanceledException)
        {
            OnCancelHandler();
        }
    }

    /// <summary>Waits out the effective delay and raises Start.</summary>
    protected async Task StartAfter(float delay, CancellationToken ct)
    {
        await DelayedTask(Options.DelaySeconds > 0 ? Options.DelaySeconds : delay, ct);
        ct.ThrowIfCancellationRequested();
        FireOnStart();
    }

    protected async Task ContinueAfter(Task wait, CancellationToken ct)
    {
        await wait;
        ct.ThrowIfCancellationRequested();
        FireOnContinue();
    }

    /// <summary>Begins a play of the asset and, unless told not to, arms the timer that raises Finish.</summary>
    protected void OnAssetPlay(float assetDuration, bool fireOnFinish = true)
    {
        if (IsDestroyed)
        {
            Logger.LogError("Object is trying to play after it has been destroyed.");
            return;
        }

        _finishTimer?.Kill();
        PrepareForPlay();
        Options.ExecuteStartOptions();
        if (fireOnFinish && _finishTimer?.TryRestart(assetDuration) != true)
            _finishTimer = Tween.After(assetDuration, _onAssetFinish ??= OnAssetFinishHandler).SetOwner(Node);
    }

    protected void OnAssetFinishHandler()
    {
        Options.ExecuteEndOptions();
        FireOnFinish();
    }

    protected void FireOnStart()
    {
        CompletedStates |= TimedControllerState.Started;
        Raise(OnStart, ref OnStartOnce);
    }

    protected void FireOnContinue()
    {
        CompletedStates |= TimedControllerState.Continued;
        Raise(OnContinue, ref OnContinueOnce);
        if (!Has(TimedControllerState.Canceled))
            Raise(OnContinueOrCancel, ref OnContinueOrCancelOnce);
    }

    protected void FireOnFinish()
    {
        CompletedStates |= TimedControllerState.Finished;
        Raise(OnFinish, ref OnFinishOnce);
        if (!Has(TimedControllerState.Canceled))
            Raise(OnFinishOrCancel, ref OnFinishOrCancelOnce);
    }

    /// <summary>The whole play of a controller that has nothing to show.</summary>
    protected void FireAllMilestones()
    {
        FireOnStart();
        FireOnContinue();
        FireOnFinish();
    }

    // The timers of the waits, which every card flight starts, are kept and started again once they have ended: no
    // one else holds them, as a wait hands out only the task of its end.
    private static readonly Tween?[] KeptWaits = new Tween?[16];
    private static int _nextKeptWait;

    private static Tween KeptWait(float seconds)
    {
        foreach (var kept in KeptWaits)
        {
            if (kept?.TryRestart(seconds) == true)
                return kept;
        }
        var made = Tween.Wait(seconds);
        KeptWaits[_nextKeptWait] = made;
        _nextKeptWait = (_nextKeptWait + 1) % KeptWaits.Length;
        return made;
    }

    private static void Raise(Action? always, ref Action? once)
    {
        always?.Invoke();
        var handlers = once;
        once = null;
        handlers?.Invoke();
    }

    private bool Has(TimedControllerState anyOf) => (CompletedStates & anyOf) != 0;
}
