namespace LexmoorSolitaire;

/// <summary>The deal has begun.</summary>
public sealed class LxTutorialConditionDealingCardsStarted()
    : LxTutorialPuzzleCondition(game => game.DealingCardsStarted);
