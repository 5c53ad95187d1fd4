using System.Collections;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>The entries of an event in the order they were added, with keys that can be protected from change.</summary>
[JsonConverter(typeof(AnalyticDataDictJsonConverter))]
public sealed class AnalyticDataDict : IDictionary<string, AnalyticData>
{
    private readonly OrderedDictionary<string, AnalyticData> _dict;
    private static readonly HashSet<string> NoKeys = [];

    // Made with the first protected key: most dictionaries of event data, nested ones above all, have none.
    private HashSet<string>? _readOnlyKeys;
    private HashSet<string>? _nonNullableKeys;

    public AnalyticDataDict()
        : this(capacity: 0) { }

    internal AnalyticDataDict(int capacity) => _dict = new(capacity);

    public AnalyticDataDict(IEnumerable<KeyValuePair<string, AnalyticData>> values)
        : this(values is not null && values.TryGetNonEnumeratedCount(out var count) ? count : 0)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var (key, value) in values)
            Add(key, value);
    }

    public int Count => _dict.Count;
    public bool IsReadOnly => false;
    public ICollection<string> Keys => _dict.Keys;
    public ICollection<AnalyticData> Values => _dict.Values;

    private ICollection<KeyValuePair<string, AnalyticData>> Pairs => _dict;

    /// <summary>A write that a key's protection forbids is logged and ignored.</summary>
    public AnalyticData this[string key]
    {
        get => _dict[key];
        set
        {
            if (CheckCanWriteKeyValue(key, value))
                _dict[key] = value;
        }
    }

    public void Add(string key, AnalyticData value) => _dict.Add(key, value);

    /// <summary>Adds an entry that can be neither changed nor removed.</summary>
    public void AddReadOnly(string key, AnalyticData value)
    {
        Add(key, value);
        (_readOnlyKeys ??= []).Add(key);
    }

    /// <summary>Adds an entry that can be changed but not emptied or removed.</summary>
    public void AddNonNullable(string key, AnalyticData value)
    {
        Add(key, value);
        (_nonNullableKeys ??= []).Add(key);
    }

    /// <summary>Adds the pairs whose keys are new, and warns of the others.</summary>
    internal void AddWithoutOverwriting(IEnumerable<KeyValuePair<string, AnalyticData>> pairs)
    {
        foreach (var (key, value) in pairs)
        {
            if (!_dict.TryAdd(key, value))
                CoreLog.LogWarning($"Skipped attempt to overwrite key {key} from {_dict[key]} to {value}");
        }
    }

    public bool Remove(string key) => CheckCanWriteKeyValue(key, AnalyticData.Null) && _dict.Remove(key);

    /// <summary>Removes every entry that is not protected.</summary>
    public void Clear()
    {
        foreach (var key in _dict.Keys.Except(_readOnlyKeys ?? NoKeys).Except(_nonNullableKeys ?? NoKeys).ToList())
            _dict.Remove(key);
    }

    public bool ContainsKey(string key) => _dict.ContainsKey(key);

    public bool TryGetValue(string key, out AnalyticData value) => _dict.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, AnalyticData>> GetEnumerator() => _dict.GetEnumerator();

    public AnalyticDataDict DeepClone() => DeepClone(capacity: 0);

    /// <summary>A copy with room for at least <paramref name="capacity"/> entries, so that filling it in does not grow it.</summary>
    internal AnalyticDataDict DeepClone(int capacity)
    {
        var clone = new AnalyticDataDict(Math.Max(capacity, _dict.Count));
        foreach (var (key, value) in _dict)
            clone.Add(key, value.DeepClone());
        if (_readOnlyKeys is not null)
            clone._readOnlyKeys = new(_readOnlyKeys);
        if (_nonNullableKeys is not null)
            clone._nonNullableKeys = new(_nonNullableKeys);
        return clone;
    }

    public bool DeepEquals(AnalyticDataDict? other) =>
        other?.Count == Count
        && _dict.All(pair => other.TryGetValue(pair.Key, out var value) && pair.Value.DeepEquals(value))
        && (_readOnlyKeys ?? NoKeys).SetEquals(other._readOnlyKeys ?? NoKeys)
        && (_nonNullableKeys ?? NoKeys).SetEquals(other._nonNullableKeys ?? NoKeys);

    void ICollection<KeyValuePair<string, AnalyticData>>.Add(KeyValuePair<string, AnalyticData> item) =>
        Pairs.Add(item);

    bool ICollection<KeyValuePair<string, AnalyticData>>.Contains(KeyValuePair<string, AnalyticData> item) =>
        Pairs.Contains(item);

    void ICollection<KeyValuePair<string, AnalyticData>>.CopyTo(
        KeyValuePair<string, AnalyticData>[] array,
        int index
    ) => Pairs.CopyTo(array, index);

    bool ICollection<KeyValuePair<string, AnalyticData>>.Remove(KeyValuePair<string, AnalyticData> item) =>
        CheckCanWriteKeyValue(item.Key, AnalyticData.Null) && Pairs.Remove(item);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool CheckCanWriteKeyValue(string key, AnalyticData value)
    {
        if (_readOnlyKeys?.Contains(key) == true)
            CoreLog.LogError($"Trying to modify Key '{key}' is read-only. In the analytic data.");
        else if (value.Value is null && _nonNullableKeys?.Contains(key) == true)
            CoreLog.LogError($"Trying to null out Key '{key}' is non-nullable. In the analytic data.");
        else
            return true;
        return false;
    }
}
