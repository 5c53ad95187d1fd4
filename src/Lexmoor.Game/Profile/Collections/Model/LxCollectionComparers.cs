namespace LexmoorSolitaire;

/// <summary>Orders collections by name.</summary>
public sealed class CollectionAbcComparer : IComparer<ILxCollectionModel?>
{
    public static readonly CollectionAbcComparer Instance = new();

    public int Compare(ILxCollectionModel? x, ILxCollectionModel? y) =>
        NullsFirst.Compare(
            x,
            y,
            static (a, b) => string.Compare(a.CollectionName, b.CollectionName, StringComparison.InvariantCulture)
        );
}

/// <summary>Orders collections by when they were first met, newest first.</summary>
public sealed class CollectionNewComparer : IComparer<ILxCollectionModel?>
{
    public static readonly CollectionNewComparer Instance = new();

    public int Compare(ILxCollectionModel? x, ILxCollectionModel? y) =>
        NullsFirst.Compare(x, y, static (a, b) => b.GetStartDateTimestamp().CompareTo(a.GetStartDateTimestamp()));
}

/// <summary>The order that the collections' comparers share: nothing before something, an object level with itself.</summary>
internal static class NullsFirst
{
    public static int Compare<T>(T? x, T? y, Func<T, T, int> compare)
        where T : class =>
        ReferenceEquals(x, y) ? 0
        : x is null ? -1
        : y is null ? 1
        : compare(x, y);
}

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
