using Newtonsoft.Json;

namespace Corvane.Basework;

/// <summary>When each config and answer was last used, in UTC ticks, and which are marked for deletion.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
internal sealed class CachedTtlModel
{
    public const int CurrentFileVersion = 1;

    public int FileVersion => CurrentFileVersion;

    [JsonConverter(typeof(RemoteConfigKeyDictionaryConverter))]
    public Dictionary<RemoteConfigKey, long> ConfigKeysLastUpdated { get; init; } = [];
    public HashSet<RemoteConfigKey> ConfigKeysToDelete { get; init; } = [];
    public Dictionary<string, long> Queries { get; init; } = [];
    public HashSet<string> QueryDeletions { get; init; } = [];

    public long LastUseOf(CacheEntry entry) => Queries.GetValueOrDefault(entry.UniqueId, entry.CreatedUtcTicks);

    public long LastUseOf(CachedConfig config) =>
        ConfigKeysLastUpdated.GetValueOrDefault(config.ConfigKey, config.CreatedUtcTicks);

    /// <summary>A key is an object and cannot name a JSON member, so the map is stored as an array of pairs.</summary>
    private sealed class RemoteConfigKeyDictionaryConverter : JsonConverter<Dictionary<RemoteConfigKey, long>>
    {
        public override void WriteJson(
            JsonWriter writer,
            Dictionary<RemoteConfigKey, long>? value,
            JsonSerializer serializer
        ) => serializer.Serialize(writer, value?.Select(pair => new Pair(pair.Key, pair.Value)));

        public override Dictionary<RemoteConfigKey, long> ReadJson(
            JsonReader reader,
            Type objectType,
            Dictionary<RemoteConfigKey, long>? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType is not (JsonToken.StartArray or JsonToken.Null))
                throw new JsonSerializationException($"Expected StartArray, got {reader.TokenType}");
            Dictionary<RemoteConfigKey, long> times = [];
            foreach (var pair in serializer.Deserialize<Pair?[]>(reader) ?? [])
                times[pair?.Key ?? throw new JsonSerializationException("Missing Key")] = pair.Value;
            return times;
        }

        [JsonObject(MissingMemberHandling = MissingMemberHandling.Error)]
        private sealed record Pair(RemoteConfigKey? Key, long Value);
    }
}
