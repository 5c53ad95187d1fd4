using Corvane.Trellis;
using Corvane.Trellis.Implementations;

namespace LexmoorPrototype;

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
