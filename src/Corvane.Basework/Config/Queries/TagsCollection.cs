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

    public IReadOnlyDictionary<string, IReadOnlyCollection<string>> ToReadOnly() =>
        this.ToDictionary(tag => tag.Key, IReadOnlyCollection<string> (tag) => tag.Value);
}
