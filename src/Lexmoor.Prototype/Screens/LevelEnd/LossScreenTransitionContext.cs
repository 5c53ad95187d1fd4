namespace LexmoorPrototype;

/// <summary>The lost level: its words, the cards it collected of those needed, and whether a bomb ended it.</summary>
public sealed record LossScreenTransitionContext(
    int CompletedLevelNumber,
    string LevelId,
    bool BombLoss,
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
            BombLoss: sim.Cards.Any(card => card.TileType == LxTileType.bomb && card.BombTimer < 0),
            sim.WordsMade,
            sim.ScoreEnabled,
            sim.Goals.CurrentGoalPoints(GoalItemType.Cards),
            sim.Goals.GoalPointsRequired(GoalItemType.Cards)
        );
}
