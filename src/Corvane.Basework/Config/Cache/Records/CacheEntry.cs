/*
 * Holds a cached answer's query, metadata and config keys, and resolves the keys to configs on
 * demand. Create fills an entry from a server response, and JSON loading fills the same
 * properties. Neither attaches a cache, so SetCache must come before ConfigDict is read on an
 * entry that has references. That dictionary is built on first read and then kept, while the last
 * update time is asked of the cache on each read.
 */
using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>One cached answer, as its query file holds it. It refers to its configs by their keys.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
internal sealed class CacheEntry : ICacheEntry
{
    /// <summary>
    /// Create stamps this on new entries; one read from a file keeps the version stored there, or 0
    /// if the file has none.
    /// </summary>
    public const int CURRENT_VERSION = 3;

    private IRemoteConfigCacheInternal? _cache;
    private QueryParams? _queryParams;

    public string UniqueId { get; init; } = BWHelpers.NewGuid();
    public string? Identity { get; init; }
    public int Version { get; init; }
    public long CreatedUtcTicks { get; init; }

    /// <summary>
    /// While nothing is set, the getter makes a new default object on each read. Replace stops the
    /// serializer from filling that object, whose values would then be lost.
    /// </summary>
    [JsonProperty(ObjectCreationHandling = ObjectCreationHandling.Replace)]
    public QueryParams QueryParams
    {
        get => _queryParams ?? new QueryParams(RemoteConfigService.NO_NAME_QUERY);
        init => _queryParams = value;
    }
    public string? QueryHash { get; init; }
    public string? RevisionId { get; init; }
    public CachedTags Tags { get; init; } = [];
    public List<RemoteConfigKey> ConfigReferences { get; init; } = [];
    public Enrollment[]? Experiments { get; init; }
    public Segment[]? Segments { get; init; }
    public Trait[]? Traits { get; init; }

    [JsonIgnore]
    public string Bucket => QueryParams.Query.Bucket;

    /// <summary>
    /// Before SetCache is called, this is the creation time.
    /// </summary>
    [JsonIgnore]
    public long LastUpdatedUtcTicks => _cache?.GetLastUpdatedUtcTicksForCacheEntry(this) ?? CreatedUtcTicks;

    /// <summary>
    /// A build that throws stores nothing, so the next read tries again.
    /// </summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, IRemoteConfig> ConfigDict => field ??= BuildConfigDict();

    IQueryParams ICacheEntry.QueryParams => QueryParams;

    // Older files hold the query alone.
    [JsonProperty("Query")]
    private Query QueryForDeserializingOldData
    {
        // With no getter, the property is read from old files but not written to new ones. Order
        // matters: a Query that follows QueryParams is logged and ignored, while QueryParams after
        // Query replaces it.
        set
        {
            if (_queryParams is null)
                _queryParams = new QueryParams(value);
            else
                CoreLog.LogError("trying to set Query from json when the object already exists.");
        }
    }

    /// <summary>
    /// Experiments, segments and traits missing from the response stay null, and null properties
    /// are left out of the JSON.
    /// </summary>
    public static CacheEntry Create(
        QueryParams queryParams,
        QueryResult response,
        List<RemoteConfigKey> configReferences,
        CachedTags tags,
        long createdUtcTicks
    ) =>
        new()
        {
            Identity = response.Identity,
            Version = CURRENT_VERSION,
            CreatedUtcTicks = createdUtcTicks,
            QueryParams = queryParams,
            QueryHash = response.QueryHash,
            RevisionId = response.RevisionId,
            Tags = tags,
            ConfigReferences = configReferences,
            Experiments = response.Experiments?.Data,
            Segments = response.Segments?.Data,
            Traits = response.Traits?.Data,
        };

    public void SetCache(IRemoteConfigCacheInternal cache) => _cache = cache;

    private Dictionary<string, IRemoteConfig> BuildConfigDict()
    {
        Dictionary<string, IRemoteConfig> configs = [];
        foreach (var key in ConfigReferences)
        {
            // One unresolved key fails the whole dictionary, so a caller does not get an answer
            // with configs silently missing.
            if (_cache is null || !_cache.TryGetConfig(key, out var config))
                throw new InvalidOperationException(
                    "there is no config cached for the config reference: " + key.KeyToString()
                );
            // The dictionary is keyed by config id alone, so of two references with the same id
            // the first wins and the second is logged and dropped.
            if (!configs.TryAdd(key.ConfigId, new RemoteConfig(config, Tags.GetValueOrDefault(key.ConfigId))))
                CoreLog.LogError(
                    "there are multiple configIds cached for the same cache entry, this should not happen"
                );
        }
        return configs;
    }
}
