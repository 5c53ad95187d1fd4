using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>The book to open.</summary>
public sealed record OpenBookTransitionContext(string BookId) : ITransitionContext;
