namespace Corvane.Trellis;

/// <summary>An edge of the state graph and the strategy that swaps the screens.</summary>
public interface ITransition
{
    IUIState To { get; }
    ITransitionHandler TransitionStrategy { get; }
}
