namespace LexmoorSolitaire;

/// <summary>Gives a location of the metagame its background.</summary>
public sealed record SceneBackgroundBlueprintLinkConfig(LocationId Id, Blueprint Blueprint);
