/*
 * Reads and writes a value of no fixed type as JSON, adding a type tag for the one configuration
 * class known here, so that it comes back as that class. Other JSON, unless null, stays a token
 * for its consumer to interpret.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.AdMediation;

/// <summary>Holds the configuration of one fill manager, whatever its type.</summary>
public sealed class ConfigData(object? value)
{
    [JsonConverter(typeof(TaggedValueConverter))]
    public object? Value { get; set; } = value;

    // Documents come from the network, so the tag is only ever compared, never resolved to a type.
    private sealed class TaggedValueConverter : JsonConverter
    {
        private const string TagKey = "$type";
        /// <summary>
        /// Compared as whole text, so any change to it makes JSON saved under the old tag fail to
        /// load.
        /// </summary>
        private const string DefaultTag = "Corvane.Basework.MaxAds.DefaultFillManager+Config, Corvane.Basework.MaxAds";

        public override bool CanConvert(Type objectType) => true;

        public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        {
            if (value is not DefaultFillManager.Config)
            {
                serializer.Serialize(writer, value);
                return;
            }
            var json = JObject.FromObject(value, serializer);
            json.AddFirst(new JProperty(TagKey, DefaultTag));
            json.WriteTo(writer);
        }

        public override object? ReadJson(JsonReader reader, Type type, object? existing, JsonSerializer serializer)
        {
            var json = JToken.Load(reader);
            if (json.Type == JTokenType.Null)
                return null;
            if (json is not JObject members || members[TagKey] is not { } tag)
                return json;
            // An unknown tag throws instead of passing through as a token, and the class is
            // created only after the text matches.
            return tag.ToString() == DefaultTag
                ? members.ToObject<DefaultFillManager.Config>(serializer)
                : throw new JsonSerializationException($"Unknown fill configuration type '{tag}'");
        }
    }
}
