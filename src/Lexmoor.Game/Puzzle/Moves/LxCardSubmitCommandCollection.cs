namespace LexmoorSolitaire;

/// <summary>How many collection cards the player has gathered, this one included.</summary>
public readonly record struct LxCardSubmitCommandCollection(int CollectionCardsCollected);
