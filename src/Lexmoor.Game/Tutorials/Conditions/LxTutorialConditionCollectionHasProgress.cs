namespace LexmoorSolitaire;

/// <summary>The player has a token or a gift box of the collection event.</summary>
public sealed class LxTutorialConditionCollectionHasProgress()
    : LxTutorialPlayerCondition(() =>
        App.LiveEventsService?.CollectionEvent is { } collection
        && (collection.GetTokensCollected() > 0 || collection.GetGiftBoxesAvailable() > 0)
    );
