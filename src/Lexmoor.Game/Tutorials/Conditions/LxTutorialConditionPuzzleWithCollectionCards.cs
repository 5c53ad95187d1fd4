namespace LexmoorSolitaire;

/// <summary>The level holds cards of a collection event.</summary>
public sealed class LxTutorialConditionPuzzleWithCollectionCards()
    : LxTutorialPuzzleCondition(game => game.CollectionEventModel is not null);
