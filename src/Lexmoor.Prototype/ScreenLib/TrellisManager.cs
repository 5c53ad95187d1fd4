using Corvane.Trellis;
using Corvane.Trellis.Implementations;

namespace LexmoorPrototype;

/// <summary>The prototype's navigation: screens change only by a code that the current state accepts.</summary>
public interface IUIManager
{
    string CurrentStateId { get; }
    IUIState CurrentState { get; }
    ScreenId? TopScreen { get; }
    bool IsTransitioning { get; }
    void Transition(TransitionCode transitionCode, object? context = null);
    bool HasTransition(TransitionCode transitionCode);
    TutorialManager? TutorialManager { get; }
    bool ShowingLoadingScreen { get; }
    bool ShowingDebugScreen { get; }
    void HideSplashScreen();
    void ShowDebugMenu();
    void ToggleDebugMenu();
}

/// <summary>What lies outside the screen graph: the splash, the developer screen and the tutorial layer.</summary>
public interface IUIManagerBootstrap
{
    TutorialManager TutorialManager { get; }
    DebugScreen DebugScreen { get; }
    bool SplashShowing { get; }
    void HideSplash();
}

/// <summary>
/// Runs the screen graph over the state machine. Screens are built on demand and bound at once, so a transition is
/// over when <see cref="Transition"/> returns, and a flow may ask for the next one straight after.
/// </summary>
public sealed class TrellisManager : IUIManager
{
    private readonly UIManager _uiManager;
    private Task _transitionTask = Task.CompletedTask;

    public TrellisManager(Node uiRoot, UIStatesConfig config, Action<ScreenHandles> register)
    {
        Root = uiRoot;
        var handles = new ScreenHandles(uiRoot, this);
        register(handles);
        _uiManager = TrellisUIManagerFactory.Create(uiRoot, config, handles.Handles);
    }

    /// <summary>The node that every screen lies under.</summary>
    public Node Root { get; }

    public string CurrentStateId => _uiManager.CurrentStateId;
    public IUIState CurrentState => _uiManager.CurrentState;

    public ScreenId? TopScreen => CurrentState.Screens.Count == 0 ? null : (ScreenId)CurrentState.Screens[^1].ScreenId;

    public bool IsTransitioning => !_transitionTask.IsCompleted;

    /// <summary>The splash, developer screen and tutorial of the prototype's scene; none in a bare graph.</summary>
    public IUIManagerBootstrap? Bootstrap { get; set; }

    public TutorialManager? TutorialManager => Bootstrap?.TutorialManager;
    public bool ShowingLoadingScreen => Bootstrap?.SplashShowing ?? false;
    public bool ShowingDebugScreen => Bootstrap?.DebugScreen.Showing ?? false;

    public void HideSplashScreen()
    {
        if (ShowingLoadingScreen)
            Bootstrap!.HideSplash();
    }

    public void ShowDebugMenu() => Bootstrap?.DebugScreen.Show(true);

    public void ToggleDebugMenu() => Bootstrap?.DebugScreen.Toggle();

    /// <summary>
    /// Told when the content has been read again. The graph it was built from stays: screens on show keep their
    /// handles, and the states a reload changes take effect on the next start.
    /// </summary>
    public void OnHotReload(UIStatesConfig config) { }

    /// <summary>Raised after every transition that completed, with the state reached.</summary>
    public event Action<string>? Transitioned;

    public void Transition(TransitionCode transitionCode, object? context = null)
    {
        if (IsTransitioning)
        {
            Log.Warning("Can not transition while IsTransitioning == true");
            return;
        }
        _transitionTask = _uiManager.Transition(transitionCode, context as ITransitionContext);
        if (_transitionTask.IsCompletedSuccessfully)
            Transitioned?.Invoke(CurrentStateId);
    }

    public bool HasTransition(TransitionCode transitionCode) =>
        _uiManager.GetValidTransitions().Contains(transitionCode);
}

/// <summary>Builds the state machine from the graph document.</summary>
public static class TrellisUIManagerFactory
{
    /// <exception cref="InvalidOperationException">The graph names a state twice, or a state that does not exist.</exception>
    public static UIManager Create(Node uiRoot, UIStatesConfig config, IEnumerable<IScreenHandle> handles)
    {
        var states = new Dictionary<string, UIState>();
        foreach (var state in config.States)
        {
            var screens = (
                state.Screens ?? throw new InvalidOperationException($"State '{state.Id}' lists no screens.")
            )
                .Select(id => (IScreenState)new ScreenState(id, state.Context))
                .ToList();
            if (!states.TryAdd(state.Id, new UIState(state.Id, screens, state.Context)))
                throw new InvalidOperationException($"Two states are called '{state.Id}'.");
        }
        var handler = new PrototypeTransitionHandler();
        foreach (var state in config.States)
        foreach (
            var transition in state.Transitions
                ?? throw new InvalidOperationException($"State '{state.Id}' has no transitions.")
        )
        {
            if (!states.TryGetValue(transition.State, out var target))
                throw new InvalidOperationException(
                    $"State '{state.Id}' leads to '{transition.State}', which does not exist."
                );
            states[state.Id].AddTransition(transition.Transition!, target, handler);
        }
        if (!states.TryGetValue(config.InitialState, out var start))
            throw new InvalidOperationException($"There is no starting state '{config.InitialState}'.");
        return new UIManager(uiRoot, start, handles);
    }
}

/// <summary>Hides the screens that leave, and shows the target's screens in its order, the last on top.</summary>
public sealed class PrototypeTransitionHandler : ITransitionHandler
{
    private const int FirstSortOrder = 100;

    public Task Transition(
        Node uiRoot,
        IUIState from,
        IUIState to,
        IReadOnlyDictionary<IScreenId, IScreen> screens,
        ITransitionContext? transitionContext
    )
    {
        var targets = to.Screens.Select(screen => screen.ScreenId).ToHashSet();
        foreach (var screen in from.Screens.Where(screen => !targets.Contains(screen.ScreenId)))
            GetScreen(screens, screen.ScreenId).ShowScreen(false, true);
        var order = FirstSortOrder;
        foreach (var screen in to.Screens)
        {
            var view = GetScreen(screens, screen.ScreenId);
            view.ShowScreen(true, true);
            view.SetSortOrder(order++);
        }
        return Task.CompletedTask;
    }

    public static IUIScreen GetScreen(IReadOnlyDictionary<IScreenId, IScreen> screens, IScreenId id) =>
        screens[id] as IUIScreen ?? throw new InvalidOperationException($"Screen '{id.Value}' is no UI screen.");
}

/// <summary>Where the screens of the graph are registered, one handle per id.</summary>
public sealed class ScreenHandles(Node uiRoot, IUIManager manager)
{
    public List<IScreenHandle> Handles { get; } = [];

    /// <summary>The engine that bound view models reach; set by the prototype at boot.</summary>
    public Func<Engine> EngineProvider { get; set; } = () => throw new InvalidOperationException("No engine.");

    /// <summary>A screen whose view model is made by a function and bound to the engine.</summary>
    public void AddCustom<TView, TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
        UIScreenConfig entry,
        Func<TViewModel> factory
    )
        where TView : Component, IFixtureView<TViewModelInterface>, IUIScreen
        where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface
        where TViewModelInterface : class
        where TTransitionContext : class, ITransitionContext
        where TStateContext : class, IScreenStateContext =>
        Handles.Add(
            new TypedTrellisScreenHandle<TView, TViewModelInterface>(
                IdOf(entry),
                new ViewHandle<TView>(entry.Screen, entry.ForceDisable, uiRoot),
                new LXVCustomViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
                    EngineProvider,
                    () => manager,
                    factory
                )
            )
        );

    /// <summary>A screen whose view model is made new each time the screen appears, shown through an interface.</summary>
    public void Add<TView, TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(UIScreenConfig entry)
        where TView : Component, IFixtureView<TViewModelInterface>, IUIScreen
        where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface, new()
        where TViewModelInterface : class
        where TTransitionContext : class, ITransitionContext
        where TStateContext : class, IScreenStateContext =>
        Handles.Add(
            new TypedTrellisScreenHandle<TView, TViewModelInterface>(
                IdOf(entry),
                new ViewHandle<TView>(entry.Screen, entry.ForceDisable, uiRoot),
                new LXVViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
                    EngineProvider,
                    () => manager
                )
            )
        );

    /// <summary>A screen whose view model is its own type, made new each time the screen appears.</summary>
    public void AddConcrete<TView, TViewModel>(UIScreenConfig entry)
        where TView : Component, IFixtureView<TViewModel>, IUIScreen
        where TViewModel : LXVViewModel, new() =>
        Add<TView, TViewModel, TViewModel, ITransitionContext, IScreenStateContext>(entry);

    /// <summary>A screen without a view model.</summary>
    public void AddNull<TView>(UIScreenConfig entry)
        where TView : Component, IFixtureView<IViewModel>, IUIScreen =>
        Handles.Add(
            new TypedTrellisScreenHandle<TView, IViewModel>(
                IdOf(entry),
                new ViewHandle<TView>(entry.Screen, entry.ForceDisable, uiRoot),
                new NullViewModelFactory<IViewModel>()
            )
        );

    private static ScreenId IdOf(UIScreenConfig entry) =>
        entry.ScreenId ?? throw new InvalidOperationException("A screen entry has no id.");
}
