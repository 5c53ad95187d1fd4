using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>A view model that takes any context, or none.</summary>
public abstract class LXVViewModel : LXVViewModel<ITransitionContext, IScreenStateContext>;
