using System.Collections;

namespace Corvane.Basework;

/// <summary>Pairs in the order their keys were first added, with lookup by key and removal of the oldest.</summary>
internal sealed class OrderedKeyValuePairCollection<TKey, TValue> : IReadOnlyList<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TValue> _pairs = [];

    public int Count => _pairs.Count;

    public KeyValuePair<TKey, TValue> this[int index] => _pairs.GetAt(index);

    /// <summary>Setting a key that is present keeps its position.</summary>
    public TValue this[TKey key]
    {
        get => _pairs[key];
        set => _pairs[key] = value;
    }

    /// <summary>A key that is present keeps its value.</summary>
    public void Add(TKey key, TValue value) => _pairs.TryAdd(key, value);

    public bool Contains(TKey key) => _pairs.ContainsKey(key);

    public bool Remove(TKey key) => _pairs.Remove(key);

    public List<KeyValuePair<TKey, TValue>> TakeAll() => TakeSome(Count);

    /// <summary>Removes and returns up to <paramref name="count"/> pairs, oldest first.</summary>
    public List<KeyValuePair<TKey, TValue>> TakeSome(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var taken = _pairs.Take(count).ToList();
        for (var i = taken.Count - 1; i >= 0; i--)
            _pairs.RemoveAt(i);
        return taken;
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => _pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
