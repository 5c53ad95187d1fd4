using Corvane.Trellis;

namespace LexmoorPrototype;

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
