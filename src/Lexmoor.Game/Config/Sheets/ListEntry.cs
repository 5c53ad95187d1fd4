/*
 * Gives an entry a changeable list of items reached by index; outside 0 to Count - 1 the indexer
 * throws, while TryGetContent returns false with a default.
 */
using System.Diagnostics.CodeAnalysis;

namespace LexmoorSolitaire;

/// <summary>An entry that holds a list of items.</summary>
public class ListEntry<T> : Entry
{
    public List<T> Contents { get; protected set; } = [];

    public T this[int i]
    {
        get => Contents[i];
        set => Contents[i] = value;
    }

    public bool TryGetContent(int i, [MaybeNullWhen(false)] out T content)
    {
        var found = i >= 0 && i < Contents.Count;
        content = found ? this[i] : default;
        return found;
    }
}
