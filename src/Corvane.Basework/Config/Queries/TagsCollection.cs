using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Corvane.Basework;

/// <summary>The values of each tag, by the tag's name.</summary>
public sealed class TagsCollection : Dictionary<string, HashSet<string>>
{
    public TagsCollection() { }

    public TagsCollection(IEnumerable<KeyValuePair<string, IReadOnlyCollection<string>>> tags)
    {
        foreach (var (name, values) in tags)
            Add(name, values);
    }

    public static bool IsEquivalent(
        IReadOnlyDictionary<string, IReadOnlyCollection<string>>? x,
        IReadOnlyDictionary<string, IReadOnlyCollection<string>>? y
    ) => DictionaryEqualityComparer.IsEquivalent(x, y, HashSetEqualityComparer.IsEquivalent);

    /// <summary>Adds to the tag's values, creating the tag even when there are none.</summary>
    public void Add(string tagName, IEnumerable<string>? values)
    {
        TryAdd(tagName, []);
        this[tagName].UnionWith(values ?? []);
    }

    public IReadOnlyDictionary<string, IReadOnlyCollection<string>> ToReadOnly() => new ReadOnlyView(this);

    /// <summary>The tags as they stand, which no reader can change. Its enumeration runs once and cannot be reset.</summary>
    private sealed class ReadOnlyView(TagsCollection tags) : IReadOnlyDictionary<string, IReadOnlyCollection<string>>
    {
        public IReadOnlyCollection<string> this[string key] => tags[key];
        public IEnumerable<string> Keys => tags.Keys;
        public IEnumerable<IReadOnlyCollection<string>> Values => tags.Values;
        public int Count => tags.Count;

        public bool ContainsKey(string key) => tags.ContainsKey(key);

        public bool TryGetValue(string key, [MaybeNullWhen(false)] out IReadOnlyCollection<string> value)
        {
            var found = tags.TryGetValue(key, out var values);
            value = values;
            return found;
        }

        // An iterator's Reset is not supported, which is what a reader of a view should expect.
        public IEnumerator<KeyValuePair<string, IReadOnlyCollection<string>>> GetEnumerator()
        {
            foreach (var (name, values) in tags)
                yield return new(name, values);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
