using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>Loads, binds and keeps the screen of one id while a state shows it.</summary>
public abstract class TrellisScreenHandle(ScreenId screenId) : IScreenHandle
{
    private TrellisScreenContext? _screenContextModel;

    public IScreenId ScreenId => screenId;
    public IScreen? ActiveScreen { get; private set; }

    public async Task<IScreen> GetScreen(IScreenStateContext? stateContext, ITransitionContext? transitionContext)
    {
        if (ActiveScreen is { } active && _screenContextModel is { } context)
        {
            context.StateContext = stateContext;
            context.TransitionContext = transitionContext;
            return active;
        }
        _screenContextModel = new TrellisScreenContext(stateContext, transitionContext);
        return ActiveScreen = await GetScreenTyped(_screenContextModel);
    }

    public void ReleaseScreen()
    {
        ReleaseTypedScreen();
        ActiveScreen = null;
    }

    protected abstract Task<IScreen> GetScreenTyped(TrellisScreenContext context);

    protected abstract void ReleaseTypedScreen();
}

/// <summary>A screen handle for one view type and the factory of its view model.</summary>
public sealed class TypedTrellisScreenHandle<TView, TViewModel>(
    ScreenId screenId,
    ViewHandle<TView> viewHandle,
    IViewModelFactory<TViewModel> viewModelFactory
) : TrellisScreenHandle(screenId)
    where TView : Component, IFixtureView<TViewModel>, IUIScreen
    where TViewModel : class
{
    protected override async Task<IScreen> GetScreenTyped(TrellisScreenContext context)
    {
        var view = viewHandle.Get();
        var viewModel = await viewModelFactory.Create(context);
        view.Bind(viewModel);
        return view;
    }

    protected override void ReleaseTypedScreen() => viewHandle.Release();
}

/// <summary>Builds a screen's node once, under the UI root, and hands it out hidden each time it is asked for.</summary>
public sealed class ViewHandle<TView>(Func<Node> blueprint, bool forceDisable, Node uiRoot)
    where TView : Component, IUIScreen
{
    private TView? _activeView;
    private TView? _instance;

    public TView Get()
    {
        if (_activeView is not null)
            return _activeView;
        if (_instance is null || _instance.IsDestroyed)
        {
            var node = blueprint();
            node.SetActive(false);
            node.SetParent(uiRoot);
            _instance =
                node.Get<TView>() ?? throw new InvalidOperationException($"{node.Name} is no {typeof(TView).Name}.");
        }
        _instance.Node.LocalScale = Vector2.One;
        _instance.OnScreenLoaded("", forceDisable);
        _instance.Node.SetActive(true);
        _instance.SetSortOrder(0);
        _instance.ShowScreen(false, false);
        return _activeView = _instance;
    }

    /// <summary>Forgets the view; its node stays to be reused by the next <see cref="Get"/>.</summary>
    public void Release() => _activeView = null;
}
