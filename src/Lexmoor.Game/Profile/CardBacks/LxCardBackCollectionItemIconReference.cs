namespace LexmoorSolitaire;

/// <summary>Names a card back's sprite, which carries the card back's id.</summary>
public sealed record LxCardBackCollectionItemIconReference(string Icon) : ICollectionItemIconReference;
