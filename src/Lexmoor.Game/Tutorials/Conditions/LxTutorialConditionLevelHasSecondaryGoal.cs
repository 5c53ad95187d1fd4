namespace LexmoorSolitaire;

/// <summary>The level has a bonus goal.</summary>
public sealed class LxTutorialConditionLevelHasSecondaryGoal()
    : LxTutorialPuzzleCondition(game => game.BonusGoalsManager.HasBonusGoal);
