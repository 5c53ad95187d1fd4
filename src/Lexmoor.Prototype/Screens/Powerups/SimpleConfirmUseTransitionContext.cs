using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The power a confirm screen offers, and what a confirmed use does once the screen has left.</summary>
public sealed record SimpleConfirmUseTransitionContext(PowerUpKind Kind, Action OnConfirm) : ITransitionContext;
