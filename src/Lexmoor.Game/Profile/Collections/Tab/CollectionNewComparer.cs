namespace LexmoorSolitaire;

/// <summary>Orders collections by when they were first met, newest first.</summary>
public sealed class CollectionNewComparer : IComparer<ILxCollectionModel?>
{
    public static readonly CollectionNewComparer Instance = new();

    public int Compare(ILxCollectionModel? x, ILxCollectionModel? y) =>
        NullsFirst.Compare(x, y, static (a, b) => b.GetStartDateTimestamp().CompareTo(a.GetStartDateTimestamp()));
}
