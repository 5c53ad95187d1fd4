using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorSolitaire;

/// <summary>Reads an array of objects as a dictionary keyed by one of their fields; of equal keys the later wins.</summary>
public sealed class PlainDictionaryConverter<TKey, TValue>(string keyName) : ReadOnlyConverter, IPostProcessConverter
    where TKey : notnull
{
    public override bool CanConvert(Type objectType) => true;

    public override object? ReadJson(
        JsonReader reader,
        Type objectType,
        object? existingValue,
        JsonSerializer serializer
    )
    {
        if (JToken.Load(reader) is not JArray items)
            return null;

        Dictionary<TKey, TValue?> result = [];
        foreach (var item in items)
        {
            if (item[keyName] is not { } keyField || keyField.ToObject<TKey>() is not { } key)
                throw new JsonSerializationException($"An item has no \"{keyName}\".");
            result[key] = item.ToObject<TValue>(serializer);
        }
        return result;
    }
}
