namespace LexmoorSolitaire;

/// <summary>The level has that difficulty.</summary>
public sealed class LxTutorialConditionLevelIsDifficulty(LxLevelDifficulty difficulty)
    : LxTutorialPuzzleCondition(game => game.LevelDifficulty == difficulty);
