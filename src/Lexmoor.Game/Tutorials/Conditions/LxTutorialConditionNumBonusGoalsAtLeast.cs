namespace LexmoorSolitaire;

/// <summary>The level has at least that many bonus goals.</summary>
public sealed class LxTutorialConditionNumBonusGoalsAtLeast(int count)
    : LxTutorialPuzzleCondition(game => game.BonusGoalsManager.NumBonusGoals >= count);
