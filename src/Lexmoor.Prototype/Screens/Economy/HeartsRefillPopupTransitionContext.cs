using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What to do once hearts have been bought, and why the popup opened.</summary>
public sealed record HeartsRefillPopupTransitionContext(
    Action<bool>? OnHeartsRefilledAction,
    HeartsRefillPopupContext PopupContext = HeartsRefillPopupContext.RequiresMoreLives
) : ITransitionContext;
