namespace Vantorra;

/// <summary>A screen, dialog or step of the game. There is one instance of each type, which is reset and reused.</summary>
public abstract class VtState
{
    private VtStateMachine? _stateMachine;
    private string? _analyticsName;
    private TaskCompletionSource<object?>? _answer;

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

    internal Task<object?> AwaitAnswer()
    {
        _answer?.TrySetCanceled();
        _answer = new TaskCompletionSource<object?>();
        return _answer.Task;
    }

    internal void Answer(object? payload)
    {
        var answer = _answer;
        _answer = null;
        answer?.TrySetResult(payload);
    }

    internal void ForgetAnswer(Exception error)
    {
        var answer = _answer;
        _answer = null;
        answer?.TrySetException(error);
    }

    /// <summary>Clears the fields that must not carry over to the next visit.</summary>
    protected internal virtual void OnReset() { }

    /// <param name="previous">Null for the first state and for parallel states.</param>
    protected internal abstract void OnStart(VtState? previous);

    /// <param name="next">Null for parallel states.</param>
    protected internal virtual void OnStop(VtState? next) { }

    protected internal virtual void OnPause(VtState next) { }

    protected internal virtual void OnResume(VtState previous) { }

    protected void StartNextState(VtState state) => StateMachine.StartNextState(state);

    protected void StartNextState<T>()
        where T : VtState, new() => StartNextState(Get<T>());

    protected void PushModal(VtState state) => StateMachine.PushModal(state);

    protected void PushModal<T>()
        where T : VtState, new() => PushModal(Get<T>());

    /// <summary>True while a modal that this state awaits is open, and while this state resumes from it: what the
    /// modal answered is then the wait's to follow, so <c>OnResume</c> can leave the next step to it.</summary>
    protected bool IsAwaitingAnswer { get; private set; }

    /// <summary>Pushes a modal and completes, with the payload that it hands down, once it has been popped.</summary>
    protected async Task<object?> PushModalAsync(VtState state, object? enterPayload = null)
    {
        IsAwaitingAnswer = true;
        try
        {
            return await StateMachine.PushModalAsync(state, enterPayload);
        }
        finally
        {
            IsAwaitingAnswer = false;
        }
    }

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
