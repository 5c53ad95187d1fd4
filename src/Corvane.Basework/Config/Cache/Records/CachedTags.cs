namespace Corvane.Basework;

/// <summary>The tags of an answer's configs, for those that have any.</summary>
internal sealed class CachedTags : Dictionary<string, TagsCollection>
{
    public static CachedTags Of(ConfigEntryCollection? configs)
    {
        var tags = new CachedTags();
        foreach (var (configId, entry) in configs ?? [])
        {
            if (entry?.Tags is { Count: > 0 } own)
                tags[configId] = own;
        }
        return tags;
    }
}
