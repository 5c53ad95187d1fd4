/*
 * Tallies the event cards the player clears as OnCardRemoved reports them;
 * LxCollectionEventHandler creates the model and, in SubmitGameFinished, adds the tally to the
 * pending tokens.
 */
namespace LexmoorSolitaire;

/// <summary>Counts the collection event's cards that the player clears in one level.</summary>
public sealed class LxGameCollectionModel(string collectionThemeAssetKey, LxSpecialEventCardsConfig eventCardsConfig)
{
    public LxSpecialEventCardsConfig EventCardsConfig { get; } = eventCardsConfig;
    public string CollectionThemeAssetKey { get; } = collectionThemeAssetKey;
    public int CollectionCardsCollected { get; private set; }
    public IReadOnlyList<string> CollectionLettersJustSubmitted { get; private set; } = [];

    /// <summary>
    /// Replaces the previous word's letters, so a word without event cards leaves the list empty.
    /// </summary>
    public void OnWordSubmitted(LxTileRackModel rack) =>
        CollectionLettersJustSubmitted = [.. rack.Where(tile => tile.IsCollectionCard).Select(tile => tile.Letter)];

    public void OnCardRemoved(CompetitorType competitorType, LxTileModel tile)
    {
        if (Counts(competitorType, tile))
            CollectionCardsCollected++;
    }

    /// <summary>
    /// Carries the tally as it stands now: for the third card it holds 3 if OnCardRemoved ran
    /// first, otherwise 2.
    /// </summary>
    public LxCardSubmitCommandCollection? GetCardSubmitCommandCollection(
        CompetitorType competitorType,
        LxTileModel tile
    ) => Counts(competitorType, tile) ? new(CollectionCardsCollected) : null;

    private static bool Counts(CompetitorType competitorType, LxTileModel tile) =>
        competitorType == CompetitorType.Player && tile.IsCollectionCard;
}
