namespace LexmoorSolitaire;

/// <summary>The collection event's first gift box has been opened.</summary>
public sealed class LxTutorialConditionCollectionFtueGiftBoxOpened()
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.CollectionEvent is { IsFtueGiftBoxOpened: true });
