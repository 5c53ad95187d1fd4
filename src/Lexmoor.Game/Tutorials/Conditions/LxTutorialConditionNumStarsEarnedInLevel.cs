namespace LexmoorSolitaire;

/// <summary>The score is worth at least that many stars.</summary>
public sealed class LxTutorialConditionNumStarsEarnedInLevel(int stars)
    : LxTutorialPuzzleCondition(game => game.CalculateStars() >= stars);
