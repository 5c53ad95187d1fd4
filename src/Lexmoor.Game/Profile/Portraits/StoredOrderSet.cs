using System.Collections;

namespace LexmoorSolitaire;

/// <summary>A set that lists its items in the order they were added, also after a removal: a plain hash set hands a freed
/// slot to the next item added, which would move it up the list.</summary>
public sealed class StoredOrderSet<T> : ICollection<T>, IReadOnlySet<T>
    where T : notnull
{
    private readonly List<T> _order = [];
    private readonly HashSet<T> _members = [];

    public int Count => _order.Count;

    public bool IsReadOnly => false;

    /// <summary>Adds the item at the end, unless the set holds it already.</summary>
    public bool Add(T item)
    {
        if (!_members.Add(item))
            return false;
        _order.Add(item);
        return true;
    }

    void ICollection<T>.Add(T item) => Add(item);

    public bool Remove(T item) => _members.Remove(item) && _order.Remove(item);

    public int RemoveWhere(Predicate<T> match)
    {
        _members.RemoveWhere(match);
        return _order.RemoveAll(match);
    }

    public void Clear()
    {
        _members.Clear();
        _order.Clear();
    }

    public bool Contains(T item) => _members.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => _order.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool IsProperSubsetOf(IEnumerable<T> other) => _members.IsProperSubsetOf(other);

    public bool IsProperSupersetOf(IEnumerable<T> other) => _members.IsProperSupersetOf(other);

    public bool IsSubsetOf(IEnumerable<T> other) => _members.IsSubsetOf(other);

    public bool IsSupersetOf(IEnumerable<T> other) => _members.IsSupersetOf(other);

    public bool Overlaps(IEnumerable<T> other) => _members.Overlaps(other);

    public bool SetEquals(IEnumerable<T> other) => _members.SetEquals(other);
}
