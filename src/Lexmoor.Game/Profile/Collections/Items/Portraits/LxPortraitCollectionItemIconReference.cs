namespace LexmoorSolitaire;

/// <summary>Names a portrait's sprite.</summary>
public sealed record LxPortraitCollectionItemIconReference(string Icon) : ICollectionItemIconReference;
