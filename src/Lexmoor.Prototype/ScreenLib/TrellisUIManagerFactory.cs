/*
 * Turns a parsed state graph into a running UIManager. Create stores the engine, makes one UIState
 * per configured state, links the states by their transitions in a second pass, finds the starting
 * state, and then lets a callback register screens on a ScreenHandles. Each registration pairs a
 * view type with a view model factory and appends one handle, and the finished list goes to the
 * UIManager with the starting state. The engine sits in a static field that the view model
 * factories reach through EngineProvider, so a later Create replaces it for handles made earlier
 * as well.
 */
using Corvane.Trellis;
using Corvane.Trellis.Implementations;

namespace LexmoorPrototype;

/// <summary>Builds the state machine from the graph document, with a handle for each screen the prototype shows.</summary>
public static class TrellisUIManagerFactory
{
    /// <summary>
    /// Shared by the whole process and overwritten by each Create, even with null when a bare graph
    /// is built without an engine.
    /// </summary>
    private static Engine? _engine;

    /// <summary>The engine that the screens' view models are bound to: the one the last build was given.</summary>
    /// <exception cref="InvalidOperationException">No build has been given an engine.</exception>
    public static Engine EngineProvider() =>
        _engine ?? throw new InvalidOperationException("The screens were built without an engine.");

    /// <exception cref="InvalidOperationException">
    /// The graph names a state twice, leads to a state that does not exist, or misses a list of screens or transitions;
    /// or a screen has no entry.
    /// </exception>
    public static UIManager Create(
        Node uiRoot,
        UIStatesConfig config,
        Dictionary<ScreenId, UIScreenConfig> assetConfigs,
        Engine engine
    ) => Create(uiRoot, config, assetConfigs, engine, PrototypeScreens.Register);

    /// <summary>Builds the machine over screens of the caller's choosing, as a bare graph is tried out.</summary>
    internal static UIManager Create(
        Node uiRoot,
        UIStatesConfig config,
        Dictionary<ScreenId, UIScreenConfig> assetConfigs,
        Engine? engine,
        Action<ScreenHandles> register
    )
    {
        // Set before the checks below, so a build that throws still leaves its engine here.
        _engine = engine;
        var handles = new ScreenHandles(uiRoot, assetConfigs);
        // Keyed by id so that transitions can find their targets by name. The match is exact, so
        // ids that differ in case are two states.
        var states = new Dictionary<string, UIState>();
        // Makes all the states before any is linked, so a transition may lead to a state listed
        // later or back to its own.
        foreach (var state in config.States)
        {
            // A missing list stops the build, while an empty one gives a state without screens.
            // The screens of one state are all given the state's own context, which is null when
            // the graph has none.
            var screens = (
                state.Screens ?? throw new InvalidOperationException($"State '{state.Id}' has no list of screens.")
            )
                .Select(id => (IScreenState)new ScreenState(id, state.Context))
                .ToList();
            // TryAdd returns false on a repeated id, and the build stops. UIStatesConfig.Init only
            // logs the same duplicate and goes on, so a graph can pass Parse and still be refused
            // here.
            if (!states.TryAdd(state.Id, new UIState(state.Id, screens, state.Context)))
                throw new InvalidOperationException($"Two states are called '{state.Id}'.");
        }
        // One handler serves all the transitions of the graph.
        var handler = new PrototypeTransitionHandler();
        // The second pass links the states. Looking up states[state.Id] below cannot miss, because
        // the first pass added every id.
        foreach (var state in config.States)
        foreach (
            var transition in state.Transitions
                ?? throw new InvalidOperationException($"State '{state.Id}' has no list of transitions.")
        )
        {
            // For example, if state 'A' has a transition to 'B' and no state has the id 'B', the
            // build stops with "State 'A' leads to 'B', which does not exist."
            if (!states.TryGetValue(transition.State, out var target))
                throw new InvalidOperationException(
                    $"State '{state.Id}' leads to '{transition.State}', which does not exist."
                );
            states[state.Id].AddTransition(transition.Transition!, target, handler);
        }
        // Looked up after the linking, so a transition that leads nowhere is reported before a
        // wrong starting state.
        if (!states.TryGetValue(config.InitialState, out var start))
            throw new InvalidOperationException($"There is no starting state '{config.InitialState}'.");
        // Fills handles.Handles, so it must run before the list is passed to the UIManager. It
        // comes after the graph checks, so no screen is registered for a graph that fails them.
        register(handles);
        return new UIManager(uiRoot, start, handles.Handles);
    }

    /// <summary>
    /// Where the screens of the graph are registered, one handle per id, each built from the id's entry. The short
    /// forms take a transition context of any kind and a state context of any kind in place of the types left out.
    /// </summary>
    public sealed class ScreenHandles(Node uiRoot, Dictionary<ScreenId, UIScreenConfig> assetConfigs)
    {
        private readonly Node _uiRoot = uiRoot;
        /// <summary>
        /// Read while a screen is being registered, so its entry must be in the dictionary before
        /// the matching Add call.
        /// </summary>
        private readonly Dictionary<ScreenId, UIScreenConfig> _assetConfigs = assetConfigs;

        /// <summary>
        /// Grows by one with each registration, in the order of the calls.
        /// </summary>
        public List<IScreenHandle> Handles { get; } = [];

        /// <summary>A screen whose view model is made new each time the screen appears, shown through an interface.</summary>
        public void Add<TConcreteView, TConcreteViewModel, TViewModelInterface, TTContextInterface, TSContextInterface>(
            ScreenId id
        )
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, TSContextInterface>, TViewModelInterface, new()
            where TViewModelInterface : class
            where TTContextInterface : class, ITransitionContext
            where TSContextInterface : class, IScreenStateContext =>
            Append<TConcreteView, TViewModelInterface>(
                id,
                new LXVViewModelFactory<
                    TConcreteViewModel,
                    TViewModelInterface,
                    TTContextInterface,
                    TSContextInterface
                >(EngineProvider)
            );

        /// <summary>
        /// Class types must match exactly here: the view model has to derive from LXVViewModel with
        /// IScreenStateContext itself as its state context. One that names a narrower state context
        /// needs the form with five type arguments.
        /// </summary>
        public void Add<TConcreteView, TConcreteViewModel, TViewModelInterface, TTContextInterface>(ScreenId id)
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, IScreenStateContext>, TViewModelInterface, new()
            where TViewModelInterface : class
            where TTContextInterface : class, ITransitionContext =>
            Add<TConcreteView, TConcreteViewModel, TViewModelInterface, TTContextInterface, IScreenStateContext>(id);

        /// <summary>
        /// Fits a view model that names neither context, since both are fixed to their general
        /// interfaces.
        /// </summary>
        public void Add<TConcreteView, TConcreteViewModel, TViewModelInterface>(ScreenId id)
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<ITransitionContext, IScreenStateContext>, TViewModelInterface, new()
            where TViewModelInterface : class =>
            Add<TConcreteView, TConcreteViewModel, TViewModelInterface, ITransitionContext, IScreenStateContext>(id);

        /// <summary>A screen whose view model is made by a function, each time the screen appears.</summary>
        public void AddCustom<
            TConcreteView,
            TConcreteViewModel,
            TViewModelInterface,
            TTContextInterface,
            TSContextInterface
        >(ScreenId id, Func<TConcreteViewModel> factory)
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, TSContextInterface>, TViewModelInterface
            where TViewModelInterface : class
            where TTContextInterface : class, ITransitionContext
            where TSContextInterface : class, IScreenStateContext =>
            Append<TConcreteView, TViewModelInterface>(
                id,
                new LXVCustomViewModelFactory<
                    TConcreteViewModel,
                    TViewModelInterface,
                    TTContextInterface,
                    TSContextInterface
                >(EngineProvider, factory)
            );

        /// <summary>
        /// The function takes the place of the new() constraint, so a view model whose constructor
        /// needs arguments can be registered. The state context is fixed to IScreenStateContext.
        /// </summary>
        public void AddCustom<TConcreteView, TConcreteViewModel, TViewModelInterface, TTContextInterface>(
            ScreenId id,
            Func<TConcreteViewModel> factory
        )
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, IScreenStateContext>, TViewModelInterface
            where TViewModelInterface : class
            where TTContextInterface : class, ITransitionContext =>
            AddCustom<TConcreteView, TConcreteViewModel, TViewModelInterface, TTContextInterface, IScreenStateContext>(
                id,
                factory
            );

        /// <summary>
        /// As above, with the transition context fixed to ITransitionContext too.
        /// </summary>
        public void AddCustom<TConcreteView, TConcreteViewModel, TViewModelInterface>(
            ScreenId id,
            Func<TConcreteViewModel> factory
        )
            where TConcreteView : Component, IFixtureView<TViewModelInterface>, IUIScreen
            where TConcreteViewModel : LXVViewModel<ITransitionContext, IScreenStateContext>, TViewModelInterface
            where TViewModelInterface : class =>
            AddCustom<TConcreteView, TConcreteViewModel, TViewModelInterface, ITransitionContext, IScreenStateContext>(
                id,
                factory
            );

        /// <summary>A screen whose view model is its own type, made new each time the screen appears.</summary>
        public void AddConcrete<TConcreteView, TConcreteViewModel, TTContextInterface, TSContextInterface>(ScreenId id)
            where TConcreteView : Component, IFixtureView<TConcreteViewModel>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, TSContextInterface>, new()
            where TTContextInterface : class, ITransitionContext
            where TSContextInterface : class, IScreenStateContext =>
            Add<TConcreteView, TConcreteViewModel, TConcreteViewModel, TTContextInterface, TSContextInterface>(id);

        /// <summary>
        /// Passes the view model type twice, as the class to make and as the type the view is bound
        /// to, so no interface is needed between them.
        /// </summary>
        public void AddConcrete<TConcreteView, TConcreteViewModel, TTContextInterface>(ScreenId id)
            where TConcreteView : Component, IFixtureView<TConcreteViewModel>, IUIScreen
            where TConcreteViewModel : LXVViewModel<TTContextInterface, IScreenStateContext>, new()
            where TTContextInterface : class, ITransitionContext =>
            Add<TConcreteView, TConcreteViewModel, TConcreteViewModel, TTContextInterface, IScreenStateContext>(id);

        /// <summary>
        /// Both contexts take their general interfaces, and the view binds straight to the view
        /// model's class.
        /// </summary>
        public void AddConcrete<TConcreteView, TConcreteViewModel>(ScreenId id)
            where TConcreteView : Component, IFixtureView<TConcreteViewModel>, IUIScreen
            where TConcreteViewModel : LXVViewModel<ITransitionContext, IScreenStateContext>, new() =>
            Add<TConcreteView, TConcreteViewModel, TConcreteViewModel, ITransitionContext, IScreenStateContext>(id);

        /// <summary>A screen bound to no view model.</summary>
        public void AddNull<TView, TViewModel>(ScreenId id)
            where TView : Component, IFixtureView<TViewModel>, IUIScreen
            where TViewModel : class, IViewModel =>
            Append<TView, TViewModel>(id, new NullViewModelFactory<TViewModel>());

        /// <summary>
        /// The view must accept any IViewModel. A view written for a narrower view model does not
        /// meet this constraint and needs the form that names its type.
        /// </summary>
        public void AddNull<TView>(ScreenId id)
            where TView : Component, IFixtureView<IViewModel>, IUIScreen => AddNull<TView, IViewModel>(id);

        /// <summary>
        /// The single place where handles are made: the Add, AddCustom, AddConcrete and AddNull
        /// forms all end here and differ only in the factory they bring. The shared TViewModel
        /// makes the compiler check that the view can bind what the factory makes.
        /// </summary>
        private void Append<TView, TViewModel>(ScreenId id, IViewModelFactory<TViewModel> factory)
            where TView : Component, IFixtureView<TViewModel>, IUIScreen
            where TViewModel : class
        {
            // Checked before anything is added, so a missing entry leaves Handles as it was and
            // the exception ends the Create call that is registering.
            if (!_assetConfigs.TryGetValue(id, out var entry))
                throw new InvalidOperationException($"The screen '{id}' has no entry.");
            // The handle's id comes from the entry's own Id and not from the dictionary key, so
            // the two must name the same screen. No node is built yet: entry.Screen is a function
            // that ViewHandle calls on the first request.
            Handles.Add(
                new TypedTrellisScreenHandle<TView, TViewModel>(
                    entry.ScreenId!,
                    new ViewHandle<TView>(entry.Screen, entry.ForceDisable, _uiRoot),
                    factory
                )
            );
        }
    }
}
