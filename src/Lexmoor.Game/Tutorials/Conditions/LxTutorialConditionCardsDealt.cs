namespace LexmoorSolitaire;

/// <summary>The deal is over.</summary>
public sealed class LxTutorialConditionCardsDealt() : LxTutorialPuzzleCondition(game => game.CardsDealt);
