/*
 * Wraps a dictionary so that each value is checked by Accepts on its way in, whether through the
 * indexer, Add or the copying constructor. Reads and removals go straight to the inner dictionary.
 * A refused value raises no exception, so a caller can't assume that a key is present after
 * setting it.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Motor;
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>A query's variables. A value that is no primitive, text or date-time is logged and not stored.</summary>
[JsonDictionary(ItemConverterType = typeof(TypedValuesJsonConverter))]
public sealed class VarsDictionary : IDictionary<string, object>, IReadOnlyDictionary<string, object>
{
    private readonly IDictionary<string, object> _vars = new Dictionary<string, object>();

    public VarsDictionary() { }

    public VarsDictionary(IEnumerable<KeyValuePair<string, object>> vars)
    {
        // Add refuses duplicates, so a key that comes twice with accepted values throws.
        foreach (var pair in vars)
            Add(pair);
    }

    public ICollection<string> Keys => _vars.Keys;
    public ICollection<object> Values => _vars.Values;
    public int Count => _vars.Count;
    public bool IsReadOnly => false;

    IEnumerable<string> IReadOnlyDictionary<string, object>.Keys => Keys;
    IEnumerable<object> IReadOnlyDictionary<string, object>.Values => Values;

    public object this[string key]
    {
        get => _vars[key];
        set
        {
            // A refused value leaves the key as it was, with its earlier value or absent.
            if (Accepts(key, value))
                _vars[key] = value;
        }
    }

    public void Add(string key, object value)
    {
        // The check comes first, so a refused value under an existing key is only logged, whereas
        // an accepted one throws.
        if (Accepts(key, value))
            _vars.Add(key, value);
    }

    public void Add(KeyValuePair<string, object> item) => Add(item.Key, item.Value);

    public void Clear() => _vars.Clear();

    public bool Contains(KeyValuePair<string, object> item) => _vars.Contains(item);

    public bool ContainsKey(string key) => _vars.ContainsKey(key);

    public void CopyTo(KeyValuePair<string, object>[] array, int arrayIndex) => _vars.CopyTo(array, arrayIndex);

    public bool Remove(string key) => _vars.Remove(key);

    public bool Remove(KeyValuePair<string, object> item) => _vars.Remove(item);

    public bool TryGetValue(string key, [MaybeNullWhen(false)] out object value) => _vars.TryGetValue(key, out value);

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator() => _vars.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static bool Accepts(string? key, object? value)
    {
        // IsPrimitive covers bool, char, the integer types, float and double, but not decimal,
        // enums or Guid, which are refused. Null is refused too.
        if (value is string or DateTime || value is not null && value.GetType().IsPrimitive)
            return true;
        var forKey = key is null ? "" : $" for key '{key}'";
        Log.Error(
            $"Invalid type{forKey}: {value?.GetType().FullName}. Only primitive types, string, and DateTime are allowed."
        );
        return false;
    }
}
