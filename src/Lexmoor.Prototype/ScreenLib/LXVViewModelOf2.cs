using Corvane.Trellis;

namespace LexmoorPrototype;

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

    /// <summary>The context of the latest transition. A screen that stays on screen under a popup also receives the
    /// popup's context, which is of another kind and fails the cast: ask <see cref="HasTransitionContext"/> first.</summary>
    protected TTransitionContext? TransitionContext => (TTransitionContext?)_screenContext!.TransitionContext;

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
