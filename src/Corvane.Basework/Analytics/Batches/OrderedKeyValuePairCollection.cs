using System.Collections;

namespace Corvane.Basework;

/// <summary>Pairs in the order their keys were first added, with lookup by key and removal of the oldest.</summary>
/// <remarks>As a collection of its keys, an added key takes the default value.</remarks>
internal sealed class OrderedKeyValuePairCollection<TKey, TValue>
    : IReadOnlyList<KeyValuePair<TKey, TValue>>,
        ICollection<TKey>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _pairs = [];

    public int Count => _pairs.Count;

    public bool IsReadOnly => false;

    public KeyValuePair<TKey, TValue> this[int index] => _pairs.GetAt(index);

    /// <summary>Setting a key that is present keeps its position.</summary>
    public TValue this[TKey key]
    {
        get => _pairs[key];
        set => _pairs[key] = value;
    }

    /// <summary>A key that is present keeps its value.</summary>
    public void Add(TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        _pairs.TryAdd(key, value);
    }

    public void Add(TKey key) => Add(key, default!);

    public bool Contains(TKey key) => key is not null && _pairs.ContainsKey(key);

    public bool Remove(TKey key) => _pairs.Remove(key);

    public void RemoveAt(int i)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(i);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(i, Count);
        _pairs.RemoveAt(i);
    }

    public void RemoveRange(int startIndex, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(startIndex);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (startIndex + count > Count)
            throw new ArgumentException("startIndex and count do not denote a valid range of elements");
        for (var i = startIndex + count - 1; i >= startIndex; i--)
            _pairs.RemoveAt(i);
    }

    public void Clear() => _pairs.Clear();

    /// <summary>Copies the keys, oldest first.</summary>
    public void CopyTo(TKey[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(arrayIndex, array.Length);
        if (array.Length - arrayIndex < Count)
            throw new ArgumentException("Destination array is not large enough to copy the elements.", nameof(array));
        _pairs.Keys.CopyTo(array, arrayIndex);
    }

    public List<KeyValuePair<TKey, TValue>> TakeAll()
    {
        var taken = _pairs.ToList();
        Clear();
        return taken;
    }

    /// <summary>Removes and returns up to <paramref name="count"/> pairs, oldest first.</summary>
    public List<KeyValuePair<TKey, TValue>> TakeSome(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (count == 0 || Count == 0)
            return [];
        if (count >= Count)
            return TakeAll();
        var taken = _pairs.Take(count).ToList();
        RemoveRange(0, count);
        return taken;
    }

    /// <summary>Reads position by position up to the current count, so a change meanwhile is not an error.</summary>
    /// <remarks>The enumerator cannot be reset.</remarks>
    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return _pairs.GetAt(i);
    }

    IEnumerator<TKey> IEnumerable<TKey>.GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return _pairs.GetAt(i).Key;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
