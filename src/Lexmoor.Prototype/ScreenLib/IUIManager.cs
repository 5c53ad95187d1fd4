using Corvane.Trellis;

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
