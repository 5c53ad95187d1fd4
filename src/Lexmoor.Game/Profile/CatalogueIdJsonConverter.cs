using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Stores the id of a cosmetic item as a plain string; any other value is read as the empty id.</summary>
public abstract class CatalogueIdJsonConverter<T>(Func<string, T> wrap, Func<T?, string?> unwrap) : JsonConverter<T>
{
    public override void WriteJson(JsonWriter writer, T? value, JsonSerializer serializer) =>
        writer.WriteValue(unwrap(value));

    public override T ReadJson(
        JsonReader reader,
        Type objectType,
        T? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer
    ) => wrap(JToken.Load(reader) is JValue { Value: string id } ? id : "");
}
