using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The contexts that a screen's view model sees; updated in place while the screen stays on screen.</summary>
public sealed class TrellisScreenContext(IScreenStateContext? stateContext, ITransitionContext? transitionContext)
{
    public IScreenStateContext? StateContext = stateContext;
    public ITransitionContext? TransitionContext = transitionContext;
}

/// <summary>
/// The base of a prototype view model: it reaches the prototype's services, reads the contexts of its screen and asks
/// for navigation by code alone.
/// </summary>
public abstract class LXVViewModel<TTransitionContext, TStateContext> : IViewModel
    where TTransitionContext : class, ITransitionContext
    where TStateContext : class, IScreenStateContext
{
    private TrellisScreenContext? _screenContext;

    protected Engine Engine { get; private set; } = null!;
    protected LxPlayerDataController Persist => Engine.Persist;
    protected Config Config => Engine.Config;
    protected IUIManager UIManager { get; private set; } = null!;
    protected TutorialManager TutorialManager => Engine.TutorialManager;
    protected LevelManager LevelManager => Engine.LevelManager;

    /// <summary>The context of the latest transition, when it is of this screen's kind: a screen that stays on screen
    /// under a popup also receives the popup's context.</summary>
    protected TTransitionContext? TransitionContext => _screenContext!.TransitionContext as TTransitionContext;

    /// <summary>The context that the screen appeared with, kept while popups come and go over it.</summary>
    protected TTransitionContext? BoundTransitionContext { get; private set; }

    protected bool HasTransitionContext => _screenContext?.TransitionContext?.GetType() == typeof(TTransitionContext);

    protected TStateContext? StateContext => (TStateContext?)_screenContext!.StateContext;

    public void Bind(Engine engine, IUIManager uiManager, TrellisScreenContext screenContext)
    {
        (Engine, UIManager, _screenContext) = (engine, uiManager, screenContext);
        BoundTransitionContext = screenContext.TransitionContext as TTransitionContext;
        OnBind();
    }

    protected abstract void OnBind();

    protected void Transition(TransitionCode code, object? context = null) => UIManager.Transition(code, context);
}

/// <summary>A view model that takes any context, or none.</summary>
public abstract class LXVViewModel : LXVViewModel<ITransitionContext, IScreenStateContext>;

/// <summary>Makes and binds the view model of a screen each time it appears.</summary>
public interface IViewModelFactory<T>
{
    Task<T?> Create(TrellisScreenContext screenContext);
}

/// <summary>Gives a screen no view model.</summary>
public sealed class NullViewModelFactory<TViewModel> : IViewModelFactory<TViewModel>
    where TViewModel : class
{
    public Task<TViewModel?> Create(TrellisScreenContext screenContext) => Task.FromResult<TViewModel?>(null);
}

/// <summary>Gives a screen whose view is bound to any view model none.</summary>
public sealed class NullIViewModelFactory : IViewModelFactory<IViewModel>
{
    public Task<IViewModel?> Create(TrellisScreenContext screenContext) => Task.FromResult<IViewModel?>(null);
}

/// <summary>Makes a view model from the screen's contexts with a function, binding it to nothing else.</summary>
public sealed class SimpleViewModelFactory<TViewModel>(Func<TrellisScreenContext, TViewModel> factory)
    : IViewModelFactory<TViewModel>
    where TViewModel : class
{
    public Task<TViewModel?> Create(TrellisScreenContext screenContext) =>
        Task.FromResult<TViewModel?>(factory(screenContext));
}

/// <summary>Makes a new view model of its type and binds it to the engine's services.</summary>
public sealed class LXVViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
    Func<Engine> engineProvider,
    Func<IUIManager> uiManager
) : IViewModelFactory<TViewModelInterface>
    where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface, new()
    where TTransitionContext : class, ITransitionContext
    where TStateContext : class, IScreenStateContext
{
    public Task<TViewModelInterface?> Create(TrellisScreenContext screenContext)
    {
        var viewModel = new TViewModel();
        viewModel.Bind(engineProvider(), uiManager(), screenContext);
        return Task.FromResult<TViewModelInterface?>(viewModel);
    }
}

/// <summary>Makes a view model with a function and binds it to the engine's services.</summary>
public sealed class LXVCustomViewModelFactory<TViewModel, TViewModelInterface, TTransitionContext, TStateContext>(
    Func<Engine> engineProvider,
    Func<IUIManager> uiManager,
    Func<TViewModel> factory
) : IViewModelFactory<TViewModelInterface>
    where TViewModel : LXVViewModel<TTransitionContext, TStateContext>, TViewModelInterface
    where TTransitionContext : class, ITransitionContext
    where TStateContext : class, IScreenStateContext
{
    public Task<TViewModelInterface?> Create(TrellisScreenContext screenContext)
    {
        var viewModel = factory();
        viewModel.Bind(engineProvider(), uiManager(), screenContext);
        return Task.FromResult<TViewModelInterface?>(viewModel);
    }
}
