using Corvane.Trellis;

namespace LexmoorPrototype;

/// <summary>What the loss screen reads of the lost level.</summary>
public interface ILossScreenTransitionContext : ITransitionContext
{
    int CompletedLevelNumber { get; }
    IReadOnlyList<WordSubmission>? BestWords { get; }
    bool ScoresEnabled { get; }
    int NumCardsCollected { get; }
    int NumCardsNeeded { get; }
}
