using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The lost words that a level found.</summary>
public sealed record NewWordsFoundScreenTransitionContext(IReadOnlyList<LxLostWordRuntime> FoundWords)
    : ITransitionContext;
