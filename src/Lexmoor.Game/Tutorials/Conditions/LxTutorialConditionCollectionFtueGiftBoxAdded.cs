namespace LexmoorSolitaire;

/// <summary>The collection event's first gift box is filled.</summary>
public sealed class LxTutorialConditionCollectionFtueGiftBoxAdded()
    : LxTutorialPlayerCondition(() => App.LiveEventsService?.CollectionEvent is { IsFtueGiftBoxFilled: true });
