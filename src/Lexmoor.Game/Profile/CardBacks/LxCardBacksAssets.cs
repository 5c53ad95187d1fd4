namespace LexmoorSolitaire;

/// <summary>The pictures of the card backs that a player can own.</summary>
public sealed class LxCardBacksAssets(VtLogger logger, IResourceLoader resourceLoader)
    : LxAtlasSprites(logger, resourceLoader, LookupKey, "Card back")
{
    public const string LookupKey = "cardbacks_atlas_lookup";

    public Task LoadCardBacks(LxCardBacksConfig cardBacksConfig) =>
        Preload(cardBacksConfig.CardBacks.Values.Select(cardBack => cardBack.Icon), cardBacksConfig.DefaultCardBack);
}
