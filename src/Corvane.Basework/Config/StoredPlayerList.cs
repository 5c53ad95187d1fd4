using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>A list that the server keeps about the player: stored and announced when it changes, reported every time.</summary>
internal sealed class StoredPlayerList<TItem, TSource>(
    IStorageService storage,
    string key,
    Action<TSource, TItem[]> sendSnapshot
)
{
    private bool _initialized;

    public event Action<TSource>? Changed;

    public TItem[] Items { get; private set; } = [];

    public void Load(TSource fromDisk, string failurePrefix)
    {
        if (_initialized)
            throw new InvalidOperationException(ServiceContext.InitializedTwice);
        try
        {
            if (storage.GetStorageHandle(StorageScope.Player).GetString(key) is { Length: > 0 } json)
                Replace(VerbatimJsonReader.Deserialize<TItem[]>(json), fromDisk);
        }
        catch (Exception error)
        {
            CoreLog.LogError(failurePrefix + error.Message);
            Items = [];
        }
        _initialized = true;
    }

    /// <summary>Takes the list whole, and returns it. Another order is no change.</summary>
    public TItem[] Replace(TItem[]? items, TSource source)
    {
        ArgumentNullException.ThrowIfNull(items);
        if (HoldSameItems(Items, items))
        {
            sendSnapshot(source, Items);
            return items;
        }

        Items = items;
        var handle = storage.GetStorageHandle(StorageScope.Player);
        handle.SetString(key, JsonConvert.SerializeObject(items));
        handle.Save();
        sendSnapshot(source, items);
        Announce(source);
        return items;
    }

    private void Announce(TSource source)
    {
        foreach (var subscriber in Delegate.EnumerateInvocationList(Changed))
        {
            try
            {
                subscriber(source);
            }
            catch (Exception error)
            {
                CoreLog.LogWarning(error.Message);
            }
        }
    }

    // As many of each, in any order: a list that merely repeats one of its items is a change.
    private static bool HoldSameItems(TItem[] held, TItem[] given)
    {
        var unmatched = given.ToList();
        return held.Length == given.Length && held.All(unmatched.Remove);
    }
}
