namespace LexmoorSolitaire;

/// <summary>The picture of each available location, in order, and the frame that they share.</summary>
public sealed record LxLocationAssets(
    IReadOnlyList<IResourceHandle<Sprite>> LocationSpriteHandles,
    IResourceHandle<Blueprint> LocationBlueprintHandle
);
