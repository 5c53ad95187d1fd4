namespace LexmoorSolitaire;

/// <summary>A picture of a message.</summary>
public sealed class LxMessageBlueprintBasicAlternatingImage : VtFixture;
