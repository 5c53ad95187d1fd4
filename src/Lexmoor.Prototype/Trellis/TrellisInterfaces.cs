namespace Corvane.Trellis;

/// <summary>The name of a screen.</summary>
public interface IScreenId
{
    string Value { get; }
}

/// <summary>The name of a navigation request.</summary>
public interface ITransitionCode
{
    string Value { get; }
}

/// <summary>Marks the context record that every screen of a state receives.</summary>
public interface IScreenStateContext;

/// <summary>Marks the parameters that come with one navigation request.</summary>
public interface ITransitionContext;

/// <summary>A whole description of what is on screen: the screens bottom first, and where each code leads.</summary>
public interface IUIState
{
    string Id { get; }
    IReadOnlyList<IScreenState> Screens { get; }
    IReadOnlyDictionary<ITransitionCode, ITransition> Transitions { get; }
    IScreenStateContext? Context { get; }
}

/// <summary>One screen of a state.</summary>
public interface IScreenState
{
    IScreenId ScreenId { get; }
}

/// <summary>An edge of the state graph and the strategy that swaps the screens.</summary>
public interface ITransition
{
    IUIState To { get; }
    ITransitionHandler TransitionStrategy { get; }
}

/// <summary>Hides the screens that leave and shows those of the target state.</summary>
public interface ITransitionHandler
{
    Task Transition(
        Motor.Node uiRoot,
        IUIState from,
        IUIState to,
        IReadOnlyDictionary<IScreenId, IScreen> screens,
        ITransitionContext? transitionContext
    );
}

/// <summary>Loads a screen on demand and keeps it while a state shows it.</summary>
public interface IScreenHandle
{
    IScreenId ScreenId { get; }
    IScreen? ActiveScreen { get; }
    Task<IScreen> GetScreen(IScreenStateContext? stateContext, ITransitionContext? transitionContext);
    void ReleaseScreen();
}

/// <summary>A screen as the state machine sees it.</summary>
public interface IScreen
{
    Motor.Node Root { get; }
}
