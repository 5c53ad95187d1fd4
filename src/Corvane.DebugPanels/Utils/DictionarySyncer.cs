namespace Corvane.DebugPanels.Utils;

/// <summary>Makes a dictionary's keys follow a list, creating and removing values as keys come and go.</summary>
public sealed class DictionarySyncer<TKey, TValue>
    where TKey : notnull
{
    // Kept between syncs, so that mirroring a list every frame allocates nothing.
    private readonly List<TKey> _removeCache = [];

    public void Sync(
        Dictionary<TKey, TValue> dict,
        IReadOnlyList<TKey> target,
        Func<TKey, TValue> createValue,
        Action<TKey, TValue> removeValue
    )
    {
        for (var i = 0; i < target.Count; i++)
        {
            if (!dict.ContainsKey(target[i]))
                dict.Add(target[i], createValue(target[i]));
        }
        _removeCache.Clear();
        foreach (var key in dict.Keys)
        {
            if (!target.Has(key))
                _removeCache.Add(key);
        }
        foreach (var key in _removeCache)
        {
            removeValue(key, dict[key]);
            dict.Remove(key);
        }
        _removeCache.Clear();
    }
}
