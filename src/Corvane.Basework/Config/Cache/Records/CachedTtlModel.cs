using System.Globalization;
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

        public override Dictionary<RemoteConfigKey, long>? ReadJson(
            JsonReader reader,
            Type objectType,
            Dictionary<RemoteConfigKey, long>? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        )
        {
            if (reader.TokenType == JsonToken.Null)
                return null;
            Expect(reader, JsonToken.StartArray);
            Dictionary<RemoteConfigKey, long> times = [];
            while (Next(reader) != JsonToken.EndArray)
            {
                Expect(reader, JsonToken.StartObject);
                RemoteConfigKey? key = null;
                long value = 0;
                while (Next(reader) != JsonToken.EndObject)
                {
                    Expect(reader, JsonToken.PropertyName);
                    var name = (string)reader.Value!;
                    Next(reader);
                    switch (name)
                    {
                        case "Key":
                            key = serializer.Deserialize<RemoteConfigKey>(reader);
                            break;
                        case "Value":
                            value = Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture);
                            break;
                        default:
                            throw new JsonSerializationException("Unexpected property: " + name);
                    }
                }
                times[key ?? throw new JsonSerializationException("Missing Key")] = value;
            }
            return times;
        }

        private static JsonToken Next(JsonReader reader) =>
            reader.Read() ? reader.TokenType : throw new JsonSerializationException("Unexpected end of input");

        private static void Expect(JsonReader reader, JsonToken token)
        {
            if (reader.TokenType != token)
                throw new JsonSerializationException($"Expected {token}, got {reader.TokenType}");
        }

        private sealed record Pair(RemoteConfigKey Key, long Value);
    }
}
