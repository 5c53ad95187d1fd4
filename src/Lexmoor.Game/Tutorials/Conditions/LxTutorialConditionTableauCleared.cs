namespace LexmoorSolitaire;

/// <summary>No card is left to clear.</summary>
public sealed class LxTutorialConditionTableauCleared()
    : LxTutorialPuzzleCondition(game => game.CardsRemainingToWinCount() < 1);
