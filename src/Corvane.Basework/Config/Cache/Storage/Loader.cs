using System.Globalization;
using Motor;
using static Corvane.Basework.StorageAdapter;

namespace Corvane.Basework;

/// <summary>Reads the cache at start, deleting what is incomplete, outdated or marked, and all of it if any is unreadable.</summary>
internal sealed class Loader(IFileStorage storage, CancellationToken token)
{
    private static readonly string[] Prefixes =
    [
        PrefixForCachedQuery,
        PrefixForCachedConfigInfo,
        PrefixForCachedConfigData,
        PrefixForTTL,
    ];

    public StoredItems Load()
    {
        try
        {
            var files = storage
                .GetFiles()
                .ToLookup(name => Array.Find(Prefixes, prefix => name.StartsWith(prefix, StringComparison.Ordinal)));
            Try(
                () => storage.DeleteFiles(files[null]),
                "Could not delete other files, cache is using more disk space than it needs: "
            );
            var items = new StoredItems { TTLData = LoadTtlData(files[PrefixForTTL]) };
            LoadConfigs(files[PrefixForCachedConfigInfo], files[PrefixForCachedConfigData], items);
            LoadCacheEntries(files[PrefixForCachedQuery], items);
            return items;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            BWDebug.LogHandledException(error);
            CoreLog.LogWarning(
                "Failed to load part of the remote config storage, wiping all data and starting fresh .."
            );
            Try(storage.DeleteAllFiles, "Could not delete cache, still returning empty cache in memory: ");
            return new StoredItems();
        }
    }

    private CachedTtlModel LoadTtlData(IEnumerable<string> ttlFiles)
    {
        var now = Time.UtcNow.Ticks;
        var newest = ttlFiles.Where(name => WrittenAt(name) < now).MaxBy(WrittenAt);
        foreach (var name in ttlFiles.Where(name => name != newest))
            DeleteFile(name);

        CachedTtlModel? ttl = null;
        if (newest is not null)
            Try(() => ttl = Read<CachedTtlModel>(newest), "could not read ttl file, resetting ttl to creation time. ");
        return ttl ?? new CachedTtlModel();

        static long? WrittenAt(string name) =>
            long.TryParse(name[PrefixForTTL.Length..], CultureInfo.InvariantCulture, out var ticks) ? ticks : null;
    }

    // The files of a config are paired by name. Its key is read from the info file, since a key's parts may hold dots;
    // a name that does parse tells of a deletion mark before the file is read.
    private void LoadConfigs(IEnumerable<string> infoFiles, IEnumerable<string> dataFiles, StoredItems items)
    {
        var marked = items.TTLData.ConfigKeysToDelete;
        var unclaimed = dataFiles.ToHashSet();
        foreach (var infoFile in infoFiles)
        {
            var keyText = infoFile[PrefixForCachedConfigInfo.Length..];
            var dataFile = PrefixForCachedConfigData + keyText;
            if (
                unclaimed.Contains(dataFile)
                && !(ParseKey(keyText) is { } named && marked.Contains(named))
                && ReadRecord<CachedConfig>(infoFile) is { Version: CachedConfig.CURRENT_VERSION } config
                && GetDataFileName(config.ConfigKey) == dataFile
                && !marked.Contains(config.ConfigKey)
            )
            {
                items.Configs.Add(config);
                unclaimed.Remove(dataFile);
            }
            else
            {
                DeleteFile(infoFile);
            }
        }
        foreach (var dataFile in unclaimed)
            DeleteFile(dataFile);
    }

    /// <summary>The key that a file name spells, or null where its parts are not the three or four of a key.</summary>
    private static RemoteConfigKey? ParseKey(string keyText)
    {
        var parts = Uri.UnescapeDataString(keyText).Split('.');
        if (parts.Length is not (3 or 4) || parts.Any(string.IsNullOrEmpty))
            return null;
        return parts.Length == 3
            ? new RemoteConfigKey(Query.DefaultBucket, parts[0], parts[1], parts[2])
            : new RemoteConfigKey(parts[0], parts[1], parts[2], parts[3]);
    }

    private void LoadCacheEntries(IEnumerable<string> queryFiles, StoredItems items)
    {
        foreach (var name in queryFiles)
        {
            var entry = ReadRecord<CacheEntry>(name);
            if (
                entry.Version == CacheEntry.CURRENT_VERSION
                && !items.TTLData.QueryDeletions.Contains(entry.UniqueId)
                && CachePruner.AreConfigReferencesValid(entry, items)
            )
                items.Queries.Add(entry);
            else
                DeleteFile(name);
        }
    }

    private T? Read<T>(string name) => VerbatimJsonReader.Deserialize<T>(storage.ReadAllText(name, ""));

    private T ReadRecord<T>(string name)
    {
        token.ThrowIfCancellationRequested();
        return Read<T>(name) ?? throw new InvalidDataException($"The cache file {name} is empty.");
    }

    private void DeleteFile(string name)
    {
        token.ThrowIfCancellationRequested();
        Try(() => storage.DeleteFile(name), $"could not delete file {name} : ");
    }

    private static void Try(Action action, string warning)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            CoreLog.LogWarning(warning + error.Message);
        }
    }
}
