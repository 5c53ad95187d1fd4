/*
 * Stands in for the screen manager where a test needs only the requests: Transition appends to a
 * list and changes no state.
 */
using Corvane.Trellis;

namespace LexmoorPrototype.Tests;

/// <summary>Screen changes that a test's screens ask for, kept in order rather than made.</summary>
internal sealed class RecordedNavigation(bool knowsEveryTransition = true) : IUIManager
{
    public List<(TransitionCode Code, object? Context)> Requests { get; } = [];
    public string CurrentStateId => "";
    /// <summary>
    /// Throws, so code that reads the current state fails its test loudly.
    /// </summary>
    public IUIState CurrentState => throw new NotSupportedException();
    public ScreenId? TopScreen => null;
    public bool IsTransitioning => false;
    public TutorialManager? TutorialManager => null;
    public bool ShowingLoadingScreen => false;
    public bool ShowingDebugScreen => false;

    public void HideSplashScreen() { }

    public void ShowDebugMenu() { }

    public void ToggleDebugMenu() { }

    public void Transition(TransitionCode transitionCode, object? context = null) =>
        Requests.Add((transitionCode, context));

    /// <summary>
    /// One answer serves all codes, chosen when the object is made.
    /// </summary>
    public bool HasTransition(TransitionCode transitionCode) => knowsEveryTransition;
}
