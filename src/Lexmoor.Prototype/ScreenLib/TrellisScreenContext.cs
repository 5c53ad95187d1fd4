using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The contexts that a screen's view model sees; updated in place while the screen stays on screen.</summary>
public sealed class TrellisScreenContext(IScreenStateContext? stateContext, ITransitionContext? transitionContext)
{
    public IScreenStateContext? StateContext = stateContext;
    public ITransitionContext? TransitionContext = transitionContext;
}
