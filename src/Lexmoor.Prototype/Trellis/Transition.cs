/*
 * Pairs a target state with the handler that swaps the screens, both fixed at construction.
 */
namespace Corvane.Trellis.Implementations;

/// <summary>An edge of the graph.</summary>
public sealed class Transition(IUIState to, ITransitionHandler transitionStrategy) : ITransition
{
    public IUIState To => to;
    public ITransitionHandler TransitionStrategy => transitionStrategy;
}
