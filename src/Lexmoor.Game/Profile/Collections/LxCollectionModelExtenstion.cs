namespace LexmoorSolitaire;

/// <summary>Helpers on collection models.</summary>
public static class LxCollectionModelExtenstion
{
    /// <summary>The set-complete prize's picture, else the first item's.</summary>
    public static ICollectionItemIconReference? GetCollectionIcon(this ILxCollectionModel model) =>
        model.SetCompleteCollectionItem?.Icon ?? model.RegularCollectionItems.FirstOrDefault()?.Icon;

    /// <summary>What a collectable widget shows of an item.</summary>
    public static LxHomeCollectionsCollectableWidget.CollectibleItemViewModel ToViewModel(
        this ICollectionItemModel item,
        bool isPrestige
    ) => new(item.ItemId, item.Icon, isPrestige, item.CollectedCount, item.Required, item.IsUsed());
}
