/*
 * Extends lists with popping, duplicate-free inserting, block moves and random picks. The methods
 * that take from a list or pick an entry return the default value when it is empty, whereas
 * GetRandomIndexIgnoring throws.
 */
namespace LexmoorSolitaire;

/// <summary>The list operations that the game repeats everywhere.</summary>
public static class ListExtensions
{
    public static void AddToFront<T>(this IList<T> list, T entry) => list.Insert(0, entry);

    public static bool IsEmpty<T>(this IReadOnlyCollection<T> list) => list.Count == 0;

    public static T? PickOne<T>(this IReadOnlyList<T> list, Random random) =>
        list.Count == 0 ? default : list[random.Next(list.Count)];

    public static T? PopFirst<T>(this IList<T> list) => PopAt(list, 0);

    public static T? PopLast<T>(this IList<T> list) => PopAt(list, list.Count - 1);

    public static void AddUnique<T>(this IList<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static void AddRangeUnique<T>(this List<T> list, IEnumerable<T> listToAdd) =>
        list.InsertRangeUnique(list.Count, listToAdd);

    /// <summary>
    /// Except also drops repeats within listToAdd itself: adding 2, 3, 3 to a list of 1, 2 inserts
    /// a single 3. The result is gathered in full before the list changes.
    /// </summary>
    public static void InsertRangeUnique<T>(this List<T> list, int insertionIndex, IEnumerable<T> listToAdd) =>
        list.InsertRange(insertionIndex, [.. listToAdd.Except(list)]);

    /// <summary>Moves a block to just before the element that stands at <paramref name="insertionIndex"/>.</summary>
    public static void MoveRangeUnique<T>(this List<T> list, int insertionIndex, IReadOnlyList<T> itemsToMove)
    {
        var moving = itemsToMove.ToHashSet();
        // Removing the moved items shifts the target left by as many as stood before it. Moving B
        // to index 4 in A B C D E gives 4 - 1 = 3, and so A C D B E.
        var index = insertionIndex - list.Take(insertionIndex).Count(moving.Contains);
        list.RemoveAll(moving.Contains);
        list.InsertRange(MathUtil.Clamp(index, 0, list.Count), itemsToMove);
    }

    public static List<T> Repeated<T>(T value, int count) => [.. Enumerable.Repeat(value, count)];

    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(Dice.Shared);

    public static int GetRandomIndexIgnoring(this IReadOnlyList<string>? list, int ignoredIndex)
    {
        if (list is null or [])
            throw new ArgumentException("List cannot be null or empty");
        if (list.Count == 1 && ignoredIndex == 0)
            throw new InvalidOperationException("No valid index to return");
        // With nothing to avoid, every index may come; else the one to avoid is skipped over.
        if (ignoredIndex < 0 || ignoredIndex >= list.Count)
            return Dice.Shared.Next(list.Count);
        // Draws from one index fewer and shifts the upper part: with four entries and 1 ignored,
        // draws 0, 1, 2 become 0, 2, 3, all equally likely.
        var index = Dice.Shared.Next(list.Count - 1);
        return index >= ignoredIndex ? index + 1 : index;
    }

    private static T? PopAt<T>(IList<T> list, int index)
    {
        // Checked before the index is used, since PopLast passes -1 for an empty list.
        if (list.Count == 0)
            return default;
        var item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
