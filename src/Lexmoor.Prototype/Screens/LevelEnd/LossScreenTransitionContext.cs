namespace LexmoorPrototype;

/// <summary>The lost level: its words and the cards it collected of those needed.</summary>
public sealed record LossScreenTransitionContext(
    int CompletedLevelNumber,
    string LevelId,
    IReadOnlyList<WordSubmission>? BestWords = null,
    bool ScoresEnabled = false,
    int NumCardsCollected = 0,
    int NumCardsNeeded = 0
) : ILossScreenTransitionContext
{
    /// <summary>The loss of the simulation's level as it stands.</summary>
    public static LossScreenTransitionContext Of(GameSim sim) =>
        new(
            sim.CurrentLevelNumber,
            sim.Config.Id,
            sim.WordsMade,
            sim.ScoreEnabled,
            sim.Goals.CurrentGoalPoints(GoalItemType.Cards),
            sim.Goals.GoalPointsRequired(GoalItemType.Cards)
        );
}
