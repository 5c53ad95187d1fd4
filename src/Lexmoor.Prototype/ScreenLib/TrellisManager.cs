using Corvane.Trellis;
using Corvane.Trellis.Implementations;

namespace LexmoorPrototype;

/// <summary>
/// Runs the screen graph over the state machine, and shows and hides the splash and the developer screen, which lie
/// outside it. One transition runs at a time: a screen shown for the first time is built on the next frame, and a
/// request made meanwhile is dropped with a warning. A transition among screens already built is over when
/// <see cref="Transition"/> returns.
/// </summary>
public sealed class TrellisManager : IUIManager, IHotReloadable<UIStatesConfig>
{
    private readonly UIManager _uiManager;
    private readonly UIManagerBootstrap? _uiManagerBootstrap;
    private Task _transitionTask = Task.CompletedTask;

    public TrellisManager(UIManagerBootstrap uiBootstrap, UIStatesConfig config, Engine engine)
    {
        _uiManagerBootstrap = uiBootstrap;
        Root = uiBootstrap.UIRoot;
        _uiManager = TrellisUIManagerFactory.Create(uiBootstrap.UIRoot, config, uiBootstrap.Screens, engine);
    }

    /// <summary>A bare graph over screens of the caller's choosing, without a splash, developer screen or tutorial.</summary>
    internal TrellisManager(
        Node uiRoot,
        UIStatesConfig config,
        Dictionary<ScreenId, UIScreenConfig> assetConfigs,
        Action<TrellisUIManagerFactory.ScreenHandles> register
    )
    {
        Root = uiRoot;
        _uiManager = TrellisUIManagerFactory.Create(uiRoot, config, assetConfigs, null, register);
    }

    /// <summary>The node that every screen lies under.</summary>
    public Node Root { get; }

    public string CurrentStateId => _uiManager.CurrentStateId;
    public IUIState CurrentState => _uiManager.CurrentState;

    public ScreenId? TopScreen => CurrentState.Screens.Count == 0 ? null : (ScreenId)CurrentState.Screens[^1].ScreenId;

    public bool IsTransitioning => !_transitionTask.IsCompleted;

    public TutorialManager? TutorialManager => _uiManagerBootstrap?.TutorialManager;
    public bool ShowingLoadingScreen => _uiManagerBootstrap?.SplashScreen.Showing ?? false;
    public bool ShowingDebugScreen => _uiManagerBootstrap?.DebugScreen.Showing ?? false;

    public void HideSplashScreen()
    {
        if (ShowingLoadingScreen)
            _uiManagerBootstrap!.SplashScreen.ShowScreen(false, true);
    }

    public void ShowDebugMenu() => _uiManagerBootstrap?.DebugScreen.Show(true);

    public void ToggleDebugMenu() => _uiManagerBootstrap?.DebugScreen.Toggle();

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
        _transitionTask = Run(transitionCode, context as ITransitionContext);
    }

    // A failed transition has logged its error already, and leaves the manager free for the next request.
    private async Task Run(TransitionCode transitionCode, ITransitionContext? context)
    {
        try
        {
            await _uiManager.Transition(transitionCode, context);
        }
        catch (Exception)
        {
            return;
        }
        Transitioned?.Invoke(CurrentStateId);
    }

    public bool HasTransition(TransitionCode transitionCode) =>
        _uiManager.GetValidTransitions().Contains(transitionCode);
}
