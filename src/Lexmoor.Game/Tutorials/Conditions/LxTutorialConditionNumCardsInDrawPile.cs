namespace LexmoorSolitaire;

/// <summary>The draw pile holds exactly that many cards.</summary>
public sealed class LxTutorialConditionNumCardsInDrawPile(int count)
    : LxTutorialPuzzleCondition(game => game.Deck.DrawPile.Count == count);
