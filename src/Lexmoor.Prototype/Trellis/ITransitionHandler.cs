namespace Corvane.Trellis;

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
