using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The books that a win unlocked, and the words found with them, announced next.</summary>
public sealed record NewBookUnlocksScreenTransitionContext(
    IReadOnlyList<LxLibraryBookRuntime> Books,
    IReadOnlyList<LxLostWordRuntime> WordsFound
) : ITransitionContext;
