/*
 * Stores rows that may differ in length, where the first index picks the row and the second the
 * item within it.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>An entry that holds rows of items.</summary>
public class TableEntry<T> : Entry
{
    public List<List<T>> Contents { get; protected set; } = [];

    public T this[int x, int y]
    {
        get => Contents[x][y];
        set => Contents[x][y] = value;
    }

    public bool TryGetContent(int x, int y, [MaybeNullWhen(false)] out T content)
    {
        // The bounds of x are tested before Contents[x] is read for the row's length.
        var found = x >= 0 && y >= 0 && x < Contents.Count && y < Contents[x].Count;
        content = found ? this[x, y] : default;
        return found;
    }
}
