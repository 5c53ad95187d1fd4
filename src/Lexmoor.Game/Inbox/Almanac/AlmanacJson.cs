/*
 * Gives Newtonsoft.Json one shared set of rules for scheduled items: a VtConfig goes through
 * VtJsonSerializer, and the rest follows the contracts in PlainJson. LxAlmanacDataManager both
 * saves and loads with these settings, so the converter's two directions must stay in step.
 */
using Lexmoor.Services;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>The JSON form of scheduled items, in which a config record has the keys that it has in any config.</summary>
internal static class AlmanacJson
{
    public static JsonSerializerSettings Settings { get; } =
        new()
        {
            DateParseHandling = DateParseHandling.None,
            Converters = [new ConfigConverter()],
            ContractResolver = PlainJson.Contracts,
        };

    private sealed class ConfigConverter : JsonConverter<VtConfig>
    {
        private const VtSerializeOptions AllFields =
            VtSerializeOptions.ReadonlyFields | VtSerializeOptions.WritableFields;

        /// <summary>
        /// Newtonsoft.Json writes a null by itself without calling the converter, hence the
        /// "value!".
        /// </summary>
        public override void WriteJson(JsonWriter writer, VtConfig? value, JsonSerializer serializer) =>
            new VtJsonSerializer().Serialize(new VtSerializableData(value!), AllFields).WriteTo(writer);

        /// <summary>
        /// The type being read picks the schema. JObject.Load throws on anything but an object, a
        /// null included.
        /// </summary>
        public override VtConfig ReadJson(
            JsonReader reader,
            Type objectType,
            VtConfig? existingValue,
            bool hasExistingValue,
            JsonSerializer serializer
        ) =>
            (VtConfig)
                new VtJsonSerializer().DeserializeSyncDocument(
                    VtSchema.SchemaForTypeNotNull(objectType),
                    JObject.Load(reader)
                );
    }
}
