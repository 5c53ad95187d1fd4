/*
 * Sorts by CollectionName under invariant culture rules, so the order is the same whatever the
 * device's language, and leaves null entries to NullsFirst.
 */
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
