namespace Vantorra;

/// <summary>A screen, dialog or step of the game. There is one instance of each type, which is reset and reused.</summary>
public abstract class VtState
{
    private VtStateMachine? _stateMachine;
    private string? _analyticsName;
    private TaskCompletionSource<object?>? _answer;
    private VtState? _awaiter;

    protected VtState() => Logger = new VtLogger(GetType().Name);

    public VtStatePhase Phase { get; internal set; }

    /// <summary>Set on every start and resume, and cleared when the state returns to the pool.</summary>
    public bool Interactable { protected get; set; }

    /// <summary>The state that was active when this one started: the one below a modal, or the game state before.</summary>
    public VtState? Opener { get; internal set; }

    public virtual string AnalyticsName => _analyticsName ??= StateMachine.CreateAnalyticsNameDelegate(this);

    protected VtLogger Logger { get; }

    /// <summary>True while this is the state in charge, with no modal above it.</summary>
    protected bool IsOnTop => StateMachine.GetActiveState().State == this;

    protected VtStateMachine StateMachine => _stateMachine ?? throw new InvalidOperationException("No state machine");

    /// <summary>The pooled instance of a state, to be set up before it is started; throws when that state is in use.</summary>
    public T Get<T>()
        where T : VtState, new() => StateMachine.Pool.GetFromPool<T>();

    public override string ToString() => GetType().Name;

    internal void InitializeInternal(VtStateMachine stateMachine) => _stateMachine = stateMachine;

    /// <param name="awaiter">The state whose own wait follows the answer, if the wait is a state's.</param>
    internal Task<object?> AwaitAnswer(VtState? awaiter)
    {
        _answer?.TrySetCanceled();
        _answer = new TaskCompletionSource<object?>();
        _awaiter = awaiter;
        return _answer.Task;
    }

    /// <summary>Whether <paramref name="state"/> awaits what this modal answers as it closes.</summary>
    internal bool IsAwaitedBy(VtState state) => _answer is not null && _awaiter == state;

    internal void Answer(object? payload) => TakeAnswer()?.TrySetResult(payload);

    internal void ForgetAnswer(Exception error) => TakeAnswer()?.TrySetException(error);

    private TaskCompletionSource<object?>? TakeAnswer()
    {
        var answer = _answer;
        (_answer, _awaiter) = (null, null);
        return answer;
    }

    /// <summary>Clears the fields that must not carry over to the next visit.</summary>
    protected internal virtual void OnReset() { }

    /// <param name="previous">Null for the first state and for parallel states.</param>
    protected internal abstract void OnStart(VtState? previous);

    /// <param name="next">Null for parallel states.</param>
    protected internal virtual void OnStop(VtState? next) { }

    protected internal virtual void OnPause(VtState next) { }

    /// <summary>Runs whenever the state is on top again, once the modal above it has closed: what
    /// <see cref="OnPause"/> took away comes back here.</summary>
    protected internal virtual void OnResume(VtState previous) { }

    /// <summary>Runs right after <see cref="OnResume"/> when the modal that closed is not one that this state awaits,
    /// and the state is still on top: what the state does next by itself once a dialog has gone. A modal that this
    /// state awaits hands its answer to the wait instead, and only there; a wait that finds nothing to do with an
    /// answer may call this to carry on as after any dialog.</summary>
    protected internal virtual void OnModalClosed(VtState modal) { }

    protected void StartNextState(VtState state) => StateMachine.StartNextState(state);

    protected void StartNextState<T>()
        where T : VtState, new() => StartNextState(Get<T>());

    protected void PushModal(VtState state) => StateMachine.PushModal(state);

    protected void PushModal<T>()
        where T : VtState, new() => PushModal(Get<T>());

    /// <summary>Pushes a modal and completes, with the payload that it hands down, once it has been popped. The answer
    /// comes only by this wait: <see cref="OnResume"/> runs as the modal closes, but <see cref="OnModalClosed"/>
    /// does not.</summary>
    protected Task<object?> PushModalAsync(VtState state, object? enterPayload = null) =>
        StateMachine.PushModalAsync(state, enterPayload, awaiter: this);

    /// <summary>Pushes the modal <typeparamref name="TState"/> and gives its answer: the default of
    /// <typeparamref name="TAnswer"/> when it closes with none, or with one of another type.</summary>
    protected async Task<TAnswer?> PushModalAsync<TState, TAnswer>(object? enterPayload = null)
        where TState : VtState, new() =>
        await PushModalAsync(Get<TState>(), enterPayload) is TAnswer answer ? answer : default;

    /// <summary>Pops this state, which must be the top modal.</summary>
    protected void PopModal() => StateMachine.PopModal(this);

    protected void StartParallelState<T>()
        where T : VtState, new() => StateMachine.StartParallel(Get<T>());

    protected void TryStopParallelState<T>()
        where T : VtState
    {
        if (StateMachine.TryGetParallel<T>() is { } state)
            StateMachine.StopParallel(state, strict: false);
    }
}
