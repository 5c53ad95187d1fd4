namespace Vantorra;

/// <summary>
/// Runs one game state, a stack of modal states above it and a list of parallel states beside them.
/// A transition runs at once, nested in whatever hook asked for it.
/// </summary>
public sealed partial class VtStateMachine
{
    private const int HistoryDepth = 20;
    private static readonly VtLogger Logger = new(nameof(VtStateMachine));

    private readonly Stack<VtState> _modal = new();
    private readonly List<VtState> _parallel = [];
    private readonly VtStateMachineReporting _reporting = new(HistoryDepth);
    private VtState? _game;

    public VtStateMachine()
    {
        Pool = new VtStatePool(this);
        VtLoopRunner.StartDelegate(Update, VtMotorPhase.Update);
        VtLoopRunner.StartDelegate(FixedUpdate, VtMotorPhase.FixedUpdate);
    }

    public delegate void StatePhaseChangedEventHandler(object sender, StateChangedPhaseEventArgs e);

    /// <summary>Raised for every phase that a state enters, before the state's own hook runs.</summary>
    public event StatePhaseChangedEventHandler? StatePhaseWillChange;

    public Func<VtState, string> CreateAnalyticsNameDelegate { get; set; } =
        state => state.GetType().Name.ToLowerCaseFirstLetter();

    public bool Started => _game is not null;

    public VtState? GameState => _game;

    /// <summary>From the top down.</summary>
    public IReadOnlyCollection<VtState> ModalStates => _modal;

    public IReadOnlyList<VtState> ParallelStates => _parallel;

    internal VtStatePool Pool { get; }

    private VtState? Active => _modal.TryPeek(out var top) ? top : _game;

    public static void TrySetUpdateEnabled(VtState state, bool updateEnabled) =>
        (state as IVtUpdater)?.UpdateEnabled = updateEnabled;

    public void Start<T>()
        where T : VtState, new()
    {
        if (Started)
            throw new InvalidOperationException("Already started");

        Activate(Pool.GetFromPool<T>(), VtStateExecutionPath.Game, null, ChangeLogger(nameof(Start)));
    }

    /// <summary>The top modal state or, without one, the game state.</summary>
    public (VtState State, VtStateExecutionPath Path) GetActiveState() =>
        (
            Active
                ?? throw new InvalidOperationException(
                    "Not initialized. Method Started must be called before using the state machine."
                ),
            _modal.Count > 0 ? VtStateExecutionPath.Modal : VtStateExecutionPath.Game
        );

    public void StartNextState(VtState next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var (active, path) = GetActiveState();
        ThrowIfInUse(next);
        if (path == VtStateExecutionPath.Modal)
        {
            Logger.Create(nameof(StartNextState)).LogErrorDetails($"active: {active}, next: {next}");
            throw new InvalidOperationException(
                $"Invalid state change. Cannot start a {VtStateExecutionPath.Game} path state when the {path} path is active."
            );
        }

        var logger = ChangeLogger(nameof(StartNextState));
        Stop(active, path, next, logger);
        Activate(next, path, active, logger);
    }

    public void PushModal(VtState next)
    {
        ArgumentNullException.ThrowIfNull(next);
        var (active, path) = GetActiveState();
        ThrowIfInUse(next);

        var logger = ChangeLogger(nameof(PushModal));
        Pause(active, path, next, logger);
        Activate(next, VtStateExecutionPath.Modal, active, logger);
        _reporting.OnModalChange(_game, _modal);
    }

    /// <summary>Pushes a modal, with a payload when one is given, and completes with the payload that it hands to the
    /// state below when it is popped. That state's <c>OnResume</c> has run by then, and the wait resumes at once.</summary>
    public Task<object?> PushModalAsync(VtState state, object? enterPayload = null) =>
        PushModalAsync(state, enterPayload, awaiter: null);

    /// <param name="awaiter">The state that follows the answer itself, which then is not told that the modal closed
    /// (<see cref="VtState.OnModalClosed"/>) when it resumes under it.</param>
    internal Task<object?> PushModalAsync(VtState state, object? enterPayload, VtState? awaiter)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Phase is VtStatePhase.Running or VtStatePhase.Paused)
            return Task.FromException<object?>(new VtStatePhaseException(state));

        var answer = state.AwaitAnswer(awaiter);
        try
        {
            if (enterPayload is not null)
                SetPayload(enterPayload);
            PushModal(state);
        }
        catch (Exception error)
        {
            state.ForgetAnswer(error);
        }
        return answer;
    }

    /// <summary>Stops the top modal and resumes the state below, and then tells it that the modal closed, unless it
    /// awaits the modal's answer, which its wait then receives. Nothing changes when another state is on top.</summary>
    public void PopModal(VtState expectedState)
    {
        ArgumentNullException.ThrowIfNull(expectedState);
        var (top, topPath) = GetActiveState();
        if (topPath != VtStateExecutionPath.Modal)
        {
            Logger
                .Create(nameof(PopModal))
                .LogErrorDetails($"Popping empty stack. Expected state {expectedState} to be on stack.");
            throw new InvalidOperationException("Popped empty stack.");
        }
        if (top != expectedState)
        {
            Logger
                .Create(nameof(PopModal))
                .LogErrorDetails($"State was not on top of stack.  Expected {expectedState}; Found {top}");
            throw new InvalidOperationException("Popped unexpected state.");
        }

        var answer = _newPayload ? _payload : null;
        _modal.Pop();
        var (below, path) = GetActiveState();
        var logger = ChangeLogger(nameof(PopModal));
        Stop(top, VtStateExecutionPath.Modal, below, logger);
        Enter(below, path, top, logger);
        _reporting.OnModalChange(_game, _modal);
        top.Answer(answer);
    }

    public void StartParallel(VtState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        ThrowIfNotStarted();
        ThrowIfInUse(state);

        _parallel.Add(state);
        Run(state, VtStateExecutionPath.Parallel, null, Logger.Create(nameof(StartParallel)));
        _reporting.OnParallelStateChange(_parallel);
    }

    /// <param name="state">The state to stop.</param>
    /// <param name="strict">Whether it is an error that the state is not running.</param>
    public void StopParallel(VtState state, bool strict = true)
    {
        ArgumentNullException.ThrowIfNull(state);
        ThrowIfNotStarted();
        if (_parallel.Remove(state))
        {
            Stop(state, VtStateExecutionPath.Parallel, null, Logger.Create(nameof(StopParallel)));
            _reporting.OnParallelStateChange(_parallel);
        }
        else if (strict)
        {
            throw new InvalidOperationException(
                $"Invalid State: Parallel state cannot be stopped because it is not active in the state machine.  State: {state}"
            );
        }
    }

    public T GetParallel<T>()
        where T : VtState =>
        TryGetParallel<T>() ?? throw new InvalidOperationException($"Parallel state is not active: {typeof(T)}");

    public T? TryGetParallel<T>()
        where T : VtState => _parallel.OfType<T>().FirstOrDefault();

    private static VtLogger ChangeLogger(string transition) => Logger.Create(transition).Create("ChangeActiveState");

    private static void ThrowIfInUse(VtState state)
    {
        if (state.Phase is VtStatePhase.Running or VtStatePhase.Paused)
            throw new VtStatePhaseException(state);
    }

    private void ThrowIfNotStarted() => _ = GetActiveState();

    private bool Update()
    {
        for (var i = 0; i < _parallel.Count; i++)
        {
            if (_parallel[i] is IVtUpdater { UpdateEnabled: true } updater and VtState { Phase: VtStatePhase.Running })
                updater.Update();
        }
        if (Active is IVtUpdater { UpdateEnabled: true } active)
            active.Update();
        return true;
    }

    private bool FixedUpdate()
    {
        for (var i = 0; i < _parallel.Count; i++)
        {
            if (_parallel[i] is IVtFixedUpdate updater and VtState { Phase: VtStatePhase.Running })
                updater.FixedUpdate();
        }
        (Active as IVtFixedUpdate)?.FixedUpdate();
        return true;
    }

    /// <summary>A state and the phase that it is entering.</summary>
    public readonly record struct StateChangedPhaseEventArgs(
        VtState State,
        VtStatePhase Phase,
        VtStateExecutionPath ExecutionPath
    );
}
