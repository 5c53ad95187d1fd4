using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What completing a book pays.</summary>
public enum BookCompletionRewardKind
{
    Coins = 0,
    Lives = 1,
}
