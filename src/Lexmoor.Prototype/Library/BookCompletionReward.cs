using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>One thing that completing a book pays, and how much.</summary>
public sealed record BookCompletionReward(BookCompletionRewardKind Kind, int Amount);
