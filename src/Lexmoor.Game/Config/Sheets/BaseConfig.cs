namespace LexmoorSolitaire;

/// <summary>The root of a document that <see cref="ConfigReader"/> reads, and the register of its entries.</summary>
public class BaseConfig
{
    private readonly Dictionary<string, Entry> _entries = [];

    public ConfigMetadata Metadata { get; set; }

    public int EntriesCount => _entries.Count;

    public T? TryGetEntry<T>(string id)
        where T : Entry => _entries.GetValueOrDefault(id) as T;

    /// <summary>Replaces an earlier entry with the same id.</summary>
    public void AddEntry(Entry entry) => _entries[entry.Id] = entry;

    public List<Entry> GetAllEntries(List<Entry>? reused = null)
    {
        var list = reused ?? new List<Entry>(EntriesCount);
        list.Clear();
        list.AddRange(_entries.Values);
        return list;
    }

    /// <summary>Called once every reference is resolved: the place to build indexes.</summary>
    public virtual void OnPostDeserialization() { }
}
